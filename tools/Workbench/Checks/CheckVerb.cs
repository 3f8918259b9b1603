using System.CommandLine;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Workbench.Checks;

internal static class CheckVerb
{
    public static Command Create()
    {
        Command verb = new("check", "Load all content strictly and name every fault with its file and line.");
        verb.SetAction(_ =>
        {
            var faults = FindFaults(Repository.Content);
            Console.WriteLine($"Checked {Repository.Content.Files().Count()} files: {faults.Count} faults.");
            return Verbs.Conclude(faults);
        });
        return verb;
    }

    public static IReadOnlyList<ContentFault> FindFaults(ContentLibrary library)
    {
        using var game = new HeadlessGame(new GameSetup { Content = library });
        var check = new ContentCheck();
        foreach (var file in library.Files())
            CheckFile(check, library, file);
        DishRules.Check(check, library);
        check.Report(new Place(""), game.TakeErrors());
        return check.Faults;
    }

    private static void CheckFile(ContentCheck check, ContentLibrary library, string file)
    {
        if (SoundSheet.IsSheet(file))
            check.Try(new Place(file), () => check.Report(new Place(file), SoundSheet.FindFaults(library, file)));
        else if (ContentPath.IsYaml(file))
            check.CheckYaml(file);
        else if (AudioClip.IsOgg(file))
            check.Try(new Place(file), () => AudioClip.Open(library, file).OpenDecoder().Dispose());
        else if (SvgFile.IsSvg(file))
            check.Try(new Place(file), () => PictureRules.Check(check, library, file));
    }
}

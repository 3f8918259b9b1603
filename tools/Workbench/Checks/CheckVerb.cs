/*
 * Walks the content library inside a headless game and gathers the faults in one ContentCheck.
 * Each file is checked by its kind, then the dishes are checked against the files around them, and
 * last come the errors that the game itself collected. The verb prints the count and hands the
 * faults to Verbs.Conclude.
 */
using System.CommandLine;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Workbench.Checks;

internal static class CheckVerb
{
    private const int ProgressStep = 50;

    public static Command Create()
    {
        Command verb = new("check", "Load all content strictly and name every fault with its file and line.");
        verb.SetAction(_ =>
        {
            var faults = FindFaults(Repository.Content, ShowProgress);
            Console.WriteLine($"Checked {Repository.Content.Files().Count()} files: {faults.Count} faults.");
            return Verbs.Conclude(faults);
        });
        return verb;
    }

    /// <param name="progress">Told how many files of how many have been checked.</param>
    public static IReadOnlyList<ContentFault> FindFaults(ContentLibrary library, Action<int, int>? progress = null)
    {
        using var game = new HeadlessGame(new GameSetup { Content = library });
        var check = new ContentCheck();
        // Listens to what the current app's content loads, so it must come after the game is made
        // and before the first file is checked.
        SoundRules.Watch(check);
        string[] files = [.. library.Files()];
        foreach (var (index, file) in files.Index())
        {
            CheckFile(check, library, file);
            progress?.Invoke(index + 1, files.Length);
        }
        DishRules.Check(check, library);
        // Taken last, so that errors from the loads above are among them; no single file can be
        // named for them.
        check.Report(new Place(""), game.TakeErrors());
        return check.Faults;
    }

    // On a terminal only, and on one line that the result then takes over.
    private static void ShowProgress(int done, int all)
    {
        // With 120 files it writes at 50 and 100, and at 120 clears the line.
        if (Console.IsErrorRedirected || (done % ProgressStep != 0 && done != all))
            return;
        Console.Error.Write(done == all ? "\r\e[K" : $"\rChecking files: {done} of {all}");
    }

    private static void CheckFile(ContentCheck check, ContentLibrary library, string file)
    {
        // The first test that matches wins, so a sound sheet never reaches the YAML check. A file
        // of no known kind passes, yet is counted.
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

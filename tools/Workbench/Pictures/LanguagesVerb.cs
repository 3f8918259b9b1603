/*
 * Drives the game's language tool as a user would and copies out the ZIP it makes. The action
 * opens the scene, waits, and hands over to Run, which wakes the tool, taps one of its buttons and
 * follows the log to learn how it ended. The log is the only signal read here, so the two message
 * constants must match what the tool writes. Logged errors decide the verb's result.
 */
using System.CommandLine;
using Tamsel.LanguageTool;
using Tamsel.LanguageTool.Models;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Pictures;

/// <summary>Runs the game's own language tool on a scene, by its buttons, and keeps the archive that it packs.</summary>
internal static class LanguagesVerb
{
    private const float Patience = 600;
    /// <summary>
    /// Compared whole, so a changed word in the tool's message would leave Run waiting until its
    /// patience runs out.
    /// </summary>
    private const string Done = "[LanguageSnapshot] Screenshots completed successfully!";
    /// <summary>
    /// Only the beginning is compared, so the message may go on with details.
    /// </summary>
    private const string Failed = "[LanguageSnapshot] Screenshot process failed";

    public static Command Create()
    {
        Argument<string> scene = new("SCENE");
        Option<FileInfo> output = new("--out") { Description = "The ZIP file to write.", Required = true };
        Option<float> after = new("--after")
        {
            Description = "Game seconds to wait first.",
            DefaultValueFactory = _ => 1,
        };
        Option<bool> shelf = new("--shelf") { Description = "Bring the shelf's button up to date in each language." };
        Option<bool> upright = new("--upright") { Description = "Hold a screen that can turn, the phone's, upright." };
        var screen = Verbs.ScreenOption();

        Command verb = new("languages", "Take a scene in every language, for checking translations, into one archive.")
        {
            scene,
            output,
            after,
            shelf,
            screen,
            upright,
        };
        verb.SetAction(given =>
        {
            using var game = new HeadlessGame(new GameSetup { Screen = given.GetRequiredValue(screen) });
            // Turned before the scene opens, so the scene is laid out for that orientation from
            // its first frame.
            game.App.Screen.Turn(toPortrait: given.GetValue(upright));
            if (!game.Open(given.GetRequiredValue(scene)))
                return Verbs.Conclude(game.TakeErrors());

            game.Wait(given.GetValue(after));
            var zip = Run(game, given.GetValue(shelf));
            // After a failed run nothing is copied, and a file already at the output path is left
            // alone.
            if (zip is not null)
            {
                File.Copy(zip, given.GetRequiredValue(output).FullName, overwrite: true);
                Console.WriteLine($"Wrote {given.GetRequiredValue(output).FullName}");
            }
            return Verbs.Conclude(game.TakeErrors());
        });
        return verb;
    }

    /// <summary>The archive's path, or null if the run failed.</summary>
    private static string? Run(HeadlessGame game, bool withShelf)
    {
        game.Find<LanguageSnapshoter>().Node.Active = true;
        // Gives the newly active tool a frame before its buttons are looked for.
        game.Step();
        // Remembers where the log stood before the tap, so that earlier messages cannot pass for
        // this run's ending.
        var from = game.Logged.Count;
        game.Finger.Tap(game.Find(withShelf ? "ShotsWithShelf" : "Shots"));
        // Success and failure both end the wait, so a failed run is noticed at once; the check
        // below then tells them apart.
        game.WaitUntil(() => Ended(game.Logged.Skip(from)), Patience);

        game.App.MakeCurrent();
        return game.Logged.Skip(from).Any(line => line.Message == Done)
            ? new ScreenshotConfiguration().GetZipPath()
            : null;
    }

    private static bool Ended(IEnumerable<(LogLevel Level, string Message)> lines) =>
        lines.Any(line => line.Message == Done || line.Message.StartsWith(Failed, StringComparison.Ordinal));
}

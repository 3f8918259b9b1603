/*
 * Tests that saves survive a sudden death of the process. Run is the parent: for each round
 * KillOnce starts this same verb as a child with a hidden option, kills it and learns the last
 * save it reported, and FindLosses then opens a game on the same folder and checks what is there.
 * The child runs SaveForEver, which prints a save's number only after flushing it. That printed
 * number is the promise that the checks hold the game to.
 */
using System.CommandLine;
using System.Diagnostics;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Storage;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Mischief;

/// <summary>Kills a process that does nothing but save, again and again, and starts the game on what it left.</summary>
internal static class KillVerb
{
    private const string CountKey = "saves";
    /// <summary>
    /// Counted from the victim's first reported save, not from its start, so start-up time does not
    /// use it up.
    /// </summary>
    private const int LongestLifeMilliseconds = 150;
    private const int PictureSide = 256;
    private const DishType Dish = DishType.VeggiePizza;

    public static Command Create()
    {
        Option<int> times = new("--times") { Description = "How often.", DefaultValueFactory = _ => 200 };
        Option<string> victim = new("--victim") { Hidden = true };
        Command verb = new("kill", "Kill the game at random moments while it saves, and see that nothing is lost.")
        {
            times,
            victim,
        };
        verb.SetAction(given =>
            given.GetValue(victim) is { } folder ? SaveForEver(folder) : Run(given.GetValue(times))
        );
        return verb;
    }

    private static int Run(int times)
    {
        // One folder serves all the kills, so each victim goes on from the data that the one
        // before it left.
        using var data = new ScratchFolder();
        List<string> faults = [];
        for (var time = 1; time <= times; time++)
        {
            var saved = KillOnce(data.Path);
            faults.AddRange(FindLosses(data.Path, saved).Select(fault => $"Kill {time}: {fault}"));
            Console.Write($"\rKilled {time} of {times} times, after {saved} saves.");
        }
        Console.WriteLine($" {faults.Count} faults.");
        return Verbs.Conclude(faults);
    }

    /// <summary>Answers the last save that the victim reported to be on the disk.</summary>
    private static int KillOnce(string folder)
    {
        string[] arguments = [typeof(KillVerb).Assembly.Location, "kill", "--victim", folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Blocks until one save is reported, so there is always a number to check against. A null
        // line means that the output closed first.
        var first =
            victim.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("The game ended before it had saved.");
        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        victim.Kill();
        victim.WaitForExit();
        // The piece after the last line break is either empty or a number cut short by the kill,
        // so it is dropped: "12\n13\n1" gives 12 and 13. The first line was already read, and
        // keeps Max from failing when no other follows.
        return victim.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).Append(first).Max(int.Parse);
    }

    private static int SaveForEver(string folder)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder });
        // Continues from the stored count, so numbers keep rising across victims and an older save
        // can be told from a newer one.
        for (var count = Prefs.GetInt(CountKey) + 1; ; count++)
        {
            var picture = PixelTexture.FromPixels(
                "Dish",
                PictureSide,
                PictureSide,
                (_, _) => new Color(Chance.Value, 0, 0)
            );
            DataFiles.Write(DishPicture.FileOf(Dish), picture.EncodePng());
            picture.Destroy();
            DishProgressManager.SaveCookedDish($"{Dish}");
            Prefs.SetInt(CountKey, count);
            Prefs.Save();
            // Printing before the flush has succeeded would report saves that may not be on the
            // disk, and the parent would find false losses.
            if (game.Await(DataFiles.FlushAsync()))
                Console.WriteLine(count);
        }
    }

    private static List<string> FindLosses(string folder, int saved)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder });
        List<string> faults = [];
        if (!game.Open(Game.FirstScene) || !game.TryWaitUntil(() => game.App.Scenes.Active.Name != Game.FirstScene))
            faults.Add("the game does not start.");
        // A stored count above the reported one is fine, because the kill may fall between the
        // flush and the printing.
        if (Prefs.GetInt(CountKey) < saved || !DishProgressManager.IsDishCooked($"{Dish}"))
            faults.Add($"save {saved} was on the disk, but the preferences hold save {Prefs.GetInt(CountKey)}.");
        if (PixelTexture.Decode("Dish", DataFiles.ReadBytes(DishPicture.FileOf(Dish)) ?? []) is null)
            faults.Add("the photograph is damaged.");
        return [.. faults, .. game.TakeErrors()];
    }
}

/*
 * Plays many random games in parallel and lists those that failed. The action builds the list of
 * starts, in which null stands for a first launch, and then either replays one game or lets Play
 * run batches until enough game time has passed. Every game gets its seed from its place in the
 * run, and a failure's report names that seed, so --once can repeat it alone. Both ways end in
 * Conclude, which counts the failures and sets the result.
 */
using System.CommandLine;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Mischief;

internal static class MonkeyVerb
{
    private const int SecondsPerMinute = 60;

    // Keeps the games of one --seed apart from those of the next.
    private const int GamesPerSeed = 100_000;
    /// <summary>
    /// Ten dishes give a launch, four dishes, a launch, four dishes, a launch, two dishes and a
    /// last launch.
    /// </summary>
    private const int DishesPerLaunch = 4;

    public static Command Create()
    {
        var (dishes, seed) = (CookVerb.DishArgument(ArgumentArity.ZeroOrMore), Verbs.SeedOption());
        Option<float> minutes = new("--minutes")
        {
            Description = "Of game time, at least.",
            DefaultValueFactory = _ => 30,
        };
        Option<bool> launch = new("--launch") { Description = "Only from a first launch." };
        Option<bool> once = new("--once") { Description = "Replay the one game that a failure named." };
        Option<DirectoryInfo> shots = new("--shots")
        {
            HelpName = "DIR",
            Description = "Write the last frame of each failure here.",
        };

        Command verb = new("monkey", "Let a toddler loose on the game, from a first launch and inside dishes.")
        {
            dishes,
            seed,
            minutes,
            launch,
            once,
            shots,
        };
        verb.SetAction(given =>
        {
            // With --launch, any dishes named are ignored.
            var starts = given.GetValue(launch) ? [null] : Starts(given.GetValue(dishes) ?? []);
            var folder = given.GetValue(shots)?.FullName;
            // The seed is used as it stands here, since a report names the game's own seed. In a
            // full run it is multiplied first: --seed 2 starts its games at 200000. Only the first
            // start is replayed.
            return given.GetValue(once)
                ? Conclude([Romp.Run(given.GetValue(seed), starts[0], folder)])
                : Conclude(
                    Play(
                        starts,
                        given.GetValue(seed) * GamesPerSeed,
                        given.GetValue(minutes) * SecondsPerMinute,
                        folder
                    )
                );
        });
        return verb;
    }

    /// <summary>The named dishes; or all that the restaurants serve, with first launches between them.</summary>
    private static List<DishFile?> Starts(DishFile[] named) =>
        named.Length > 0
            ? [.. named]
            :
            [
                null,
                .. DishFile
                    .All.Where(dish => !dish.IsFixture)
                    .Chunk(DishesPerLaunch)
                    .SelectMany(some => some.Append(null)),
            ];

    /// <summary>Plays every start, round after round, until the time is up.</summary>
    private static List<RompReport> Play(List<DishFile?> starts, int firstSeed, float seconds, string? folder)
    {
        // Time is checked only between batches, so at least one batch is played and the last may
        // run past the limit.
        List<RompReport> reports = [];
        do
        {
            // Rounds fill the processors when starts are few: 16 processors and 5 starts make 3
            // rounds, or 15 games. Adding the reports so far gives the next batch fresh seeds.
            var (first, rounds) = (firstSeed + reports.Count, Math.Max(1, Environment.ProcessorCount / starts.Count));
            // Ordering keeps the reports in the order of their seeds, whichever game ends first.
            var games = ParallelEnumerable.Range(0, starts.Count * rounds).AsOrdered();
            reports.AddRange([.. games.Select(index => Romp.Run(first + index, starts[index % starts.Count], folder))]);
            Console.WriteLine(
                $"{reports.Count} games, {reports.Sum(report => report.Seconds) / SecondsPerMinute:0} minutes"
            );
        } while (reports.Sum(report => report.Seconds) < seconds);
        return reports;
    }

    private static int Conclude(List<RompReport> reports)
    {
        var failures = reports.FindAll(report => report.Faults.Count > 0);
        Console.WriteLine($"{failures.Count} of {reports.Count} games failed.");
        return Verbs.Conclude(failures);
    }
}

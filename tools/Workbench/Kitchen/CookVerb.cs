/*
 * Declares the command that cooks dishes without a window and reports on them. Create ties the
 * parsed options to CookAll, which has CookReport.Of cook each dish in a headless game of its own,
 * several at once, and prints the reports in the order the dishes were given. The exit code
 * depends on stuck dishes and logged errors alone; steps off pace are only counted and printed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Tamsel.Desktop;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

internal static class CookVerb
{
    public static Command Create()
    {
        var dishes = DishArgument(ArgumentArity.ZeroOrMore);
        Option<bool> all = new("--all") { Description = "Every dish of the restaurants and the fixtures." };
        Option<DirectoryInfo> film = new("--film")
        {
            HelpName = "DIR",
            Description = "Write pictures of each step here.",
        };
        var (screen, seed) = (LaunchOptions.ScreenOption(), Verbs.SeedOption());

        Command verb = new("cook", "Cook dishes with automatic players, without a window.")
        {
            dishes,
            all,
            film,
            screen,
            seed,
        };
        verb.Validators.Add(given =>
        {
            // The > binds before the ==, so this holds when both names and --all are given, or
            // neither. With no result for the argument, null > 0 is false and counts as no names.
            if (given.GetValue(all) == given.GetResult(dishes)?.Tokens.Count > 0)
                given.AddError("Name some dishes, or say --all.");
        });
        verb.SetAction(given =>
            CookAll(
                given.GetValue(all) ? DishFile.All : given.GetRequiredValue(dishes),
                new GameSetup { Screen = given.GetRequiredValue(screen), Seed = given.GetValue(seed) },
                given.GetValue(film)?.FullName
            )
        );
        return verb;
    }

    public static Argument<DishFile[]> DishArgument(ArgumentArity arity) =>
        new("DISH")
        {
            Description = "The name of a dish or of a fixture dish, or the path of its file.",
            Arity = arity,
            CustomParser = given =>
            {
                foreach (var token in given.Tokens.Where(token => DishFile.Find(token.Value) is null))
                    given.AddError($"There is no dish '{token.Value}'.");
                // OfType drops the null of an unknown name, which the loop above has already
                // reported as an error.
                return [.. given.Tokens.Select(token => DishFile.Find(token.Value)).OfType<DishFile>()];
            },
        };

    private static int CookAll(IReadOnlyList<DishFile> recipes, GameSetup setup, string? filmFolder)
    {
        // Workers take one dish at a time, so none waits in a chunk behind a slow one. The query
        // is lazy: cooking starts only when the loop below asks for the first report.
        var reports = Partitioner
            .Create(recipes, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .AsOrdered()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(recipe => CookReport.Of(recipe, setup, filmFolder));

        var (failures, offPace) = (0, 0);
        foreach (var report in reports)
        {
            Console.WriteLine(report);
            failures += report.IsSuccess ? 0 : 1;
            offPace += report.StepsOffPace.Count();
        }
        // With 10 dishes, one of them stuck, this says 9 of 10, and the verb fails even if the
        // other nine kept pace.
        Console.WriteLine($"Cooked {recipes.Count - failures} of {recipes.Count} dishes without a fault.");
        if (offPace > 0)
            Console.WriteLine(
                (offPace == 1 ? "1 step lies" : $"{offPace} steps lie")
                    + $" outside {CookReport.LeastStepSeconds:0} to {CookReport.MostStepSeconds:0} s of a child's play."
            );
        return failures == 0 ? Commands.Success : Commands.Failure;
    }
}

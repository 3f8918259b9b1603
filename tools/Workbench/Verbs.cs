using System.CommandLine;

namespace Tamsel.Workbench;

/// <summary>What the workbench's verbs have in common.</summary>
internal static class Verbs
{
    public static Option<FileInfo> OutOption() =>
        new("--out") { Description = "The PNG file to write.", Required = true };

    public static Option<int> SeedOption() => new("--seed") { Description = "The seed of the game's random numbers." };

    public static Option<ScreenShape> ScreenOption() =>
        new("--screen")
        {
            Description = "tablet, phone, or WxH from 4:3 to 2:1.",
            DefaultValueFactory = _ => ScreenShape.Tablet,
            CustomParser = result =>
            {
                if (!ScreenShape.TryParse(result.Tokens[0].Value, out var shape))
                    result.AddError("--screen takes tablet, phone, or WxH from 4:3 to 2:1.");
                return shape;
            },
        };

    /// <summary>Prints faults, and answers the exit code.</summary>
    public static int Conclude<T>(IReadOnlyCollection<T> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Count == 0 ? 0 : 1;
    }
}

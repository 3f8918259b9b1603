/*
 * Supplies command-line options for verbs to share, and turns a verb's collected faults into
 * standard-error lines and a process exit code.
 */
using System.CommandLine;
using Tamsel.Desktop;

namespace Tamsel.Workbench;

/// <summary>What the workbench's verbs have in common.</summary>
internal static class Verbs
{
    public static Option<FileInfo> OutOption() =>
        new("--out") { Description = "The PNG file to write.", Required = true };

    /// <summary>
    /// Not required, unlike `--out`: with no default set, leaving it out reads as 0, just like
    /// `--seed 0`.
    /// </summary>
    public static Option<int> SeedOption() => new("--seed") { Description = "The seed of the game's random numbers." };

    public static Option<ScreenShape> ScreenOption() => LaunchOptions.ScreenOption();

    /// <summary>Prints faults, and answers the exit code.</summary>
    public static int Conclude<T>(IReadOnlyCollection<T> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        // Signals failure rather than a count: three faults still give 1, and an empty collection
        // prints nothing and gives 0.
        return faults.Count == 0 ? 0 : 1;
    }
}

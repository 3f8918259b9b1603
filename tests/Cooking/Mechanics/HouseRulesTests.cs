/*
 * Reads the mechanics' source files as plain text and holds two rules against each line: log calls
 * belong in files named for it, and types are not partial outside the listed folders. Found turns
 * each match into a path, line number and text, so a failed Assert.Empty names the places to mend.
 * The two theories try the patterns on sample lines, since a pattern that matched nothing would
 * let the rules pass unnoticed.
 */
using System.Text.RegularExpressions;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Mechanics;

/// <summary>The rules of the mechanics' folders that a reader relies on, held for every file.</summary>
public sealed partial class HouseRulesTests
{
    // These split their steps into partial files before the house gave larger steps collaborators; a new mechanic
    // takes collaborators instead.
    private static readonly string[] KeptPartials =
    [
        "Cleaning/Clean",
        "Cleaning/Wash",
        "Crushing/Break",
        "Dough/RollIceBall",
        "Layer/LayerDough",
        "Mixing/FrontMixer",
        "Mixing/Mixer",
        "Mixing/Whisk",
        "Painting/Draw",
        "Painting/DrawMulti",
        "Placing/Grab",
        "Placing/MAS",
        "Placing/Shapes",
        "Timings",
        "Topping/Salt",
        "Topping/WhipCream",
    ];

    private static string MechanicsFolder => Path.Combine(Repository.Root, "src", "Cooking", "Mechanics");

    /// <summary>
    /// Read from disk again at each use. Paths are made relative with forward slashes, so that the
    /// prefixes in KeptPartials match on Windows too.
    /// </summary>
    private static IEnumerable<(string File, string[] Lines)> Sources =>
        Directory
            .EnumerateFiles(MechanicsFolder, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(MechanicsFolder, file).Replace('\\', '/'), File.ReadAllLines(file)));

    [Fact]
    public void Every_line_that_a_mechanic_writes_stands_in_a_log_class()
    {
        var strays = Sources
            .Where(source => !source.File.EndsWith("Log.cs", StringComparison.Ordinal))
            .SelectMany(source => Found(source, LogCall()));

        Assert.Empty(strays);
    }

    [Fact]
    public void A_mechanic_splits_into_collaborators_not_partial_files()
    {
        // The added slash ends the folder's name: without it, "Painting/Draw" would also excuse
        // "Painting/DrawMulti".
        var strays = Sources
            .Where(source =>
                !KeptPartials.Any(folder => source.File.StartsWith(folder + "/", StringComparison.Ordinal))
            )
            .SelectMany(source => Found(source, PartialType()));

        Assert.Empty(strays);
    }

    [Theory]
    [InlineData("        Log.Debug($\"[Fill] Tap item\");", true)]
    [InlineData("    public static void Ready() => Log.Info(\"[Fill] Ready\");", true)]
    [InlineData("        Log.Exception(failure);", false)]
    [InlineData("        FillLog.Ready();", false)]
    [InlineData("        // Log.Debug(\"a comment\");", false)]
    public void The_log_rule_sees_a_line_of_text_and_nothing_else(string line, bool isCall) =>
        Assert.Equal(isCall, LogCall().IsMatch(line));

    [Theory]
    [InlineData("public sealed partial class Wash : GameMechanic<WashData, WashSounds>", true)]
    [InlineData("internal partial record Pan;", true)]
    [InlineData("public sealed class Fill : VesselFilling<FillData, FillSounds, FillItem>", false)]
    [InlineData("    // a partial class of old", false)]
    public void The_partial_rule_sees_a_partial_type(string line, bool isPartial) =>
        Assert.Equal(isPartial, PartialType().IsMatch(line));

    private static IEnumerable<string> Found((string File, string[] Lines) source, Regex rule) =>
        source
            .Lines.Select((line, index) => (line, index))
            .Where(entry => rule.IsMatch(entry.line))
            .Select(entry => $"{source.File}:{entry.index + 1}: {entry.line.Trim()}");

    /// <summary>
    /// The lookahead passes over lines that are comments. The lookbehind wants no letter, digit,
    /// underscore or dot before Log, so FillLog.Info( is no match.
    /// </summary>
    [GeneratedRegex(@"^(?!\s*//).*(?<![\w.])Log\.(Trace|Debug|Info|Warning|Error)\(")]
    private static partial Regex LogCall();

    /// <summary>
    /// The type keyword must follow directly, so partial methods, such as the two here, are not
    /// caught.
    /// </summary>
    [GeneratedRegex(@"^(?!\s*//).*\bpartial\s+(class|record|struct)\b")]
    private static partial Regex PartialType();
}

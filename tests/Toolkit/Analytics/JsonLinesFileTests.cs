/*
 * Checks that appending to a JSON Lines file first removes damaged lines, warning when it finds
 * any, so that the new record stands on a line of its own.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Tests.Toolkit.Analytics;

public sealed class JsonLinesFileTests
{
    private const string Name = "reports/test.jsonl";
    private const string Whole = "{\"n\":1}\n{\"n\":2}\n";

    [Theory]
    [InlineData(Whole, new[] { 1, 2, 3 }, false)]
    [InlineData(Whole + "{\"n\":9,\"te", new[] { 1, 2, 3 }, true)]
    [InlineData("\u0001\u00ff{]}\n" + Whole + "garbage\n[4]\n\"5\"\n{\"n\":6}{", new[] { 1, 2, 3 }, true)]
    [InlineData("", new[] { 3 }, false)]
    public void A_damaged_file_keeps_its_whole_records_and_the_next_one_on_its_own_line(
        string before,
        int[] after,
        bool isDamaged
    )
    {
        using TestGame game = new();
        DataFiles.Write(Name, Encoding.UTF8.GetBytes(before));

        new JsonLinesFile(Name).Append(new { n = 3 });

        var lines = DataFiles.ReadText(Name)!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(after, lines.Select(line => (int)JsonNode.Parse(line)!["n"]!));
        Assert.Equal(isDamaged, game.Logged.Any(line => line is (LogLevel.Warning, var text) && text.Contains(Name)));
    }
}

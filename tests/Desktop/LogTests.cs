/*
 * Follows a log entry from the Logger to where it is kept. The Logger drops what is below its
 * threshold and raises Written for the rest; LogFile and ConsoleLog listen to that event, and each
 * applies a lowest level and a layout of its own. Tests of one listener hand it entries made by
 * Line, while the others write through a Logger. File output goes to a scratch folder and is read
 * back from game.log.
 */
using Tamsel.Desktop.Logging;

namespace Tamsel.Tests.Desktop;

public sealed class LogTests
{
    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_cap_across_launches()
    {
        const int capacity = 1000;
        using var folder = new ScratchFolder();

        // A new LogFile for each line stands for a new launch, so the cap has to hold over 200
        // launches in one folder.
        for (var line = 1; line <= 200; line++)
            new LogFile(folder.Path, capacity: capacity).Write(Line(LogLevel.Info, $"line {line}"));

        var files = new DirectoryInfo(folder.Path).GetFiles();
        Assert.Equal(["game.log", "game.old.log"], files.Select(file => file.Name).Order());
        // The cap applies to each file by itself, so the two together may hold up to 2000 bytes.
        // Neither may be empty.
        Assert.All(files, file => Assert.InRange(file.Length, 1, capacity));
        Assert.EndsWith("line 200", File.ReadLines(Path.Combine(folder.Path, "game.log")).Last());
    }

    [Theory]
    [InlineData(LogLevel.Info, new[] { "kept" })]
    [InlineData(LogLevel.Debug, new[] { "chatter", "kept" })]
    [InlineData(LogLevel.Trace, new[] { "frame", "chatter", "kept" })]
    public void The_log_file_leaves_out_chatter_unless_it_is_asked_for(LogLevel lowest, string[] expected)
    {
        using var folder = new ScratchFolder();
        var log = new LogFile(folder.Path, lowest);

        log.Write(Line(LogLevel.Trace, "frame"));
        log.Write(Line(LogLevel.Debug, "chatter"));
        log.Write(Line(LogLevel.Info, "kept"));

        var lines = File.ReadLines(Path.Combine(folder.Path, "game.log"));
        // Each message is a single word at the end of its line, so the last word is enough and the
        // time before it does not matter.
        Assert.Equal(expected, lines.Select(line => line.Split(' ').Last()));
    }

    [Theory]
    [InlineData(false, new[] { "chatter" })]
    [InlineData(true, new[] { "frame", "chatter" })]
    public void A_trace_is_dropped_before_anyone_hears_it_unless_traces_are_asked_for(bool isTracing, string[] heard)
    {
        var logger = new Logger();
        // Left alone, the threshold lets Debug through and stops Trace.
        if (isTracing)
            logger.Threshold = LogLevel.Trace;
        List<string> lines = [];
        logger.Written += line => lines.Add(line.Message);

        logger.Write(LogLevel.Trace, "frame");
        logger.Write(LogLevel.Debug, "chatter");

        Assert.Equal(heard, lines);
    }

    [Fact]
    public void Only_an_entry_begins_a_line_of_the_log_whatever_the_entry_holds()
    {
        using var folder = new ScratchFolder();
        var console = new StringWriter { NewLine = "\n" };
        var logger = new Logger();
        logger.Written += new LogFile(folder.Path).Write;
        logger.Written += new ConsoleLog(console, LogLevel.Info).Write;

        // The message holds a line break, then text laid out like an entry of its own, and an
        // escape character. The rest of an entry is indented by four spaces and the escape is
        // spelled out as \x1b, so a line without indent is a real entry.
        logger.Write(LogLevel.Warning, "The shelf answered:\nError   forged\u001b[2J");
        logger.Write(LogLevel.Info, "stirring");

        var lines = File.ReadAllLines(Path.Combine(folder.Path, "game.log"));
        // Trimming takes off the time and stops at the first space, so the indent of a continued
        // line is kept and compared.
        Assert.Equal(
            [" Warning LogTests: The shelf answered:", "    Error   forged\\x1b[2J", " Info    LogTests: stirring"],
            lines.Select(line => line.TrimStart("0123456789-T:".ToCharArray()))
        );
        // The console names the level of a warning but not of plain information.
        Assert.Equal(
            "Warning: LogTests: The shelf answered:\n    Error   forged\\x1b[2J\nLogTests: stirring\n",
            console.ToString().ReplaceLineEndings("\n")
        );
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_no_harm()
    {
        using var folder = new ScratchFolder();
        // The log is given the path of a plain file as its folder, so no game.log can be made in
        // it.
        var log = new LogFile(folder.Write("not-a-folder", ""));

        Assert.Null(Record.Exception(() => log.Write(Line(LogLevel.Error, "lost"))));
    }

    [Fact]
    public void A_fault_that_ends_the_game_is_written_to_the_log_before_it_goes_on()
    {
        var logger = new Logger();
        List<string> lines = [];
        logger.Written += line => lines.Add($"{line.Level}: {line.Message}");

        // Assert.Throws shows that Watch lets the fault go on to its caller; the check below shows
        // that it was logged too.
        Assert.Throws<InvalidOperationException>(() =>
            FaultWitness.Watch(logger, () => throw new InvalidOperationException("burnt"))
        );

        Assert.Contains(lines, line => line.StartsWith("Error: The game stops on a fault") && line.Contains("burnt"));
    }

    [Fact]
    public void The_console_shows_neither_chatter_nor_repeats()
    {
        var console = new StringWriter { NewLine = "\n" };
        var log = new ConsoleLog(console, LogLevel.Warning);

        log.Write(Line(LogLevel.Error, "burnt"));
        log.Write(Line(LogLevel.Info, "stirring"));
        log.Write(Line(LogLevel.Error, "burnt"));
        log.Write(Line(LogLevel.Warning, "salty"));

        // Information is below the lowest level shown. The second "burnt" counts as a repeat
        // although an entry that was not shown came between.
        Assert.Equal("Error: burnt\nWarning: salty\n", console.ToString());
    }

    /// <summary>
    /// The name is the file's name up to its first dot, less a final "Log": CleanLog.cs gives Clean
    /// and WashItem.Drops.cs gives WashItem. A message that opens with a name in brackets keeps it
    /// as its source, but "[1.0.0]" is not taken for one. Without a file the message stands alone.
    /// </summary>
    [Theory]
    [InlineData("/src/Cooking/Mechanics/Cleaning/Clean/CleanLog.cs", "rubbed", "Clean: rubbed")]
    [InlineData("/src/Cooking/Mechanics/Cleaning/Wash/WashItem.Drops.cs", "dripped", "WashItem: dripped")]
    [InlineData(@"C:\src\Engine\Assets\ContentStore.cs", "loaded", "ContentStore: loaded")]
    [InlineData("/src/Cooking/Mechanics/Cleaning/Wash/WashLog.cs", "[EndToCook] Wash", "[EndToCook] Wash")]
    [InlineData("/src/Cooking/Reporting/CloudEventSender.cs", "[1.0.0]", "CloudEventSender: [1.0.0]")]
    [InlineData("", "bare", "bare")]
    public void Every_line_names_the_class_that_wrote_it_unless_it_names_its_own_source(
        string file,
        string message,
        string text
    )
    {
        var logger = new Logger();
        List<string> lines = [];
        logger.Written += line => lines.Add(line.Text);

        logger.Write(LogLevel.Info, message, file);

        Assert.Equal(text, Assert.Single(lines));
    }

    /// <summary>
    /// The empty second argument leaves the entry without a class name, so the console prints
    /// "Error: burnt" with nothing between level and message.
    /// </summary>
    private static LogLine Line(LogLevel level, string message) => new(level, "", message);
}

/*
 * Checks how text is made fit for the log: LogText.Outside escapes control characters and shortens
 * long text, while a Logger's message keeps its line breaks and tabs.
 */
namespace Tamsel.Tests.Engine;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("pizza", "pizza")]
    [InlineData("Пица 🍕", "Пица 🍕")]
    [InlineData("a\nError: forged", @"a\nError: forged")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", @"\x1b[2J\x1b]0;owned\x07")]
    [InlineData("\r\t\0\u007f\u0085", @"\r\t\x00\x7f\x85")]
    public void Outside_text_keeps_its_letters_and_escapes_every_control(string text, string logged)
    {
        Assert.Equal(logged, LogText.Outside(text));
    }

    [Theory]
    [InlineData(LogText.MostOutsideChars, LogText.MostOutsideChars)]
    [InlineData(LogText.MostOutsideChars - 1, LogText.MostOutsideChars - 1)]
    public void Outside_text_is_cut_where_it_says_how_much_is_left_out_but_never_within_a_letter(int before, int kept)
    {
        // The emoji takes two chars. With one char less before it, it straddles the limit and is
        // left out whole, so the cut comes one char earlier; in both cases 100,002 chars are left
        // out.
        var text = new string('x', before) + "🍕" + new string('x', 100_000);

        Assert.Equal($"{text[..kept]}… ({text.Length - kept} more characters)", LogText.Outside(text));
    }

    [Fact]
    public void Every_message_keeps_its_lines_and_tabs_and_loses_what_drives_a_terminal()
    {
        var logger = new Logger();
        List<string> heard = [];
        logger.Written += line => heard.Add(line.Message);

        logger.Write(LogLevel.Error, "burnt:\n\tat Oven\u001b[2J\r");

        // The verbatim string spans two source lines, so its line break is normalised to match on
        // any checkout. Its \x1b and \r are written-out escapes, not control characters.
        Assert.Equal(
            @"burnt:
	at Oven\x1b[2J\r".ReplaceLineEndings("\n"),
            Assert.Single(heard)
        );
    }
}

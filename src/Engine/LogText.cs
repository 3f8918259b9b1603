using System.Text;

namespace Tamsel.Engine;

/// <summary>Makes text fit to stand in a log line, which a terminal shows and a person trusts.</summary>
public static class LogText
{
    /// <summary>As much of a text from outside as a line holds: enough to know it by.</summary>
    public const int MostOutsideChars = 300;

    private const string Indent = "    ";

    /// <summary>
    /// A text that came from outside, such as a server's answer, a link or a name that a server gave: all of its
    /// control characters escaped, so that it can neither begin a line of its own nor drive a terminal, and cut to
    /// <see cref="MostOutsideChars"/>.
    /// </summary>
    public static string Outside(string? text)
    {
        if (text is null)
            return "";
        if (text.Length <= MostOutsideChars)
            return Escaped(text, keepsLines: false);

        // Not between the halves of a pair.
        var kept = char.IsHighSurrogate(text[MostOutsideChars - 1]) ? MostOutsideChars - 1 : MostOutsideChars;
        return $"{Escaped(text[..kept], keepsLines: false)}… ({text.Length - kept} more characters)";
    }

    /// <summary>
    /// A message's control characters escaped, but for its line ends and tabs: what every line of the log goes
    /// through, whoever wrote it.
    /// </summary>
    public static string Escaped(string message) => Escaped(message, keepsLines: true);

    /// <summary>
    /// A message's later lines indented, for a log that is read line by line: only an entry's first line begins at the
    /// margin, so that no text within one can pass for another.
    /// </summary>
    public static string Indented(string message) =>
        message.Contains('\n') ? message.ReplaceLineEndings(Environment.NewLine + Indent) : message;

    private static string Escaped(string text, bool keepsLines)
    {
        bool IsKept(char letter) => !char.IsControl(letter) || (keepsLines && letter is '\n' or '\t');

        if (text.All(IsKept))
            return text;

        StringBuilder escaped = new(text.Length + 16);
        foreach (var letter in text)
        {
            if (IsKept(letter))
                escaped.Append(letter);
            else
                escaped.Append(
                    letter switch
                    {
                        '\n' => @"\n",
                        '\r' => @"\r",
                        '\t' => @"\t",
                        _ => $@"\x{(int)letter:x2}",
                    }
                );
        }
        return escaped.ToString();
    }
}

using System.Text.RegularExpressions;

namespace Tamsel.Engine.Assets;

/// <summary>A name with blanks, <c>Packs/{pack}.asset</c>. A blank stands for one word, the same wherever it recurs.</summary>
internal sealed partial class NamePattern
{
    private readonly Regex _regex;

    public NamePattern(string text)
    {
        // Splitting leaves the blanks' names at the odd places.
        HashSet<string> seen = [];
        var pieces = Blank()
            .Split(text)
            .Select(
                (piece, place) =>
                    place % 2 == 0 ? Regex.Escape(piece)
                    : seen.Add(piece) ? $"(?<{piece}>[A-Za-z0-9_-]+)"
                    : $@"\k<{piece}>"
            );
        _regex = new Regex($@"\A{string.Concat(pieces)}\z");
    }

    public static IEnumerable<string> BlanksIn(string text) => Blank().Matches(text).Select(blank => blank.Value);

    public bool Matches(string name) => _regex.IsMatch(name);

    /// <summary>Fills the blanks of another text with the words that a matching name has in their places.</summary>
    public string Fill(string text, string name)
    {
        var words = _regex.Match(name).Groups;
        return Blank().Replace(text, blank => words[blank.Groups[1].Value].Value);
    }

    [GeneratedRegex(@"\{([A-Za-z]+)\}")]
    private static partial Regex Blank();
}

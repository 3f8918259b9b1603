/*
 * Turns tagged text into plain text and a list with one style for each UTF-16 character. The
 * constructor works through the tags from first to last: Append copies what lies between them in
 * the current style, and Open and Close change that style for what follows. Links are gathered
 * last, because their text is read back from the finished Text and Styles, which must stay equally
 * long.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tamsel.Engine.Text;

/// <summary>A text with its tags taken out and a style for each character. What is no known tag stays as it is.</summary>
internal sealed partial class Markup
{
    private readonly StringBuilder _plain = new();
    /// <summary>
    /// Outermost first, so applying them in turn lets an inner tag override an outer one.
    /// </summary>
    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply)> _open = [];
    private readonly List<string> _linkIds = [];
    private readonly TextSource _source;
    private TextStyle _style;

    public Markup(TextSource source)
    {
        (_source, _style) = (source, new TextStyle(source.IsBold));
        var (text, next) = (source.Text.ReplaceLineEndings("\n").Replace('\t', ' '), 0);
        foreach (var tag in source.ReadsTags ? Tag().Matches(text) : Enumerable.Empty<Match>())
        {
            Append(text[next..tag.Index]);
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            // Open refuses a tag whose value it can't read, such as a size of abc, and the tag
            // then shows as ordinary text.
            if (!(tag.Groups["end"].Success ? Close(name) : Open(name, tag.Groups["value"].Value)))
                Append(tag.Value);
            next = tag.Index + tag.Length;
        }
        Append(text[next..]);

        Text = _plain.ToString();
        Links = [.. _linkIds.Select((id, link) => new TextLink(id, TextOfLink(link)))];
    }

    public string Text { get; }
    public List<TextStyle> Styles { get; } = [];
    public IReadOnlyList<TextLink> Links { get; }

    [GeneratedRegex(
        """<(?<end>/)?(?<name>link|alpha|br|b|u|color|size)(=("(?<value>[^"]*)"|(?<value>[^<>]*)))?>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex Tag();

    private static Color? ColorOf(string value) =>
        value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "yellow" => new Color(1, 1, 0),
            _ => Color.TryParse(value, out var color) ? color : null,
        };

    /// <summary>
    /// Hex with or without #: #80 gives 128 / 255, about 0.5, while #fff overflows a byte and gives
    /// null.
    /// </summary>
    private static float? AlphaOf(string value) =>
        byte.TryParse(value.TrimStart('#'), NumberStyles.AllowHexSpecifier, null, out var alpha) ? alpha / 255f : null;

    private float? SizeOf(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return null;

        // Relative to the label's size, not to an enclosing size tag. At a font size of 36, 50%
        // gives 0.5, +9 gives 1 + 9 / 36 = 1.25 and 18 gives 0.5. The percent sign is tested
        // first, so +50% is 0.5 too.
        var size = value switch
        {
            [.., '%'] => number / 100,
            ['+' or '-', ..] => 1 + number / _source.FontSize,
            _ => number / _source.FontSize,
        };
        return size > 0 && float.IsFinite(size) ? size : null;
    }

    private string TextOfLink(int link) => string.Concat(Text.Where((_, i) => Styles[i].Link == link));

    private void Append(string text)
    {
        _plain.Append(text);
        Styles.AddRange(Enumerable.Repeat(_style, text.Length));
    }

    private bool Open(string name, string value)
    {
        if (name == "br")
        {
            Append("\n");
            return true;
        }

        // Taken before the id is added, so it is the index that the id will have in _linkIds.
        var link = _linkIds.Count;
        Func<TextStyle, TextStyle>? apply = name switch
        {
            "b" => style => style with { IsBold = true },
            "u" => style => style with { IsUnderlined = true },
            "link" => style => style with { Link = link },
            "color" when ColorOf(value) is { } color => style => style with { Color = color },
            "size" when SizeOf(value) is { } size => style => style with { Size = size },
            "alpha" when AlphaOf(value) is { } alpha => style => style with { Alpha = alpha },
            _ => null,
        };
        if (apply is null)
            return false;

        if (name == "link")
            _linkIds.Add(value);
        _open.Add((name, apply));
        _style = apply(_style);
        return true;
    }

    private bool Close(string name)
    {
        // A closing tag with nothing to close counts as handled, so it vanishes from the text.
        if (_open.FindLastIndex(tag => tag.Name == name) is not (>= 0 and var opened))
            return true;

        // An alpha tag is mostly left open, and then ends with the tag around it.
        for (var i = _open.Count - 1; i >= opened; i--)
        {
            if (i == opened || _open[i].Name == "alpha")
                _open.RemoveAt(i);
        }
        // Rebuilt from the tags still open, as they may close out of order: after b, u and a
        // closing b, text is still underlined.
        _style = _open.Aggregate(new TextStyle(_source.IsBold), (style, tag) => tag.Apply(style));
        return true;
    }
}

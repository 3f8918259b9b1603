namespace Tamsel.Engine.Text;

/// <summary>A text as glyphs. Its lengths are those at a size of <see cref="Typeface.Em"/>.</summary>
internal sealed class ShapedText
{
    /// <summary>The same for every script, so that a translation never moves a line.</summary>
    public const float LineHeight = 1.25f * Typeface.Em;

    private readonly List<Paragraph> _paragraphs = [];
    private (float Width, List<Line> Lines)? _lastBreak;

    public ShapedText(TextSource source, FontShelf shelf)
    {
        var markup = new Markup(source);
        var start = 0;
        foreach (var text in markup.Text == "" ? [] : markup.Text.Split('\n'))
        {
            _paragraphs.Add(new Paragraph(text, [.. markup.Styles.Slice(start, text.Length)], source, shelf));
            start += text.Length + 1;
        }
        (Source, PlainText, Links) = (source, markup.Text, markup.Links);
        UnwrappedWidth = WidthOf(Break(float.PositiveInfinity));
    }

    public TextSource Source { get; }
    public string PlainText { get; }
    public IReadOnlyList<TextLink> Links { get; }
    public float UnwrappedWidth { get; }

    public static float WidthOf(List<Line> lines) => lines.Count == 0 ? 0 : lines.Max(line => line.Width);

    public static float HeightOf(List<Line> lines, float spacing)
    {
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
            height += lines[i].Size * LineHeight * (i == lines.Count - 1 ? 1 : spacing);
        return height;
    }

    /// <summary>Costs nothing when asked for the same width again.</summary>
    public List<Line> Break(float width)
    {
        if (_lastBreak?.Width != width)
        {
            _lastBreak = (width, []);
            foreach (var paragraph in _paragraphs)
                _lastBreak.Value.Lines.AddRange(paragraph.Break(width));
        }
        return _lastBreak.Value.Lines;
    }
}

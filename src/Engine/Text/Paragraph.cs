/*
 * Shapes and measures one paragraph, so that it can be broken at many widths without being shaped
 * again. The constructor settles directions, picks a face for each character, shapes stretches
 * that are alike and sums up their advances. Break then only compares sums, and RunsOf cuts a
 * line's glyphs out of the runs. Text, styles, levels and glyph indexes all count characters in
 * reading order and must stay aligned.
 */
using System.Text;

namespace Tamsel.Engine.Text;

/// <summary>Text up to a line feed, shaped once, which can then be broken into lines of any width.</summary>
internal sealed class Paragraph
{
    // A rectangle fitted to a text must hold that text in spite of rounding.
    private const float Slack = 0.05f;

    private readonly List<Run> _runs = [];
    private readonly string _text;
    private readonly TextStyle[] _styles;
    private readonly int[] _levels;
    /// <summary>
    /// Entry i is the width of all glyphs that begin before character i, so a stretch is measured
    /// by one subtraction. Advances of 50 at character 0 and 60 at character 2 of three give 0, 50,
    /// 50, 110.
    /// </summary>
    private readonly float[] _widthBefore;
    private readonly bool[] _beginsGlyph;

    public Paragraph(string text, TextStyle[] styles, TextSource source, FontShelf shelf)
    {
        IsRightToLeft = Bidi.RunsRightToLeft(
            text,
            source.IsInVisualOrder || Languages.RunsRightToLeft(source.Language)
        );
        (_text, _styles, _levels) = (text, styles, Bidi.Levels(text, IsRightToLeft));
        if (source.IsInVisualOrder)
            (_text, _styles, _levels) = InReadingOrder();

        Shape(ChooseFaces(source, shelf), source.Language);
        (_widthBefore, _beginsGlyph) = (new float[text.Length + 1], new bool[text.Length]);
        foreach (var glyph in _runs.SelectMany(run => run.Glyphs))
        {
            _widthBefore[glyph.Index + 1] += glyph.Advance;
            _beginsGlyph[glyph.Index] = true;
        }
        for (var i = 0; i < text.Length; i++)
            _widthBefore[i + 1] += _widthBefore[i];
    }

    public bool IsRightToLeft { get; }

    public IEnumerable<Line> Break(float width)
    {
        var start = 0;
        // Runs at least once, so an empty paragraph still gives a line, of size 1, and keeps its
        // height.
        do
        {
            var (next, splitsWord) = NextBreak(start, width + Slack);
            var end = next;
            while (end > start && Characters.IsSpace(_text[end - 1]))
                end--;
            var size = _styles[start..end].Select(style => style.Size).DefaultIfEmpty(1).Max();
            yield return new Line(this, start, end, _widthBefore[end] - _widthBefore[start], size, splitsWord);
            start = next;
        } while (start < _text.Length);
    }

    /// <summary>From left to right.</summary>
    public List<Run> RunsOf(Line line)
    {
        // Reordered for each line, because the visual order depends on where the line was cut.
        var runs = _runs.Select(run => run.Between(line.Start, line.End)).Where(run => run.Glyphs.Length > 0).ToList();
        Bidi.Reorder(runs, run => run.Level);
        return runs;
    }

    private (int Index, bool SplitsWord) NextBreak(int start, float width)
    {
        var (word, glyph) = (start, start);
        // Begins at the second character, so each line takes at least one and Break always moves
        // on.
        for (var i = start + 1; i < _text.Length; i++)
        {
            // Spaces never overflow a line: they hang over its edge, and Break trims them.
            if (!_beginsGlyph[i] || Characters.IsSpace(_text[i]))
                continue;

            glyph = i;
            if (Characters.MayBreakBetween(_text[i - 1], _text[i]))
                word = i;
            // With 30 for each character and a width of 100, character 3 reaches 120. So "abcdef"
            // is cut before d as a split word, but "ab cdef" breaks before c.
            if (_widthBefore[i + 1] - _widthBefore[start] > width)
                return word > start ? (word, false) : (glyph, true);
        }
        return (_text.Length, false);
    }

    // Only in the order of reading can the text be wrapped with its beginning on the first line.
    private (string, TextStyle[], int[]) InReadingOrder()
    {
        var order = Enumerable.Range(0, _text.Length).ToList();
        Bidi.Reorder(order, i => _levels[i]);
        // HarfBuzz mirrors brackets when it shapes from right to left, so those at odd levels are
        // swapped beforehand to show as stored.
        var text = string.Concat(order.Select(i => int.IsOddInteger(_levels[i]) ? Bidi.Mirrored(_text[i]) : _text[i]));
        return (text, [.. order.Select(i => _styles[i])], [.. order.Select(i => _levels[i])]);
    }

    private Typeface[] ChooseFaces(TextSource source, FontShelf shelf)
    {
        var faces = new Typeface[_text.Length];
        for (var i = 0; i < _text.Length; i++)
        {
            var character = (Rune.TryGetRuneAt(_text, i, out var rune) ? rune : Rune.ReplacementChar).Value;
            var wanted = source.Family is null ? null : shelf.Open(source.Family, _styles[i].IsBold);
            // A clinging character takes the face before it, so that both can be shaped in one
            // run.
            faces[i] =
                i > 0 && Characters.Clings(_text[i]) ? faces[i - 1]
                : wanted?.Has(character) == true ? wanted
                : shelf.FaceFor(character, _styles[i].IsBold, source.Language);
        }
        return faces;
    }

    private void Shape(Typeface[] faces, string language)
    {
        for (int start = 0, end = 0; start < _text.Length; start = end)
        {
            var (face, style, level) = (faces[start], _styles[start], _levels[start]);
            // Styles are records and compare by value. A change of color or link alone also ends a
            // run, so no ligature spans it.
            while (end < _text.Length && (faces[end], _styles[end], _levels[end]) == (face, style, level))
                end++;
            var glyphs = face.Shape(_text, start, end, int.IsOddInteger(level), language, style.Size);
            _runs.Add(new Run(face, style, level, glyphs));
        }
    }
}

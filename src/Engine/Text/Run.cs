namespace Tamsel.Engine.Text;

/// <summary>Glyphs of one face, style and direction, from left to right.</summary>
internal sealed record Run(Typeface Face, TextStyle Style, int Level, Glyph[] Glyphs)
{
    public float Width => Glyphs.Sum(glyph => glyph.Advance);

    public Run Between(int start, int end) =>
        this with
        {
            Glyphs = Array.FindAll(Glyphs, glyph => glyph.Index >= start && glyph.Index < end),
        };
}

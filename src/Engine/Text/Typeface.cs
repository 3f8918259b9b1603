using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tamsel.Engine.Text;

/// <summary>One weight of a font, ready for shaping and drawing.</summary>
internal sealed class Typeface : IDisposable
{
    /// <summary>All text is set at this size and then scaled, so its shape never depends on how large it shows.</summary>
    public const float Em = 100;

    private const int ShapingSteps = 64;

    private readonly Font _shaper;
    private readonly SKFont _font;

    private Typeface(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index) { UnitsPerEm = typeface.UnitsPerEm };
        _shaper = new Font(face);
        _shaper.SetScale((int)Em * ShapingSteps, (int)Em * ShapingSteps);
        _shaper.SetFunctionsOpenType();
        _font = new SKFont(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
        };
    }

    /// <summary>Null if the system lacks the family.</summary>
    public static Typeface? Open(string family, bool isBold)
    {
        var weight = isBold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium;
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        using var styles = SKFontManager.Default.GetFontStyles(family);
        return styles.Count > 0 ? Of(styles.CreateTypeface(style)) : null;
    }

    /// <summary>Null if the file is no font.</summary>
    public static Typeface? FromFile(string path) => Of(SKTypeface.FromFile(path));

    /// <summary>Whatever the system draws with when asked for nothing in particular; null if it has no font at all.</summary>
    public static Typeface? SystemDefault() => Of(SKFontManager.Default.MatchFamily(null));

    private static Typeface? Of(SKTypeface? typeface)
    {
        if (typeface is null)
            return null;

        using var stream = typeface.OpenStream(out _);
        if (stream is not null && stream.Length > 0)
            return new Typeface(typeface);

        typeface.Dispose();
        return null;
    }

    public bool Has(int character) => _shaper.TryGetNominalGlyph(character, out _);

    /// <summary>The glyphs of a stretch of text, from left to right, at a multiple of <see cref="Em"/>.</summary>
    public Glyph[] Shape(string text, int start, int end, bool isRightToLeft, string language, float size)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = new Language(language);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);

        var unit = size / ShapingSteps;
        return
        [
            .. buffer.GlyphInfos.Zip(
                buffer.GlyphPositions,
                (glyph, place) =>
                    new Glyph(
                        (ushort)glyph.Codepoint,
                        (int)glyph.Cluster,
                        place.XAdvance * unit,
                        new Vector2(place.XOffset, -place.YOffset) * unit
                    )
            ),
        ];
    }

    /// <summary>Glyphs one after another from the origin, y down.</summary>
    public SKTextBlob? Set(Glyph[] glyphs, float size)
    {
        var (places, x) = (new SKPoint[glyphs.Length], 0f);
        for (var i = 0; i < glyphs.Length; x += glyphs[i++].Advance)
            places[i] = new SKPoint(x + glyphs[i].Offset.X, glyphs[i].Offset.Y);

        using var builder = new SKTextBlobBuilder();
        _font.Size = Em * size;
        builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], _font, places);
        return builder.Build();
    }

    public void Dispose()
    {
        _font.Dispose();
        _shaper.Dispose();
    }
}

using SkiaSharp;

namespace Tamsel.Engine.Text;

public sealed partial class Label
{
    private const float CapitalHeight = 0.7f * Typeface.Em;
    private const float UnderlineTop = 0.12f * Typeface.Em;
    private const float UnderlineWidth = 0.06f * Typeface.Em;

    private (Color Color, SKShader Shader)? _bottomShade;
    private FontMaterial? _fontMaterial;

    /// <summary>The outline and the swelling of the letters, by the names that a text's material gives them.</summary>
    public FontMaterial FontMaterial => _fontMaterial ??= new FontMaterial(this);

    /// <summary>How far the outline reaches beyond the letters, in the units of <see cref="FontSize"/>.</summary>
    [Authored]
    public float OutlineWidth { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>How far the letters themselves swell, in the units of <see cref="FontSize"/>.</summary>
    [Authored]
    public float Thickening { get; set; }

    /// <summary>Multiplies the letters more and more from their tops to their feet.</summary>
    [Authored]
    public Color BottomTint { get; set; } = Color.White;

    internal override void Draw(Painter painter)
    {
        var (layout, alpha) = (Layout, painter.Tint.A);

        // Fading as one picture keeps the outline from showing through the letters.
        var fadesAsOne = alpha < 1 && OutlineWidth > 0 && Material is null;
        if (fadesAsOne)
        {
            painter.Place(Matrix3x2.Identity);
            painter.Canvas.SaveLayer(LocalBounds.ToSkia(), painter.LayerPaintFor(Color.White.WithAlpha(alpha)));
        }
        painter.Tint = Color.White.WithAlpha(fadesAsOne ? 1 : alpha);

        if (OutlineWidth > 0)
        {
            foreach (var piece in layout.Pieces)
                DrawPiece(painter, piece, OutlineColor, OutlineWidth + Thickening, shade: null);
        }
        foreach (var piece in layout.Pieces)
            DrawPiece(painter, piece, piece.Style.Color ?? Color.WithAlpha(1), Thickening, BottomShade());

        if (fadesAsOne)
            painter.Canvas.Restore();
    }

    private void DrawPiece(Painter painter, TextLayout.Piece piece, Color color, float swelling, SKShader? shade)
    {
        painter.Place(piece.Placement);
        var paint = painter.PaintFor(color.WithAlpha(color.A * piece.Style.Alpha));
        if (shade is not null)
            SkiaCalls.SetShader(paint.Handle, shade.Handle);
        paint.Style = swelling > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        (paint.StrokeWidth, paint.StrokeJoin) = (2 * MathF.Max(0, swelling) / Scale, SKStrokeJoin.Round);
        paint.IsAntialias = true;

        if (piece.Glyphs is not null)
            painter.Canvas.DrawText(piece.Glyphs, 0, 0, paint);
        if (piece.Style is { IsUnderlined: true, Size: var size })
            painter.Canvas.DrawRect(0, UnderlineTop * size, piece.Width, UnderlineWidth * size, paint);

        // Every renderer draws with this one paint.
        (paint.Style, paint.IsAntialias) = (SKPaintStyle.Fill, false);
    }

    private SKShader? BottomShade()
    {
        if (BottomTint == Color.White)
            return null;

        if (_bottomShade?.Color != BottomTint)
        {
            _bottomShade?.Shader.Dispose();
            SKColor[] colors = [SKColors.White, BottomTint.ToSkia()];
            var top = new SKPoint(0, -CapitalHeight);
            _bottomShade = (BottomTint, SKShader.CreateLinearGradient(top, default, colors, SKShaderTileMode.Clamp));
        }
        return _bottomShade.Value.Shader;
    }
}

using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>What a renderer draws with. Its coordinates are those of the renderer's node, y up.</summary>
internal sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint _paint = new();

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>From the renderer's node to device pixels.</summary>
    public Matrix3x2 ToDevice { get; set; }

    /// <summary>The renderer's colour with the alpha that it inherits.</summary>
    public Color Tint { get; set; }

    /// <summary>Stretches a texture over a rectangle, which <paramref name="placement"/> then puts in the node.</summary>
    public void DrawTexture(Texture texture, Rect rect, in Matrix3x2 placement, Color tint)
    {
        var stretch = rect.Size / texture.Size;
        var fromTexture = new Matrix3x2(stretch.X, 0, 0, -stretch.Y, rect.Min.X, rect.Max.Y) * placement;
        if (texture.RasterAt(Place(fromTexture)) is { } raster)
            Canvas.DrawImage(raster.Image, raster.Area, Smooth, PaintFor(tint));
    }

    /// <summary>Points the canvas at a space inside the node, and answers its device pixels to a unit.</summary>
    public float Place(in Matrix3x2 placement)
    {
        var m = placement * ToDevice;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return MathF.Max(m.X.Length(), m.Y.Length());
    }

    /// <summary>A paint that multiplies white or an image by <paramref name="tint"/> and <see cref="Tint"/>.</summary>
    public SKPaint PaintFor(Color tint)
    {
        tint *= Tint;
        _paint.ColorF = new SKColorF(1, 1, 1, Numbers.Clamp01(tint.A));
        var hue = tint.WithAlpha(1);
        using var filter =
            hue == Color.White ? null : SKColorFilter.CreateBlendMode(hue.ToSkia(), SKBlendMode.Modulate);
        _paint.ColorFilter = filter;
        return _paint;
    }

    public void Dispose() => _paint.Dispose();
}

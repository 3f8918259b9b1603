using SkiaSharp;

namespace Tamsel.Engine.Rendering;

internal sealed partial class Painter
{
    private readonly SKPaint _overShape = new() { BlendMode = SKBlendMode.SrcIn };

    /// <summary>
    /// Opens a layer over an area of the space that the canvas points at, for a shape; what is drawn after
    /// <see cref="BeginWornOverShape"/> shows only where the shape has drawn, until <see cref="EndShape"/>.
    /// </summary>
    public void BeginShape(SKRect area) => Canvas.SaveLayer(area, paint: null);

    public void BeginWornOverShape(SKRect area) => Canvas.SaveLayer(area, _overShape);

    public void EndShape()
    {
        Canvas.Restore();
        Canvas.Restore();
    }

    /// <summary>
    /// Points the canvas at a rectangle of the node, from (0, 0) at its lower left to (1, 1), and answers a shader
    /// that stretches a texture over it; none if the texture has no pixels.
    /// </summary>
    public Effect Stretch(Texture texture, Rect rect)
    {
        var scale = Place(Fitting(texture.Size, rect));
        Place(Matrix3x2.CreateScale(rect.Size) * Matrix3x2.CreateTranslation(rect.Min));
        return texture.RasterFor(ShownAt(scale)) is { } raster
            ? Effect.Picture(raster, texture.Size, SamplingFor(raster, scale), repeats: false)
            : default;
    }

    /// <summary>Fills a share of the rectangle given to <see cref="Stretch"/>. Neighbouring shares leave no seam.</summary>
    public void FillShare(SKRect share, Effect picture, Vector2 size) =>
        Canvas.DrawRect(share, PaintFor(Color.White, picture, size));
}

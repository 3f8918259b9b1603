using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// A mostly clear picture that holds pixels only where something was drawn, and may hold them finer than its size.
/// Whoever makes one destroys it; after that it draws as nothing.
/// </summary>
public sealed class SparseTexture : Texture
{
    private readonly PixelTexture? _pixels;
    private readonly SKRect _area;

    /// <param name="area">What the pixels cover, from the top left corner.</param>
    internal SparseTexture(string name, Vector2 size, PixelTexture? pixels, SKRect area)
        : base(name, size) => (_pixels, _area) = (pixels, area);

    /// <summary>The part that holds pixels, as shares of the size from the lower left corner; null if none.</summary>
    internal Rect? Painted =>
        _pixels is null || IsDestroyed
            ? null
            : new Rect(
                new Vector2(_area.Left / Size.X, 1 - _area.Bottom / Size.Y),
                new Vector2(_area.Right / Size.X, 1 - _area.Top / Size.Y)
            );

    /// <inheritdoc cref="PixelTexture.Destroy"/>
    public void Destroy() => App.Current.Reaper.Doom(this, Time.Now);

    internal override Raster? RasterAt(float scale) =>
        _pixels?.RasterAt(scale) is { } raster ? raster with { Area = _area } : null;

    internal override void Perish()
    {
        MarkDestroyed();
        _pixels?.Perish();
    }
}

using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>A picture with a size in pixels as the game sees it, however finely it is drawn.</summary>
public abstract partial class Texture : Mortal
{
    private protected Texture(string name, Vector2 size) => (Name, Size) = (name, size);

    public string Name { get; set; }

    /// <summary>The content path of the file that it was opened from; null for one drawn or made in the game.</summary>
    public virtual string? Path => null;

    public Vector2 Size { get; }
    public int Width => (int)MathF.Round(Size.X);
    public int Height => (int)MathF.Round(Size.Y);

    /// <summary>Pixels for showing the texture at so many device pixels to one of its own; null if there are none.</summary>
    internal abstract Raster? RasterAt(float scale);

    /// <summary>
    /// Is it laid to cover the screen, so that only what the screen shows of it is drawn? Its showings then say what of
    /// it lies on the canvas.
    /// </summary>
    internal virtual bool CoversScreen => false;

    /// <summary>
    /// Where all the pixels made of it so far are wholly opaque, in texture pixels from the top left: what is drawn
    /// under it there never shows. Empty where that is not known.
    /// </summary>
    internal virtual SKRect Opaque => SKRect.Empty;

    /// <summary>The scale that single pixels are read at.</summary>
    private protected virtual float ReadScale => 1;

    /// <summary>
    /// How many times pixels of it were made: a drawing of it may come out otherwise once this has changed, as when
    /// finer pixels have come for those that stood in, or pixels for a picture that was not yet drawn.
    /// </summary>
    internal virtual int PixelsMade => 0;

    /// <summary>Pixels to draw with now. They may be finer or coarser than shown, if that saves making new ones.</summary>
    internal virtual Raster? RasterFor(in Showing showing) => RasterAt(showing.Scale);
}

/// <summary>An image and the area of its texture that it covers, in texture pixels from the top left.</summary>
internal readonly record struct Raster(SKImage Image, SKRect Area)
{
    /// <summary>The sheet on the card that the image is, shared with other pictures; null for an image of its own.</summary>
    public CardSheet? Sheet { get; init; }

    /// <summary>Where in a sheet its pixels lie.</summary>
    public SKRectI Source { get; init; }

    /// <summary>The pixels that the picture has, whether in an image of its own or in a sheet.</summary>
    public SKSizeI PixelSize => Sheet is null ? Image.Info.Size : Source.Size;

    /// <summary>Is it read from its smaller copies, shown at this scale: device pixels to one of its texture's own?</summary>
    public bool IsReadSmallAt(float scale) => scale * Area.Width < Showing.LeastPlainScale * PixelSize.Width;
}

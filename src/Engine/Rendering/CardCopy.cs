using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Pixels in memory copied onto a graphics card, as the pictures of files are kept.</summary>
internal static class CardCopy
{
    /// <summary>
    /// A copy on the card, with its smaller copies if <paramref name="small"/>; null if the card cannot take it, or if
    /// the image lies there already, so that a caller never holds one image as two.
    /// </summary>
    public static SKImage? OnCard(this SKImage image, GRContext card, bool small) =>
        image.ToTextureImage(card, small, false) is { } copy && copy != image ? CardLeftovers.Watch(copy) : null;

    /// <inheritdoc cref="OnCard(SKImage, GRContext, bool)"/>
    public static Raster? OnCard(this Raster raster, GRContext card, bool small) =>
        raster.Image.OnCard(card, small) is { } image ? raster with { Image = image } : null;
}

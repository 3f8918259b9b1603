using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>A texture made while the game runs. Whoever makes one destroys it; after that it draws as nothing.</summary>
public sealed class PixelTexture : Texture
{
    private readonly SKImage _image;

    internal PixelTexture(string name, SKImage image)
        : base(name, new Vector2(image.Width, image.Height)) => _image = image;

    /// <summary>Null if the bytes are not a picture.</summary>
    public static PixelTexture? Decode(string name, byte[] bytes)
    {
        using var encoded = SKImage.FromEncodedData(bytes);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image ? new PixelTexture(name, image) : null;
    }

    /// <summary>A texture of the colours that a function gives each pixel, counted from the lower left corner.</summary>
    public static PixelTexture FromPixels(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Pixels =
        [
            .. Enumerable.Range(0, width * height).Select(i => colorAt(i % width, height - 1 - i / width).ToSkia()),
        ];
        return new PixelTexture(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>A gradient from left to right, one pixel high.</summary>
    public static PixelTexture FromGradient(Gradient gradient, int width = 256) =>
        FromPixels("Gradient", width, 1, (x, _) => gradient.Evaluate(x / MathF.Max(1, width - 1)));

    /// <summary>The colour of a pixel, counted from the lower left corner.</summary>
    public Color PixelAt(int x, int y)
    {
        using var pixels = _image.PeekPixels();
        var color = pixels.GetPixelColor(x, Height - 1 - y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] EncodePng()
    {
        using var data = _image.Encode();
        return data.ToArray();
    }

    /// <summary>Frees the pixels at the end of the frame. Safe to repeat.</summary>
    public void Destroy() => App.Current.Reaper.Doom(this, Time.Now);

    internal override Raster? RasterAt(float scale) =>
        IsDestroyed ? null : new Raster(_image, SKRect.Create(Width, Height));

    internal override void Perish()
    {
        MarkDestroyed();
        _image.Dispose();
    }
}

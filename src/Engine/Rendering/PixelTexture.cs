using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>A texture made while the game runs. Whoever makes one destroys it; after that it draws as nothing.</summary>
public sealed class PixelTexture : Texture
{
    private const int QuickCompression = 3;
    private const float SideTolerance = 1e-3f;

    private readonly SKImage _image;

    internal PixelTexture(string name, SKImage image)
        : base(name, new Vector2(image.Width, image.Height)) => _image = image;

    /// <summary>Null if the bytes are not a whole picture: one cut short would show only its top.</summary>
    public static PixelTexture? Decode(string name, byte[] bytes) => Decode(name, bytes, most: null);

    /// <summary>
    /// As <see cref="Decode(string, byte[])"/>, but a picture larger than <paramref name="most"/> pixels either way is
    /// made smaller to fit, keeping its shape, without ever holding its full size: for pictures from outside, which
    /// a few bytes on the wire can make enormous.
    /// </summary>
    public static PixelTexture? Decode(string name, byte[] bytes, Vector2? most)
    {
        // A few bytes from a server can claim gigabytes of pixels.
        const long MostPixels = 8192 * 8192;
        using var stream = new SKMemoryStream(bytes);
        using var codec = bytes.Length > 0 ? SKCodec.Create(stream) : null;
        if (codec is null)
            return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var scale = most is { } fit ? MathF.Min(1, MathF.Min(fit.X / width, fit.Y / height)) : 1;
        if (scale < 1)
        {
            var (smallWidth, smallHeight) = (SmallerSide(width, scale), SmallerSide(height, scale));
            return ShrinkingDecoder.Decode(bytes, codec, smallWidth, smallHeight) is { } shrunk
                ? new PixelTexture(name, shrunk)
                : null;
        }
        if ((long)width * height > MostPixels)
            return null;

        var info =
            codec.Info.AlphaType == SKAlphaType.Unpremul ? codec.Info.WithAlphaType(SKAlphaType.Premul) : codec.Info;
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return new PixelTexture(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>Whether the bytes are a whole picture, found without holding its pixels. Safe on any thread.</summary>
    public static bool IsWholePicture(byte[] bytes)
    {
        using var stream = new SKMemoryStream(bytes);
        using var codec = bytes.Length > 0 ? SKCodec.Create(stream) : null;
        using var smallest = codec is null ? null : ShrinkingDecoder.Decode(bytes, codec, 1, 1);
        return smallest is not null;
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

    public byte[] EncodePng() => Encode(_image);

    /// <summary>Encodes a copy on a pool thread, so the texture may be destroyed meanwhile.</summary>
    public async Task<byte[]> EncodePngAsync()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        using var pixels = _image.PeekPixels();
        var copy = SKImage.FromPixelCopy(pixels);
        return await Wait.OnPool(() =>
        {
            using (copy)
                return Encode(copy);
        });
    }

    /// <summary>Frees the pixels at the end of the frame. Safe to repeat.</summary>
    public void Destroy() => App.Current.Reaper.Doom(this, Time.Now);

    /// <summary>A texture of what is drawn on a clear canvas.</summary>
    internal static PixelTexture Paint(string name, int width, int height, Action<SKCanvas> draw) =>
        Paint(name, width, height, (canvas, _) => draw(canvas), card: null);

    /// <summary>
    /// The same, drawn by the graphics card if one is given and can, and then read back, so that its pixels can be read
    /// and saved as any other's. The drawing is told the card that its canvas draws with, if any.
    /// </summary>
    internal static PixelTexture Paint(
        string name,
        int width,
        int height,
        Action<SKCanvas, GRContext?> draw,
        GRContext? card
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var info = new SKImageInfo(width, height);
        var onCard = card is null ? null : SKSurface.Create(card, false, info);
        CardWatch.Made(card, $"a surface to paint {name} on");
        using var surface = onCard ?? SKSurface.Create(info);
        draw(surface.Canvas, onCard is null ? null : card);
        CardWatch.Made(card, $"painting {name}");
        var image = surface.Snapshot();
        if (!image.IsTextureBacked)
            return new PixelTexture(name, image);

        using (image)
            return new PixelTexture(name, image.ToRasterImage(ensurePixelData: true));
    }

    /// <summary>
    /// A copy on the graphics card, made as the pictures of files are, with its smaller copies if
    /// <paramref name="small"/>; null if the card cannot take it.
    /// </summary>
    internal PixelTexture? OnCard(GRContext card, bool small = false)
    {
        var copy = _image.OnCard(card, small);
        CardWatch.Made(card, $"the card's copy of {Name}");
        return copy is null ? null : new PixelTexture(Name, copy);
    }

    internal override Raster? RasterAt(float scale) =>
        IsDestroyed ? null : new Raster(_image, SKRect.Create(Width, Height));

    private protected override bool CopyAlpha(SKImageInfo info, nint pixels) =>
        !IsDestroyed && _image.ReadPixels(info, pixels, info.RowBytes);

    internal override void Perish()
    {
        MarkDestroyed();
        _image.Dispose();
    }

    // Down, so that a picture never exceeds what it may be; a side that the scale meets all but exactly is kept.
    private static int SmallerSide(int side, float scale) =>
        Math.Clamp((int)MathF.Floor(side * scale + SideTolerance), 1, side);

    private static byte[] Encode(SKImage image)
    {
        ObjectDisposedException.ThrowIf(image.Handle == 0, image);
        using var pixels = image.PeekPixels();
        using var data =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))
            ?? throw new InvalidOperationException("The picture cannot be encoded as PNG.");
        return data.ToArray();
    }
}

using System.Buffers;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

// Pixels are counted from the lower left corner. All outside the texture, and all of a destroyed one, is clear.
public abstract partial class Texture
{
    // The side of the small drawing that a mean colour is read from: enough for a beak in a large frame.
    private const int MeanSide = 32;

    public Color PixelAt(int x, int y)
    {
        if (RasterAt(ReadScale) is not var (image, area))
            return Color.Clear;

        var column = (int)MathF.Floor((x + 0.5f - area.Left) * image.Width / area.Width);
        var row = (int)MathF.Floor((Size.Y - y - 0.5f - area.Top) * image.Height / area.Height);
        if (column < 0 || row < 0 || column >= image.Width || row >= image.Height)
            return Color.Clear;

        using var pixels = image.PeekPixels();
        var color = pixels.GetPixelColor(column, row);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>
    /// The mean colour of what it shows, each pixel counted by its alpha; clear where it shows nothing. It draws the
    /// picture small, apart from the pixels made for showing it, so that reading it makes and keeps none of those.
    /// </summary>
    public Color MeanColor()
    {
        using var bitmap = DrawnSmall(MeanSide, SKAlphaType.Premul);

        // Premultiplied: each pixel's colour already counts by its alpha.
        var (red, green, blue, alpha) = (0L, 0L, 0L, 0L);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
            (red, green, blue, alpha) = (
                red + pixels[i],
                green + pixels[i + 1],
                blue + pixels[i + 2],
                alpha + pixels[i + 3]
            );
        return alpha > 0 ? new Color(red / (float)alpha, green / (float)alpha, blue / (float)alpha) : Color.Clear;
    }

    // The whole picture drawn into a square of so many pixels a side, apart from the pixels made for showing it.
    private SKBitmap DrawnSmall(int side, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, alpha);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / Size.X, side / Size.Y);
        DrawOn(canvas, side / MathF.Max(Size.X, Size.Y));
        return bitmap;
    }

    /// <summary>The alpha of every pixel, row by row from the bottom.</summary>
    public byte[] ReadAlpha()
    {
        var alpha = new byte[AlphaInfo.BytesSize];
        ReadAlpha(alpha);
        return alpha;
    }

    private SKImageInfo AlphaInfo => new(Width, Height, SKColorType.Alpha8);

    private unsafe void ReadAlpha(Span<byte> alpha)
    {
        if (alpha.IsEmpty)
            return;

        // Drawn straight into the array that is answered, with no native buffer to copy it from.
        var info = AlphaInfo;
        fixed (byte* pixels = alpha)
        {
            if (CopyAlpha(info, (nint)pixels))
            {
                TurnUpsideDown(alpha, Width);
                return;
            }

            // A lent array still holds what it was last lent for.
            alpha.Clear();
            using var surface = SKSurface.Create(info, (nint)pixels, info.RowBytes);
            var canvas = surface.Canvas;
            canvas.Scale(1, -1, 0, Height / 2f);
            DrawOn(canvas, 1);
            canvas.Flush();
        }
    }

    /// <summary>
    /// Copies the alpha of pixels that are at hand in memory, row by row from the top, where drawing them would filter
    /// each: a picture of a million pixels took some 50 ms to draw, and the paint step's two paintables read it in one
    /// frame.
    /// </summary>
    private protected virtual bool CopyAlpha(SKImageInfo info, nint pixels) => false;

    private static void TurnUpsideDown(Span<byte> rows, int width)
    {
        var row = new byte[width];
        for (int top = 0, bottom = rows.Length - width; top < bottom; top += width, bottom -= width)
        {
            rows.Slice(top, width).CopyTo(row);
            rows.Slice(bottom, width).CopyTo(rows.Slice(top, width));
            row.CopyTo(rows.Slice(bottom, width));
        }
    }

    /// <summary>Around the pixels with more than so much alpha; null if there are none. It reads every pixel.</summary>
    public Rect? FindVisibleArea(float aboveAlpha = 0)
    {
        // The alpha is read into a lent array: a photograph of a dish is a million pixels, and each table and step that
        // measured one left as many bytes among the large objects, which wait for a full collection.
        var size = AlphaInfo.BytesSize;
        var lent = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            var alpha = lent.AsSpan(0, size);
            ReadAlpha(alpha);
            return VisibleArea(alpha, Width, Width, (byte)(Numbers.Clamp01(aboveAlpha) * byte.MaxValue));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(lent);
        }
    }

    /// <summary>
    /// The same in a frame that the whole texture is shown filling, as a sprite's bounds or the part of the world that a
    /// snapshot shows; null if there are none.
    /// </summary>
    public Rect? FindVisibleArea(Rect frame, float aboveAlpha = 0) =>
        FindVisibleArea(aboveAlpha) is { } pixels
            ? new Rect(frame.At(pixels.Min / Size), frame.At(pixels.Max / Size))
            : null;

    /// <summary>
    /// Around the pixels of rows of alpha, <paramref name="stride"/> bytes apart, that have more than the limit, in
    /// pixels from the first row's first; null if there are none.
    /// </summary>
    internal static Rect? VisibleArea(ReadOnlySpan<byte> alpha, int width, int stride, byte limit = 0)
    {
        Rect? area = null;
        for (var y = 0; y * stride + width <= alpha.Length; y++)
        {
            var row = alpha.Slice(y * stride, width);
            if (row.IndexOfAnyExceptInRange((byte)0, limit) is not (>= 0 and var first))
                continue;

            var run = new Rect(
                new Vector2(first, y),
                new Vector2(row.LastIndexOfAnyExceptInRange((byte)0, limit) + 1, y + 1)
            );
            area = area.Including(run);
        }
        return area;
    }

    /// <summary>A new texture of some of the pixels, so many times as fine.</summary>
    public PixelTexture Cropped(int x, int y, int width, int height, float scale = 1) =>
        PixelTexture.Paint(
            Name,
            Math.Max(1, (int)MathF.Round(width * scale)),
            Math.Max(1, (int)MathF.Round(height * scale)),
            canvas =>
            {
                canvas.Scale(scale);
                canvas.Translate(-x, y + height - Height);
                DrawOn(canvas, scale);
            }
        );

    /// <summary>A new texture of the whole picture at another size.</summary>
    public PixelTexture Resized(int width, int height) =>
        PixelTexture.Paint(
            Name,
            width,
            height,
            canvas =>
            {
                var scale = new Vector2(width, height) / Size;
                canvas.Scale(scale.X, scale.Y);
                DrawOn(canvas, MathF.Max(scale.X, scale.Y));
            }
        );

    /// <summary>Draws the whole texture, in its own pixels, onto a canvas that is so many times finer.</summary>
    private protected virtual void DrawOn(SKCanvas canvas, float scale)
    {
        if (RasterAt(scale) is var (image, area))
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}

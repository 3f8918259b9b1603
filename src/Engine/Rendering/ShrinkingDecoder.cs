using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Decodes a picture that is larger than it will be shown straight into its smaller size, a row at a time, each pixel the
/// average of those it covers: a picture of 8000 by 8000 would hold 256 MB whole, and holds one row of it here.
/// </summary>
internal static class ShrinkingDecoder
{
    /// <summary>Fills the next row with premultiplied RGBA; false if the picture ends before it.</summary>
    private delegate bool RowReader(Span<byte> pixels);

    private const int Channels = 4;

    // A picture that cannot be read row by row, such as an interlaced one, is decoded whole first if it is no larger.
    private const long MostPixelsWhole = 4096 * 4096;

    /// <summary>Null if the picture is cut short, or cannot be read row by row and is too large to read whole.</summary>
    public static SKImage? Decode(byte[] bytes, SKCodec codec, int width, int height)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var png = PngRows.Open(bytes);
        if (png is not null && png.Width == info.Width && png.Height == info.Height)
            return ByRows(info, width, height, png.ReadRow);

        using var row = new SKBitmap(info.WithSize(info.Width, 1));
        return
            codec.StartScanlineDecode(info) == SKCodecResult.Success
            && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown
            ? ByRows(info, width, height, ReadScanline)
            : Whole(codec, info, width, height);

        bool ReadScanline(Span<byte> pixels) =>
            codec.GetScanlines(row.GetPixels(), 1, row.RowBytes) == 1 && row.GetPixelSpan().TryCopyTo(pixels);
    }

    private static SKImage? ByRows(SKImageInfo info, int width, int height, RowReader read)
    {
        var (columns, counts) = Columns(info.Width, width);
        using var shrunk = new SKBitmap(info.WithSize(width, height));
        var (row, sums, line) = (
            new byte[info.Width * Channels],
            new long[width * Channels],
            new byte[width * Channels]
        );
        var (target, rows) = (0, 0);
        for (var y = 0; y < info.Height; y++)
        {
            if (!read(row))
                return null;

            var next = (int)((long)y * height / info.Height);
            if (next != target)
            {
                Emit(shrunk, target, sums, counts, rows, line);
                (target, rows) = (next, 0);
            }
            Add(row, columns, sums);
            rows++;
        }
        Emit(shrunk, target, sums, counts, rows, line);
        shrunk.SetImmutable();
        return SKImage.FromBitmap(shrunk);
    }

    private static SKImage? Whole(SKCodec codec, SKImageInfo info, int width, int height)
    {
        if ((long)info.Width * info.Height > MostPixelsWhole)
            return null;

        using var whole = new SKBitmap(info);
        if (codec.GetPixels(info, whole.GetPixels()) != SKCodecResult.Success)
            return null;

        using var shrunk = new SKBitmap(info.WithSize(width, height));
        if (!whole.ScalePixels(shrunk, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
            return null;
        shrunk.SetImmutable();
        return SKImage.FromBitmap(shrunk);
    }

    /// <summary>The column of the smaller picture that each column falls in, and how many fall in each.</summary>
    private static (int[] Columns, int[] Counts) Columns(int from, int to)
    {
        var (columns, counts) = (new int[from], new int[to]);
        for (var x = 0; x < from; x++)
            counts[columns[x] = (int)((long)x * to / from)]++;
        return (columns, counts);
    }

    private static void Add(ReadOnlySpan<byte> row, int[] columns, long[] sums)
    {
        for (var x = 0; x < columns.Length; x++)
        {
            var (from, to) = (x * Channels, columns[x] * Channels);
            for (var channel = 0; channel < Channels; channel++)
                sums[to + channel] += row[from + channel];
        }
    }

    private static void Emit(SKBitmap shrunk, int target, long[] sums, int[] counts, int rows, byte[] line)
    {
        for (var x = 0; x < counts.Length; x++)
        {
            long count = (long)counts[x] * rows;
            for (var channel = 0; channel < Channels; channel++)
            {
                var at = x * Channels + channel;
                line[at] = (byte)((sums[at] + count / 2) / count);
            }
        }
        Marshal.Copy(line, 0, shrunk.GetPixels() + target * shrunk.RowBytes, line.Length);
        Array.Clear(sums);
    }
}

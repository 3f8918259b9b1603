using System.Buffers;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The rectangle of a picture's pixels where every one is wholly opaque: what is drawn under it there never shows. A
/// layer of hills is opaque in the rows below its tops, a wall all over, a sprite with a clear margin inside it.
/// </summary>
internal static class OpaqueArea
{
    private const uint LeastOpaque = 0xFF000000;

    /// <summary>
    /// The largest rectangle of rows that follow one another, and of the columns that each of them is opaque in: in each
    /// row its longest run of opaque pixels is taken. Empty where no pixel is opaque, or the pixels keep their alpha
    /// elsewhere than in the top byte.
    /// </summary>
    public static SKRectI Of(SKPixmap pixels)
    {
        var isAlphaOnTop = pixels.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888;
        if (!isAlphaOnTop || !BitConverter.IsLittleEndian || pixels.Width == 0 || pixels.Height == 0)
            return SKRectI.Empty;

        // Pictures are made all the while, some on the frame loop: the runs are borrowed, not allocated each time.
        var rented = ArrayPool<(int Start, int End)>.Shared.Rent(pixels.Height);
        var runs = rented.AsSpan(0, pixels.Height);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var row = 0; row < runs.Length; row++)
            runs[row] = LongestRun(all.Slice(row * stride, pixels.Width));
        var largest = Largest(runs);
        ArrayPool<(int Start, int End)>.Shared.Return(rented);
        return largest;
    }

    /// <summary>The columns of a row's longest run of opaque pixels, which is empty where none is.</summary>
    private static (int Start, int End) LongestRun(ReadOnlySpan<uint> row)
    {
        var longest = (Start: 0, End: 0);
        for (var start = 0; start < row.Length; )
        {
            var opaque = row[start..].IndexOfAnyInRange(LeastOpaque, uint.MaxValue);
            if (opaque < 0)
                break;

            start += opaque;
            var length = row[start..].IndexOfAnyExceptInRange(LeastOpaque, uint.MaxValue);
            var end = length < 0 ? row.Length : start + length;
            if (end - start > longest.End - longest.Start)
                longest = (start, end);
            start = end;
        }
        return longest;
    }

    /// <summary>The largest rectangle that rows which follow one another share of their runs.</summary>
    private static SKRectI Largest(ReadOnlySpan<(int Start, int End)> runs)
    {
        var (largest, area) = (SKRectI.Empty, 0L);
        for (var top = 0; top < runs.Length; top++)
        {
            // No rectangle from this row down can be larger than its run is wide and the rows left are high.
            var (left, right) = runs[top];
            if ((long)(right - left) * (runs.Length - top) <= area)
                continue;

            for (var bottom = top; bottom < runs.Length && left < right; bottom++)
            {
                (left, right) = (Math.Max(left, runs[bottom].Start), Math.Min(right, runs[bottom].End));
                var pixels = (long)(right - left) * (bottom + 1 - top);
                if (pixels > area)
                    (largest, area) = (new SKRectI(left, top, right, bottom + 1), pixels);
            }
        }
        return largest;
    }
}

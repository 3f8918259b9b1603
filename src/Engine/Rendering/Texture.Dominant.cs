using SkiaSharp;

namespace Tamsel.Engine.Rendering;

public abstract partial class Texture
{
    // The side of the small drawing that a dominant colour is read from, and how deep its rim is, in its pixels: a
    // thing's outline runs round its rim, and is left out with it.
    private const int DominantSide = 64;
    private const int RimDepth = 2;

    // Colours are counted in coarse boxes, 32 levels a channel, and a box counts its neighbours too, so that a base
    // and its shade, which a grid may part, still stand together against a second colour.
    private const int LevelsPerBox = 32;
    private const int BoxesPerChannel = 256 / LevelsPerBox;
    private const byte HalfShown = 128;

    /// <summary>
    /// The colour that covers most of what it shows, as one would name it: the mean of the pixels in the box of
    /// colours, with those next to it, that holds the most of its inside, leaving out its rim and any colour darker
    /// than <paramref name="darkest"/> (its outlines). Its mean colour where nothing counts.
    /// </summary>
    public Color DominantColor(float darkest)
    {
        using var bitmap = DrawnSmall(DominantSide, SKAlphaType.Unpremul);
        var (counts, sums) = CountBoxes(bitmap.GetPixelSpan(), darkest);
        var best = Enumerable
            .Range(0, counts.Length)
            .MaxBy(box => (Around(box).Sum(near => counts[near]), counts[box]));
        var (red, green, blue, count) = (0L, 0L, 0L, 0L);
        foreach (var near in Around(best))
            (red, green, blue, count) = (
                red + sums[near].R,
                green + sums[near].G,
                blue + sums[near].B,
                count + counts[near]
            );
        if (count == 0)
            return MeanColor();
        float scale = count * byte.MaxValue;
        return new Color(red / scale, green / scale, blue / scale);
    }

    // How many of the inside's pixels fall in each box of colours, and the sums of their channels.
    private static (int[] Counts, (long R, long G, long B)[] Sums) CountBoxes(ReadOnlySpan<byte> pixels, float darkest)
    {
        var counts = new int[BoxesPerChannel * BoxesPerChannel * BoxesPerChannel];
        var sums = new (long R, long G, long B)[counts.Length];
        for (var y = RimDepth; y < DominantSide - RimDepth; y++)
        for (var x = RimDepth; x < DominantSide - RimDepth; x++)
        {
            var at = (y * DominantSide + x) * 4;
            if (!IsInside(pixels, x, y))
                continue;
            var (r, g, b) = (pixels[at], pixels[at + 1], pixels[at + 2]);
            if (Luma(r, g, b) < darkest)
                continue;
            var box = BoxOf(r / LevelsPerBox, g / LevelsPerBox, b / LevelsPerBox);
            counts[box]++;
            sums[box] = (sums[box].R + r, sums[box].G + g, sums[box].B + b);
        }
        return (counts, sums);
    }

    private static bool IsInside(ReadOnlySpan<byte> pixels, int x, int y)
    {
        for (var dy = -RimDepth; dy <= RimDepth; dy++)
        for (var dx = -RimDepth; dx <= RimDepth; dx++)
            if (pixels[((y + dy) * DominantSide + x + dx) * 4 + 3] < HalfShown)
                return false;
        return true;
    }

    private static float Luma(byte r, byte g, byte b) => (0.299f * r + 0.587f * g + 0.114f * b) / byte.MaxValue;

    private static int BoxOf(int r, int g, int b) => (r * BoxesPerChannel + g) * BoxesPerChannel + b;

    // The box and those next to it.
    private static IEnumerable<int> Around(int box)
    {
        var (r, g, b) = (
            box / (BoxesPerChannel * BoxesPerChannel),
            box / BoxesPerChannel % BoxesPerChannel,
            box % BoxesPerChannel
        );
        for (var dr = -1; dr <= 1; dr++)
        for (var dg = -1; dg <= 1; dg++)
        for (var db = -1; db <= 1; db++)
            if (IsBox(r + dr) && IsBox(g + dg) && IsBox(b + db))
                yield return BoxOf(r + dr, g + dg, b + db);

        static bool IsBox(int channel) => channel is >= 0 and < BoxesPerChannel;
    }
}

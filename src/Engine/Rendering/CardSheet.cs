using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The pixels of several pictures packed into one texture on the card, as a rig's parts are: drawn one after another,
/// they read one texture, and the drawing library gathers them into one draw, where each texture of its own cost the
/// driver a switch and a draw. It lives while any of its pictures is kept, and only the thread that draws touches it.
/// </summary>
internal sealed class CardSheet
{
    /// <summary>Each picture's edge pixels again all round it: the filter reads as far as one beyond.</summary>
    public const int Gutter = 1;

    // Not worth a sheet: one picture alone is drawn as before.
    private const int LeastPictures = 2;

    // As a sheet is made, its pixels are held in memory and on the card at once, where a picture moved alone held only
    // its own twice: a larger sheet raised the peak of a scene whose pictures all move in its first frame.
    private const long MostPixels = 1 << 18;

    // Tried widths from the widest picture up to so many times the side of a square that holds them all.
    private const float WidestTried = 2;
    private const int WidthsTried = 16;

    // Once the pictures still kept in it take less than this share of its room, they are copied out of it, and it goes.
    private const float LeastShareKept = 0.5f;

    private int _holders;
    private long _pixelsKept;

    private CardSheet(SKImage image, int holders, long pixels) =>
        (Image, _holders, _pixelsKept) = (image, holders, pixels);

    public SKImage Image { get; }

    /// <summary>
    /// The first picture and as many of the others as a sheet holds, packed onto one texture on the card, each with the
    /// part of it that it takes, in the order given, and null for those left out; null where too few go together, or
    /// they do not fit the card's largest texture.
    /// </summary>
    public static Raster?[]? Pack(IReadOnlyList<Raster> all, GRContext card)
    {
        var taken = Taken(all);
        var pictures = all.Where((_, i) => taken[i] >= 0).ToList();
        if (pictures.Count < LeastPictures || Layout(pictures, card.MaxTextureSize) is not { } layout)
            return null;

        using var sheet = Composed(pictures, layout);
        if (sheet.OnCard(card, small: false) is not { } onCard)
            return null;

        var packed = new CardSheet(
            onCard,
            pictures.Count,
            pictures.Sum(static picture => PixelsOf(picture.Image.Info.Size))
        );
        return
        [
            .. taken.Select(i =>
                i < 0
                    ? (Raster?)null
                    : pictures[i] with
                    {
                        Image = onCard,
                        Sheet = packed,
                        Source = SKRectI.Create(
                            layout.Places[i].X + Gutter,
                            layout.Places[i].Y + Gutter,
                            pictures[i].Image.Width,
                            pictures[i].Image.Height
                        ),
                    }
            ),
        ];
    }

    // For each picture, its place among those that the sheet takes, or -1: the first, and each of the others while
    // their pixels, with their gutters, fit.
    private static int[] Taken(IReadOnlyList<Raster> all)
    {
        var (taken, pixels, count) = (new int[all.Count], 0L, 0);
        for (var i = 0; i < all.Count; i++)
        {
            var size = Padded(all[i].Image.Info.Size);
            var fits = i == 0 || pixels + PixelsOf(size) <= MostPixels;
            taken[i] = fits ? count++ : -1;
            pixels += fits ? PixelsOf(size) : 0;
        }
        return taken;
    }

    /// <summary>
    /// Lets go of the share of one picture, which lay at <paramref name="source"/>; true once none is left, and the
    /// caller is to dispose the image.
    /// </summary>
    public bool Release(SKRectI source)
    {
        _pixelsKept -= PixelsOf(source.Size);
        return --_holders == 0;
    }

    /// <summary>
    /// Do the pictures still kept in it take so little of its room that they are better copied out into textures of
    /// their own, so that it goes? It stayed whole while any one of them was kept: a dish's file, its parts packed as
    /// its first step showed, held the card's room for all of them until its last step.
    /// </summary>
    public bool IsMostlyLetGo => _holders > 0 && _pixelsKept < LeastShareKept * PixelsOf(Image.Info.Size);

    private static long PixelsOf(SKSizeI size) => (long)size.Width * size.Height;

    /// <summary>
    /// Each picture's place, with its gutter, at the width that leaves the least room empty. No side is a power of
    /// two, as no picture's is.
    /// </summary>
    private static SheetLayout? Layout(IReadOnlyList<Raster> pictures, int largest)
    {
        var sizes = pictures.Select(static picture => Padded(picture.Image.Info.Size)).ToArray();
        var order = Enumerable.Range(0, sizes.Length).OrderByDescending(i => sizes[i].Height).ToArray();
        var narrowest = sizes.Max(static size => size.Width);
        var square = MathF.Sqrt(sizes.Sum(static size => (float)size.Width * size.Height));
        var widest = Math.Max(narrowest, (int)MathF.Ceiling(square * WidestTried));

        var (places, tried) = (new SKPointI[sizes.Length], new SKPointI[sizes.Length]);
        var skyline = new List<Ledge>(2 * sizes.Length + 1);
        SKSizeI? best = null;
        for (var i = 0; i <= WidthsTried; i++)
        {
            var width = narrowest + (widest - narrowest) * i / WidthsTried;
            var size = OnSkyline(sizes, order, width, skyline, tried);
            var isBetter = best is not { } known || PixelsOf(size) < PixelsOf(known);
            if (size.Width <= largest && size.Height <= largest && isBetter)
                (best, places, tried) = (size, tried, places);
        }
        return best is { } chosen ? new SheetLayout(chosen, places) : null;
    }

    private static SKSizeI Padded(SKSizeI size) => new(size.Width + 2 * Gutter, size.Height + 2 * Gutter);

    /// <summary>
    /// Each picture, the tallest first, laid as low as it goes on what those before it left, and then as far left: it
    /// leaves less room empty than shelves, on which the lower pictures of a shelf leave room above them. Answers the
    /// sheet's size.
    /// </summary>
    private static SKSizeI OnSkyline(SKSizeI[] sizes, int[] order, int width, List<Ledge> skyline, SKPointI[] places)
    {
        skyline.Clear();
        skyline.Add(new Ledge(0, 0, width));
        var (used, height) = (0, 0);
        foreach (var i in order)
        {
            var place = Lowest(skyline, sizes[i], width);
            places[i] = place;
            Raise(skyline, new Ledge(place.X, place.Y + sizes[i].Height, sizes[i].Width));
            (used, height) = (Math.Max(used, place.X + sizes[i].Width), Math.Max(height, place.Y + sizes[i].Height));
        }
        return new SKSizeI(OffPowerOfTwo(used), OffPowerOfTwo(height));
    }

    // Where the picture's top comes lowest, on the ledges that it would stand on from the left edge of one of them.
    private static SKPointI Lowest(List<Ledge> skyline, SKSizeI size, int width)
    {
        var (best, top) = (new SKPointI(0, int.MaxValue), int.MaxValue);
        for (var i = 0; i < skyline.Count && skyline[i].X + size.Width <= width; i++)
        {
            var (x, y) = (skyline[i].X, skyline[i].Y);
            for (var j = i + 1; j < skyline.Count && skyline[j].X < x + size.Width; j++)
                y = Math.Max(y, skyline[j].Y);
            if (y + size.Height < top)
                (best, top) = (new SKPointI(x, y), y + size.Height);
        }
        return best;
    }

    // The ledges under a picture laid on them give way to the one on its top, but for what reaches past its sides.
    private static void Raise(List<Ledge> skyline, Ledge laid)
    {
        var end = laid.X + laid.Width;
        var first = 0;
        while (skyline[first].X + skyline[first].Width <= laid.X)
            first++;
        var past = first;
        while (past < skyline.Count && skyline[past].X < end)
            past++;

        var (left, right) = (skyline[first], skyline[past - 1]);
        skyline.RemoveRange(first, past - first);
        if (right.X + right.Width > end)
            skyline.Insert(first, new Ledge(end, right.Y, right.X + right.Width - end));
        skyline.Insert(first, laid);
        if (left.X < laid.X)
            skyline.Insert(first, left with { Width = laid.X - left.X });
    }

    /// <summary>
    /// A side one longer where it is a power of two, which <see cref="SvgTexture.OffPowersOfTwo(float)"/> tells why a
    /// picture's side is not.
    /// </summary>
    private static int OffPowerOfTwo(int side) => BitOperations.IsPow2(side) ? side + 1 : side;

    /// <summary>
    /// The pictures copied onto one image in memory, each with its edge pixels again around it, so that the filter
    /// reads beyond its edges what it read there from a texture of its own, which repeats its edges.
    /// </summary>
    private static SKImage Composed(IReadOnlyList<Raster> pictures, SheetLayout layout)
    {
        using var surface = SKSurface.Create(new SKImageInfo(layout.Size.Width, layout.Size.Height));
        for (var i = 0; i < pictures.Count; i++)
            CopyWithEdges(surface.Canvas, pictures[i].Image, layout.Places[i]);
        return surface.Snapshot();
    }

    // Its pixels one for one, clamped out over its gutter, which repeats its edges there.
    private static void CopyWithEdges(SKCanvas canvas, SKImage image, SKPointI place)
    {
        var toPlace = SKMatrix.CreateTranslation(place.X + Gutter, place.Y + Gutter);
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, toPlace);
        using var copying = new SKPaint { BlendMode = SKBlendMode.Src, Shader = edges };
        var padded = Padded(image.Info.Size);
        canvas.DrawRect(SKRect.Create(place.X, place.Y, padded.Width, padded.Height), copying);
    }

    /// <summary>The top of what was laid so far, over a stretch of the sheet's width.</summary>
    private readonly record struct Ledge(int X, int Y, int Width);

    private sealed record SheetLayout(SKSizeI Size, SKPointI[] Places);
}

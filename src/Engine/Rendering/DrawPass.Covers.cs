using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// What the items drawn later hide: a layer of hills covers the sky in the rows below its tops, and the street the hills
/// below its kerb. An item is drawn only around the cover in front of it that hides most of it, and along its seams,
/// where the cover's own pixels are at hand: those of a renderer whose pictures all had pixels when it was last drawn. So
/// a band of ground is drawn around the street in front of it, not around a larger panel that shows over the map. Covers
/// that meet or overlap from one row to the next, as the far hills over the near ones and those over the street, hide
/// together what none of them hides alone.
/// </summary>
internal sealed partial class DrawPass
{
    // Clipping an item costs a drawing of it for each band around its cover, worth it only where that hides so much.
    private const float LeastShareHidden = 0.1f;

    // What is shown smaller is read from copies whose pixels each blend a few of their own, so a cover keeps so many
    // device pixels clear of its edges and seams.
    private const int CoverMargin = 2;

    // A renderer that hides fewer device pixels is not taken for a cover.
    private const int LeastCoverPixels = 1 << 16;

    // A renderer not seen in so many passes is forgotten.
    private const int UnseenPasses = 8;

    // The covers of the pass, from the last drawn on, and for each item how many of them are drawn after it.
    private readonly List<DeviceCover> _covers = [];
    private readonly List<int> _coversBehind = [];

    // The seams of the pass's covers, in the order they were found: a joined cover's are those of its covers, side by side.
    private readonly List<Seams> _seams = [];
    private readonly List<(int Left, int Right)> _seamBands = [];
    private readonly Dictionary<Renderer, Shown> _shown = [];
    private readonly List<Renderer> _forgotten = [];
    private SKCanvas? _canvas;
    private int _coverPass;

    /// <summary>The device pixels that the pass's items have filled so far, as far as they reach.</summary>
    public long PixelsFilled { get; private set; }

    /// <summary>The device pixels that the pass's items were not drawn on, since what is drawn later hides them.</summary>
    public long PixelsLeftUnder { get; private set; }

    /// <summary>Lists the covers that the view sees, and notes for each item which of them are drawn after it.</summary>
    private void FindCovers(in View view, ReadOnlySpan<DrawItem> items)
    {
        _coverPass++;
        _seams.Clear();
        _covers.Clear();
        if (!_hidden.IsEmpty)
            _covers.Add(new DeviceCover(_hidden));
        CollectionsMarshal.SetCount(_coversBehind, items.Length);
        var behind = CollectionsMarshal.AsSpan(_coversBehind);
        DeviceCover? stack = null;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            behind[i] = _covers.Count;
            if (!view.Sees(items[i]) || CoverOf(items[i]) is not { } cover)
                continue;

            // Where a cover hides more alone than joined to the stack, as the street beside a house in front of it, it
            // starts the stack again.
            stack = stack is { } below && Stacks(below, cover) ? Larger(cover, Joined(below, cover)) : cover;
            _covers.Add(stack.Value);
        }
        ForgetUnseen();
    }

    /// <summary>
    /// Of the covers drawn after an item, the one that hides most of its area, and what it hides; of two that hide as
    /// much, the larger.
    /// </summary>
    private (DeviceCover Cover, SKRectI Hidden) MostHiding(int index, SKRectI area)
    {
        var (most, hidden) = (default(DeviceCover), SKRectI.Empty);
        foreach (var cover in CollectionsMarshal.AsSpan(_covers)[.._coversBehind[index]])
        {
            var within = SKRectI.Intersect(cover.Area, area);
            if (Pixels(within) > Pixels(hidden) || Pixels(within) == Pixels(hidden) && cover.Pixels > most.Pixels)
                (most, hidden) = (cover, within);
        }
        return (most, hidden);
    }

    private static DeviceCover Larger(DeviceCover one, DeviceCover other) => other.Pixels > one.Pixels ? other : one;

    /// <summary>Whether two covers meet or overlap in their rows and share columns, so that together they hide a rectangle.</summary>
    private static bool Stacks(DeviceCover one, DeviceCover other) =>
        one.Area.Top <= other.Area.Bottom
        && other.Area.Top <= one.Area.Bottom
        && Math.Max(one.Area.Left, other.Area.Left) < Math.Min(one.Area.Right, other.Area.Right);

    /// <summary>
    /// The rows of both covers in the columns that they share, with the seams of both: either one's seams are drawn all
    /// down the joined rows, where the other may hide them, rather than only in its own.
    /// </summary>
    private static DeviceCover Joined(DeviceCover one, DeviceCover other)
    {
        // The stack's seams are those last noted before the new cover's own.
        Debug.Assert(one.SeamCount == 0 || other.SeamCount == 0 || one.FirstSeams + one.SeamCount == other.FirstSeams);
        var area = new SKRectI(
            Math.Max(one.Area.Left, other.Area.Left),
            Math.Min(one.Area.Top, other.Area.Top),
            Math.Min(one.Area.Right, other.Area.Right),
            Math.Max(one.Area.Bottom, other.Area.Bottom)
        );
        var first = one.SeamCount > 0 ? one.FirstSeams : other.FirstSeams;
        return new DeviceCover(area, first, one.SeamCount + other.SeamCount);
    }

    /// <summary>The device pixels that an item hides, if its pixels were at hand as it was last drawn.</summary>
    private DeviceCover? CoverOf(in DrawItem item)
    {
        var renderer = item.Renderer;
        if (!_shown.TryGetValue(renderer, out var shown))
            return null;

        _shown[renderer] = shown with { LastPass = _coverPass };
        if (
            item.Style.Clip is not null
            || renderer.Alpha * item.Style.Alpha < 1
            || renderer.OpaqueCover is not { } cover
        )
            return null;
        if (cover != shown.Cover || !shown.IsAtHand)
            return null;

        var toDevice = renderer.Node.LocalToWorld * _toDevice;
        if (toDevice.M12 != 0 || toDevice.M21 != 0)
            return null;

        var area = Within(cover.Area, toDevice, CoverMargin);
        if (Pixels(area) < LeastCoverPixels)
            return null;
        if (!cover.HasSeams)
            return new DeviceCover(area);

        var (step, reach) = (MathF.Abs(cover.SeamStep * toDevice.M11), cover.SeamReach * MathF.Abs(toDevice.M11));
        var seams = new Seams(
            cover.FirstSeam * toDevice.M11 + toDevice.M31,
            step,
            (int)MathF.Ceiling(reach) + CoverMargin
        );
        if (step < 2 * (2 * seams.Reach + 1))
            return null;

        _seams.Add(seams);
        return new DeviceCover(area, _seams.Count - 1, 1);
    }

    /// <summary>Notes whether a renderer's pictures had pixels as it was drawn, and so what it hides while it stays so.</summary>
    private void NoteShown(Renderer renderer, bool isAtHand)
    {
        if (renderer.OpaqueCover is { } cover)
            _shown[renderer] = new Shown(cover, isAtHand, _coverPass);
        else
            _shown.Remove(renderer);
    }

    /// <summary>
    /// Forgets what the items of a run hid, as its kept picture shows them in their stead: their own pictures may go from
    /// the cache meanwhile, and trusted as they were last drawn, they would leave the layers behind them undrawn in the
    /// frame where the kept picture gives way, which would show the screen's blank colour there.
    /// </summary>
    private void ForgetShown(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> run)
    {
        foreach (var index in run)
            _shown.Remove(items[index].Renderer);
    }

    private void ForgetUnseen()
    {
        foreach (var (renderer, shown) in _shown)
        {
            if (_coverPass - shown.LastPass > UnseenPasses || renderer.IsDestroyed)
                _forgotten.Add(renderer);
        }
        foreach (var renderer in _forgotten)
            _shown.Remove(renderer);
        _forgotten.Clear();
    }

    /// <summary>
    /// Draws an item of the pass's own canvas, around what is drawn after it hides, and notes whether its pixels were at
    /// hand; on a kept picture's surface, whose picture may later show where the cover no longer lies, it is drawn whole.
    /// </summary>
    private void DrawItem(ReadOnlySpan<DrawItem> items, int index)
    {
        if (!ReferenceEquals(_painter.Canvas, _canvas))
        {
            DrawItem(items[index]);
            return;
        }

        var item = items[index];
        var area = item.Renderer.PaintedBounds is { } painted ? DeviceArea(painted) : SKRectI.Empty;
        var (cover, hidden) = MostHiding(index, area);
        if (Pixels(hidden) == 0 || Pixels(hidden) < LeastShareHidden * Pixels(area))
        {
            PixelsFilled += Pixels(area);
            DrawItem(item);
            return;
        }

        // All but what is hidden is left to the item, past its bounds too.
        var misses = _painter.Misses;
        foreach (var band in Around(_painter.Canvas.DeviceClipBounds, hidden))
            DrawWithin(item, band);
        var seams = DrawAlongSeams(item, cover, hidden);
        PixelsFilled += Pixels(area) - Pixels(hidden) + seams;
        PixelsLeftUnder += Pixels(hidden) - seams;
        NoteShown(item.Renderer, _painter.Misses == misses);
    }

    /// <summary>
    /// Draws an item along the seams of a cover, within what the cover hides, and answers their pixels: once where the
    /// seams of covers joined together lie over one another.
    /// </summary>
    private long DrawAlongSeams(in DrawItem item, DeviceCover cover, SKRectI hidden)
    {
        _seamBands.Clear();
        for (var i = 0; i < cover.SeamCount; i++)
            AddBands(_seams[cover.FirstSeams + i], hidden);
        _seamBands.Sort(static (one, other) => one.Left.CompareTo(other.Left));

        var filled = 0L;
        var (left, right) = (0, int.MinValue);
        foreach (var band in _seamBands)
        {
            if (band.Left <= right)
            {
                right = Math.Max(right, band.Right);
                continue;
            }
            filled += DrawSeam(item, hidden, left, right);
            (left, right) = band;
        }
        return filled + DrawSeam(item, hidden, left, right);
    }

    /// <summary>Notes the columns of each seam of a row of tiles that reaches into what a cover hides.</summary>
    private void AddBands(Seams seams, SKRectI hidden)
    {
        var (reach, step) = (seams.Reach, seams.Step);
        var first = seams.First + MathF.Ceiling((hidden.Left - reach - seams.First) / step) * step;
        for (var x = first; x < hidden.Right + reach; x += step)
            _seamBands.Add(((int)MathF.Floor(x) - reach, (int)MathF.Ceiling(x) + reach));
    }

    private long DrawSeam(in DrawItem item, SKRectI hidden, int left, int right)
    {
        if (right <= left)
            return 0;

        var seam = SKRectI.Intersect(new SKRectI(left, hidden.Top, right, hidden.Bottom), hidden);
        DrawWithin(item, seam);
        return Pixels(seam);
    }

    private void DrawWithin(in DrawItem item, SKRectI band)
    {
        if (band.IsEmpty)
            return;

        var saved = ClipTo(_painter.Canvas, band);
        DrawItem(item);
        _painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Device pixels that a cover hides, all but the seams along it: the rows of tiles whose seams it leaves out are the
    /// pass's from <paramref name="FirstSeams"/> on.
    /// </summary>
    private readonly record struct DeviceCover(SKRectI Area, int FirstSeams = 0, int SeamCount = 0)
    {
        public long Pixels => (long)Area.Width * Area.Height;
    }

    /// <summary>
    /// Where a row of tiles meets in device pixels: from <paramref name="First"/> along x every <paramref name="Step"/>,
    /// each as wide on either side as <paramref name="Reach"/>.
    /// </summary>
    private readonly record struct Seams(float First, float Step, int Reach);

    /// <summary>What a renderer hid as it was last drawn, and whether all its pictures had pixels then.</summary>
    private readonly record struct Shown(Cover Cover, bool IsAtHand, int LastPass);
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// What the items drawn later hide: a layer of hills covers the sky in the rows below its tops, and the street the hills
/// below its kerb. An item is drawn only around the largest such cover in front of it, and along its seams, where the
/// cover's own pixels are at hand: those of a renderer whose pictures all had pixels when it was last drawn.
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

    private readonly List<DeviceCover> _behind = [];
    private readonly Dictionary<Renderer, Shown> _shown = [];
    private readonly List<Renderer> _forgotten = [];
    private SKCanvas? _canvas;
    private int _coverPass;

    /// <summary>The device pixels that the pass's items have filled so far, as far as they reach.</summary>
    public long PixelsFilled { get; private set; }

    /// <summary>The device pixels that the pass's items were not drawn on, since what is drawn later hides them.</summary>
    public long PixelsLeftUnder { get; private set; }

    /// <summary>Notes, for each item that the view sees, the largest cover of all that is drawn after it.</summary>
    private void FindCovers(in View view, ReadOnlySpan<DrawItem> items)
    {
        _coverPass++;
        _behind.Clear();
        CollectionsMarshal.SetCount(_behind, items.Length);
        var behind = CollectionsMarshal.AsSpan(_behind);
        var largest = new DeviceCover(_hidden);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            behind[i] = largest;
            if (view.Sees(items[i]) && CoverOf(items[i]) is { } cover && cover.Pixels > largest.Pixels)
                largest = cover;
        }
        ForgetUnseen();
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
        var (step, reach) = (MathF.Abs(cover.SeamStep * toDevice.M11), cover.SeamReach * MathF.Abs(toDevice.M11));
        var found = new DeviceCover(area)
        {
            FirstSeam = cover.FirstSeam * toDevice.M11 + toDevice.M31,
            SeamStep = step,
            SeamReach = (int)MathF.Ceiling(reach) + CoverMargin,
        };
        var isSeamed = cover.HasSeams && step < 2 * (2 * found.SeamReach + 1);
        return found.Pixels < LeastCoverPixels || isSeamed ? null : found;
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
        var hidden = SKRectI.Intersect(_behind[index].Area, area);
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
        var seams = DrawAlongSeams(item, _behind[index], hidden);
        PixelsFilled += Pixels(area) - Pixels(hidden) + seams;
        PixelsLeftUnder += Pixels(hidden) - seams;
        NoteShown(item.Renderer, _painter.Misses == misses);
    }

    /// <summary>Draws an item along the seams of a cover, within what the cover hides, and answers their pixels.</summary>
    private long DrawAlongSeams(in DrawItem item, DeviceCover cover, SKRectI hidden)
    {
        if (cover.SeamStep <= 0)
            return 0;

        var (reach, step) = (cover.SeamReach, cover.SeamStep);
        var filled = 0L;
        var first = cover.FirstSeam + MathF.Ceiling((hidden.Left - reach - cover.FirstSeam) / step) * step;
        for (var x = first; x < hidden.Right + reach; x += step)
        {
            var seam = new SKRectI(
                (int)MathF.Floor(x) - reach,
                hidden.Top,
                (int)MathF.Ceiling(x) + reach,
                hidden.Bottom
            );
            seam = SKRectI.Intersect(seam, hidden);
            filled += Pixels(seam);
            DrawWithin(item, seam);
        }
        return filled;
    }

    private void DrawWithin(in DrawItem item, SKRectI band)
    {
        if (band.IsEmpty)
            return;

        var saved = ClipTo(_painter.Canvas, band);
        DrawItem(item);
        _painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>Device pixels that a cover hides, all but the seams along it.</summary>
    private readonly record struct DeviceCover(SKRectI Area)
    {
        public float FirstSeam { get; init; }
        public float SeamStep { get; init; }
        public int SeamReach { get; init; }
        public long Pixels => (long)Area.Width * Area.Height;
    }

    /// <summary>What a renderer hid as it was last drawn, and whether all its pictures had pixels then.</summary>
    private readonly record struct Shown(Cover Cover, bool IsAtHand, int LastPass);
}

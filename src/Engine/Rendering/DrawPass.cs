using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Draws the items of a draw list that one view sees, through their clips and masks.</summary>
internal sealed partial class DrawPass(DrawList list) : IDisposable
{
    // A still run over a backdrop is kept only where its other items lie if that leaves so much of its area to it.
    private const float LeastShareLeft = 0.25f;

    // Device pixels around where a mask's pixels are drawn that its run still takes in.
    private const int MaskSlack = 2;

    private readonly Painter _painter = new();
    private readonly SKPaint _keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint _keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly KeptRuns _kept = new();
    private readonly StillItems _still = new();
    private readonly List<SpriteMask> _runMasks = [];
    private readonly List<SpriteMask> _nextMasks = [];
    private readonly List<int> _run = [];
    private Matrix3x2 _toDevice;
    private SKRectI _hidden;

    public void Draw(SKCanvas canvas, in View view)
    {
        Begin(canvas, view);
        (_canvas, _hidden) = (canvas, view.Hidden);
        var items = list.Items;
        _still.Note(view, items);
        FindCovers(view, items);
        for (var i = 0; i < items.Length; i++)
        {
            if (!view.Sees(items[i]))
                continue;

            var masking = FindMasks(items[i], _runMasks);
            if (masking == Masking.None && _still[i])
            {
                i = GatherRun(view, items, i, Masking.None);
                DrawStill(items);
            }
            else if (masking == Masking.None && !IsHidden(items[i]))
                DrawItem(items, i);
            else if (_runMasks.Count > 0)
            {
                i = GatherRun(view, items, i, masking);
                DrawRun(masking, items);
            }
        }
        _kept.EndPass();
    }

    /// <summary>
    /// The device pixels that the largest of the overlay's opaque pictures covers, as the overlay would be drawn now:
    /// the world drawn before it need not fill them.
    /// </summary>
    public SKRectI FindHidden(SKCanvas canvas, in View overlay)
    {
        Begin(canvas, overlay);
        var hidden = SKRectI.Empty;
        var saved = canvas.Save();
        foreach (ref readonly var item in list.Items)
        {
            if (!overlay.Sees(item) || item.Renderer.Masking != Masking.None || item.Style.Clip is not null)
                continue;

            _painter.Begin(item.Renderer, _toDevice, item.Style.Alpha);
            if (item.Renderer.Hides(_painter) is { } area && Within(area, _painter.ToDevice) is var within)
                hidden = Pixels(within) > Pixels(hidden) ? within : hidden;
        }
        canvas.RestoreToCount(saved);
        return hidden;
    }

    private void Begin(SKCanvas canvas, in View view)
    {
        _toDevice = view.ToDevice;
        (_painter.Canvas, _painter.Density, _painter.MustNotWait) = (canvas, view.Density, view.MustNotWait);
        _painter.Card = view.Card;
    }

    /// <summary>
    /// The whole device pixels that lie within an area of a node, <paramref name="margin"/> pixels in from its edges,
    /// where its matrix neither turns nor slants it; otherwise none.
    /// </summary>
    private SKRectI Within(Rect area, in Matrix3x2 toDevice, int margin = 1)
    {
        if (toDevice.M12 != 0 || toDevice.M21 != 0)
            return SKRectI.Empty;

        var (one, other) = (Vector2.Transform(area.Min, toDevice), Vector2.Transform(area.Max, toDevice));
        var (low, high) = (Vector2.Min(one, other), Vector2.Max(one, other));
        var within = new SKRectI(
            (int)MathF.Ceiling(low.X) + margin,
            (int)MathF.Ceiling(low.Y) + margin,
            (int)MathF.Floor(high.X) - margin,
            (int)MathF.Floor(high.Y) - margin
        );
        return within.Width <= 0 || within.Height <= 0
            ? SKRectI.Empty
            : SKRectI.Intersect(within, _painter.Canvas.DeviceClipBounds);
    }

    /// <summary>Whether all that an item may paint lies where the overlay hides it.</summary>
    private bool IsHidden(in DrawItem item) =>
        !_hidden.IsEmpty && item.Renderer.PaintedBounds is { } painted && _hidden.Contains(DeviceArea(painted));

    /// <summary>What the surfaces of the kept runs weigh.</summary>
    public long KeptBytes => _kept.Bytes;

    public long KeptRunPixelsDrawnAfresh => _kept.DrawnAfresh;

    public IEnumerable<KeptRuns.KeptRun> KeptRuns => _kept.Held;

    public void Dispose()
    {
        _painter.Dispose();
        _keepInside.Dispose();
        _keepOutside.Dispose();
        _kept.Dispose();
    }

    /// <summary>Lists the masks that reach an item, and answers what they do to it.</summary>
    private Masking FindMasks(in DrawItem item, List<SpriteMask> found)
    {
        found.Clear();
        if (item.Renderer.Masking == Masking.None)
            return Masking.None;

        foreach (var (mask, group, isOverlay) in list.Masks)
        {
            if (isOverlay == item.IsOverlay && mask.Reaches(item.Renderer, group))
                found.Add(mask);
        }
        return found.Count == 0 && item.Renderer.Masking == Masking.Outside ? Masking.None : item.Renderer.Masking;
    }

    /// <summary>
    /// Lists the items from <paramref name="start"/> on that the run's masks reach in the same way, or with no masks
    /// the items that lie still, passing over those that would not be drawn, and answers the index of the last item
    /// that it took or passed over.
    /// </summary>
    private int GatherRun(in View view, ReadOnlySpan<DrawItem> items, int start, Masking masking)
    {
        _run.Clear();
        _run.Add(start);
        var i = start + 1;
        for (; i < items.Length; i++)
        {
            if (!view.Sees(items[i]))
                continue;

            var next = FindMasks(items[i], _nextMasks);
            if (next == Masking.Inside && _nextMasks.Count == 0)
                continue;
            if (next != masking || !AreSame(_nextMasks, _runMasks) || (masking == Masking.None && !_still[i]))
                break;
            _run.Add(i);
        }
        return i - 1;
    }

    private static bool AreSame(List<SpriteMask> some, List<SpriteMask> others) =>
        CollectionsMarshal.AsSpan(some).SequenceEqual(CollectionsMarshal.AsSpan(others));

    /// <summary>
    /// Draws the still run that <see cref="GatherRun"/> listed: as it was kept, if that costs less than drawing its
    /// items one by one, as when they overlap or a material paints them.
    /// </summary>
    private void DrawStill(ReadOnlySpan<DrawItem> items)
    {
        var area = AroundRun(items);
        if (area.IsEmpty)
            return;

        var run = CollectionsMarshal.AsSpan(_run);
        var (over, under) = KeptOverBackdrop(items, run, area);
        var kept = _kept.AreaToKeep(items[run[0]].Renderer, over, area);
        if (!StillItems.IsWorthKeeping(items, run, _toDevice, kept))
        {
            DrawItems(items, run);
            return;
        }

        if (kept == area)
        {
            DrawRun(Masking.None, items, kept);
            return;
        }

        // Drawn afresh in a pass where it changed, the run fills only the kept area, which the backdrop's bands leave.
        DrawAround(items, run[..under], area, kept);
        var saved = ClipTo(_painter.Canvas, kept);
        DrawRun(Masking.None, items, kept);
        _painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// What to keep of a still run's area: all of it, or, where a backdrop lies under the run's last items, only where
    /// those lie, with all that is under them. A backdrop is a fill of one colour such as a blackout, which costs a
    /// software driver about half of showing a picture, or a room's wall at the foot of the run: a picture laid to
    /// cover the screen, which fills the run's whole area with nothing under it, so that drawing it around the kept
    /// area costs what showing the kept picture there did. A step's hob and pan then need no full-screen surface, while
    /// the pictures of a street over the sky, which cover the screen with the sky under them, are kept whole. Also how
    /// many of the run's first items, up to the backdrop, are to be drawn around the kept area.
    /// </summary>
    private (SKRectI Kept, int Under) KeptOverBackdrop(
        ReadOnlySpan<DrawItem> items,
        ReadOnlySpan<int> run,
        SKRectI area
    )
    {
        var backdrop = run.Length - 2;
        while (backdrop >= 0 && !items[run[backdrop]].Renderer.IsPlainFill)
            backdrop--;
        if (backdrop < 0 && run.Length > 1 && IsWall(items[run[0]], area))
            backdrop = 0;
        if (backdrop < 0)
            return (area, 0);

        var kept = SKRectI.Intersect(DeviceAreaOf(items, run[(backdrop + 1)..]), area);
        var left = Pixels(area) - Pixels(kept);
        return kept.IsEmpty || left < LeastShareLeft * Pixels(area) ? (area, 0) : (kept, backdrop + 1);
    }

    /// <summary>Whether an item is a room's wall: a whole picture laid to cover the screen, over all of an area.</summary>
    private bool IsWall(in DrawItem item, SKRectI area) =>
        item
            is {
                Renderer: SpriteRenderer { Material: null, Size: null, Alpha: >= 1, Sprite.Texture.CoversScreen: true },
                Style: { Alpha: >= 1, Clip: null },
            }
        && DeviceArea(item.Renderer.Bounds).Contains(area);

    private static long Pixels(SKRectI area) => (long)area.Width * area.Height;

    /// <summary>Draws the items under a run's kept area, its backdrop the last, where they lie around that area.</summary>
    private void DrawAround(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> under, SKRectI area, SKRectI kept)
    {
        var canvas = _painter.Canvas;
        foreach (var band in Around(area, kept))
        {
            if (band.IsEmpty)
                continue;

            var saved = ClipTo(canvas, band);
            foreach (var index in under)
            {
                if (SKRectI.Intersect(DeviceArea(items[index].Renderer.Bounds), band) is { IsEmpty: false })
                    DrawItem(items, index);
            }
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The four bands of an area around a part of it, some of them empty.</summary>
    private static Bands Around(SKRectI area, SKRectI part)
    {
        var bands = new Bands();
        bands[0] = new(area.Left, area.Top, area.Right, part.Top);
        bands[1] = new(area.Left, part.Bottom, area.Right, area.Bottom);
        bands[2] = new(area.Left, part.Top, part.Left, part.Bottom);
        bands[3] = new(part.Right, part.Top, area.Right, part.Bottom);
        return bands;
    }

    /// <summary>Clips the canvas to a band of device pixels, and answers what to restore it to.</summary>
    private static int ClipTo(SKCanvas canvas, SKRectI band)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(band);
        return saved;
    }

    /// <summary>Shows a kept picture, only around what the overlay hides of it.</summary>
    private void Show(KeptPicture picture)
    {
        var canvas = _painter.Canvas;
        var hidden = SKRectI.Intersect(_hidden, picture.Area);
        if (hidden.IsEmpty)
        {
            picture.Show(canvas, paint: null);
            return;
        }

        foreach (var band in Around(picture.Area, hidden))
        {
            if (band.IsEmpty)
                continue;

            var saved = ClipTo(canvas, band);
            picture.Show(canvas, paint: null);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Draws the run that <see cref="GatherRun"/> listed, from its kept picture if it has not changed.</summary>
    private void DrawRun(Masking masking, ReadOnlySpan<DrawItem> items)
    {
        var area =
            masking != Masking.Inside ? AroundRun(items)
            : _painter.Card is null ? DeviceArea(AroundMaskFrames())
            : AroundMasks();
        if (!area.IsEmpty)
            DrawRun(masking, items, area);
    }

    /// <summary>The device pixels of the canvas that an area of the world covers.</summary>
    private SKRectI DeviceArea(Rect around) =>
        SKRectI.Intersect(
            SKRectI.Ceiling(around.Transformed(_toDevice).Grown(1).ToSkia(), outwards: true),
            _painter.Canvas.DeviceClipBounds
        );

    private void DrawRun(Masking masking, ReadOnlySpan<DrawItem> items, SKRectI area)
    {
        var canvas = _painter.Canvas;

        var masks = CollectionsMarshal.AsSpan(_runMasks);
        var drawing = new KeptRuns.Drawing(
            canvas,
            _toDevice,
            masking,
            area,
            masks,
            items,
            CollectionsMarshal.AsSpan(_run)
        );
        var picture = _kept.Find(drawing, out var held, out var isChanging);
        if (picture is { IsKept: true })
            ForgetShown(items, CollectionsMarshal.AsSpan(_run));
        if (picture is not null)
            Keep(picture, held, masking, items, area, isChanging);

        if (picture is { IsKept: true })
            Show(picture);
        else
            DrawMasked(masking, items, area);
    }

    /// <summary>
    /// Makes a run's kept picture if it is not made, or draws over it the items that came to rest on top since, past
    /// the <paramref name="held"/> that it holds. A masked run that <paramref name="isChanging"/> is to be made again
    /// in the next frames, so the layer that its masks are drawn in is left to the context until it lies still.
    /// </summary>
    private void Keep(
        KeptPicture picture,
        int held,
        Masking masking,
        ReadOnlySpan<DrawItem> items,
        SKRectI area,
        bool isChanging
    )
    {
        var isDrawnOver = picture.IsKept && held < _run.Count;
        var kept =
            !picture.IsKept ? picture.BeginKeeping(_painter.Canvas, area)
            : isDrawnOver ? picture.BeginDrawingOver()
            : null;
        if (kept is null)
            return;

        var (canvas, toDevice) = (_painter.Canvas, _toDevice);
        (_painter.Canvas, _toDevice) = (kept, toDevice * Matrix3x2.CreateTranslation(-area.Left, -area.Top));
        if (isDrawnOver)
            DrawItems(items, CollectionsMarshal.AsSpan(_run)[held..]);
        else
            DrawMasked(masking, items, SKRect.Create(area.Width, area.Height), isOnClear: _painter.Card is not null);
        picture.EndKeeping();
        if (!isDrawnOver && !isChanging && masking != Masking.None && _painter.Card is { } card)
            KeptPicture.LetGoOfLayers(card);
        (_painter.Canvas, _toDevice) = (canvas, toDevice);
    }

    /// <summary>
    /// Draws the run's items in one layer, and the masks over them in another that keeps or cuts them. On a canvas that
    /// is clear where the run goes, as a kept picture's new surface on the card, the items need no layer of their own,
    /// and the masks are drawn apart.
    /// </summary>
    private void DrawMasked(Masking masking, ReadOnlySpan<DrawItem> items, SKRect area, bool isOnClear = false)
    {
        if (masking == Masking.None)
        {
            DrawItems(items, CollectionsMarshal.AsSpan(_run));
            return;
        }

        var canvas = _painter.Canvas;
        var unmasked = canvas.Save();
        canvas.ClipRect(area);
        if (!isOnClear)
            canvas.SaveLayer();
        foreach (var index in _run)
            DrawItem(items[index]);

        var keep = masking == Masking.Inside ? _keepInside : _keepOutside;
        if (!isOnClear || canvas.Context is not GRContext card || !DrawMasksApart(card, keep, area))
        {
            canvas.SaveLayer(keep);
            DrawMasks();
        }
        canvas.RestoreToCount(unmasked);
        CardWatch.Made(_painter.Card, $"the layers of a masked run of {_runMasks[0].Node.Name}");
    }

    /// <summary>
    /// Draws the masks on a surface of the kept picture's own size, and lays it over the items as their layer would be:
    /// on the card a layer is rounded up to a power of two each way, which made a door's 906 × 526 one of 1024 × 1024.
    /// The context keeps the surface for the next drawing of the run, as it would the layer. False if none can be had.
    /// </summary>
    private bool DrawMasksApart(GRContext card, SKPaint keep, SKRect area)
    {
        using var apart = MasksSurface(card, SKRectI.Ceiling(area).Size);
        if (apart is null)
            return false;

        var canvas = _painter.Canvas;
        apart.Canvas.ClipRect(area);
        _painter.Canvas = apart.Canvas;
        DrawMasks();
        _painter.Canvas = canvas;
        LayOver(canvas, apart, keep);
        return true;
    }

    /// <summary>A surface on the card to draw a run's masks on apart, of the size its kept picture's surface has.</summary>
    private static SKSurface? MasksSurface(GRContext card, SKSizeI area)
    {
        var size = KeptPicture.SizeOnCard(area);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKSurface.Create(card, budgeted: true, info);
    }

    private static void LayOver(SKCanvas canvas, SKSurface apart, SKPaint keep)
    {
        using var masks = apart.Snapshot();
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(masks, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), keep);
        canvas.RestoreToCount(saved);
    }

    private void DrawMasks()
    {
        foreach (var mask in _runMasks)
        {
            _painter.BeginPlain(mask.Node, _toDevice);
            Guard.Run(
                (mask.Sprite, _painter),
                static call =>
                    call._painter.DrawTexture(call.Sprite!.Texture, call.Sprite.Bounds, Matrix3x2.Identity, Color.White)
            );
        }
    }

    /// <summary>
    /// The device pixels that the run's masks draw on, where alone a run inside them can show: on the card its layers,
    /// textures that the context then keeps for reuse, and the picture that keeps it, leave out what a mask's part
    /// leaves clear in its file. Drawn on the processor, where a narrower clip may shift how a picture's samples step
    /// by a level here and there, the run takes its masks' whole frames, as the film's pictures always have.
    /// </summary>
    private SKRectI AroundMasks()
    {
        var (area, canvas) = (SKRectI.Empty, _painter.Canvas);
        var saved = canvas.Save();
        foreach (var mask in _runMasks)
        {
            if (mask.Sprite is not { } sprite)
                continue;

            _painter.BeginPlain(mask.Node, _toDevice);
            var drawn = _painter.DeviceAreaOf(sprite.Texture, sprite.Bounds, Matrix3x2.Identity);
            area = area.IsEmpty ? drawn : SKRectI.Union(area, drawn);
        }
        canvas.RestoreToCount(saved);

        if (area.IsEmpty)
            return area;

        // The copy that the mask is then drawn from may be a finer one, which a worker finished meanwhile.
        area.Inflate(MaskSlack, MaskSlack);
        return SKRectI.Intersect(area, canvas.DeviceClipBounds);
    }

    private Rect AroundMaskFrames()
    {
        var area = _runMasks[0].Bounds;
        foreach (var mask in _runMasks)
            area = area.Including(mask.Bounds);
        return area;
    }

    private SKRectI AroundRun(ReadOnlySpan<DrawItem> items) => DeviceAreaOf(items, CollectionsMarshal.AsSpan(_run));

    /// <summary>The device pixels around what some items draw; empty if none of them draws anything.</summary>
    private SKRectI DeviceAreaOf(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> indices) =>
        Around(items, indices) is { } around ? DeviceArea(around) : SKRectI.Empty;

    /// <summary>Around what some items draw; null if none of them draws anything.</summary>
    private static Rect? Around(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> indices)
    {
        var area = default(Rect?);
        foreach (var index in indices)
        {
            if (items[index].Renderer.DrawnBounds is { } drawn)
                area = area.Including(drawn);
        }
        return area;
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
            DrawItem(items, index);
    }

    private void DrawItem(in DrawItem item)
    {
        var canvas = _painter.Canvas;
        var saved = canvas.Save();
        if (item.Style.Clip is { } clip)
            canvas.ClipRect(clip.Transformed(_toDevice).ToSkia());

        _painter.Begin(item.Renderer, _toDevice, item.Style.Alpha);
        var misses = _painter.Misses;
        Guard.Run((item.Renderer, _painter), static call => call.Renderer.Draw(call._painter));
        NoteShown(item.Renderer, _painter.Misses == misses);
        canvas.RestoreToCount(saved);
        CardWatch.Drew(_painter.Card, item.Renderer);
    }

    [InlineArray(4)]
    private struct Bands
    {
        private SKRectI _band;
    }

    /// <summary>Some layers of an area of the world or the overlay, and the device pixels that show them.</summary>
    internal readonly record struct View(Rect Area, Rect Target, LayerMask Layers, float Density)
    {
        public bool IsOverlay { get; init; }
        public bool MustNotWait { get; init; }

        /// <summary>The device pixels that what is drawn after covers, which this view's items need not fill.</summary>
        public SKRectI Hidden { get; init; }

        /// <summary>The graphics card that the canvas draws with, if any.</summary>
        public GRContext? Card { get; init; }

        public Matrix3x2 ToDevice =>
            Matrix3x2.CreateTranslation(-Area.Center)
            * Matrix3x2.CreateScale(Target.Width / Area.Width, -Target.Height / Area.Height)
            * Matrix3x2.CreateTranslation(Target.Center);

        public bool Sees(in DrawItem item) =>
            item.IsOverlay == IsOverlay
            && Layers.Contains(item.Renderer.Node.Layer)
            && item.Renderer.Alpha * item.Style.Alpha > 0
            && item.Renderer.Bounds.Overlaps(Area);
    }
}

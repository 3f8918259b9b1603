using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The last drawing of each run of masked or still items, kept in pixels of the canvas. A mask costs two layers as
/// large as what it reaches, and a run that lies still looks the same every frame: it is drawn again only when its
/// masks, its items or their place on the canvas change.
/// </summary>
internal sealed class KeptRuns : IDisposable
{
    // A run not drawn in so many passes, as when it is hidden or gone, lets its pixels go.
    private const int UnusedPasses = 8;

    private readonly Dictionary<(SpriteMask? Mask, Renderer First), Run> _runs = [];
    private int _pass;

    /// <summary>
    /// The device pixels of all the runs that were drawn afresh so far, as when a run first lies still or its items
    /// change: a frame that draws a screenful of them costs as much again as one that shows them.
    /// </summary>
    public long DrawnAfresh { get; private set; }

    /// <summary>What the surfaces of the runs' pictures weigh.</summary>
    public long Bytes => _runs.Values.Sum(static run => run.Picture.Bytes);

    /// <summary>
    /// The kept picture of a run, to show or to make; or null if the run is not known to look as it did when last
    /// drawn, and must be drawn afresh.
    /// </summary>
    public KeptPicture? Find(in Drawing drawing)
    {
        var key = (drawing.Masks.IsEmpty ? null : drawing.Masks[0], drawing.Items[drawing.Shown[0]].Renderer);
        if (!_runs.TryGetValue(key, out var run))
            _runs.Add(key, run = new Run());

        run.LastPass = _pass;
        if (run.IsSteady(drawing))
            return run.Picture;

        DrawnAfresh += drawing.Area.Width * (long)drawing.Area.Height;
        run.Picture.Forget();
        return null;
    }

    /// <summary>Ends a pass of drawing, and lets go of the runs that have long not been drawn.</summary>
    public void EndPass()
    {
        _pass++;
        foreach (var (key, run) in _runs)
        {
            if (_pass - run.LastPass <= UnusedPasses)
                continue;
            run.Picture.Dispose();
            _runs.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var run in _runs.Values)
            run.Picture.Dispose();
        _runs.Clear();
    }

    /// <summary>A run of items that the same masks reach, as it is about to be drawn on a canvas.</summary>
    /// <param name="Shown">The indices in <paramref name="Items"/> of the run's items that are drawn.</param>
    /// <param name="Area">The device pixels that the run can cover.</param>
    internal readonly ref struct Drawing(
        SKCanvas canvas,
        Matrix3x2 toDevice,
        Masking masking,
        SKRectI area,
        ReadOnlySpan<SpriteMask> masks,
        ReadOnlySpan<DrawItem> items,
        ReadOnlySpan<int> shown
    )
    {
        public SKCanvas Canvas { get; } = canvas;
        public Matrix3x2 ToDevice { get; } = toDevice;
        public Masking Masking { get; } = masking;
        public SKRectI Area { get; } = area;
        public ReadOnlySpan<SpriteMask> Masks { get; } = masks;
        public ReadOnlySpan<DrawItem> Items { get; } = items;
        public ReadOnlySpan<int> Shown { get; } = shown;
    }

    private sealed class Run
    {
        private readonly DrawnLikeness _likeness = new();

        public KeptPicture Picture { get; } = new();
        public int LastPass { get; set; }

        public bool IsSteady(in Drawing drawing)
        {
            var likeness = _likeness;
            likeness.Begin(drawing.Canvas, drawing.ToDevice, drawing.Area);
            likeness.Add((int)drawing.Masking);
            foreach (var mask in drawing.Masks)
            {
                likeness.Add(mask.Node.LocalToWorld);
                likeness.Add(mask.Sprite);
            }

            var isKnown = true;
            foreach (var index in drawing.Shown)
            {
                var item = drawing.Items[index];
                var clip = item.Style.Clip ?? default;
                likeness.Add(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y);
                isKnown &= likeness.AddDrawing(item.Renderer, item.Style.Alpha);
            }
            return likeness.MatchesHeld() && isKnown;
        }
    }
}

using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The last drawing of each run of masked or still items, kept in pixels of the canvas. A mask costs two layers as
/// large as what it reaches, and a run that lies still looks the same every frame: it is drawn again only when its
/// masks, its items or their place on the canvas change.
/// </summary>
internal sealed class KeptRuns : IDisposable
{
    // A run not drawn in so many passes, as when it is hidden or gone, or drawn afresh in so many in a row, lets its
    // pixels go.
    private const int UnusedPasses = 8;

    // A still run's picture that holds more than the run now keeps is made again at the smaller size only once the run
    // has kept less for so many passes in a row: a garnish's dish keeps less for a second after each piece is laid, and
    // its tick's pulse takes the tick out of the run for two, each time a new full-screen surface and back.
    private const int ShrinkingPasses = 300;

    private readonly Dictionary<(SpriteMask? Mask, Renderer First), Run> _runs = [];
    private int _pass;

    /// <summary>
    /// The device pixels of all the runs that were drawn afresh so far, as when a run first lies still or its items
    /// change: a frame that draws a screenful of them costs as much again as one that shows them.
    /// </summary>
    public long DrawnAfresh { get; private set; }

    /// <summary>What the surfaces of the runs' pictures weigh.</summary>
    public long Bytes => _runs.Values.Sum(static run => run.Picture.Bytes);

    /// <summary>Each run that holds a surface: the node of its first item, its pixels, and whether a picture is kept.</summary>
    public IEnumerable<KeptRun> Held =>
        _runs
            .Where(static pair => pair.Value.Picture.Bytes > 0)
            .Select(pair => new KeptRun(
                pair.Key.First.Node.Name,
                pair.Key.Mask is not null,
                pair.Value.Picture.Area.Size,
                pair.Value.Picture.Bytes,
                pair.Value.Picture.IsKept,
                _pass - pair.Value.LastPass
            ));

    /// <summary>
    /// The kept picture of a run, to show, to make, or to draw the run's last items over; or null if the run is not
    /// known to look as it did when last drawn, and must be drawn afresh.
    /// </summary>
    /// <param name="held">
    /// How many of the run's shown items the picture holds: all of them once it is made, none while it is to be made,
    /// and the first few when things that came to rest on top have joined the run, to be drawn over it.
    /// </param>
    /// <param name="isChanging">
    /// Whether the picture is to be made anew because the run changed: on the card a masked run is drawn afresh on its
    /// picture's surface, where its items need no layer of their own, and the surface stays at the run's size for the
    /// next change, where a layer is rounded up to a power of two: a door's 906 × 526 took two of 1024 × 1024.
    /// </param>
    public KeptPicture? Find(in Drawing drawing, out int held, out bool isChanging)
    {
        var key = (drawing.Masks.IsEmpty ? null : drawing.Masks[0], drawing.Items[drawing.Shown[0]].Renderer);
        if (!_runs.TryGetValue(key, out var run))
            _runs.Add(key, run = new Run());
        LetGoOfTakenIn(drawing, key.Item1);

        run.LastPass = _pass;
        var look = run.Compare(drawing, out held);
        isChanging = look == Look.Changed && drawing.Masking != Masking.None && drawing.Canvas.Context is not null;
        if (look != Look.Changed)
        {
            run.ChangedPasses = 0;

            // The layer that its masks were drawn in while it changed is no longer needed once it lies still.
            if (run.IsMadeChanging && drawing.Canvas.Context is GRContext card)
                KeptPicture.LetGoOfLayers(card);
            run.IsMadeChanging = false;
            return run.Picture;
        }

        DrawnAfresh += drawing.Area.Width * (long)drawing.Area.Height;
        if (isChanging)
        {
            run.IsMadeChanging = true;
            run.Picture.Forget();
            return run.Picture;
        }

        // A run that goes on changing, as a masked one whose items move, would hold its surface unused all the while.
        if (++run.ChangedPasses > UnusedPasses)
            run.Picture.Dispose();
        else
            run.Picture.Forget();
        return null;
    }

    /// <summary>
    /// The device pixels to keep of a still run with no masks, first <paramref name="first"/>, that would keep
    /// <paramref name="wanted"/> of its <paramref name="area"/>: the area that its picture's surface already holds,
    /// where that takes the wanted one in and lies within the run's area, until the run has wanted less for
    /// <see cref="ShrinkingPasses"/> passes. A run that something moving cuts short for a moment, as a piece just laid
    /// on a dish or a tick that pulses, then goes on drawing on the surface it has, and shows what it held again by
    /// drawing only what rejoined it, rather than making a surface of each size and back.
    /// </summary>
    public SKRectI AreaToKeep(Renderer first, SKRectI wanted, SKRectI area)
    {
        if (!_runs.TryGetValue((null, first), out var run) || run.Picture.Bytes == 0)
            return wanted;

        var held = run.Picture.Area;
        if (held == wanted || !held.Contains(wanted) || !area.Contains(held))
        {
            run.KeptLessSince = null;
            return wanted;
        }

        run.KeptLessSince ??= _pass;
        return _pass - run.KeptLessSince > ShrinkingPasses ? wanted : held;
    }

    // A run whose first item now lies further on in this one, as when what lay under it came to rest and joined it, is
    // not drawn while this one holds it: its pixels go before this run makes its own. Left for as many passes as a
    // hidden run is, which what lies still cannot join and leave so often, the hob step's griddle run stood 6.6 MB at
    // full HD beside the whole screen's run that had taken the griddle in, at the step's highest.
    private void LetGoOfTakenIn(in Drawing drawing, SpriteMask? mask)
    {
        foreach (var index in drawing.Shown[1..])
        {
            var key = (mask, drawing.Items[index].Renderer);
            if (_runs.TryGetValue(key, out var before) && before.LastPass != _pass)
            {
                before.Picture.Dispose();
                _runs.Remove(key);
            }
        }
    }

    /// <summary>
    /// Ends a pass of drawing, and lets go of the runs that have long not been drawn, and at once of those that can never
    /// be drawn again, their first item gone: as a step gave way to the next under the curtain, its full-screen run
    /// stood 7 MB at full HD beside the next step's pictures for eight more passes.
    /// </summary>
    public void EndPass()
    {
        _pass++;
        foreach (var (key, run) in _runs)
        {
            if (_pass - run.LastPass <= UnusedPasses && !key.First.IsDestroyed)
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

    /// <summary>A run's surface, as the workbench tells it.</summary>
    /// <param name="PassesAgo">How many passes ago the run was last drawn.</param>
    internal readonly record struct KeptRun(
        string First,
        bool IsMasked,
        SKSizeI Size,
        long Bytes,
        bool IsKept,
        int PassesAgo
    );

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

    private enum Look
    {
        Changed,
        Same,
        Grown,
    }

    private sealed class Run
    {
        private readonly DrawnLikeness _likeness = new();
        private int _heldItems;

        public KeptPicture Picture { get; } = new();
        public int LastPass { get; set; }

        /// <summary>In how many of the passes that drew it in a row it was drawn afresh.</summary>
        public int ChangedPasses { get; set; }

        /// <summary>The pass since which the run has kept less than its picture's surface holds, if it does.</summary>
        public int? KeptLessSince { get; set; }

        /// <summary>Whether its picture was last made as it changed, with the context keeping the masks' layer.</summary>
        public bool IsMadeChanging { get; set; }

        /// <summary>
        /// How the run looks against its held drawing, and how many of its shown items the kept picture holds.
        /// </summary>
        public Look Compare(in Drawing drawing, out int held)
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
            var heldEnd = default(DrawnLikeness.Place?);
            for (var i = 0; i < drawing.Shown.Length; i++)
            {
                if (i == _heldItems)
                    heldEnd = likeness.Here;
                var item = drawing.Items[drawing.Shown[i]];
                var clip = item.Style.Clip ?? default;
                likeness.Add(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y);
                isKnown &= likeness.AddDrawing(item.Renderer, item.Style.Alpha);
            }

            var grown = heldEnd is { } end && CanDrawOver(drawing) && isKnown && likeness.GrowsHeld(end);
            var look =
                grown ? Look.Grown
                : likeness.MatchesHeld() && isKnown ? Look.Same
                : Look.Changed;
            held = look switch
            {
                Look.Same => drawing.Shown.Length,
                Look.Grown => _heldItems,
                _ => 0,
            };
            _heldItems = drawing.Shown.Length;
            return look;
        }

        // Only what is drawn as it is, with no masks, can be drawn over; and only a picture that was made.
        private bool CanDrawOver(in Drawing drawing) =>
            drawing is { Masking: Masking.None, Masks.IsEmpty: true } && Picture.IsKept;
    }
}

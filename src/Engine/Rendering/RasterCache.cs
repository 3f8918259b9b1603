using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The pixels of a library's SVG textures, safe on any thread. Over its budget it forgets those least recently used.
/// The budget is for pictures made for a window of some 800 pixels high; another window has room for as many more or
/// fewer pixels as its pictures are made with.
/// Pixels that are drawn by a graphics card move there, so that they are not kept twice; only the thread that draws
/// with that card touches them.
/// </summary>
internal sealed partial class RasterCache(long budget = RasterCache.DefaultBudget)
{
    // A step shows some 15 to 40 MB of pictures, and the first frames of a dish, with the restaurant still behind their
    // cover, up to some 80. With 96 MB the process peaked 20 to 40 MB higher after thirty dishes; over a round of every
    // scene this makes 260 pictures again on the frame loop where that made 150, and no frame waits longer for them.
    private const long DefaultBudget = 64L << 20;

    // The scale that the pictures that the budget is for are made at.
    private const float BudgetDensity = 0.75f;

    // Half a second of frames after a picture was last held: what shows it at the window's size has drawn it by then.
    private const int FramesToSettleHeld = 30;

    // Workers beyond these gain little while the frame loop, loading a scene meanwhile, loses more.
    private const int MostWorkers = 4;

    // One for each core but the one that is left to the frame loop.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers);

    private readonly Lock _gate = new();
    private readonly Dictionary<SvgTexture, List<Kept>> _kept = [];
    private readonly ConditionalWeakTable<SKImage, Weight> _weights = new();
    private readonly List<(Raster Retired, GRContext Card)> _retired = [];
    private readonly List<Raster> _unused = [];
    private readonly Dictionary<string, long> _named = [];

    // The share that the scene's loads named each picture at, where all said they show it smaller; zero where any
    // showed it at the window's size.
    private readonly Dictionary<string, float> _namedHeld = [];
    private readonly List<PartLeaving> _partsLeft = [];
    private readonly List<(SvgTexture Texture, long UsedBefore)> _held = [];

    // What was let go of each picture, to be made again as it was. Its variants share one weak reference to it: held,
    // it stayed for as long as the game ran, some 23 pictures a dish with their files' models, long after the library
    // had let them go; one read again once it was collected takes its place.
    private readonly Dictionary<string, List<Variant>> _letGo = [];

    // The pictures collected since they were let go that a load of the scene named, to be made again as they are read
    // again, at the share that the scene's loads show each at.
    private readonly HashSet<string> _againOnReading = [];
    private readonly TaskFactory _background = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler
    );
    private readonly HashSet<SvgTexture> _setAsideInVisit = [];
    private readonly HashSet<string> _opened = [];
    private readonly AsyncLocal<PicturesHeldBack?> _heldBack = new();
    private (string Scene, HashSet<SvgTexture> Pictures) _setAsideInLeft = ("", []);
    private string _loading = "";
    private string _entered = "";
    private long _uses;
    private long _namings;
    private int _framesHeld;
    private int _queued;
    private bool _drawsOnCard;
    private bool _hasSceneEntered;
    private long _waitedTicks;
    private long _movedTicks;
    private int _waits;
    private int _moves;
    private long _readTicks;
    private int _reads;
    private int _drawingThread;
    private bool _hasFreedOnCard;
    private long _leftToCollector;

    /// <summary>Device pixels to a logical one in the window. Zero without a window, where nothing is made ahead.</summary>
    public float WindowDensity { get; set; }

    /// <summary>
    /// The logical screen's size, whose shape tells what part of a picture laid to cover it shows; zero while not known.
    /// </summary>
    public Vector2 ScreenSize { get; set; }

    public long Bytes { get; private set; }

    /// <summary>
    /// What of <see cref="Bytes"/> lies in memory: pixels that workers made ahead and nothing has moved onto a card yet,
    /// and, where nothing draws on a card, all of them.
    /// </summary>
    public long BytesInMemory
    {
        get
        {
            lock (_gate)
                return _kept.Values.Sum(static all => all.Sum(static kept => kept.BytesInMemory));
        }
    }

    /// <summary>
    /// What the collector has been told of pixels in memory that only it frees, as those that someone was given and the
    /// cache has forgotten, until it has freed them.
    /// </summary>
    public long BytesLeftToCollector => Interlocked.Read(ref _leftToCollector);

    // Without a window nothing is made ahead, and pictures are made at the scales that are asked for.
    private long Budget =>
        WindowDensity > 0 ? (long)(budget * MathF.Pow(SvgTexture.Step(WindowDensity) / BudgetDensity, 2)) : budget;

    /// <summary>
    /// What the thread that draws has spent on pixels so far: making them, or waiting for a worker that was, and
    /// moving them onto a card. A frame that costs more than the others tells by it whether its pictures were late.
    /// </summary>
    public FrameLoopCost Spent =>
        new(
            Volatile.Read(ref _waits),
            Stopwatch.GetElapsedTime(0, Volatile.Read(ref _waitedTicks)),
            Volatile.Read(ref _moves),
            Stopwatch.GetElapsedTime(0, Volatile.Read(ref _movedTicks))
        )
        {
            ReadsBack = Volatile.Read(ref _reads),
            ReadingBack = Stopwatch.GetElapsedTime(0, Volatile.Read(ref _readTicks)),
        };

    /// <summary>Are workers still making pixels that were asked for ahead?</summary>
    public bool IsBusy => Volatile.Read(ref _queued) > 0;

    /// <summary>How many times pixels have been asked for: a mark that tells which were used after it.</summary>
    public long Uses
    {
        get
        {
            lock (_gate)
                return _uses;
        }
    }

    /// <summary>How many names loads have given: a mark that tells which pictures were named after it.</summary>
    public long Namings
    {
        get
        {
            lock (_gate)
                return _namings;
        }
    }

    public static RasterCache Of(ContentLibrary library) => library.Parsed("", static () => new RasterCache());

    /// <summary>
    /// The pixels at just that scale, made now if need be; on the card if one is given, with the smaller copies that a
    /// small showing reads if <paramref name="small"/> and they go onto it now.
    /// </summary>
    /// <param name="part">Only that part of the frame, as of a picture laid to cover the screen.</param>
    /// <param name="plainAt">
    /// The scale that it is drawn plainly at, if it is: its pixels may then be read from a sheet that it shares on the
    /// card.
    /// </param>
    public Raster? Exactly(
        SvgTexture texture,
        float scale,
        bool whole,
        GRContext? card = null,
        bool small = false,
        SKRect? part = null,
        float? plainAt = null
    ) => Shown(Drawn(Use(texture, scale, whole, part)), card, small, plainAt);

    /// <summary>
    /// The same, but pixels that are on the screen already stand in: for good if they are finer, and until a worker
    /// has made better ones if they are coarser.
    /// </summary>
    public Raster? Promptly(
        SvgTexture texture,
        float scale,
        bool whole,
        GRContext? card,
        bool small,
        SKRect? part,
        float? plainAt = null
    )
    {
        var shown = BestShown(texture, scale, whole, part, card);
        var wanted = Drawn(shown?.Scale >= scale ? shown : Use(texture, scale, whole, part));
        if (shown is not null && !wanted.IsAtHand(card))
        {
            Queue(wanted);
            return Shown(shown, card, small, plainAt);
        }
        wanted.WasShown = true;
        return Shown(wanted, card, small, plainAt);
    }

    /// <summary>
    /// Frees the card's copies of forgotten pixels, the copies in memory of those that moved to the card, and pixels
    /// made ahead that were forgotten before anything drew them. Only the thread that draws with the card may call
    /// it, between frames.
    /// </summary>
    public void FreeForgotten(GRContext? card)
    {
        if (card is null)
            return;

        List<(Kept Kept, Raster InSheet)>? leaving;
        lock (_gate)
        {
            _drawsOnCard = true;
            _drawingThread = Environment.CurrentManagedThreadId;
            _unused.ForEach(static raster => raster.Image.Dispose());
            _unused.Clear();
            FreeRetired(card, onlyOnCard: false);
            ForgetFreedOnCard(card);
            leaving = LeavingSheetsLetGo(card);
        }
        if (leaving is not null)
            CopyOutOfSheets(leaving, card);
    }

    // A copy on the card that was freed stays with the context, for a texture of its size to be made again, for as
    // long as it fits the context's budget and for seconds after: the curtain's pattern, a screenful, was held so
    // beside the first seconds of every scene, in which it peaks. So a frame that frees some lets go of all that the
    // context keeps unused: purged only by the bytes freed, the context went on keeping the rest up to its budget, and
    // a freeze's ice and frost, 11 MB, stayed so beside the step they thawed over. What the next frame takes again, as
    // a run's layers, it makes anew. Only once no drawing that is still to reach the card reads them.
    private void ForgetFreedOnCard(GRContext card)
    {
        if (!_hasFreedOnCard)
            return;

        card.PurgeUnlockedResources(scratchResourcesOnly: true);
        _hasFreedOnCard = false;
    }

    /// <summary>
    /// Frees the card's copies of pixels that the frame just drawn let go, as those of a step or an overlay that has
    /// gone: that frame was the last to draw with them, and waiting for the next held them beside a screen that no
    /// longer shows them, where a freeze's ice and frost are some 15 MB as the step it thawed over first shows. Copies in
    /// memory that someone was given wait for the next frame, for what runs before it may still read them. Only the
    /// thread that draws with the card may call it, once a frame's drawing is done.
    /// </summary>
    public void FreeLetGoOnCard(GRContext? card)
    {
        if (card is null)
            return;

        lock (_gate)
        {
            FreeRetired(card, onlyOnCard: true);
            _hasFreedOnCard |= KeptPicture.TakeFreedOn(card);
            if (!_hasFreedOnCard)
                return;

            // The frame is drawn: handing its drawing to the card now lets go of what it drew with them.
            card.Flush();
            ForgetFreedOnCard(card);
        }
    }

    private void FreeRetired(GRContext card, bool onlyOnCard)
    {
        for (var i = _retired.Count - 1; i >= 0; i--)
        {
            var (retired, on) = _retired[i];
            if (on != card || onlyOnCard && !retired.Image.IsTextureBacked)
                continue;

            _hasFreedOnCard |= Free(retired);
            _retired.RemoveAt(i);
        }
    }

    // True where that freed pixels on the card: a sheet only once none of its pictures is left in it.
    private bool Free(Raster retired)
    {
        if (retired.Sheet is { } sheet && !sheet.Release(retired.Source))
        {
            NoteLetGo(sheet);
            return false;
        }

        var onCard = retired.Image.IsTextureBacked;
        retired.Image.Dispose();
        return onCard;
    }

    /// <summary>The part of a picture that pixels made ahead for it cover: null for all of it.</summary>
    public SKRect? ShownPart(SvgTexture texture) => texture.PartShownOn(ScreenSize);

    /// <summary>Whether a picture of this path is opened for the first time, and not read again after it was let go.</summary>
    public bool IsFirstOpening(string path)
    {
        lock (_gate)
            return _opened.Add(path);
    }

    /// <summary>Has a worker make the pixels, unless this load holds its pixels back.</summary>
    public void Warm(SvgTexture texture, float scale)
    {
        if (!IsHeldBack(texture))
            Queue(UseAhead(texture, scale));
    }

    /// <summary>
    /// Returns once the pixels are made, or are on a card already; meant for a pool thread. A picture that an earlier
    /// visit of this scene set aside, and that the cache holds no pixels of, stays so, as it does when it is named.
    /// </summary>
    public void Ready(SvgTexture texture, float scale)
    {
        if (!IsHeldBack(texture) && !IsSetAsideHere(texture))
            Make(UseAhead(texture, scale));
    }

    // Pixels on a card are not made again in memory, where they would only take room from others.
    private static void Make(Kept kept)
    {
        if (!kept.IsOnCard && !kept.Pixels.IsValueCreated)
            MadeAtHand(kept);
    }

    // Told only once the pixels are at hand: a drawing that noted the change before then would keep what stood in.
    private static Raster? MadeAtHand(Kept kept)
    {
        var pixels = kept.Pixels.Value;
        kept.Texture.NotePixelsMade();
        return pixels;
    }

    private void Queue(Kept kept)
    {
        if (Interlocked.Exchange(ref kept.IsQueued, true))
            return;

        Interlocked.Increment(ref _queued);
        _background.StartNew(
            static state =>
            {
                var (cache, kept) = ((RasterCache, Kept))state!;
                try
                {
                    if (!kept.IsForgotten)
                        Make(kept);
                }
                finally
                {
                    Interlocked.Decrement(ref cache._queued);
                }
            },
            (this, kept)
        );
    }

    private Kept? BestShown(SvgTexture texture, float scale, bool whole, SKRect? part, GRContext? card)
    {
        lock (_gate)
        {
            if (!_kept.TryGetValue(texture, out var all))
                return null;

            // The list rises in scale: stop at the first that is fine enough.
            Kept? best = null;
            for (var i = 0; i < all.Count && !(best?.Scale >= scale); i++)
            {
                if (all[i].IsWhole == whole && all[i].ShownPart == part && all[i].WasShown && all[i].IsAtHand(card))
                    best = all[i];
            }
            best?.LastUse = ++_uses;
            return best;
        }
    }

    // Pixels made ahead are of the picture's frame, or of the part of it that the screen shows.
    private Kept UseAhead(SvgTexture texture, float scale) => Use(texture, scale, whole: false, ShownPart(texture));

    private Kept Use(SvgTexture texture, float scale, bool whole, SKRect? part)
    {
        lock (_gate)
        {
            if (!_kept.TryGetValue(texture, out var all))
            {
                _kept[texture] = all = [];
                NoteKept(texture);
            }

            Kept? found = null;
            foreach (var kept in all)
                found = kept.Scale == scale && kept.IsWhole == whole && kept.ShownPart == part ? kept : found;
            found ??= Add(all, texture, scale, whole, part);
            found.LastUse = ++_uses;
            return found;
        }
    }

    private static Kept Drawn(Kept kept)
    {
        kept.WasDrawn = true;
        return kept;
    }

    private Kept Add(List<Kept> all, SvgTexture texture, float scale, bool whole, SKRect? part)
    {
        var kept = new Kept(texture, scale, whole, part);
        MakePixelsLater(kept);
        all.Insert(all.FindLastIndex(other => other.Scale < scale) + 1, kept);
        return kept;
    }

    private void MakePixelsLater(Kept kept) =>
        kept.Pixels = new Lazy<Raster?>(() =>
            Count(kept, kept.Texture.Rasterise(kept.Scale, kept.IsWhole, kept.ShownPart))
        );

    private Raster? Shown(Kept kept, GRContext? card, bool small, float? plainAt)
    {
        Raster? onCard;
        Raster? readable;
        lock (_gate)
        {
            onCard = card is null ? null : kept.OnCard(card);
            kept.IsHandedOut |= card is null;
            readable = card is null && IsDrawingThread ? kept.OnlyOnCard() : null;
        }
        if (card is not null && onCard is { } there)
            return there.Sheet is null || IsReadFromSheet(there, small, plainAt)
                ? there
                : OutOfSheet(kept, there, card, small);
        if (readable is { } copy && ReadBack(kept, copy) is { } readBack)
            return readBack;
        if (AwaitPixels(kept) is not { } pixels)
            return null;
        if (card is null)
            return pixels;

        var start = Stopwatch.GetTimestamp();
        var moved =
            (IsReadFromSheet(pixels, small, plainAt) ? MoveToSheet(kept, pixels, card) : null)
            ?? MoveToCard(kept, pixels, card, small);
        Interlocked.Add(ref _movedTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref _moves);
        return moved;
    }

    /// <summary>
    /// Pixels that moved onto the card and are then read without one, as a colour picked from them or a touch tested
    /// against them, are copied back from the card: making them again from the drawing took the frame loop as long as
    /// making them had taken a worker, some 17 ms for a pineapple's skin under load. The copy stays with the others.
    /// </summary>
    private Raster? ReadBack(Kept kept, Raster onCard)
    {
        var start = Stopwatch.GetTimestamp();
        if (ReadFrom(onCard) is not { } image)
            return null;

        // Swapped in as the card's copy is, unless a worker made the pixels again meanwhile.
        var copy = new Raster(image, onCard.Area);
        Lazy<Raster?> pixels;
        lock (_gate)
        {
            if (!kept.Pixels.IsValueCreated || kept.Pixels.Value is null)
                kept.Pixels = new Lazy<Raster?>(() => Count(kept, copy));
            pixels = kept.Pixels;
        }
        if (pixels.Value?.Image != image)
            image.Dispose();
        Interlocked.Add(ref _readTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref _reads);
        return pixels.Value;
    }

    // Only the thread that draws with the card touches the pixels on it.
    private bool IsDrawingThread => _drawingThread == Environment.CurrentManagedThreadId;

    private Raster? AwaitPixels(Kept kept)
    {
        if (kept.Pixels.IsValueCreated)
            return kept.Pixels.Value;

        var start = Stopwatch.GetTimestamp();
        var pixels = MadeAtHand(kept);
        Interlocked.Add(ref _waitedTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref _waits);
        return pixels;
    }

    /// <summary>
    /// Gives the card a copy of the pixels and lets go of them here, where they are made again only if asked for
    /// without a card. Pixels first shown small go with their smaller copies: otherwise the card makes a copy that
    /// has them, in the budget of what it keeps for itself, where a page of pictures popping in pushed out those
    /// of the others, to be made again a frame later.
    /// </summary>
    private Raster MoveToCard(Kept kept, Raster pixels, GRContext card, bool small)
    {
        var copy = pixels.OnCard(card, small);
        CardWatch.Made(card, $"the card's copy of {kept.Texture.Name} at {kept.Scale:F2}");
        if (copy is not { } onCard)
        {
            lock (_gate)
                kept.IsHandedOut = true;
            return pixels;
        }

        bool isOnlyHere;
        lock (_gate)
            isOnlyHere = Moved(kept, pixels, onCard, card);
        if (isOnlyHere)
            pixels.Image.Dispose();
        return onCard;
    }

    /// <summary>
    /// Keeps the card's copy in place of the pixels in memory; true where nobody else was given those, and the caller
    /// is to free them once out of the lock.
    /// </summary>
    private bool Moved(Kept kept, Raster inMemory, Raster onCard, GRContext card)
    {
        // The copy in memory goes as soon as the card has its own, unless someone was given it: then it is freed with
        // the forgotten ones, before the next frame, rather than whenever the collector comes by, for a quiet frame
        // loop allocates so little that it may not come for minutes. A scene that opens moves tens of megabytes onto
        // the card in its first frame, which would otherwise all be held twice until the next.
        if (kept.IsHandedOut)
            _retired.Add((inMemory, card));
        if (KeptOnCard(kept, onCard, card))
            MakePixelsLater(kept);
        return !kept.IsHandedOut;
    }

    /// <summary>
    /// Keeps a new copy on the card in place of the one before it, unless a worker forgot the picture meanwhile: then
    /// the copy goes with the forgotten ones. True where it is kept.
    /// </summary>
    private bool KeptOnCard(Kept kept, Raster onCard, GRContext card)
    {
        if (kept.IsForgotten)
        {
            _retired.Add((onCard, card));
            return false;
        }

        Retire(kept);
        kept.Keep(onCard, card);
        return true;
    }

    private Raster? Count(Kept kept, Raster? raster)
    {
        if (raster is not { Image.Info.BytesSize64: var bytes })
            return null;

        lock (_gate)
        {
            // Where the processor draws, the pixels are shared with the drawing threads from the start, and only the
            // collector frees them, even with the cache.
            if (!_drawsOnCard)
                Weigh(raster.Value);

            // Forgotten while a worker made them: nobody wants them any more.
            if (kept.IsForgotten)
            {
                LeaveForgotten(kept, raster.Value);
                return raster;
            }

            Bytes += bytes;
            if (Bytes > Budget)
                ForgetOldest();
            kept.Bytes += bytes;
        }
        return raster;
    }

    private void ForgetOldest()
    {
        var made = _kept.Values.SelectMany(all => all.Where(kept => kept.Bytes > 0), (all, kept) => (all, kept));
        foreach (var (all, kept) in made.OrderBy(pair => pair.kept.LastUse).ToList().TakeWhile(_ => Bytes > Budget))
            Forget(all, kept);
    }

    private void Forget(List<Kept> all, Kept kept)
    {
        all.Remove(kept);
        Bytes -= kept.Bytes;
        kept.IsForgotten = true;
        Retire(kept);

        if (kept.Pixels.IsValueCreated && kept.Pixels.Value is { } pixels)
            LeaveForgotten(kept, pixels);
    }

    // Where pixels are drawn from the card, those in memory that nobody was given can go at once, rather than when the
    // collector comes by: a scene that opens many pictures may make more than fit. Those that someone was given may
    // still be drawn or read by another thread, so the collector frees them, and is told their weight from now on,
    // until it has. Told of all pixels as they were made, it counted those that the cache frees itself as they move to
    // the card, and its own, which no collection can free: the map's street, made anew lot by lot as a finger crossed
    // it and back, had the runtime collect the whole heap some ten times while the street moved, freeing none of them.
    private void LeaveForgotten(Kept kept, Raster pixels)
    {
        if (_drawsOnCard && !kept.IsHandedOut)
            _unused.Add(pixels);
        else
            Weigh(pixels);
    }

    // Once for each image, however often it is left.
    private void Weigh(Raster pixels)
    {
        if (!_weights.TryGetValue(pixels.Image, out _))
            _weights.Add(pixels.Image, new Weight(this, pixels.Image.Info.BytesSize64));
    }

    private void Retire(Kept kept)
    {
        if (kept.LetGo() is { } retired)
            _retired.Add(retired);
    }

    /// <summary>The pictures of a part that has gone or been set aside, and the mark of the names that it spares.</summary>
    /// <param name="AsideIn">The scene that set the part aside; null for a part that has gone.</param>
    public readonly record struct PartLeaving(HashSet<SvgTexture> Pictures, long NamedSince, string? AsideIn)
    {
        public bool IsSetAside => AsideIn is not null;
    }

    /// <summary>Holds the collector's pressure for as long as the image that it is tied to lives.</summary>
    private sealed class Weight
    {
        private readonly RasterCache _cache;
        private readonly long _bytes;

        public Weight(RasterCache cache, long bytes)
        {
            (_cache, _bytes) = (cache, bytes);
            Interlocked.Add(ref cache._leftToCollector, bytes);
            GC.AddMemoryPressure(bytes);
        }

        ~Weight()
        {
            GC.RemoveMemoryPressure(_bytes);
            Interlocked.Add(ref _cache._leftToCollector, -_bytes);
        }
    }

    /// <summary>Pixels of a picture as they were made, to be made again so.</summary>
    /// <param name="Picture">The picture, or the one read again in its place, for as long as anything else holds it.</param>
    /// <param name="AsideIn">The scene of the part that set them aside; null where a scene or a part let them go.</param>
    private readonly record struct Variant(
        WeakReference<SvgTexture> Picture,
        float Scale,
        bool IsWhole,
        SKRect? Part,
        string? AsideIn
    );

    private sealed class Kept(SvgTexture texture, float scale, bool isWhole, SKRect? shownPart)
    {
        public bool IsQueued;
        private Raster? _onCard;
        private GRContext? _card;

        public SvgTexture Texture => texture;
        public float Scale => scale;
        public bool IsWhole => isWhole;

        /// <summary>The part of the frame that the pixels cover, or null for all that the picture draws.</summary>
        public SKRect? ShownPart => shownPart;
        public bool IsForgotten { get; set; }

        /// <summary>Were its pixels in memory given to someone, who may still draw with them?</summary>
        public bool IsHandedOut { get; set; }
        public bool IsOnCard => _onCard is not null;

        /// <summary>The pixels on the card, or those in memory; null while none are made.</summary>
        public Raster? Made => _onCard ?? (Pixels.IsValueCreated ? Pixels.Value : null);
        public bool IsMade => IsOnCard || Pixels.IsValueCreated;
        public Lazy<Raster?> Pixels { get; set; } = null!;
        public bool WasShown { get; set; }

        /// <summary>Did anything draw or read the pixels, rather than only have them made ahead?</summary>
        public bool WasDrawn { get; set; }
        public long LastUse { get; set; }
        public long Bytes { get; set; }

        public Raster? OnCard(GRContext card) => card == _card ? _onCard : null;

        /// <summary>The pixels on the card where there are none in memory.</summary>
        public Raster? OnlyOnCard() => Pixels.IsValueCreated ? null : _onCard;

        public long BytesInMemory => Pixels.IsValueCreated ? Pixels.Value?.Image.Info.BytesSize64 ?? 0 : 0;

        public bool IsAtHand(GRContext? card) => card is not null && OnCard(card) is not null || Pixels.IsValueCreated;

        public void Keep(Raster onCard, GRContext card) => (_onCard, _card) = (onCard, card);

        public (Raster, GRContext)? LetGo()
        {
            if (_onCard is not { } onCard || _card is not { } card)
                return null;

            (_onCard, _card) = (null, null);
            return (onCard, card);
        }
    }
}

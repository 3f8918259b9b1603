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
internal sealed class RasterCache(long budget = RasterCache.DefaultBudget)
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
    private readonly List<PartLeaving> _partsLeft = [];
    private readonly List<(SvgTexture Texture, long UsedBefore)> _held = [];
    private readonly Dictionary<string, List<Variant>> _letGo = [];
    private readonly TaskFactory _background = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler
    );
    private readonly HashSet<SvgTexture> _setAsideInVisit = [];
    private readonly HashSet<string> _opened = [];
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
    public Raster? Exactly(
        SvgTexture texture,
        float scale,
        bool whole,
        GRContext? card = null,
        bool small = false,
        SKRect? part = null
    ) => Shown(Drawn(Use(texture, scale, whole, part)), card, small);

    /// <summary>
    /// The same, but pixels that are on the screen already stand in: for good if they are finer, and until a worker
    /// has made better ones if they are coarser.
    /// </summary>
    public Raster? Promptly(SvgTexture texture, float scale, bool whole, GRContext? card, bool small, SKRect? part)
    {
        var shown = BestShown(texture, scale, whole, part, card);
        var wanted = Drawn(shown?.Scale >= scale ? shown : Use(texture, scale, whole, part));
        if (shown is not null && !wanted.IsAtHand(card))
        {
            Queue(wanted);
            return Shown(shown, card, small);
        }
        wanted.WasShown = true;
        return Shown(wanted, card, small);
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

        lock (_gate)
        {
            _drawsOnCard = true;
            _drawingThread = Environment.CurrentManagedThreadId;
            _unused.ForEach(static raster => raster.Image.Dispose());
            _unused.Clear();
            for (var i = _retired.Count - 1; i >= 0; i--)
            {
                if (_retired[i].Card != card)
                    continue;

                _retired[i].Retired.Image.Dispose();
                _retired.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// A scene that replaces the others is on its way: the pictures that loads name from now on are its own, whether or
    /// not it shows them at once.
    /// </summary>
    /// <param name="scene">Its name: what an earlier visit of it set aside stays so when it names it again.</param>
    public void BeginScene(string scene)
    {
        lock (_gate)
        {
            _loading = scene;
            _named.Clear();
            _partsLeft.Clear();
        }
    }

    /// <summary>
    /// A load names the picture at this path, which its scene may show. Pixels of it that a scene left behind had are
    /// made again by the workers, as they were before they were let go: the loader opens a picture only once, and the
    /// scene that names it again would otherwise make them on the frame loop as it shows it. Those that an earlier
    /// visit of the same scene set aside stay so, for its parts to make them ahead as they are about to show
    /// (<see cref="MakeAhead"/>): a dish made again the final effect and the overlays of the dish before, some 70 MB
    /// at full HD, only to set them aside in its first frames, and the map every lot far from the camera.
    /// </summary>
    public void Name(string path)
    {
        if (WindowDensity <= 0)
            return;

        List<Variant> again;
        lock (_gate)
        {
            _named[path] = ++_namings;
            if (!_letGo.TryGetValue(path, out var variants))
                return;

            again = variants.FindAll(variant => variant.AsideIn != _loading);
            variants.RemoveAll(variant => variant.AsideIn != _loading);
            if (variants.Count == 0)
                _letGo.Remove(path);
        }
        foreach (var (texture, scale, isWhole, part, _) in again)
            Queue(Use(texture, scale, isWhole, part));
    }

    /// <summary>
    /// A scene has replaced the others; the next frame drawn tells which pictures it shows. The parts that it sets aside
    /// from now on are its own, also while the next scene is loaded behind it.
    /// </summary>
    public void SceneEntered(string scene)
    {
        lock (_gate)
        {
            _setAsideInLeft = (_entered, [.. _setAsideInVisit]);
            _setAsideInVisit.Clear();
            _entered = scene;
            _hasSceneEntered = WindowDensity > 0;
        }
    }

    /// <summary>
    /// A part of a scene has gone, as a dish's step does, or is set aside until later: the next frame drawn tells which
    /// of the pictures that it showed are still shown. Those that a load named after <paramref name="namedSince"/> stay.
    /// </summary>
    /// <param name="isSetAside">
    /// The part stays, hidden, as a dish's final effect does until the last step: its pictures go unless an active
    /// renderer may show them, also those still being made, and <see cref="MakeAhead"/> makes them again as they were.
    /// </param>
    public void PartLeft(IEnumerable<Texture> pictures, long namedSince, bool isSetAside = false)
    {
        if (WindowDensity <= 0)
            return;

        var own = pictures.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
            _partsLeft.Add(new(own, namedSince, isSetAside ? _entered : null));
    }

    /// <summary>
    /// Has the workers make the pixels of pictures that the cache holds none of, as a part of the scene that is about to
    /// show needs them: those that were let go as they were, others as a load would have made them ahead.
    /// </summary>
    /// <returns>Whether those pixels are all made.</returns>
    public Func<bool> MakeAhead(IEnumerable<Texture> pictures)
    {
        if (WindowDensity <= 0)
            return static () => true;

        var queued = new List<Kept>();
        foreach (var texture in pictures.OfType<SvgTexture>().Distinct())
        {
            List<Variant>? again;
            lock (_gate)
            {
                if (_kept.TryGetValue(texture, out var all) && all.Count > 0)
                    continue;
                _letGo.Remove(texture.Path, out again);
            }
            var ahead = new Variant(texture, texture.AheadScale(WindowDensity), false, ShownPart(texture), null);
            foreach (var (_, scale, isWhole, part, _) in again ?? [ahead])
                queued.Add(Use(texture, scale, isWhole, part));
        }
        queued.ForEach(Queue);
        return () => queued.TrueForAll(static kept => kept.IsMade || kept.IsForgotten);
    }

    /// <summary>
    /// The parts that have gone since this was last asked, each with the mark of the names that it spares; null if none
    /// has.
    /// </summary>
    public List<PartLeaving>? TakePartsLeft()
    {
        lock (_gate)
        {
            if (_partsLeft.Count == 0)
                return null;

            var parts = _partsLeft.ToList();
            _partsLeft.Clear();
            return parts;
        }
    }

    /// <summary>Has a scene replaced the others since this was last asked?</summary>
    public bool TakeSceneEntered()
    {
        lock (_gate)
        {
            var hasEntered = _hasSceneEntered;
            _hasSceneEntered = false;
            return hasEntered;
        }
    }

    /// <summary>
    /// Called with the first frame drawn after a scene replaced the others: forgets the pixels of the pictures that
    /// the scenes left behind, those that neither that frame used, nor a renderer that is still there may show, nor a
    /// load of the new scene named. Kept to the budget instead, they stayed until newer pictures pushed them out: a
    /// dish held the restaurant's table and icons, the restaurant the last dish's steps, some 30 MB at full HD, and
    /// pushed out for them pictures that the scene had made ahead and not yet shown, which the frame loop then made
    /// again.
    /// </summary>
    /// <param name="usedSince">What <see cref="Uses"/> was as the frame began.</param>
    /// <param name="shown">The pictures of the renderers in the scenes.</param>
    public void LetGoOfScenesLeft(long usedSince, IEnumerable<Texture> shown)
    {
        var wanted = shown.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
        {
            // A part that the new scene set aside as it began is taken with the next frame.
            _partsLeft.RemoveAll(static part => !part.IsSetAside);
            foreach (var (texture, all) in _kept)
            {
                if (!wanted.Contains(texture) && !_named.ContainsKey(texture.Path))
                    LetGo(
                        texture,
                        all,
                        usedSince,
                        _setAsideInLeft.Pictures.Contains(texture) ? _setAsideInLeft.Scene : null
                    );
            }
            _setAsideInLeft = ("", []);
            ForgetBare();
        }
    }

    // A picture that no pixels are kept of any more is not held for them either: its file, drawing and model go once
    // nothing else has it, as the scene that showed it has gone. Some 800 stayed after a round of eleven scenes.
    private void ForgetBare()
    {
        foreach (
            var texture in _kept.Where(static pair => pair.Value.Count == 0).Select(static pair => pair.Key).ToList()
        )
            _kept.Remove(texture);
    }

    /// <summary>
    /// A renderer shows the picture at the size that it is held at, which its pixels are made at too. Larger pixels
    /// that were only asked for ahead and are not made yet are not kept: what shows the picture larger has them made.
    /// </summary>
    public void Hold(SvgTexture texture, float scale)
    {
        if (WindowDensity <= 0)
            return;

        lock (_gate)
        {
            _held.Add((texture, _uses));
            _framesHeld = 0;
            if (_kept.TryGetValue(texture, out var all))
            {
                foreach (var kept in all.FindAll(kept => kept.Scale > scale && !kept.WasDrawn && !kept.IsMade))
                    Forget(all, kept);
            }
        }
        Queue(UseAhead(texture, scale));
    }

    /// <summary>
    /// Counts a frame drawn, and answers true once the pictures held lately have been so for long enough that what shows
    /// them larger would have drawn them.
    /// </summary>
    public bool TakeHeldSettled()
    {
        lock (_gate)
            return _held.Count > 0 && ++_framesHeld >= FramesToSettleHeld;
    }

    /// <summary>
    /// Forgets the pixels that the pictures held lately got at the window's size as they opened, where nothing drew them
    /// since and no active renderer may show them: those that show them, show them at the size they are held at. These
    /// are not made again by a later load, and those that a worker is still making are dropped once made.
    /// </summary>
    /// <param name="active">The pictures of the active renderers in the scenes.</param>
    public void LetGoOfLargerThanHeld(IEnumerable<Texture> active)
    {
        var activeNow = active.OfType<SvgTexture>().ToHashSet();
        lock (_gate)
        {
            foreach (var (texture, usedBefore) in _held)
            {
                if (!activeNow.Contains(texture) && _kept.TryGetValue(texture, out var all))
                    ForgetLarger(all, texture.HeldScale(WindowDensity), usedBefore);
            }
            _held.Clear();
        }
    }

    private void ForgetLarger(List<Kept> all, float held, long usedSince)
    {
        foreach (var kept in all.FindAll(kept => kept.Scale > held && kept.LastUse <= usedSince))
            Forget(all, kept);
    }

    /// <summary>
    /// Called with the first frame drawn after parts of a scene have gone: forgets the pixels of the pictures that they
    /// showed, but not of those that this frame used, a renderer that is still there may show, or a load named after
    /// the part's mark. Between two steps of a dish the pictures of those before stayed until the budget pushed them
    /// out: by a dish's final effect, the cache held some 20 MB more at full HD, and was full.
    /// </summary>
    /// <param name="usedSince">What <see cref="Uses"/> was as the frame began.</param>
    /// <param name="shown">The pictures of the renderers in the scenes.</param>
    /// <param name="active">The pictures of the active renderers in the scenes, which parts set aside spare.</param>
    public void LetGoOfPartsLeft(
        List<PartLeaving> parts,
        long usedSince,
        IEnumerable<Texture> shown,
        IEnumerable<Texture> active
    )
    {
        var wanted = shown.OfType<SvgTexture>().ToHashSet();
        var activeNow = parts.Exists(part => part.IsSetAside) ? active.OfType<SvgTexture>().ToHashSet() : [];
        lock (_gate)
        {
            foreach (var (pictures, namedSince, asideIn) in parts)
            {
                foreach (var texture in pictures)
                {
                    var isNamed = _named.TryGetValue(texture.Path, out var naming) && naming > namedSince;
                    var isShown = (asideIn is null ? wanted : activeNow).Contains(texture);
                    if (isShown || isNamed || !_kept.TryGetValue(texture, out var all))
                        continue;
                    if (asideIn is not null)
                        SetAside(texture, all, usedSince, asideIn);
                    else
                        LetGo(texture, all, usedSince, _setAsideInVisit.Contains(texture) ? _entered : null);
                }
            }
        }
    }

    // All its pixels go, made or still being made, and are remembered, to be made again when the part is about to show.
    private void SetAside(SvgTexture texture, List<Kept> all, long usedSince, string scene)
    {
        if (scene == _entered)
            _setAsideInVisit.Add(texture);
        foreach (var kept in all.FindAll(kept => kept.LastUse <= usedSince))
        {
            Forget(all, kept);
            Remember(texture, kept, asideIn: scene);
        }
    }

    // What was let go, to be made again as it was when a scene asks for the picture, or set aside by a part of the
    // scene named, to be made again when that part is about to show.
    private void Remember(SvgTexture texture, Kept kept, string? asideIn)
    {
        if (!_letGo.TryGetValue(texture.Path, out var variants))
            _letGo[texture.Path] = variants = [];
        variants.Add(new(texture, kept.Scale, kept.IsWhole, kept.Part, asideIn));
    }

    // Pixels that a worker is still making are left to the budget. A load that names the picture again has the
    // workers make those let go that something drew. Those made ahead for a scene that never showed them, as the
    // kitchenware of the steps that a dish did not have, were made again by every later scene that named them, some
    // 20 MB in a dish at full HD; now they are made as any picture is, by a load whose own file names them, or as they
    // are first drawn. A picture that a part of the scene had set aside before it showed, as a dish's final effect, is
    // remembered as set aside by that scene: its next visit sets the part aside again as it begins, and makes it ahead
    // as it is about to show.
    private void LetGo(SvgTexture texture, List<Kept> all, long usedSince, string? asideIn)
    {
        foreach (var kept in all.FindAll(kept => kept.LastUse <= usedSince && kept.Bytes > 0))
        {
            Forget(all, kept);
            if (kept.WasDrawn)
                Remember(texture, kept, asideIn);
        }
    }

    /// <summary>The part of a picture that pixels made ahead for it cover: null for all of it.</summary>
    public SKRect? ShownPart(SvgTexture texture) => texture.PartShownOn(ScreenSize);

    /// <summary>Whether a picture of this path is opened for the first time, and not read again after it was let go.</summary>
    public bool IsFirstOpening(string path)
    {
        lock (_gate)
            return _opened.Add(path);
    }

    /// <summary>Has a worker make the pixels.</summary>
    public void Warm(SvgTexture texture, float scale) => Queue(UseAhead(texture, scale));

    /// <summary>
    /// Returns once the pixels are made, or are on a card already; meant for a pool thread. A picture that an earlier
    /// visit of this scene set aside, and that the cache holds no pixels of, stays so, as it does when it is named.
    /// </summary>
    public void Ready(SvgTexture texture, float scale)
    {
        if (!IsSetAsideHere(texture))
            Make(UseAhead(texture, scale));
    }

    private bool IsSetAsideHere(SvgTexture texture)
    {
        lock (_gate)
        {
            return _letGo.TryGetValue(texture.Path, out var variants)
                && variants.Exists(variant => variant.AsideIn == _loading)
                && !(_kept.TryGetValue(texture, out var all) && all.Count > 0);
        }
    }

    // Pixels on a card are not made again in memory, where they would only take room from others.
    private static void Make(Kept kept)
    {
        if (!kept.IsOnCard)
            _ = kept.Pixels.Value;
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
                if (all[i].IsWhole == whole && all[i].Part == part && all[i].WasShown && all[i].IsAtHand(card))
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
                _kept[texture] = all = [];

            Kept? found = null;
            foreach (var kept in all)
                found = kept.Scale == scale && kept.IsWhole == whole && kept.Part == part ? kept : found;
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
        kept.Pixels = new Lazy<Raster?>(() => Count(kept, kept.Texture.Rasterise(kept.Scale, kept.IsWhole, kept.Part)));

    private Raster? Shown(Kept kept, GRContext? card, bool small)
    {
        Raster? readable;
        lock (_gate)
        {
            if (card is not null && kept.OnCard(card) is { } onCard)
                return onCard;

            kept.IsHandedOut |= card is null;
            readable = card is null && IsDrawingThread ? kept.OnlyOnCard() : null;
        }
        if (readable is { } copy && ReadBack(kept, copy) is { } readBack)
            return readBack;
        if (AwaitPixels(kept) is not { } pixels)
            return null;
        if (card is null)
            return pixels;

        var start = Stopwatch.GetTimestamp();
        var moved = MoveToCard(kept, pixels, card, small);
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
        if (onCard.Image.ToRasterImage(ensurePixelData: true) is not { } image)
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
        var pixels = kept.Pixels.Value;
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
        if (pixels.OnCard(card, small) is not { } onCard)
        {
            lock (_gate)
                kept.IsHandedOut = true;
            return pixels;
        }

        bool isOnlyHere;
        lock (_gate)
        {
            // The copy in memory goes as soon as the card has its own, unless someone was given it: then it is freed
            // with the forgotten ones, before the next frame, rather than whenever the collector comes by, for a quiet
            // frame loop allocates so little that it may not come for minutes. A scene that opens moves tens of
            // megabytes onto the card in its first frame, which would otherwise all be held twice until the next.
            isOnlyHere = !kept.IsHandedOut;
            if (!isOnlyHere)
                _retired.Add((pixels, card));
            if (kept.IsForgotten)
                _retired.Add((onCard, card));
            else
            {
                Retire(kept);
                kept.Keep(onCard, card);
                MakePixelsLater(kept);
            }
        }
        if (isOnlyHere)
            pixels.Image.Dispose();
        return onCard;
    }

    private Raster? Count(Kept kept, Raster? raster)
    {
        if (raster is not { Image.Info.BytesSize64: var bytes })
            return null;

        // Pixels that move to the card are freed by the drawing thread the frame after their upload, and so are
        // forgotten copies on the card. Pixels that stay in memory, as when the processor draws, may still be drawn
        // by another thread once they are forgotten, so the collector frees them, and must know their weight until
        // it has.
        _weights.Add(raster.Value.Image, new Weight(bytes));
        lock (_gate)
        {
            // Forgotten while a worker made them: nobody wants them any more.
            if (kept.IsForgotten)
            {
                if (_drawsOnCard && !kept.IsHandedOut)
                    _unused.Add(raster.Value);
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

        // Where pixels are drawn from the card, those in memory that nobody was given can go at once, rather than when
        // the collector comes by: a scene that opens many pictures may make more than fit.
        if (_drawsOnCard && kept.UnusedPixels() is { } unused)
            _unused.Add(unused);
    }

    private void Retire(Kept kept)
    {
        if (kept.LetGo() is { } retired)
            _retired.Add(retired);
    }

    /// <summary>The largest pixels held now, the largest first, and what the drawings of the pictures weigh.</summary>
    public Holding Held(int count)
    {
        lock (_gate)
        {
            var recorded = _kept.Keys.Where(static texture => texture.IsRecorded).ToList();
            var inMemory = _kept
                .Values.SelectMany(static all => all)
                .Where(static kept => kept.BytesInMemory > 0)
                .ToList();
            return new(
                [
                    .. _kept
                        .Values.SelectMany(static all => all.Where(static kept => kept.Bytes > 0))
                        .OrderByDescending(static kept => kept.Bytes)
                        .Take(count)
                        .Select(static kept => new HeldPixels(
                            kept.Texture.Path,
                            kept.Made?.Image.Info.Size ?? default,
                            kept.Bytes,
                            kept.WasDrawn,
                            kept.IsOnCard,
                            kept.IsOnCard && kept.BytesInMemory > 0
                        )),
                ],
                recorded.Count,
                recorded.Sum(static texture => (long)texture.Picture.ApproximateBytesUsed)
            )
            {
                MadeAhead = inMemory.Where(static kept => !kept.WasDrawn).Sum(static kept => kept.BytesInMemory),
                AlsoOnCard = inMemory.Where(static kept => kept.IsOnCard).Sum(static kept => kept.BytesInMemory),
            };
        }
    }

    /// <summary>The largest pixels held, and the pictures whose drawings are recorded, with what those weigh.</summary>
    /// <summary>Pixels made or awaited on the thread that draws, and pixels moved from it onto a card.</summary>
    public readonly record struct FrameLoopCost(int Waits, TimeSpan Waited, int Moves, TimeSpan Moving)
    {
        /// <summary>Pixels on a card that were read without one, and copied back from it.</summary>
        public int ReadsBack { get; init; }
        public TimeSpan ReadingBack { get; init; }

        public static FrameLoopCost operator -(FrameLoopCost after, FrameLoopCost before) =>
            new(
                after.Waits - before.Waits,
                after.Waited - before.Waited,
                after.Moves - before.Moves,
                after.Moving - before.Moving
            )
            {
                ReadsBack = after.ReadsBack - before.ReadsBack,
                ReadingBack = after.ReadingBack - before.ReadingBack,
            };
    }

    public readonly record struct Holding(List<HeldPixels> Largest, int Recorded, long RecordedBytes)
    {
        /// <summary>What the screen's kept runs of still or masked items weigh beside, where the caller adds it.</summary>
        public long KeptRuns { get; init; }

        /// <summary>Pixels in memory that only workers made ahead, and that nothing has drawn or read yet.</summary>
        public long MadeAhead { get; init; }

        /// <summary>Pixels in memory of pictures on the card as well, copied back from it to be read.</summary>
        public long AlsoOnCard { get; init; }
    }

    /// <summary>Pixels that the cache holds for a picture.</summary>
    /// <param name="WasDrawn">Did anything draw or read them, rather than only have them made ahead?</param>
    /// <param name="IsAlsoInMemory">Are they on the card and, copied back from it, in memory as well?</param>
    public readonly record struct HeldPixels(
        string Path,
        SKSizeI Size,
        long Bytes,
        bool WasDrawn,
        bool IsOnCard,
        bool IsAlsoInMemory
    );

    /// <summary>The pictures of a part that has gone or been set aside, and the mark of the names that it spares.</summary>
    /// <param name="AsideIn">The scene that set the part aside; null for a part that has gone.</param>
    public readonly record struct PartLeaving(HashSet<SvgTexture> Pictures, long NamedSince, string? AsideIn)
    {
        public bool IsSetAside => AsideIn is not null;
    }

    /// <summary>Holds the collector's pressure for as long as the image that it is tied to lives.</summary>
    private sealed class Weight
    {
        private readonly long _bytes;

        public Weight(long bytes)
        {
            _bytes = bytes;
            GC.AddMemoryPressure(bytes);
        }

        ~Weight() => GC.RemoveMemoryPressure(_bytes);
    }

    /// <summary>Pixels of a picture as they were made, to be made again so.</summary>
    /// <param name="AsideIn">The scene of the part that set them aside; null where a scene or a part let them go.</param>
    private readonly record struct Variant(
        SvgTexture Texture,
        float Scale,
        bool IsWhole,
        SKRect? Part,
        string? AsideIn
    );

    private sealed class Kept(SvgTexture texture, float scale, bool isWhole, SKRect? part)
    {
        public bool IsQueued;
        private Raster? _onCard;
        private GRContext? _card;

        public SvgTexture Texture => texture;
        public float Scale => scale;
        public bool IsWhole => isWhole;

        /// <summary>The part of the frame that the pixels cover, or null for all that the picture draws.</summary>
        public SKRect? Part => part;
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

        public Raster? UnusedPixels() => !IsHandedOut && Pixels.IsValueCreated ? Pixels.Value : null;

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

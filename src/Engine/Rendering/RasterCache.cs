using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// The pixels of a library's SVG textures, safe on any thread. Over its budget it forgets those least recently used.
/// </summary>
internal sealed class RasterCache(long budget = RasterCache.DefaultBudget)
{
    private const long DefaultBudget = 128L << 20;
    private const int Workers = 2;

    private readonly Lock _gate = new();
    private readonly Dictionary<SvgTexture, List<Kept>> _kept = [];
    private readonly ConditionalWeakTable<SKImage, Weight> _weights = new();
    private readonly TaskFactory _background = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler
    );
    private long _uses;
    private int _queued;

    /// <summary>Device pixels to a logical one in the window. Zero without a window, where nothing is made ahead.</summary>
    public float WindowDensity { get; set; }

    public long Bytes { get; private set; }

    /// <summary>Are workers still making pixels that were asked for ahead?</summary>
    public bool IsBusy => Volatile.Read(ref _queued) > 0;

    public static RasterCache Of(ContentLibrary library) => library.Parsed("", static () => new RasterCache());

    /// <summary>The pixels at just that scale, made now if need be.</summary>
    public Raster? Exactly(SvgTexture texture, float scale, bool whole) => Use(texture, scale, whole).Pixels.Value;

    /// <summary>
    /// The same, but pixels that are on the screen already stand in: for good if they are finer, and until a worker
    /// has made better ones if they are coarser.
    /// </summary>
    public Raster? Promptly(SvgTexture texture, float scale, bool whole)
    {
        var shown = BestShown(texture, scale, whole);
        var wanted = shown?.Scale >= scale ? shown : Use(texture, scale, whole);
        if (shown is not null && !wanted.Pixels.IsValueCreated)
        {
            Queue(wanted);
            return shown.Pixels.Value;
        }
        wanted.WasShown = true;
        return wanted.Pixels.Value;
    }

    /// <summary>Has a worker make the pixels.</summary>
    public void Warm(SvgTexture texture, float scale) => Queue(Use(texture, scale, whole: false));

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
                    _ = kept.Pixels.Value;
                }
                finally
                {
                    Interlocked.Decrement(ref cache._queued);
                }
            },
            (this, kept)
        );
    }

    private Kept? BestShown(SvgTexture texture, float scale, bool whole)
    {
        lock (_gate)
        {
            if (!_kept.TryGetValue(texture, out var all))
                return null;

            // The list rises in scale: stop at the first that is fine enough.
            Kept? best = null;
            for (var i = 0; i < all.Count && !(best?.Scale >= scale); i++)
            {
                if (all[i].IsWhole == whole && all[i].WasShown && all[i].Pixels.IsValueCreated)
                    best = all[i];
            }
            best?.LastUse = ++_uses;
            return best;
        }
    }

    private Kept Use(SvgTexture texture, float scale, bool whole)
    {
        lock (_gate)
        {
            if (!_kept.TryGetValue(texture, out var all))
                _kept[texture] = all = [];

            Kept? found = null;
            foreach (var kept in all)
                found = kept.Scale == scale && kept.IsWhole == whole ? kept : found;
            found ??= Add(all, texture, scale, whole);
            found.LastUse = ++_uses;
            return found;
        }
    }

    private Kept Add(List<Kept> all, SvgTexture texture, float scale, bool whole)
    {
        var kept = new Kept(scale, whole);
        kept.Pixels = new Lazy<Raster?>(() => Count(kept, texture.Rasterise(scale, whole)));
        all.Insert(all.FindLastIndex(other => other.Scale < scale) + 1, kept);
        return kept;
    }

    private Raster? Count(Kept kept, Raster? raster)
    {
        if (raster is not { Image.Info.BytesSize64: var bytes })
            return null;

        // Another thread may still draw a forgotten image, so the collector frees it, and must know its weight
        // until it has.
        _weights.Add(raster.Value.Image, new Weight(bytes));
        lock (_gate)
        {
            Bytes += bytes;
            if (Bytes > budget)
                ForgetOldest();
            kept.Bytes = bytes;
        }
        return raster;
    }

    private void ForgetOldest()
    {
        var made = _kept.Values.SelectMany(all => all.Where(kept => kept.Bytes > 0), (all, kept) => (all, kept));
        foreach (var (all, kept) in made.OrderBy(pair => pair.kept.LastUse).ToList().TakeWhile(_ => Bytes > budget))
        {
            all.Remove(kept);
            Bytes -= kept.Bytes;
        }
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

    private sealed class Kept(float scale, bool isWhole)
    {
        public bool IsQueued;

        public float Scale => scale;
        public bool IsWhole => isWhole;
        public Lazy<Raster?> Pixels { get; set; } = null!;
        public bool WasShown { get; set; }
        public long LastUse { get; set; }
        public long Bytes { get; set; }
    }
}

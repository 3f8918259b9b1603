using SkiaSharp;

namespace Tamsel.Engine.Rendering;

// What the cache holds and what it cost the frame loop, as the workbench reads it.
internal sealed partial class RasterCache
{
    /// <summary>How many ways of making pictures let go or set aside the cache remembers, to make them again.</summary>
    public int Remembered
    {
        get
        {
            lock (_gate)
                return _letGo.Values.Sum(static variants => variants.Count);
        }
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
                            kept.Made?.PixelSize ?? default,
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

    /// <summary>The largest pixels held, and the pictures whose drawings are recorded, with what those weigh.</summary>
    public readonly record struct Holding(List<HeldPixels> Largest, int Recorded, long RecordedBytes)
    {
        /// <summary>What the screen's kept runs of still or masked items weigh beside, where the caller adds it.</summary>
        public long KeptRuns { get; init; }

        /// <summary>The kept runs that hold a surface, the largest first, where the caller adds them.</summary>
        public IReadOnlyList<KeptRuns.KeptRun> Runs { get; init; } = [];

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
}

using System.Diagnostics;
using System.Runtime;
using Tamsel.Desktop.Windowing;
using Tamsel.Engine.Rendering;

namespace Tamsel.Workbench.Bench;

/// <summary>The frames of one subject, in milliseconds.</summary>
internal sealed class Timings(IBenchSubject subject)
{
    public const string Heading =
        "scene                 frame p50    p99   logic p50    p99   drawing p50    p99   bytes/frame   peak MB   worst";

    public const int WarmUpFrames = 120;

    /// <summary>How many of the largest pixels held are named.</summary>
    public const int HeldNamed = 16;

    private const double Median = 0.5;
    private const double Megapixel = 1e6;
    private const double Slowest = 0.99;

    // Reading the system's maps takes some tens of milliseconds, so the kinds are noted again only once the process has
    // grown this much since they were last: they are told at most this far below the highest frame.
    private const long KindsEvery = 4L << 20;

    private readonly List<double> _logic = [];
    private readonly List<double> _drawing = [];
    private readonly List<(long Filled, long LeftUnder)> _pixels = [];
    private readonly List<ProcessorTime> _processor = [];
    private long _allocated;
    private long _peakMemory;

    // The slowest frame of all, those before the timed ones included: the first showing of each picture.
    private double _worst;
    private Frame _worstFrame;
    private int _seenFrames;

    // What all the frames that a child saw spent on pictures: a picture made late costs one of them, not the worst.
    private RasterCache.FrameLoopCost _seenPictures;

    /// <summary>
    /// The largest pixels that the picture cache held at the subject's highest frame, where they are noted.
    /// </summary>
    public RasterCache.Holding? HeldAtPeak { get; private set; }

    /// <summary>What the graphics context held at the subject's highest frame, where the pixels held are noted.</summary>
    public string? ContextAtPeak { get; private set; }

    /// <summary>What kinds of memory the process held at the subject's highest frame, noted between the timed frames.</summary>
    public MemoryKinds? KindsAtPeak { get; private set; }

    /// <summary>Whether the largest pixels held are noted at each new highest frame, between the timed frames.</summary>
    public static bool NotesHeld { get; set; }

    public double MedianFrame => Percentile(Frames, Median);

    /// <summary>The collections that ran in the frames that a child saw.</summary>
    public CollectionTally SeenCollections { get; } = new();

    /// <summary>The slowest frame that a child did not see, which is not timed otherwise.</summary>
    public double SlowestHidden { get; private set; }
    public long BytesPerFrame => _allocated / _logic.Count;

    /// <summary>In all the timed frames: a few bytes now and then would vanish from the average.</summary>
    public long BytesAllocated => _allocated;

    /// <summary>
    /// The device pixels that the median timed frame's items filled, and those that it left undrawn under what covers
    /// them, in megapixels; the frames with the most filled.
    /// </summary>
    public string Pixels
    {
        get
        {
            if (_pixels.Count == 0)
                return "no pixels drawn";

            var filled = _pixels.Select(static frame => (double)frame.Filled).ToList();
            var leftUnder = _pixels.Select(static frame => (double)frame.LeftUnder);
            return $"{Percentile(filled, Median) / Megapixel:F2} megapixels filled a frame "
                + $"(p99 {Percentile(filled, Slowest) / Megapixel:F2}), "
                + $"{Percentile(leftUnder, Median) / Megapixel:F2} left under what covers them";
        }
    }

    /// <summary>
    /// The processor time of the median timed frame in all the process's threads, and in the thread that draws, each
    /// taken apart, in milliseconds; null where the system does not tell it.
    /// </summary>
    public ProcessorTime? Processor =>
        _processor.Count == 0 || _processor.All(static frame => frame == default)
            ? null
            : new(
                Percentile(_processor.Select(static frame => frame.Process).ToList(), Median),
                Percentile(_processor.Select(static frame => frame.Thread).ToList(), Median)
            );

    private IEnumerable<double> Frames => _logic.Zip(_drawing, (logic, drawing) => logic + drawing);

    /// <summary>
    /// The subjects take turns frame by frame, so that a busy machine slows them all alike, until each has had its
    /// warm-up and the frames asked for, or one of them is over.
    /// </summary>
    public static Timings[] Measure(GameWindow window, int frames, params IBenchSubject[] subjects)
    {
        var all = Array.ConvertAll(subjects, subject => new Timings(subject));
        var last = subjects.Max(subject => subject.WarmUpFrames) + frames;
        for (var frame = 0; frame < last && !subjects.Any(subject => subject.IsOver); frame++)
            Array.ForEach(all, timings => timings.TimeFrame(window, frame));
        return all;
    }

    /// <summary>
    /// Plays the subjects, untimed, until the runtime has stopped compiling their code anew: a frame in which it does
    /// may count a few bytes that it allocates against the subject.
    /// </summary>
    public static void Settle(GameWindow window, params IBenchSubject[] subjects)
    {
        for (var settling = new Settling(); !settling.Look(); )
        {
            foreach (var subject in subjects)
            {
                subject.Step();
                subject.Draw(window.Begin());
                window.PresentTimed();
            }
        }
    }

    public override string ToString() =>
        $"{subject.Name, -21} {Pair(Frames)}   {Pair(_logic)}     {Pair(_drawing)}   {BytesPerFrame, 11}   {_peakMemory >> 20, 7}  {_worst, 6:F1}";

    /// <summary>
    /// When the slowest frame came, counted in the frames that a child saw, and what of it was logic and what of that
    /// the runtime spent compiling code for its first call.
    /// </summary>
    public string Worst =>
        $"worst in seen frame {_worstFrame.Index}: {_worstFrame.Logic:F1} ms of logic, {_worstFrame.Compiling:F1} ms compiling, "
        + $"{Counted(_worstFrame.Collections, "collection")}, {_worstFrame.Pictures.Waits} pictures made or awaited in "
        + $"{_worstFrame.Pictures.Waited.TotalMilliseconds:F1} ms, {_worstFrame.Pictures.Moves} moved to the card in "
        + $"{_worstFrame.Pictures.Moving.TotalMilliseconds:F1} ms, {_worstFrame.Pictures.ReadsBack} read back from it in "
        + $"{_worstFrame.Pictures.ReadingBack.TotalMilliseconds:F1} ms, {_worstFrame.StillRunsAfresh / Megapixel:F1} megapixels "
        + $"of still runs drawn afresh; in all its seen frames {_seenPictures.Waits} pictures made or awaited in "
        + $"{_seenPictures.Waited.TotalMilliseconds:F1} ms";

    private static string Counted(int count, string thing) => count == 1 ? $"1 {thing}" : $"{count} {thing}s";

    private static string Pair(IEnumerable<double> times) =>
        $"{Percentile(times, Median), 9:F2} {Percentile(times, Slowest), 6:F2}";

    private static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.Order().ToArray();
        return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
    }

    private void TimeFrame(GameWindow window, int frame)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        var collectedBefore = Collections();
        var cache = subject is GameSubject game ? RasterCache.Of(game.Game.App.Content.Library) : null;
        var spentBefore = cache?.Spent ?? default;
        var stage = (subject as GameSubject)?.Game.App.Get<Stage>();
        var afreshBefore = stage?.KeptRunPixelsDrawnAfresh ?? 0;
        var pixelsBefore = stage?.PixelsDrawn ?? default;
        var processorBefore = ProcessorTime.Now;
        var start = Stopwatch.GetTimestamp();
        subject.Step();
        var stepped = Stopwatch.GetTimestamp();
        subject.Draw(window.Begin());
        window.PresentTimed();
        var drawing = Stopwatch.GetElapsedTime(stepped);
        var processor = ProcessorTime.Now - processorBefore;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var logic = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
        var frameTime = logic + drawing.TotalMilliseconds;
        if (subject.IsSeen)
        {
            SeenCollections.Look(collectedBefore);
            var pictures = (cache?.Spent ?? default) - spentBefore;
            _seenPictures = new(
                _seenPictures.Waits + pictures.Waits,
                _seenPictures.Waited + pictures.Waited,
                _seenPictures.Moves + pictures.Moves,
                _seenPictures.Moving + pictures.Moving
            );
            if (frameTime > _worst)
            {
                var compiling = (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds;
                (_worst, _worstFrame) = (
                    frameTime,
                    new Frame(_seenFrames, logic, compiling, Collections() - collectedBefore, pictures)
                    {
                        StillRunsAfresh = (stage?.KeptRunPixelsDrawnAfresh ?? 0) - afreshBefore,
                    }
                );
            }
            _seenFrames++;
            if (frame >= subject.WarmUpFrames)
            {
                _allocated += allocated;
                _logic.Add(logic);
                _drawing.Add(drawing.TotalMilliseconds);
                _processor.Add(processor);
                var pixels = stage?.PixelsDrawn ?? default;
                _pixels.Add((pixels.Filled - pixelsBefore.Filled, pixels.LeftUnder - pixelsBefore.LeftUnder));
            }
        }
        else
            SlowestHidden = Math.Max(SlowestHidden, frameTime);

        // Only after what the frame compiled and collected is told: the noting compiles, reads the system's maps and
        // allocates, and a collection that it brings on is none of the frame's.
        var held = Environment.WorkingSet;
        if (held > _peakMemory && NotesHeld && subject is GameSubject)
        {
            HeldAtPeak = cache!.Held(HeldNamed) with { KeptRuns = stage!.KeptRunBytes, Runs = stage.KeptRuns };
            ContextAtPeak = window.Begin() is GlSurface card ? ContextHolding.Of(card) : null;
        }
        if (held > (KindsAtPeak?.Resident ?? 0) + KindsEvery)
            KindsAtPeak = MemoryKinds.Now((subject as GameSubject)?.Game, window.Begin());
        _peakMemory = Math.Max(_peakMemory, held);
    }

    private static int Collections() => GC.CollectionCount(0);

    private readonly record struct Frame(
        int Index,
        double Logic,
        double Compiling,
        int Collections,
        RasterCache.FrameLoopCost Pictures
    )
    {
        /// <summary>The device pixels of still runs that the frame drew afresh.</summary>
        public long StillRunsAfresh { get; init; }
    }
}

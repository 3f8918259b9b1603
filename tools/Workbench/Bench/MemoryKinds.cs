using System.Diagnostics;
using SkiaSharp;
using Tamsel.Desktop.Windowing;
using Tamsel.Engine.Rendering;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// What the process holds resident, by the kind of memory that holds it: the system's own count of each mapping, and
/// beside it what the game's caches and the collector say they hold, which the anonymous memory contains.
/// </summary>
internal readonly record struct MemoryKinds
{
    private const string Maps = "/proc/self/smaps";
    private const string CodeImage = ".r2r.dll";
    private const string DoubleMappedCode = "doublemapper";
    private const string CHeap = "[heap]";

    // A driver that draws on the processor compiles its programs with a compiler of its own, which is most of it.
    private static readonly string[] DriverFiles = ["libLLVM", "_dri.so", "libgallium", "libz3"];
    private static readonly string[] RuntimeFiles = ["libcoreclr", "libclrjit", "libSystem.", "System.", "Microsoft."];

    // The managed heap's generations, in the order that the collector tells them.
    private static readonly string[] GenerationNames = ["youngest", "middle", "old", "large", "pinned"];

    // What the window shares with the display to show each frame.
    private const string SharedWithDisplay = "SYSV";
    private const double Megabyte = 1 << 20;
    private const int Kilobyte = 1 << 10;

    /// <summary>All of the mappings' kinds together.</summary>
    public long Resident => Code + CompiledCode + CHeapBytes + Driver + Runtime + Display + OtherNamed + Anonymous;

    /// <summary>The program's code compiled ahead, as it is mapped from its file.</summary>
    public long Code { get; init; }

    /// <summary>Code that the runtime compiled as it ran, and its stubs, mapped twice to be written and run.</summary>
    public long CompiledCode { get; init; }
    public long CHeapBytes { get; init; }

    public long Driver { get; init; }

    /// <summary>The runtime's own libraries and the framework's, beside the program's compiled code.</summary>
    public long Runtime { get; init; }
    public long Display { get; init; }

    /// <summary>The other libraries, the fonts and the other files mapped.</summary>
    public long OtherNamed { get; init; }
    public long Anonymous { get; init; }

    /// <summary>The picture cache's pixels, wherever they are, and what of them lies in memory rather than on the card.</summary>
    public long Pictures { get; init; }
    public long PicturesInMemory { get; init; }

    /// <summary>What the graphics context keeps for itself: layers, finer copies and copies of pictures drawn from memory.</summary>
    public long ContextTextures { get; init; }
    public long KeptRuns { get; init; }

    /// <summary>
    /// What every texture, target and buffer that the graphics context holds weighs, the pictures' copies on the card
    /// and the kept runs' surfaces among them: what a graphics card would keep in its own memory.
    /// </summary>
    public long ForCard { get; init; }
    public long ManagedCommitted { get; init; }

    /// <summary>What the managed objects that outlived the last collection weigh; the rest is room to allocate in.</summary>
    public long ManagedLive { get; init; }

    /// <summary>What each generation held after the last collection: the youngest, the middle, the old, large and pinned.</summary>
    public IReadOnlyList<long>? ManagedGenerations { get; init; }

    /// <summary>The C library's own account of its arenas, which the C heap and some anonymous memory hold.</summary>
    public HeapUsage? CLibrary { get; init; }

    /// <summary>The same arena by arena, the main thread's first: the driver's and the frame loop's, or other threads'.</summary>
    public IReadOnlyList<ArenaUsage>? Arenas { get; init; }

    /// <summary>What the drawing library keeps in memory for its glyphs, and for its odd drawings on the processor.</summary>
    public long Glyphs { get; init; }
    public long ProcessorCache { get; init; }
    public int Threads { get; init; }

    /// <summary>What the anonymous memory holds beside what is counted above: stacks, the driver's own, the runtime's.</summary>
    public long AnonymousLeft => Anonymous - Pictures - ContextTextures - KeptRuns - ManagedCommitted;

    /// <summary>Where the system tells no mappings, as off Linux, all of it counts as anonymous.</summary>
    /// <param name="game">Null for what draws without the game, which holds no pictures or runs of its own.</param>
    public static MemoryKinds Now(HeadlessGame? game, WindowSurface surface)
    {
        var cache = game is null ? null : RasterCache.Of(game.App.Content.Library);
        var collected = GC.GetGCMemoryInfo();
        var counted = new MemoryKinds
        {
            Pictures = cache?.Bytes ?? 0,
            PicturesInMemory = cache?.BytesInMemory ?? 0,
            ContextTextures = (surface as GlSurface)?.TextureBytes ?? 0,
            KeptRuns = game?.App.Get<Stage>().KeptRunBytes ?? 0,
            ForCard = surface is GlSurface card ? ContextHolding.BytesOf(card.Tell) : 0,
            ManagedCommitted = collected.TotalCommittedBytes,
            ManagedLive = collected.HeapSizeBytes - collected.FragmentedBytes,
            ManagedGenerations =
            [
                .. collected.GenerationInfo.ToArray().Select(static generation => generation.SizeAfterBytes),
            ],
            CLibrary = NativeHeap.Usage(),
            Arenas = NativeHeap.ArenaUsages(),
            Glyphs = SKGraphics.GetFontCacheUsed(),
            ProcessorCache = SKGraphics.GetResourceCacheTotalBytesUsed(),
            Threads = Process.GetCurrentProcess().Threads.Count,
        };
        return File.Exists(Maps)
            ? counted.WithMappings(File.ReadLines(Maps))
            : counted with
            {
                Anonymous = Environment.WorkingSet,
            };
    }

    /// <summary>Adds up the resident size of each mapping, by its kind, from the lines of the system's maps.</summary>
    public MemoryKinds WithMappings(IEnumerable<string> lines)
    {
        var (code, compiled, heap, anonymous) = (0L, 0L, 0L, 0L);
        var (driver, runtime, display, named) = (0L, 0L, 0L, 0L);
        var name = "";
        foreach (var line in lines)
        {
            if (IsMappingLine(line, out var mapped))
                name = mapped;
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var bytes = Kilobytes(line) * Kilobyte;
                if (name.EndsWith(CodeImage, StringComparison.Ordinal))
                    code += bytes;
                else if (name.Contains(DoubleMappedCode, StringComparison.Ordinal))
                    compiled += bytes;
                else if (name == CHeap)
                    heap += bytes;
                else if (name is "")
                    anonymous += bytes;
                else if (IsAny(name, DriverFiles))
                    driver += bytes;
                else if (IsAny(name, RuntimeFiles))
                    runtime += bytes;
                else if (name.StartsWith(SharedWithDisplay, StringComparison.Ordinal))
                    display += bytes;
                else
                    named += bytes;
            }
        }
        return this with
        {
            Code = code,
            CompiledCode = compiled,
            CHeapBytes = heap,
            Driver = driver,
            Runtime = runtime,
            Display = display,
            OtherNamed = named,
            Anonymous = anonymous,
        };
    }

    public override string ToString() =>
        $"{Resident / Megabyte:F0} MB resident: code {Code / Megabyte:F1} and compiled {CompiledCode / Megabyte:F1}, "
        + $"C heap {CHeapBytes / Megabyte:F1}, the driver {Driver / Megabyte:F1}, the runtime {Runtime / Megabyte:F1}, "
        + $"shared with the display {Display / Megabyte:F1}, other files {OtherNamed / Megabyte:F1}, "
        + $"anonymous {Anonymous / Megabyte:F1}: "
        + $"pictures {Pictures / Megabyte:F1} ({PicturesInMemory / Megabyte:F1} in memory), "
        + $"the context's textures {ContextTextures / Megabyte:F1}, kept runs {KeptRuns / Megabyte:F1}, "
        + $"managed {ManagedCommitted / Megabyte:F1} committed ({ManagedLive / Megabyte:F1} live at the last collection), "
        + $"left {AnonymousLeft / Megabyte:F1}";

    /// <summary>Prints the kinds after what they are of, and on a line below where the native memory goes.</summary>
    public void Print(string heading, string indent)
    {
        Console.WriteLine($"{indent}{heading}, {this}");
        Console.WriteLine($"{indent}natively: {Native()}");
        Console.WriteLine($"{indent}{ForCardLine()}");
    }

    /// <summary>
    /// What of the process a graphics card would hold: the context's textures, targets and buffers by its own count,
    /// which here the driver keeps among the C library's pages of their own; and what stays in the process beside.
    /// </summary>
    public string ForCardLine()
    {
        var picturesOnCard = Pictures - PicturesInMemory;
        var counted = picturesOnCard + ContextTextures + KeptRuns;
        return $"for a card: {ForCard / Megabyte:F1} MB that the context holds in textures, targets and buffers "
            + $"(the pictures on the card {picturesOnCard / Megabyte:F1}, the context's textures "
            + $"{ContextTextures / Megabyte:F1}, kept runs {KeptRuns / Megabyte:F1}, and "
            + $"{(ForCard - counted) / Megabyte:F1} that none of these counts), "
            + $"{(Resident - ForCard) / Megabyte:F0} MB resident beside it";
    }

    /// <summary>
    /// Where the native memory goes: the C library's blocks in use and free, those with pages of their own, and what of
    /// its arenas lies outside the main heap, all of which the anonymous memory's "left" and the C heap hold.
    /// </summary>
    public string Native()
    {
        var glyphs =
            $"glyphs {Glyphs / Megabyte:F1}, the processor's drawings {ProcessorCache / Megabyte:F1}, {Threads} threads";
        if (CLibrary is not { } heap)
            return glyphs;

        var outside = heap.Arenas + heap.InOwnPages - CHeapBytes;
        return $"the C library {heap.InUse / Megabyte:F1} in use and {heap.Free / Megabyte:F1} free in arenas of "
            + $"{heap.Arenas / Megabyte:F1}, {heap.InOwnPages / Megabyte:F1} in pages of their own, "
            + $"{outside / Megabyte:F1} outside the C heap{ByArena()}; {glyphs}";
    }

    /// <summary>
    /// What changed since the kinds that came before, each beside what holds it: the anonymous memory's growth split
    /// into the C library's blocks, the managed heap by generation and the caches, so that a growth that no cache
    /// accounts for shows whose pages it lies in.
    /// </summary>
    public string GrowthSince(MemoryKinds before)
    {
        var native =
            CLibrary is { } heap && before.CLibrary is { } earlier
                ? $"the C library's blocks with pages of their own {Change(earlier.InOwnPages, heap.InOwnPages)} and "
                    + $"those in use in its arenas {Change(earlier.InUse, heap.InUse)} "
                    + $"({before.Arenas?.Count ?? 0} → {Arenas?.Count ?? 0} arenas), "
                : "";
        return $"resident {Change(before.Resident, Resident)} MB: anonymous {Change(before.Anonymous, Anonymous)}, of it "
            + native
            + $"managed committed {Change(before.ManagedCommitted, ManagedCommitted)} "
            + $"(live {Change(before.ManagedLive, ManagedLive)}; {GenerationsSince(before)}), "
            + $"pictures {Change(before.Pictures, Pictures)} ({Change(before.PicturesInMemory, PicturesInMemory)} in memory), "
            + $"the context's textures {Change(before.ContextTextures, ContextTextures)} and all it holds for a card "
            + $"{Change(before.ForCard, ForCard)}, left {Change(before.AnonymousLeft, AnonymousLeft)}; "
            + $"the C heap {Change(before.CHeapBytes, CHeapBytes)}, compiled code {Change(before.CompiledCode, CompiledCode)}, "
            + $"the driver's files {Change(before.Driver, Driver)}; {before.Threads} → {Threads} threads";
    }

    private string GenerationsSince(MemoryKinds before) =>
        string.Join(
            ", ",
            (ManagedGenerations ?? [])
                .Zip(before.ManagedGenerations ?? [], GenerationNames)
                .Select(static change => $"{change.Third} {Change(change.Second, change.First)}")
        );

    private static string Change(long before, long after) => $"{(after - before) / Megabyte:+0.0;-0.0;0.0}";

    // The main arena is the main thread's; the others are those of the workers, the loads and the runtime's threads.
    private string ByArena()
    {
        if (Arenas is not { Count: > 0 } arenas)
            return "";

        var (main, others) = (arenas[0], arenas.Skip(1).ToList());

        return $" (the main arena {main.InUse / Megabyte:F1} in use and {main.Free / Megabyte:F1} free, {others.Count} "
            + $"others {others.Sum(arena => arena.InUse) / Megabyte:F1} and {others.Sum(arena => arena.Free) / Megabyte:F1})";
    }

    // "7f2c4a000000-7f2c4a021000 rw-p 00000000 00:00 0    [heap]": an address range, five fields, then the name; the
    // lines between mappings start with a field's name and a colon, as "Rss:    4 kB". The name is that of the file.
    private static bool IsMappingLine(string line, out string name)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var isMapping = fields is [var range, _, _, _, _, ..] && range.Contains('-') && !range.EndsWith(':');
        var path = isMapping && fields.Length == 6 ? fields[5].Trim() : "";
        name = path[(path.LastIndexOf('/') + 1)..];
        return isMapping;
    }

    private static bool IsAny(string name, string[] files) =>
        files.Any(file => name.Contains(file, StringComparison.Ordinal));

    internal static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim());
}

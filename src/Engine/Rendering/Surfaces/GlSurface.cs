using System.Diagnostics;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>The default framebuffer of the OpenGL context that is current on this thread.</summary>
public sealed class GlSurface : WindowSurface
{
    /// <summary>What the host must ask of the framebuffer, for clipping to paths.</summary>
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    // Pictures that are drawn often move onto the card and are weighed in their own cache; the context keeps only
    // what it makes for itself, such as layers and finer copies for small showings, and copies of pictures drawn from
    // memory, such as snapshots and paint. With 32 MB they filled it as well, and the round of every scene peaked 9 MB
    // higher with no quicker frames.
    internal const long TextureBudget = 20L << 20;

    // With the card drawing the frames, the processor's own cache serves only its odd drawings, such as a photograph;
    // left at its 32 MB it kept ever more of what those made, some 15 MB after thirty dishes, which no frame uses.
    private const long ProcessorCacheBudget = 4L << 20;

    // A software driver keeps about a megabyte for each program that it has compiled, and the game draws with some
    // thirty; those left out are compiled again, from the driver's own cache on disk, when next used. The process
    // peaked 11 MB lower after six dishes, and a round of every scene drew no uncovered frame slower than 35 ms.
    // Keeping 32 or 64 does not stop the process growing over a round of dishes: with 64, the forty programs of twelve
    // dishes were each linked once, where 16 linked some 95 of them, yet it grew as much from the fifth dish to the
    // twelfth (+20 against +17 MB resident, the C library's blocks of their own +15 against +16), and peaked higher.
    private const int ProgramsKept = 16;

    // What the context keeps for itself and has not used for so long goes, rather than when the budget pushes it out:
    // most is used once, as the card's copies of a paint stroke's tiles and of a step's snapshots, and layers of a
    // scene that has closed. In the first dish that was some 30 MB.
    private static readonly TimeSpan UnusedFor = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ForgetEvery = TimeSpan.FromSeconds(1);

    private static GRContextOptions Options => new() { RuntimeProgramCacheSize = ProgramsKept };

    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private long _forgotten;

    private GlSurface(GRGlInterface functions, GRContext context) => (_functions, _context) = (functions, context);

    /// <summary>
    /// Given an OpenGL function's name and the driver's address of it, the address that the context is to call in its
    /// place, such as one that notes the call and passes it on: the game sets none, and calls the driver's.
    /// </summary>
    internal static Func<string, nint, nint>? Interposer { get; set; }

    /// <summary>Null if this OpenGL is too old to draw with.</summary>
    /// <param name="findFunction">The address of an OpenGL function, or zero.</param>
    public static GlSurface? TryCreate(Func<string, nint> findFunction)
    {
        // GLX answers any name with a stub, and Skia would call the EGL ones.
        var interposer = Interposer;
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0
            : interposer is null ? findFunction(name)
            : interposer(name, findFunction(name))
        );
        if (functions is null || GRContext.CreateGl(functions, Options) is not { } context)
        {
            functions?.Dispose();
            return null;
        }

        context.SetResourceCacheLimit(TextureBudget);
        SKGraphics.SetResourceCacheTotalByteLimit(ProcessorCacheBudget);
        return new GlSurface(functions, context);
    }

    private protected override GRContext Card => _context;

    /// <summary>What the textures that the context keeps for images weigh.</summary>
    public long TextureBytes
    {
        get
        {
            _context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>
    /// Lets go of what the context keeps and no frame holds now; with <paramref name="atlases"/>, also of its atlases
    /// of glyphs and small paths, which the next frames fill again. Its compiled programs stay either way.
    /// </summary>
    internal void Forget(bool atlases)
    {
        _context.Flush(submit: true, synchronous: true);
        if (atlases)
            _context.PurgeResources();
        else
            _context.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>Tells the dump what the context holds, resource by resource.</summary>
    internal void Tell(SKTraceMemoryDump dump) => _context.DumpMemoryStatistics(dump);

    public void Resize(int width, int height)
    {
        if (Size == new Vector2(width, height))
            return;

        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        Replace(SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), width, height);
        CardWatch.Made(_context, $"the window's framebuffer, {width} × {height}");
    }

    /// <summary>Hands what was drawn to the driver, and if asked waits until the driver has drawn it.</summary>
    public void Flush(bool wait)
    {
        CardLeftovers.Free();
        _context.Flush(submit: true, synchronous: wait);
        if (Stopwatch.GetElapsedTime(_forgotten) < ForgetEvery)
            return;

        _forgotten = Stopwatch.GetTimestamp();
        _context.PurgeUnusedResources((long)UnusedFor.TotalMilliseconds);
    }

    public override void Dispose()
    {
        base.Dispose();

        // Images that the content library keeps may outlive the window, and must not call into its context then.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
    }
}

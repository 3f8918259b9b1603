using SkiaSharp;
using Tamsel.Desktop.Windowing;
using Tamsel.Engine.Rendering;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// Tells whose the native memory is by letting go of it a holder at a time, as a scene ends, and reading what the
/// process holds after each: what a holder lets go of was its own, or held for it.
/// </summary>
internal static class Purges
{
    private static readonly (string What, Action<WindowSurface> Purge)[] Steps =
    [
        ("the managed heap collected and its finalizers run", static _ => CollectAndFinalize()),
        ("the context's unused textures gone", static surface => (surface as GlSurface)?.Forget(atlases: false)),
        ("the context's atlases gone too", static surface => (surface as GlSurface)?.Forget(atlases: true)),
        ("the drawing library's caches gone", static _ => SKGraphics.PurgeAllCaches()),
        ("the C library trimmed", static _ => NativeHeap.GiveBack()),
    ];

    // What only a finalizer lets go of, such as an image nobody disposed, goes once it has run.
    private static void CollectAndFinalize()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static void Print(HeadlessGame game, GameWindow window)
    {
        var surface = window.Begin();
        if (surface is GlSurface card)
            Console.WriteLine($"  the context holds: {ContextHolding.Of(card)}");
        foreach (var (what, purge) in Steps)
        {
            purge(surface);
            var kinds = MemoryKinds.Now(game, surface);
            Console.WriteLine($"  {what}, {kinds}");
            Console.WriteLine($"    natively: {kinds.Native()}");
        }
    }
}

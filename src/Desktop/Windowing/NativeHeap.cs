using System.Runtime.InteropServices;

namespace Tamsel.Desktop.Windowing;

/// <summary>How the C library hands out the memory that the pictures of a window live in.</summary>
public static partial class NativeHeap
{
    // The C library's name for the size from which a block gets pages of its own.
    private const int LargeBlockSetting = -3;

    // A quarter of its usual size, given outright, so that it no longer grows each time a large block is freed. The
    // drawing's middling blocks, such as paths, vertices and the driver's compiled programs, then leave no holes among
    // the small ones when they go: after thirty dishes the process peaked 10 MB lower, and a round of every scene still
    // drew no uncovered frame slower than 40 ms.
    // It has a price in every frame: a software driver lays out each frame's work for its threads in blocks of 64 kB,
    // which it frees once the frame is drawn, and each gets pages of its own, mapped, faulted in page by page and
    // unmapped again, some sixty a frame on the scrolling map. At 65 kB they went among the small ones, and the
    // drawing thread spent half a millisecond less in every frame of the scrolling map (4.0 → 3.5 ms) and of the
    // bare loop (1.8 → 1.3); but eight dishes played beside the same eight at 32 kB left the arenas holding 85 MB
    // where 68, and the process peaked 8 to 10 MB higher from the fifth dish on.
    private const int LargeBlockBytes = 32 << 10;

    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(5);

    private static Timer? _trimming;

    /// <summary>
    /// Gives every picture's pixels pages of their own, which go back to the system when it is forgotten. Otherwise the
    /// C library soon keeps pictures among its small blocks, and the holes that forgotten ones leave are never given
    /// back: the process grows with every scene.
    /// </summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(LargeBlockSetting, LargeBlockBytes);
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its memory in its own way.
            return;
        }

        // Small blocks that the drawing freed lie among those still used, and the C library gives their pages back
        // only when asked. A pool thread asks now and then; it takes a few milliseconds.
        _trimming ??= new Timer(static _ => Trim(0), null, TrimEvery, TrimEvery);
        Housekeeping.TrimNativeHeap = GiveBack;
    }

    /// <summary>Gives back to the system the free pages of every arena, at once.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
            _ = Trim(0);
    }

    /// <summary>What the C library holds now, over all its arenas; null where another C library is in use.</summary>
    public static HeapUsage? Usage()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            var info = Info();
            return new HeapUsage((long)info.InUse, (long)info.Free, (long)info.InOwnPages, (long)info.Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial Counts Info();

    // The C library's own account, field by field as it lays it out.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Counts
    {
        public readonly nuint Arenas;
        public readonly nuint FreeBlocks;
        public readonly nuint SmallFreeBlocks;
        public readonly nuint OwnPagesBlocks;
        public readonly nuint InOwnPages;
        public readonly nuint Unused;
        public readonly nuint SmallFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}

/// <summary>What the C library holds, in bytes.</summary>
/// <param name="InUse">Blocks handed out among its arenas.</param>
/// <param name="Free">Freed blocks that its arenas keep, resident or not.</param>
/// <param name="InOwnPages">Large blocks, each with pages of its own.</param>
/// <param name="Arenas">What its arenas took from the system, the main one and those of other threads.</param>
public readonly record struct HeapUsage(long InUse, long Free, long InOwnPages, long Arenas);

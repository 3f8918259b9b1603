using System.Runtime.InteropServices;

namespace Tamsel.Desktop.Windowing;

/// <summary>How the C library hands out the memory that the pictures of a window live in.</summary>
internal static partial class NativeHeap
{
    // The C library's name for the size from which a block gets pages of its own.
    private const int LargeBlockSetting = -3;

    // A quarter of its usual size, given outright, so that it no longer grows each time a large block is freed. The
    // drawing's middling blocks, such as paths, vertices and the driver's compiled programs, then leave no holes among
    // the small ones when they go: after thirty dishes the process peaked 10 MB lower, and a round of every scene still
    // drew no uncovered frame slower than 40 ms.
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
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}

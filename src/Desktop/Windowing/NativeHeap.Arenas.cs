using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Tamsel.Desktop.Windowing;

// Each arena on its own: the main thread's, where the graphics driver's blocks and the frame loop's are, and those of
// the other threads, where the workers' pictures and the loads' are.
public static partial class NativeHeap
{
    /// <summary>What each of the C library's arenas holds now, the main one first; null where another C library is in use.</summary>
    public static IReadOnlyList<ArenaUsage>? ArenaUsages()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            return ArenaUsage.Read(Report());
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // The C library's report, written into memory that it takes for it, and that is given back once read.
    private static string Report()
    {
        var stream = OpenMemoryStream(out var buffer, out _);
        if (stream == 0)
            return "";

        try
        {
            _ = WriteReport(0, stream);
        }
        finally
        {
            _ = Close(stream);
        }
        var report = Marshal.PtrToStringUTF8(buffer) ?? "";
        Free(buffer);
        return report;
    }

    [LibraryImport("libc.so.6", EntryPoint = "open_memstream")]
    private static partial nint OpenMemoryStream(out nint buffer, out nuint size);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_info")]
    private static partial int WriteReport(int options, nint stream);

    [LibraryImport("libc.so.6", EntryPoint = "fclose")]
    private static partial int Close(nint stream);

    [LibraryImport("libc.so.6", EntryPoint = "free")]
    private static partial void Free(nint block);
}

/// <summary>What one of the C library's arenas holds, in bytes.</summary>
/// <param name="Number">The C library's number for it: 0 for the main one.</param>
/// <param name="InUse">Blocks handed out from it.</param>
/// <param name="Free">Freed blocks that it keeps, resident or not.</param>
public readonly record struct ArenaUsage(int Number, long InUse, long Free)
{
    /// <summary>The arenas that the C library's report tells of, in its order; none from a report it could not write.</summary>
    public static IReadOnlyList<ArenaUsage> Read(string report)
    {
        if (report.Length == 0)
            return [];

        return XDocument
            .Parse(report)
            .Root!.Elements("heap")
            .Select(heap =>
            {
                var free = heap.Elements("total").Sum(total => (long)total.Attribute("size")!);
                var taken = (long)
                    heap.Elements("system")
                        .First(system => (string?)system.Attribute("type") == "current")
                        .Attribute("size")!;
                return new ArenaUsage((int)heap.Attribute("nr")!, taken - free, free);
            })
            .ToList();
    }
}

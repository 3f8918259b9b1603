using System.Runtime.InteropServices;
using System.Xml;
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
        catch (Exception exception)
            when (exception
                    is DllNotFoundException
                        or EntryPointNotFoundException
                        or XmlException
                        or InvalidOperationException
                        or ArgumentNullException
                        or FormatException
            )
        {
            // No such library, or a report in a shape other than the one read here.
            return null;
        }
    }

    // The C library's report, written into memory that it takes for it, and that is given back once read. The stream
    // tells where its text lies and how long it is at every flush and at its close, so into two cells of our own that
    // stay where they are until then.
    private static unsafe string Report()
    {
        var cells = (nint*)NativeMemory.AllocZeroed(2, (nuint)sizeof(nint));
        try
        {
            var stream = OpenMemoryStream(cells, (nuint*)(cells + 1));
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
            var report = Marshal.PtrToStringUTF8(cells[0]) ?? "";
            Free(cells[0]);
            return report;
        }
        finally
        {
            NativeMemory.Free(cells);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "open_memstream")]
    private static unsafe partial nint OpenMemoryStream(nint* buffer, nuint* size);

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

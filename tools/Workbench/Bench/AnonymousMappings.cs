namespace Tamsel.Workbench.Bench;

/// <summary>
/// The process's anonymous memory as the system maps it: how much of it lies in the heaps of the C library's arenas
/// beside the main one, and the largest mappings by size. A block with pages of its own is a mapping of its own, but
/// the system joins neighbours of the same access into one, so a size tells a run of blocks as often as one.
/// </summary>
internal static class AnonymousMappings
{
    private const string Maps = "/proc/self/smaps";
    private const int GroupsTold = 8;
    private const double Megabyte = 1 << 20;
    private const int Kilobyte = 1 << 10;

    // The C library reserves each arena beyond the main one as a heap of 64 MB aligned on its size, of which the part
    // in use is readable and writable and the rest is only reserved: a mapping of ours that starts on such a boundary.
    private const long ArenaHeapBytes = 64L << 20;

    private readonly record struct Mapping(long Start, bool IsWritable, long Size, long Resident)
    {
        public bool IsArenaHeap => IsWritable && Start % ArenaHeapBytes == 0;
    }

    /// <summary>What the arenas' heaps and the largest groups hold; empty where the system tells no mappings.</summary>
    public static string Told()
    {
        if (!File.Exists(Maps))
            return "";

        var mappings = Read(File.ReadLines(Maps)).ToList();
        var heaps = mappings.Where(static mapping => mapping.IsArenaHeap).ToList();
        var groups = mappings
            .GroupBy(static mapping => mapping.Size)
            .Select(static group => (Size: group.Key, Count: group.Count(), Resident: group.Sum(m => m.Resident)))
            .OrderByDescending(static group => group.Resident)
            .Take(GroupsTold)
            .Select(static group =>
                $"{group.Count} × {group.Size / Kilobyte} kB ({group.Resident / Megabyte:F1} MB resident)"
            );
        return $"the other arenas' {heaps.Count} heaps {heaps.Sum(static heap => heap.Resident) / Megabyte:F1} MB "
            + $"resident; the anonymous mappings by size: {string.Join(", ", groups)}";
    }

    // "7f2c4a000000-7f2c4a021000 rw-p 00000000 00:00 0": an anonymous mapping names no file after its five fields, and
    // the lines that follow it tell its size and what of it is resident, as "Size:    132 kB".
    private static IEnumerable<Mapping> Read(IEnumerable<string> lines)
    {
        Mapping? current = null;
        foreach (var line in lines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, var access, _, _, _, ..] && range.Contains('-') && !range.EndsWith(':'))
            {
                var isAnonymous = fields.Length < 6 || fields[5].Trim().Length == 0;
                var start = Convert.ToInt64(range[..range.IndexOf('-')], 16);
                current = isAnonymous
                    ? new Mapping(start, access.StartsWith("rw", StringComparison.Ordinal), 0, 0)
                    : null;
            }
            else if (current is { } mapping && line.StartsWith("Size:", StringComparison.Ordinal))
                current = mapping with { Size = MemoryKinds.Kilobytes(line) * Kilobyte };
            else if (current is { } sized && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                yield return sized with
                {
                    Resident = MemoryKinds.Kilobytes(line) * Kilobyte,
                };
                current = null;
            }
        }
    }
}

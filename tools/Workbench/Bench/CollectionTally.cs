namespace Tamsel.Workbench.Bench;

/// <summary>The collections that ran in the frames that a child saw, by generation, and what they stood the frame still.</summary>
internal sealed class CollectionTally
{
    private readonly int[] _byGeneration = new int[GC.MaxGeneration + 1];
    private TimeSpan _paused;
    private (TimeSpan Pause, int Generation) _longest;

    public int Count => _byGeneration.Sum();

    /// <summary>After a frame: whether a collection ran in it, and if so what the last one stood still.</summary>
    /// <param name="before">The count of collections as the frame began.</param>
    /// <remarks>
    /// Two in one frame are told as the last one's generation and pause, counted once: the runtime keeps only the
    /// latest of each kind.
    /// </remarks>
    public void Look(int before)
    {
        if (GC.CollectionCount(0) == before)
            return;

        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var pause = last.PauseDurations[0] + last.PauseDurations[1];
        _byGeneration[last.Generation]++;
        _paused += pause;
        if (pause > _longest.Pause)
            _longest = (pause, last.Generation);
    }

    /// <summary>"12 collections (gen0 9, gen1 3, gen2 0), paused 9.1 ms in all, the longest 1.8 ms (gen1)".</summary>
    public override string ToString()
    {
        var generations = string.Join(", ", _byGeneration.Select((count, generation) => $"gen{generation} {count}"));
        return $"{Count} {(Count == 1 ? "collection" : "collections")} ({generations}), paused {_paused.TotalMilliseconds:F1} ms in all, the longest "
            + $"{_longest.Pause.TotalMilliseconds:F1} ms (gen{_longest.Generation})";
    }
}

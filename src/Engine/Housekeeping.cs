using System.Runtime;

namespace Tamsel.Engine;

/// <summary>Work that only a moment when nothing moves on the screen can pay for.</summary>
public static class Housekeeping
{
    /// <summary>
    /// Gives back to the system the pages that the C library keeps free, which the host knows how to ask for: nothing
    /// where it does not.
    /// </summary>
    public static Action TrimNativeHeap { get; set; } = static () => { };

    /// <summary>
    /// Collects the whole heap, compacts its large objects and gives back to the system what is free: some tens of
    /// milliseconds, for a cover that hides the screen while one scene gives way to another. The collector would
    /// otherwise keep the room that the last scene needed for as long as the process runs.
    /// </summary>
    public static void GiveBackMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// As <see cref="GiveBackMemory()"/> at the end of this frame, once what it destroyed has gone, and in the next
    /// frame, still under the cover, what the card keeps that the scene left behind and the pages that the C library
    /// then holds free.
    /// </summary>
    public static void GiveBackMemory(App app)
    {
        app.GiveBackMemoryAfterFrame();
        app.Get<Stage>().ForgetLeftOnCard();
    }
}

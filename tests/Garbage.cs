namespace Tamsel.Tests;

internal static class Garbage
{
    private const int Rounds = 4;

    /// <summary>
    /// The bytes that work allocates every time it runs. It takes the least of some rounds, because the first warms
    /// caches up and a collection started by another test can add to this thread's count.
    /// </summary>
    public static long Of(Action work) =>
        Enumerable
            .Range(0, Rounds)
            .Min(_ =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                work();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
}

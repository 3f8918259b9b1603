using System.Diagnostics;
using System.Runtime;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// Tells when the runtime has stopped compiling. It compiles what was not compiled ahead, such as generic code for the
/// game's own types, when it is first called, and may allocate a few bytes on the calling thread while it does; a frame
/// timed before then would count them against the engine.
/// </summary>
internal sealed class Settling
{
    private static readonly TimeSpan QuietFor = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly long _start = Stopwatch.GetTimestamp();
    private long _compiled = JitInfo.GetCompiledMethodCount();
    private long _lastChange = Stopwatch.GetTimestamp();

    /// <summary>Looks again: true once nothing has been compiled for a while, or after a long wait in any case.</summary>
    public bool Look()
    {
        var compiled = JitInfo.GetCompiledMethodCount();
        if (compiled != _compiled)
            (_compiled, _lastChange) = (compiled, Stopwatch.GetTimestamp());
        return Stopwatch.GetElapsedTime(_lastChange) >= QuietFor || Stopwatch.GetElapsedTime(_start) >= LongestWait;
    }
}

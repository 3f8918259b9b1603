namespace Tamsel.Engine.Tasks;

/// <summary>Resumes an app's waiting tasks on its frame loop, in the order in which they began to wait.</summary>
public sealed class TaskLoop
{
    private readonly App _app;
    private readonly WaiterQueue _inUpdate = new();
    private readonly WaiterQueue _atEndOfFrame = new();

    internal TaskLoop(App app) => _app = app;

    /// <summary>How many tasks wait for the world outside, which does not run on game time.</summary>
    public int OutsideWaits { get; internal set; }

    internal LoopContext Context { get; } = new();

    /// <summary>Runs an action in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    internal Task Enqueue(Func<bool> isOver, CancellationToken token) =>
        _inUpdate.Add(isOver, firstFrame: _app.Clock.Frame + 1, token);

    /// <summary>From this frame's updates it resumes later in the same frame, from elsewhere in the next.</summary>
    internal Task EnqueueAfterUpdates(CancellationToken token) =>
        _inUpdate.Add(static () => true, firstFrame: _app.Clock.Frame, token);

    internal Task EnqueueAtEndOfFrame(CancellationToken token) =>
        _atEndOfFrame.Add(static () => true, firstFrame: 0, token);

    internal void Resume()
    {
        Context.RunPosted();
        _inUpdate.Resume(_app.Clock.Frame);
    }

    internal void ResumeAtEndOfFrame()
    {
        Context.RunPosted();
        _atEndOfFrame.Resume(_app.Clock.Frame);
    }
}

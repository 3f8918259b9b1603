namespace Tamsel.Engine.Tasks;

/// <summary>Work that runs by itself until it ends, is stopped, or its owner's token is cancelled.</summary>
public sealed class Routine
{
    private readonly CancellationTokenSource _stop;

    private Routine(CancellationToken owner) => _stop = CancellationTokenSource.CreateLinkedTokenSource(owner);

    public bool IsRunning { get; private set; }

    /// <summary>Ends, always normally, when the work has ended in whatever way.</summary>
    public Task Ended { get; private set; } = Task.CompletedTask;

    /// <summary>Runs the work up to its first wait, unless the owner's token is already cancelled.</summary>
    public static Routine Start(Func<CancellationToken, Task> work, CancellationToken owner)
    {
        var routine = new Routine(owner);
        if (!owner.IsCancellationRequested)
            routine.Ended = routine.RunAsync(work);
        return routine;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        _stop.Cancel();
    }

    private async Task RunAsync(Func<CancellationToken, Task> work)
    {
        IsRunning = true;
        try
        {
            await work(_stop.Token).WasCancelled();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        IsRunning = false;
        _stop.Dispose();
    }
}

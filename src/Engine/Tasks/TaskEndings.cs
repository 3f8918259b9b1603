namespace Tamsel.Engine.Tasks;

public static class TaskEndings
{
    /// <summary>Lets a task run on by itself. A failure is logged; cancellation is no failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task.WasCancelled();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Awaits a task and answers whether it was cancelled, instead of throwing.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing
        );
        if (task.IsFaulted)
            await task;
        return task.IsCanceled;
    }
}

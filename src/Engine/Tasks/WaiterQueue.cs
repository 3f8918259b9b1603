/*
 * Keeps waiters in two queues: Add puts a new one among the newcomers, and Resume moves those over
 * and asks each waiter once, putting back in order those that are not finished.
 */
namespace Tamsel.Engine.Tasks;

/// <summary>Tasks that each end when their condition holds or their token is cancelled, asked once a frame.</summary>
internal sealed class WaiterQueue
{
    private readonly Queue<Waiter> _waiters = [];
    private readonly Queue<Waiter> _newcomers = [];

    public Task Add(Func<bool> isOver, int firstFrame, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var waiter = new Waiter(isOver, firstFrame, token);
        _newcomers.Enqueue(waiter);
        return waiter.Task;
    }

    public void Resume(int frame)
    {
        while (_newcomers.TryDequeue(out var newcomer))
            _waiters.Enqueue(newcomer);

        // A task resumed here may wait again at once; it lands among the newcomers, so this round
        // neither asks it nor loses count.
        for (var left = _waiters.Count; left > 0; left--)
        {
            var waiter = _waiters.Dequeue();
            if (!waiter.TryFinish(frame))
                _waiters.Enqueue(waiter);
        }
    }

    private sealed class Waiter(Func<bool> isOver, int firstFrame, CancellationToken token) : TaskCompletionSource
    {
        public bool TryFinish(int frame)
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);

            try
            {
                // The frame is tested first, so a condition that counts down is not asked before
                // its first frame.
                return frame >= firstFrame && isOver() && TrySetResult();
            }
            catch (Exception exception)
            {
                // A condition that throws fails its own task only, and the round goes on.
                return TrySetException(exception);
            }
        }
    }
}

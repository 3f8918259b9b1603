using Tamsel.Toolkit;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Runs on the frame loop the work that other threads hand it, in the order it was handed. Take the instance on the
/// frame loop and give it to the other thread, which may only call <see cref="Enqueue"/>.
/// </summary>
public sealed class VantleMainThreadDispatcher : ComponentSingleton<VantleMainThreadDispatcher>
{
    // Of the app, so that every instance works through the same queue.
    private readonly Queue<Action> _queue = App.Current.Get<Queue<Action>>();

    public void Enqueue(Action? action)
    {
        if (action is null)
            return;

        lock (_queue)
            _queue.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        // What the work hands on in turn waits for the next frame.
        for (var left = Count; left > 0 && Next() is { } action; left--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                FrontMixerLog.QueuedActionFailed(exception);
            }
        }
    }

    private int Count
    {
        get
        {
            lock (_queue)
                return _queue.Count;
        }
    }

    private Action? Next()
    {
        lock (_queue)
            return _queue.TryDequeue(out var action) ? action : null;
    }
}

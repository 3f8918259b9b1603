/*
 * Queues callbacks in Post, from whatever thread, and runs them in the order posted when the loop
 * calls RunPosted.
 */
using System.Collections.Concurrent;

namespace Tamsel.Engine.Tasks;

/// <summary>Brings every await of an app back to its frame loop.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // The count is taken once, so a callback that posts again is left for a later call.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var post); left--)
            Guard.Run(post, static post => post.Callback(post.State));
    }
}

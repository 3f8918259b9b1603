using System.Runtime.CompilerServices;

namespace Tamsel.Engine.Tweens;

public abstract partial class Tween
{
    private Action? _waiters;

    /// <summary>Lets tweens stand in <c>Task.WhenAll</c>, and be returned as tasks.</summary>
    public static implicit operator Task(Tween tween) => tween.Until(CancellationToken.None);

    /// <summary>Waits until the tween has completed or was killed.</summary>
    public TaskAwaiter GetAwaiter() => Until(CancellationToken.None).GetAwaiter();

    /// <summary>Waits for the tween. The token kills it where it is, and the wait then ends as cancelled.</summary>
    public Task Until(CancellationToken token)
    {
        var wait = new TaskCompletionSource();
        WhenOver(() => _ = token.IsCancellationRequested ? wait.TrySetCanceled(token) : wait.TrySetResult(), token);
        return wait.Task;
    }

    /// <summary>Like <see cref="Until"/>, but always ends normally, and answers whether the tween completed.</summary>
    public Task<bool> QuietlyUntil(CancellationToken token)
    {
        var wait = new TaskCompletionSource<bool>();
        WhenOver(() => wait.SetResult(IsComplete), token);
        return wait.Task;
    }

    internal void KillOn(CancellationToken token)
    {
        if (!IsActive || !token.CanBeCanceled)
            return;

        var registration = token.Register(Kill);
        _waiters += () => registration.Dispose();
    }

    private void WhenOver(Action resume, CancellationToken token)
    {
        KillOn(token);
        if (IsActive)
            _waiters += resume;
        else
            resume();
    }

    private void ReleaseWaiters()
    {
        Guard.Raise(_waiters);
        _waiters = null;
    }
}

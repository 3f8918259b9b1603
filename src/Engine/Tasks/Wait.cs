namespace Tamsel.Engine.Tasks;

/// <summary>
/// Things to await. Each resumes on the frame loop after the components' update, and ends as cancelled instead if its
/// token was cancelled by then. <c>Task.WhenAll</c> and <c>TaskCompletionSource</c> work with them as usual.
/// </summary>
public static class Wait
{
    // Sixty sixtieths must make a second, whichever way the sum was rounded.
    private const double Tolerance = 1e-4;

    private static readonly TimeSpan HeadlessGrace = TimeSpan.FromSeconds(2);

    /// <summary>Game time; never less than a frame.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default)
    {
        var clock = App.Current.Clock;
        double left = seconds;
        return App.Current.Tasks.Enqueue(() => (left -= clock.Delta) <= Tolerance, token);
    }

    public static Task RealSeconds(float seconds, CancellationToken token = default) =>
        Frames((int)Math.Ceiling((seconds - Tolerance) * Clock.FramesPerSecond), token);

    public static Task Frame(CancellationToken token = default) => App.Current.Tasks.Enqueue(static () => true, token);

    /// <summary>A frame in a window; none without one, so that a replay keeps to the frames it always took.</summary>
    public static Task FrameInWindow(CancellationToken token = default) => FramesInWindow(1, token);

    /// <inheritdoc cref="FrameInWindow"/>
    public static Task FramesInWindow(int count, CancellationToken token = default) =>
        App.Current.Options.IsRealTime ? Frames(count, token) : Task.CompletedTask;

    public static Task Frames(int count, CancellationToken token = default) =>
        App.Current.Tasks.Enqueue(() => --count <= 0, token);

    /// <summary>
    /// After the updates of the components and before their late updates and the picture. Called from an update or a
    /// start, that is in the same frame; called later in a frame, in the next.
    /// </summary>
    public static Task AfterUpdates(CancellationToken token = default) => App.Current.Tasks.EnqueueAfterUpdates(token);

    /// <summary>After late update and layout, before destroyed objects go.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => App.Current.Tasks.EnqueueAtEndOfFrame(token);

    /// <summary>Does not wait at all if the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : App.Current.Tasks.Enqueue(condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    /// <summary>Runs work on a pool thread, where it must leave the app alone, and resumes on the loop.</summary>
    public static async Task<T> OnPool<T>(Func<T> work, CancellationToken token = default)
    {
        // Without a window there is no frame rate to protect, and a replay must not depend on the pool's speed.
        if (App.Current.Options.IsRealTime)
            return await Outside(Task.Run(work, token), token);

        await Frame(token);
        return work();
    }

    /// <inheritdoc cref="OnPool{T}"/>
    public static Task OnPool(Action work, CancellationToken token = default) =>
        OnPool(
            () =>
            {
                work();
                return true;
            },
            token
        );

    /// <summary>
    /// Waits until work on other threads, such as the pixels that workers make, is done, or for so many seconds of
    /// frames; not at all if it is done already. Headless frames would spend the patience in a moment beside it: they
    /// are held a while for it, as for the world outside, and go on at a real pace while it is not done.
    /// </summary>
    public static Task UntilDone(Func<bool> isDone, float patience, CancellationToken token = default) =>
        !token.IsCancellationRequested && isDone() ? Task.CompletedTask : UntilDoneAsync(isDone, patience, token);

    private static async Task UntilDoneAsync(Func<bool> isDone, float patience, CancellationToken token)
    {
        var deadline = Time.RealNow + patience;
        using var outside = new OutsideWait(App.Current.Tasks);
        if (!App.Current.Options.IsRealTime)
            SpinWait.SpinUntil(isDone, HeadlessGrace);
        await Until(() => isDone() || Time.RealNow > deadline, token);
    }

    /// <summary>
    /// Waits a frame while work of the world outside, polled frame by frame (a download and its unpacking), is still
    /// under way: headless frames are held for it, as for a request, so that they do not spend its time-out at once.
    /// </summary>
    public static async Task FrameOutside(CancellationToken token = default)
    {
        using var outside = new OutsideWait(App.Current.Tasks);
        await Frame(token);
    }

    /// <summary>Waits, for at least a frame, for a task of the world outside, such as a network request.</summary>
    public static async Task<T> Outside<T>(Task<T> task, CancellationToken token = default)
    {
        using var outside = new OutsideWait(App.Current.Tasks);
        await Frame(token);

        // Headless frames outrun any server. Holding one lets a prompt answer land in the same frame in every run.
        if (!App.Current.Options.IsRealTime)
            Task.WaitAny([task], HeadlessGrace);
        await Until(() => task.IsCompleted, token);
        return await task;
    }

    /// <summary>A wait on the world outside, counted by its loop while it lasts, so that headless frames take a real moment.</summary>
    private readonly struct OutsideWait : IDisposable
    {
        private readonly TaskLoop _loop;

        public OutsideWait(TaskLoop loop)
        {
            _loop = loop;
            loop.OutsideWaits++;
        }

        public void Dispose() => _loop.OutsideWaits--;
    }
}

/*
 * Runs the idle hint as two background tasks, each with its own cancellation source. Enable starts
 * the idle monitor, which waits out the timeout, then waits for a piece at mid-screen, and hands
 * over to the hint loop. That loop picks a target, slows the spawner's pieces, shows the hand and
 * picks again once the target is no longer worth showing. NotifyPlayerActivity must be told of
 * touches and cuts: it ends a running hint or starts the idle wait afresh. Disable stops both
 * tasks and restores speed.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Help for a child who waits: after a while without a touch or a cut, once a piece has flown up to the middle of the
/// screen, every piece slows almost to a stop and the hand sweeps through the one nearest the middle. A touch or a
/// cut ends it at once. When the piece shown is cut, lost or low, the hand moves on to another.
/// </summary>
public sealed class KestrowHintHandler(
    KestrowMechanicData data,
    KestrowItemSpawner spawner,
    Camera camera,
    InputController? inputController,
    HintSettings? immediateHintSettings
) : IDisposable
{
    private const float SwipeOffset = 1.5f;
    private const float NoTargetRetrySeconds = 0.5f;
    private const float ValidityCheckSeconds = 0.3f;
    private const int FramesAfterRegistering = 3;

    /// <summary>A shown piece that falls below this height is no longer worth showing.</summary>
    private const float LowestTargetY = -2;

    private readonly KestrowMechanicData _data = data;
    private readonly KestrowItemSpawner _spawner = spawner;
    private readonly Camera _camera = camera;
    private readonly InputController? _inputController = inputController;
    private readonly HintSettings? _immediateHintSettings = immediateHintSettings;
    private CancellationTokenSource? _idleCts;
    /// <summary>
    /// Separate from the idle source, so that restarting the monitor does not cancel a hint loop.
    /// </summary>
    private CancellationTokenSource? _hintCts;
    private bool _isHintActive;
    private bool _isTimeSlowed;
    private bool _isEnabled;
    private float _lastActionTime;

    /// <summary>The pieces have slowed for the hint.</summary>
    public event Action? OnTimeSlowed;

    /// <summary>The pieces are back to speed after a touch, a frame after it.</summary>
    public event Action? OnTimeRestored;

    public bool IsHintActive => _isHintActive;
    public bool IsTimeSlowed => _isTimeSlowed;

    private static HintsService Hints => HintsService.Instance!;

    private float MidScreenY => _camera.View.Center.Y;

    public void Enable()
    {
        _isEnabled = true;
        _lastActionTime = Time.Now;
        RestartIdleMonitor();
    }

    public void Disable()
    {
        // Cleared first, because both tasks test this flag between their waits and go no further
        // once it is false.
        _isEnabled = false;
        CancelIdleMonitor();
        CancelHint();
        RestoreTimeImmediate();
    }

    /// <summary>A touch began, or a piece was cut.</summary>
    public void NotifyPlayerActivity()
    {
        _lastActionTime = Time.Now;
        if (_isHintActive)
            InterruptHint();
        else if (_isEnabled)
            RestartIdleMonitor();
    }

    public void Dispose()
    {
        Disable();
        // Goes through the nullable instance, unlike the Hints property, because the service may
        // be gone by the time this is disposed.
        HintsService.Instance?.DisableAllHints();
    }

    private void RestartIdleMonitor()
    {
        CancelIdleMonitor();
        _idleCts = new CancellationTokenSource();
        MonitorInactivity(_idleCts.Token).Forget();
    }

    private void CancelIdleMonitor()
    {
        // Cancelling comes before disposing, as a disposed source can no longer be cancelled; the
        // null makes a repeated call do nothing.
        _idleCts?.Cancel();
        _idleCts?.Dispose();
        _idleCts = null;
    }

    private void CancelHint()
    {
        _hintCts?.Cancel();
        _hintCts?.Dispose();
        _hintCts = null;
        _isHintActive = false;
    }

    private void InterruptHint()
    {
        CancelHint();
        Hints.DisableAllHints();
        // Runs up to its first wait before returning, so the pieces are back to speed within this
        // call and only the event comes a frame later.
        RestoreTimeSmoothly().Forget();
        if (_isEnabled)
            RestartIdleMonitor();
    }

    private void SlowDownTime()
    {
        // The hint loop calls this for each new target; the guard raises the event once per
        // slowdown, and the pieces stay slow between targets.
        if (_isTimeSlowed)
            return;

        _isTimeSlowed = true;
        _spawner.SlowDown();
        OnTimeSlowed?.Invoke();
        KestrowLog.Slowed();
    }

    private async Task RestoreTimeSmoothly()
    {
        if (!_isTimeSlowed)
            return;

        _spawner.Resume();
        _isTimeSlowed = false;
        await Wait.Frame();
        OnTimeRestored?.Invoke();
        KestrowLog.SpeedRestored();
    }

    /// <summary>
    /// For Disable: restores speed without the frame's wait and without raising OnTimeRestored.
    /// </summary>
    private void RestoreTimeImmediate()
    {
        if (!_isTimeSlowed)
            return;

        _spawner.Resume();
        _isTimeSlowed = false;
    }

    private async Task MonitorInactivity(CancellationToken token)
    {
        try
        {
            // With the last action at 10 s and a timeout of 5 s, the wait ends at the first frame
            // at or past 15 s.
            var target = _lastActionTime + _data.HintInactivityTimeout;
            while (_isEnabled && Time.Now < target)
            {
                target = _lastActionTime + _data.HintInactivityTimeout;
                await Wait.Frame(token);
            }
            if (token.IsCancellationRequested || !_isEnabled)
                return;

            await WaitForItemAtMidScreen(token);
            if (token.IsCancellationRequested || !_isEnabled)
                return;

            _hintCts = new CancellationTokenSource();
            RunHintLoop(_hintCts.Token).Forget();
        }
        catch (OperationCanceledException) { }
    }

    private async Task WaitForItemAtMidScreen(CancellationToken token)
    {
        // Read once for the whole wait, whereas FindBestHintTarget reads the middle anew for each
        // choice.
        var height = MidScreenY;
        while (!token.IsCancellationRequested && _isEnabled)
        {
            if (Flying().Any(item => item.Position.Y >= height))
                return;

            await Wait.Frame(token);
        }
    }

    private async Task RunHintLoop(CancellationToken token)
    {
        _isHintActive = true;
        try
        {
            while (!token.IsCancellationRequested && _isEnabled)
            {
                // Nothing is slowed until a first target exists; with none, the loop looks again
                // after half a second.
                if (FindBestHintTarget() is not { } target)
                {
                    await Wait.RealSeconds(NoTargetRetrySeconds, token);
                    continue;
                }

                SlowDownTime();
                await ShowHintOnItem(target, token);
                await WaitUntilTargetInvalid(target, token);
                Hints.DisableAllHints();
                KestrowLog.Retargeting();
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            // Also reached when the loop ends because the handler was disabled, not just on
            // cancellation.
            _isHintActive = false;
        }
    }

    /// <summary>Of the pieces high enough to cut, the one nearest the middle of the screen; the older on a tie.</summary>
    private KestrowItem? FindBestHintTarget()
    {
        var middle = MidScreenY;
        KestrowItem? best = null;
        // The strict comparison keeps the earlier piece, and the spawner lists them in throwing
        // order: with the middle at 0 and pieces at 0.5 and then -0.5, both high enough, the one
        // at 0.5 wins.
        foreach (var item in Flying().Where(item => item.Position.Y >= _data.MinSliceableY))
            if (best is null || MathF.Abs(item.Position.Y - middle) < MathF.Abs(best.Position.Y - middle))
                best = item;
        return best;
    }

    private async Task ShowHintOnItem(KestrowItem item, CancellationToken token)
    {
        // Without an input controller no hand is shown, yet the pieces stay slowed and the loop
        // still follows the target.
        if (!item.IsAlive() || _inputController is null)
            return;

        // Pieces from the spawner already carry this component, so it is normally found and not
        // added.
        var subject = item.Node.GetOrAdd<HintableItem>();
        Hints.DisableAllHints();
        var mover = new KestrowSwipeHint(new BaseHintData([subject]), SwipeOffset);
        await Hints.RegisterHintAsync([mover], _inputController, MechanicType.Kestrow, _immediateHintSettings, false);
        await Wait.Frames(FramesAfterRegistering, token);
    }

    private async Task WaitUntilTargetInvalid(KestrowItem item, CancellationToken token)
    {
        // Life is tested before Position, which reads the piece's node. The test repeats every 0.3
        // s, so the hand may linger that long after the piece is cut or lost.
        while (
            !token.IsCancellationRequested
            && _isEnabled
            && item.IsAlive()
            && !item.IsSliced
            && item.Position.Y >= LowestTargetY
        )
            await Wait.RealSeconds(ValidityCheckSeconds, token);
    }

    private IEnumerable<KestrowItem> Flying() =>
        _spawner.ActiveItems.Where(static item => item.IsAlive() && !item.IsSliced);
}

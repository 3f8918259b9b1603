/*
 * Runs the bubble bar from Run to Stop. Run resets the counters, subscribes to the bar and the
 * bubbler, and starts two loops: one adds elapsed time and bursts into the bar each frame, the
 * other gives idle hints. When the bar reports its end, counting stops and OnFinished is raised,
 * but the subscriptions and the bubbles remain until the owner calls Stop. The bar and its
 * position must be set before Run.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// Fills a manual bar from the time since it ran and the bubbles burst, added up, and raises its end; the step that owns
/// it ends itself. When no bubble has burst for a while, the bubbles slow down and the hand taps one.
/// </summary>
public sealed partial class BubbleProgressSystem : Component, IDestroyable
{
    /// <summary>
    /// Used with the burst count below when no data asset is set; the bar then does not slide
    /// either.
    /// </summary>
    private const float DefaultFillDuration = 20;
    private const int DefaultBubblesToPop = 10;

    [Authored]
    private TimeProgressBar _progressBar = null!;

    [Authored]
    private Bubbler _bubbler = null!;

    [Authored]
    private BubbleProgressData? _data;

    [Authored]
    private HintSettings? _immediateHintSettings;

    private int _poppedCount;
    private bool _isRunning;
    /// <summary>
    /// Kept apart from _isRunning, because a full bar ends the run while Stop still has its tidying
    /// to do.
    /// </summary>
    private bool _isStopped;
    private float _lastActionTime;
    private InputController? _inputController;
    private float _autoFillStartTime;
    private float _lastSetProgress;
    private bool _progressBarShowInstant;
    private bool _hasCustomProgressBarPosition;
    private Vector3 _customProgressBarPosition;

    public event Action OnBubblePop = delegate { };

    public event Action<float> OnProgressChanged = delegate { };

    public event Action OnFinished = delegate { };

    public TimeProgressBar ProgressBar => _progressBar;

    /// <summary>Whether it counts bursts now: from the run until the bar is full or it stops.</summary>
    public bool IsCounting => _isRunning;

    public int PoppedCount => _poppedCount;

    public Bubbler Bubbler => _bubbler;

    public void Run(InputController inputController)
    {
        _inputController = inputController;
        (_poppedCount, _isRunning, _isStopped) = (0, true, false);
        // Both clocks start now, so the first hint cannot come before five idle seconds have
        // passed.
        _lastActionTime = _autoFillStartTime = Time.Now;
        _lastSetProgress = 0;
        PlaceBarAtRun();
        _progressBar.Activate();
        _progressBar.OnFinish += OnProgressFinished;
        _bubbler.OnBubbleBurst += OnBubbleBurst;
        _bubbler.Run();
        // Both loops test _isRunning at once, so it must be true before they start.
        ProgressLoopAsync(DestroyToken).Forget();
        IdleHintLoopAsync().Forget();
    }

    public void Stop()
    {
        // A second call does nothing, so the owner may stop the system and Destroy may do it
        // again.
        if (_isStopped)
            return;

        (_isRunning, _isStopped) = (false, true);
        CancelHintLoop();
        if (_isHintActive)
        {
            _isHintActive = false;
            HintsService.Instance?.DisableAllHints();
        }
        _progressBar.OnFinish -= OnProgressFinished;
        if (_data is { IsProgressShowAnimated: true } && !_progressBarShowInstant)
            HideProgressBarAnimated();
        // Unsubscribed before the fade, so that nothing the bubbler raises from then on is
        // counted.
        _bubbler.OnBubbleBurst -= OnBubbleBurst;
        _bubbler.FadeAndDestroy();
    }

    /// <summary>Where the bar shows, given before the run; placed at once when it is not to slide.</summary>
    public void ConfigureProgressBar(bool showInstant, bool hasCustomPosition, Vector3 customPosition)
    {
        (_progressBarShowInstant, _hasCustomProgressBarPosition, _customProgressBarPosition) = (
            showInstant,
            hasCustomPosition,
            customPosition
        );
        if (!showInstant)
            return;

        if (hasCustomPosition)
            _progressBar.Node.LocalPosition = customPosition;
        else if (_data is not null)
            _progressBar.Node.LocalPosition = _data.ProgressShownLocalPos;
    }

    /// <summary>The bar given takes the place of the one that there was, whose object goes.</summary>
    public void SetProgressBar(TimeProgressBar progressBar)
    {
        // Passing the current bar again destroys nothing. A swap belongs before Run, which
        // subscribes to the bar it finds.
        if (_progressBar.IsAlive() && _progressBar != progressBar)
            _progressBar.Node.DestroyNow();
        _progressBar = progressBar;
    }

    /// <summary>
    /// Leaves the hint state alone; a burst during a hint still brings the speed back through
    /// CancelHint.
    /// </summary>
    public void SlowBubbles() => _bubbler.SlowDown();

    public void ResumeBubbles() => _bubbler.Resume();

    public void Destroy()
    {
        Stop();
        // Stop may just have begun the slide out; its tween is killed here so that it does not
        // outlive the system.
        _progressBar.IfAlive()?.Node.KillTweens();
    }

    private async Task ProgressLoopAsync(CancellationToken token)
    {
        while (_isRunning)
        {
            await Wait.Frame(token);
            if (!_isRunning)
                return;

            var fillDuration = _data?.AutoFillDuration ?? DefaultFillDuration;
            var target = _data?.BubblesToPop ?? DefaultBubblesToPop;
            // With 20 seconds and 10 bursts as targets, 5 seconds and 3 bursts give 0.25 + 0.3 =
            // 0.55. A duration of 0 or less drops the time part, and a burst target below 1 is
            // taken as 1, which avoids dividing by zero.
            var timePart = fillDuration > 0 ? (Time.Now - _autoFillStartTime) / fillDuration : 0;
            var popPart = _poppedCount / (float)Math.Max(target, 1);
            var progress = Math.Clamp(timePart + popPart, 0, 1);
            // The bar only moves forward, and listeners hear of a value only when it has grown.
            if (progress <= _lastSetProgress)
                continue;

            _lastSetProgress = progress;
            _progressBar.SetProgress(progress);
            OnProgressChanged(progress);
        }
    }

    private void OnProgressFinished()
    {
        _isRunning = false;
        OnFinished();
    }

    private void OnBubbleBurst(BubbleType bubbleType)
    {
        if (!_isRunning)
            return;

        _lastActionTime = Time.Now;
        if (_isHintActive)
            CancelHint();
        // Raised before the count goes up: a listener that reads PoppedCount at the first burst
        // sees 0.
        OnBubblePop();
        _poppedCount++;
    }

    private void PlaceBarAtRun()
    {
        // An animated bar slides in, or stands at its shown place at once when set to instant. One
        // that is not animated moves only for a custom place, and otherwise stays where it is.
        if (_data is { IsProgressShowAnimated: true })
        {
            if (!_progressBarShowInstant)
                ShowProgressBarAnimated();
            else
                _progressBar.Node.LocalPosition = ShownPosition;
        }
        else if (_hasCustomProgressBarPosition)
            _progressBar.Node.LocalPosition = _customProgressBarPosition;
    }

    private Vector3 ShownPosition =>
        _hasCustomProgressBarPosition ? _customProgressBarPosition : _data?.ProgressShownLocalPos ?? default;

    // Moved with a custom place, so that the slide keeps its direction and length.
    private Vector3 HiddenPosition =>
        (_data?.ProgressHiddenLocalPos ?? default)
        + (
            _hasCustomProgressBarPosition
                ? _customProgressBarPosition - (_data?.ProgressShownLocalPos ?? default)
                : default
        );

    private void ShowProgressBarAnimated()
    {
        var bar = _progressBar.Node;
        // With shown (0, 4), hidden (0, 6) and a custom place of (1, 3), the bar starts at (1, 5)
        // and still travels 2 down.
        bar.LocalPosition = HiddenPosition;
        bar.KillTweens();
        bar.MoveLocal(ShownPosition, _data!.ProgressShowDuration).Eased(_data.ProgressShowEase);
    }

    private void HideProgressBarAnimated()
    {
        var bar = _progressBar.Node;
        // The slide out starts from wherever the bar is, so a slide in that is not yet over is cut
        // off first. The caller has checked that _data is there.
        bar.KillTweens();
        bar.MoveLocal(HiddenPosition, _data!.ProgressShowDuration).Eased(_data.ProgressHideEase);
    }
}

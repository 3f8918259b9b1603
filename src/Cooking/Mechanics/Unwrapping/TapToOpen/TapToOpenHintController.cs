using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The two idle hints of a tap: after a while the wrapped form hints by itself, over and over; after a longer while it
/// stops, and the hint service's hand taps it instead. Both begin again with each tap's wait, counted in game time.
/// </summary>
public sealed class TapToOpenHintController
{
    private readonly InputController _inputController;
    private readonly HintableItem _targetItem;
    private readonly Rig _skeleton;
    private readonly TapToOpenConfig _config;
    private readonly TapToOpenSounds? _sounds;
    private readonly Node? _soundEmitter;
    private CancellationTokenSource? _hintCts;
    private CancellationTokenSource? _skeletonHintCts;
    private int _currentStep;

    public TapToOpenHintController(
        InputController inputController,
        HintableItem targetItem,
        Rig skeleton,
        TapToOpenConfig config,
        TapToOpenSounds? sounds,
        Node? soundEmitter
    )
    {
        _inputController = inputController;
        _targetItem = targetItem;
        _skeleton = skeleton;
        _config = config;
        (_sounds, _soundEmitter) = (sounds, soundEmitter);
    }

    private static HintsService Hints => HintsService.Instance!;

    public void SetCurrentStep(int step) => _currentStep = step;

    /// <summary>Starts both countdowns for the present tap; the flow's token ends them too.</summary>
    public void RegisterHints(CancellationToken externalToken)
    {
        CancelPreviousHints();
        _hintCts = CancellationTokenSource.CreateLinkedTokenSource(externalToken);
        _skeletonHintCts = CancellationTokenSource.CreateLinkedTokenSource(_hintCts.Token);
        RunSkeletonHintTimerAsync(_skeletonHintCts.Token).Forget();
        RunFingerHintTimerAsync(_hintCts.Token).Forget();
        TapToOpenLog.HintsRegistered();
    }

    /// <summary>At the tap: both countdowns stop, and so does the hand.</summary>
    public void DisableHints()
    {
        CancelPreviousHints();
        Hints.DisableAllHints();
        TapToOpenLog.HintsDisabled();
    }

    public void Cleanup()
    {
        DisableHints();
        TapToOpenLog.HintsCleanedUp();
    }

    private void CancelSkeletonHint()
    {
        StopIdleSound();
        if (_skeletonHintCts is null)
            return;

        _skeletonHintCts.Cancel();
        _skeletonHintCts.Dispose();
        _skeletonHintCts = null;
    }

    private void CancelPreviousHints()
    {
        CancelSkeletonHint();
        if (_hintCts is null)
            return;

        _hintCts.Cancel();
        _hintCts.Dispose();
        _hintCts = null;
    }

    /// <summary>The next countdown begins only once the form's hint animation is over.</summary>
    private async Task RunSkeletonHintTimerAsync(CancellationToken token)
    {
        var hint = new TapToOpenSkeletonHint(_skeleton, GetCurrentHintAnimationName);
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Wait.Seconds(_config.SkeletonHintIdleTimeout, token);
                _sounds?.FormIdleSound.Play(_soundEmitter);
                try
                {
                    await hint.Show(null, token);
                }
                finally
                {
                    StopIdleSound();
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Each pass registers the tap anew, which starts the hint service's own countdown to the hand again.</summary>
    private async Task RunFingerHintTimerAsync(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Wait.Seconds(_config.FingerHintIdleTimeout, token);
                CancelSkeletonHint();
                var tap = new TapHint(new BaseHintData([_targetItem]));
                await Hints.RegisterHintAsync(
                    [tap],
                    _inputController,
                    MechanicType.None,
                    null,
                    dismissOnEmptyTap: false
                );
            }
        }
        catch (OperationCanceledException) { }
    }

    private string? GetCurrentHintAnimationName()
    {
        if (_config.HintAnimations is { } names && _currentStep >= 0 && _currentStep < names.Count)
            return names[_currentStep];

        TapToOpenLog.NoHintAnimation(_currentStep, _config.HintAnimations?.Count ?? 0);
        return null;
    }

    private void StopIdleSound()
    {
        if (_sounds?.FormIdleSound is { } sound)
            sound.Stop(_soundEmitter);
    }
}

/*
 * Runs the popcorn step from the power button to the ending. BeginToCook resets the machine and
 * waits for a click; TurnOn then starts the bubble bar, whose pops make kernels through
 * SpawnPopcorn and whose end starts FinishSequenceAsync. The phase in _state decides which events
 * still count, moving from Idle through Cooking and Completing to Done, while OnSkip jumps
 * straight to Done. Skipping, finishing and destruction all detach the bar's handlers before
 * stopping the bar.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The popcorn machine: the child switches it on, bubbles rise, and every bubble burst pops kernels that jump about
/// inside while the lid rattles harder. When the bar is full the rest pop, the lid blasts off, the popcorn dances, and a
/// last burst flies out. It leaves nothing in its result: the next step brings the popcorn in its bucket.
/// </summary>
public sealed partial class FryPopcorn : GameMechanic<FryPopcornData, PopcornSounds>
{
    private const float WarmFadeDuration = 0.5f;

    private FryPopcornView? _view;
    private FryPopcornStateManager? _state;
    private InputController? _inputController;
    private CancellationToken _token;
    /// <summary>
    /// Counts only kernels made by SpawnPopcorn, which stops at Data.TotalKernels. The final burst
    /// adds to _spawnedKernels but not here, so the list can be longer than this number.
    /// </summary>
    private int _spawnedCount;
    private readonly List<PopcornKernel> _spawnedKernels = [];
    private Tween? _warmTween;

    public FryPopcornState State => _state?.Current ?? FryPopcornState.Idle;

    public IReadOnlyList<PopcornKernel> SpawnedKernels => _spawnedKernels;

    public int SpawnedCount => _spawnedCount;

    /// <summary>
    /// Looks the view up on the node while _view is null, which is so before BeginToCook and after
    /// Destroy.
    /// </summary>
    public FryPopcornView Machine => _view ?? Node.Require<FryPopcornView>();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_token, _inputController, _view, _state) = (Token, InputController, Machine, new FryPopcornStateManager());
        _view.PowerButtonBg?.Color = Kitchenware.PowerButtonColor;
        _view.BubbleProgress.ProgressBar.InitManualMode(isGreenByDefault: true);
        Camera.MainOrNull?.CullingMask = LayerMask.All;
        _spawnedCount = 0;
        _spawnedKernels.Clear();
        _view.Lid?.ResetLid();
        StopWarmEffect();
        _view.PowerButton?.OnClick.Raised += TurnOn;
        CreatePowerButtonHintAsync().Forget();
    }

    public override void EndToCook() { }

    /// <summary>Pops what is left at once, blows the lid away and ends now.</summary>
    protected override void OnSkip()
    {
        // Without a view or a state cooking has not begun, so there is nothing to pop or blow
        // away.
        if (_view is not { } view || _state is not { } state)
        {
            EndAsSkipped();
            return;
        }

        UnsubscribeBubbleEvents();
        view.BubbleProgress.Stop();
        StopMachineSounds();
        StopWarmEffect();
        state.Transition(FryPopcornState.Done);
        // Asks only for the shortfall: with 20 in all and 14 out, it pops 6 more in this call,
        // without the pauses of the normal finish.
        SpawnAll(Data.TotalKernels);
        view.Lid?.BlastOff(null);
        Input?.Node.Destroy();
        InvokeEnding();
    }

    public override void Destroy()
    {
        UnsubscribeBubbleEvents();
        _view?.BubbleProgress.IfAlive()?.Stop();
        StopWarmEffect();
        StopMachineSounds();
        foreach (var kernel in _spawnedKernels)
        {
            // Only clears a flag, so it comes before the check for life; the cleared flag ends the
            // kernel's hopping loop.
            kernel.StopCelebrationJump();
            kernel.IfAlive()?.Node.Destroy();
        }
        _spawnedKernels.Clear();
        (_view, _state) = (null, null);
        base.Destroy();
    }

    private void TurnOn()
    {
        // Only the first click gets through, since the phase leaves Idle below; a second would
        // subscribe the handlers twice.
        if (_state is not { } state || !state.Is(FryPopcornState.Idle) || _view is not { } view)
            return;

        Hints.DisableAllHints();
        DisablePowerButton();
        state.Transition(FryPopcornState.Cooking);
        Sounds.KnobTapSound.Play(this);
        // The handlers are attached before Run, so that nothing the bar raises while starting is
        // missed.
        view.BubbleProgress.OnBubblePop += HandleBubblePop;
        view.BubbleProgress.OnProgressChanged += HandleProgressChanged;
        view.BubbleProgress.OnFinished += HandleFinished;
        view.BubbleProgress.Run(_inputController ?? InputController);
        Sounds.FryingLoopSound.Play(this);
        Sounds.PopcornPopsClosedSound.Play(this);
        StartWarmEffect();
    }

    private void HandleBubblePop()
    {
        if (_state?.Is(FryPopcornState.Cooking) is not true)
            return;

        Sounds.BubblePopSound.Play(this);
        // With the defaults, 2 a bubble and 20 in all, ten bubbles fill the machine if no kernel
        // fails; later bubbles still sound but add none.
        SpawnPopcorn(Data.KernelsPerPop);
    }

    private void HandleProgressChanged(float progress) { }

    private void HandleFinished()
    {
        if (_state is not { } state || state.IsAny(FryPopcornState.Completing, FryPopcornState.Done))
            return;

        // Set before the sequence starts, so that a repeated finish event returns at the check
        // above and cannot start a second sequence.
        state.Transition(FryPopcornState.Completing);
        FinishSequenceAsync().Forget();
    }

    private void UnsubscribeBubbleEvents()
    {
        // The bar may be destroyed before this step is, so it is touched only while alive.
        // Removing a handler that was never added does nothing, which lets this run at any phase.
        if (_view?.BubbleProgress.IfAlive() is not { } progress)
            return;

        progress.OnBubblePop -= HandleBubblePop;
        progress.OnProgressChanged -= HandleProgressChanged;
        progress.OnFinished -= HandleFinished;
    }

    private void StopMachineSounds()
    {
        Sounds.FryingLoopSound.Stop(this);
        Sounds.PopcornPopsClosedSound.Stop(this);
        Sounds.PopcornPopsOpenSound.Stop(this);
    }

    private Task CreatePowerButtonHintAsync()
    {
        if (_view?.PowerButton?.Node.Get<HintableItem>() is null)
            return Task.CompletedTask;

        EnablePowerButton();
        return Hints.RegisterHintAsync([Hint.Tap(_view.PowerButton.Node)], InputController, MechanicType.None);
    }

    /// <summary>Keeps its pressed look, and stops pulsing.</summary>
    private void DisablePowerButton()
    {
        if (_view?.PowerButton is not { } button)
            return;

        // The disabled look is replaced before the button is disabled, so the old disabled picture
        // does not show.
        button.DisabledSprite = button.PressedSprite;
        button.Interactable = false;
        button.Node.GetInParents<Pulse>()?.Stop();
    }

    private void EnablePowerButton()
    {
        if (_view?.PowerButton is not { } button)
            return;

        button.Interactable = true;
        button.Node.GetInParents<Pulse>()?.Play();
    }

    /// <summary>The machine's glow swells and fades for as long as it cooks.</summary>
    private void StartWarmEffect()
    {
        if (_view?.WarmSprite is not { } warm)
            return;

        // A glow still running is ended first, or two tweens would drive the same alpha.
        _warmTween?.Kill();
        SetWarmAlpha(0);
        _warmTween = warm.Fade(1, WarmFadeDuration).Eased(Ease.InOutSine).Yoyo();
    }

    private void StopWarmEffect()
    {
        // The tween goes before the alpha is cleared, since a living one would write its own value
        // over the zero.
        _warmTween?.Kill();
        _warmTween = null;
        SetWarmAlpha(0);
    }

    private void SetWarmAlpha(float alpha) => _view?.WarmSprite?.Alpha = alpha;
}

/*
 * Runs a hob step in which stirring, time or both fill the bar. BeginToCook works out how far the
 * spoon must travel and how fast the bar fills by itself; TurnOn then hooks up the whisk and sets
 * _isCooking. OnWhiskDrag and OnUpdate both raise _currentProgress and pass it to the bar, while
 * OnTick brings the pictures in line with the progress it is given. When the bar is full,
 * OnTimeDoneHandler starts Finish, which waits for the whisk to be let go before it hands on the
 * dish and calls the base handler.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The child lights the hob and stirs the pot. Every degree that the spoon travels round it fills the bar.</summary>
public sealed partial class TimeSpin : BaseTiming<TimeSpinData, TimeSounds>
{
    private const float FullTurn = 360;

    [Authored]
    private SpriteRenderer _backBackShadow = null!;

    [Authored]
    private SpriteRenderer _hobBack = null!;

    /// <summary>The pot; the spoon stirs round its middle.</summary>
    [Authored]
    private SpriteRenderer _vesselSkin = null!;

    [Authored]
    private Whisk _whisk = null!;

    [Authored]
    private ParticleEmitter _wellDone = null!;

    private TargetController _targetController = null!;
    private Rig? _steamVFXInstance;
    /// <summary>
    /// Degrees stirred so far, already multiplied by SpinSensitivity.
    /// </summary>
    private float _accumulatedAngle;
    private float _totalAngleNeeded;
    private float _previousAngle;
    /// <summary>
    /// False until the first drag, which only records an angle, since there is nothing yet to
    /// measure it against.
    /// </summary>
    private bool _hasPreviousAngle;
    /// <summary>
    /// Runs from 0 to 1 and does not fall while cooking; BeginToCook resets it.
    /// </summary>
    private float _currentProgress;
    private float _autoProgressRate;
    private bool _isCooking;

    public float Progress => _currentProgress;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        (_backBackShadow.Sprite, _hobBack.Sprite) = (Kitchenware.HobShadow, Kitchenware.Hob);
        if (Data.TurnOffShadow)
            _backBackShadow.Node.Active = false;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // This comes before the base call, so a step that could not end is given up before any of
        // it is set up.
        if (!Data.CanFinish)
        {
            GiveUp("Nothing fills the bar.");
            return;
        }

        base.BeginToCook(ingredients);
        _targetController = new TargetController(InputController, _whisk);
        (_accumulatedAngle, _hasPreviousAngle, _currentProgress) = (0, false, 0);
        // Three spins need 1080 degrees; at a sensitivity of 2, one and a half real turns are
        // enough.
        _totalAngleNeeded = Data.TotalSpins * FullTurn;
        // The share of the bar filled per second: 4 seconds give 0.25. A rate of 0 switches
        // OnUpdate off.
        _autoProgressRate = Data.AutoCompleteTime > 0 ? 1 / Data.AutoCompleteTime : 0;
    }

    public override void EndToCook() => TimingsLog.SpinEnding();

    // The pictures are cooked to the end first, or a skip would hand the dish on raw.
    protected override void OnSkip()
    {
        // Stops both OnUpdate and OnWhiskDrag from moving the bar any further.
        _isCooking = false;
        CookToTheEnd();
        HandOnDish();
        InvokeEnding();
    }

    public override void Destroy()
    {
        UnsubscribeWhisk();
        _stateRenderers.Clear();
        // Null if the step was given up in BeginToCook, before the controller was made.
        _targetController?.Destroy();
        _steamVFXInstance?.KillTweens();
        _steamVFXInstance?.Node.Destroy();
        base.Destroy();
    }

    protected override void SetProgressBar()
    {
        // The bar keeps no time of its own here; it is moved by the SetProgress calls below.
        InstantiateBar().InitManualMode(isGreenByDefault: false);
        SubscribeBar();
    }

    protected override void TurnOn()
    {
        if (IsDone)
            return;

        DisablePowerButton();
        ProgressBar.Activate();
        Hints.DisableAllHints();
        Sounds.HobPowerButtonSound.Play(this);
        // These three are undone by UnsubscribeWhisk, which Finish and Destroy both call; removing
        // a handler twice does no harm.
        _whisk.OnHoldIt += HoldingHandler;
        _whisk.OnReleaseIt += HoldingHandler;
        _whisk.OnDrag += OnWhiskDrag;
        _whisk.Show(_vesselSkin.Node.XY, Sounds.SpatulaStirSound, Sounds.SpatulaShakeSound);
        Sounds.SpoonPlaceSound.Play(this);
        _targetController.Enable();
        _isCooking = true;
        if (_steamVFXInstance is { } steam)
        {
            steam.Loop(Data.SteamAnimationName);
            steam.Fade(1, Data.SteamAlphaTransitionDuration);
        }
    }

    protected override void OnTick(float currentTime, float progress)
    {
        base.OnTick(currentTime, progress);
        if (Data.InfiniteSpriteSwapping)
            UpdateProductStates(progress);
        else if (progress < 1)
            (_bottomLayer.Alpha, _topLayer.Alpha) = (progress, 1 - progress);
    }

    protected override void OnTimeDoneHandler()
    {
        (_isCooking, IsDone) = (false, true);
        _wellDone.Spawn(_vesselSkin.Node.Position);
        Finish().Forget();
    }

    protected override void OnUpdate()
    {
        if (!_isCooking || _autoProgressRate <= 0)
            return;

        _currentProgress = Numbers.Clamp01(_currentProgress + _autoProgressRate * Time.Delta);
        ProgressBar.SetProgress(_currentProgress);
    }

    // Stirring either way counts, a jump across the pot at most half a turn; the content always turns clockwise.
    private void OnWhiskDrag()
    {
        if (!_isCooking)
            return;

        var angle = (_whisk.Node.XY - _vesselSkin.Node.XY).Angle;
        if (_hasPreviousAngle)
        {
            var stirred = MathF.Abs(Numbers.Turn(_previousAngle, angle));
            _accumulatedAngle += stirred * Data.SpinSensitivity;
            // The total is 0 when only time fills the bar, and the check avoids dividing by it.
            // The larger value wins: if time has reached 0.6 and stirring 540 of 1080 degrees, the
            // bar stays at 0.6.
            if (_totalAngleNeeded > 0)
                _currentProgress = MathF.Max(_currentProgress, Numbers.Clamp01(_accumulatedAngle / _totalAngleNeeded));
            ProgressBar.SetProgress(_currentProgress);
            // Uses the real angle, without the sensitivity, so the content turns as far as the
            // spoon did.
            RotateContentLayers(-stirred);
        }
        (_previousAngle, _hasPreviousAngle) = (angle, true);
    }

    /// <summary>Holding and letting go count for nothing by themselves: only the stirring does.</summary>
    private void HoldingHandler() { }

    private void UnsubscribeWhisk()
    {
        _whisk.OnHoldIt -= HoldingHandler;
        _whisk.OnReleaseIt -= HoldingHandler;
        _whisk.OnDrag -= OnWhiskDrag;
    }

    private async Task Finish()
    {
        // Handlers go before the wait, so that stirring on no longer reaches the full bar.
        UnsubscribeWhisk();
        await _whisk.IsUserInteractingAsync();
        // The step may have ended during the wait, and must not end twice.
        if (HasEnded)
            return;

        _whisk.Stop();
        _targetController.Disable();
        TimingsLog.SpinFinished();
        // The kept dish has to be in place before the base handler carries on with the result.
        HandOnDish();
        base.OnTimeDoneHandler();
    }
}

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

    [Authored]
    private SpriteRenderer _vesselSkin = null!;

    [Authored]
    private Whisk _whisk = null!;

    [Authored]
    private ParticleEmitter _wellDone = null!;

    private TargetController? _targetController;
    private Rig? _steam;
    private float _accumulatedAngle;
    private float? _previousAngle;

    public float Progress { get; private set; }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_hobBack.Sprite, _backBackShadow.Sprite) = (Kitchenware.Hob, Kitchenware.HobShadow);
        _backBackShadow.Node.Active = !Data.TurnOffShadow;
        _vesselSkin.Sprite = Data.Vessel?.Get<SpriteRenderer>()?.Sprite;
        _steam = Data.SteamVFX?.Instantiate(_vesselSkin.Node).Get<Rig>();
        _steam?.Alpha = 0;
        if (Data.CanFinish)
            base.BeginToCook(ingredients);
        else
            GiveUp("Nothing fills the bar.");
    }

    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        IsSkipping = true;
        StopCooking();
        HandOnDish();
        InvokeEnding();
    }

    protected override void SetProgressBar() => ProgressBar.InitManualMode(isGreenByDefault: false);

    protected override void TurnOn()
    {
        base.TurnOn();
        Sounds.HobPowerButtonSound.Play(this);
        Sounds.CommonCookingSound.Play(this);
        Sounds.SpoonPlaceSound.Play(this);
        _whisk.OnDrag += OnWhiskDrag;
        _whisk.Show(_vesselSkin.Node.XY, Sounds.SpatulaStirSound, Sounds.SpatulaShakeSound);
        _targetController = new TargetController(InputController, _whisk);
        _targetController.Enable();
        _steam?.Loop(Data.SteamAnimationName);
        _steam?.Fade(1, Data.SteamAlphaTransitionDuration);
    }

    protected override void OnTick(float currentTime, float progress)
    {
        base.OnTick(currentTime, progress);
        UpdateProductStates(progress);
    }

    protected override void OnTimeDoneHandler()
    {
        StopCooking();
        _whisk.OnDrag -= OnWhiskDrag;
        _wellDone.Spawn(_vesselSkin.Node.Position);
        FinishAsync().Forget();
    }

    protected override void OnUpdate()
    {
        if (_targetController is not null && !IsDone && Data.AutoCompleteTime > 0)
            Advance(Progress + Time.Delta / Data.AutoCompleteTime);
    }

    private void OnWhiskDrag()
    {
        var angle = (_whisk.Node.XY - _vesselSkin.Node.XY).Angle;
        var stirred = MathF.Abs(Numbers.Turn(_previousAngle ?? angle, angle));
        _previousAngle = angle;
        _accumulatedAngle += stirred * Data.SpinSensitivity;
        _content.Rotation -= stirred;
        if (Data.TotalSpins > 0)
            Advance(_accumulatedAngle / (Data.TotalSpins * FullTurn));
    }

    private void Advance(float progress)
    {
        Progress = MathF.Max(Progress, Numbers.Clamp01(progress));
        ProgressBar.SetProgress(Progress);
    }

    private async Task FinishAsync()
    {
        await _whisk.IsUserInteractingAsync();
        if (HasEnded)
            return;

        _whisk.Stop();
        _targetController?.Disable();
        HandOnDish();
        End();
    }
}

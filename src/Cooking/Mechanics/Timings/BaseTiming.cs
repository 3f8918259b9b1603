using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>An appliance: the child switches it on, a bar runs, and the dish turns from raw to cooked.</summary>
public abstract partial class BaseTiming<TData, TSounds> : GameMechanic<TData, TSounds>
    where TData : MechanicData
    where TSounds : MechanicSounds, new()
{
    [Authored]
    private TimeProgressBar _barTemplate = null!;

    [Authored]
    private Image? _powerButtonBg;

    /// <summary>Blinks while the dish cooks.</summary>
    [Authored]
    private SpriteRenderer? _light;

    [Authored]
    private float _blinkTime = 1;

    /// <summary>Raised whenever the appliance is switched on.</summary>
    [Authored]
    private Signal _onTurnedOn = new();

    [Authored]
    public Button PowerButton { get; private set; } = null!;

    public TimeProgressBar ProgressBar { get; private set; } = null!;

    /// <summary>The cooking is over, and the step is about to end.</summary>
    public bool IsDone { get; private set; }

    protected List<Ingredient> Ingredients { get; private set; } = [];

    /// <summary>Null for an appliance with a table of another kind, which then plays its own sounds.</summary>
    private TimeSounds? TimeSounds => Sounds as TimeSounds;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        Ingredients = ingredients.FindAll(entry => entry.ViewCount > 0);
        _powerButtonBg?.Color = Kitchenware.PowerButtonColor;
        PowerButton.OnClick.Raised += TurnOn;
        ProgressBar = _barTemplate.Instantiate(Node);
        ProgressBar.OnTick += OnTick;
        ProgressBar.OnFinish += OnTimeDoneHandler;
        SetProgressBar();
        ShowDish();
        InitUpdradables();
        CreateHint();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        if (!IsDone)
            OnTimeDoneHandler();
    }

    protected virtual void SetProgressBar() => ProgressBar.Init();

    protected virtual void CreateHint() => OfferHints(Hint.Tap(PowerButton.Node));

    protected virtual void TurnOn()
    {
        Hints.DisableAllHints();
        DisablePowerButton();
        ProgressBar.Activate();
        _light?.KillTweens();
        _light?.Fade(1, _blinkTime).From(0).Yoyo();
        _onTurnedOn.Raise();
    }

    protected virtual void OnTimeDoneHandler()
    {
        StopCooking();
        End();
    }

    /// <summary>Switches everything off, and leaves the dish as it is at the end of the bar.</summary>
    protected void StopCooking()
    {
        IsDone = true;
        Hints.DisableAllHints();
        DisablePowerButton();
        ProgressBar.Destroy();
        CookUpgradables(float.PositiveInfinity);
        _light?.KillTweens();
        _light?.Fade(0, _blinkTime);
    }

    protected void End()
    {
        TimeSounds?.OilFrySound.Stop(this);
        TimeSounds?.CommonCookingSound.Stop(this);
        Common.AllFinishSound.Play(this);
        EndAfterDelay();
    }

    protected void DisablePowerButton()
    {
        PowerButton.Interactable = false;
        PowerButton.Node.GetInParents<Pulse>()?.Stop();
    }

    protected void EnablePowerButton()
    {
        PowerButton.Interactable = true;
        PowerButton.Node.GetInParents<Pulse>()?.Play();
    }
}

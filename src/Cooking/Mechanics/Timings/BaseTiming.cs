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
    private const float EndingSeconds = 1;

    /// <summary>None for an appliance that takes its bar from elsewhere.</summary>
    [Authored]
    private TimeProgressBar? _barTemplate;

    [Authored]
    private Image? _powerButtonBg;

    /// <summary>How long the side oven's pallet takes to slide in.</summary>
    [Authored]
    protected float _showTime = 2;

    /// <summary>Half the period of an appliance's blinking light.</summary>
    [Authored]
    protected float _blinkTime = 1;

    /// <summary>Raised whenever the appliance is switched on.</summary>
    [Authored]
    private Signal _onTurnedOn = new();

    private Sprite? _powerButtonSprite;

    [Authored]
    public Button PowerButton { get; private set; } = null!;

    /// <summary>
    /// An appliance says so once its cooking is over, where it has them after the spoon is let go or the door is open: a
    /// second or more before it ends.
    /// </summary>
    public override bool TellsEndNear => true;

    public TimeProgressBar ProgressBar { get; protected set; } = null!;

    /// <summary>The cooking is over, and the step is about to end.</summary>
    public bool IsDone { get; protected set; }

    protected List<Ingredient> Ingredients { get; private set; } = [];

    /// <summary>Null for an appliance with a table of another kind, which then plays its own sounds.</summary>
    private TimeSounds? TimeSounds => Sounds as TimeSounds;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        Ingredients = ingredients;
        _powerButtonBg?.Color = Kitchenware.PowerButtonColor;
        _powerButtonSprite = PowerButton.Image?.Sprite;
        PowerButton.OnClick.Raised += TurnOn;
        SetProgressBar();
        Camera.MainOrNull?.CullingMask = LayerMask.All;
        ShowDish();
        InitUpdradables();
        CreateHintAsync().Forget();
    }

    /// <summary>Ends as a full bar would, one second later, with every picture cooked.</summary>
    protected override void OnSkip()
    {
        if (IsDone)
            return;

        CookToTheEnd();
        OnTimeDoneHandler();
    }

    /// <summary>Every picture as it is when the bar is full.</summary>
    protected void CookToTheEnd() => OnTick(ProgressBar.TotalTime, 1);

    public override void Destroy()
    {
        _upgradables.Clear();
        UnsubscribeBar();
        ProgressBar.Destroy();
        base.Destroy();
    }

    /// <summary>Fire speeds the bar up, ice slows it down.</summary>
    public void OnBurst(BubbleType bubbleType)
    {
        switch (bubbleType)
        {
            case BubbleType.Ice:
                ProgressBar.Slow();
                break;
            case BubbleType.Fire:
                ProgressBar.Boost();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(bubbleType), bubbleType, null);
        }
    }

    protected virtual void SetProgressBar()
    {
        InstantiateBar().Init(TimeSounds?.ProgressSlowSound, isGreenByDefault: true);
        SubscribeBar();
    }

    /// <summary>
    /// The bubbles of a bubble step, those of the dish's template in place of the scene's own when it gives one, and their
    /// bar, which they fill by hand, as the step's: as it fills, the pictures cook.
    /// </summary>
    protected BubbleProgressSystem TakeBarOf(BubbleProgressSystem own, Node? template)
    {
        var bubbles = BubbleProgressTemplate.Replace(own, template, GetType().Name);
        ProgressBar = bubbles.ProgressBar;
        ProgressBar.InitManualMode(isGreenByDefault: true);
        ProgressBar.OnTick += OnTick;
        return bubbles;
    }

    /// <summary>
    /// Once the bubbles have filled the bar, the first time only: the bar cooks the pictures no more, the step hears no
    /// more of the bubbles, and they stop. False when the step was done already.
    /// </summary>
    protected bool TryStopBubbles(BubbleProgressSystem bubbles, Action unsubscribe)
    {
        if (IsDone)
            return false;

        IsDone = true;
        ProgressBar.OnTick -= OnTick;
        unsubscribe();
        bubbles.Stop();
        return true;
    }

    /// <summary>A bar that is still to be initialised, once.</summary>
    protected TimeProgressBar InstantiateBar() =>
        ProgressBar = (_barTemplate ?? throw new InvalidOperationException($"{Node} has no barTemplate.")).Instantiate(
            Node
        );

    protected virtual Task CreateHintAsync()
    {
        PowerButton.Node.GetOrAdd<HintableItem>();
        return Hints.RegisterHintAsync([Hint.Tap(PowerButton.Node)], InputController, MechanicType.None);
    }

    protected virtual void TurnOn()
    {
        if (IsDone)
            return;

        DisablePowerButton();
        TimeSounds?.PlacingIntoOvenSound.Play(this);
        StartCooking();
    }

    /// <summary>The bar runs, and the appliance lights up.</summary>
    protected void StartCooking()
    {
        ProgressBar.Activate();
        FadeIn();
        _onTurnedOn.Raise();
    }

    /// <summary>The light goes on; an appliance that blinks calls <see cref="FadeOut"/> when it is lit.</summary>
    protected virtual void FadeIn() { }

    protected virtual void FadeOut() { }

    /// <summary>The common ending: the finish sound, and one second later the end of the step.</summary>
    protected virtual void OnTimeDoneHandler()
    {
        IsDone = true;
        UnsubscribeBar();
        TimeSounds?.OilFrySound.Stop(this);
        TimeSounds?.CommonCookingSound.Stop(this);
        Common.AllFinishSound.Play(this);
        EndAfter(EndingSeconds).Forget();
    }

    protected void SubscribeBar()
    {
        ProgressBar.OnTick += OnTick;
        ProgressBar.OnFinish += OnTimeDoneHandler;
    }

    protected void UnsubscribeBar()
    {
        ProgressBar.OnTick -= OnTick;
        ProgressBar.OnFinish -= OnTimeDoneHandler;
    }

    /// <summary>Fades a light to an end, then back: an endless blink of <see cref="_blinkTime"/> each way.</summary>
    protected void Blink(SpriteRenderer light, float alpha) =>
        light.Fade(alpha, _blinkTime).OnComplete(alpha > 0 ? FadeOut : FadeIn);

    /// <summary>Keeps its pressed look, and stops pulsing.</summary>
    protected void DisablePowerButton()
    {
        PowerButton.DisabledSprite = PowerButton.PressedSprite;
        PowerButton.Interactable = false;
        PowerButton.Node.GetInParents<Pulse>()?.Stop();
    }

    /// <summary>Gives the power button other faces, off and on, where they are given.</summary>
    protected void WearPowerButton(Sprite? off, Sprite? on)
    {
        _powerButtonSprite = off ?? _powerButtonSprite;
        PowerButton.Image?.Sprite = _powerButtonSprite;
        PowerButton.PressedSprite = on ?? PowerButton.PressedSprite;
    }

    /// <summary>What the button shows now is what it shows again each time it is enabled.</summary>
    protected void KeepPowerButtonFace() => _powerButtonSprite = PowerButton.Image?.Sprite;

    protected void EnablePowerButton()
    {
        PowerButton.Image?.Sprite = _powerButtonSprite;
        PowerButton.Interactable = true;
        PowerButton.Node.GetInParents<Pulse>()?.Play();
    }
}

/*
 * Runs an oven step on top of the base timing class. ShowDish dresses the oven, hangs the result
 * on the pallet and calls PutIn, which slides the pallet in and keeps the power button off until
 * it arrives. TurnOn then starts the cooking and the fire, and OnTimeDoneHandler takes the dish
 * out before the base handler ends the timing. The glass and the pallet are both tweened, so
 * Destroy kills those tweens before the base class cleans up.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dish rides into the oven on a pallet, and the child lights the fire.</summary>
public sealed class TimeOven : BaseTiming<TimeOvenData, TimeSounds>
{
    private const string BlazeAnimation = "blaze";

    [Authored]
    private SpriteRenderer _ovenBack = null!;

    [Authored]
    private SpriteRenderer _ovenFront = null!;

    /// <summary>Blinks while the dish cooks.</summary>
    [Authored]
    private SpriteRenderer _ovenGlass = null!;

    [Authored]
    private Rig _fire = null!;

    /// <summary>Authored below the screen; it is in when it stands at the world's height 0, the screen's middle.</summary>
    [Authored]
    private Node _ovenPallet = null!;

    protected override void ShowDish()
    {
        base.ShowDish();
        // A picture that the kitchenware lacks leaves the authored one standing; the front and the
        // pallet follow the same rule.
        _ovenBack.Sprite = Kitchenware.OvenBack ?? _ovenBack.Sprite;
        _ovenFront.Sprite = Kitchenware.OvenFront ?? _ovenFront.Sprite;
        var pallet = _ovenPallet.Require<SpriteRenderer>();
        pallet.Sprite = Kitchenware.OvenPallet ?? pallet.Sprite;
        // From here the dish's position and scale are relative to the pallet, so the slide carries
        // it along.
        Result.Node.SetParent(_ovenPallet, keepWorld: false);
        (Result.Node.LocalPosition, Result.Node.LocalScale) = (Vector3.Zero, new Vector2(Data.Scale));
        PutIn();
    }

    protected override void InitUpdradables()
    {
        base.InitUpdradables();
        // A null or empty name adds nothing beyond the base class's upgradables.
        if (Data.CustomToppingName is { Length: > 0 } name)
            AddUpgradable(Result.GetTopLayerObject(), GetDoneLayerView(name), Data.Scale);
    }

    public override void EndToCook() => TimingsLog.OvenEnding();

    public override void Destroy()
    {
        _ovenGlass.KillTweens();
        _ovenPallet.KillTweens();
        base.Destroy();
    }

    protected override void TurnOn()
    {
        if (IsDone)
            return;

        Hints.DisableAllHints();
        DisablePowerButton();
        Sounds.OvenPowerButtonSound.Play(this);
        StartCooking();
        _fire.Loop(BlazeAnimation);
        Sounds.CommonCookingSound.Play(this);
    }

    protected override void FadeIn() => Blink(_ovenGlass, 1);

    protected override void FadeOut() => Blink(_ovenGlass, 0);

    protected override void OnTimeDoneHandler()
    {
        TakeDishOut();
        // The blink must stop here, or the glass would go on blinking over a finished dish.
        _ovenGlass.KillTweens();
        base.OnTimeDoneHandler();
    }

    private void PutIn()
    {
        PowerButton.Interactable = false;
        Sounds.PlacingIntoOvenSound.Play(this);
        _ovenPallet
            .MoveY(0, _showTime)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                // The step can be done before the slide ends, and then the button must stay off.
                if (!IsDone)
                    PowerButton.Interactable = true;
            });
    }
}

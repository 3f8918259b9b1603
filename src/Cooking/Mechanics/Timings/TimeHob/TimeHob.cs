using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Particles;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dish fries or boils on the hob. One that is flipped cooks in two halves, with the child's toss between.</summary>
public sealed partial class TimeHob : BaseTiming<TimeHobData, TimeSounds>
{
    private const float ButtonSeconds = 0.5f;
    private const float HalfTurnSeconds = 0.3f;
    private const float TossHeight = 1.5f;

    private static readonly Vector2 EdgeOn = new(1.1f, 0);
    private static readonly Vector2 UpsideDown = new(1, -1);

    [Authored]
    private ParticleEmitter _particles = null!;

    private bool _isSecondHalf;

    [Authored]
    public Button ButtonFlip { get; private set; } = null!;

    protected override bool CrossFadeUpgrade => Data.UseCrossFadeUpgrade;

    private SoundEvent? CookingSound =>
        Data.HasOilBubbles ? Data.BubblesSound ?? Sounds.OilFrySound : Sounds.CommonCookingSound;

    protected override void SetProgressBar()
    {
        base.SetProgressBar();
        ButtonFlip.OnClick.Raised += Flip;
        if (Data.HasFlip)
            ProgressBar.TotalTime /= 2;
    }

    protected override Ingredient? GetDoneLayerView(string spriteNameRaw) =>
        Data.HasBackLayer ? CookedForms.FirstOrDefault() : base.GetDoneLayerView(spriteNameRaw);

    protected override void TurnOn()
    {
        base.TurnOn();
        Sounds.PlacingIntoOvenSound.Play(this);
        Sounds.HobPowerButtonSound.Play(this);
        CookingSound.Play(this);
        if (Data.HasOilBubbles)
            RestartBubbling();
    }

    protected override void OnTimeDoneHandler()
    {
        if (Data.HasFlip && !_isSecondHalf && !IsSkipping)
        {
            OfferFlip();
            return;
        }

        ButtonFlip.Interactable = false;
        CookingSound.Stop(this);
        base.OnTimeDoneHandler();
    }

    private void OfferFlip()
    {
        var button = ButtonFlip.Node;
        button.Active = true;
        button.MoveLocalY(button.LocalXY.Y * 2, ButtonSeconds).From().Eased(Ease.OutBack);
        Sounds.FlipButtonAppearSound.Play(button);
        _particles.Play();
        OfferHints(Hint.Tap(button));
    }

    private void Flip()
    {
        var button = ButtonFlip.Node;
        (_isSecondHalf, ButtonFlip.Interactable) = (true, false);
        button.CompleteTweens();
        button.MoveLocalY(button.LocalXY.Y * 2, ButtonSeconds).Eased(Ease.InBack);
        Sounds.FlipButtonAppearSound.Play(button);
        _particles.Stop();
        if (_dish is not null)
            Toss(_dish);
        TurnOn();
    }

    private void Toss(Node dish)
    {
        var rest = dish.LocalXY.Y;
        new Sequence(dish)
            .Then(dish.Scale(EdgeOn, HalfTurnSeconds).Eased(Ease.OutSine))
            .Call(ShowRawSide)
            .Then(dish.Scale(UpsideDown, HalfTurnSeconds).Eased(Ease.InSine));
        new Sequence(dish)
            .Then(dish.MoveLocalY(rest - TossHeight, HalfTurnSeconds / 2).Eased(Ease.OutSine))
            .Then(dish.MoveLocalY(rest + TossHeight, HalfTurnSeconds).Eased(Ease.Linear))
            .Then(dish.MoveLocalY(rest, HalfTurnSeconds / 2).Eased(Ease.InSine));
    }

    private void ShowRawSide()
    {
        if (IsDone || _rawDish is null)
            return;

        Result.ReplaceTopLayer(_rawDish);
        InitUpdradables();
    }
}

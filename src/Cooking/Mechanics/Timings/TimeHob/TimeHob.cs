using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Particles;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dish fries or boils on the hob. One that is flipped cooks in two halves, with the child's toss between.</summary>
public sealed partial class TimeHob : BaseTiming<TimeHobData, TimeSounds>
{
    private const float ButtonSeconds = 0.5f;
    private const float HalfTurnSeconds = 0.3f;
    private const float TossHeight = 1.5f;

    /// <summary>Long enough for the last puffs to drift on a little, short enough to be gone before the step ends.</summary>
    private const float SteamSettleSeconds = 0.6f;

    private static readonly Vector2 EdgeOn = new(1.1f, 0);
    private static readonly Vector2 UpsideDown = new(1, -1);

    [Authored]
    private SpriteRenderer _hobBack = null!;

    [Authored]
    private SpriteRenderer _backBackShadow = null!;

    /// <summary>Blinks while the dish cooks; the pieces of a spinning dish circle its middle.</summary>
    [Authored]
    private SpriteRenderer _cooktop = null!;

    /// <summary>Holds the pan, the dish and the circling pieces.</summary>
    [Authored]
    private Node _vessel = null!;

    [Authored]
    private ParticleEmitter _particles = null!;

    /// <summary>
    /// Rises while the hob is on, and settles once the dish is done, so that none is left behind over the pan when the
    /// dish leaves it.
    /// </summary>
    [Authored]
    private ParticleEmitter _steam = null!;

    private CircleCollider? _pourArea;
    private Node? _pan;

    // Only a pouring step shows what the pan's cells are to be covered to; they go as the dish comes onto the hob.
    private Sprite? _cellsOutline;

    [Authored]
    public Button ButtonFlip { get; private set; } = null!;

    protected override bool CrossFadeUpgrade => Data.UseCrossFadeUpgrade;

    private SoundEvent? CookingSound =>
        Data.HasOilBubbles ? Data.BubblesSound ?? Sounds.OilFrySound : Sounds.CommonCookingSound;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _pan = Data.Vessel?.Instantiate(_vessel);
        if (_pan is { } pan)
        {
            if (pan.Children.Count > 1)
                LetGoOfCells(pan.Children[1]);
            pan.Get<EdgeCollider>()?.RemoveNow();
            _pourArea = pan.Get<Vessel>()?.PourArea?.Get<CircleCollider>();
        }
        ButtonFlip.Node.Active = false;
        ButtonFlip.OnClick.Raised += Flip;
        (_hobBack.Sprite, _backBackShadow.Sprite) = (Kitchenware.Hob, Kitchenware.HobShadow);
    }

    /// <summary>
    /// The outline of the pan's cells, which go, and the oil of a dry griddle are never shown: some 1.6 and 1.4 MB at
    /// full HD, which the step held from its cover on, never drawn.
    /// </summary>
    public override IEnumerable<Texture> MadeLater
    {
        get
        {
            if (_cellsOutline is { } outline)
                yield return outline.Texture;
            if (!Data.HasOilSprite)
                yield return _oilSkin.Texture;
        }
    }

    public override void EndToCook() => TimingsLog.HobEnding();

    // A pouring step before, which showed the same outline, may have had it made; the load of this one kept it so.
    private void LetGoOfCells(Node cells)
    {
        _cellsOutline = cells.Get<SpreadCounter>()?.Outline;
        cells.DestroyNow();
        if (_cellsOutline is { } outline)
            App.Get<Stage>().LetGoOf([outline.Texture]);
    }

    public override void Destroy()
    {
        _cooktop.KillTweens();
        ButtonFlip.Node.KillTweens();
        _dish.IfAlive()?.KillTweens();
        _dish.IfAlive()?.Get<SpriteRenderer>()?.KillTweens();
        StopBubbling();
        (_rawDish, _dish) = (null, null);
        _list.Clear();
        _oilBubbles?.Clear();
        foreach (var bubble in _oilBubbleContainer.Children.ToList())
        {
            bubble.KillTweens();
            bubble.Destroy();
        }
        base.Destroy();
    }

    protected override void SetProgressBar()
    {
        base.SetProgressBar();
        if (Data.HasFlip)
            ProgressBar.SetTotalTime(ProgressBar.TotalTime / 2);
    }

    protected override Ingredient? GetDoneLayerView(string spriteNameRaw) =>
        Data.HasBackLayer ? CookedForms.FirstOrDefault() : base.GetDoneLayerView(spriteNameRaw);

    protected override void TurnOn()
    {
        base.TurnOn();
        Hints.DisableAllHints();
        Sounds.HobPowerButtonSound.Play(this);
        CookingSound.Play(this);
        if (Data.HasOilBubbles)
            AddOilBubble();
    }

    protected override void FadeIn() => Blink(_cooktop, 1);

    protected override void FadeOut() => Blink(_cooktop, 0);

    // A skip does not wait for the flip: the second side cooks at once with the first.
    protected override void OnTimeDoneHandler()
    {
        if (Data.HasFlip && !ButtonFlip.Node.Active && !IsSkipping)
        {
            OfferFlip();
            return;
        }

        ButtonFlip.Interactable = false;
        _cooktop.KillTweens();
        CookingSound.Stop(this);
        SettleSteam();
        base.OnTimeDoneHandler();
    }

    private void SettleSteam()
    {
        _steam.Stop();
        _steam.Fade(0, SteamSettleSeconds).Eased(Ease.OutSine).For(this);
    }

    private void OfferFlip()
    {
        UnsubscribeBar();
        var button = ButtonFlip.Node;
        Sounds.FlipButtonAppearSound.Play(button);
        button.Active = true;
        button.MoveLocalY(button.LocalXY.Y * 2, ButtonSeconds).From().Eased(Ease.OutBack);
        _particles.Play();
    }

    private void Flip()
    {
        var button = ButtonFlip.Node;
        ButtonFlip.Interactable = false;
        Sounds.FlipButtonAppearSound.Play(button);
        if (_dish is not null)
            Toss(_dish);
        button.CompleteTweens();
        button.MoveLocalY(button.LocalXY.Y * 2, ButtonSeconds).Eased(Ease.InBack);
        _particles.Stop();
        SubscribeBar();
        TurnOn();
    }

    private void Toss(Node dish)
    {
        var rest = dish.LocalXY.Y;
        new Sequence(dish)
            .Then(dish.Scale(EdgeOn, HalfTurnSeconds).Eased(Ease.OutSine))
            .Call(() =>
            {
                ShowRawDish();
                InitUpdradables();
            })
            .Then(dish.Scale(UpsideDown, HalfTurnSeconds).Eased(Ease.InSine));
        new Sequence(dish)
            .Then(dish.MoveLocalY(rest - TossHeight, HalfTurnSeconds / 2).Eased(Ease.OutSine))
            .Then(dish.MoveLocalY(rest + TossHeight, HalfTurnSeconds).Eased(Ease.Linear))
            .Then(dish.MoveLocalY(rest, HalfTurnSeconds / 2).Eased(Ease.InSine));
    }
}

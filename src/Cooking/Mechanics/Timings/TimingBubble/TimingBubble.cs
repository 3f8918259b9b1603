using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The product goes into a freezer or a hot box, the child switches it on, and it works while bubbles rise: the bar
/// fills with time and with every bubble burst. Halfway the door changes its look; full, the door opens, the product
/// slides out, and steam rises over it.
/// </summary>
public sealed partial class TimingBubble : BaseTiming<TimingBubbleData, TimingBubbleSounds>
{
    private const float HalfwayProgress = 0.5f;

    // The bar is half full seconds after the freezer is switched on; the workers need a few milliseconds.
    private const float MostSecondsForDoor = 1;

    [Authored]
    private Node _device = null!;

    [Authored]
    private BubbleProgressSystem _bubbleProgress = null!;

    [Authored]
    private SpriteViewMover? _doorMover;

    [Authored]
    private SpriteRenderer? _containerBack;

    [Authored]
    private SpriteRenderer? _containerFront;

    [Authored]
    private Node? _containerRoot;

    [Authored]
    private Node? _doorContainer;

    [Authored]
    private Node? _mask;

    /// <summary>The switch's face for a hot box, which is otherwise a freezer's.</summary>
    [Authored]
    private Sprite? _hotSwitchSprite;

    [Authored]
    private Sprite? _hotSwitchOnSprite;

    private bool _halfwaySoundPlayed;
    private Node? _steamVFXInstance;
    private Node? _skeletonTemplateInstance;
    private Node? _fridgeInstance;
    private TimingBubbleProductCrossfade? _productCrossfade;

    public BubbleProgressSystem BubbleProgress => _bubbleProgress;

    public SpriteViewMover? Door => _doorMover;

    /// <summary>The bubbles rise, and a burst counts.</summary>
    public bool IsWorking => _bubbleProgress.IsCounting;

    private SoundEvent? WorkSound => Data.IsHot ? Sounds.HotWorkSound : Sounds.FreezerWorkSound;

    protected override void SetProgressBar() => _bubbleProgress = TakeBarOf(_bubbleProgress, Data.BubbleProgressPrefab);

    protected override Task CreateHintAsync() => Data.HasIntroEffect ? IntroThenButtonAsync() : OfferPowerButtonAsync();

    protected override void TurnOn()
    {
        if (IsDone || IsWorking)
            return;

        Hints.DisableAllHints();
        DisablePowerButton();
        Sounds.KnobTapSound.Play(this);
        SubscribeBubbleProgress();
        _halfwaySoundPlayed = false;
        _bubbleProgress.Run(InputController);
        WorkSound.Play(this);
        App.Get<Stage>().MakeAhead(MadeLater, MostSecondsForDoor, Token).Forget();
    }

    /// <summary>
    /// The door takes on its frosted face only once the bar is half full, and it is made as the freezer is switched on:
    /// 2 MB at full HD, which the step held from its cover on, never drawn until the child had burst bubbles for seconds.
    /// </summary>
    public override IEnumerable<Texture> MadeLater =>
        _doorMover?.HeldPictures.Select(static face => face.Texture) ?? [];

    protected override void OnTick(float currentTime, float progress)
    {
        base.OnTick(currentTime, progress);
        _doorMover?.OnProgress(progress);
        _productCrossfade?.Cook(currentTime);
    }

    protected override void OnTimeDoneHandler()
    {
        if (!TryStopBubbles(_bubbleProgress, UnsubscribeBubbleProgress))
            return;

        WorkSound.Stop(this);
        Common.AllFinishSound.Play(this);
        SayEndNear();
        FinishSequenceAsync().Forget();
    }

    /// <summary>Jumps to the finish: cooked as at the bar's end, the door's new look in place, the product out.</summary>
    protected override void OnSkip()
    {
        if (IsDone)
            return;

        OnTick(ProgressBar.TotalTime, 1);
        Result.Node.KillTweens();
        Result.Node.LocalPosition = Data.ProductEndLocalPosition;
        _doorMover?.Kill();
        OnTimeDoneHandler();
    }

    protected override void FadeIn() { }

    protected override void FadeOut() { }

    public override void EndToCook() => TimingBubbleLog.Ending();

    public override void Destroy()
    {
        ProgressBar.IfAlive()?.OnTick -= OnTick;
        UnsubscribeBubbleProgress();
        _bubbleProgress.IfAlive()?.Stop();
        _steamVFXInstance?.DestroyNow();
        _skeletonTemplateInstance?.DestroyNow();
        _fridgeInstance?.DestroyNow();
        (_steamVFXInstance, _skeletonTemplateInstance, _fridgeInstance, _productCrossfade) = (null, null, null, null);
        base.Destroy();
    }

    private Task OfferPowerButtonAsync()
    {
        EnablePowerButton();
        return RegisterPowerButtonHintAsync();
    }

    private Task RegisterPowerButtonHintAsync() =>
        Hints.RegisterHintAsync([Hint.Tap(PowerButton.Node)], InputController, MechanicType.None);

    private void OnBubblePop() => (Data.IsHot ? Sounds.HotBubblePopSound : Sounds.BubblePopSound).Play(this);

    private void OnProgressChanged(float progress)
    {
        if (_halfwaySoundPlayed || progress < HalfwayProgress)
            return;

        _halfwaySoundPlayed = true;
        if (!Data.IsHot)
            Sounds.TimingFreezerSound.Play(this);
    }

    private void SubscribeBubbleProgress()
    {
        _bubbleProgress.OnBubblePop += OnBubblePop;
        _bubbleProgress.OnProgressChanged += OnProgressChanged;
        _bubbleProgress.OnFinished += OnTimeDoneHandler;
    }

    private void UnsubscribeBubbleProgress()
    {
        _bubbleProgress.OnBubblePop -= OnBubblePop;
        _bubbleProgress.OnProgressChanged -= OnProgressChanged;
        _bubbleProgress.OnFinished -= OnTimeDoneHandler;
    }
}

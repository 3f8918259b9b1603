using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A dish on a hob whose bar fills as bubbles rise and the child bursts them: the cooktop glows on and off, oil may
/// bubble round the dish, and the dish turns from raw to cooked as the bar fills. It hands on the raw picture.
/// </summary>
public sealed partial class TimeHobBubble : BaseTiming<TimeHobBubbleData, TimeHobBubbleSounds>
{
    private const float EndingSeconds = 1;

    // The bar fills for seconds before the dish shows cooked; the workers need a few milliseconds.
    private const float MostSecondsForCooked = 1;

    [Authored]
    private SpriteRenderer _cooktop = null!;

    [Authored]
    private SpriteRenderer _dishRenderer = null!;

    [Authored]
    private SpriteRenderer? _oilRenderer;

    [Authored]
    private BubbleProgressSystem _bubbleProgress = null!;

    public BubbleProgressSystem BubbleProgress => _bubbleProgress;

    public SpriteRenderer DishRenderer => _dishRenderer;

    public SpriteRenderer Cooktop => _cooktop;

    /// <summary>The bubbles rise, and a burst counts.</summary>
    public bool IsWorking => _bubbleProgress.IsCounting;

    protected override void SetProgressBar() => _bubbleProgress = TakeBarOf(_bubbleProgress, Data.BubbleProgressPrefab);

    /// <summary>The dish's raw picture in the pan, and the same as the result's only layer.</summary>
    protected override void ShowDish()
    {
        DisablePowerButton();
        var first = Ingredients[0];
        var dish = first.ViewCount >= 2 ? first.GetViewAt(1) : first.View;
        _dishRenderer.Sprite = dish;
        if (_oilRenderer is { } oil)
        {
            oil.Node.Active = Data.HasOilSprite;
            if (Data.HasOilSprite)
                oil.Sprite = _oilSkin;
        }
        Result.Node.Active = true;
        Result.Clear();
        Result.AddLayer(dish);
    }

    /// <summary>
    /// The cooked dish shows only as the bar fills, and is made as the hob is switched on; a boil shows no oil at all.
    /// Each is some 1.4 MB at full HD, which the step held from its cover on, never drawn until the child had burst
    /// bubbles for seconds, or never. A cooked form laid over or cut from the raw picture is made as the step begins.
    /// </summary>
    public override IEnumerable<Texture> MadeLater
    {
        get
        {
            if (CookedPicture is { } cooked)
                yield return cooked;
            if (!Data.HasOilSprite)
                yield return _oilSkin.Texture;
        }
    }

    private Texture? CookedPicture =>
        CookedForms.FirstOrDefault()?.View is { } cooked && !SpreadCutter.IsSpread(cooked) && !CookedCoat.IsCoat(cooked)
            ? cooked.Texture
            : null;

    /// <summary>The pan's dish cooks into the first cooked form; without one it stays as it is.</summary>
    protected override void InitUpdradables()
    {
        ClearUpgradables();
        if (CookedForms.FirstOrDefault() is { } cooked)
            AddUpgradable(_dishRenderer.Node, cooked, inheritSorting: true);
    }

    /// <summary>The button takes its hint item, comes alive and pulses, and the hint taps it.</summary>
    protected override Task CreateHintAsync()
    {
        PowerButton.Node.GetOrAdd<HintableItem>();
        EnablePowerButton();
        return base.CreateHintAsync();
    }

    protected override void TurnOn()
    {
        if (IsDone || IsWorking)
            return;

        DisablePowerButton();
        Hints.DisableAllHints();
        Sounds.HobPowerButtonSound.Play(this);
        if (Data.HasOilBubbles)
        {
            Sounds.OilFrySound.Play(this);
            _bubblesRunning = true;
            OilBubblesAsync().Forget();
        }
        _bubbleProgress.OnBubblePop += OnBubblePop;
        _bubbleProgress.OnFinished += OnTimeDoneHandler;
        _bubbleProgress.Run(InputController);
        FadeIn();
        if (CookedPicture is { } cooked)
            App.Get<Stage>().MakeAhead([cooked], MostSecondsForCooked, Token).Forget();
    }

    /// <summary>The cooktop lights up, and fades, and lights up again, for as long as it cooks.</summary>
    protected override void FadeIn() => Blink(_cooktop, 1);

    protected override void FadeOut() => Blink(_cooktop, 0);

    /// <summary>The bar is full: all stops, the glow stays where its blink had reached, and a second later the step ends.</summary>
    protected override void OnTimeDoneHandler()
    {
        if (!TryStopBubbles(_bubbleProgress, UnsubscribeBubbleProgress))
            return;

        _cooktop.KillTweens();
        _bubblesRunning = false;
        Sounds.OilFrySound.Stop(this);
        Common.AllFinishSound.Play(this);
        EndAfter(EndingSeconds).Forget();
    }

    public override void EndToCook() => TimeHobBubbleLog.Ending();

    public override void Destroy()
    {
        _bubblesRunning = false;
        _cooktop.IfAlive()?.KillTweens();
        UnsubscribeBubbleProgress();
        _bubbleProgress.IfAlive()?.Stop();
        ClearOilBubbles();
        base.Destroy();
    }

    private void OnBubblePop() => Sounds.BubblePopSound.Play(this);

    private void UnsubscribeBubbleProgress()
    {
        if (_bubbleProgress.IfAlive() is not { } progress)
            return;

        progress.OnBubblePop -= OnBubblePop;
        progress.OnFinished -= OnTimeDoneHandler;
    }
}

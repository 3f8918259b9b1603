using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The child pours batter into an open waffle iron, by dragging a bowl over it or just tapping the bowl. The iron
/// shuts, the timer runs, and it opens in steam on a golden waffle, which jumps out onto a plate. No move is wrong: a
/// drop beside the iron sends the bowl back to where it stood.
/// </summary>
public sealed class TimeWaffle : VesselFilling<TimeWaffleData, TimeWaffleSounds, TimeWaffleItem>
{
    private const float IngredientsOffScreenX = 20;
    private const float IngredientsSpeed = 15;
    private const float BarParkHeight = 10;
    private const float BarSeconds = 0.5f;

    [Authored]
    private Node _ingredientContainer = null!;

    /// <summary>Stands over the iron; the hint's hand goes there, and it is what the result photographs.</summary>
    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private Node _vesselSkin = null!;

    [Authored]
    private TimeWaffleItem _skeletonItemTemplate = null!;

    /// <summary>A slot in the iron for each bowl poured.</summary>
    [Authored]
    private Node _vesselItemTemplate = null!;

    [Authored]
    private DragParticles? _dragParticlesTemplate;

    [Authored]
    private float _yOffSet;

    [Authored]
    private Vector3 _vesselPosition;

    [Authored]
    private TimeProgressBar? _barTemplate;

    [Authored]
    private float _cookingDuration = 3;

    [Authored]
    private Curve _spawnCurve = null!;

    private TimeProgressBar? _progressBar;
    private Vector3 _progressBarTargetPos;
    private TimeWaffleAnimationManager _animationManager = null!;
    private TimeWaffleView _view = null!;
    private Vector3 _ingredientOriginalPosition;

    public TimeWaffleVessel? Vessel => _view?.TimeWaffleVessel;
    public TimeProgressBar? ProgressBar => _progressBar;

    protected override Node HintTarget => _slotsContainer;

    /// <summary>The batter has settled: the bar comes down and starts to count.</summary>
    public void ActivateProgressBar()
    {
        if (_progressBar is not { } bar)
            return;

        bar.Node.MoveLocal(_progressBarTargetPos, BarSeconds).Eased(Ease.OutBack).OnComplete(bar.Activate);
    }

    /// <summary>Asked after each pour and when the waffle lands; the step ends once both are done.</summary>
    public void GameCompletion()
    {
        if (States.IsComplete && Vessel is { IsCompleted: true })
            HandleGameCompletion();
    }

    protected override VesselFillingParts<TimeWaffleItem> Wire()
    {
        var states = new TimeWaffleStateManager();
        var input = new TimeWaffleInputHandler(states, InputController);
        _animationManager = new TimeWaffleAnimationManager(states);
        var isMagic = ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic;
        _view = new TimeWaffleView(Data, Result, Token, isMagic);
        _view.Initialize(_vesselSkin, _slotsContainer, _ingredientContainer);
        return new(states, input, _animationManager);
    }

    protected override string? FindObstacle(List<Ingredient> ingredients) =>
        ingredients.Count == 0 ? "There is no batter to pour."
        : Data.Vessel is null && Input?.GetCurrentVessel()?.Get<TimeWaffleVessel>() is null ? "There is no waffle iron."
        : null;

    protected override List<HintableItem> CreateIngredients() =>
        _view.CreateIngredients(Ingredients, _skeletonItemTemplate, _dragParticlesTemplate, Token);

    protected override void LogReleased(bool isDrag, TimeWaffleItem item) => TimeWaffleLog.Released(isDrag, item);

    protected override FillCustomHint MakeHint(ExpandedHintData hintData) =>
        new TimeWaffleCustomHint(hintData, isDismissible: true);

    protected override void SaveResult() => _view.SaveResult(this);

    protected override Task MoveOutFinish() => _view.MoveOutFinish();

    protected override void CleanupSystems()
    {
        base.CleanupSystems();
        if (Vessel is { } iron)
        {
            iron.OnBatterSettled -= ActivateProgressBar;
            iron.OnWaffleLanded -= GameCompletion;
        }
        if (_progressBar is not { } bar)
            return;

        bar.OnFinish -= OnProgressBarFinish;
        bar.Destroy();
        _progressBar = null;
    }

    /// <summary>The bar waits above the screen until the batter has settled.</summary>
    private void SetupProgressBar()
    {
        if (_barTemplate is null)
            return;

        var bar = _barTemplate.Instantiate(Node);
        bar.Init(slowSound: null, isGreenByDefault: true);
        if (_cookingDuration > 0)
            bar.SetTotalTime(_cookingDuration);
        bar.OnFinish += OnProgressBarFinish;
        _progressBarTargetPos = bar.Node.LocalPosition;
        bar.Node.LocalPosition = _progressBarTargetPos with { Y = _progressBarTargetPos.Y + BarParkHeight };
        _progressBar = bar;
    }

    protected override void SetupUI()
    {
        SetupProgressBar();
        _view.ShowVessel(_vesselPosition, Input);
        if (Vessel is { } iron)
        {
            (iron.TimeWaffleSounds, iron.StepToken) = (Sounds, Token);
            iron.OnBatterSettled += ActivateProgressBar;
            iron.OnWaffleLanded += GameCompletion;
        }
        _view.CreateSlots();
    }

    protected override Task BringInVesselAsync()
    {
        Sounds.BigDishAppearSound.Play(this);
        return _view.BringInVesselAsync(_yOffSet);
    }

    protected override void MoveOutOfScreen()
    {
        _ingredientOriginalPosition = _ingredientContainer.LocalPosition;
        _ingredientContainer.LocalPosition = _ingredientOriginalPosition with { X = IngredientsOffScreenX };
    }

    /// <summary>Nothing can be touched while the batter slides in.</summary>
    protected override async Task MoveIntoScreen()
    {
        InputController.Enabled = false;
        Sounds.SmallDishAppearSound.Play(this);
        await StaticTools.MoveToDestinationAsync(
            _ingredientContainer,
            _ingredientOriginalPosition,
            _spawnCurve,
            IngredientsSpeed,
            token: Token
        );
        InputController.Enabled = true;
    }

    /// <summary>The circle of the bowl touches the iron.</summary>
    protected override bool IsItemInVessel(TimeWaffleItem item)
    {
        if (Vessel is not { } iron || item.Node.Get<CircleCollider>() is not { } circle)
            return false;

        var radius = circle.Radius * TimeWaffleConstants.s_collisionRadiusMultiplier;
        return Colliders.AllInCircle(item.Node.XY, radius).Exists(hit => hit.Node == iron.Node);
    }

    protected override Task AnimateItemToSlot(TimeWaffleItem item, bool isDrag) =>
        _animationManager.AnimateItemToSlot(item, _vesselItemTemplate, Vessel!, isDrag, OnItemPlacedInSlot);

    /// <summary>A bowl has poured: the iron takes its batter, and the hint goes once no batter waits.</summary>
    private void OnItemPlacedInSlot(TimeWaffleItem item)
    {
        if (HasEnded || Vessel is not { } iron)
            return;

        iron.ReactToIngredient(item, null);
        States.ProcessIngredient();
        if (States.RemainingIngredients == 0)
            Hints.DisableAllHints();
        GameCompletion();
    }

    /// <summary>The bar goes back up, and the iron opens.</summary>
    private void OnProgressBarFinish()
    {
        if (_progressBar is not { } bar)
            return;

        bar.Node.MoveLocal(_progressBarTargetPos with { Y = _progressBarTargetPos.Y + BarParkHeight }, BarSeconds)
            .Eased(Ease.InBack)
            .OnComplete(() => Vessel?.OnCookingFinished());
    }
}

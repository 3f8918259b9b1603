using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The child pours batter into an open waffle iron, by dragging a bowl over it or just tapping the bowl. The iron
/// shuts, the timer runs, and it opens in steam on a golden waffle, which jumps out onto a plate. No move is wrong: a
/// drop beside the iron sends the bowl back to where it stood.
/// </summary>
public sealed class TimeWaffle : GameMechanic<TimeWaffleData, TimeWaffleSounds>
{
    private const float IngredientsOffScreenX = 20;
    private const float IngredientsSpeed = 15;
    private const float BarParkHeight = 10;
    private const float BarSeconds = 0.5f;
    private const float FinishPause = 0.1f;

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

    private readonly CarriedItemHands<TimeWaffleItem> _currentlyHeldItems = new();

    private TimeProgressBar? _progressBar;
    private Vector3 _progressBarTargetPos;
    private TimeWaffleStateManager _stateManager = null!;
    private TimeWaffleInputHandler _inputHandler = null!;
    private TimeWaffleAnimationManager _animationManager = null!;
    private TimeWaffleView _view = null!;
    private Vector3 _ingredientOriginalPosition;
    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private List<Ingredient> _ingredients = [];
    private bool _isSetUp;
    private bool _isFinishCalled;

    public TimeWaffleVessel? Vessel => _view?.TimeWaffleVessel;
    public TimeProgressBar? ProgressBar => _progressBar;

    /// <summary>A bowl of batter can be picked up.</summary>
    public bool IsReady => _isSetUp && !_isFinishCalled && !_stateManager.HasAnimatingItems && _inputHandler.IsEnabled;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        TimeWaffleLog.Initializing(Type);
        (_inputController, _destroyToken) = (InputController, Token);
        _stateManager = new TimeWaffleStateManager();
        _inputHandler = new TimeWaffleInputHandler(_stateManager, _inputController);
        _animationManager = new TimeWaffleAnimationManager(_stateManager);
        var isMagic = ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic;
        _view = new TimeWaffleView(Data, Result, _destroyToken, isMagic);
        _view.Initialize(_vesselSkin, _slotsContainer, _ingredientContainer);
        SubscribeToInputEvents();
        _inputHandler.Enable();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (FindObstacle(ingredients) is { } obstacle)
        {
            GiveUp(obstacle);
            return;
        }

        _ingredients = ingredients;
        BeginToCookAsync().Forget();
    }

    protected override void OnSkip()
    {
        SaveMechanicResult();
        InvokeEnding();
    }

    protected override void LogSkip() => TimeWaffleLog.Skipping();

    public override void EndToCook()
    {
        TimeWaffleLog.Ending();
        CleanupSystems();
    }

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
        if (!_stateManager.IsComplete || Vessel is not { IsCompleted: true })
            return;

        TimeWaffleLog.AllPlaced();
        CleanupInputHandling();
        FinishAsync().Forget();
    }

    protected override void OnDestroy()
    {
        CleanupSystems();
        base.OnDestroy();
    }

    private string? FindObstacle(List<Ingredient> ingredients) =>
        ingredients.Count == 0 ? "There is no batter to pour."
        : Data.Vessel is null && Input?.GetCurrentVessel()?.Get<TimeWaffleVessel>() is null ? "There is no waffle iron."
        : null;

    private async Task BeginToCookAsync()
    {
        try
        {
            TimeWaffleLog.Beginning(_ingredients.Count);
            SetupProgressBar();
            _stateManager.Initialize(_ingredients);
            await SetupUIAsync();
            await CreateGameEnvironmentAsync();
            await MoveIntoScreen();
            _isSetUp = true;
            TimeWaffleLog.Ready();
            Input?.Destroy();
        }
        catch (OperationCanceledException) when (_destroyToken.IsCancellationRequested) { }
        catch (Exception error)
        {
            TimeWaffleLog.BeginningFailed(error);
        }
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

    private async Task SetupUIAsync()
    {
        Sounds.BigDishAppearSound.Play(this);
        await _view.ShowVessel(_vesselPosition, _yOffSet, Input);
        if (Vessel is { } iron)
            (iron.TimeWaffleSounds, iron.TimeWaffle) = (Sounds, this);
        _view.CreateSlots();
    }

    private async Task CreateGameEnvironmentAsync()
    {
        try
        {
            var items = _view.CreateIngredients(
                _ingredients,
                _skeletonItemTemplate,
                _dragParticlesTemplate,
                _destroyToken
            );
            MoveOutOfScreen();
            await SetupHintSystemAsync(items);
        }
        catch (OperationCanceledException)
        {
            TimeWaffleLog.EnvironmentCancelled();
        }
        catch (Exception error)
        {
            TimeWaffleLog.EnvironmentFailed(error);
        }
    }

    private void MoveOutOfScreen()
    {
        _ingredientOriginalPosition = _ingredientContainer.LocalPosition;
        _ingredientContainer.LocalPosition = _ingredientOriginalPosition with { X = IngredientsOffScreenX };
    }

    /// <summary>Nothing can be touched while the batter slides in.</summary>
    private async Task MoveIntoScreen()
    {
        _inputController.Enabled = false;
        Sounds.SmallDishAppearSound.Play(this);
        await StaticTools.MoveToDestinationAsync(
            _ingredientContainer,
            _ingredientOriginalPosition,
            _spawnCurve,
            IngredientsSpeed,
            token: _destroyToken
        );
        _inputController.Enabled = true;
    }

    private async Task SetupHintSystemAsync(List<HintableItem> items)
    {
        try
        {
            var target = _slotsContainer.Add(new HintableItem());
            var hint = new TimeWaffleCustomHint(new ExpandedHintData(items, [target]), isDismissible: true);
            if (Data is { IsUseCustomSkinName: true, CustomSkinName: not "" })
                hint.SetCustomSkin(Data.CustomSkinName);
            await Hints.RegisterHintAsync([hint], _inputController, MechanicType.None);
        }
        catch (Exception error)
        {
            TimeWaffleLog.HintsFailed(error);
        }
    }

    private void SubscribeToInputEvents()
    {
        _inputHandler.OnItemInteractionStarted += HandleItemInteractionStarted;
        _inputHandler.OnItemDragUpdate += HandleItemDragUpdate;
        _inputHandler.OnItemInteractionEnded += HandleItemInteractionEnded;
        TimeWaffleLog.InputSubscribed();
    }

    private void UnsubscribeFromInputEvents()
    {
        _inputHandler.OnItemInteractionStarted -= HandleItemInteractionStarted;
        _inputHandler.OnItemDragUpdate -= HandleItemDragUpdate;
        _inputHandler.OnItemInteractionEnded -= HandleItemInteractionEnded;
        TimeWaffleLog.InputUnsubscribed();
    }

    private void HandleItemInteractionStarted(PointerEventArgs<TimeWaffleItem> e)
    {
        TimeWaffleLog.InteractionStarted(e.PointerId);
        _currentlyHeldItems.Take(e);
    }

    private void HandleItemDragUpdate(PointerEventArgs<TimeWaffleItem> e) =>
        _currentlyHeldItems.Follow(e, _animationManager.UpdateItemDragPosition);

    private void HandleItemInteractionEnded(PointerEventArgs<TimeWaffleItem> e)
    {
        if (_currentlyHeldItems.LetGo(e) is not { } item)
            return;

        if (_stateManager.HasAnimatingItems)
        {
            // Its trail ends with it, though another bowl is pouring.
            ReturnItemToOrigin(item);
            item.OnInteractionEnded();
            return;
        }
        if (item.IsProcessed)
            return;

        TimeWaffleLog.Released(e.State.IsDragging, item);
        if (e.State.IsDragging)
            HandleDragRelease(item);
        else
            HandleTapRelease(item);
        item.OnInteractionEnded();
    }

    private void HandleDragRelease(TimeWaffleItem item)
    {
        if (!CarriedItemHands<TimeWaffleItem>.IsAtRest(item))
            return;

        if (IsItemInVessel(item))
            AnimateItemToSlotAsync(item, isDrag: true).Forget();
        else
            ReturnItemToOrigin(item);
    }

    /// <summary>A tap pours the batter as a drop on the iron does.</summary>
    private void HandleTapRelease(TimeWaffleItem item)
    {
        if (CarriedItemHands<TimeWaffleItem>.IsAtRest(item))
            AnimateItemToSlotAsync(item, isDrag: false).Forget();
    }

    private static void ReturnItemToOrigin(TimeWaffleItem? item) => CarriedItemHands<TimeWaffleItem>.SendHome(item);

    /// <summary>The circle of the bowl touches the iron.</summary>
    private bool IsItemInVessel(TimeWaffleItem? item)
    {
        if (
            item.IfAlive() is not { } alive
            || Vessel is not { } iron
            || alive.Node.Get<CircleCollider>() is not { } circle
        )
            return false;

        var radius = circle.Radius * TimeWaffleConstants.s_collisionRadiusMultiplier;
        return Colliders.AllInCircle(alive.Node.XY, radius).Exists(hit => hit.Node == iron.Node);
    }

    private async Task AnimateItemToSlotAsync(TimeWaffleItem item, bool isDrag)
    {
        try
        {
            await _animationManager.AnimateItemToSlot(item, _vesselItemTemplate, Vessel!, isDrag, OnItemPlacedInSlot);
            ReportCorrect();
        }
        catch (Exception error)
        {
            TimeWaffleLog.FlightFailed(error);
        }
    }

    /// <summary>A bowl has poured: the iron takes its batter, and the hint goes once no batter waits.</summary>
    private void OnItemPlacedInSlot(TimeWaffleItem item)
    {
        if (HasEnded || Vessel is not { } iron)
            return;

        iron.ReactToIngredient(item, null);
        _stateManager.ProcessIngredient();
        if (_stateManager.RemainingIngredients == 0)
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

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        _isFinishCalled = true;
        TimeWaffleLog.Finishing();
        Common.AllFinishSound.Play(this);
        SaveMechanicResult();
        await Wait.Seconds(FinishPause, _destroyToken);
        if (Data.IsVesselHideAnimated)
        {
            Sounds.BigDishDisappearSound.Play(this);
            await _view.MoveOutFinish();
        }
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }

    private void SaveMechanicResult()
    {
        if (Data.ResultAsTexture)
            _view.SaveResult(this);
    }

    private void CleanupSystems()
    {
        if (_stateManager is null)
            return;

        CleanupInputHandling();
        if (_progressBar is { } bar)
        {
            bar.OnFinish -= OnProgressBarFinish;
            bar.Destroy();
            _progressBar = null;
        }
        _stateManager.Cleanup();
        _animationManager.ResetZDepth();
        TimeWaffleLog.CleanedUp();
    }

    private void CleanupInputHandling()
    {
        _currentlyHeldItems.SendAllHome();
        _stateManager.ClearAllPointerStates();
        UnsubscribeFromInputEvents();
        _inputHandler.Cleanup();
    }
}

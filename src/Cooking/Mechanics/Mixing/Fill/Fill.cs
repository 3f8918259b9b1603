using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The child taps each ingredient, or drags it over the vessel, and it goes in. No move is wrong: a drop beside the
/// vessel sends the ingredient back to where it stood.
/// </summary>
public sealed class Fill : GameMechanic<FillData, FillSounds>
{
    private const float LeftOffScreenX = -15;
    private const float RightOffScreenX = 20;
    private const float PlateCheckDelay = 0.6f;
    private const float PlateFadeSeconds = 0.2f;
    private const float FinishPause = 0.1f;
    private const float DoughFadeSeconds = 0.2f;
    private const float DoughDelay = 1;

    [Authored]
    private Node _rightIngredientsContainer = null!;

    [Authored]
    private Node _leftIngredientsContainer = null!;

    /// <summary>Stands over the vessel; the hint's hand goes there.</summary>
    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private Node _vesselSkin = null!;

    [Authored]
    private SpriteRenderer? _finalSpriteRenderer;

    [Authored]
    private FillItem _skeletonItemPrefab = null!;

    [Authored]
    private FillItem _spriteItemPrefab = null!;

    /// <summary>A slot in the vessel, for an ingredient that names no template of its own.</summary>
    [Authored]
    private Node _vesselItemPrefab = null!;

    [Authored]
    private DragParticles? _dragParticlesPrefab;

    [Authored]
    private float _yOffSet;

    [Authored]
    private Vector3 _vesselPosition;

    [Authored]
    private Curve _spawnAnimationCurve = null!;

    private readonly List<SpriteFillItemView> _spriteFillItemViews = [];
    private readonly CarriedItemHands<FillItem> _currentlyHeldItems = new();
    private readonly List<string> _placedIngredientNames = [];

    private FillStateManager _stateManager = null!;
    private FillInputHandler _inputHandler = null!;
    private FillAnimationManager _animationManager = null!;
    private FillView _view = null!;
    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private List<Ingredient> _ingredients = [];
    private Vector3 _leftIngrOrignialPosition;
    private Vector3 _rightIngrOrignialPosition;
    private bool _isSetUp;
    private bool _isFinishCalled;

    public FillVessel? Vessel => _view?.FillVessel;

    /// <summary>An ingredient can be picked up.</summary>
    public bool IsReady => _isSetUp && !_isFinishCalled && !_stateManager.HasAnimatingItems && _inputHandler.IsEnabled;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        FillLog.Initializing(Type);
        InitializeSubsystems();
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
        StopAllSoundsInHierarchy();
        SaveMechanicResult();
        InvokeEnding();
    }

    protected override void LogSkip() => FillLog.Skipping();

    public override void EndToCook()
    {
        FillLog.Ending();
        StopAllSoundsInHierarchy();
        CleanupSystems();
    }

    protected override void OnDestroy()
    {
        StopAllSoundsInHierarchy();
        CleanupSystems();
        base.OnDestroy();
    }

    private void InitializeSubsystems()
    {
        (_inputController, _destroyToken) = (InputController, Token);
        _stateManager = new FillStateManager();
        _inputHandler = new FillInputHandler(_stateManager, _inputController);
        _animationManager = new FillAnimationManager(_stateManager);
        var isMagic = ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic;
        _view = new FillView(Data, Result, _destroyToken, isMagic);
        _view.Initialize(
            _vesselSkin,
            _slotsContainer,
            _leftIngredientsContainer,
            _rightIngredientsContainer,
            _finalSpriteRenderer
        );
        SubscribeToInputEvents();
        _inputHandler.Enable();
    }

    private string? FindObstacle(List<Ingredient> ingredients) =>
        ingredients.Count == 0 ? "There is nothing to put in."
        : Data.Vessel is null && Input?.GetCurrentVessel()?.Get<FillVessel>() is null ? "There is no vessel to fill."
        : null;

    private async Task BeginToCookAsync()
    {
        try
        {
            FillLog.Beginning(_ingredients.Count);
            CopyColorDataFromInputToResult();
            _stateManager.Initialize(_ingredients);
            await SetupUIAsync();
            await CreateGameEnvironmentAsync();
            await MoveIntoScreen();
            _isSetUp = true;
            FillLog.Ready();
            Input?.DestroyCurrentVessel();
            Input?.Destroy();
        }
        catch (OperationCanceledException) when (_destroyToken.IsCancellationRequested) { }
        catch (Exception error)
        {
            FillLog.BeginningFailed(error);
        }
    }

    private void CopyColorDataFromInputToResult()
    {
        if (!Data.PreserveInputColorOrders)
            FillLog.ColorOrdersNotPreserved();
        else if (Input is not { } input || Result is null)
            FillLog.NoContainersForColorOrders();
        else if (input.OutputColorTypeOrder is not { Count: > 0 } ids)
            FillLog.NoColorOrders();
        else
        {
            Result.SetOutputColorTypes([.. ids]);
            FillLog.ColorOrdersCopied(ids);
        }
    }

    private async Task SetupUIAsync()
    {
        if (Data.IsVesselShowAnimated)
            Sounds.BigDishAppearSound.Play(this);
        await _view.ShowVessel(_vesselPosition, _yOffSet, Input);
        _view.CreateSlots();
        if (Data.IsFillFormTextureAnimated)
            _view.FillVessel?.InitializeDoughForAnimation(Data.DeepYPosition);
    }

    private async Task CreateGameEnvironmentAsync()
    {
        try
        {
            var items = _view.CreateIngredients(
                _ingredients,
                _skeletonItemPrefab,
                _spriteItemPrefab,
                _dragParticlesPrefab,
                _destroyToken
            );
            AddSpriteFillItemView(items);
            if (Data.IsFillFormTextureAnimated)
                SubscribeToDoughAnimationEvents(items);
            SubscribeToItemDoneEvents(items);
            MoveOutOfScreen();
            await SetupHintSystemAsync(items);
        }
        catch (OperationCanceledException)
        {
            FillLog.EnvironmentCancelled();
        }
        catch (Exception error)
        {
            FillLog.EnvironmentFailed(error);
        }
    }

    private void AddSpriteFillItemView(List<HintableItem> items) =>
        _spriteFillItemViews.AddRange(
            items.Select(item => item.Node.Get<SpriteFillItemView>()).OfType<SpriteFillItemView>()
        );

    private void MoveOutOfScreen()
    {
        var (left, right) = (_leftIngredientsContainer, _rightIngredientsContainer);
        (_leftIngrOrignialPosition, _rightIngrOrignialPosition) = (left.LocalPosition, right.LocalPosition);
        left.LocalPosition = _leftIngrOrignialPosition with { X = LeftOffScreenX };
        right.LocalPosition = _rightIngrOrignialPosition with { X = RightOffScreenX };
    }

    /// <summary>The two groups come in one after the other, and nothing can be touched until both are in.</summary>
    private async Task MoveIntoScreen()
    {
        _inputController.Enabled = false;
        if (!Data.TurnOffLeftIngredientsMove)
            await SlideIn(_leftIngredientsContainer, _leftIngrOrignialPosition);
        Sounds.SmallDishAppearSound.Play(this);
        await SlideIn(_rightIngredientsContainer, _rightIngrOrignialPosition);
        FillLog.MovedIntoScreen();
        MoveChildren();
        _inputController.Enabled = true;
    }

    private Task SlideIn(Node group, Vector3 home) =>
        StaticTools.MoveToDestinationAsync(
            group,
            home,
            _spawnAnimationCurve,
            Data.IngredientsMoveSpeed,
            token: _destroyToken
        );

    private void MoveChildren()
    {
        if (_leftIngredientsContainer.Children is [var first, ..])
            first.SetParent(_rightIngredientsContainer);
    }

    private async Task SetupHintSystemAsync(List<HintableItem> items)
    {
        try
        {
            var target = _slotsContainer.Add(new HintableItem());
            var hint = new FillCustomHint(new ExpandedHintData(items, [target]), isDismissible: true);
            if (Data is { IsUseCustomSkinName: true, CustomSkinName: not "" })
                hint.SetCustomSkin(Data.CustomSkinName);
            await Hints.RegisterHintAsync([hint], _inputController, MechanicType.None);
        }
        catch (Exception error)
        {
            FillLog.HintsFailed(error);
        }
    }

    private void SubscribeToInputEvents()
    {
        _inputHandler.OnItemInteractionStarted += HandleItemInteractionStarted;
        _inputHandler.OnItemDragUpdate += HandleItemDragUpdate;
        _inputHandler.OnItemInteractionEnded += HandleItemInteractionEnded;
        FillLog.InputSubscribed();
    }

    private void UnsubscribeFromInputEvents()
    {
        _inputHandler.OnItemInteractionStarted -= HandleItemInteractionStarted;
        _inputHandler.OnItemDragUpdate -= HandleItemDragUpdate;
        _inputHandler.OnItemInteractionEnded -= HandleItemInteractionEnded;
        FillLog.InputUnsubscribed();
    }

    private void HandleItemInteractionStarted(PointerEventArgs<FillItem> e)
    {
        FillLog.InteractionStarted(e.PointerId);
        _currentlyHeldItems.Take(e);
    }

    private void HandleItemDragUpdate(PointerEventArgs<FillItem> e) =>
        _currentlyHeldItems.Follow(
            e,
            (item, finger, hold) => _animationManager.UpdateItemDragPosition(item.Node, finger, hold)
        );

    private void HandleItemInteractionEnded(PointerEventArgs<FillItem> e)
    {
        if (_currentlyHeldItems.LetGo(e) is not { } item)
            return;

        if (item.IsProcessed)
            return;

        if (_stateManager.HasAnimatingItems)
            ReturnItemToOrigin(item);
        else
        {
            FillLog.Released(e.State.IsDragging, item);
            if (e.State.IsDragging)
                HandleDragRelease(item);
            else
                HandleTapRelease(item);
        }
        item.OnInteractionEnded();
    }

    private void HandleDragRelease(FillItem item)
    {
        FillLog.DragReleased();
        if (!CarriedItemHands<FillItem>.IsAtRest(item))
            return;

        if (IsItemInVessel(item.Node))
            AnimateItemToSlotAsync(item, isDrag: true).Forget();
        else
            ReturnItemToOrigin(item);
    }

    private void HandleTapRelease(FillItem item)
    {
        if (CarriedItemHands<FillItem>.IsAtRest(item))
            AnimateItemToSlotAsync(item, isDrag: false).Forget();
    }

    private static void ReturnItemToOrigin(FillItem? item) => CarriedItemHands<FillItem>.SendHome(item);

    /// <summary>The circle of the item touches the vessel, or with the record's choice, any slot.</summary>
    private bool IsItemInVessel(Node? item)
    {
        if (item.IfAlive() is not { } node || Vessel is not { } vessel || node.Get<CircleCollider>() is not { } circle)
            return false;

        return Colliders
            .AllInCircle(node.XY, circle.Radius)
            .Exists(hit =>
                Data.IsDetectViaCollider ? hit.Node.GetInParents<Shared.Slot>() is not null : hit.Node == vessel.Node
            );
    }

    private async Task AnimateItemToSlotAsync(FillItem item, bool isDrag)
    {
        try
        {
            await _animationManager.AnimateItemToSlot(item, _vesselItemPrefab, Vessel!, isDrag, OnItemPlacedInSlot);
            ReportCorrect();
        }
        catch (Exception error)
        {
            FillLog.FlightFailed(error);
        }
    }

    /// <summary>The item's action is over: the vessel takes it, and the step sees whether that was the last.</summary>
    private void OnItemPlacedInSlot(FillItem item)
    {
        if (HasEnded || Vessel is not { } vessel)
            return;

        Action? onReacted = null;
        if (vessel.Node.Get<SkeletonFillVessel>() is not null)
        {
            _inputHandler.Disable();
            onReacted = _inputHandler.Enable;
        }
        vessel.ReactToIngredient(item, onReacted);
        _stateManager.ProcessIngredient();
        FillLog.Placed(_stateManager.RemainingIngredients);
        GameCompletion().Forget();
    }

    /// <summary>Once all is in and still; where pictures wait on a plate, a moment later, and the plate goes.</summary>
    private async Task GameCompletion()
    {
        if (_spriteFillItemViews.Count > 0)
        {
            await Wait.Seconds(PlateCheckDelay, _destroyToken);
            if (IsHidePlate() && _view.FillPlate?.Node.Get<SpriteRenderer>() is { } plate)
                await plate.Fade(0, PlateFadeSeconds).Until(_destroyToken);
        }
        if (_stateManager.IsComplete)
            HandleGameCompletion();
    }

    /// <summary>Every picture has faded from the plate and switched itself off.</summary>
    private bool IsHidePlate()
    {
        var count = _spriteFillItemViews.Count;
        foreach (var view in _spriteFillItemViews.Where(view => !view.Node.Active))
            FillLog.HidingPlate(--count);
        return count == 0;
    }

    private void HandleGameCompletion()
    {
        FillLog.AllPlaced();
        Hints.DisableAllHints();
        CleanupInputHandling();
        FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        _isFinishCalled = true;
        FillLog.Finishing();
        Common.AllFinishSound.Play(this);
        SaveMechanicResult();
        await Wait.Seconds(FinishPause, _destroyToken);
        await _view.ShowFinalSpriteAsync();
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

    private void SubscribeToItemDoneEvents(List<HintableItem> items)
    {
        foreach (var item in items.OfType<FillItem>())
        {
            if (item.Node.Get<SkeletonFillItemView>() is not { } view)
                continue;

            if (Data.IsUseCustomComboDelay)
                item.OnActionStarted += started => TriggerComboAfterDelayAsync(started, Data.CustomComboDelay).Forget();
            else
                view.OnDoneEvent += () => AddToCombo(item);
        }
    }

    private async Task TriggerComboAfterDelayAsync(FillItem item, float delay)
    {
        await Wait.Seconds(delay, _destroyToken);
        AddToCombo(item);
    }

    private void AddToCombo(FillItem item)
    {
        _placedIngredientNames.Add(item.Ingredient.Data.Name);
        _view.UpdateComboSprite(_placedIngredientNames);
    }

    /// <summary>The sunk dough rises with the first ingredient; later ones find it already up.</summary>
    private void SubscribeToDoughAnimationEvents(List<HintableItem> items)
    {
        foreach (var item in items.OfType<FillItem>())
            item.OnActionStarted += _ =>
                Vessel?.AnimateDoughOnIngredientPlaced(DoughFadeSeconds, Data.DoughAnimationDuration, DoughDelay);
    }

    private void StopAllSoundsInHierarchy() => Speakers.StopAllUnder(Node, fade: 0);

    private void CleanupSystems()
    {
        if (_stateManager is null)
            return;

        CleanupInputHandling();
        _stateManager.Cleanup();
        _animationManager.ResetZDepth();
        FillLog.CleanedUp();
    }

    private void CleanupInputHandling()
    {
        ReturnAllCurrentlyHeldItems();
        UnsubscribeFromInputEvents();
        _inputHandler.Cleanup();
    }

    private void ReturnAllCurrentlyHeldItems()
    {
        _currentlyHeldItems.SendAllHome();
        _stateManager.ClearAllPointerStates();
    }
}

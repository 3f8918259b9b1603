/*
 * Runs the fill step: it wires state, input, flight and view together, brings the ingredients on
 * screen, and follows each one until the last is in. Wire must run first, since the later methods
 * use the _view and _animationManager it makes. A released item that IsItemInVessel accepts is
 * flown by the animation manager, which calls OnItemPlacedInSlot when the item's action is over;
 * that counts the item down and starts a check for the end. Combos run beside this, fed by events
 * of the rigged items, and the drawing is left to FillView.
 */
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
public sealed class Fill : VesselFilling<FillData, FillSounds, FillItem>
{
    private const float LeftOffScreenX = -15;
    private const float RightOffScreenX = 20;
    private const float PlateCheckDelay = 0.6f;
    private const float PlateFadeSeconds = 0.2f;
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

    /// <summary>
    /// Stays empty when no item is a plain picture, and GameCompletion then neither waits nor looks
    /// for a plate.
    /// </summary>
    private readonly List<SpriteFillItemView> _spriteFillItemViews = [];
    /// <summary>
    /// Grows in the order in which combos count their ingredients; a repeated name is harmless, as
    /// the view compares a set.
    /// </summary>
    private readonly List<string> _placedIngredientNames = [];

    private FillAnimationManager _animationManager = null!;
    private FillView _view = null!;
    /// <summary>
    /// Both homes are written by MoveOutOfScreen and read by MoveIntoScreen, so the first must run
    /// before the second.
    /// </summary>
    private Vector3 _leftIngrOrignialPosition;
    private Vector3 _rightIngrOrignialPosition;

    /// <summary>
    /// Null until Wire has made the view and ShowVessel has found or made a vessel, so callers must
    /// test it.
    /// </summary>
    public FillVessel? Vessel => _view?.FillVessel;

    protected override Node HintTarget => _slotsContainer;

    protected override void OnSkip()
    {
        StopAllSoundsInHierarchy();
        base.OnSkip();
    }

    protected override VesselFillingParts<FillItem> Wire()
    {
        // One state object is shared by the input handler, the flights and the base class, so that
        // all of them count the same items.
        var states = new FillStateManager();
        var input = new FillInputHandler(states, InputController);
        _animationManager = new FillAnimationManager(states);
        // Only the magic pack changes the view here, through the offset of the layer it leaves in
        // the result.
        var isMagic = ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic;
        _view = new FillView(Data, Result, Token, isMagic);
        _view.Initialize(
            _vesselSkin,
            _slotsContainer,
            _leftIngredientsContainer,
            _rightIngredientsContainer,
            _finalSpriteRenderer
        );
        return new(states, input, _animationManager);
    }

    /// <summary>
    /// Returns the first reason why the step cannot run, or null when it can. Ingredients are
    /// checked before the vessel, and a vessel from the input counts only if it carries a
    /// FillVessel.
    /// </summary>
    protected override string? FindObstacle(List<Ingredient> ingredients) =>
        ingredients.Count == 0 ? "There is nothing to put in."
        : Data.Vessel is null && Input?.GetCurrentVessel()?.Get<FillVessel>() is null ? "There is no vessel to fill."
        : null;

    protected override List<HintableItem> CreateIngredients()
    {
        var items = _view.CreateIngredients(
            Ingredients,
            _skeletonItemPrefab,
            _spriteItemPrefab,
            _dragParticlesPrefab,
            Token
        );
        AddSpriteFillItemView(items);
        // The events can be joined only now, after the view has made the items, and before any of
        // them can be released.
        if (Data.IsFillFormTextureAnimated)
            SubscribeToDoughAnimationEvents(items);
        SubscribeToItemDoneEvents(items);
        return items;
    }

    protected override void LetGoOfInput()
    {
        // A vessel that the view took over has been cleared from the input by then, so this ends
        // only one that was left there.
        Input?.DestroyCurrentVessel();
        base.LetGoOfInput();
    }

    protected override void LogReleased(bool isDrag, FillItem item) => FillLog.Released(isDrag, item);

    protected override FillCustomHint MakeHint(ExpandedHintData hintData) => new(hintData, isDismissible: true);

    /// <summary>
    /// The view looks for the Snapshooter on the node of the component it is given, so the step
    /// passes itself.
    /// </summary>
    protected override void SaveResult() => _view.SaveResult(this);

    protected override Task ShowFinishedAsync() => _view.ShowFinalSpriteAsync();

    protected override Task MoveOutFinish() => _view.MoveOutFinish();

    protected override void CleanupSystems()
    {
        StopAllSoundsInHierarchy();
        base.CleanupSystems();
    }

    private void CopyColorDataFromInputToResult()
    {
        // Three things must hold before anything is copied: the record asks for it, both
        // containers exist, and the input has at least one id. The first that fails is logged and
        // the result is left as it was.
        if (!Data.PreserveInputColorOrders)
            FillLog.ColorOrdersNotPreserved();
        else if (Input is not { } input || Result is null)
            FillLog.NoContainersForColorOrders();
        else if (input.OutputColorTypeOrder is not { Count: > 0 } ids)
            FillLog.NoColorOrders();
        else
        {
            // The spread makes a new collection, so the result does not share the input's list.
            Result.SetOutputColorTypes([.. ids]);
            FillLog.ColorOrdersCopied(ids);
        }
    }

    protected override void SetupUI()
    {
        CopyColorDataFromInputToResult();
        // The vessel comes before the dough, which is set up on it; with no vessel the dough call
        // is skipped.
        _view.ShowVessel(_vesselPosition, Input);
        _view.CreateSlots();
        if (Data.IsFillFormTextureAnimated)
            _view.FillVessel?.InitializeDoughForAnimation(Data.DeepYPosition);
    }

    protected override Task BringInVesselAsync()
    {
        if (Data.IsVesselShowAnimated)
            Sounds.BigDishAppearSound.Play(this);
        return _view.BringInVesselAsync(_yOffSet);
    }

    protected override void MoveOutOfScreen()
    {
        // The homes are saved before the groups are moved. A second call without a slide in
        // between would save the off-screen places as homes.
        var (left, right) = (_leftIngredientsContainer, _rightIngredientsContainer);
        (_leftIngrOrignialPosition, _rightIngrOrignialPosition) = (left.LocalPosition, right.LocalPosition);
        left.LocalPosition = _leftIngrOrignialPosition with { X = LeftOffScreenX };
        right.LocalPosition = _rightIngrOrignialPosition with { X = RightOffScreenX };
    }

    /// <summary>The two groups come in one after the other, and nothing can be touched until both are in.</summary>
    protected override async Task MoveIntoScreen()
    {
        InputController.Enabled = false;
        // With the left move turned off, that group stays at X -15, and FillData.FindFaults
        // therefore reports any ingredient placed on the left.
        if (!Data.TurnOffLeftIngredientsMove)
            await SlideIn(_leftIngredientsContainer, _leftIngrOrignialPosition);
        Sounds.SmallDishAppearSound.Play(this);
        await SlideIn(_rightIngredientsContainer, _rightIngrOrignialPosition);
        FillLog.MovedIntoScreen();
        // Runs after both slides, so the child that changes groups has already come in with the
        // left one.
        MoveChildren();
        InputController.Enabled = true;
    }

    private Task SlideIn(Node group, Vector3 home) =>
        StaticTools.MoveToDestinationAsync(group, home, _spawnAnimationCurve, Data.IngredientsMoveSpeed, token: Token);

    private void MoveChildren()
    {
        // Only the first child changes groups, and an empty left group is left alone.
        if (_leftIngredientsContainer.Children is [var first, ..])
            first.SetParent(_rightIngredientsContainer);
    }

    /// <summary>The circle of the item touches the vessel, or with the record's choice, any slot.</summary>
    protected override bool IsItemInVessel(FillItem item)
    {
        // Without a vessel or a circle collider on the item, a drop counts as a miss.
        if (Vessel is not { } vessel || item.Node.Get<CircleCollider>() is not { } circle)
            return false;

        // The circle is centred on the item with its own radius, so an overlap at its rim is
        // enough. In slot mode a hit on a child of a slot counts as well, because the parents are
        // searched.
        return Colliders
            .AllInCircle(item.Node.XY, circle.Radius)
            .Exists(hit =>
                Data.IsDetectViaCollider ? hit.Node.GetInParents<Shared.Slot>() is not null : hit.Node == vessel.Node
            );
    }

    protected override Task AnimateItemToSlot(FillItem item, bool isDrag) =>
        _animationManager.AnimateItemToSlot(item, _vesselItemPrefab, Vessel!, isDrag, OnItemPlacedInSlot);

    /// <summary>The item's action is over: the vessel takes it, and the step sees whether that was the last.</summary>
    private void OnItemPlacedInSlot(FillItem item)
    {
        // An action may end after the step has, and must then no longer change the count or the
        // vessel.
        if (HasEnded || Vessel is not { } vessel)
            return;

        Action? onReacted = null;
        // A rigged vessel blocks item input while it reacts and gives it back through the
        // callback. Other vessels get null, and input stays open.
        if (vessel.Node.Get<SkeletonFillVessel>() is not null)
        {
            ItemInput.Disable();
            onReacted = ItemInput.Enable;
        }
        vessel.ReactToIngredient(item, onReacted);
        // Counted down before the log and the check for the end, which both read the new state.
        States.ProcessIngredient();
        FillLog.Placed(States.RemainingIngredients);
        GameCompletion().Forget();
    }

    /// <summary>Once all is in and still; where pictures wait on a plate, a moment later, and the plate goes.</summary>
    private async Task GameCompletion()
    {
        // Each placed item starts its own run of this check, and those with items still to come
        // end without effect.
        if (_spriteFillItemViews.Count > 0)
        {
            await Wait.Seconds(PlateCheckDelay, Token);
            // The plate fades only when the last picture is off; its absence does not hold up the
            // end.
            if (IsHidePlate() && _view.FillPlate?.Node.Get<SpriteRenderer>() is { } plate)
                await plate.Fade(0, PlateFadeSeconds).Until(Token);
        }
        // Read after the waits, so items that were placed meanwhile are counted too.
        if (States.IsComplete)
        {
            Hints.DisableAllHints();
            HandleGameCompletion();
        }
    }

    /// <summary>Every picture has faded from the plate and switched itself off.</summary>
    private bool IsHidePlate()
    {
        // Starts from all pictures and takes one off for each inactive node. With three pictures
        // and two switched off, it logs 2 and 1, ends at 1 and returns false.
        var count = _spriteFillItemViews.Count;
        foreach (var view in _spriteFillItemViews.Where(view => !view.Node.Active))
            FillLog.HidingPlate(--count);
        return count == 0;
    }

    private void AddSpriteFillItemView(List<HintableItem> items) =>
        _spriteFillItemViews.AddRange(
            items.Select(item => item.Node.Get<SpriteFillItemView>()).OfType<SpriteFillItemView>()
        );

    private void SubscribeToItemDoneEvents(List<HintableItem> items)
    {
        foreach (var item in items.OfType<FillItem>())
        {
            // Plain pictures have no such view, so they never add their names to a combo.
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
        // Cancelling the token during the wait keeps the name from being added.
        await Wait.Seconds(delay, Token);
        AddToCombo(item);
    }

    private void AddToCombo(FillItem item)
    {
        // The name comes from the ingredient's data, the same field that UpdateComboSprite
        // compares.
        _placedIngredientNames.Add(item.Ingredient.Data.Name);
        _view.UpdateComboSprite(_placedIngredientNames);
    }

    /// <summary>The sunk dough rises with the first ingredient; later ones find it already up.</summary>
    private void SubscribeToDoughAnimationEvents(List<HintableItem> items)
    {
        // The vessel is looked up when the action starts, not when the handler is added.
        foreach (var item in items.OfType<FillItem>())
            item.OnActionStarted += _ =>
                Vessel?.AnimateDoughOnIngredientPlaced(DoughFadeSeconds, Data.DoughAnimationDuration, DoughDelay);
    }

    private void StopAllSoundsInHierarchy() => Speakers.StopAllUnder(Node, fade: 0);
}

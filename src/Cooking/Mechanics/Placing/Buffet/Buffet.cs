/*
 * Runs a drag-and-drop step from setup to saved result. BeginToCook gathers the slots, builds the
 * bowls and connects the input handler, whose events drive the rest: a press registers a pointer
 * in the model, a move past a threshold makes it a drag, and a release asks the interaction
 * controller for an outcome and plays it. A placing then checks for a full tray, which saves the
 * choice, waits and ends the step. The model's phase gates presses and moves, and its pointer
 * table lets several fingers drag at once. Init must run first, since it supplies the token for
 * the animations.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Bowls of toppings and fruit wait beside a tray of empty slots. The child drags a bowl into each slot, may move a
/// placed bowl to another slot (two bowls trade places) or drop a waiting bowl onto a full slot (the old one flies
/// home). When every slot is full the choice and its colour go into the dish's session data; the step leaves no
/// picture.
/// </summary>
public sealed class Buffet : GameMechanic<BuffetData, BuffetSounds>
{
    [Authored]
    private BuffetConfig _config = new();

    [Authored]
    private BuffetView _view = null!;

    private BuffetModel? _model;
    private BuffetInputHandler? _inputHandler;
    private BuffetInteractionController? _interactionController;
    private BuffetItemFactory? _itemFactory;
    private BuffetHintController? _hintController;
    private BuffetItem[] _items = [];
    private BuffetSlot[] _slots = [];
    private CancellationToken _destroyToken;
    private List<Ingredient> _ingredients = [];

    public BuffetView BuffetView => _view;
    public BuffetConfig Config => _config;
    public IReadOnlyList<BuffetItem> Items => _items;
    public IReadOnlyList<BuffetSlot> Slots => _slots;
    /// <summary>
    /// Before BeginToCook there is no model; the phase then reads as Idle and IsReady is false.
    /// </summary>
    public BuffetPhase Phase => _model?.Phase ?? BuffetPhase.Idle;
    public bool IsReady => Phase == BuffetPhase.Playing;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _destroyToken = Token;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        // Slots already destroyed are left out here, because the controller, the view and the
        // hints all work from this array.
        _slots = [.. _view.SlotContainer.Slots.Where(slot => slot.IsAlive())];
        foreach (var slot in _slots)
            slot.Init(_config);
        _model = new BuffetModel { Phase = BuffetPhase.Playing };
        ApplyBoard();
        _itemFactory = new BuffetItemFactory(_config);
        _items = _itemFactory.CreateItems(ingredients, _view.ItemContainer);
        // Without a bowl or a slot no placing could ever finish the step, so it ends by itself on
        // the next frame, before any input is connected.
        if (_items.Length == 0 || _slots.Length == 0)
        {
            BuffetLog.NothingToPlace();
            _model.Reset();
            EndOnNextFrameAsync().Forget();
            return;
        }

        _interactionController = new BuffetInteractionController(_model, _config, _slots, _items);
        _inputHandler = new BuffetInputHandler(InputController, Camera.MainOrNull, _config);
        // The handlers are attached before Subscribe, so they are in place when touches start to
        // arrive.
        _inputHandler.OnPointerDown += HandlePointerDown;
        _inputHandler.OnPointerMove += HandlePointerMove;
        _inputHandler.OnPointerUp += HandlePointerUp;
        _inputHandler.Subscribe();
        _view.Init(_config, _slots);
        _hintController = new BuffetHintController(InputController);
        _hintController.RegisterHintsAsync(_items, _slots, _destroyToken).Forget();
        BuffetLog.Started(_items.Length, _slots.Length);
    }

    public override void EndToCook()
    {
        BuffetLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Stops at once; the session keeps whatever it held.</summary>
    protected override void OnSkip()
    {
        CleanupOnce();
        InvokeEnding();
    }

    protected override void OnCleanup()
    {
        // The handler is null when the step never began or had nothing to place.
        if (_inputHandler is { } input)
        {
            input.OnPointerDown -= HandlePointerDown;
            input.OnPointerMove -= HandlePointerMove;
            input.OnPointerUp -= HandlePointerUp;
            input.Unsubscribe();
        }
        _model?.Reset();
    }

    private void ApplyBoard()
    {
        if (_view.Board is not { } board)
            return;

        if (Data.BoardSprite is { } sprite)
            board.Sprite = sprite;
        // The limit is on the squared length, so a position within 0.00001 units of the origin
        // counts as unset.
        if (Data.BoardPosition.LengthSquared() >= 1e-10f)
            board.Node.Position = Data.BoardPosition;
    }

    private void HandlePointerDown(int pointerId, Vector3 point)
    {
        if (
            _model is not { IsPlaying: true } model
            || _interactionController!.GetItemAtPosition(point.X, point.Y) is not { } item
        )
            return;

        var slot = item.CurrentSlot;
        // A press only records the bowl, its slot if any, and the offset from finger to bowl.
        // Nothing moves or leaves its slot yet, so a plain tap changes nothing.
        model.RegisterPointer(
            pointerId,
            new BuffetPointerData(item, slot, slot, item.Node.Position - point, point, false, false)
        );
    }

    private void HandlePointerMove(int pointerId, Vector3 point)
    {
        if (_model is not { IsPlaying: true } model || model.TryGetPointer(pointerId) is not { } pointer)
            return;
        if (pointer.Item.IfAlive() is not { } item)
            return;

        if (!pointer.DragConfirmed)
        {
            // With a threshold of 0.2, a finger that has moved 0.15 from its press is still a tap,
            // and one at 0.2 or beyond starts the drag. Once confirmed, the drag stays so even if
            // the finger comes back.
            if (Vector3.Distance(pointer.StartPosition, point) < _config.TapThreshold)
                return;

            pointer = pointer with { DragConfirmed = true };
            item.StartDrag();
            Sounds.PickupSound.Play(item);
            if (pointer.SourceSlot is { } source)
            {
                // The slot is freed as the drag starts, so another finger may fill it meanwhile.
                // SourceSlot is emptied with it, while OriginalSourceSlot still remembers the slot
                // for a swap.
                source.Clear();
                item.LeaveSlot();
                pointer = pointer with { CameFromSlot = true, SourceSlot = null };
            }
            _view.HighlightAllSlots();
            // The with expressions made a changed copy, so it must be stored; otherwise the next
            // move would find the drag unconfirmed and start it again.
            model.UpdatePointer(pointerId, pointer);
        }
        // The offset keeps the bowl from jumping to the finger: a bowl at x 2 pressed at x 2.5 has
        // offset -0.5, so a finger at x 4 puts it at x 3.5.
        item.UpdateDragPosition(point + pointer.GrabOffset);
    }

    private void HandlePointerUp(int pointerId, Vector3 point) => ReleaseAsync(pointerId, point).Forget();

    private async Task ReleaseAsync(int pointerId, Vector3 point)
    {
        if (_model is not { } model || model.TryGetPointer(pointerId) is not { } pointer)
        {
            _model?.RemovePointer(pointerId);
            return;
        }

        // Removed before any await, so the release is handled once and the check for other drags
        // below does not count this finger.
        model.RemovePointer(pointerId);
        if (pointer.Item.IfAlive() is not { } item || !pointer.DragConfirmed)
            return;

        // The slots stay lit while another finger still carries a bowl.
        if (!model.Pointers.Values.Any(other => other.DragConfirmed))
            _view.UnhighlightAllSlots();
        var at = item.Node.Position;
        // The tray test uses the bowl's own position, which can differ from the finger's by the
        // grab offset; the finger's point goes to the controller separately.
        var inside = _view.IsInsideTrayArea(at.X, at.Y);
        var (result, target, displaced) = _interactionController!.ResolveRelease(pointer, point, inside);
        BuffetLog.ReleaseResolved(result, target, displaced);
        try
        {
            // Only a placing can fill the tray, so bowls sent back skip both the hint and the
            // finish check. The check waits until the animations are over.
            if (await CarryOutAsync(result, item, pointer, target, displaced))
            {
                await (_hintController?.HandleCorrectActionAsync(_destroyToken) ?? Task.CompletedTask);
                await CheckFinishAsync();
            }
        }
        catch (OperationCanceledException) when (_destroyToken.IsCancellationRequested) { }
    }

    /// <summary>Plays the release out, and answers whether it put a bowl into a slot.</summary>
    private async Task<bool> CarryOutAsync(
        BuffetInteractionResult result,
        BuffetItem item,
        BuffetPointerData pointer,
        BuffetSlot? target,
        BuffetItem? displaced
    )
    {
        // The patterns also demand the slot and the displaced bowl that a case needs; a result
        // that lacks them falls to the default and counts as no placing.
        switch (result, target, displaced)
        {
            case (BuffetInteractionResult.PlacedInEmpty, { } slot, _):
                Sounds.PlaceSound.Play(slot);
                await item.AnimateToSlotAsync(slot, _destroyToken);
                return true;
            case (BuffetInteractionResult.Swapped, { } slot, { } other):
                Sounds.SwapSound.Play(slot);
                slot.Clear();
                await Task.WhenAll(
                    MakeWayAsync(other, pointer.OriginalSourceSlot!),
                    item.AnimateToSlotAsync(slot, _destroyToken)
                );
                return true;
            case (BuffetInteractionResult.Overwritten, { } slot, { } other):
                Sounds.SwapSound.Play(slot);
                slot.Clear();
                other.LeaveSlot();
                await Task.WhenAll(
                    other.AnimateToHomeAsync(_destroyToken),
                    item.AnimateToSlotAsync(slot, _destroyToken)
                );
                return true;
            case (BuffetInteractionResult.ReturnedToSlot, { } slot, _):
                Sounds.ReturnSound.Play(item);
                await item.AnimateToSlotAsync(pointer.SourceSlot ?? slot, _destroyToken);
                return false;
            case (BuffetInteractionResult.ReturnedToHome, _, _):
                Sounds.ReturnSound.Play(item);
                await item.AnimateToHomeAsync(_destroyToken);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// The bowl pushed out by a swap takes the dragged bowl's former slot; when another finger has filled that slot
    /// meanwhile, it goes home instead.
    /// </summary>
    private Task MakeWayAsync(BuffetItem other, BuffetSlot source)
    {
        other.LeaveSlot();
        if (source.IsOccupied)
        {
            BuffetLog.SwapSlotTaken(source);
            return other.AnimateToHomeAsync(_destroyToken);
        }

        // The bowl enters the slot before its flight begins, so the claim does not wait for the
        // animation.
        other.EnterSlot(source);
        return other.AnimateSwapToAsync(source.PlacedPosition, _destroyToken);
    }

    private async Task CheckFinishAsync()
    {
        // Two releases may end their animations close together. The phase changes below before the
        // first await, so the second one stops here and the step finishes only once.
        if (_model is not { IsPlaying: true } model || _interactionController?.AreAllSlotsFilled() != true)
            return;

        model.Phase = BuffetPhase.Finishing;
        SaveChoice();
        Sounds.BellSound.Play(this);
        _inputHandler?.Unsubscribe();
        // Bowls still held by other fingers fly home, since input has just been disconnected and
        // no release will come for them. This must precede Reset, as it reads the model's
        // pointers.
        foreach (var pointer in model.Pointers.Values)
        {
            if (pointer is { DragConfirmed: true, Item: { } item } && item.IsAlive())
                item.AnimateToHomeAsync(_destroyToken).Forget();
        }
        model.Reset();
        // Set again after Reset, so that the phase is Finishing throughout the delay.
        model.Phase = BuffetPhase.Finishing;
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await Wait.Seconds(_config.FinishDelay, _destroyToken);
        Sounds.FinishSound.Play(this);
        // Set before the ending is announced, so a listener that reads Phase sees Finished.
        model.Phase = BuffetPhase.Finished;
        InvokeEnding();
    }

    private void SaveChoice()
    {
        if (SessionData is not { } session)
        {
            BuffetLog.NoSessionData();
            return;
        }

        // The old choice is cleared first so that the new one replaces it; the kinds then go in by
        // slot order, not by the order of placing.
        session.ClearSelectedIngredients();
        foreach (var slot in _slots)
        {
            if (slot.IsAlive() && slot.OccupiedItem is { Ingredient: { } ingredient })
                session.AddSelectedIngredient(ingredient.BuffetIngredientType);
        }
        BuffetLog.Finished(session.SelectedIngredients);
        // Without a colour table the choice is still saved, and the session's colour stays as it
        // was.
        if (_config.ColorMapping is not { } mapping)
        {
            BuffetLog.NoColorMapping();
            return;
        }

        // The table answers only for exactly three kinds, in whatever order: kinds numbered 3, 1,
        // 2 match an entry written 1, 2, 3. Four filled slots would find no colour.
        if (mapping.TryGetResultColor(session.SelectedIngredients) is (true, var color))
        {
            session.SetSelectedBuffetColor(color);
            BuffetLog.ColorMapped(color);
        }
        else
            BuffetLog.NoColorFound(session.SelectedIngredients);
    }
}

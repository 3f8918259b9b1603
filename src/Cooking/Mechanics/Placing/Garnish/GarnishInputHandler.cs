/*
 * Turns presses, moves and lifts into drags, keeping one GarnishPointerState per pointer so that
 * several fingers can carry pieces at once. A press takes a new piece from a shelf button or picks
 * up a placed one, moves carry it along, and a lift or a forced release ends in HandleDragEnd. The
 * outcome goes out through OnItemPlaced or OnItemRemoved, and the removal itself is left to the
 * listeners. New pieces come from a pool of this handler's own, apart from the static one in
 * GarnishTapItem.
 */
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Lets each finger carry a piece from the shelf, or one already on the dish, and tells where it was let go: over the
/// dish it is placed, anywhere else it is to be removed.
/// </summary>
public sealed class GarnishInputHandler : StatefulInputHandler<GarnishPointerState>
{
    private const int PoolSize = 20;
    /// <summary>
    /// Depth of a shelf piece while it is carried; a drop on the dish changes it to s_baseZValue.
    /// </summary>
    private const float ShelfDepth = -1;
    /// <summary>
    /// The same for each piece placed from the shelf, so order alone does not decide which of two
    /// overlapping pieces is in front.
    /// </summary>
    private const int OrderOnDish = 1;

    private readonly TapArea _validArea;
    private readonly List<GarnishTapItem> _availableItems;
    private readonly DragVisualController _visualController;
    private readonly DragClonePool _dragClonePool;

    public GarnishInputHandler(
        InputController inputController,
        TapArea validArea,
        List<GarnishTapItem> availableItems,
        Node poolParent,
        bool hasMaskInteraction,
        Camera? camera = null
    )
        : base(inputController, camera)
    {
        // Built from a template's fields, which the types cannot vouch for.
        _validArea = validArea ?? throw new ArgumentNullException(nameof(validArea));
        _availableItems = availableItems ?? throw new ArgumentNullException(nameof(availableItems));
        _visualController = new DragVisualController(_validArea);
        _dragClonePool = new DragClonePool(poolParent, PoolSize, hasMaskInteraction);
    }

    public event Action<IDraggableItem>? OnItemDragStarted;
    public event Action<Node, Vector3>? OnItemPlaced;
    public event Action<Node>? OnItemRemoved;

    /// <summary>A press beside the dish that finds no button, no piece and nothing falling.</summary>
    public event Action<Vector3, int>? OnWrongAreaTapped;

    /// <summary>
    /// ItemRemovalService gives pieces back to the pool it was built with, so it needs the one that
    /// lent them.
    /// </summary>
    public DragClonePool GetDragClonePool() => _dragClonePool;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var state = GetOrCreatePointerState(pointerId);
        (state.LastWorldPosition, state.DragStartPosition) = (worldPosition.WithZ(0), worldPosition.WithZ(0));
        // The order of the tests settles overlaps: a shelf button wins over a piece at the same
        // point. A button missing from the list counts as none, while a press on a busy one ends
        // in this branch, without a wrong-area report.
        if (GetComponentAtPosition<GarnishTapItem>(worldPosition) is { } button && _availableItems.Contains(button))
            StartShelfItemDrag(state, button, worldPosition);
        else if (GetComponentAtPosition<PlacedGarnishItem>(worldPosition) is { } piece && !IsFalling(piece.Node))
            StartPlacedItemDrag(state, piece);
        else if (!_validArea.Contains(worldPosition) && !IsOnStatic(worldPosition))
            OnWrongAreaTapped?.Invoke(worldPosition.WithZ(0), pointerId);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        // A press that hit nothing has a state too, but no drag in it.
        if (GetPointerState(pointerId) is not { HasActiveDrag: true } state)
            return;

        var dragged = state.DragObject!;
        dragged.Position = worldPosition.WithZ(dragged.Position.Z);
        // Kept for OnForceReleasePointer, which is given no position.
        state.LastWorldPosition = worldPosition.WithZ(0);
        _visualController.UpdateDragVisuals(dragged, worldPosition);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (GetPointerState(pointerId) is { HasActiveDrag: true } state)
            HandleDragEnd(state, worldPosition);
        RemovePointerState(pointerId);
    }

    protected override void OnForceReleasePointer(int pointerId, GarnishPointerState state)
    {
        if (state.HasActiveDrag)
            HandleDragEnd(state, state.LastWorldPosition.XY);
    }

    private void StartShelfItemDrag(GarnishPointerState state, GarnishTapItem button, Vector2 point)
    {
        if (!button.CanStartDrag())
            return;

        (state.DraggedShelfItem, state.DragState) = (button, DragState.DraggingFromShelf);
        // If the pool gives null, HasActiveDrag is false and the button is not marked as dragging,
        // so it can be pressed again.
        state.DragObject = _dragClonePool.GetDragClone(button);
        if (state.DragObject is not { } piece)
            return;

        piece.Position = point.WithZ(ShelfDepth);
        button.StartDrag();
        OnItemDragStarted?.Invoke(button);
    }

    private static void StartPlacedItemDrag(GarnishPointerState state, PlacedGarnishItem piece)
    {
        (state.DraggedPlacedItem, state.DragState, state.DragObject) = (
            piece,
            DragState.DraggingPlacedItem,
            piece.Node
        );
        piece.StartRepositioning();
    }

    /// <summary>
    /// Callers check HasActiveDrag first, which is why DragObject can be taken as non-null.
    /// </summary>
    private void HandleDragEnd(GarnishPointerState state, Vector2 point)
    {
        var piece = state.DragObject!;
        var isValid = _visualController.IsValidPlacement(point);
        if (state.DragState == DragState.DraggingFromShelf)
        {
            if (isValid)
                PlaceFromShelf(piece, point);
            else
                OnItemRemoved?.Invoke(piece);
            // Comes after the events, so their listeners still see the button as dragging.
            state.DraggedShelfItem?.EndDrag(isValid);
            // Makes HasActiveDrag false, so the same piece cannot be ended twice.
            state.DragObject = null;
        }
        else if (isValid)
        {
            piece.Position = point.WithZ(GarnishConstants.s_baseZValue);
            // Passing true keeps the position just set; order and mask go back to their values on
            // the dish.
            state.DraggedPlacedItem?.EndRepositioning(isPlaced: true);
            OnItemPlaced?.Invoke(piece, point.WithZ(0));
        }
        else
            OnItemRemoved?.Invoke(piece);
    }

    /// <summary>A piece that falls off the dish is on its way back to the pool, and no finger can catch it.</summary>
    private static bool IsFalling(Node piece) => piece.Tag == ItemRemovalService.FallingTag;

    /// <summary>
    /// Looks at every collider under the point, so a falling piece counts even when another lies
    /// over it.
    /// </summary>
    private static bool IsOnStatic(Vector2 point) => Colliders.AllAt(point).Any(hit => IsFalling(hit.Node));

    /// <summary>
    /// White brings back the full alpha that a drag away from the dish lowers.
    /// </summary>
    private void PlaceFromShelf(Node piece, Vector2 point)
    {
        _dragClonePool.ConvertToPlacedItem(piece);
        piece.Position = point.WithZ(GarnishConstants.s_baseZValue);
        if (piece.Get<SpriteRenderer>() is { } view)
            (view.Color, view.Order) = (Color.White, OrderOnDish);
        GarnishLog.Placed(piece);
        OnItemPlaced?.Invoke(piece, point.WithZ(0));
    }
}

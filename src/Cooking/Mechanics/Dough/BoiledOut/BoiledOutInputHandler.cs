/*
 * Turns finger movement into pulls on the pieces, with a state object for each pointer id. Down
 * ties a free piece to the pointer; move confirms the drag, stretches the piece and, at the
 * required distance, either pops it out or sends it back; up settles a drag that did neither. A
 * popped piece is only announced, with its slot, and the listener must place it and occupy the
 * slot. A piece released over the row is placed here before its event is raised. Two flags in the
 * state keep a pull from being settled twice.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A finger on a piece pulls it. Pulled far enough, near enough to straight up, it pops out into the nearest free slot;
/// pulled down, or far but sideways, it goes back into the pot.
/// </summary>
public sealed class BoiledOutInputHandler : StatefulInputHandler<BoiledOutPointerState>
{
    /// <summary>
    /// A finger must travel this far from where it landed before the piece counts as picked up; a
    /// shorter touch ends in a return without OnItemPickedUp.
    /// </summary>
    public const float TapDistanceThreshold = 0.3f;
    private const float ShortestTestedMove = 0.1f;
    private const float ReturnSeconds = 0.3f;

    private readonly BoiledOutSlotArea _slotArea;
    private readonly List<BoiledOutItem> _items;
    private readonly float _verticalAngleTolerance;
    private readonly float _requiredDragDistance;

    /// <exception cref="ArgumentNullException">No slot row to pop pieces into, or no list of pieces.</exception>
    public BoiledOutInputHandler(
        InputController inputController,
        BoiledOutSlotArea slotArea,
        List<BoiledOutItem> items,
        float verticalAngleTolerance,
        float requiredDragDistance,
        Camera? camera = null
    )
        : base(inputController, camera)
    {
        _slotArea = slotArea ?? throw new ArgumentNullException(nameof(slotArea));
        _items = items ?? throw new ArgumentNullException(nameof(items));
        (_verticalAngleTolerance, _requiredDragDistance) = (verticalAngleTolerance, requiredDragDistance);
    }

    public event Action<BoiledOutItem>? OnItemPickedUp;
    public event Action<BoiledOutItem, BoiledOutSlot>? OnItemPlaced;
    public event Action<BoiledOutItem>? OnItemReturned;
    public event Action<BoiledOutItem>? OnItemReleasedByInvalidMovement;
    /// <summary>
    /// Carries the pointer id so that the listener can hand it back to RemovePointerState once the
    /// piece is placed.
    /// </summary>
    public event Action<BoiledOutItem, BoiledOutSlot, int>? OnItemReadyForAutoPlacement;

    /// <summary>Forgets a finger, whose piece has been dealt with.</summary>
    public new void RemovePointerState(int pointerId) => base.RemovePointerState(pointerId);

    /// <summary>
    /// Takes the first match in list order, so where pieces overlap the earlier one in the list
    /// wins.
    /// </summary>
    public BoiledOutItem? GetItemAtPosition(Vector2 point) =>
        _items.Find(item => item.IsAlive() && !item.IsPlaced && item.ContainsPoint(point));

    /// <summary>Whether a pull is near enough to straight up; a very short one always is.</summary>
    public bool IsValidVerticalMovement(Vector3 vector)
    {
        if (vector.Length() < ShortestTestedMove)
            return true;

        // With a tolerance of 30 degrees, a pull of (1, 2) leans about 27 and passes, while (2, 2)
        // leans 45 and fails.
        return vector.AngleTo(Vector3.UnitY) <= _verticalAngleTolerance && vector.Y > 0;
    }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var state = GetOrCreatePointerState(pointerId);
        var point = worldPosition.WithZ(0);
        (state.LastWorldPosition, state.DragStartPosition, state.PointerDownTime) = (point, point, Time.Now);
        (state.IsDragConfirmed, state.WasReleasedDueToInvalidMovement, state.HasPassedDirectionCheck) = (
            false,
            false,
            false
        );
        // A piece that is already being dragged is passed over, so a second finger cannot take it
        // from the first.
        if (GetItemAtPosition(worldPosition) is { IsPlaced: false, IsDragging: false } item)
            state.DraggedItem = item;
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (GetPointerState(pointerId) is not { DraggedItem: { } item, WasReleasedDueToInvalidMovement: false } state)
            return;

        var point = worldPosition.WithZ(0);
        state.LastWorldPosition = point;
        if (!state.IsDragConfirmed)
        {
            if (Vector3.Distance(state.DragStartPosition, point) < TapDistanceThreshold)
                return;

            state.IsDragConfirmed = true;
            item.StartDrag();
            OnItemPickedUp?.Invoke(item);
        }

        var pull = point - state.DragStartPosition;
        // After the pop the piece is on its way to a slot, so further moves must neither stretch
        // nor release it.
        if (state.HasPassedDirectionCheck)
            return;
        // Being below the starting point ends a confirmed pull at any length, whereas a sideways
        // lean is judged only at the required distance.
        if (pull.Y < 0)
        {
            ReleaseByInvalidMovement(item, state, pointerId);
            return;
        }

        item.UpdateBoneStretch(new Vector2(pull.X, pull.Y));
        if (pull.Length() < _requiredDragDistance)
            return;

        if (IsValidVerticalMovement(pull))
            Pop(item, state, point, pointerId);
        else
            ReleaseByInvalidMovement(item, state, pointerId);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        // A piece that popped out is on its way to its slot already.
        if (
            GetPointerState(pointerId) is
            { DraggedItem: { } item, WasReleasedDueToInvalidMovement: false, HasPassedDirectionCheck: false } state
        )
        {
            if (state.IsDragConfirmed)
                EndDragAt(item, state, worldPosition.WithZ(0));
            else
                Return(item);
        }
        RemovePointerState(pointerId);
    }

    protected override void OnForceReleasePointer(int pointerId, BoiledOutPointerState state)
    {
        if (state.HasActiveDrag)
            EndDragAt(state.DraggedItem!, state, state.LastWorldPosition);
    }

    private void Pop(BoiledOutItem item, BoiledOutPointerState state, Vector3 point, int pointerId)
    {
        state.HasPassedDirectionCheck = true;
        item.PlaySplashAndStartMoving();
        item.Node.Position = new Vector3(point.X, point.Y, item.Node.Position.Z);
        // With a free slot the state stays until the listener removes it or the finger lifts; with
        // none, the piece goes home and the state is dropped at once.
        if (_slotArea.GetNearestEmptySlot(point) is { } slot)
        {
            OnItemReadyForAutoPlacement?.Invoke(item, slot, pointerId);
            return;
        }

        item.EndDragAndReturn(ReturnSeconds);
        OnItemReturned?.Invoke(item);
        RemovePointerState(pointerId);
    }

    private void ReleaseByInvalidMovement(BoiledOutItem item, BoiledOutPointerState state, int pointerId)
    {
        state.WasReleasedDueToInvalidMovement = true;
        item.EndDragAndReturn(ReturnSeconds);
        OnItemReleasedByInvalidMovement?.Invoke(item);
        RemovePointerState(pointerId);
    }

    /// <summary>Far enough and over the row, the piece goes into the nearest free slot; otherwise home.</summary>
    private void EndDragAt(BoiledOutItem item, BoiledOutPointerState state, Vector3 point)
    {
        // Measured at the release point, because a move that had reached the distance would have
        // settled the pull already. It matters when the finger lifts farther out than its last
        // reported move, say at 2.1 after 1.9 with 2 required. The lean is not tested here, only
        // whether the point is over the row.
        var isFar = Vector3.Distance(state.DragStartPosition, point) >= _requiredDragDistance;
        if (
            isFar
            && _slotArea.ContainsPoint(new Vector2(point.X, point.Y))
            && _slotArea.GetNearestEmptySlot(point) is { } slot
        )
        {
            item.PlaceInSlot(slot.Node, slot.SlotPosition, ReturnSeconds);
            // Occupied before the event, since the listener asks at once whether the row is full.
            slot.Occupy(item.Node);
            OnItemPlaced?.Invoke(item, slot);
            return;
        }

        Return(item);
    }

    private void Return(BoiledOutItem item)
    {
        item.EndDragAndReturn(ReturnSeconds);
        OnItemReturned?.Invoke(item);
    }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// Fingers to taps and drags of the dumplings still on their plates. A press lifted before the finger has moved
/// <see cref="TapDistanceThreshold"/> sends its dumpling to the first empty slot; a drag drops it into the nearest empty
/// slot the moment the finger is over the board, and lifted anywhere else it goes back to its plate.
/// </summary>
public sealed class TransferInputHandler : StatefulInputHandler<TransferPointerState>
{
    public const float TapDistanceThreshold = 0.3f;
    private const float MoveSeconds = 0.3f;

    private readonly TransferSlotArea _slotArea;
    private readonly IReadOnlyList<TransferItem> _items;

    /// <exception cref="ArgumentNullException">No board, or no list of dumplings, to work with.</exception>
    public TransferInputHandler(
        InputController inputController,
        TransferSlotArea slotArea,
        IReadOnlyList<TransferItem> items,
        Camera? gameCamera = null
    )
        : base(inputController, gameCamera)
    {
        _slotArea = slotArea ?? throw new ArgumentNullException(nameof(slotArea));
        _items = items ?? throw new ArgumentNullException(nameof(items));
    }

    public event Action<TransferItem>? OnItemPickedUp;
    public event Action<TransferItem, TransferSlot>? OnItemPlaced;
    public event Action<TransferItem>? OnItemReturned;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var state = GetOrCreatePointerState(pointerId);
        (state.LastWorldPosition, state.DragStartPosition) = (Point(worldPosition), Point(worldPosition));
        (state.PointerDownTime, state.IsDragConfirmed) = (Time.Now, false);
        state.DraggedItem = null;
        if (GetItemAtPosition(worldPosition) is { IsDragging: false } item)
        {
            state.DraggedItem = item;
            TransferPartsLog.ItemSelected(item.Node.Name);
        }
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (GetPointerState(pointerId) is not { DraggedItem: { } item } state)
            return;

        state.LastWorldPosition = Point(worldPosition);
        if (!state.IsDragConfirmed)
        {
            if (Vector3.Distance(state.LastWorldPosition, state.DragStartPosition) < TapDistanceThreshold)
                return;

            state.IsDragConfirmed = true;
            item.StartDrag();
            OnItemPickedUp?.Invoke(item);
            TransferPartsLog.DragConfirmed(item.Node.Name);
        }
        item.Node.Position = new Vector3(worldPosition, item.Node.Position.Z);
        if (_slotArea.ContainsPoint(worldPosition) && _slotArea.GetNearestEmptySlot(Point(worldPosition)) is { } slot)
            HandleAutoDrop(pointerId, item, slot);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (GetPointerState(pointerId) is { DraggedItem: { } item } state)
        {
            if (state.IsDragConfirmed)
                HandleDragEnd(item, worldPosition);
            else
                HandleTap(item);
        }
        RemovePointerState(pointerId);
    }

    /// <summary>A drag under way ends where the finger last was; anything else is dropped.</summary>
    protected override void OnForceReleasePointer(int pointerId, TransferPointerState state)
    {
        if (state.HasActiveDrag)
            HandleDragEnd(state.DraggedItem!, state.LastWorldPosition.XY);
    }

    /// <summary>The first dumpling still on its plate under the point, in the order they were made.</summary>
    private TransferItem? GetItemAtPosition(Vector2 point) =>
        _items.FirstOrDefault(item => item.IsAlive() && !item.IsPlaced && item.ContainsPoint(point));

    private void HandleAutoDrop(int pointerId, TransferItem item, TransferSlot slot)
    {
        TransferPartsLog.AutoDrop(item.Node.Name);
        item.PlaceInSlot(slot, MoveSeconds);
        OnItemPlaced?.Invoke(item, slot);
        RemovePointerState(pointerId);
    }

    private void HandleTap(TransferItem item)
    {
        if (_slotArea.GetFirstEmptySlot() is { } slot)
        {
            item.PlaceInSlot(slot, MoveSeconds);
            OnItemPlaced?.Invoke(item, slot);
            TransferPartsLog.TapPlaced(slot.Node.Name);
            return;
        }

        item.EndDragAndReturn(MoveSeconds);
        OnItemReturned?.Invoke(item);
        TransferPartsLog.TapReturned();
    }

    private void HandleDragEnd(TransferItem item, Vector2 position)
    {
        if (_slotArea.ContainsPoint(position) && _slotArea.GetNearestEmptySlot(Point(position)) is { } slot)
        {
            item.PlaceInSlot(slot, MoveSeconds);
            OnItemPlaced?.Invoke(item, slot);
            TransferPartsLog.DragPlaced(slot.Node.Name);
            return;
        }

        item.EndDragAndReturn(MoveSeconds);
        OnItemReturned?.Invoke(item);
        TransferPartsLog.DragReturned();
    }

    // A finger's point lies at no depth of its own.
    private static Vector3 Point(Vector2 world) => new(world, 0);
}

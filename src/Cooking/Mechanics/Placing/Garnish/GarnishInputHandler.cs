using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Lets each finger carry a piece from the shelf or the dish, and tells where it was let go.</summary>
internal sealed class GarnishInputHandler(
    InputController inputController,
    TapArea validArea,
    List<GarnishTapItem> availableItems,
    DragClonePool pool
) : StatefulInputHandler<GarnishPointerState>(inputController)
{
    public event Action<GarnishPiece>? OnItemDragStarted;
    public event Action<GarnishPiece>? OnItemPlaced;
    public event Action<GarnishPiece>? OnItemRemoved;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var button = availableItems.Find(item => !item.IsDragging && item.Contains(worldPosition));
        if ((button is null ? FindPlacedPiece(worldPosition) : pool.GetDragClone(button.Ingredient)) is not { } piece)
            return;

        var drag = GetOrCreatePointerState(pointerId);
        (drag.Piece, drag.ShelfItem) = (piece, button);
        button?.StartDrag();
        piece.PickUp();
        ProcessPointerMove(worldPosition, pointerId);
        OnItemDragStarted?.Invoke(piece);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId) =>
        GetPointerState(pointerId)?.Piece?.Carry(worldPosition, validArea.Contains(worldPosition));

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        ProcessPointerMove(worldPosition, pointerId);
        if (GetPointerState(pointerId) is { } drag)
            OnForceReleasePointer(pointerId, drag);
        RemovePointerState(pointerId);
    }

    protected override void OnForceReleasePointer(int pointerId, GarnishPointerState state)
    {
        state.ShelfItem?.EndDrag();
        if (state.Piece is { } piece)
            (validArea.Contains(piece.Node.XY) ? OnItemPlaced : OnItemRemoved)?.Invoke(piece);
    }

    private static GarnishPiece? FindPlacedPiece(Vector2 point) =>
        Colliders
            .AllAt(point)
            .Select(hit => hit.Node.Get<GarnishPiece>())
            .OfType<GarnishPiece>()
            .MinBy(piece => piece.Node.Position.Z);
}

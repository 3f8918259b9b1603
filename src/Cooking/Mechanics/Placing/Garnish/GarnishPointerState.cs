namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What one finger carries in the garnish step, from its press to its lift.</summary>
public sealed class GarnishPointerState
{
    public DragState DragState { get; set; }
    public IDraggableItem? DraggedShelfItem { get; set; }
    public IPlacedItem? DraggedPlacedItem { get; set; }
    public Node? DragObject { get; set; }
    public Vector3 LastWorldPosition { get; set; }
    public Vector3 DragStartPosition { get; set; }

    public bool HasActiveDrag => DragState != DragState.None && DragObject is not null;
}

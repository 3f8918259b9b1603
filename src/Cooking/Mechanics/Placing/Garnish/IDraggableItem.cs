namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A shelf button that hands out pieces to drag.</summary>
public interface IDraggableItem
{
    bool IsDragging { get; }
    bool IsPlacedOnDish { get; }

    void StartDrag();

    void EndDrag(bool isPlaced);

    Node? CreateDragClone();

    void RefreshShelfAppearance();
}

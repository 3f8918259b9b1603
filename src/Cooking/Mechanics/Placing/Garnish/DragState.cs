namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What a finger of the garnish step carries.</summary>
public enum DragState
{
    None = 0,
    DraggingFromShelf = 1,
    DraggingPlacedItem = 2,
}

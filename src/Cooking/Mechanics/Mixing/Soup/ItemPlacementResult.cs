namespace Tamsel.Cooking.Mechanics.Mixing;

public enum ItemPlacementReason
{
    Placed = 0,
    AlreadyPlaced = 1,
    WrongIngredient = 2,
    OutsideVessel = 3,
    ItemNull = 4,
}

/// <summary>What became of a piece let go over the pot or beside it.</summary>
public sealed record ItemPlacementResult(bool Success, ItemPlacementReason Reason);

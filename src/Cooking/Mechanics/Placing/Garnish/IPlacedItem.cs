namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A piece on the dish, which a finger may pick up again.</summary>
public interface IPlacedItem
{
    bool CanBeRepositioned { get; }

    void StartRepositioning();

    /// <summary>Without <paramref name="isPlaced"/> the piece first goes back to where it was picked up.</summary>
    void EndRepositioning(bool isPlaced);
}

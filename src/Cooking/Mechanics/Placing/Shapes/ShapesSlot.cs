using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The ghost of a piece, which shows where that belongs. Its key is its type.</summary>
public sealed class ShapesSlot : HintableItem
{
    public ShapesItem? Item { get; private set; }

    public string Type => Node.Name;

    public bool HasItem => Item is not null;

    /// <summary>
    /// Also shows the slot's first child, a detail that comes with the piece, and takes the piece in. The piece is drawn
    /// as the slot is, mirrored or not, and in the slot's place among what covers it.
    /// </summary>
    public void SetItem(ShapesItem item)
    {
        Item = item;
        Node.Children.FirstOrDefault()?.Active = true;
        item.Node.SetParent(Node);
        if (Node.Get<SpriteRenderer>() is { } ghost && item.Node.Get<SpriteRenderer>() is { } view)
            (view.FlipX, view.Order) = (ghost.FlipX, ghost.Order);
    }
}

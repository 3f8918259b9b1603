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
    /// as the slot is, mirrored or not, at the slot's size, and in the slot's place among what covers it.
    /// </summary>
    public void SetItem(ShapesItem item, float settleSeconds)
    {
        Item = item;
        Node.Children.FirstOrDefault()?.Active = true;
        item.Node.SetParent(Node);
        if (Node.Get<SpriteRenderer>() is not { Sprite: { } picture } ghost)
            return;
        item.GrowTo(picture, settleSeconds);
        var view = item.Node.Require<SpriteRenderer>();
        (view.FlipX, view.Order) = (ghost.FlipX, ghost.Order);
    }
}

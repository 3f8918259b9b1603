using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>An entry of the shelf, which shows for as long as it holds a piece. Its key is the type of its pieces.</summary>
public sealed class ShapesShelfItem : ShelfItem
{
    private int _piecesLeft;

    public override void Init(Ingredient ingredient, Vector2 cell)
    {
        base.Init(ingredient, cell);
        SetKeyName(SlotTypes.Of(ingredient));
        (Node.Name, View.Node.LocalRotation) = (KeyName!, ingredient.ShapesItemRotation);
        Stock(ingredient.Quantity);
    }

    public ShapesItem GetItem(Node parent)
    {
        var piece = new Node(Node.Name, parent).Add<ShapesItem>();
        piece.Init(this);
        TapHandler();
        Stock(_piecesLeft - 1);
        return piece;
    }

    public void ReturnItem(ShapesItem piece)
    {
        piece.Node.Destroy();
        Stock(_piecesLeft + 1);
        TapHandler();
    }

    private void Stock(int count) => (_piecesLeft, Node.Active) = (count, count > 0);
}

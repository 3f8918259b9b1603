using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>An entry of the shelf, which shows for as long as it holds a piece. Its key is the type of its pieces.</summary>
public sealed class ShapesShelfItem : HintableItem
{
    private const float TakeSeconds = 0.3f;

    [Authored]
    private ShapesItemCollider _collider = null!;

    private Stack<ShapesItem> _dragItems = [];

    /// <summary>Where the entry stood when its last piece was taken: where that piece goes back to.</summary>
    public Vector3 PositionOnShelf { get; private set; }

    public string Type => Node.Name;

    public void Init(Ingredient ingredient, Vector3 localPosition, float scale, bool enlargeCollider)
    {
        var icon = SlotTypes.Icon(ingredient).CentredOnDrawing();
        Node.Require<SpriteRenderer>().Sprite = icon;
        Node.LocalScale = new Vector2(scale);
        _collider.Init(icon, enlargeCollider);
        Node.Rotation = ingredient.ShapesItemRotation;
        Node.Name = SlotTypes.Of(ingredient);
        SetKeyName(Node.Name);
        Node.LocalPosition = localPosition;
    }

    public void CreateDragItems(Ingredient ingredient, bool enlargeCollider)
    {
        _dragItems = new Stack<ShapesItem>();
        for (var i = 0; i < ingredient.Quantity; i++)
        {
            var copy = Node.Instantiate(Node.Parent);
            copy.Get<ShapesShelfItem>()!.RemoveNow();
            var piece = copy.Add<ShapesItem>();
            piece.Init(ingredient, this, Node.LocalScale.X, enlargeCollider);
            copy.Active = false;
            _dragItems.Push(piece);
        }
    }

    /// <summary>Takes out a piece, turning it to the angle of the slot that it is meant for.</summary>
    public ShapesItem? GetItem(float rotation)
    {
        if (!_dragItems.TryPop(out var piece))
        {
            ShapesLog.NoMoreItems(Node.Name);
            return null;
        }

        PositionOnShelf = Node.Position;
        if (_dragItems.Count == 0)
            Node.Active = false;
        Node.CompleteTweens();
        piece.Node.Position -= Vector3.UnitZ;
        piece.Node.Scale(piece.OriginalScale, TakeSeconds).Eased(Ease.OutBack);
        piece.Node.Rotate(rotation, TakeSeconds).Eased(Ease.OutBack);
        piece.Node.Name = Node.Name;
        piece.Node.Active = true;
        return piece;
    }

    public void ReturnItem(ShapesItem piece)
    {
        _dragItems.Push(piece);
        if (_dragItems.Count == 1)
            Node.Active = true;
    }
}

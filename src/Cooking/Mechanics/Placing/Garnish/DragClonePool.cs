using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Makes the pieces that fingers drag, only as they are needed, and takes back those that fell off the dish to hand
/// them out again. Pieces on the dish stay out of it.
/// </summary>
public sealed class DragClonePool(Node parent, int initialPoolSize, bool hasMaskInteraction)
{
    private const float ColliderRadius = 0.5f;
    private const int OrderInHand = 100;

    private readonly Queue<Node> _dragPool = [];
    private readonly Node _parent = parent;
    private readonly int _initialPoolSize = initialPoolSize;
    private readonly bool _hasMaskInteraction = hasMaskInteraction;
    private int _currentMaxSize = initialPoolSize;
    private int _totalCreated;

    /// <summary>What the pieces are made under, and what a piece thrown off the dish goes back under.</summary>
    public Node Parent => _parent;

    /// <summary>An active piece showing the button's picture, where the button is.</summary>
    public Node GetDragClone(GarnishTapItem button)
    {
        Node piece;
        if (_dragPool.TryDequeue(out var reused))
        {
            piece = reused;
            GarnishLog.CloneReused(_dragPool.Count);
        }
        else
            piece = CreateClone();
        Configure(piece, button);
        piece.Active = true;
        return piece;
    }

    /// <summary>Makes the piece one of the dish's: it can be picked up again, and shows only inside the mask.</summary>
    public Node ConvertToPlacedItem(Node piece)
    {
        piece.Add(new PlacedGarnishItem { HasMaskInteraction = _hasMaskInteraction });
        if (piece.Get<Collider>() is null)
            piece.Add(new CircleCollider { Radius = ColliderRadius, IsTrigger = true });
        if (_hasMaskInteraction && piece.Get<SpriteRenderer>() is { } view)
            view.Masking = Masking.Inside;
        return piece;
    }

    /// <summary>Resets the piece and puts it at the back of the queue. It keeps its parent.</summary>
    public void ReturnDragClone(Node? piece)
    {
        if (piece is null)
            return;

        piece.Get<PlacedGarnishItem>()?.RemoveNow();
        if (piece.Get<SpriteRenderer>() is { } view)
            (view.Sprite, view.Color, view.Order, view.Masking) = (null, Color.White, 0, Masking.None);
        piece.Get<DragItemTracker>()?.SourceShelfItem = null;
        (piece.Position, piece.Rotation, piece.LocalScale) = (Vector3.Zero, 0, Vector2.One);
        piece.Active = false;
        _dragPool.Enqueue(piece);
    }

    public void Clear()
    {
        while (_dragPool.TryDequeue(out var piece))
            piece.Destroy();
        (_currentMaxSize, _totalCreated) = (_initialPoolSize, 0);
        GarnishLog.PoolCleared();
    }

    private Node CreateClone()
    {
        var piece = new Node($"PooledDragClone_{_totalCreated}", _parent) { Active = false };
        piece.Add(new SpriteRenderer());
        piece.Add(new CircleCollider { Radius = ColliderRadius, IsTrigger = true });
        piece.Add(new DragItemTracker());
        _totalCreated++;
        if (_totalCreated > _currentMaxSize)
        {
            _currentMaxSize = _totalCreated;
            GarnishLog.PoolExpanded(_currentMaxSize);
        }
        GarnishLog.CloneCreated(_totalCreated, _currentMaxSize);
        return piece;
    }

    private void Configure(Node piece, GarnishTapItem button)
    {
        piece.Name = "DragClone_" + button.Node.Name;
        var view = piece.Require<SpriteRenderer>();
        (view.Sprite, view.Order, view.Color) = (button.GetPlacedSprite(), OrderInHand, Color.White);
        if (_hasMaskInteraction)
            view.Masking = Masking.None;
        piece.Require<DragItemTracker>().SourceShelfItem = button;
        (piece.Position, piece.Rotation, piece.LocalScale) = (button.Node.Position, button.Node.Rotation, Vector2.One);
        if (button.HasRotation)
            piece.Rotation += Chance.Between(0f, 360f);
        if (button.HasScale)
            piece.LocalScale = new Vector2(button.ScaleValue);
    }
}

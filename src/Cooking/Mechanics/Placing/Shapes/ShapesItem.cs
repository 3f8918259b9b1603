using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A piece on its way from the shelf: in a hand, flying back, or in its slot.</summary>
public sealed class ShapesItem : Component
{
    private const int OrderInHand = 50;
    private const float GrowSeconds = 0.3f;
    private const float SettleSeconds = 0.2f;
    private const float JumpHeight = 0.15f;
    private const float JumpSeconds = 0.15f;
    private const float QuickestReturn = 0.3f;
    private const float SlowestReturn = 0.7f;
    private const float SquaredUnitsPerSecond = 100;

    private ShapesShelfItem _shelfItem = null!;
    private SpriteRenderer _view = null!;
    private Vector2 _viewScale;

    public string? Type => _shelfItem.KeyName;

    private Ingredient Ingredient => _shelfItem.Ingredient;

    /// <summary>Begins as the likeness of its entry.</summary>
    public void Init(ShapesShelfItem shelfItem)
    {
        _shelfItem = shelfItem;
        _view = Node.Add(new SpriteRenderer { Sprite = Ingredient.View, Order = OrderInHand });
        _viewScale = new Vector2(shelfItem.ShownWidth / Ingredient.View.FindDrawnBounds().Width);
        (Node.XY, Node.Rotation, Node.LocalScale) = (shelfItem.Position, Ingredient.ShapesItemRotation, _viewScale);
    }

    /// <summary>Takes the size and the angle that it would have in a slot.</summary>
    public void Suit(ShapesSlot slot) => Suit(slot, GrowSeconds, Ease.OutBack);

    /// <summary>Ends when it has arrived, and is the slot's child.</summary>
    /// <param name="depth">From the slot's.</param>
    public Tween MoveTo(ShapesSlot slot, float depth, bool jumps)
    {
        Suit(slot, SettleSeconds, Ease.InSine);
        return Node.Move(slot.Position, SettleSeconds)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                Node.KillTweens();
                Node.SetParent(slot.Node, keepWorld: false);
                (Node.LocalRotation, Node.LocalScale, _view.Order) = (
                    0,
                    new Vector2(Ingredient.Scale),
                    slot.SpriteView?.Order ?? 0
                );
                Node.Position = slot.Position.WithZ(
                    Ingredient.HasCustomZ ? Ingredient.CustomZ : slot.Node.Position.Z + depth
                );
                if (jumps)
                    Node.MoveY(Node.XY.Y + JumpHeight, JumpSeconds).Yoyo(2);
            });
    }

    public void MoveBack()
    {
        var home = _shelfItem.Position;
        var seconds = Math.Clamp(
            Vector2.DistanceSquared(Node.XY, home) / SquaredUnitsPerSecond,
            QuickestReturn,
            SlowestReturn
        );
        Node.KillTweens();
        Node.Scale(_viewScale, seconds).Eased(Ease.OutSine);
        Node.Rotate(Ingredient.ShapesItemRotation, seconds).Eased(Ease.OutSine);
        Node.Move(home, seconds).Eased(Ease.OutSine).OnComplete(() => _shelfItem.ReturnItem(this));
    }

    private void Suit(ShapesSlot slot, float seconds, Ease ease)
    {
        Node.KillTweens();
        Node.Scale(slot.RestScale * Ingredient.Scale, seconds).Eased(ease);
        Node.Rotate(slot.Node.Rotation, seconds).Eased(ease);
    }
}

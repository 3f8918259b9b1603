/*
 * Dresses a node as one ingredient and animates it between hand, dish and fall. Configure must
 * come first, since it sets the resting scale that the springs multiply by; PickUp, Carry and
 * PutDown then follow a drag, and FallAsync drops the piece. Each new animation kills the one
 * before, so two never pull at the same scale.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A decoration: in a hand, on the dish, falling, or waiting in the pool. Only on the dish can it be picked.</summary>
public sealed class GarnishPiece : Component
{
    private const int OrderInHand = 100;
    private const int OrderOnDish = 1;
    private const float AlphaOffDish = 0.8f;
    private const float LeastHandleRadius = 0.8f;
    private const float SpringSeconds = 0.3f;
    private const float HopHeight = 0.1f;
    private const float HopSeconds = 0.1f;
    private const float FallDepth = 10;
    private const float FallSeconds = 0.5f;

    private static readonly Vector2 Lifted = new(1.25f);
    private static readonly Vector2 Squashed = new(1.3f, 0.7f);

    [Authored]
    private SpriteRenderer _view = null!;

    [Authored]
    private CircleCollider _handle = null!;

    private float _restScale;

    public void Configure(Ingredient ingredient)
    {
        var picture = ingredient.PlacedSprite ?? ingredient.RandomView;
        _restScale = ingredient.HasGarnishScale ? ingredient.GarnishScaleValue : 1;
        (Node.Name, _view.Sprite) = ($"DragClone_{ingredient.Name}", picture);
        Node.Rotation = ingredient.HasRotation ? Chance.Between(0f, 360f) : 0;
        // Divided by the resting scale because the node's scale is applied on top: at 0.5 the
        // least radius is 1.6 here and 0.8 in the world. Half the picture's shorter side is used
        // when that is larger.
        _handle.Radius = MathF.Max(LeastHandleRadius / _restScale, MathF.Min(picture.Size.X, picture.Size.Y) / 2);
    }

    public void PickUp()
    {
        (_view.Order, _view.Masking, _handle.Enabled) = (OrderInHand, default, false);
        SpringFrom(Lifted);
    }

    public void Carry(Vector2 to, bool isOverDish) => (Node.XY, _view.Alpha) = (to, isOverDish ? 1 : AlphaOffDish);

    public void PutDown(bool isMasked)
    {
        (_view.Order, _view.Masking, _handle.Enabled) = (OrderOnDish, isMasked ? Masking.Inside : default, true);
        SpringFrom(Squashed);
    }

    /// <summary>
    /// Both heights count from where the piece is at the call: from 5 it hops to 5.1, then drops to
    /// -4.9 while it shrinks to nothing.
    /// </summary>
    public Task FallAsync(CancellationToken token)
    {
        Node.KillTweens();
        return new Sequence(Node)
            .Then(Node.MoveY(Node.XY.Y + HopHeight, HopSeconds))
            .Then(Node.MoveY(Node.XY.Y + HopHeight - FallDepth, FallSeconds).Eased(Ease.InQuad))
            .With(Node.Scale(0, FallSeconds).Eased(Ease.InQuad))
            .Until(token);
    }

    private void SpringFrom(Vector2 shape)
    {
        Node.KillTweens();
        Node.Scale(_restScale, SpringSeconds).From(shape * _restScale).Eased(Ease.OutBack);
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Where things may be put on a dish: one of its colliders, all of which are authored disabled.</summary>
public sealed class TapArea : Component
{
    [Authored]
    private PolygonCollider _starCollider = null!;

    [Authored]
    private BoxCollider _squareCollider = null!;

    [Authored]
    private CircleCollider _circleCollider = null!;

    [Authored]
    private CapsuleCollider _ellipseCollider = null!;

    [Authored]
    private PolygonCollider _crownCollider = null!;

    [Authored]
    private PolygonCollider _catHeadCollider = null!;

    [Authored]
    private PolygonCollider _carCollider = null!;

    private Collider? _currentCollider;

    public Rect Bounds => _currentCollider?.Bounds ?? default;

    /// <summary>
    /// Enables one collider, of the custom area or of the shape. A shape without a collider of its own enables none,
    /// and the area keeps the collider that it had: at first none, which contains nothing.
    /// </summary>
    public void CreateTapArea(ShapeType shape, float plateRadius, Vector2 colliderSize, Node? customArea)
    {
        _circleCollider.Radius = plateRadius;
        foreach (var child in Node.Children)
            child.Get<Collider>()?.Enabled = false;
        if (customArea?.Instantiate(Node).Get<Collider>() is { } custom)
        {
            Use(custom);
            return;
        }

        if (shape == ShapeType.Ellipse)
            _ellipseCollider.Size = colliderSize;
        if (ColliderOf(shape) is { } own)
            Use(own);
    }

    public void ApplyColliderOffset(Vector2 offset) => _currentCollider?.Offset = offset;

    public bool Contains(Vector2 point) => _currentCollider?.Contains(point) ?? false;

    private Collider? ColliderOf(ShapeType shape) =>
        shape switch
        {
            ShapeType.None or ShapeType.Circle => _circleCollider,
            ShapeType.Square => _squareCollider,
            ShapeType.Star => _starCollider,
            ShapeType.Ellipse => _ellipseCollider,
            ShapeType.Crown => _crownCollider,
            ShapeType.CatHead => _catHeadCollider,
            ShapeType.Car => _carCollider,
            _ => null,
        };

    private void Use(Collider collider) => (_currentCollider, collider.Enabled) = (collider, true);
}

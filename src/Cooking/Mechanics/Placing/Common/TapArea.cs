using Tamsel.Cooking.Data;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Where things may be put on a dish: one of its colliders, all of which are authored disabled.</summary>
public sealed class TapArea : Component
{
    private const int Directions = 12;
    private const float SolidAlpha = 0.5f;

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

    /// <summary>Never drawn: it lends a picture to the collider on its node.</summary>
    [Authored]
    private SpriteRenderer _outline = null!;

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

    /// <summary>Takes the outline of a picture, where that lies.</summary>
    public void CreateTapArea(SpriteRenderer picture)
    {
        (_outline.Sprite, _outline.Node.XY) = (picture.Sprite, picture.Node.XY);
        Use(_outline.Node.Require<Collider>());
    }

    public void ApplyColliderOffset(Vector2 offset) => _currentCollider?.Offset = offset;

    public bool Contains(Vector2 point) => _currentCollider?.Contains(point) ?? false;

    /// <summary>Whether something could lie at the point: an outline goes round a doughnut's hole, for one.</summary>
    public bool Supports(Vector2 point) =>
        Contains(point) && (_outline.Sprite is null || _outline.AlphaAt(point - _currentCollider!.Offset) > SolidAlpha);

    /// <summary>Whether an oval of those half axes around the point lies wholly on the dish.</summary>
    public bool HasRoom(Vector2 place, Vector2 reach) =>
        Supports(place) && Around(place, Vector2.Max(reach, Vector2.Zero)).All(Supports);

    private static IEnumerable<Vector2> Around(Vector2 center, Vector2 reach) =>
        Enumerable.Range(0, Directions).Select(i => center + Vector2.FromAngle(360f * i / Directions) * reach);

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

using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A vessel seen from above that stands beside a tray, with its handles turned out of the way.</summary>
public sealed class VesselSkin : Component
{
    private const float UsualRadius = 3.2f;

    /// <summary>On a child, so that what lies in the vessel does not turn with it.</summary>
    [Authored]
    private SpriteRenderer _picture = null!;

    [Authored]
    private CircleCollider _area = null!;

    /// <summary>The turn of a picture that is wider than high, in degrees, so that its handles stay on the screen.</summary>
    [Authored]
    private float _handlesAside = -90;

    /// <summary>Of the well.</summary>
    public float Radius { get; private set; } = UsualRadius;

    /// <summary>Takes the picture and the well of a vessel's template.</summary>
    public void Show(Node template)
    {
        _picture.Sprite = template.Get<SpriteRenderer>()?.Sprite;
        _area.Radius = Radius = template.Get<Vessel>()?.PourArea?.Get<CircleCollider>()?.Radius ?? UsualRadius;
        if (_picture.Sprite is { PixelSize: var size } && size.X > size.Y)
            _picture.Node.LocalRotation = _handlesAside;
    }

    /// <summary>Whether a circle touches the well.</summary>
    public bool Reaches(Vector2 point, float radius = 0) => Vector2.Distance(point, Node.XY) <= Radius + radius;

    /// <summary>Goes to lie as the hob shows it, so that the dish carries over without a jump.</summary>
    public Tween MoveToMiddle(float seconds) =>
        new Sequence(Node)
            .Then(Node.Move(Vector2.Zero, seconds).Eased(Ease.InOutSine))
            .With(_picture.Node.RotateLocal(0, seconds).Eased(Ease.InOutSine));
}

using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The pot. Its pieces drift about and bob away from a finger, until they are stirred into the soup.</summary>
public sealed partial class SoupSaucepan : Component
{
    private const float PushReach = 2.4f;
    private const float PushForce = 45;
    private const float CurrentForce = 0.35f;
    private const float WallBounce = 0.6f;
    private const float SplashSpin = 120;

    /// <summary>A piece let go farther than this from the middle is drawn in, to so far from it.</summary>
    public const float PlacementDistance = 3.2f;
    public const float PlacementOffset = 1.5f;

    private readonly List<SoupItem> _items = [];

    [Authored]
    private ParticleEmitter _splash = null!;

    /// <summary>Rings on the water, wherever the finger is.</summary>
    [Authored]
    private ParticleEmitter _pusher = null!;

    private bool _isPushing;

    [Authored]
    public VesselSkin Skin { get; private set; } = null!;

    /// <summary>The water, the pieces and the soup: all that is stirred and photographed.</summary>
    [Authored]
    public Node Contents { get; private set; } = null!;

    private float FloatRadius => Skin.Radius - SoupItem.Radius;

    /// <summary>Whether the piece overlaps the water.</summary>
    public bool Contains(SoupItem item) => Skin.Reaches(item.Position, SoupItem.Radius);

    public void AddItem(SoupItem item, Vector2 place)
    {
        if (_items.Contains(item))
        {
            SoupLog.AlreadyAdded(item);
            return;
        }

        _items.Add(item);
        item.Sink(
            Contents,
            Within(place - Node.XY, FloatRadius),
            () =>
            {
                _splash.Spawn(item.Node.Position);
                item.Body.AddImpulse(-item.Node.LocalXY);
                item.Body.AngularVelocity = Chance.Between(-SplashSpin, SplashSpin);
            }
        );
    }

    public void ActivatePusher(Vector2 point)
    {
        _isPushing = true;
        UpdatePusherPosition(point);
        _pusher.Play();
    }

    public void UpdatePusherPosition(Vector2 point) => _pusher.Node.LocalXY = Within(point - Node.XY, FloatRadius);

    public void DeactivatePusher()
    {
        _isPushing = false;
        _pusher.Stop();
    }

    protected override void OnUpdate()
    {
        if (_canRotate)
            Node.LocalRotation += _rotateEulersZ;
        foreach (var item in _items)
        {
            if (item.Body.Kind == BodyKind.Dynamic)
                Float(item);
        }
    }

    private static Vector2 Within(Vector2 place, float radius) =>
        place.Length() > radius ? Vector2.Normalize(place) * radius : place;

    private void Float(SoupItem item)
    {
        var (place, body) = (item.Node.LocalXY, item.Body);
        var force = new Vector2(-place.Y, place.X) * CurrentForce;
        var away = place - _pusher.Node.LocalXY;
        if (_isPushing && away.Length() is > 0 and < PushReach and var distance)
            force += away / distance * (1 - distance / PushReach) * PushForce;
        body.AddImpulse(force * Time.Delta);
        if (place.Length() <= FloatRadius)
            return;

        var outward = Vector2.Normalize(place);
        item.Node.LocalXY = outward * FloatRadius;
        body.Velocity -= outward * MathF.Max(Vector2.Dot(body.Velocity, outward), 0) * (1 + WallBounce);
    }
}

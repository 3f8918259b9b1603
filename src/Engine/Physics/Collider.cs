namespace Tamsel.Engine.Physics;

/// <summary>
/// An area of a node that can be asked for, reports what enters it and, unless it is a trigger, stops bodies. It is
/// always where its node is now. One that is given no size follows its node's sprite.
/// </summary>
public abstract partial class Collider : Component
{
    private const float DefaultFriction = 0.4f;

    private readonly Figure _figure = new();
    private (Matrix3x2 Placement, int Version) _figured;
    private (Sprite? Sprite, Rect Bounds, bool FlipX, bool FlipY) _fitted;
    private int _version = 1;

    private protected Collider() { }

    /// <summary>Bodies pass through a trigger.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>Moves the shape in its node's space.</summary>
    [Authored]
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public float Friction
    {
        get;
        set => Reshape(ref field, value);
    } = DefaultFriction;

    /// <summary>The share of its speed that a hit gives back. Of two colliders the bouncier counts.</summary>
    [Authored]
    public float Bounce
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The surface last given to it; setting one sets its bounce and friction.</summary>
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                (Bounce, Friction) = (value.Bounciness, value.Friction);
        }
    }

    /// <summary>The body that carries this collider: the nearest on or above its node.</summary>
    public RigidBody? Body => Node.GetInParents<RigidBody>();

    /// <summary>Around the shape, in the world, whether or not the collider runs.</summary>
    public Rect Bounds => Figure.Bounds;

    /// <summary>In the world.</summary>
    internal Figure Figure
    {
        get
        {
            var version = Version;
            ref readonly var placement = ref Node.LocalToWorld;
            if (_figured.Version != version || _figured.Placement != placement)
            {
                _figured = (placement, version);
                Describe(_figure, Matrix3x2.CreateTranslation(Offset) * placement);
            }
            return _figure;
        }
    }

    /// <summary>Changes whenever the shape or the surface does.</summary>
    internal int Version
    {
        get
        {
            if (FitsSprite)
            {
                var fit = Node.Get<SpriteRenderer>() is { } r ? (r.Sprite, r.LocalBounds, r.FlipX, r.FlipY) : default;
                Reshape(ref _fitted, fit);
            }
            return _version;
        }
    }

    private protected abstract bool FitsSprite { get; }

    /// <summary>What a collider without a size fills: its node's sprite, or else a unit square.</summary>
    private protected Rect SpriteArea =>
        Node?.Get<SpriteRenderer>() is { Sprite: not null } renderer
            ? renderer.LocalBounds
            : Rect.Around(Vector2.Zero, Vector2.One);

    private protected Vector2 Center => FitsSprite ? SpriteArea.Center : Vector2.Zero;

    /// <summary>Whether a point of the world lies in the shape. False unless the collider runs.</summary>
    public bool Contains(Vector2 point) => IsRunning && Figure.Reaches(point, 0);

    /// <summary>Whether it is the frontmost collider at a point of the world, among the layers searched.</summary>
    public bool IsFrontmostAt(Vector2 point, LayerMask? layers = null) => Colliders.At(point, layers) == this;

    /// <summary>Whether the two shapes meet now, whatever their layers. False unless both run.</summary>
    public bool Overlaps(Collider other) => IsRunning && other.IsRunning && Figure.Overlaps(other.Figure);

    protected override void OnEnable() => App.Get<PhysicsWorld>().Add(this);

    protected override void OnDisable() => App.Get<PhysicsWorld>().Remove(this);

    private protected abstract void Describe(Figure figure, in Matrix3x2 placement);

    private protected void Reshape<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;

        part = value;
        _version++;
    }
}

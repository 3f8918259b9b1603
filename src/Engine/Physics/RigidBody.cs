namespace Tamsel.Engine.Physics;

/// <summary>
/// Lets physics move a node, with the solid colliders on and below it as its shape. Code may still place the node at
/// any time. While the body is disabled, it and its colliders take no part in collisions.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Downwards, in units a second squared.</summary>
    public const float Gravity = 9.81f;

    private const float LeastMass = 0.0001f;
    private const float DefaultAngularDrag = 0.05f;

    /// <summary>One of its solid colliders has begun to touch another. Raised after the bodies have moved.</summary>
    public event Action<Collision>? Collided;

    /// <summary>A body that is made static stops.</summary>
    [Authored]
    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (value == BodyKind.Static)
                Stop();
        }
    }

    [Authored]
    public float Mass
    {
        get;
        set => field = MathF.Max(value, LeastMass);
    } = 1;

    [Authored]
    public float GravityScale { get; set; } = 1;

    /// <summary>How fast it loses speed: left alone, it glides its speed divided by this.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public float AngularDrag { get; set; } = DefaultAngularDrag;

    /// <summary>Physics does not turn it.</summary>
    [Authored]
    public bool FixedRotation { get; set; }

    /// <summary>Units a second, in the world.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    internal Vector2 Force { get; private set; }
    internal bool IsListenedTo => Collided is not null;

    internal bool CanMove =>
        Kind == BodyKind.Dynamic || (Kind == BodyKind.Kinematic && (Velocity != Vector2.Zero || AngularVelocity != 0));

    /// <summary>Pushes a dynamic body during the next frame only.</summary>
    public void AddForce(Vector2 force) => Force += Kind == BodyKind.Dynamic ? force : Vector2.Zero;

    /// <summary>Changes a dynamic body's velocity at once, by the impulse divided by its mass.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += Kind == BodyKind.Dynamic ? impulse / Mass : Vector2.Zero;

    public void Stop()
    {
        (Velocity, AngularVelocity) = (Vector2.Zero, 0);
        ClearForces();
    }

    internal void ClearForces() => Force = Vector2.Zero;

    internal void RaiseCollided(Collision collision) => Guard.Raise(Collided, collision);

    protected override void OnEnable() => App.Get<PhysicsWorld>().Simulation.Add(this);

    protected override void OnDisable() => App.Get<PhysicsWorld>().Simulation.Remove(this);
}

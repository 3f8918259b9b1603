namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A half of a cut piece: it flies by itself for a moment, then falls on as a body among bodies.</summary>
public sealed class SliceHalf : Component
{
    /// <summary>A half goes once it is this far below the bottom of the screen.</summary>
    public const float LostDepth = 3;

    private const float MinSpin = 90;
    private const float MaxSpin = 180;

    [Authored]
    private float _physicsEnableDelay = 0.2f;

    private Camera? _camera;
    private Vector2 _velocity;
    private float _gravity;
    private float _rotationSpeed;
    private RigidBody? _body;
    private float _spawnTime;

    public bool IsPhysicsEnabled { get; private set; }
    public RigidBody? Body => _body;

    public void Init(Vector2 separationVelocity, float gravity, Camera? camera)
    {
        (_velocity, _gravity, _camera) = (separationVelocity, gravity, camera);
        _spawnTime = Time.Now;
        _rotationSpeed = ThrownFlight.SpinOf(separationVelocity, Chance.Between(MinSpin, MaxSpin));
        Node.Get<Collider>()?.Enabled = false;
        FruitSliceLog.HalfStarted(_physicsEnableDelay);
    }

    protected override void OnUpdate()
    {
        if (!IsPhysicsEnabled && Time.Now > _spawnTime + _physicsEnableDelay)
            EnablePhysics();
        if (!IsPhysicsEnabled)
            ThrownFlight.Step(Node, ref _velocity, _gravity, _rotationSpeed, Time.Delta);
        if (_camera is not null && Node.XY.Y < _camera.View.Min.Y - LostDepth)
            Node.Destroy();
    }

    /// <summary>The body keeps the half's pace, its spin and the fall of its own gravity.</summary>
    private void EnablePhysics()
    {
        IsPhysicsEnabled = true;
        Node.Get<Collider>()?.Enabled = true;
        _body = Node.Add(
            new RigidBody
            {
                Kind = BodyKind.Dynamic,
                Velocity = _velocity,
                AngularVelocity = _rotationSpeed,
                GravityScale = _gravity / MathF.Abs(RigidBody.Gravity),
            }
        );
        FruitSliceLog.PhysicsEnabled(_velocity);
    }
}

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// One kernel of the popcorn machine: it pops once, growing past its size and back, and jumps off under physics;
/// while the machine celebrates it hops again whenever it has come to rest.
/// </summary>
public sealed class PopcornKernel : Component
{
    private const string MaterialName = "PopcornMaterial";
    private const float PopStartShare = 0.1f;
    private const float RestingSpeed = 2;
    private const float CelebrationSideways = 1;
    private const float CelebrationLeast = 0.5f;
    private const float CelebrationMost = 1.5f;
    private const float EjectionTorqueShare = 0.5f;

    [Authored]
    private float _popJumpForce = 5;

    [Authored]
    private float _popJumpForceVariation = 2;

    [Authored]
    private float _popHorizontalForce = 2;

    [Authored]
    private float _popTorque = 200;

    [Authored]
    private float _popScaleMultiplier = 1.5f;

    [Authored]
    private float _popScaleDuration = 0.2f;

    [Authored]
    private float _celebrationJumpForce = 3;

    [Authored]
    private float _celebrationJumpInterval = 0.5f;

    [Authored]
    private float _celebrationJumpIntervalVariation = 0.3f;

    [Authored]
    private float _bounciness = 0.6f;

    [Authored]
    private float _friction = 0.3f;

    private bool _isPopped;
    private bool _isCelebrating;
    private Vector2 _originalScale;
    private RigidBody? _body;
    private Collider? _collider;

    public bool IsPopped => _isPopped;

    public bool IsCelebrating => _isCelebrating;

    public RigidBody? Body => _body;

    /// <summary>Pops it, once: it grows from a tenth of its size past it and back, and jumps by the force given.</summary>
    public void Pop(float forceMultiplier)
    {
        if (_isPopped)
            return;

        _isPopped = true;
        Node.KillTweens();
        Node.LocalScale = _originalScale * PopStartShare;
        new Sequence(Node)
            .Then(Node.Scale(_originalScale * _popScaleMultiplier, _popScaleDuration).Eased(Ease.OutBack))
            .Then(Node.Scale(_originalScale, _popScaleDuration / 2));
        ApplyPopForce(forceMultiplier);
    }

    public void ApplyPopForce(float multiplier)
    {
        if (_body is not { } body)
            return;

        var sideways = Chance.Between(-_popHorizontalForce, _popHorizontalForce) * multiplier;
        var up = (_popJumpForce + Chance.Between(-_popJumpForceVariation, _popJumpForceVariation)) * multiplier;
        body.AddImpulse(new Vector2(sideways, up));
        Spin(Chance.Between(-_popTorque, _popTorque) * multiplier);
    }

    public void SetupPhysicsMaterial() =>
        _collider?.Material = new PhysicsMaterial(MaterialName, _bounciness, _friction);

    public void ApplyEjectionForce(Vector2 direction, float force)
    {
        _body?.AddImpulse(direction * force);
        Spin(Chance.Between(-_popTorque, _popTorque) * EjectionTorqueShare);
    }

    public void StartCelebrationJump()
    {
        if (_isCelebrating)
            return;

        _isCelebrating = true;
        CelebrationJumpLoop().Forget();
    }

    public void StopCelebrationJump() => _isCelebrating = false;

    /// <summary>Hops again whenever it has come to rest, at intervals of real time, while it celebrates.</summary>
    private async Task CelebrationJumpLoop()
    {
        while (_isCelebrating && _isPopped)
        {
            var delay =
                _celebrationJumpInterval
                + Chance.Between(-_celebrationJumpIntervalVariation, _celebrationJumpIntervalVariation);
            if (_body is { } body && body.Velocity.Length() < RestingSpeed)
            {
                var lift = _celebrationJumpForce * Chance.Between(CelebrationLeast, CelebrationMost);
                body.AddImpulse(new Vector2(Chance.Between(-CelebrationSideways, CelebrationSideways), lift));
            }
            if (await Wait.RealSeconds(Math.Max(delay, 0), DestroyToken).WasCancelled())
                return;
        }
    }

    protected override void OnWake()
    {
        _body = Node.Get<RigidBody>();
        _collider = Node.Get<Collider>();
        _originalScale = Node.LocalScale;
        SetupPhysicsMaterial();
    }

    protected override void OnDestroy() => Node.KillTweens();

    // A turn given at once, as the body's angular speed: degrees a second, as torque over mass.
    private void Spin(float torque) => _body?.AngularVelocity += torque / _body.Mass;
}

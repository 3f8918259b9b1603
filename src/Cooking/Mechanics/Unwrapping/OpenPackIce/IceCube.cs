namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// One ice cube, hidden and of no size until it is launched; then it grows, flies under physics, and starts to collide
/// a moment later. A fast spin slows at each knock, so that the cubes settle in the bowl.
/// </summary>
public sealed class IceCube : Component
{
    /// <summary>A softer knock than this, as of cubes settling on each other, is not heard.</summary>
    private const float LeastAudibleSpeed = 1.5f;

    private RigidBody? _rb;
    private SpriteRenderer? _spriteRenderer;
    private Collider? _collider;
    private Vector2 _originalScale;
    private OpenPackIceMechanicData? _config;
    private CancellationTokenSource? _cts;
    private SoundEvent? _hitSound;

    public bool IsLaunched => _config is not null;
    public RigidBody? Body => _rb.IfAlive();
    public Collider? Collider => _collider.IfAlive();

    /// <summary>Heard at the start of each knock.</summary>
    public void SetHitSound(SoundEvent? sound) => _hitSound = sound;

    public void Launch(Vector2 velocity, OpenPackIceMechanicData config)
    {
        _config = config;
        _cts = new CancellationTokenSource();
        if (Body is { } body)
            (body.GravityScale, body.Velocity) = (config.GravityScale, velocity);
        _spriteRenderer?.Enabled = true;
        Node.Scale(_originalScale, config.CubeScaleAnimDuration).Eased(Ease.OutBack);
        EnableColliderAfterDelayAsync(_cts.Token).Forget();
        Node.Rotation += Chance.Between(0, config.CubeMaxRandomRotation);
        Body?.AngularVelocity = Chance.Between(-config.CubeMaxAngularVelocity, config.CubeMaxAngularVelocity);
    }

    protected override void OnWake()
    {
        (_rb, _spriteRenderer, _collider) = (Node.Get<RigidBody>(), Node.Get<SpriteRenderer>(), Node.Get<Collider>());
        _originalScale = Node.LocalScale;
        _spriteRenderer?.Enabled = false;
        Node.LocalScale = Vector2.Zero;
        _collider?.Enabled = false;
        _rb?.Collided += OnCollisionStart;
    }

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
        Node.KillTweens();
    }

    private async Task EnableColliderAfterDelayAsync(CancellationToken token)
    {
        try
        {
            await Wait.Seconds(_config!.ColliderEnableDelay, token);
            Collider?.Enabled = true;
        }
        catch (OperationCanceledException) { }
    }

    private void OnCollisionStart(Collision collision)
    {
        if (_config is not { } config || Body is not { } body)
            return;

        if (collision.Speed >= LeastAudibleSpeed)
            _hitSound.Play(this);
        if (MathF.Abs(body.AngularVelocity) > config.CubeCollisionAngularThreshold)
            body.AngularVelocity *= config.CubeCollisionAngularDamping;
    }
}

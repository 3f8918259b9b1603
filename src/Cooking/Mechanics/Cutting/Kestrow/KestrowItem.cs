using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Rigs;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// One piece of fruit in the air. It flies on its own: the throw, gravity, a spin, and a speed of its own that the
/// hint slows. A cut splits it into two halves that fall into the bowl; the piece stays the one that its halves report
/// for after its node is gone.
/// </summary>
public sealed class KestrowItem : Component
{
    /// <summary>A fallen piece goes once it is this far below the bottom of the screen.</summary>
    public const float FallOffDepth = 2;

    private const float EffectDepth = -1;
    private const float OwnEffectFallbackSeconds = 3;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private Collider? _collider;

    [Authored]
    private Node? _leftHalfPrefab;

    [Authored]
    private Node? _rightHalfPrefab;

    /// <summary>The piece's own splash, beside the one that every piece makes.</summary>
    [Authored]
    private Node? _itemSliceParticlesPrefab;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private Vector2 _rotationSpeedRange = new(120, 240);

    private Camera? _camera;
    private Vector2 _velocity;
    private float _gravity;
    private float _rotationSpeed;
    private float _timeScaleMultiplier = 1;
    private bool _hasFallen;
    private float _halfSeparationOffset;
    private float _halfSeparationSpeed;
    private float _halvesFallGravity;
    private float _bowlY;
    private ParticleEmitter? _sliceParticlesPrefab;

    public event Action<KestrowItem>? OnSliced;
    public event Action<KestrowItem>? OnHalfLandedInBowl;
    public event Action<KestrowItem>? OnFellOffScreen;

    public bool IsSliced { get; private set; }

    public Vector3 Position => Node.Position;

    /// <summary>Where it is going and how fast, for a player that aims ahead.</summary>
    public Vector2 Velocity => _velocity;
    public float Gravity => _gravity;
    public float TimeScale => _timeScaleMultiplier;

    public void Init(
        Camera camera,
        Vector2 launchVelocity,
        float gravity,
        float halfSeparationOffset,
        float halfSeparationSpeed,
        float halvesFallGravity,
        float bowlY,
        ParticleEmitter? sliceParticlesPrefab
    )
    {
        (_camera, _velocity, _gravity) = (camera, launchVelocity, gravity);
        (_halfSeparationOffset, _halfSeparationSpeed, _halvesFallGravity) = (
            halfSeparationOffset,
            halfSeparationSpeed,
            halvesFallGravity
        );
        (_bowlY, _sliceParticlesPrefab) = (bowlY, sliceParticlesPrefab);
        (IsSliced, _hasFallen) = (false, false);
        _rotationSpeed = Chance.Between(_rotationSpeedRange.X, _rotationSpeedRange.Y);
    }

    public void SetTimeScale(float scale) => _timeScaleMultiplier = scale;

    public bool ContainsPoint(Vector3 worldPosition) =>
        ThrownFlight.Contains(Node, _collider, _spriteRenderer, worldPosition);

    /// <summary>Once only: the splash, the two halves, the word to the spawner, and the piece goes at the frame's end.</summary>
    public void Slice(Vector3 slicePosition)
    {
        if (IsSliced)
            return;

        IsSliced = true;
        KestrowLog.SlicedAt(Node.Position.Y);
        _collider?.Enabled = false;
        var effectAt = new Vector3(slicePosition.X, slicePosition.Y, EffectDepth);
        _sliceParticlesPrefab?.Spawn(effectAt, Node.Parent);
        if (_itemSliceParticlesPrefab is not null)
            PlayOwnEffect(_itemSliceParticlesPrefab.Instantiate(Node.Parent, effectAt));
        CreateHalves();
        OnSliced?.Invoke(this);
        Node.Destroy();
    }

    public void CreateHalves()
    {
        CreateHalf(-1, _leftHalfPrefab);
        CreateHalf(1, _rightHalfPrefab);
    }

    protected override void OnWake()
    {
        _spriteRenderer ??= Node.GetInChildren<SpriteRenderer>();
        _collider ??= Node.GetInChildren<Collider>();
    }

    protected override void OnUpdate()
    {
        if (IsSliced)
            return;

        var spin = ThrownFlight.SpinOf(_velocity, _rotationSpeed);
        ThrownFlight.Step(Node, ref _velocity, _gravity, spin, Time.Delta * _timeScaleMultiplier);
        if (!_hasFallen && _velocity.Y < 0 && _camera is not null && Node.XY.Y < _camera.View.Min.Y - FallOffDepth)
        {
            _hasFallen = true;
            OnFellOffScreen?.Invoke(this);
            Node.Destroy();
        }
    }

    protected override void OnDestroy() => Node.KillTweens();

    private static void PlayOwnEffect(Node effect)
    {
        var emitters = effect.GetAllInChildren<ParticleEmitter>();
        emitters.ForEach(static emitter => emitter.Play(withChildren: false));
        var seconds = emitters.Count == 0 ? 0 : emitters.Max(static emitter => emitter.TotalSeconds);
        effect.Destroy(seconds > 0 ? seconds : OwnEffectFallbackSeconds);
    }

    private void CreateHalf(int direction, Node? template)
    {
        var start = new Vector3(
            Node.Position.X + _halfSeparationOffset * direction,
            Node.Position.Y,
            KestrowFallingHalf.Depth
        );
        var half = template is not null ? template.Instantiate(Node.Parent, start) : PlainHalf(direction, start);
        half.Rotation = Node.Rotation;
        Quiet(half);
        var falling = half.Add<KestrowFallingHalf>();
        falling.Init(
            new Vector2(_halfSeparationSpeed * direction, 0),
            _halvesFallGravity,
            _bowlY,
            _camera,
            () => OnHalfLandedInBowl?.Invoke(this)
        );
    }

    /// <summary>Without a drawn half, a copy of the whole piece's picture falls in its place.</summary>
    private Node PlainHalf(int direction, Vector3 start)
    {
        var half = new Node(direction < 0 ? "Half_Left" : "Half_Right", Node.Parent) { LocalScale = Node.LocalScale };
        half.Position = start;
        if (_spriteRenderer is { } own)
            half.Add(new SpriteRenderer { Sprite = own.Sprite, SortingLayer = own.SortingLayer });
        return half;
    }

    /// <summary>A half only falls: its animations stop, its tweens go and it is no piece to cut.</summary>
    private static void Quiet(Node half)
    {
        half.ForAllInChildren<Rig>(static rig => rig.TimeScale = 0, includeInactive: true);
        half.ForAllInChildren<Pulse>(static motion => motion.Enabled = false, includeInactive: true);
        half.ForAllInChildren<IdleBobbing>(static motion => motion.Enabled = false, includeInactive: true);
        half.KillTweens();
        half.Get<KestrowItem>()?.RemoveNow();
    }
}

using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// One piece of fruit in the air, with a speed of its own that the hint slows. A cut splits it into two halves that
/// fall into the bowl; the piece stays the one that its halves report for after its node is gone.
/// </summary>
public sealed class KestrowItem : ThrownPiece<KestrowItem>
{
    private const float EffectDepth = -1;
    private const float OwnEffectFallbackSeconds = 3;

    /// <summary>The piece's own splash, beside the one that every piece makes.</summary>
    [Authored]
    private Node? _itemSliceParticlesPrefab;

    private float _timeScaleMultiplier = 1;
    private float _halfSeparationOffset;
    private float _halfSeparationSpeed;
    private float _halvesFallGravity;
    private float _bowlY;
    private ParticleEmitter? _sliceParticlesPrefab;

    public event Action<KestrowItem>? OnHalfLandedInBowl;

    public Vector3 Position => Node.Position;
    public float TimeScale => _timeScaleMultiplier;

    protected override float OwnTimeScale => _timeScaleMultiplier;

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
        (_halfSeparationOffset, _halfSeparationSpeed, _halvesFallGravity) = (
            halfSeparationOffset,
            halfSeparationSpeed,
            halvesFallGravity
        );
        (_bowlY, _sliceParticlesPrefab) = (bowlY, sliceParticlesPrefab);
        Launch(camera, launchVelocity, gravity);
    }

    public void SetTimeScale(float scale) => _timeScaleMultiplier = scale;

    protected override void LogSliced() => KestrowLog.SlicedAt(Node.Position.Y);

    protected override void ShowCut(Vector3 slicePosition)
    {
        var effectAt = new Vector3(slicePosition.X, slicePosition.Y, EffectDepth);
        _sliceParticlesPrefab?.Spawn(effectAt, Node.Parent);
        if (_itemSliceParticlesPrefab is not null)
            PlayOwnEffect(_itemSliceParticlesPrefab.Instantiate(Node.Parent, effectAt));
    }

    protected override void CreateHalf(int direction, Node? template)
    {
        var start = new Vector3(
            Node.Position.X + _halfSeparationOffset * direction,
            Node.Position.Y,
            KestrowFallingHalf.Depth
        );
        var half = template?.Instantiate(Node.Parent, start) ?? PlainHalf(direction, start);
        half.Rotation = Node.Rotation;
        Quiet(half);
        var falling = half.Add<KestrowFallingHalf>();
        falling.Init(
            new Vector2(_halfSeparationSpeed * direction, 0),
            _halvesFallGravity,
            _bowlY,
            Camera,
            () => OnHalfLandedInBowl?.Invoke(this)
        );
    }

    private static void PlayOwnEffect(Node effect)
    {
        var emitters = effect.GetAllInChildren<ParticleEmitter>();
        emitters.ForEach(static emitter => emitter.Play(withChildren: false));
        var seconds = emitters.Count == 0 ? 0 : emitters.Max(static emitter => emitter.TotalSeconds);
        effect.Destroy(seconds > 0 ? seconds : OwnEffectFallbackSeconds);
    }

    /// <summary>A half only falls: its animations stop, its tweens go and it is no piece to cut.</summary>
    private static void Quiet(Node half)
    {
        half.ForAllInChildren<Rig>(static rig => rig.TimeScale = 0, includeInactive: true);
        foreach (var motion in LoopingMotions(half, includeInactive: true))
            motion.Enabled = false;
        half.KillTweens();
        half.Get<KestrowItem>()?.RemoveNow();
    }
}

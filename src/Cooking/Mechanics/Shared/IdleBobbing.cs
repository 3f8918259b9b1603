namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Floats its node up and down while it is enabled.</summary>
public sealed class IdleBobbing : Component
{
    private const float MIN_RANDOM_DURATION = 0.85f;
    private const float MAX_RANDOM_DURATION = 1.15f;

    /// <summary>In local units, so the default suits a canvas.</summary>
    [Authored]
    private float _amplitude = 5;

    [Authored]
    private float _duration = 2;

    /// <summary>Keeps neighbours from bobbing in step.</summary>
    [Authored]
    private bool _randomizeStart = true;

    [Authored]
    private Ease _ease = Ease.InOutSine;

    private Vector3 _originalLocalPos;
    private Tween? _tween;

    protected override void OnWake() => _originalLocalPos = Node.LocalPosition;

    protected override void OnEnable()
    {
        var (delay, stretch) = _randomizeStart
            ? (Chance.Between(0, _duration), Chance.Between(MIN_RANDOM_DURATION, MAX_RANDOM_DURATION))
            : (0, 1);
        Node.LocalPosition = _originalLocalPos;
        _tween = Node.MoveLocalY(_originalLocalPos.Y + _amplitude, _duration * stretch)
            .Eased(_ease)
            .Delayed(delay)
            .Yoyo();
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        Node.LocalPosition = _originalLocalPos;
    }
}

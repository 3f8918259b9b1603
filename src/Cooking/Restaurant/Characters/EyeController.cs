namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Turns the pupils of the rig on its node towards a target, over whatever the rig plays. The pupils are one bone,
/// "pupils", whose offset it drives while its bones are active.
/// </summary>
public sealed class EyeController : Component
{
    private const string PupilsBone = "pupils";
    private const float ReturnSeconds = 0.3f;

    /// <summary>The distance in the world from the eyes at which a target turns the pupils to their limit.</summary>
    [Authored]
    private float _maxOffsetWorld = 3;

    /// <summary>The pupils' limit along each axis, in pixels of the picture.</summary>
    [Authored]
    private float _maxOffsetLocal = 8;

    private Bone? _pupils;
    private Node? _target;
    private bool _canMoveToTarget;
    private bool _drivesBones;
    private Vector2 _lastGaze;
    private float _returnLeft;

    /// <summary>How far the pupils are turned now, in pixels of the picture with y up.</summary>
    public Vector2 Gaze { get; private set; }

    /// <summary>From now on the pupils are placed by this controller, over the animation.</summary>
    public void ActivateBones() => _drivesBones = true;

    /// <summary>The pupils follow the animation alone again.</summary>
    public void DeactivateBones() => _drivesBones = false;

    public void SetTarget(Node target) => _target = target;

    public void SetCanMove(bool canMove) => _canMoveToTarget = canMove;

    /// <summary>Stops following and turns the pupils back to rest in 0.3 s, after which the animation has them.</summary>
    public void MoveToStartPosition() =>
        (_canMoveToTarget, _lastGaze, _returnLeft) = (false, Gaze, _drivesBones ? ReturnSeconds : 0);

    protected override void OnWake()
    {
        var rig = Node.Require<Rig>();
        _pupils = rig.FindBone(PupilsBone);
        rig.Posing += _ =>
        {
            if (_drivesBones)
                _pupils?.Offset += Gaze / Sprite.DefaultPixelsPerUnit;
        };
    }

    protected override void OnUpdate()
    {
        if (_target is { IsDestroyed: true })
            (_target, _canMoveToTarget) = (null, false);
        if (_canMoveToTarget && _target is not null)
        {
            Gaze = GetOffset(_target.XY);
            return;
        }
        if (_returnLeft <= 0)
        {
            if (_drivesBones && !_canMoveToTarget)
                (_lastGaze, Gaze, _drivesBones) = (Vector2.Zero, Vector2.Zero, false);
            return;
        }
        _returnLeft = MathF.Max(_returnLeft - Time.Delta, 0);
        Gaze = _lastGaze * float.Pow(_returnLeft / ReturnSeconds, 2);
    }

    /// <summary>The same offset for both pupils, by how far the target lies from the eyes' centre in the world.</summary>
    private Vector2 GetOffset(Vector2 target)
    {
        if (_maxOffsetWorld == 0 || _pupils?.Parent is not { } centre)
            return Vector2.Zero;
        var way = (target - centre.WorldPosition) * _maxOffsetLocal / _maxOffsetWorld;
        return Vector2.Clamp(way, new Vector2(-_maxOffsetLocal), new Vector2(_maxOffsetLocal));
    }
}

namespace Tamsel.Cooking.Restaurant;

/// <summary>Turns the pupils of the rig on its node towards a target, over whatever the rig plays.</summary>
public sealed class EyeController : Component
{
    private const string PupilsBone = "pupils";
    private const float ReturnSeconds = 0.3f;

    /// <summary>How far from the eyes, in the node's own units, a target turns the pupils to their limit.</summary>
    [Authored]
    private float _reach = 220;

    /// <summary>The pupils' limit along each axis, in pixels of the picture.</summary>
    [Authored]
    private float _maxOffset = 6;

    private Bone? _pupils;
    private Node? _target;
    private Vector2 _lastGaze;
    private float _returnLeft;

    /// <summary>How far the pupils are turned now, in pixels of the picture with y up.</summary>
    public Vector2 Gaze { get; private set; }

    public void SetTarget(Node target) => _target = target;

    public void MoveToStartPosition() => (_target, _lastGaze, _returnLeft) = (null, Gaze, ReturnSeconds);

    protected override void OnWake()
    {
        var rig = Node.Require<Rig>();
        _pupils = rig.FindBone(PupilsBone);
        rig.Posing += _ => _pupils?.Offset += Gaze / Sprite.DefaultPixelsPerUnit;
    }

    protected override void OnUpdate()
    {
        if (_target is { IsDestroyed: true })
            MoveToStartPosition();
        _returnLeft = MathF.Max(_returnLeft - Time.Delta, 0);
        Gaze = _target is null ? _lastGaze * float.Pow(_returnLeft / ReturnSeconds, 2) : GazeAt(_target.XY);
    }

    private Vector2 GazeAt(Vector2 point)
    {
        if (_reach == 0 || _pupils?.Parent is not { } eyes || !Matrix3x2.Invert(Node.LocalToWorld, out var toLocal))
            return Vector2.Zero;
        var way = Vector2.Transform(point, toLocal) - eyes.RigPosition;
        return Vector2.Clamp(way / _reach, -Vector2.One, Vector2.One) * _maxOffset;
    }
}

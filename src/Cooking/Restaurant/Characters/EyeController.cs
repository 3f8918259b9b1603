namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Turns a character's pupils towards a target. Each pupil is an object that follows its bone of the rig, and that
/// drives the bone instead while the pupils look at something.
/// </summary>
public sealed class EyeController : Component
{
    private const float ReturnSeconds = 0.3f;

    /// <summary>Where the first pupil rests, as an anchored position.</summary>
    [Authored]
    private Vector2 _startPos;

    [Authored]
    private Vector2 _startPos2;

    [Authored]
    private Node? _eye;

    [Authored]
    private Node? _eye2;

    /// <summary>Where the pupils look from; the first pupil without it.</summary>
    [Authored]
    private Node? _eyeCenter;

    /// <summary>The distance in the world from the eyes at which a target turns the pupils to their limit.</summary>
    [Authored]
    private float _maxOffsetWorld = 3;

    /// <summary>The pupils' limit along each axis, in units of the canvas.</summary>
    [Authored]
    private float _maxOffsetLocal = 8;

    private Node? _target;
    private bool _canMoveToTarget;
    private UiRect? _eyeRect;
    private UiRect? _eye2Rect;
    private BoneLink? _eyeBone;
    private BoneLink? _eye2Bone;

    /// <summary>From now on the pupils' objects place their bones, by position alone.</summary>
    public void ActivateBones()
    {
        Drive(_eyeBone);
        Drive(_eye2Bone);
    }

    /// <summary>The pupils' objects follow their bones again, turned and scaled with them.</summary>
    public void DeactivateBones()
    {
        Follow(_eyeBone);
        Follow(_eye2Bone);
    }

    public void SetTarget(Node target) => _target = target;

    public void SetCanMove(bool canMove) => _canMoveToTarget = canMove;

    /// <summary>Stops following and turns the pupils back to rest, after which the animation has them again.</summary>
    public void MoveToStartPosition()
    {
        _canMoveToTarget = false;
        _eye?.KillTweens();
        _eye2?.KillTweens();
        _eye?.MoveLocal(_startPos.WithZ(0), ReturnSeconds);
        if (_eye2?.MoveLocal(_startPos2.WithZ(0), ReturnSeconds) is { } last)
            last.OnComplete(DeactivateBones);
        else
            DeactivateBones();
    }

    protected override void OnWake()
    {
        (_eyeRect, _eyeBone) = (_eye?.Get<UiRect>(), _eye?.Get<BoneLink>());
        (_eye2Rect, _eye2Bone) = (_eye2?.Get<UiRect>(), _eye2?.Get<BoneLink>());
    }

    protected override void OnUpdate()
    {
        if (!_canMoveToTarget || !_target.IsAlive())
            return;
        var offset = GetOffset(_target.XY);
        _eyeRect?.AnchoredPosition = _startPos + offset;
        _eye2Rect?.AnchoredPosition = _startPos2 + offset;
    }

    private static void Drive(BoneLink? link)
    {
        if (link is null)
            return;
        (link.Pull, link.FollowsRotation, link.FollowsScale) = (1, false, false);
    }

    private static void Follow(BoneLink? link)
    {
        if (link is null)
            return;
        (link.Pull, link.FollowsRotation, link.FollowsScale) = (0, true, true);
    }

    /// <summary>The same offset for both pupils, by how far the target lies from the eyes' centre in the world.</summary>
    private Vector2 GetOffset(Vector2 target)
    {
        if (_maxOffsetWorld == 0 || (_eyeCenter ?? _eye) is not { } centre)
            return Vector2.Zero;
        var way = (target - centre.XY) * _maxOffsetLocal / _maxOffsetWorld;
        return Vector2.Clamp(way, new Vector2(-_maxOffsetLocal), new Vector2(_maxOffsetLocal));
    }
}

/*
 * Carries one piece from its rest in the pot through a pull, and on to a slot or back home. Setup
 * comes after OnWake has found the parts, and records the home that EndDragAndReturn flies to.
 * StartDrag takes the deform bone over from the animation, UpdateBoneStretch turns the pull into a
 * bone target and a tension, and OnUpdate poses the piece from those two each frame.
 * PlaySplashAndStartMoving may leave the skeleton behind, and PlaceInSlot or EndDragAndReturn
 * closes the pull.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A piece in the pot. Pulled, it stretches toward the finger along its deform bone, and trembles, sways and squashes
/// the harder the further it is pulled. It pops out as its still picture, leaving its splash in the pot.
/// </summary>
public sealed class BoiledOutItem : HintableItem
{
    private const int DraggedOrder = 100;
    private const int PlacedOrder = 7;
    private const int ReturnedOrder = 1;
    private const float ShortestStretch = 1e-5f;
    /// <summary>
    /// These factors set the wobbles apart from each other: at the default speeds the lift runs at
    /// 1.5 * 30 = 45 radians a second, the tilt at 0.7 * 20 = 14 and the squash at 2 * 20 = 40.
    /// </summary>
    private const float LiftWobble = 1.5f;
    private const float TurnWobble = 0.7f;
    private const float SquashWobble = 2;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private Collider? _collider;

    [Authored]
    private Rig? _skeletonView;

    [Authored]
    private string _idleAnimation = "idle";

    [Authored]
    private string _actionAnimation = "action";

    [Authored]
    private string _splashAnimation = "splash";

    [Authored]
    private bool _detachSkeletonOnSplash = true;

    [Authored]
    private string _deformBoneName = "bone_base";

    /// <summary>
    /// Longest stretch in world units, and the pull length that gives full tension. It must be
    /// above zero, because UpdateBoneStretch divides by it.
    /// </summary>
    [Authored]
    private float _maxBoneOffset = 0.5f;

    [Authored]
    private float _shakeSpeed = 20;

    [Authored]
    private float _baseVibrateIntensity = 0.02f;

    [Authored]
    private float _baseVibrateSpeed = 30;

    [Authored]
    private float _baseLiftAmount = 0.1f;

    [Authored]
    private float _rotationWobbleIntensity = 3;

    [Authored]
    private float _scaleSquashIntensity = 0.05f;

    private bool _isDragging;
    private bool _isPlaced;
    private Vector3 _originalLocalPosition;
    private bool _isSkeletonDetached;
    private Rig? _detachedSkeleton;
    /// <summary>
    /// Holder of the skeleton left behind. It hangs under the piece's parent and not under the
    /// piece, so OnDestroy has to destroy it separately.
    /// </summary>
    private Node? _detachedSkeletonObject;
    private BoiledOutSounds? _sounds;
    private int _originalSkeletonOrder;
    private Renderer? _skeletonRenderer;
    private BoneLink? _utilityBone;
    /// <summary>
    /// The base that stretch, offset and easing are measured from. FindBone records it, and
    /// StartDrag sets it again for the action pose.
    /// </summary>
    private Vector3 _originalUtilityBoneLocalPosition;
    private Tween? _returnTween;
    private Tween? _boneOffsetTween;
    private float _resistanceStrength;
    private float _shakeTime;
    private float _vibrateTime;
    private Vector2 _originalScale;
    private float _originalRotation;
    private Vector3 _currentBoneTargetPosition;

    public bool IsDragging => _isDragging;
    public bool IsPlaced => _isPlaced;

    /// <summary>How hard it is pulled, from 0 to 1.</summary>
    public float Tension => _resistanceStrength;

    /// <summary>The bone's offset from its base, in the space of its parent.</summary>
    public Vector2 BoneOffset =>
        _utilityBone is null ? Vector2.Zero : ToXY(_utilityBone.Node.LocalPosition - _originalUtilityBoneLocalPosition);

    /// <summary>
    /// Call it while the piece stands at its home, since the current local position becomes the
    /// point of return. A null sprite keeps the picture already on the renderer, and null sounds
    /// leave the piece silent.
    /// </summary>
    public void Setup(Sprite? sprite, BoiledOutSounds? sounds)
    {
        (_isDragging, _isPlaced, _isSkeletonDetached) = (false, false, false);
        (_detachedSkeleton, _detachedSkeletonObject, _sounds) = (null, null, sounds);
        if (_spriteRenderer is { } still)
        {
            if (sprite is not null)
                still.Sprite = sprite;
            still.Enabled = false;
        }
        _originalLocalPosition = Node.LocalPosition;
        PlayAnimation(_idleAnimation, loop: true);
    }

    public void StartDrag()
    {
        if (_isPlaced)
            return;

        _isDragging = true;
        // Tweens left from an earlier return would go on moving the piece and the bone against the
        // finger.
        KillTweens();
        (_resistanceStrength, _shakeTime, _vibrateTime) = (0, 0, 0);
        SetOrders(DraggedOrder, DraggedOrder);
        PlayAnimation(_actionAnimation, loop: true);
        // Advancing by zero seconds poses the skeleton in the action animation now, so the bone is
        // read below in that pose.
        _skeletonView?.Advance(0);
        if (_utilityBone is { } bone)
        {
            // The base is the local position less the bone's offset from the piece: local (0.2,
            // 0.5) with a drift of (0.2, 0.1) gives (0, 0.4).
            var drift = bone.Node.Position - Node.Position;
            _originalUtilityBoneLocalPosition = bone.Node.LocalPosition - drift;
            _currentBoneTargetPosition = _originalUtilityBoneLocalPosition;
            bone.Pull = 1;
        }
        StartTensionSound();
    }

    /// <summary>The pull from the press point stretches the bone, up to its longest offset.</summary>
    public void UpdateBoneStretch(Vector2 pull)
    {
        if (_utilityBone is not { } bone)
            return;

        // With the default limit of 0.5, a pull of 0.25 gives tension 0.5 and passes unchanged,
        // while a pull of 2 gives tension 1 and is cut to 0.5 in the same direction. Only the
        // target is set here; OnUpdate moves the bone.
        var length = pull.Length();
        _resistanceStrength = Math.Clamp(length / _maxBoneOffset, 0, 1);
        if (length > _maxBoneOffset)
            pull = pull.Length() <= ShortestStretch ? Vector2.Zero : Vector2.Normalize(pull) * _maxBoneOffset;
        // The pull is a world direction, so the parent's position must not shift it: only rotation
        // and scale are undone, and the depth stays that of the base.
        var local = bone.Node.Parent is { } parent ? Vector2.TransformNormal(pull, parent.WorldToLocal) : pull;
        _currentBoneTargetPosition = _originalUtilityBoneLocalPosition + local.WithZ(0);
    }

    public void PlaySplashAndStartMoving()
    {
        StopTensionSound();
        _sounds?.BerryCutSound.Play(this);
        if (_detachSkeletonOnSplash && _skeletonView is not null && !_isSkeletonDetached)
            DetachSkeletonAndPlaySplash();
        else
            PlayAnimation(_splashAnimation, loop: false);
    }

    /// <summary>The skeleton stays in the pot for its splash, and the piece flies on as its still picture.</summary>
    public void DetachSkeletonAndPlaySplash()
    {
        _isSkeletonDetached = true;
        if (_utilityBone is { } bone)
        {
            // The bone is let go before the link to it is dropped below, as nothing later could
            // hand it back to the animation.
            bone.Node.LocalPosition = _originalUtilityBoneLocalPosition;
            bone.Pull = 0;
        }

        var view = _skeletonView!;
        // The holder copies the skeleton's world pose before it joins the piece's parent, so the
        // skeleton can take a zero local pose under it without jumping.
        var holder = new Node($"{Node.Name}_DetachedSkeleton") { Position = view.Node.Position };
        (holder.Rotation, holder.LocalScale) = (view.Node.Rotation, view.Node.WorldScale);
        holder.SetParent(Node.Parent, keepWorld: true);
        view.Node.SetParent(holder, keepWorld: false);
        (view.Node.LocalPosition, view.Node.LocalRotation, view.Node.LocalScale) = (Vector3.Zero, 0, Vector2.One);
        (_detachedSkeleton, _detachedSkeletonObject) = (view, holder);
        view.Play(_splashAnimation, loop: false);

        (_skeletonView, _utilityBone, _skeletonRenderer) = (null, null, null);
        if (_spriteRenderer is { Sprite: not null } still)
            still.Enabled = true;
    }

    public void ReattachSkeleton()
    {
        // Either may be gone when the return flight ends; then only the flag is cleared, and the
        // still picture stays.
        if (_detachedSkeleton.IsAlive() && _detachedSkeletonObject.IsAlive())
        {
            _spriteRenderer?.Enabled = false;
            var view = _detachedSkeleton!;
            // Moved out from under the holder before the holder is destroyed, so the skeleton
            // stays with the piece.
            view.Node.SetParent(Node, keepWorld: false);
            (view.Node.LocalPosition, view.Node.LocalRotation, view.Node.LocalScale) = (Vector3.Zero, 0, Vector2.One);
            (_skeletonView, _skeletonRenderer) = (view, view);
            FindBone();
            _utilityBone?.Pull = 0;
            PlayAnimation(_idleAnimation, loop: true);
            _detachedSkeletonObject!.Destroy();
            (_detachedSkeleton, _detachedSkeletonObject) = (null, null);
        }
        _isSkeletonDetached = false;
    }

    /// <summary>Back into the pot, with a little overshoot.</summary>
    public void EndDragAndReturn(float duration)
    {
        _isDragging = false;
        StopTensionSound();
        _sounds?.BerryReleaseSound.Play(this);
        SetOrders(ReturnedOrder, _originalSkeletonOrder);
        // A detached piece has no bone to ease, so its tilt and scale snap back at once; otherwise
        // they are restored when the bone has settled.
        if (_isSkeletonDetached)
            ResetVisualEffects();
        else
            ResetBoneOffset(duration);
        _returnTween?.Kill();
        _returnTween = Node.MoveLocal(_originalLocalPosition, duration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                if (_isSkeletonDetached)
                    ReattachSkeleton();
            });
    }

    /// <summary>
    /// The piece counts as placed from the start of the flight, so StartDrag refuses it and the
    /// disabled collider makes ContainsPoint false. The bone settles in half the time, 0.2 seconds
    /// of a 0.4 second flight.
    /// </summary>
    public void PlaceInSlot(Node slot, Vector3 position, float duration)
    {
        (_isDragging, _isPlaced) = (false, true);
        SetEligibility(false);
        _collider?.Enabled = false;
        SetOrders(PlacedOrder, _originalSkeletonOrder);
        ResetBoneOffset(duration / 2);
        _returnTween?.Kill();
        _returnTween = Node.Move(new Vector3(position.X, position.Y, Node.Position.Z), duration)
            .Eased(Ease.OutQuad)
            .OnComplete(() =>
            {
                // The slot may be destroyed during the flight; the piece then stays where it
                // landed, under its old parent.
                if (slot.IsAlive())
                {
                    Node.SetParent(slot, keepWorld: false);
                    Node.LocalPosition = Vector3.Zero;
                }
                _sounds?.BerryReleaseSound.Play(this);
            });
    }

    /// <summary>The bone eases back to its base with the tension, and the animation takes it again.</summary>
    public void ResetBoneOffset(float duration)
    {
        if (_utilityBone is not { } bone)
            return;

        // The pull must be over by now, which both callers here ensure by clearing _isDragging;
        // otherwise OnUpdate would overwrite the bone while it eases.
        _boneOffsetTween?.Kill();
        var (from, tension) = (bone.Node.LocalPosition, _resistanceStrength);
        var progress = 0f;
        _boneOffsetTween = Tween
            .To(
                () => progress,
                value =>
                {
                    progress = value;
                    // OutBack runs past 1 before it settles. Clamped, 1.1 counts as 1, so the bone
                    // does not swing beyond its base and the tension does not go negative; at 0.5,
                    // a tension of 0.8 has fallen to 0.4.
                    var share = Math.Clamp(value, 0, 1);
                    bone.Node.LocalPosition = from + (_originalUtilityBoneLocalPosition - from) * share;
                    _resistanceStrength = tension * (1 - share);
                },
                1,
                duration
            )
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                bone.Pull = 0;
                ResetVisualEffects();
                PlayAnimation(_idleAnimation, loop: true);
            });
    }

    public void ResetVisualEffects()
    {
        (Node.LocalRotation, Node.LocalScale, _resistanceStrength) = (_originalRotation, _originalScale, 0);
    }

    public void PlayAnimation(string name, bool loop)
    {
        if (_skeletonView is not { } view)
            return;

        if (!view.Has(name))
        {
            BoiledOutLog.AnimationNotFound(name, Node.Name);
            return;
        }
        view.Play(name, loop);
    }

    public void StartTensionSound() => _sounds?.BerryTensionSound.Play(this);

    public void StopTensionSound() => _sounds?.BerryTensionSound.Stop(this);

    public bool ContainsPoint(Vector2 point) => _collider is { Enabled: true } area && area.Contains(point);

    protected override void OnWake()
    {
        // The lookups fill only references left unset. The rotation, scale and order read below
        // are what later resets go back to, so they must be read before any pull.
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
        _collider ??= Node.Get<Collider>();
        _skeletonView ??= Node.GetInChildren<Rig>(includeInactive: true);
        (_originalRotation, _originalScale) = (Node.LocalRotation, Node.LocalScale);
        _skeletonRenderer = _skeletonView;
        _originalSkeletonOrder = _skeletonView?.Order ?? 0;
        FindBone();
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || _isSkeletonDetached || _utilityBone is not { } bone)
            return;

        // The pose is computed from the base and rest values, not from the last frame, so the
        // wobble cannot build up. At full tension and default settings the bone is lifted by 0.08
        // to 0.12 and shifted sideways by up to 0.02.
        var tension = _resistanceStrength;
        _shakeTime += Time.Delta * _shakeSpeed;
        _vibrateTime += Time.Delta * _baseVibrateSpeed;
        var shake = new Vector3(
            tension * _baseVibrateIntensity * MathF.Sin(_vibrateTime),
            tension * _baseLiftAmount + tension * _baseVibrateIntensity * MathF.Cos(LiftWobble * _vibrateTime),
            0
        );
        bone.Node.LocalPosition = _currentBoneTargetPosition + shake;
        Node.LocalRotation =
            _originalRotation + tension * _rotationWobbleIntensity * MathF.Sin(TurnWobble * _shakeTime);
        // The absolute sine keeps the squash from going negative, so the piece only narrows and
        // lengthens, by default to 0.95 of its width and 1.05 of its height at most.
        var squash = _scaleSquashIntensity * tension * MathF.Abs(MathF.Sin(SquashWobble * _shakeTime));
        Node.LocalScale = new Vector2((1 - squash) * _originalScale.X, (1 + squash) * _originalScale.Y);
    }

    protected override void OnDestroy()
    {
        KillTweens();
        StopTensionSound();
        _detachedSkeletonObject.IfAlive()?.Destroy();
    }

    private void FindBone()
    {
        if (_skeletonView is null || string.IsNullOrEmpty(_deformBoneName))
        {
            BoiledOutLog.NoBone(Node.Name);
            return;
        }

        _utilityBone = _skeletonView
            .Node.GetAllInChildren<BoneLink>(includeInactive: true)
            .FirstOrDefault(link => link.BoneName == _deformBoneName);
        if (_utilityBone is null)
        {
            BoiledOutLog.BoneNotFound(_deformBoneName, Node.Name);
            return;
        }
        _originalUtilityBoneLocalPosition = _utilityBone.Node.LocalPosition;
    }

    private static Vector2 ToXY(Vector3 vector) => new(vector.X, vector.Y);

    private void SetOrders(int still, int skeleton)
    {
        _spriteRenderer?.Order = still;
        _skeletonRenderer?.Order = skeleton;
    }

    private void KillTweens()
    {
        _returnTween?.Kill();
        _boneOffsetTween?.Kill();
    }
}

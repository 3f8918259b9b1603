/*
 * Draws the tray and keeps the spatula on the bone of the lane being scraped.
 * InitSkeletalAnimation chooses that lane and measures its bone; ScrubSkeletalAnimation then poses
 * the rig at a progress, and the spatula follows there and in OnLateUpdate. While
 * _isResettingSpatula is set this following is off, so that ResetSpatulaToLaneAsync can glide the
 * spatula instead. The arrow's pulse and the wobble are tweens held in fields, so that they can be
 * killed and their nodes put back. Init must come first: without the config no pulse, glide or
 * wobble starts.
 */
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The tray, the spatula and the lanes. A lane's rig stands still and moves only as far as the drag has come; the
/// spatula rides on the current lane's tracked bone, glides to the next lane, and wobbles when the child waits.
/// </summary>
public sealed class IceCreamRollsView : Component
{
    /// <summary>
    /// Fails IsValidLane, so methods that use an index do nothing until a lane is chosen.
    /// </summary>
    private const int NoLane = -1;

    [Authored]
    private SpriteRenderer? _tray;

    [Authored]
    private Node? _spatulaVisual;

    [Authored]
    private Collider? _spatulaCollider;

    [Authored]
    private List<IceCreamRollsLane> _lanes = [];

    private IceCreamRollsConfig? _config;
    private Tween? _arrowPulseTween;
    private Tween? _wobbleTween;
    /// <summary>
    /// Set by MoveArrowToLane, apart from _currentLaneIndex, which InitSkeletalAnimation sets; the
    /// two can differ for a while.
    /// </summary>
    private int _currentArrowIndex = NoLane;
    private int _currentLaneIndex = NoLane;
    /// <summary>
    /// Remembered so that InitSkeletalAnimation can dress a lane again after freezing it.
    /// </summary>
    private string? _activeSkinName;
    private bool _isResettingSpatula;
    /// <summary>
    /// The spatula's rotation from before the wobble, meaningful only while _wobbleBaseCaptured is
    /// true.
    /// </summary>
    private float _wobbleBaseEuler;
    private bool _wobbleBaseCaptured;

    public SpriteRenderer? Tray => _tray.IfAlive();
    public Node? SpatulaVisual => _spatulaVisual.IfAlive();
    public Collider? SpatulaCollider => _spatulaCollider.IfAlive();
    public Vector3 SpatulaWorldPosition => SpatulaVisual?.Position ?? Vector3.Zero;
    public IReadOnlyList<IceCreamRollsLane> Lanes => _lanes;
    public bool IsResettingSpatula => _isResettingSpatula;
    public bool IsWobbling => _wobbleTween is { IsActive: true };
    public int CurrentArrowIndex => _currentArrowIndex;

    public void Init(IceCreamRollsConfig config)
    {
        _config = config;
        HideAllArrows();
        ForceAllSkeletonAlpha();
    }

    /// <summary>
    /// Turns away indexes outside the list and lanes that have been destroyed; the list is indexed
    /// only after this check.
    /// </summary>
    public bool IsValidLane(int i) => i >= 0 && i < _lanes.Count && _lanes[i].IsAlive();

    public float GetDragLength(int i) => IsValidLane(i) ? _lanes[i].DragLength : 0;

    public float GetDragStartX(int i) => IsValidLane(i) ? _lanes[i].DragStartX : 0;

    public Rig? GetSkeletonView(int i) => IsValidLane(i) ? _lanes[i].SkeletonView : null;

    public int GetLanePositionCount() => _lanes.Count;

    public bool ContainsSpatula(Vector2 point) => SpatulaCollider is { } collider && collider.Contains(point);

    public Vector3 GetHintDragStartWorld() => SpatulaWorldPosition;

    /// <summary>On the straight way from the bone's start to its end, some way past the progress, and never beyond.</summary>
    public Vector3 GetHintDragEndWorld(int i, float startProgress, float addedFraction)
    {
        if (!IsValidLane(i))
            return Vector3.Zero;

        var lane = _lanes[i];
        // At progress 0.8 with 0.3 added the sum of 1.1 is cut to 1, which is the bone's end.
        return Vector3.Lerp(lane.BoneStartWorld, lane.BoneEndWorld, Numbers.Clamp01(startProgress + addedFraction));
    }

    public void ApplySkinToAllLanes(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
            return;

        // Stored even if some rig turns out to lack the skin, since each lane is tried by itself.
        _activeSkinName = skinName;
        for (var i = 0; i < _lanes.Count; i++)
        {
            if (GetSkeletonView(i) is not { } rig)
                continue;

            if (TryDress(rig, skinName))
                IceCreamRollsLog.LaneSkinApplied(i, skinName);
            else
                IceCreamRollsLog.LaneSkinMissing(i, skinName);
        }
    }

    /// <summary>Holds the lane at the start of its animation, in the active skin, and measures its bone's travel.</summary>
    public void InitSkeletalAnimation(int i, string animationName)
    {
        if (GetSkeletonView(i) is not { } rig)
            return;

        var lane = _lanes[i];
        rig.Color = Color.White;
        rig.Freeze(animationName);
        if (_activeSkinName is { } skin)
            TryDress(rig, skin);
        // The bone has to be found before the measuring, which otherwise leaves the travel at
        // zero.
        lane.InitBoneTracking();
        _currentLaneIndex = i;
        rig.Advance(0);
        lane.MeasureBoneTravel(animationName);
        // During a glide this would snap the spatula straight to the new lane; the glide's end
        // does the following instead.
        if (!_isResettingSpatula)
            UpdateBoneTracking();
    }

    /// <summary>Shows the lane at the progress; an event that the animation passes on the way is raised now.</summary>
    public void ScrubSkeletalAnimation(int i, string animationName, float progress)
    {
        if (GetSkeletonView(i) is not { } rig)
            return;

        rig.ScrubTo(animationName, progress);

        // A scrub past the lane's end may already have sent the spatula gliding to the next lane.
        if (!_isResettingSpatula)
            UpdateBoneTracking();
    }

    public void UpdateBoneTracking()
    {
        if (SpatulaVisual is not { } spatula || !IsValidLane(_currentLaneIndex))
            return;

        // Only x and y come from the bone; the spatula keeps its own z, and with it its depth
        // against the lanes.
        if (_lanes[_currentLaneIndex].GetBoneWorldPosition() is { } bone)
            spatula.Position = bone.WithZ(spatula.Position.Z);
    }

    public void MoveArrowToLane(int i)
    {
        if (!IsValidLane(i))
            return;

        // Has to run before the index changes, because it resets the scale of the arrow that the
        // old index points to.
        StopArrowPulse();
        HideAllArrows();
        _currentArrowIndex = i;
        if (_lanes[i].Arrow is { } arrow)
        {
            arrow.Node.Active = true;
            StartArrowPulse(arrow);
        }
    }

    public void HideAllArrows()
    {
        StopArrowPulse();
        foreach (var lane in _lanes)
            lane.Arrow?.Node.Active = false;
        _currentArrowIndex = NoLane;
    }

    public void StartArrowPulse(SpriteRenderer? arrow)
    {
        if (arrow is null || _config is not { } config)
            return;

        // The pulse starts from full size, so with the default tuning it swings between 1 and 1.15
        // and takes 1.2 seconds there and back.
        arrow.Node.LocalScale = Vector2.One;
        _arrowPulseTween = arrow
            .Node.Scale(config.ArrowPulseScale, config.ArrowPulseDuration)
            .Eased(Ease.InOutSine)
            .Yoyo();
    }

    public void StopArrowPulse()
    {
        _arrowPulseTween?.Kill();
        _arrowPulseTween = null;
        // A killed tween leaves the arrow at whatever size it had reached.
        if (IsValidLane(_currentArrowIndex) && _lanes[_currentArrowIndex].Arrow is { } arrow)
            arrow.Node.LocalScale = Vector2.One;
    }

    /// <summary>Only the drawing: a pulse goes on unseen.</summary>
    public void SetCurrentArrowEnabled(bool enabled)
    {
        if (IsValidLane(_currentArrowIndex) && _lanes[_currentArrowIndex].Arrow is { } arrow)
            arrow.Enabled = enabled;
    }

    /// <summary>The spatula stops riding on the bone until its glide is over.</summary>
    public void BeginSpatulaReset() => _isResettingSpatula = true;

    public async Task ResetSpatulaToLaneAsync(int i, CancellationToken token)
    {
        if (SpatulaVisual is not { } spatula || _config is not { } config || !IsValidLane(i))
            return;

        // A lane without a tracked bone gives no position, and the target is then the place where
        // the spatula already is.
        var target = (_lanes[i].GetBoneWorldPosition() ?? spatula.Position).WithZ(spatula.Position.Z);
        // Raised here as well, for a caller that did not go through BeginSpatulaReset.
        _isResettingSpatula = true;
        try
        {
            await spatula.Move(target, config.SpatulaResetDuration).Eased(config.SpatulaResetEase).Until(token);
        }
        finally
        {
            // Runs after a cancelled glide too. The spatula then snaps to the bone of
            // _currentLaneIndex, so InitSkeletalAnimation must have chosen the new lane by now, or
            // it jumps back to the old one.
            _isResettingSpatula = false;
            UpdateBoneTracking();
        }
    }

    public void SetSpatulaWobble(bool enabled)
    {
        if (SpatulaVisual is not { } spatula || _config is not { } config)
            return;

        if (enabled)
        {
            _wobbleTween?.Kill();
            (_wobbleBaseEuler, _wobbleBaseCaptured) = (spatula.LocalRotation, true);
            // The swing goes to one side only: from a base of 0 with an amplitude of 5 it runs
            // between 0 and 5 degrees.
            _wobbleTween = spatula
                .Spin(_wobbleBaseEuler + config.WobbleAmplitude, config.WobbleDuration)
                .Eased(Ease.InOutSine)
                .Yoyo();
            return;
        }

        _wobbleTween?.Kill();
        _wobbleTween = null;
        // Guards a call with no wobble before it, as at the start of tracking, which would
        // otherwise overwrite the rotation with an old base.
        if (_wobbleBaseCaptured)
            (spatula.LocalRotation, _wobbleBaseCaptured) = (_wobbleBaseEuler, false);
    }

    public void ForceAllSkeletonAlpha()
    {
        foreach (var lane in _lanes)
            lane.SkeletonView?.Color = Color.White;
    }

    /// <summary>
    /// Stops movement without restoring scale or rotation; StopArrowPulse and SetSpatulaWobble do
    /// that. Killing the spatula's tweens takes in its glide.
    /// </summary>
    public void KillAllTweens()
    {
        _arrowPulseTween?.Kill();
        _wobbleTween?.Kill();
        (_arrowPulseTween, _wobbleTween) = (null, null);
        SpatulaVisual?.KillTweens();
        foreach (var lane in _lanes)
            lane.Arrow?.Node.KillTweens();
    }

    protected override void OnLateUpdate()
    {
        // Keeps the spatula on the bone in frames without a scrub as well.
        if (!_isResettingSpatula)
            UpdateBoneTracking();
    }

    private static bool TryDress(Rig rig, string skinName)
    {
        // A rig without data counts as lacking the skin.
        if (rig.Data?.HasSkin(skinName) != true)
            return false;

        // Setting the skin puts the slots back as they were set up.
        rig.Skin = skinName;
        return true;
    }
}

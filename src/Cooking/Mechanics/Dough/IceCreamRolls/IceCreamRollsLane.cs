using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// One lane of cream on the tray: its arrow, its rig, and the bone that the spatula rides on, with how far that bone
/// travels over the whole rolling animation.
/// </summary>
public sealed class IceCreamRollsLane : Component
{
    [Authored]
    private SpriteRenderer? _arrow;

    [Authored]
    private Rig? _skeletonView;

    [Authored]
    private string _trackBoneName = "";

    /// <summary>Added to the bone's place in the world, so that the blade, not the handle, sits on the cream.</summary>
    [Authored]
    private Vector2 _boneTrackOffset;

    private Bone? _trackedBone;

    public SpriteRenderer? Arrow => _arrow.IfAlive();
    public Rig? SkeletonView => _skeletonView.IfAlive();
    public string TrackBoneName => _trackBoneName;

    public Vector3 BoneStartWorld { get; private set; }
    public Vector3 BoneEndWorld { get; private set; }

    /// <summary>The distance across the world of one whole lane, whichever way the bone goes.</summary>
    public float DragLength { get; private set; }

    public float DragStartX => BoneStartWorld.X;
    public float DragEndX => BoneEndWorld.X;
    public bool HasBoneTracking => _trackedBone is not null;

    public void InitBoneTracking()
    {
        _trackedBone = null;
        if (SkeletonView is not { } rig || string.IsNullOrEmpty(_trackBoneName))
            return;

        _trackedBone = rig.FindBone(_trackBoneName);
        if (_trackedBone is null)
            IceCreamRollsLog.BoneNotFound(_trackBoneName, Node.Name);
    }

    /// <summary>Poses the lane at the animation's start and end to see where the bone goes, raising no event.</summary>
    public void MeasureBoneTravel(string animationName)
    {
        (DragLength, BoneStartWorld, BoneEndWorld) = (0, Vector3.Zero, Vector3.Zero);
        if (SkeletonView is not { } rig || _trackedBone is null)
            return;

        if (rig.Current(RigScrubbing.Track) is not { } entry)
        {
            if (rig.Play(animationName, loop: false, RigScrubbing.Track, mix: 0) is not { } set)
                return;

            entry = set;
            entry.TimeScale = 0;
        }

        entry.PoseQuietlyAt(0);
        BoneStartWorld = GetBoneWorldPosition() ?? Vector3.Zero;
        entry.PoseQuietlyAt(1);
        BoneEndWorld = GetBoneWorldPosition() ?? Vector3.Zero;
        DragLength = MathF.Abs(BoneEndWorld.X - BoneStartWorld.X);
        entry.PoseQuietlyAt(0);
    }

    public Vector3? GetBoneWorldPosition() =>
        _trackedBone is null || SkeletonView is null ? null : (_trackedBone.WorldPosition + _boneTrackOffset).WithZ(0);
}

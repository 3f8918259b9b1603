using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The scoop and what stands around it: the rig that plays the appearance and is held still at the stroke's progress,
/// the two ends of the stroke, the spoon that the child grabs, the arrow, the tub, and the containers it places.
/// </summary>
public sealed partial class RollIceBallView : Component, IChecked
{
    private const int Track = 0;

    [Authored]
    private Rig? _skeletonView;

    [Authored]
    private Node? _dragStartPoint;

    [Authored]
    private Node? _dragEndPoint;

    [Authored]
    private Collider? _spoonCollider;

    /// <summary>Follows the tracked bone, and carries the spoon's collider with it.</summary>
    [Authored]
    private Node? _spoonGrabTarget;

    /// <summary>Empty for none: the grab target then stays where the template put it.</summary>
    [Authored]
    private string _trackBoneName = "";

    [Authored]
    private Vector2 _boneTrackOffset;

    /// <summary>The arrow that shows the way.</summary>
    [Authored]
    private SpriteRenderer? _hideOnTracingComplete;

    /// <summary>Goes away below while the ball is lifted.</summary>
    [Authored]
    private Node? _hideOnLift;

    [Authored]
    private SpriteRenderer? _containerSpriteView;

    private Bone? _trackedBone;
    private float _dragLength;
    private string _appearanceName = "";
    private string _tracingAnimName = "";
    private string _fillAnimName = "";
    private string _doneEventName = "";
    private string _activeSkinName = "";
    private Playback? _appearance;

    public event Action? OnAppearanceComplete;
    public event Action? OnDoneEvent;
    public event Action? OnFillComplete;

    public Vector3 DragStartPosition => _dragStartPoint.IfAlive()?.Position ?? Node.Position;
    public Vector3 DragEndPosition => _dragEndPoint.IfAlive()?.Position ?? Node.Position;
    public Vector3 SpoonWorldPosition => _spoonGrabTarget.IfAlive()?.Position ?? DragStartPosition;
    public Node? SpoonGrabTarget => _spoonGrabTarget.IfAlive();
    public float DragLength => _dragLength;
    public Rig? SkeletonView => _skeletonView.IfAlive();
    public Node? SkeletonViewTransform => SkeletonView?.Node;
    public RigData? SkeletonAsset => SkeletonView?.Data;
    public string ActiveSkinName => _activeSkinName;
    public string TracingAnimationName => _tracingAnimName;

    /// <summary>The arrow, while it shows the way.</summary>
    public SpriteRenderer? Arrow => _hideOnTracingComplete.IfAlive();

    public Collider? SpoonCollider => _spoonCollider.IfAlive();

    public void ApplySkeletonData(RigData? asset)
    {
        if (SkeletonView is not { } rig || asset is null)
            return;

        rig.Data = asset;
        rig.ResetPose();
    }

    public void ApplySkeletonSkin(string? name)
    {
        if (SkeletonView is not { } rig || string.IsNullOrEmpty(name))
            return;

        _activeSkinName = name;
        if (rig.Data?.HasSkin(name) != true)
        {
            RollIceBallLog.SkinNotFound(name);
            return;
        }

        // Setting the skin puts the slots back as they were set up, and poses the rig as it plays.
        rig.Skin = name;
        rig.ResetSlots();
    }

    public void ApplyOverrides(RollIceBallData record)
    {
        if (record.IsOverrideDragPoints)
        {
            _dragStartPoint.IfAlive()?.Position = record.DragStartOverride;
            _dragEndPoint.IfAlive()?.Position = record.DragEndOverride;
            MeasureDrag();
        }
        if (Arrow is { } arrow)
        {
            if (record.ArrowSprite is { } sprite)
                arrow.Sprite = sprite;
            if (record.IsOverrideArrowPosition)
                arrow.Node.Position = record.ArrowPosition;
        }
        if (record.IsOverrideSkeletonZ && SkeletonViewTransform is { } skeleton)
            skeleton.Position = skeleton.Position with { Z = record.SkeletonZ };
    }

    public void Initialize(RollIceBallMechanicData config)
    {
        (_appearanceName, _tracingAnimName, _fillAnimName, _doneEventName) = (
            config.AppearanceAnimName,
            config.TracingAnimName,
            config.FillAnimName,
            config.DoneEventName
        );
        MeasureDrag();
        InitializeSkeletalAnimation();
    }

    public bool IsPointOnSpoon(Vector2 worldPos) => SpoonCollider?.Contains(worldPos) == true;

    /// <summary>Holds the stroke still at this share of its length; events passed on the way are raised now.</summary>
    public void SetTracingProgress(float progress)
    {
        if (SkeletonView is not { } rig)
            return;

        rig.Scrub(_tracingAnimName, progress, Track);
        UpdateBoneTracking();
    }

    /// <summary>The tub that the child scrapes, in place of the template's own.</summary>
    public void PrepareContainer(Node? template, Vector3 position)
    {
        if (template is null)
            return;

        _containerSpriteView.IfAlive()?.Enabled = false;
        var instance = _containerPrefabInstance = template.Instantiate(Node, position);
        instance.Rotation = 0;
    }

    /// <summary>Where a hint's hand begins: at the point of the stroke reached so far.</summary>
    public Vector3 GetHintDragStartWorld(float currentProgress)
    {
        if (_dragStartPoint.IfAlive() is not { } start || _dragEndPoint.IfAlive() is not { } end)
            return SpoonWorldPosition;

        var (first, last) = (start.Position, end.Position);
        return first with { X = first.X + Numbers.Clamp01(currentProgress) * (last.X - first.X) };
    }

    public Vector3 GetHintDragEndWorld() => DragEndPosition;

    public void Cleanup()
    {
        _liftSequence?.Kill();
        _liftSequence = null;
        RestoreCamera();
        if (SkeletonView is { } rig)
        {
            rig.Signalled -= HandleSkeletonEvent;
            rig.Completed -= HandleSkeletonComplete;
        }
    }

    public IEnumerable<string> FindFaults()
    {
        if (_skeletonView is null)
            yield return "The scoop needs a rig.";
        if (_dragStartPoint is null || _dragEndPoint is null)
            yield return "The stroke needs a start and an end.";
        else if (_dragEndPoint.Position.X <= _dragStartPoint.Position.X)
            yield return "The stroke's end must lie to the right of its start.";
        if (_spoonCollider is null)
            yield return "The spoon needs a collider to be grabbed by.";
    }

    protected override void OnLateUpdate() => UpdateBoneTracking();

    protected override void OnDestroy() => Cleanup();

    private void MeasureDrag()
    {
        if (_dragStartPoint.IfAlive() is { } start && _dragEndPoint.IfAlive() is { } end)
            _dragLength = end.Position.X - start.Position.X;
    }

    private void InitializeSkeletalAnimation()
    {
        if (SkeletonView is not { } rig)
            return;

        var entry = rig.Play(_appearanceName, loop: false, Track, mix: 0);
        entry?.Completed += OnAppearanceAnimationComplete;
        _appearance = entry;
    }

    private void OnAppearanceAnimationComplete()
    {
        InitializeBoneTracking();
        _appearance?.Completed -= OnAppearanceAnimationComplete;
        _appearance = null;
        if (SkeletonView is not { } rig)
            return;

        rig.Scrub(_tracingAnimName, 0, Track);
        rig.Signalled += HandleSkeletonEvent;
        rig.Completed += HandleSkeletonComplete;
        OnAppearanceComplete?.Invoke();
    }

    private void InitializeBoneTracking()
    {
        if (SkeletonView is not { } rig || string.IsNullOrEmpty(_trackBoneName))
            return;

        _trackedBone = rig.FindBone(_trackBoneName);
        if (_trackedBone is null)
            RollIceBallLog.BoneNotFound(_trackBoneName);
    }

    private void UpdateBoneTracking()
    {
        if (_trackedBone is not { } bone || _spoonGrabTarget.IfAlive() is not { } target || SkeletonView is not { } rig)
            return;

        // The bone's point lies in the rig's plane.
        target.Position = new Vector3(bone.WorldPosition + _boneTrackOffset, rig.Node.Position.Z);
    }

    private void HandleSkeletonEvent(string name)
    {
        if (name == _doneEventName)
            OnDoneEvent?.Invoke();
    }

    private void HandleSkeletonComplete(Playback entry)
    {
        if (entry.Name == _fillAnimName)
            OnFillComplete?.Invoke();
    }
}

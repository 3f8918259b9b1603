namespace Tamsel.Cooking.Session;

/// <summary>
/// The overlay of a <see cref="FreezeTransition"/>: a sheet of frost, rigs of ice, and snow. The frost is a renderer
/// of the overlay, which lies in the world above the kitchen, and its material is the overlay's own.
/// </summary>
public sealed class FreezeTransitionEffect : RiggedTransitionEffect
{
    private const string ProgressID = "_Progress";
    private const string EdgeSoftnessID = "_EdgeSoftness";

    /// <summary>Its material draws the frost; the renderer on the effect's own node unless another is named.</summary>
    [Authored]
    private Renderer? _frost;

    /// <summary>Every active rig on and below the effect's node, unless some are named.</summary>
    [Authored]
    private List<Rig> _skeletonAnimations = [];

    /// <summary>The first active emitter on and below the effect's node, unless one is named.</summary>
    [Authored]
    private ParticleEmitter? _particleSystem;

    /// <summary>The place in the scene's drawing order of the group that the overlay draws in.</summary>
    [Authored]
    private int _canvasSortingOrder = 100;

    /// <summary>Within the group, so that the rigs draw over the frost.</summary>
    [Authored]
    private int _skeletonSortingOrder = 101;

    private Material? _material;

    /// <summary>From 0, clear, to 1, covering; 0 without a material.</summary>
    public float Progress => _material?.GetFloat(ProgressID) ?? 0;

    public bool HasParticleSystem => _particleSystem is not null;

    protected override IReadOnlyList<Rig> Rigs => _skeletonAnimations;

    public void SetProgress(float value) => _material?.SetFloat(ProgressID, Numbers.Clamp01(value));

    public void SetEdgeSoftness(float value) => _material?.SetFloat(EdgeSoftnessID, value);

    public Task PlayFinishAnimationAsync(string finishAnimName) => PlayAsync(finishAnimName, idle: null);

    public void PlayParticles() => _particleSystem?.Play();

    /// <summary>What has flown goes on falling until it fades.</summary>
    public void StopParticles() => _particleSystem?.Stop();

    public void ClearParticles() => _particleSystem?.StopAndClear();

    protected override void OnWake()
    {
        _frost ??= Node.Get<Renderer>();
        if (_skeletonAnimations.Count == 0)
            _skeletonAnimations = Node.GetAllInChildren<Rig>();
        _particleSystem ??= Node.GetInChildren<ParticleEmitter>();
        if (_frost?.Material is { } shared)
            _frost.Material = _material = shared.Copy();
        Node.GetInParents<SortingGroup>()?.Order = _canvasSortingOrder;
        foreach (var rig in _skeletonAnimations)
            rig.Order = _skeletonSortingOrder;
    }

    protected override string SlotMissing(string slotName, Rig rig) =>
        "[FreezeTransitionEffect] Slot '" + slotName + "' not found in skeleton '" + rig.Node.Name + "'";

    protected override string AnimationMissing(string animation, Rig rig, bool fallsBackToIdle) =>
        "[FreezeTransitionEffect] Animation '" + animation + "' not found in skeleton '" + rig.Node.Name + "'";
}

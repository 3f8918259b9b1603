namespace Tamsel.Cooking.Session;

/// <summary>The overlay of a <see cref="FloodFillTransition"/>, which is nothing but its rig.</summary>
public sealed class FloodFillTransitionEffect : RiggedTransitionEffect
{
    /// <summary>The rig on the effect's own node, unless another is named.</summary>
    [Authored]
    private Rig? _skeletonAnimation;

    protected override IReadOnlyList<Rig> Rigs => _skeletonAnimation is null ? [] : [_skeletonAnimation];

    public Task PlayFinishAsync(string finishAnimName) => PlayAsync(finishAnimName, idle: null);

    protected override void OnWake() => _skeletonAnimation ??= Node.Get<Rig>();

    protected override string SlotMissing(string slotName, Rig rig) =>
        "[FloodFillTransitionEffect] Slot '" + slotName + "' not found in skeleton";

    protected override string AnimationMissing(string animation, Rig rig, bool fallsBackToIdle) =>
        fallsBackToIdle
            ? "[FloodFillTransitionEffect] Animation '" + animation + "' not found — falling back to idle"
            : "[FloodFillTransitionEffect] Animation '" + animation + "' not found";
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What every phase of the blender shares: the blender itself, its rig, sounds, input, numbers and lifetime.</summary>
public sealed record CrusherParts
{
    /// <summary>What the phases make stands under it: the blender's own node.</summary>
    public required Node Parent { get; init; }

    /// <summary>Where the phases' sounds play: the blender's own node too.</summary>
    public required Node SoundParent { get; init; }

    public required CrusherSkeletonView SkeletonView { get; init; }
    public CrusherSounds? MechanicSounds { get; init; }
    public required Camera MainCamera { get; init; }
    public required InputController InputController { get; init; }
    public CrusherTuning Tuning { get; init; } = new();

    /// <summary>The slot mappings and the liquid's colours, which the step checks before it begins.</summary>
    public CrusherMechanicData? MechanicData { get; init; }

    public bool IsExtended { get; init; }
    public CancellationToken DestroyToken { get; init; }
}

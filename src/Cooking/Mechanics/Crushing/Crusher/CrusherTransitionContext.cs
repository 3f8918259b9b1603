using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the change of stage is handed: the blender, its plate, centre and lid, and the liquid's colours.</summary>
public sealed record CrusherTransitionContext
{
    public required CrusherSkeletonView SkeletonView { get; init; }
    public Node? Plate { get; init; }
    public Node? CrusherCenterTarget { get; init; }
    public Node? Lid { get; init; }
    public IReadOnlyList<Node> Stage2Parts { get; init; } = [];
    public string Stage2AnimationName { get; init; } = "";
    public float PlateExitDuration { get; init; } = 0.5f;
    public float CrusherMoveDuration { get; init; } = 0.6f;
    public float LidDropDuration { get; init; } = 0.7f;
    public CrusherMechanicData? MechanicData { get; init; }
    public CrusherSounds? MechanicSounds { get; init; }
    public required Node SoundParent { get; init; }
    public required Camera MainCamera { get; init; }
    public CancellationToken DestroyToken { get; init; }
    public BuffetResultColor BuffetResultColor { get; init; }
    public bool IsExtended { get; init; }
}

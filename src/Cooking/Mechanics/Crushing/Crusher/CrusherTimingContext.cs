using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the blending is handed: its button and bar, its animation, and the colours the liquid turns.</summary>
public sealed record CrusherTimingContext
{
    public Button? StartButton { get; init; }
    public TimeProgressBar? ProgressBar { get; init; }
    public string ActionAnimationName { get; init; } = "";
    public CrusherTuning Tuning { get; init; } = new();
    public required CrusherSkeletonView SkeletonView { get; init; }
    public CrusherSounds? MechanicSounds { get; init; }
    public required Node SoundParent { get; init; }
    public CancellationToken DestroyToken { get; init; }
    public IReadOnlyList<SlotColorData>? TargetLiquidSlotColors { get; init; }
    public bool IsExtended { get; init; }
    public IReadOnlyList<CrusherSlotMapping> SlotMappings { get; init; } = [];
}

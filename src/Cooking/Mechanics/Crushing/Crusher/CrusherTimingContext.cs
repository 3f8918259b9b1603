using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the blending is handed: the blender's parts, its button and bar, its animation, the liquid's colours.</summary>
public sealed record CrusherTimingContext
{
    public required CrusherParts Parts { get; init; }
    public Button? StartButton { get; init; }
    public TimeProgressBar? ProgressBar { get; init; }
    public string ActionAnimationName { get; init; } = "";
    public IReadOnlyList<SlotColorData>? TargetLiquidSlotColors { get; init; }
    public IReadOnlyList<CrusherSlotMapping> SlotMappings { get; init; } = [];
}

using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// What makes one dough-rolling machine differ from another: its rounds and delays, the animations of the machine and
/// its bottles, where a bottle pours, and the colours of the machine's and the bottles' slots for each colour id. The
/// machine colours only three rounds, one list of colours each.
/// </summary>
public sealed class DoughRollingMachineData : DataAsset
{
    /// <summary>The ids that the colours below are written for; the step reads it nowhere.</summary>
    public ColorTypesRegistry? ColorTypesRegistry { get; set; }

    public List<ColorTypeSlotMapping>? FirstPancakeDoughMachineColorMappings { get; set; } = [];
    public List<ColorTypeSlotMapping>? SecondPancakeDoughMachineColorMappings { get; set; } = [];
    public List<ColorTypeSlotMapping>? ThirdPancakeDoughMachineColorMappings { get; set; } = [];
    public List<ColorTypeSlotMapping>? BottleColorMappings { get; set; } = [];

    /// <summary>Where a bottle pours, in the bottles' container.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>The bottle's slot that shows the stream of batter.</summary>
    public string DropSlotName { get; set; } = "drop-fill";

    public string? DraggableActionAnimation { get; set; }
    public string? DraggableIdleAnimation { get; set; }
    public string?[]? DoughFallAnimations { get; set; }
    public string?[]? DoughActionAnimations { get; set; }
    public string?[]? DoughIdleAnimations { get; set; }
    public string? FinalAnimation { get; set; }

    /// <summary>The dough's slots in the machine and their plain colours; a round's colours go to them in this order.</summary>
    public ColorTypeSlotMapping? DefaultColorTypeSlotMapping { get; set; }

    public int TotalIterations { get; set; } = 3;

    /// <summary>Seconds before the first round.</summary>
    public float DelayBeforeGameStart { get; set; } = 0.5f;

    /// <summary>Seconds in which the dough takes a poured colour.</summary>
    public float ColorFadeDuration { get; set; } = 0.3f;

    /// <summary>The colours of a round's pancake, and by position of the dough; none past the third round.</summary>
    public ColorTypeSlotMapping? GetPancakeColorMapping(int iteration, string? colorType) =>
        FirstMatch(GetPancakeMappingsByIteration(iteration), colorType);

    public ColorTypeSlotMapping? GetBottleColorMapping(string? colorType) => FirstMatch(BottleColorMappings, colorType);

    /// <summary>Every slot that some bottle colours, once, in the order in which they first come.</summary>
    public string[] GetBottleSlotNames() => DistinctSlotNames(BottleColorMappings);

    public List<ColorTypeSlotMapping>? GetPancakeMappingsByIteration(int iteration) =>
        iteration switch
        {
            0 => FirstPancakeDoughMachineColorMappings,
            1 => SecondPancakeDoughMachineColorMappings,
            2 => ThirdPancakeDoughMachineColorMappings,
            _ => null,
        };

    public ColorTypeSlotMapping? GetDoughMachineColorMapping(string? colorType) =>
        FirstMatch(FirstPancakeDoughMachineColorMappings, colorType);

    public string[] GetDoughMachineSlotNames() => DistinctSlotNames(FirstPancakeDoughMachineColorMappings);

    /// <summary>In order, an empty name standing for an entry without one.</summary>
    public string[] GetInputSlotNames() => SlotNamesOf(DefaultColorTypeSlotMapping);

    /// <inheritdoc cref="GetInputSlotNames"/>
    public string[] GetOutputSlotNames(int iteration) =>
        GetPancakeMappingsByIteration(iteration) is [var first, ..] ? SlotNamesOf(first) : [];

    public string[] GetAllOutputSlotNames() =>
        [
            .. Enumerable
                .Range(0, Math.Max(TotalIterations, 0))
                .SelectMany(GetOutputSlotNames)
                .Where(name => name.Length > 0)
                .Distinct(),
        ];

    public string? GetFallAnimation(int iteration) => At(DoughFallAnimations, iteration);

    public string? GetActionAnimation(int iteration) => At(DoughActionAnimations, iteration);

    public string? GetIdleAnimation(int iteration) => At(DoughIdleAnimations, iteration);

    private static ColorTypeSlotMapping? FirstMatch(List<ColorTypeSlotMapping>? mappings, string? colorType) =>
        mappings?.Find(mapping => mapping?.MatchesColorType(colorType) is true);

    private static string[] DistinctSlotNames(List<ColorTypeSlotMapping>? mappings) =>
        mappings is null
            ? []
            :
            [
                .. mappings
                    .Where(mapping => mapping is not null)
                    .SelectMany(mapping => mapping.SlotColors)
                    .Where(slot => slot is not null && !string.IsNullOrEmpty(slot.SlotName))
                    .Select(slot => slot.SlotName)
                    .Distinct(),
            ];

    private static string[] SlotNamesOf(ColorTypeSlotMapping? mapping) =>
        mapping is null ? [] : [.. mapping.SlotColors.Select(slot => slot?.SlotName ?? "")];

    private static string? At(string?[]? animations, int iteration) =>
        animations is not null && iteration >= 0 && iteration < animations.Length ? animations[iteration] : null;
}

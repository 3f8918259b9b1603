namespace Tamsel.Cooking.Data;

/// <summary>How a rig is coloured for one colour id.</summary>
public sealed class ColorTypeSlotMapping
{
    public string ColorTypeId { get; init; } = "";
    public List<SlotColorData> SlotColors { get; init; } = [];

    public Color? GetColorForSlot(string slotName) => SlotColors.Find(slot => slot.SlotName == slotName)?.Color;

    public bool HasSlot(string slotName) => GetColorForSlot(slotName) is not null;

    /// <summary>Ignores case.</summary>
    public bool MatchesColorType(string? colorTypeId) =>
        ColorTypeId.Equals(colorTypeId, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"ColorTypeSlotMapping({ColorTypeId}: {SlotColors.Count} slots)";
}

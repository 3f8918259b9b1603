/*
 * Pairs one colour id with the colours of a rig's slots; the id is matched without regard to case,
 * while slot names must match exactly.
 */
namespace Tamsel.Cooking.Data;

/// <summary>How a rig is coloured for one colour id.</summary>
public sealed class ColorTypeSlotMapping
{
    [Authored]
    private string _colorTypeId = "";

    [Authored]
    private List<SlotColorData> _slotColors = [];

    public ColorTypeSlotMapping() { }

    /// <summary>
    /// Keeps the given list itself, not a copy, so later changes to it show here; null becomes an
    /// empty list.
    /// </summary>
    public ColorTypeSlotMapping(string colorTypeId, List<SlotColorData>? slotColors) =>
        (_colorTypeId, _slotColors) = (colorTypeId, slotColors ?? []);

    public string ColorTypeId => _colorTypeId;
    public IReadOnlyList<SlotColorData> SlotColors => _slotColors;

    /// <summary>Of the first slot of that name, exactly.</summary>
    public Color? GetColorForSlot(string slotName) => _slotColors.Find(slot => slot.SlotName == slotName)?.Color;

    /// <summary>
    /// False exactly when GetColorForSlot would give null, since both search the same list by the
    /// same test.
    /// </summary>
    public bool HasSlot(string slotName) => _slotColors.Exists(slot => slot.SlotName == slotName);

    /// <summary>Ignores case.</summary>
    public bool MatchesColorType(string? colorTypeId) =>
        string.Equals(_colorTypeId, colorTypeId, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"ColorTypeSlotMapping({_colorTypeId ?? "null"}: {_slotColors.Count} slots)";
}

namespace Tamsel.Cooking.Session;

/// <summary>The colour for one slot of a rig, or for every slot that a name with a <c>*</c> matches.</summary>
public sealed class SlotColorEntry
{
    public SlotColorEntry() { }

    public SlotColorEntry(string slotName, Color color) => (SlotName, Color) = (slotName, color);

    public string SlotName { get; init; } = "";
    public Color Color { get; init; } = Color.White;
}

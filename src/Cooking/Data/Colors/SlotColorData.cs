namespace Tamsel.Cooking.Data;

/// <summary>The colour of one slot of a rig.</summary>
public sealed class SlotColorData
{
    public required string SlotName { get; init; }
    public Color Color { get; init; } = Color.White;
}

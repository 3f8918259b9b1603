namespace Tamsel.Cooking.Data;

/// <summary>The colour of one slot of a boiling bubble; a bubble without a slot of that name keeps its own colour.</summary>
public sealed class OilBubbleSlotColor
{
    public string SlotName { get; init; } = "";
    public Color Color { get; init; } = Color.White;
}

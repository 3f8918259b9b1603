using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The liquid's colours for one colour that the buffet made.</summary>
public sealed record BuffetResultColorSlotMapping
{
    public BuffetResultColor Color { get; init; }
    public List<SlotColorData> LiquidSlotColors { get; init; } = [];
}

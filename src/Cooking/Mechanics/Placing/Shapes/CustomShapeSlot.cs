namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Keeps its slot for ingredients that have the same suffix.</summary>
public sealed class CustomShapeSlot : Component
{
    [Authored]
    public string SlotSuffix { get; set; } = "";
}

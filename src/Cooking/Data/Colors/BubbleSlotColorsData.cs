namespace Tamsel.Cooking.Data;

/// <summary>The colours of the bubbles in a pan.</summary>
public sealed class BubbleSlotColorsData : DataAsset
{
    public List<SlotColorData> BubbleSlotColors { get; init; } = [];
}

namespace Tamsel.Cooking.Data;

/// <summary>The colours of the bubbles in a pan.</summary>
public sealed class BubbleSlotColorsData : DataAsset
{
    [Authored]
    private OilBubbleSlotColor[] _bubbleSlotColors = [];

    public OilBubbleSlotColor[] BubbleSlotColors => _bubbleSlotColors;
}

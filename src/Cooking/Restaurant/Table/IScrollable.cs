namespace Tamsel.Cooking.Restaurant;

/// <summary>One item of an endless row. Its node's name is the item's name.</summary>
public interface IScrollable
{
    UiRect LayoutRect { get; }

    float Width { get; }

    /// <summary>The item's middle within the row, counted from the row's left edge; setting it puts it on the line.</summary>
    float PositionX { get; set; }
}

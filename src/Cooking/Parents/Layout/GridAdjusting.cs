namespace Tamsel.Cooking.Parents.Layout;

/// <summary>What the grid adjusters share: cells that share out the width of the grid's parent.</summary>
internal static class GridAdjusting
{
    /// <summary>The left and right padding of the parent's layout, if it has one.</summary>
    public static float? ParentPaddings(Node node) =>
        node.Parent?.Get<LayoutGroup>() is { } group ? group.Padding.Left + group.Padding.Right : null;

    public static float CellWidth(GridLayout grid, float width, float paddings, int columns) =>
        (width - paddings - grid.Spacing.X * (columns - 1)) / columns;
}

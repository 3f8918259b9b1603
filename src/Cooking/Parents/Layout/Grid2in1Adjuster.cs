using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>A grid of two columns where two cells of their ideal width fit, otherwise of one.</summary>
public sealed class Grid2in1Adjuster : Adjuster
{
    private const float RowSpacing = 48;

    [Authored]
    private float _idealCellSize;

    /// <summary>The parent's padding at the left and the right together; read from its layout, where it has one.</summary>
    [Authored]
    private float _paddings;

    public static int ColumnsFor(float width, float idealCellSize) => width < 2 * idealCellSize ? 1 : 2;

    public override void UpdateLayout()
    {
        var grid = Node.Require<GridLayout>();
        var width = Node.Parent?.Get<UiRect>()?.Width ?? Screen.Width;
        _paddings = GridAdjusting.ParentPaddings(Node) ?? _paddings;
        grid.Columns = ColumnsFor(width, _idealCellSize);
        grid.Spacing = grid.Spacing with { Y = RowSpacing };
        grid.CellSize = grid.CellSize with { X = GridAdjusting.CellWidth(grid, width, _paddings, grid.Columns) };
    }
}

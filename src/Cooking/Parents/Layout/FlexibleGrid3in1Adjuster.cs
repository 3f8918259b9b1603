using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>A grid of three columns, two on an upright long screen, one on an upright very long one.</summary>
public sealed class FlexibleGrid3in1Adjuster : Adjuster
{
    private const float OneColumnAspect = 2.5f;
    private const float TwoColumnsAspect = 1.7f;

    /// <summary>The parent's padding at the left and the right together; read from its layout, where it has one.</summary>
    [Authored]
    private float _paddings;

    public static int ColumnsFor(float aspect, bool isUpright) =>
        !isUpright ? 3
        : aspect > OneColumnAspect ? 1
        : aspect > TwoColumnsAspect ? 2
        : 3;

    public override void UpdateLayout()
    {
        var grid = Node.Require<GridLayout>();
        grid.Columns = ColumnsFor(ScreenUtils.GetAspectRatio(), IsVertical);
        if (Node.Parent?.Get<UiRect>() is not { } parent)
            return;

        var tallest = Node.Children.Select(child => child.Get<UiRect>()?.Height ?? 0).DefaultIfEmpty(0).Max();
        grid.CellSize = new Vector2(
            GridAdjusting.CellWidth(grid, parent.Width, _paddings, grid.Columns),
            tallest > 0 ? tallest : grid.CellSize.Y
        );
    }

    protected override void OnStart() => _paddings = GridAdjusting.ParentPaddings(Node) ?? _paddings;
}

namespace Tamsel.Engine.UI;

/// <summary>Puts children into cells of one size. Unless columns or rows are fixed, a row holds as many as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Keeps a cell that fits exactly from being lost to rounding.
    private const float Tolerance = 0.001f;

    [Authored]
    public Vector2 CellSize { get; set; } = new(100);

    [Authored]
    public Vector2 Spacing { get; set; }

    /// <summary>0 leaves the number free.</summary>
    [Authored]
    public int Columns { get; set; }

    /// <summary>0 leaves the number free; fixed columns come first.</summary>
    [Authored]
    public int Rows { get; set; }

    /// <summary>Children run down each column instead of along each row.</summary>
    [Authored]
    public bool FillsColumnsFirst { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Demand MeasureItems(int axis)
    {
        if (axis == Axis.Y || Columns > 0 || Rows > 0)
            return Demand.Exactly(Extent(axis));

        var squareColumns = (int)MathF.Ceiling(MathF.Sqrt(Items.Count));
        return new Demand(Length(axis, Math.Min(1, Items.Count)), Length(axis, squareColumns));
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        var start = StartOf(axis, room - Extent(axis));
        var (columns, rows) = Shape();
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = FillsColumnsFirst ? new Vector2(i / rows, i % rows) : new Vector2(i % columns, i / columns);
            Items[i].TakeSlot(axis, start + cell[axis] * Pitch[axis], CellSize[axis]);
        }
    }

    private static int Groups(int count, int size) => (count + size - 1) / size;

    private float Length(int axis, int cells) => MathF.Max(0, cells * Pitch[axis] - Spacing[axis]);

    private float Extent(int axis) => Length(axis, axis == Axis.X ? Shape().Columns : Shape().Rows);

    /// <summary>The columns and rows that hold children.</summary>
    private (int Columns, int Rows) Shape()
    {
        var count = Items.Count;
        if (count == 0)
            return (0, 0);
        if (Columns == 0 && Rows > 0)
        {
            var needed = Groups(count, Rows);
            return (needed, FillsColumnsFirst ? Math.Min(Rows, count) : Groups(count, needed));
        }

        var fitting = (int)((Room(Axis.X) + Spacing.X + Tolerance) / Pitch.X);
        var columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, count);
        var rows = Groups(count, columns);
        return (FillsColumnsFirst ? Groups(count, rows) : columns, rows);
    }
}

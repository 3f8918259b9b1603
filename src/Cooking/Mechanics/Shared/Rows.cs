namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Lays things out in rows around the origin.</summary>
public static class Rows
{
    /// <summary>From left to right and from the top down; a last row that is short is centred.</summary>
    public static Vector2 Place(int index, int count, int columns, Vector2 pitch)
    {
        var (row, column) = Math.DivRem(index, columns);
        var rows = (count + columns - 1) / columns;
        var inRow = Math.Min(columns, count - row * columns);
        return new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * pitch;
    }
}

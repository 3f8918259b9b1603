namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the shape shelf writes to the log.</summary>
internal static class ShelfMASLog
{
    public static void NotThreeIngredients() => Log.Warning("THERE MUST BE == [3] === INGREDIENTS WHEN SHELF IS SHOWN");
}

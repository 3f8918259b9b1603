namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the shapes step writes to the log.</summary>
internal static class ShapesLog
{
    public static void NoSlotsSet() => Log.Warning("THERE IS NO SLOTS SET TO BE FOUND");

    public static void NoMoreItems(string entry) => Log.Warning($"There are no more such items as: [{entry}]");

    public static void Ending() => Log.Info("[EndToCook] Shapes");
}

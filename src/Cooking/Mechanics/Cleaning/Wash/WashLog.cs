namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>What the wash step writes to the log.</summary>
internal static class WashLog
{
    public static void Ending() => Log.Debug("[EndToCook] Wash");
}

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>What the pour step writes to the log.</summary>
internal static class PourLog
{
    public static void Ending() => Log.Debug("[EndToCook] Pour");
}

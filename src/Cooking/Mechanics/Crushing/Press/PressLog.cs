namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the press step writes to the log.</summary>
internal static class PressLog
{
    public static void Ending() => Log.Debug("[EndToCook] Press");
}

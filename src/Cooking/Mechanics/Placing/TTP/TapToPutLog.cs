namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the tap-to-put step writes to the log. A touch's lines are for a trace.</summary>
internal static class TapToPutLog
{
    public static void WrongTapArea() => Log.Debug("WRONG TAP AREA: ");

    public static void Ending() => Log.Debug("[EndToCook] TTP");
}

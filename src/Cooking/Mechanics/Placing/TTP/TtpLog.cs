namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the tap-to-put step writes to the log.</summary>
internal static class TtpLog
{
    public static void Ending() => Log.Info("[EndToCook] TTP");

    public static void WrongTapArea() => Log.Debug("WRONG TAP AREA: ");
}

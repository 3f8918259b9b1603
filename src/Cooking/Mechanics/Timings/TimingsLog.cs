namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the appliance steps write to the log. A touch's lines are for a trace.</summary>
internal static class TimingsLog
{
    public static void HobEnding() => Log.Debug("[EndToCook] TimeHob");

    /// <summary>Both ovens write this one.</summary>
    public static void OvenEnding() => Log.Debug("[EndToCook] TimeOven");

    public static void SpinEnding() => Log.Debug("[EndToCook] TimeSpin");

    public static void DoorTouched() => Log.Debug("[OnHold] FRONT TimeOven");

    public static void SpinFinished() => Log.Debug("Finish");
}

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

    /// <summary>A dish named a template for the bubbles that holds none; the step keeps its own.</summary>
    public static void NotABubbleProgress(string step) =>
        Log.Error($"[{step}] BubbleProgressPrefab не содержит компонент BubbleProgressSystem.");
}

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the freezer and the hot box write to the log.</summary>
internal static class TimingBubbleLog
{
    public static void Ending() => Log.Debug("[EndToCook] TimingBubble");
}

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the bubble hob writes to the log.</summary>
internal static class TimeHobBubbleLog
{
    public static void Ending() => Log.Debug("[EndToCook] TimeHobBubble");
}

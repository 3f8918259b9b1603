namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the tracing step writes to the log.</summary>
internal static class SliceLog
{
    public static void Finished() => Log.Info("=== SLICE Finish ===");

    public static void Ending() => Log.Debug("[EndToCook] Slice");
}

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the dashed cut lines write to the log.</summary>
internal static class CutLineLog
{
    public static void InvalidStart(Vector3 position) => Log.Error($"[DashedLine] Invalid StartPosition: {position}");

    public static void InvalidEnd(Vector3 position) => Log.Error($"[DashedLine] Invalid EndPosition: {position}");
}

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What a shape's preview of its path writes to the log when a leg cannot be drawn.</summary>
internal static class ShapeMASLog
{
    public static void UnsafeLeg(int index) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: leg {index} has a point that is not finite");

    public static void LineNearlyFull(int wanted, int count, int most) =>
        Log.Warning($"[ShapeMAS] DisplaySplineByLine: {wanted} more points would pass {most} (the line has {count})");

    public static void LineFull(int most) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: the line is full at {most} points");

    public static void UnsafeSample(float t) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: the sample at t = {t} is not finite");
}

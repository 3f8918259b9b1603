/*
 * Formats the brush step's log lines, all under one tag: coverage as trace, the milestones as
 * info, and a missing picture as a warning. It keeps no state and checks nothing; the progress
 * tracker decides when the coverage and milestone lines are due.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the brush step writes to the log. The coverage is for a trace.</summary>
internal static class FastBrushLog
{
    /// <summary>
    /// The ratio is the share still unpainted, so it falls as the percent rises: 0.3000 goes with
    /// 70.0%.
    /// </summary>
    public static void Coverage(float percent, float ratio, int count, float threshold) =>
        Log.Trace(
            $"[FastBrush] PaintedPercent={percent:F1}%  Ratio={ratio:F4}  count={count}  threshold={threshold:F1}%"
        );

    public static void FullyCovered(float percent) =>
        Log.Info($"[FastBrush] *** OnFullyCovered fired at {percent:F1}% ***");

    public static void GoalReached(float percent, float threshold) =>
        Log.Info($"[FastBrush] *** OnGoalReached fired at {percent:F1}% (threshold={threshold:F1}%) ***");

    public static void Plateau(int moves, float peak) =>
        Log.Info(
            $"[FastBrush] *** Plateau detected: no progress for {moves} moves at {peak:F1}% → HandleFullyCovered ***"
        );

    public static void NothingToPaint() =>
        Log.Warning("[FastBrush] The first ingredient has no picture to paint, so the step ends");
}

/*
 * Turns events of the drawing step and of its area hint into log lines, with one static method per
 * event so that wording and level sit in one place. A caller passes the values it has already
 * worked out; nothing is checked, counted or kept here, and the methods can be called in any
 * order. The tag at the start of a line tells the source: [Drawing] for the choice of ingredient,
 * [DrawAreaHint] for the hint's line and its point limits.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the drawing step and its area hint write to the log.</summary>
internal static class DrawingLog
{
    public static void FilteredByColor(Ingredient ingredient, BuffetResultColor color) =>
        Log.Debug($"[Drawing] HasManyIngredients: filtered to '{ingredient.Name}' by BuffetColor={color}");

    public static void NoIngredientOfColor(BuffetResultColor color) =>
        Log.Warning($"[Drawing] No ingredient matches BuffetColor={color}, using first ingredient.");

    public static void Ended() => Log.Debug("[EndToCook] Draw");

    public static void InvalidWorldPoint(Vector3 point) =>
        Log.Error($"[DrawAreaHint] CreateLine: Invalid world point {point}");

    /// <summary>
    /// Only reports: the caller lowers the smoothness itself and passes both the old and the new
    /// value.
    /// </summary>
    public static void ReducingSmoothness(int from, int to, int points) =>
        Log.Warning(
            $"[DrawAreaHint] CreateLine: Reducing smoothness from {from} to {to} to prevent overflow. Filtered points: {points}"
        );

    public static void StoppingCurve(int points) =>
        Log.Warning(
            $"[DrawAreaHint] CreateLine: Stopping Catmull-Rom generation at {points} points to prevent overflow"
        );

    public static void InvalidControlPoints(int index) =>
        Log.Error($"[DrawAreaHint] CreateLine: Invalid Catmull-Rom control points at index {index}");

    public static void MaxPointsReached() =>
        Log.Warning("[DrawAreaHint] CreateLine: Reached max points during generation");

    public static void InvalidCurvePoint(int i, int j, float t) =>
        Log.Error($"[DrawAreaHint] CreateLine: Invalid Catmull-Rom interpolated point at i={i}, j={j}, t={t}");

    /// <summary>
    /// Logged as an error, while a lowered smoothness or a stopped curve is a warning.
    /// </summary>
    public static void Truncating(int points, int most) =>
        Log.Error($"[DrawAreaHint] CreateLine: Generated {points} points, truncating to {most}");

    public static void LinesMade(int points, int paths, int invalid) =>
        Log.Debug(
            $"[DrawAreaHint] CreateLine: Generated {points} total points across {paths} paths, blocked {invalid} invalid points"
        );

    /// <summary>
    /// Unlike LinesMade, this carries no path count, and its text speaks of the hint's destruction.
    /// </summary>
    public static void Totals(int points, int invalid) =>
        Log.Debug($"[DrawAreaHint] Destroyed after generating {points} points, blocked {invalid} invalid points");
}

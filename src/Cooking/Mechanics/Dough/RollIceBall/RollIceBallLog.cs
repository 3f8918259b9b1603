/*
 * Words the step's log lines and hands them to Log, keeping no state. Warnings mark setup that is
 * missing and the step going on without it, while progress is printed as a share of the stroke
 * from 0 to 1.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the ice-cream ball step writes to the log: its milestones as information, each touch for a trace.</summary>
internal static class RollIceBallLog
{
    /// <summary>
    /// The view has already stored the name as its active skin by then, but the rig keeps the skin
    /// it had.
    /// </summary>
    public static void SkinNotFound(string name) =>
        Log.Warning($"[RollIceBallView] Skin '{name}' not found in skeleton.");

    /// <summary>
    /// Reached only when a bone name was set; an empty name ends the lookup earlier.
    /// </summary>
    public static void BoneNotFound(string name) =>
        Log.Warning(
            $"[RollIceBallView] Bone '{name}' not found in skeleton. Grab detection will use drag start position as fallback."
        );

    public static void NothingToRoll(string why) =>
        Log.Warning($"[RollIceBall] {why} The step hands on what it was given.");

    public static void Ready() => Log.Info("[RollIceBall] The scoop is in: input open");

    public static void Grabbed(float progress) => Log.Debug($"[RollIceBall] Spoon grabbed at {progress:0.00}");

    /// <summary>
    /// Two decimals round the value: 0.849 reads as 0.85, the default finishing threshold, though
    /// it falls short of it.
    /// </summary>
    public static void Released(float progress) => Log.Debug($"[RollIceBall] Spoon released at {progress:0.00}");

    public static void AutoCompleting(float progress) =>
        Log.Info($"[RollIceBall] Released at {progress:0.00}: the stroke finishes by itself");

    public static void StrokeComplete() => Log.Info("[RollIceBall] Stroke complete: lifting the ball");

    public static void BallServed() => Log.Info("[RollIceBall] The ball is in its container");

    public static void Finished() => Log.Info("[RollIceBall] Fill complete: the step ends");
}

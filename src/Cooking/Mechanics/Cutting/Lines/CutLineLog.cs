/*
 * Words the log lines of the cut lines: errors when DashedLine or DashedLineDrawer is given an end
 * that is not finite and gives up drawing, a warning when the drawer has no box to arm, and debug
 * traces as colliders enter and leave SliceLineCollider's trigger.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the dashed cut lines and their boxes write to the log.</summary>
internal static class CutLineLog
{
    public static void InvalidStart(Vector3 position) => Log.Error($"[DashedLine] Invalid StartPosition: {position}");

    public static void InvalidEnd(Vector3 position) => Log.Error($"[DashedLine] Invalid EndPosition: {position}");

    public static void InvalidPositions(Vector3 start, Vector3 end) =>
        Log.Error($"[DashedLine] Invalid positions — Start:{start} End:{end}");

    public static void NoSliceLineCollider() => Log.Warning("[DashedLine] _sliceLineCollider is not assigned.");

    public static void Entered(Collider other) => Log.Debug($"[SliceLineCollider] {other.Node.Name} entered!");

    public static void Exited(Collider other) => Log.Debug($"[SliceLineCollider] {other.Node.Name} exited!");
}

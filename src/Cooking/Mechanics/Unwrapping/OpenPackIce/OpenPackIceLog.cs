/*
 * Writes the log lines of the ice-pack step, one static method to a message, and holds no state of
 * its own. The tag in square brackets tells which part speaks: the state holder, the step, the
 * cube spawner or the bowl. Missing set-up is logged as an error or a warning, milestones as info,
 * and phase changes, cancellations and physics switches as debug. Where a message speaks of ending
 * or skipping, the method only says so; acting on it is left to the caller.
 */
namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>What the pack of ice, its cubes and its bowl write to the log.</summary>
internal static class OpenPackIceLog
{
    /// <summary>
    /// Reached through OpenPackIceStateModel.LogTransition, which passes both phases on unchanged.
    /// </summary>
    public static void Transition(OpenPackIceState from, OpenPackIceState to) =>
        Log.Debug($"[OpenPackIceState] {from} → {to}");

    public static void NoBowlPrefab() => Log.Error("[OpenPackIce] No BowlPrefab assigned in OpenPackIceData!");

    /// <summary>
    /// A fresh OpenPackIceMechanicData has an empty IceCubeTypes list, which is why the usual
    /// tuning pours nothing.
    /// </summary>
    public static void NoTuning() =>
        Log.Warning("[OpenPackIce] The step names no MechanicConfig — the usual tuning is used, which pours no cubes.");

    public static void NothingToPour() =>
        Log.Warning("[OpenPackIce] There is no ingredient with ice cubes — ending the step.");

    /// <summary>
    /// A line whose start and end coincide gives no direction to swipe along, so both points are
    /// logged.
    /// </summary>
    public static void NoCutLine(Vector2 start, Vector2 end) =>
        Log.Warning($"[OpenPackIce] The cut line from {start} to {end} has no length — ending the step.");

    public static void AppearCancelled() => Log.Debug("[OpenPackIce] Flow cancelled during appear sequence.");

    public static void CutPourCancelled() => Log.Debug("[OpenPackIce] Flow cancelled during cut/pour sequence.");

    public static void Cut() => Log.Info("[OpenPackIce] The pack is cut open");

    public static void NoBowlToPreserve() =>
        Log.Warning("[OpenPackIce] PreserveBowl enabled but bowl reference is null!");

    public static void BowlPreserved() =>
        Log.Info("[OpenPackIce] Bowl preserved with frozen ice cubes for next mechanic.");

    public static void SpawnerMissingReferences() =>
        Log.Error("[IceCubeSpawner] Missing required references (SpawnPoint or TargetPoint)!");

    public static void NoCubeTypes() => Log.Error("[IceCubeSpawner] No ice cube types configured!");

    /// <summary>
    /// The kind counts from 0, as an index into both IceCubeTypes and the ingredient's templates.
    /// </summary>
    public static void KindWithoutPrefab(int kind) =>
        Log.Warning($"[IceCubeSpawner] Type {kind} has no prefab assigned in ingredient, skipping.");

    public static void AllCubesSpawned(int count) =>
        Log.Info($"[IceCubeSpawner] All {count} ice cubes spawned in random order.");

    public static void PrefabWithoutIceCube() =>
        Log.Warning("[IceCubeSpawner] Prefab is missing the IceCube component!");

    public static void CubesFrozen(int count) => Log.Debug($"[IceCubeSpawner] Froze {count} ice cubes.");

    public static void ContainerReparented(string bowl) =>
        Log.Debug("[IceCubeSpawner] Reparented entire IceCubeContainer to bowl '" + bowl + "'.");

    public static void CircleColliderEnabled() => Log.Debug("[IceCubeBowl] CircleCollider enabled for Fill mechanic.");

    public static void CircleColliderDisabled() =>
        Log.Debug("[IceCubeBowl] CircleCollider disabled for FrontMixer mechanic.");

    public static void PhysicsWallsDisabled() => Log.Debug("[IceCubeBowl] Physics walls disabled for Fill mechanic.");
}

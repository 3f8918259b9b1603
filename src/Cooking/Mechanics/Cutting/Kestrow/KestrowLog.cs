/*
 * Turns what happens in the slicing step into lines of the log, each method formatting its
 * arguments into one call. Nothing is stored, so the methods depend on no order of calls, and the
 * counts are whatever the caller passes. The level sorts them: warnings for missing fruit or
 * prefabs, information for state changes and the last cut, debug for the rest.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// What the fruit-slicing step writes to the log: its turns and milestones as information, every cut, landing and
/// throw for a trace.
/// </summary>
internal static class KestrowLog
{
    public static void Transition(KestrowState from, KestrowState to) => Log.Info($"[KestrowState] {from} → {to}");

    public static void NothingToSlice(string why) => Log.Warning($"[Kestrow] Nothing to slice: {why}");

    public static void ItemSliced(int sliced, int total) => Log.Debug($"[Kestrow] Item sliced! {sliced}/{total}");

    public static void AllSliced() =>
        Log.Info("[Kestrow] All items sliced — spawner stopped, waiting for halves to land.");

    public static void FirstHalfLanded() => Log.Debug("[Kestrow] First half landed for item (waiting for second half)");

    public static void ItemLanded(int landed, int total) =>
        Log.Debug($"[Kestrow] Item fully landed in bowl! {landed}/{total}");

    public static void FellOff() => Log.Debug("[Kestrow] Unsliced item fell off screen");

    /// <summary>
    /// Both heights are rounded to two decimals, so a piece at -2.004 under a limit of -2 is logged
    /// as -2.00 against -2.00.
    /// </summary>
    public static void Blocked(float y, float minY) =>
        Log.Debug($"[Kestrow] BLOCKED slice — item Y={y:F2}, MinSliceableY={minY:F2}");

    public static void SlicedAt(float y) => Log.Debug($"[Kestrow] Item sliced at Y={y:F2}");

    public static void SpawnDelayInterrupted() =>
        Log.Debug("[KestrowItemSpawner] Spawn delay interrupted — resuming normal rate");

    public static void NoPrefabs() => Log.Warning("[KestrowItemSpawner] Ingredient has no prefabs assigned!");

    public static void Resumed() =>
        Log.Debug("[KestrowItemSpawner] Resume — all items normal speed, spawn interval normal");

    public static void Retargeting() => Log.Debug("[KestrowHint] Target invalid — re-targeting to new item");

    public static void Slowed() => Log.Debug("[KestrowHint] Items slowed (per-item timeScale)");

    public static void SpeedRestored() => Log.Debug("[KestrowHint] Items resumed (per-item timeScale)");

    /// <summary>
    /// Written when the hint's token is cancelled, not when a sweep ends by itself.
    /// </summary>
    public static void SwipeHintForceHide() => Log.Debug("=== KestrowSwipeHint ForceHide");

    public static void FlowCancelled() => Log.Debug("[Kestrow] Flow cancelled with the step");
}

/*
 * Gathers the log lines of the steamer mechanic and its stage machine, so that callers pass only
 * the changing values and the wording stays here. A method builds one message and hands it to Log
 * at a fixed level: an error for missing mechanic data, warnings for missing pieces or a refused
 * stage change, and info or debug for normal progress. The bracketed prefix tells whether the line
 * concerns the mechanic or its state machine. Nothing is stored or returned, so a call changes no
 * cooking state.
 */
using static Tamsel.Cooking.Mechanics.Timings.SteamerCookingStateMachine;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the steamer and its two stages write to the log.</summary>
internal static class SteamerLog
{
    public static void NoMechanicData() => Log.Error("[Steamer] SteamerMechanicData is not assigned!");

    public static void Initialized() => Log.Info("[Steamer] Initialized");

    public static void Beginning(int ingredients) => Log.Info($"[Steamer] BeginToCook with {ingredients} ingredients");

    /// <summary>
    /// Logs the number only, so a zero reads as an ordinary info line here; the case of having no
    /// dumplings at all has its own warning in NoDumplings.
    /// </summary>
    public static void Received(int count) =>
        Log.Info($"[Steamer] Received dumpling info from Transfer: {count} dumplings");

    public static void Fallback(int count) => Log.Info($"[Steamer] Using fallback dumplings: {count}");

    public static void NoDumplings() => Log.Warning("[Steamer] No dumpling info received and no fallback configured!");

    public static void NoSlotContainer() => Log.Warning("[Steamer] SlotContainer is not assigned!");

    public static void SlotReady() => Log.Debug("[Steamer] Slot setup complete");

    public static void SetupComplete() => Log.Info("[Steamer] Setup complete, Stage 1 started");

    public static void EndToCook() => Log.Info("[Steamer] EndToCook");

    public static void Skipping() => Log.Info("[Steamer] SkipMechanic");

    public static void Stage1() => Log.Info("[Steamer] Stage 1 - Lid Placement");

    public static void Stage2() => Log.Info("[Steamer] Stage 2 - Cooking");

    public static void Finishing() => Log.Info("[Steamer] Finishing mechanic");

    /// <summary>
    /// Debug rather than warning, because a mechanic that is not asked for a picture is a normal
    /// case.
    /// </summary>
    public static void NoSnapshotAsked() => Log.Debug("[Steamer] ResultAsTexture is false, skipping snapshot");

    public static void SnapshotTaken(float scale) =>
        Log.Info($"[Steamer] Snapshot taken with scale multiplier: {scale}");

    /// <summary>
    /// Covers one dumpling and names its colour id alone; TotalPreserved gives the count for the
    /// whole batch.
    /// </summary>
    public static void Preserved(string colorTypeId) =>
        Log.Debug("[Steamer] Preserved DumplingInfo: Color=" + colorTypeId);

    public static void TotalPreserved(int count) => Log.Info($"[Steamer] Total DumplingInfo preserved: {count}");

    public static void CleanedUp() => Log.Debug("[Steamer] All systems cleaned up");

    public static void Stage1Started() => Log.Info("[SteamerStateMachine] Stage 1 started - waiting for lid placement");

    public static void Stage2Started() => Log.Info("[SteamerStateMachine] Stage 2 started - waiting for button press");

    /// <summary>
    /// Takes the stage the machine was in when the change was refused, so the line shows which
    /// state blocked it.
    /// </summary>
    public static void CannotEnterStage2(SteamerStage stage) =>
        Log.Warning($"[SteamerStateMachine] Cannot transition to Stage 2 from {stage}");

    /// <summary>
    /// Only debug, unlike the refused stage change above: a press at the wrong moment is player
    /// input, not a setup problem.
    /// </summary>
    public static void ButtonPressIgnored(SteamerStage stage) =>
        Log.Debug($"[SteamerStateMachine] Button press ignored in stage: {stage}");

    public static void StoveTest() => Log.Debug("[SteamerStateMachine] Testing stove activation (Stage 1)");

    public static void CookingStarted() => Log.Info("[SteamerStateMachine] Cooking started");

    public static void CookingFinished() => Log.Info("[SteamerStateMachine] Cooking finished");

    public static void StateMachineCleanedUp() => Log.Debug("[SteamerStateMachine] Cleaned up");
}

/*
 * Keeps the wording and level of the rolled ice cream's log lines in one place, so that callers
 * pass only values. What is missing or cut down is a warning, skins and lane order are
 * information, and phases, touches and hints are debug lines.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the rolled ice cream writes to the log: its lanes and skins as information, each phase for a trace.</summary>
internal static class IceCreamRollsLog
{
    public static void AppliedBuffetSkin(string skinName, BuffetResultColor color) =>
        Log.Info($"[IceCreamRolls] Applied buffet skin '{skinName}' for color {color}.");

    public static void NoSkinMapping(BuffetResultColor color) =>
        Log.Warning($"[IceCreamRolls] No skin mapping found for buffet color {color}.");

    /// <summary>
    /// The index counts from zero and the bracket from one: next 1 of 3 gives "Lane 1 ready.
    /// (2/3)".
    /// </summary>
    public static void LaneReady(int next, int total) =>
        Log.Info($"[IceCreamRolls] Lane {next} ready. ({next + 1}/{total})");

    public static void AllLanesComplete() => Log.Info("[IceCreamRolls] All lanes complete — finishing game.");

    /// <summary>
    /// The lane is its index in the view's list, from zero.
    /// </summary>
    public static void LaneSkinApplied(int lane, string skinName) =>
        Log.Info($"[IceCreamRollsView] Lane {lane}: applied skin '{skinName}'.");

    public static void LaneSkinMissing(int lane, string skinName) =>
        Log.Warning($"[IceCreamRollsView] Lane {lane}: skin '{skinName}' not found in skeleton.");

    public static void BoneNotFound(string boneName, string laneName) =>
        Log.Warning("[IceCreamRollsLane] Bone '" + boneName + "' not found in skeleton on '" + laneName + "'.");

    /// <summary>
    /// The model calls this before it stores the new phase, so both ends are known; a move to the
    /// same phase is written too.
    /// </summary>
    public static void PhaseChanged(IceCreamRollsPhase from, IceCreamRollsPhase to) =>
        Log.Debug($"[IceCreamRolls] {from} -> {to}");

    public static void NothingToRoll() => Log.Warning("[IceCreamRolls] The template has no lanes to roll");

    public static void LanesCutDown(int asked, int lanes) =>
        Log.Warning($"[IceCreamRolls] {asked} lanes were asked for, but the template has {lanes}; rolling {lanes}");

    /// <summary>
    /// Two decimals, so a progress of 0.456 is written as 0.46.
    /// </summary>
    public static void Grabbed(int lane, float progress) =>
        Log.Debug($"[IceCreamRolls] Spatula grabbed on lane {lane} at {progress:0.00}");

    public static void Released(int lane, float progress) =>
        Log.Debug($"[IceCreamRolls] Spatula let go on lane {lane} at {progress:0.00}");

    public static void LaneDone(int lane) => Log.Debug($"[IceCreamRolls] Lane {lane} rolled up");

    public static void Wobbling() => Log.Debug("[IceCreamRolls] The spatula wobbles for attention");

    public static void HandShown() => Log.Debug("[IceCreamRolls] The hand shows the stroke");

    public static void FlowCancelled() => Log.Debug("[IceCreamRolls] Lane sequence stopped");
}

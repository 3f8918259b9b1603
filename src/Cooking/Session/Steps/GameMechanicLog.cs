/*
 * Gathers the log lines that GameMechanic writes when a step is skipped, ends or gives up, and
 * changes no state. A last step that ends through InvokeEnding writes FinalEffectPlays or
 * CelebrationPlays, and the latter is followed by Celebrating or, without a node to show,
 * NoCelebration.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>What the base of every step writes: its skip, its ending and its giving up.</summary>
internal static class GameMechanicLog
{
    public static void Skipping(MechanicType type) => Log.Debug($"==SKIPPING==  Mechanic [{type}]");

    public static void FinalEffectPlays() =>
        Log.Debug(
            "[GameMechanic] Final effects enabled - playing final effect sequence (celebration will play when character is scaled)"
        );

    public static void CelebrationPlays() =>
        Log.Debug("[GameMechanic] Final effects disabled - using old flow with celebration");

    public static void NoCelebration() => Log.Warning("[GameMechanic] Celebration prefab not assigned!");

    public static void Celebrating() => Log.Debug("[GameMechanic] Playing celebration prefab");

    public static void GivingUp(string step, string reason) => Log.Error($"[{step}] {reason}");
}

/*
 * Keeps the mixer's log lines in one place: debug lines for set-up and end, info lines for the two
 * finished stages.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the bowl-and-whisk step writes to the log.</summary>
internal static class MixerLog
{
    public static void Initializing(MechanicType type) => Log.Debug($"[Init] {type}");

    public static void Ending() => Log.Debug("[EndToCook] Mixer");

    public static void AllPiecesIn() => Log.Info("Finish Drag n Drop");

    public static void Finished() => Log.Info("Finish");
}

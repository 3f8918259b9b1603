/*
 * Gathers the log lines of the break step and its items, all written at debug level, so that
 * callers pass in only the values that vary and the wording stays here.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the break step and its items write to the log.</summary>
internal static class BreakLog
{
    public static void Initializing(MechanicType type) => Log.Debug($"[Init] {type}");

    public static void ClosestSlot(string name) => Log.Debug($"Closest slot: {name}");

    public static void DoneEvent() => Log.Debug("BreakHandler Done Event");

    public static void CompleteEvent() => Log.Debug("Complete event");

    public static void Finishing() => Log.Debug("Finish");

    public static void Ending() => Log.Debug("[EndToCook] Break");
}

/*
 * Keeps the wording of the clean step's log lines together; the counter line is a warning, the
 * others are debug output.
 */
namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>What the clean step writes to the log.</summary>
internal static class CleanLog
{
    public static void Initialized(bool isBlockerActive) => Log.Debug($"Clean Init _blocker: {isBlockerActive}");

    public static void CounterNotReset(float counterTotal) =>
        Log.Warning($"Clean ReleaseHandler counter is not reset yet! _counterTotal: {counterTotal}");

    public static void Ending() => Log.Debug("[EndToCook] Clean");
}

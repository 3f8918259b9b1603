namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the popcorn machine writes to the log.</summary>
internal static class FryPopcornLog
{
    public static void Transition(FryPopcornState from, FryPopcornState to) =>
        Log.Debug($"[FryPopcornState] {from} → {to}");
}

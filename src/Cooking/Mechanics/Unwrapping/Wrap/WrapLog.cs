/*
 * Formats the wrap's log lines in one place, without keeping state or touching the roll. Progress
 * is rounded to two decimals, so a release at 0.847 is logged as 0.85 and can read as if it had
 * reached a threshold of 0.85 that it fell just short of.
 */
namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>What the wrap writes to the log: its milestones as information, each touch for a trace.</summary>
internal static class WrapLog
{
    public static void NoArrowEnds() =>
        Log.Warning("[Wrap] The arrow's ends are missing, so there is no way to roll: handing on what was given");

    public static void Grabbed(float progress) => Log.Debug($"[Wrap] Roll taken at {progress:0.00}");

    public static void Released(float progress) => Log.Debug($"[Wrap] Roll let go at {progress:0.00}");

    public static void AutoCompleting(float progress) =>
        Log.Info($"[Wrap] Let go at {progress:0.00}: the roll finishes by itself");

    public static void Finished(bool hasPicture) =>
        Log.Info(hasPicture ? "[Wrap] Rolled up, with its picture" : "[Wrap] Rolled up, without a picture");

    public static void FlyingOut() => Log.Debug("[Wrap] The roll flies out");

    public static void HintShown() => Log.Debug("[Wrap] The hand shows the stroke");
}

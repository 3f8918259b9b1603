namespace Tamsel.Cooking.Mechanics.Cracker;

/// <summary>What the cracker bench writes to the log: it has no other way to say how far it got.</summary>
internal static class CrackerLog
{
    public static void Started() => Log.Info("[Cracker] Started – playing idle-start");

    public static void Playing(string action) => Log.Info($"[Cracker] Playing {action}");

    public static void StepComplete(int step, string idle) =>
        Log.Info($"[Cracker] Step {step} complete – now on {idle}");

    public static void AllFinished() => Log.Info("[Cracker] All steps finished!");
}

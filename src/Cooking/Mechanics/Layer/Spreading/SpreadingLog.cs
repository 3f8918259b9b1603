namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>What the pieces, the tools and the steps that cover a surface write to the log.</summary>
internal static class SpreadingLog
{
    public static void PoolWarmUpCancelled() => Log.Debug("CreateParticleAsync canceled.");

    public static void FinishMiddle() => Log.Debug("Finish middle");

    public static void FinishEnd() => Log.Debug("Finish END");

    public static void Grabbed(Vector2 center, float distance) => Log.Debug($"center: {center} distance: {distance}");
}

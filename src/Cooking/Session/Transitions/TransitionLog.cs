namespace Tamsel.Cooking.Session;

/// <summary>What the overlay transitions write when their template cannot cover the screen.</summary>
internal static class TransitionLog
{
    public static void NoTemplate(string kind) =>
        Log.Warning($"[{kind}] TransitionPrefab is null — falling back to default fade");

    public static void NoFloodEffect() =>
        Log.Error("[FloodFillTransition] Prefab is missing FloodFillTransitionEffect component!");

    public static void NoFreezeEffect() =>
        Log.Error("[FreezeTransition] Prefab is missing FreezeTransitionEffect component!");
}

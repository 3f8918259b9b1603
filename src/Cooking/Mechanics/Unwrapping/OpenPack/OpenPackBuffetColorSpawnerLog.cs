/*
 * Words the log lines for each outcome of OpenPackBuffetColorSpawner's attempt to spawn.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>What the buffet-colour decoration writes to the log.</summary>
internal static class OpenPackBuffetColorSpawnerLog
{
    public static void UsingFallback() =>
        Log.Debug("[OpenPackBuffetColorSpawner] Using fallback MechanicSessionData asset.");

    /// <summary>
    /// Written on enabling; data injected later can still make the spawner try again.
    /// </summary>
    public static void NoSessionData() =>
        Log.Warning(
            "[OpenPackBuffetColorSpawner] MechanicSessionData is not assigned (neither via injection nor fallback)."
        );

    public static void ColorIsNone() =>
        Log.Debug("[OpenPackBuffetColorSpawner] Color is None — skipping instantiation.");

    /// <summary>
    /// Covers both a colour with no entry and an entry whose prefab is null.
    /// </summary>
    public static void NoPrefab(BuffetResultColor color) =>
        Log.Warning($"[OpenPackBuffetColorSpawner] No prefab mapped for color: {color}");

    /// <summary>
    /// The position is the prefab's own, read apart from any change by the positioner.
    /// </summary>
    public static void Instantiated(BuffetResultColor color, Vector3 position) =>
        Log.Debug($"[OpenPackBuffetColorSpawner] Instantiated prefab for color {color} at {position}");
}

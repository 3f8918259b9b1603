/*
 * Gathers the wording and level of the log lines in one place, so callers pass only values.
 * Failures go out as errors with the exception's message alone, without its stack trace. A leaf
 * without a renderer gives a warning, and the changes to a leaf's sorting order are debug lines.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the pluck step and its leaves write to the log.</summary>
internal static class PluckFromTwigLog
{
    public static void FlyLeafFailed(Exception failure) =>
        Log.Error($"[PluckFromTwig] Fly leaf error: {failure.Message}");

    public static void AutoAnimateFailed(Exception failure) =>
        Log.Error($"[PluckFromTwig] Auto-animate error: {failure.Message}");

    public static void FinishFailed(Exception failure) =>
        Log.Error($"[PluckFromTwig] Finish sequence error: {failure.Message}");

    public static void NoSpriteRenderer(string leaf) =>
        Log.Warning($"[PluckableLeaf:{leaf}] CacheRestingTransform → _spriteRenderer is NULL");

    public static void OrderKept(string leaf, int order) =>
        Log.Debug(
            $"[PluckableLeaf:{leaf}] CacheRestingTransform → skipped (already boosted, _originalSortingOrder stays {order})"
        );

    public static void OrderCached(string leaf, int order) =>
        Log.Debug($"[PluckableLeaf:{leaf}] CacheRestingTransform → _originalSortingOrder cached as {order}");

    /// <summary>
    /// The order is the sum already set on the renderer: 3 with a boost of 10 logs 13.
    /// </summary>
    public static void OrderBoosted(string leaf, int order, int original, int boost) =>
        Log.Debug(
            $"[PluckableLeaf:{leaf}] StartDrag → sortingOrder BOOSTED to {order} (original={original} + boost={boost})"
        );

    /// <summary>
    /// The leaf calls this before it writes the order back, so the earlier value can still be read
    /// from the renderer.
    /// </summary>
    public static void OrderRestored(string leaf, int order, int was) =>
        Log.Debug($"[PluckableLeaf:{leaf}] RestoreSortingOrder → sortingOrder RESTORED to {order} (was {was})");
}

/*
 * Keeps the wording and level of each log line in one place, so that callers pass only values.
 * Pool and piece lines go out as debug and the course of the intro as info. An intro without an
 * animation is a warning, since the camera still zooms; one without a camera is an error.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the garnish step, its pool and its removals write to the log. A piece's lines are for a trace.</summary>
internal static class GarnishLog
{
    public static void PoolInitialized() => Log.Debug("DragClonePool initialized");

    public static void PoolExpanded(int maxSize) => Log.Debug($"Pool expanded! New max size: {maxSize}");

    public static void CloneCreated(int totalCreated, int maxSize) =>
        Log.Debug($"Created new drag clone. Total created: {totalCreated}, Current max: {maxSize}");

    public static void CloneReused(int left) => Log.Debug($"Reusing drag clone from pool. Pool size: {left}");

    public static void PoolCleared() => Log.Debug("DragClonePool cleared and reset");

    public static void Placed(Node piece) => Log.Debug("Item placed and converted: " + piece.Name);

    /// <summary>
    /// The position is read after the change of parent and before the hop, so it is where the fall
    /// begins.
    /// </summary>
    public static void Falling(Vector3 position) => Log.Debug($"--- [TEST] hit: {position}");

    /// <summary>
    /// Written before chance decides the flip, so it does not prove that the picture turned.
    /// </summary>
    public static void Mirrored() => Log.Debug("Mirrored");

    public static void NoCamera() => Log.Error("[Garnish] Intro: No main camera, so the intro cannot play");

    public static void CameraSet(float size) => Log.Info($"[Garnish] Intro: Camera set to {size}");

    public static void NoAnimation() =>
        Log.Warning("[Garnish] Intro: No skeleton animation found, the camera zooms directly");

    public static void AnimationPlaying(string name) => Log.Info($"[Garnish] Intro: Playing animation '{name}'");

    public static void AnimationCompleted(string name) => Log.Info($"[Garnish] Intro: Animation '{name}' completed");

    public static void CameraZoomed(float size) =>
        Log.Info($"[Garnish] Intro: Camera zoomed to {size} — starting normal flow");

    public static void CameraRestored(float size) => Log.Info($"[Garnish] Cleanup: Camera restored to {size}");

    public static void Ending() => Log.Info("[EndToCook] Garnish");
}

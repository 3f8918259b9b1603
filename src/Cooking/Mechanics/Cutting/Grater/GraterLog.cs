/*
 * Sends the grater's messages to the shared Log, so that callers pass at most a value or a reason
 * and the wording stays in one place. It keeps no state; drags go out at debug level, milestones
 * at info, and missing things to grate or draw as warnings.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the grater writes to the log: its milestones, and each drag for a trace.</summary>
internal static class GraterLog
{
    public static void StartedDraggingProduct() => Log.Debug("[GraterInputHandler] Started dragging product");

    public static void EndedDrag() => Log.Debug("[GraterInputHandler] Ended drag");

    public static void PlayerStartedDragging() => Log.Debug("[Grater] Player started dragging");

    public static void GratingComplete() => Log.Info("[Grater] Grating complete!");

    /// <summary>
    /// P0 multiplies by 100 and rounds to a whole percentage, so pass a share: 0.25 is logged as 25
    /// percent.
    /// </summary>
    public static void DragEnded(float progress) => Log.Debug($"[Grater] Drag ended. Progress: {progress:P0}");

    public static void EndToCook() => Log.Info("[Grater] EndToCook");

    public static void NothingToGrate(string why) => Log.Warning($"[Grater] Nothing to grate: {why}");

    public static void NoParticleSprites() => Log.Warning("[GraterPileView] No particle sprites assigned!");
}

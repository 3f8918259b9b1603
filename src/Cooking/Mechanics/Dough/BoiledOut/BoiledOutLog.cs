/*
 * Turns each event of the step into one fixed line for Log, holding no state and stopping nothing,
 * so a caller must still return or recover by itself. Missing parts and caught failures go out as
 * errors, gaps in hints, bones or animations as warnings, and the end of the step as debug.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the step that pulls pieces out of a pot writes to the log.</summary>
internal static class BoiledOutLog
{
    public static void NoSlotsPrefab() => Log.Error("[BoiledOut] SlotsPrefab is not assigned!");

    public static void NoSlotArea() => Log.Error("[BoiledOut] SlotsPrefab must have BoiledOutSlotArea component!");

    public static void NoInputWithoutSlots() =>
        Log.Error("[BoiledOut] Cannot initialize input handler - slot area is null!");

    public static void SetupFailed(string message) => Log.Error($"[BoiledOut] Error during setup: {message}");

    public static void NoPrefab() => Log.Error("[BoiledOut] No prefab available for ingredient!");

    public static void NoItemComponent() => Log.Error("[BoiledOut] Prefab must have BoiledOutItem component!");

    public static void AutoPlacementFailed(string message) =>
        Log.Error($"[BoiledOut] Error during auto-placement: {message}");

    public static void NoHintItems() => Log.Warning("[BoiledOut] No items available for hint");

    public static void NoHintTargets() => Log.Warning("[BoiledOut] No targets available for hint");

    public static void HintsFailed(string message) => Log.Error($"[BoiledOut] Error setting up hints: {message}");

    public static void Ended() => Log.Debug("[EndToCook] BoiledOut");

    /// <summary>
    /// FindBone writes this for a missing skeleton and for an empty bone name alike, so check both
    /// on the item named.
    /// </summary>
    public static void NoBone(string item) => Log.Warning($"[BoiledOutItem] Skeleton or bone name not set on {item}");

    public static void BoneNotFound(string bone, string item) =>
        Log.Warning($"[BoiledOutItem] SkeletonBone '{bone}' not found on {item}");

    /// <summary>
    /// BoiledOutItem.PlayAnimation writes this and returns, leaving the skeleton on whatever it was
    /// playing.
    /// </summary>
    public static void AnimationNotFound(string animation, string item) =>
        Log.Warning($"[BoiledOutItem] Animation '{animation}' not found on {item}");
}

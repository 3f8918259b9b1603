/*
 * Gathers the blender's log messages, one method to a message, so that wording and level are kept
 * here and callers pass only the values. Missing settings and failed hint setups go out as errors,
 * cases with a fallback or an early end as warnings, the milestones of the phases as info and the
 * finer trace as debug. The tag in brackets tells which part of the blender speaks. The methods
 * only write: what happens after a problem is decided by the caller.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the blender writes to the log. A touch's lines are for a trace.</summary>
internal static class CrusherLog
{
    public static void Initializing(bool isExtended) =>
        Log.Info($"[Crusher] Initializing {(isExtended ? "extended" : "standard")} blender");

    public static void Beginning(int ingredients) =>
        Log.Info($"[Crusher] Beginning cook with {ingredients} ingredients");

    public static void NoBowlArea() => Log.Error("[Crusher] BowlArea not assigned!");

    public static void NoSpawnPoints() => Log.Error("[Crusher] ItemSpawnPoints not assigned!");

    public static void NoSkeletonView() => Log.Error("[Crusher] SkeletonView not assigned!");

    public static void NoMechanicData() => Log.Error("[Crusher] CrusherMechanicData not assigned in CrusherData!");

    public static void NoSlotMappings() => Log.Error("[Crusher] CrusherMechanicData.SlotMappings is empty!");

    public static void NothingToBlend() => Log.Warning("[Crusher] There is nothing to blend: ending the step");

    public static void NoFillItems() =>
        Log.Warning("[Crusher] No ingredient makes a fill item: the fill phase is complete without one");

    public static void MissingItems(int missing) =>
        Log.Warning(
            $"[Crusher] Not enough spawn points or slot mappings for all ingredients! Missing {missing} items."
        );

    public static void NoTemplateForItem(Ingredient ingredient) =>
        Log.Warning($"[Crusher] Ingredient {ingredient.Name} has no prefab, creating a sprite item instead.");

    public static void Grabbed(CrusherItem item) => Log.Debug($"[Crusher] Grabbed {item.Node.Name}");

    /// <summary>
    /// The post-fill phase passes the item's index in its list, counted from 0 in spawn order, so
    /// the number does not tell in which order items were dropped.
    /// </summary>
    public static void Dropped(CrusherItem item, int index) =>
        Log.Debug($"[Crusher] Dropped {item.Node.Name} into the bowl, place {index}");

    public static void Returned(CrusherItem item) => Log.Debug($"[Crusher] {item.Node.Name} returns home");

    public static void FillComplete(int items) => Log.Info($"[Crusher] Fill phase complete with {items} items");

    public static void PostFillFound(int found, int total) =>
        Log.Debug($"[CrusherPostFill] Found {found} post-fill ingredients out of {total} total.");

    /// <summary>
    /// Comes only after the last placing animation; a skipped or empty post-fill phase ends without
    /// this line.
    /// </summary>
    public static void PostFillComplete(int items) =>
        Log.Info($"[CrusherPostFill] Post-fill phase complete with {items} items");

    public static void TimingPhaseStarting() => Log.Info("[Crusher] Starting timing phase");

    public static void CrushingStarted(string animation) => Log.Info($"[Crusher] Crushing started: {animation}");

    public static void CrushingComplete() => Log.Info("[Crusher] Crushing complete");

    public static void Complete() => Log.Info("[Crusher] Timing phase complete - ending mechanic");

    public static void Ending() => Log.Debug("[Crusher] EndToCook");

    /// <summary>
    /// Only the message is written, not the exception's type or stack.
    /// </summary>
    public static void FillHintsFailed(Exception error) =>
        Log.Error($"[Crusher] SetupFillHintsAsync error: {error.Message}");

    public static void PostFillHintsFailed(Exception error) =>
        Log.Error($"[Crusher] SetupPostFillHintsAsync error: {error.Message}");

    public static void TimingHintsFailed(Exception error) =>
        Log.Error($"[Crusher] SetupTimingHintsAsync error: {error.Message}");

    /// <summary>
    /// The skeleton view logs this and then answers with its own node's position.
    /// </summary>
    public static void BoneNotFound(string bone) => Log.Warning($"[CrusherSkeletonView] Bone '{bone}' not found.");

    public static void SlotNotFound(string slot) => Log.Warning($"[CrusherSkeletonView] Slot '{slot}' not found.");

    /// <summary>
    /// The slot was found here and keeps the attachment it had.
    /// </summary>
    public static void AttachmentNotFound(string attachment, string slot) =>
        Log.Warning($"[CrusherSkeletonView] Attachment '{attachment}' not found in slot '{slot}'.");

    /// <summary>
    /// Reached only when colour combinations are switched on and none matches the colour.
    /// </summary>
    public static void NoColorCombination(BuffetResultColor color) =>
        Log.Warning(
            $"[CrusherMechanicData] No color combination found for {color}. Falling back to static LiquidSlotColors."
        );
}

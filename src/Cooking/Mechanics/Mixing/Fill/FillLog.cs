/*
 * Holds the texts that the fill step, its view and its item views write to the log, so that
 * callers pass values and no wording. Most lines go out at debug level; a missing slot layout is a
 * warning, while a full plate and a wrongly named blast slot are errors.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// What the fill step and its vessels write to the log: the step's milestones as information, every touch and every
/// other turn for a trace.
/// </summary>
internal static class FillLog
{
    public static void ColorOrdersNotPreserved() =>
        Log.Debug("[Fill] PreserveInputColorOrders is disabled, skipping color data copy");

    public static void NoContainersForColorOrders() =>
        Log.Debug("[Fill] No input or result container, skipping color data copy");

    public static void NoColorOrders() => Log.Debug("[Fill] No color orders to copy from input");

    /// <summary>
    /// Gives the number of ids and then the ids in order, parted by commas.
    /// </summary>
    public static void ColorOrdersCopied(IReadOnlyList<string> ids) =>
        Log.Debug($"[Fill] Copied {ids.Count} color orders from input to result: {string.Join(", ", ids)}");

    public static void MovedIntoScreen() => Log.Debug("[Fill] Moved into screen");

    public static void VesselMovedIntoScreen() => Log.Debug("[Fill] Moved into screen VESSEL");

    public static void Released(bool isDrag, FillItem item) =>
        Log.Debug(isDrag ? $"[Fill] Dragging item {item.Node.Name}" : $"[Fill] Tap item {item.Node.Name}");

    /// <summary>
    /// The number is what is left after this item, since the step counts down before it logs.
    /// </summary>
    public static void Placed(int remaining) => Log.Debug($"Item placed: {remaining} ingredients remaining");

    /// <summary>
    /// The number is how many pictures still show, so it falls by one with each line of a single
    /// check.
    /// </summary>
    public static void HidingPlate(int count) => Log.Debug($"[Fill] Hiding plate: {count}");

    public static void NoSlotLayout() => Log.Warning("[Fill] The step's data defines no slot layout template");

    public static void ComboShown(FillComboSprite combo) =>
        Log.Debug(
            $"[Fill] ComboSprite updated: {string.Join("+", combo.Ingredients.Select(ingredient => ingredient.Name))}"
        );

    /// <summary>
    /// An ingredient without views gives an empty name, so that View is not read when there is
    /// none.
    /// </summary>
    public static void PlateFull(FillItem item) =>
        Log.Error(
            $"All slots are occupied. Cannot add item to plate. item: {(item.Ingredient.ViewCount > 0 ? item.Ingredient.View.Name : "")}"
        );

    public static void DoneEventReceived() => Log.Debug("SkeletonFillItemView: Done event received.");

    public static void BlastSlotWithoutPrefix(string name) =>
        Log.Error($"Slot name '{name}' does not contain the expected prefix 'exp_1-'.");

    public static void BlastComplete() => Log.Debug("BLAST Complete event");
}

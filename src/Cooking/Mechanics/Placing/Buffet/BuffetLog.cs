/*
 * Builds the buffet's log messages, one to a method, and hands each to Log at a fixed level: Debug
 * for the trace, Info for the start and the outcome, Warning where something is missing or does
 * not fit. Callers pass slots, items and ingredients as they are, and the names are read here.
 * Nothing is returned or changed, so a call does not affect the course of the step.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the buffet writes to the log: each release and slot search for a trace, the choice as information.</summary>
internal static class BuffetLog
{
    public static void Started(int items, int slots) =>
        Log.Info($"[Buffet] Started with {items} items and {slots} slots");

    /// <summary>
    /// Target and displaced item may both be null, as for an Ignored release, and then print as
    /// NULL.
    /// </summary>
    public static void ReleaseResolved(BuffetInteractionResult result, BuffetSlot? target, BuffetItem? displaced) =>
        Log.Debug(
            $"[Buffet] ResolveRelease result={result}, targetSlot={target?.Node.Name ?? "NULL"}, displacedItem={displaced?.Node.Name ?? "NULL"}"
        );

    /// <summary>
    /// Heads a group of lines: GetNearestSlot then writes one SlotDistance line for each living
    /// slot and one NearestSlot line to close.
    /// </summary>
    public static void NearestSlotSearch(Vector3 point, float radius, int count) =>
        Log.Debug($"[Buffet] GetNearestSlot: worldPos={point}, magnetRadius={radius}, slotCount={count}");

    /// <summary>
    /// The distance is rounded to two places, so with a radius of 2 a slot at 1.996 prints as 2.00
    /// and is still within reach.
    /// </summary>
    public static void SlotDistance(BuffetSlot slot, float distance, bool held) =>
        Log.Debug(
            $"[Buffet]   Slot '{slot.Node.Name}' pos={slot.SlotPosition}, dist={distance:F2}, occupied={slot.IsOccupied}, heldByPointer={held}"
        );

    /// <summary>
    /// NULL here means that no free-to-use slot lay within the radius.
    /// </summary>
    public static void NearestSlot(BuffetSlot? slot) =>
        Log.Debug("[Buffet]   → nearest=" + (slot?.Node.Name ?? "NULL"));

    public static void SwapSlotTaken(BuffetSlot slot) =>
        Log.Debug($"[Buffet] Slot '{slot.Node.Name}' was filled since the drag began — the displaced item goes home");

    public static void NoSessionData() =>
        Log.Warning("[Buffet] No session data injected — cannot save selected ingredients.");

    public static void Finished(IEnumerable<BuffetIngredientType> kinds) =>
        Log.Info("[Buffet] Finished! Selected ingredients: " + string.Join(", ", kinds));

    public static void NoColorMapping() =>
        Log.Warning("[Buffet] No BuffetColorMapping assigned in BuffetConfig — skipping color lookup.");

    public static void ColorMapped(BuffetResultColor color) =>
        Log.Info($"[Buffet] Mapped ingredient combination to color: {color}");

    public static void NoColorFound(IEnumerable<BuffetIngredientType> kinds) =>
        Log.Warning("[Buffet] No color mapping found for ingredients: " + string.Join(", ", kinds));

    public static void NotThreeIngredients(int count) =>
        Log.Warning($"[BuffetColorMapping] Expected 3 ingredients, got {count}.");

    /// <summary>
    /// The factory goes on to the next ingredient after this, so the step can run with fewer bowls.
    /// </summary>
    public static void NoTemplate(Ingredient ingredient) =>
        Log.Warning($"[BuffetItemFactory] The ingredient '{ingredient.Name}' has no template — no item made");

    /// <summary>
    /// Counts the bowls made, not the ingredients given: five ingredients, one of them without a
    /// template, give 4.
    /// </summary>
    public static void ItemsCreated(int count) => Log.Debug($"[BuffetItemFactory] Created {count} items");

    public static void HintsRegistered(int subjects, int targets) =>
        Log.Debug($"[BuffetHintController] Hints registered: {subjects} items, {targets} slots");

    public static void NothingToPlace() =>
        Log.Warning("[Buffet] There are no ingredients or no slots — ending the step");

    public static void EndToCook() => Log.Debug("[EndToCook] Buffet");
}

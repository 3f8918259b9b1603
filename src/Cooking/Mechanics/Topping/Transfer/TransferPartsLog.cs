/*
 * Builds the log lines for the smaller pieces of the transfer step, each under a bracketed prefix
 * naming the piece it speaks for, so a trace can be filtered by piece.
 * TransferMechanicData.GetDumplingSprite calls the first three, at most one per lookup, at the
 * point where the search fails.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the transfer step's dumplings, slots, board, fingers and pictures write to the log.</summary>
internal static class TransferPartsLog
{
    /// <summary>
    /// Reached only when the array is null; an empty array is searched and ends in NoShape instead.
    /// </summary>
    public static void NoShapeMappings() => Log.Warning("[TransferMechanicData] ShapeMappings is null");

    public static void NoShape(string? shapeId) =>
        Log.Debug("[TransferMechanicData] No mappings found for shape " + shapeId);

    /// <summary>
    /// Covers both a shape with no mapping for the colour and a mapping whose sprite is null, as
    /// the lookup returns null for either. A null id joins as empty text.
    /// </summary>
    public static void NoSprite(string? shapeId, string? colorTypeId) =>
        Log.Debug("[TransferMechanicData] No sprite found for shape " + shapeId + ", color " + colorTypeId);

    public static void ItemSelected(string name) =>
        Log.Debug("[TransferInputHandler] Item selected: " + name + " (waiting for tap/drag confirmation)");

    public static void DragConfirmed(string name) => Log.Debug("[TransferInputHandler] Drag confirmed for: " + name);

    public static void AutoDrop(string name) => Log.Debug("[TransferInputHandler] Auto-drop triggered for " + name);

    public static void TapPlaced(string slot) =>
        Log.Debug("[TransferInputHandler] Tap detected - Item placed in slot: " + slot);

    public static void TapReturned() =>
        Log.Debug("[TransferInputHandler] Tap detected - No empty slots, item returned to plate");

    public static void DragPlaced(string slot) => Log.Debug("[TransferInputHandler] Item placed in slot: " + slot);

    public static void DragReturned() => Log.Debug("[TransferInputHandler] Item returned to plate");

    public static void ItemReady(string shapeId, string colorTypeId) =>
        Log.Debug("[TransferItem] Setup complete - Shape: " + shapeId + ", Color: " + colorTypeId);

    public static void ItemDragging() => Log.Debug("[TransferItem] Started dragging");

    public static void ItemPlacing(string slot) => Log.Debug("[TransferItem] Placing in slot " + slot);

    public static void ItemReturning() => Log.Debug("[TransferItem] Returning to plate");
}

/*
 * Words the row's log messages: a lookup that finds nothing, or a restore with nothing saved, is a
 * debug note, while saved state that does not fit the row is a warning.
 */
namespace Tamsel.Cooking.Restaurant;

/// <summary>What the endless row writes to the log.</summary>
internal static class InfiniteScrollLog
{
    public static void NameNotFound(string itemName) =>
        Log.Debug($"[InfiniteScroll] Item with name [{itemName}] not found.");

    public static void IndexNotFound(int index, int count) =>
        Log.Debug($"[InfiniteScroll] Item with index [{index}] not found. _items.Count: {count}");

    public static void NothingSaved() => Log.Debug("[InfiniteScroll] No previous state has been saved.");

    /// <summary>
    /// The caller leaves the content's own entry out of saved, so both numbers count items.
    /// </summary>
    public static void SavedForOtherRow(int items, int saved) =>
        Log.Warning($"[InfiniteScroll] State mismatch: _items.Count={items}, saved={saved}. Clearing.");

    public static void SavedNameMissing(string name) =>
        Log.Warning($"[InfiniteScroll] SetPreviousState: key not found: {name}");
}

/*
 * Keeps the wording and level of the shared pieces' messages in one place, as static methods
 * without state that pass straight to Log.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What the pieces that the mechanics share write, word for word.</summary>
internal static class MechanicKitLog
{
    public static void NoMainCamera() => Log.Error("No main camera found!");

    public static void NothingToMove() => Log.Error("[StaticTools] The object to be moved is missing.");

    /// <summary>
    /// Only the type's name is written, not the ease's value; a null ease leaves the name empty
    /// instead of throwing.
    /// </summary>
    public static void UnsupportedEase(object? ease) =>
        Log.Warning($"Unsupported ease type: {ease?.GetType().Name ?? ""}");

    public static void ShelfItemRemoved(int remaining) =>
        Log.Debug($"[ItemShelf] Item removed. Remaining: {remaining}");

    public static void NoHolderTemplate(IceCreamHolder holder) =>
        Log.Warning($"[IceCreamHolderData] No holder template for IceCreamHolder: {holder}");
}

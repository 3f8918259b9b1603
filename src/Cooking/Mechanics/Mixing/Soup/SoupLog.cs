/*
 * Turns each event of the soup step into one line of text and hands it to the log, keeping no
 * state, so the calls need no set order. The level follows the weight of the event: debug for
 * steps of play and for cancellations, information for finishing or skipping, a warning for a
 * piece already in the pot, an error where an exception is passed in. Words such as "skipping
 * placement" only report; the caller does the skipping.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the soup step writes to the log: its milestones as information, every touch for a trace.</summary>
internal static class SoupLog
{
    public static void StateSet(SoupGameState.State previous, SoupGameState.State next) =>
        Log.Debug($"Soup State: {previous} -> {next}");

    /// <summary>
    /// Takes the same pair as StateSet, old state first; only the wording tells the two apart in
    /// the log.
    /// </summary>
    public static void StateChanged(SoupGameState.State previous, SoupGameState.State next) =>
        Log.Debug($"Soup game state changed: {previous} -> {next}");

    public static void InputSubscribed() => Log.Debug("[Soup] Input events subscribed successfully");

    public static void InputUnsubscribed() => Log.Debug("[Soup] Input events unsubscribed");

    public static void DragStarted(SoupItem item) => Log.Debug($"[Soup] Item drag started: {item.Node.Name}");

    public static void DragEnded(SoupItem item, Vector2 dropPosition) =>
        Log.Debug($"[Soup] Item drag ended: {item.Node.Name} at {dropPosition}");

    /// <summary>
    /// The reason is written on success too, not only on refusal.
    /// </summary>
    public static void PlacementResult(ItemPlacementResult result) =>
        Log.Debug($"[Soup] Placement result: {result.Success}, Reason: {result.Reason}");

    public static void Placed(SoupItem item) => Log.Debug($"[Soup] Item {item.Node.Name} placed successfully");

    public static void WrongIngredient(SoupItem item) =>
        Log.Debug($"[Soup] Wrong ingredient {item.Node.Name} - animation already started");

    public static void OutsideVessel(SoupItem item) =>
        Log.Debug($"[Soup] Item {item.Node.Name} was outside vessel - move back already handled");

    public static void AlreadyInPot(SoupItem item) =>
        Log.Warning($"Item {item.Node.Name} is already in pot, skipping placement");

    /// <summary>
    /// SoupSaucepan.AddItem calls this and returns, so a piece stands in its list only once.
    /// </summary>
    public static void AlreadyAdded(SoupItem item) =>
        Log.Debug($"SoupSoucepan _items.Contains(item) == true! item:{item.Node.Name}");

    /// <summary>
    /// Writes the exception's message alone, without its type or stack trace.
    /// </summary>
    public static void DisablingFailed(SoupItem item, Exception error) =>
        Log.Error($"Error disabling interaction for item {item.Node.Name}: {error.Message}");

    public static void VesselInteractionStarted(Vector2 position) =>
        Log.Debug($"[Soup] Vessel interaction started at {position}");

    public static void VesselInteractionEnded() => Log.Debug("[Soup] Vessel interaction ended");

    public static void EnvironmentCancelled() => Log.Debug("Environment creation cancelled");

    public static void EnvironmentFailed(Exception error) => Log.Error($"Error creating environment: {error.Message}");

    public static void MixingCancelled() => Log.Debug("Mixing animation cancelled");

    public static void Finished() => Log.Info("Soup cooking finished");

    public static void EndingToCook() => Log.Debug("[EndToCook] Soup");

    public static void Skipping(MechanicType type) => Log.Info($"==SKIPPING== Mechanic [{type}]");
}

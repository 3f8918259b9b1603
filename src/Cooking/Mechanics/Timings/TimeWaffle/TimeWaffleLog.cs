using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// What the waffle step, its iron and its batter write to the log: the step's milestones as information, every touch
/// and every other turn for a trace.
/// </summary>
internal static class TimeWaffleLog
{
    public static void Initializing(MechanicType type) => Log.Debug($"[TimeWaffle] Initializing mechanic: {type}");

    public static void InputSubscribed() => Log.Debug("[TimeWaffle] Input events subscribed successfully");

    public static void InputUnsubscribed() => Log.Debug("[TimeWaffle] Input events unsubscribed");

    public static void Beginning(int ingredients) =>
        Log.Info($"[TimeWaffle] Beginning cook with {ingredients} ingredients");

    public static void BeginningFailed(Exception error) => Log.Warning($"Error beginning cook: {error.Message}");

    public static void EnvironmentCancelled() => Log.Debug("Game environment creation was cancelled");

    public static void EnvironmentFailed(Exception error) =>
        Log.Error($"Error creating game environment: {error.Message}");

    public static void HintsFailed(Exception error) => Log.Error($"Error setting up hint system: {error.Message}");

    public static void Ready() => Log.Info("[TimeWaffle] Setup complete, ready for player interaction");

    public static void InteractionStarted(int pointerId) =>
        Log.Debug($"Item interaction started for pointer {pointerId}");

    public static void Released(bool isDrag, TimeWaffleItem item) =>
        Log.Debug(
            isDrag ? $"[TimeWaffle] Dragging item: {item.Node.Name}" : $"[TimeWaffle] Tap item: {item.Node.Name}"
        );

    public static void FlightFailed(Exception error) => Log.Error($"Error animating item to slot: {error.Message}");

    public static void AllPlaced() => Log.Info("[TimeWaffle] All ingredients placed - completing mechanic");

    public static void Finishing() => Log.Info("[TimeWaffle] Finishing mechanic");

    public static void Skipping() => Log.Info("[TimeWaffle] Skipping mechanic");

    public static void Ending() => Log.Debug("[TimeWaffle] Ending cook - cleaning up");

    public static void CleanedUp() => Log.Debug("[TimeWaffle] Systems cleaned up successfully");

    public static void NoSlotsTemplate() => Log.Warning("No slots template defined in mechanic data");

    public static void NullItemNotAnimated() => Log.Warning("Cannot animate null item to slot");

    public static void NullItemNotMoved() => Log.Warning("Cannot move null item");

    public static void SlotAnimationFailed(Exception error) => Log.Error($"Error in slot animation: {error.Message}");

    public static void MoveFailed(Exception error) => Log.Error($"Error in MoveItemAsync: {error.Message}");

    public static void DoughActionFailed(Exception error) =>
        Log.Warning($"[TimeWaffleVessel] PlayDoughAction error: {error.Message}");

    public static void DoneEventReceived() => Log.Debug("SkeletonTimeWaffleItemView: Done event received.");
}

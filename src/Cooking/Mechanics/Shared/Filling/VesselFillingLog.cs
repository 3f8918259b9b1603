/*
 * Holds the wording and level of what vessel-filling steps write, as static methods that keep no
 * state and only pass text on to Log. Progress goes out as information or debug, a missing item as
 * a warning, and a failed flight as an error. Two methods choose by stage: SetUpFailed picks both
 * level and text, FlightFailed only the text. VesselFlight is a caller, for failed flights and
 * null items.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// What every step that fills a vessel writes, headed by the step's name ("[Fill]", "[TimeWaffle]"): its milestones as
/// information, every touch for a trace of the step.
/// </summary>
internal static class VesselFillingLog
{
    public static void Initializing(string step, MechanicType type) =>
        Log.Debug($"[{step}] Initializing mechanic: {type}");

    public static void InputSubscribed(string step) => Log.Debug($"[{step}] Input events subscribed successfully");

    public static void InputUnsubscribed(string step) => Log.Debug($"[{step}] Input events unsubscribed");

    public static void Beginning(string step, int ingredients) =>
        Log.Info($"[{step}] Beginning cook with {ingredients} ingredients");

    /// <summary>
    /// Writes only the exception's message, without its type or stack trace, and throws nothing on.
    /// </summary>
    public static void SetUpFailed(SetUpStage stage, Exception error)
    {
        switch (stage)
        {
            case SetUpStage.Environment:
                Log.Error($"Error creating game environment: {error.Message}");
                break;
            case SetUpStage.Hints:
                Log.Error($"Error setting up hint system: {error.Message}");
                break;
            // Every other stage lands here as a mere warning, and so would a newly added one until
            // it gets its own case.
            default:
                Log.Warning($"Error beginning cook: {error.Message}");
                break;
        }
    }

    public static void EnvironmentCancelled() => Log.Debug("Game environment creation was cancelled");

    public static void Ready(string step) => Log.Info($"[{step}] Setup complete, ready for player interaction");

    public static void InteractionStarted(int pointerId) =>
        Log.Debug($"Item interaction started for pointer {pointerId}");

    public static void DragReleased() => Log.Debug("ITEM DRAG RELEASED");

    /// <summary>
    /// VesselFlight.FlyAsync moves the stage on before each part, so an exception thrown by a
    /// plan's Land arrives as Slotting and reads "Error in slot animation: ...". Placing has no arm
    /// of its own and takes the last one.
    /// </summary>
    public static void FlightFailed(VesselFlightStage stage, Exception error) =>
        Log.Error(
            stage switch
            {
                VesselFlightStage.Moving => $"Error in MoveItemAsync: {error.Message}",
                VesselFlightStage.Slotting => $"Error in slot animation: {error.Message}",
                _ => $"Error animating item to slot: {error.Message}",
            }
        );

    public static void NullItemNotAnimated() => Log.Warning("Cannot animate null item to slot");

    public static void AllPlaced(string step) => Log.Info($"[{step}] All ingredients placed - completing mechanic");

    public static void Finishing(string step) => Log.Info($"[{step}] Finishing mechanic");

    public static void Skipping(string step) => Log.Info($"[{step}] Skipping mechanic");

    public static void Ending(string step) => Log.Debug($"[{step}] Ending cook - cleaning up");

    public static void CleanedUp(string step) => Log.Debug($"[{step}] Systems cleaned up successfully");

    public static void NullItemNotMoved() => Log.Warning("Cannot move null item");
}

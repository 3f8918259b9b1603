/*
 * Words the log lines for fingers on the bottles, the bottles' trips and the power button. Each
 * method writes one line, led by the name of the class it speaks for, and keeps nothing between
 * calls. The level follows how often a line comes and how much it matters: finger moves go to
 * trace, single touches to debug, the accepted button press to information, missing pieces to
 * warnings and failed animations to errors.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

// Fingers, the bottles' trips and the power button.
internal static partial class DoughRollingLog
{
    public static void PointerDown(Vector2 position, int pointerId) =>
        Log.Debug(
            $"[DoughRollingInputHandler] >>> ProcessPointerDown called - Position: {position}, PointerId: {pointerId}"
        );

    public static void NoItemAt(Vector2 position) =>
        Log.Debug($"[DoughRollingInputHandler] No item at position {position}");

    /// <summary>
    /// Whether the bottle can be used is written too, so a touch that finds one and still comes to
    /// nothing can be explained.
    /// </summary>
    public static void FoundItem(string itemName, bool canInteract) =>
        Log.Debug($"[DoughRollingInputHandler] Found item: {itemName}, CanInteract: {canInteract}");

    public static void InteractionStarted(string itemName) =>
        Log.Debug("[DoughRollingInputHandler] Interaction STARTED with " + itemName);

    public static void RegistrationFailed(string itemName) =>
        Log.Debug("[DoughRollingInputHandler] Failed to register interaction for " + itemName);

    /// <summary>
    /// Moves come in a stream while a finger is down, so they stay at trace and do not bury the
    /// single touches.
    /// </summary>
    public static void PointerMove(Vector2 position, int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] >>> ProcessPointerMove - Position: {position}, PointerId: {pointerId}");

    public static void DragUpdateSent() => Log.Trace("[DoughRollingInputHandler] Drag update sent");

    public static void NoStateForPointer(int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] No valid state for pointer {pointerId}");

    public static void PointerUp(Vector2 position, int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] >>> ProcessPointerUp - Position: {position}, PointerId: {pointerId}");

    public static void InteractionEnded(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] Interaction ENDED for pointer {pointerId}");

    /// <summary>
    /// The same lack of a held bottle as in NoStateForPointer, but a release comes once for a
    /// touch, so it may be written at debug.
    /// </summary>
    public static void NoStateOnRelease(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] No valid state for pointer {pointerId} on release");

    public static void InteractionControllerInitialized() =>
        Log.Debug("[DoughRollingInteractionController] Initialized");

    /// <summary>
    /// False means that drags have nowhere to land and go home; a tap still sends its bottle to the
    /// machine.
    /// </summary>
    public static void DropSlotSet(bool hasSlot) =>
        Log.Debug($"[DoughRollingInteractionController] Drop slot set: {hasSlot}");

    public static void InteractionBlocked() =>
        Log.Debug("[DoughRollingInteractionController] Interaction blocked - dragging not enabled");

    /// <summary>
    /// Written only when the bottle is really in hand. If InteractionStarted stands alone, the
    /// state machine blocked the touch or the hands did not take the bottle.
    /// </summary>
    public static void HeldItemStarted(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Interaction started: " + itemName);

    /// <summary>
    /// Written before the trip begins, so it does not show that the bottle poured; PlacedInTarget
    /// comes from the trip's callback.
    /// </summary>
    public static void DroppedOnSlot(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " dropped on slot");

    public static void Tapped(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " tapped");

    public static void InteractionAnimationFailed(Exception error) =>
        Log.Error("[DoughRollingInteractionController] Error animating item: " + error.Message);

    /// <summary>
    /// Comes after the listeners of OnItemPlacedInTarget have run, so whatever they log at once
    /// stands above it.
    /// </summary>
    public static void PlacedInTarget(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " placed in target");

    /// <summary>
    /// Written even when no hand held a bottle, and again on cleanup, which sends the bottles home
    /// the same way.
    /// </summary>
    public static void AllHeldForceReturned() =>
        Log.Debug("[DoughRollingInteractionController] All held items force returned");

    public static void InteractionControllerCleanedUp() => Log.Debug("[DoughRollingInteractionController] Cleaned up");

    public static void ReturningToOrigin(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Returning " + itemName + " to origin");

    public static void CannotAnimateNull() => Log.Warning("[DoughRollingAnimationController] Cannot animate null item");

    public static void AnimatedAndReturned(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Item " + itemName + " animated and returned to origin");

    /// <summary>
    /// Only the message is kept, without the exception's type or stack trace.
    /// </summary>
    public static void AnimationControllerFailed(Exception error) =>
        Log.Error("[DoughRollingAnimationController] Error animating item: " + error.Message);

    public static void ButtonMissing() => Log.Warning("[DoughRollingPowerButtonController] Power button not assigned!");

    public static void ButtonInitialized() => Log.Debug("[DoughRollingPowerButtonController] Initialized");

    public static void ButtonVisualUpdated(bool canPress) =>
        Log.Debug($"[DoughRollingPowerButtonController] Visual updated - CanPress: {canPress}");

    /// <summary>
    /// A press at the wrong time is ordinary play, so it is no warning.
    /// </summary>
    public static void ButtonNotActive() =>
        Log.Debug("[DoughRollingPowerButtonController] Button pressed but not active");

    public static void ButtonPressed() => Log.Info("[DoughRollingPowerButtonController] Power button pressed!");

    public static void ButtonCleanedUp() => Log.Debug("[DoughRollingPowerButtonController] Cleaned up");
}

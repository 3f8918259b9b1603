/*
 * Gathers the wording of the machine's log lines, from its rounds, states and pointers to its
 * hints, touches and button. The controllers call in with plain values, and each method makes one
 * line of them under the bracketed name of the class concerned. No state is held, so the order of
 * the lines is the order of the calls. Round numbers are written as they are passed in: some
 * callers count from zero and others from one, which matters when lines are compared.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// What the dough-rolling machine writes to the log: its rounds and states as information, each touch for a trace, and
/// every missing piece as a warning.
/// </summary>
internal static class DoughRollingLog
{
    /// <summary>
    /// An error, where a missing button or slot is a warning, because the item factory and the
    /// iteration controller both throw without this data.
    /// </summary>
    public static void MachineDataMissing() =>
        Log.Error("[DoughRollingMachine] DoughRollingMachineData is not assigned!");

    public static void NoBottlesToPour() =>
        Log.Warning("[DoughRollingMachine] There are no bottles to pour, so the machine ends at once");

    /// <summary>
    /// The word 'done' is the event name that DoughRollingFaults looks for in the bottles' pours,
    /// written out here a second time.
    /// </summary>
    public static void DoneReceivedFrom(string itemName, string colorType) =>
        Log.Info(
            "[DoughRollingMachine] 'done' event received from "
                + itemName
                + " - setting input with dynamic color type: "
                + colorType
        );

    public static void LateBatterIgnored(string itemName, string colorType) =>
        Log.Debug($"[DoughRollingMachine] Batter of {itemName} ({colorType}) landed after the button, and is let be");

    public static void ColorTransferred(string colorType) =>
        Log.Info("[DoughRollingMachine] Color transferred: " + colorType);

    /// <summary>
    /// The total is written as the tuning gives it. With zero or less, the first StartIteration
    /// finds the rounds complete and none is played.
    /// </summary>
    public static void IterationsInitialized(int total) =>
        Log.Debug($"[DoughRollingIterationController] Initialized with {total} iterations");

    /// <summary>
    /// Comes from StartIteration, not from the end of the last rollout, so after three rounds it
    /// follows 'Completed: 3/3' by the pause between rounds.
    /// </summary>
    public static void AllIterationsComplete() =>
        Log.Info("[DoughRollingIterationController] All iterations complete!");

    /// <summary>
    /// Counts from one, as StartIteration adds one to its index: the first of three rounds reads '1
    /// of 3'.
    /// </summary>
    public static void StartingIteration(int number, int total) =>
        Log.Info($"[DoughRollingIterationController] Starting iteration {number} of {total}");

    /// <summary>
    /// Written with or without a machine view, so it does not prove that colours were shown.
    /// </summary>
    public static void DoughDefaulted() =>
        Log.Debug("[DoughRollingIterationController] Set dough slots to default colors");

    /// <summary>
    /// Counts from zero, so the round announced as '1 of 3' appears here as iteration 0. The
    /// listeners of OnReadyForInput have already run by then.
    /// </summary>
    public static void FallComplete(int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Fall animation complete for iteration {iteration}, ready for input"
        );

    /// <summary>
    /// May come more than once in a round, as each call of SetInputColor writes it; the last colour
    /// before the button is the one that counts.
    /// </summary>
    public static void InputColorSet(string colorType, int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Input color set by dynamic color type: {colorType} for iteration: {iteration}"
        );

    /// <summary>
    /// With no batter set in the round the colour is null and the quotes stand empty.
    /// </summary>
    public static void ColorTransferredToOutput(string? colorType, int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Dynamic color type '{colorType}' transferred to output (iteration {iteration})"
        );

    /// <summary>
    /// Without a machine view the rollout ends within the same call, so 'Completed: 1/3' is written
    /// before this line for iteration 0. The caller keeps the round in a local, so the number is
    /// still that of the round played.
    /// </summary>
    public static void PlayingRolloutFor(int iteration) =>
        Log.Debug($"[DoughRollingIterationController] Playing Action animation for iteration {iteration}");

    /// <summary>
    /// The count has already gone up: the first round of three gives 1/3, while OnIterationEnded
    /// hands its listeners 0.
    /// </summary>
    public static void IterationEnded(int completed, int total) =>
        Log.Info($"[DoughRollingIterationController] Iteration ended. Completed: {completed}/{total}");

    /// <summary>
    /// Written when the token is cancelled during the pause between rounds. The next round is then
    /// not begun, which is an expected end and no error.
    /// </summary>
    public static void DelayedStartCancelled() =>
        Log.Debug("[DoughRollingIterationController] Delayed start cancelled");

    /// <summary>
    /// The round index is back at zero and the colour is gone, but no round starts until
    /// StartIteration is called.
    /// </summary>
    public static void IterationsReset() => Log.Debug("[DoughRollingIterationController] Reset");

    public static void IterationsCleanedUp() => Log.Debug("[DoughRollingIterationController] Cleaned up");

    public static void AlreadyInState(DoughRollingMachineState state) =>
        Log.Warning($"[DoughRollingMachineStateMachine] Already in state {state}");

    /// <summary>
    /// Both states are named, so the call that asked for the step can be traced from the line.
    /// </summary>
    public static void InvalidTransition(DoughRollingMachineState from, DoughRollingMachineState to) =>
        Log.Error($"[DoughRollingMachineStateMachine] Invalid transition: {from} -> {to}");

    public static void StateTransition(DoughRollingMachineState from, DoughRollingMachineState to) =>
        Log.Info($"[DoughRollingMachineStateMachine] State transition: {from} -> {to}");

    /// <summary>
    /// Idle is part of the text and not passed in, so the wording has to change with the state that
    /// a reset leads to.
    /// </summary>
    public static void StateReset(DoughRollingMachineState from) =>
        Log.Debug($"[DoughRollingMachineStateMachine] Reset from {from} to Idle");

    public static void StatesInitialized(int items) =>
        Log.Debug($"[DoughRollingStateManager] Initialized with {items} items");

    public static void PointerRegistered(int pointerId, string itemName) =>
        Log.Debug($"[DoughRollingStateManager] Pointer {pointerId} registered for item {itemName}");

    public static void PointerDragging(int pointerId) =>
        Log.Debug($"[DoughRollingStateManager] Pointer {pointerId} started dragging");

    public static void PointerUnregistered(int pointerId) =>
        Log.Debug($"[DoughRollingStateManager] Pointer {pointerId} unregistered");

    public static void PointersCleared() => Log.Debug("[DoughRollingStateManager] All pointer states cleared");

    public static void ItemProcessed(int remaining) =>
        Log.Debug($"[DoughRollingStateManager] Item processed. Remaining: {remaining}");

    public static void StatesCleanedUp() => Log.Debug("[DoughRollingStateManager] Cleaned up");

    public static void HintsInitialized() => Log.Debug("[DoughRollingHintController] Initialized");

    /// <summary>
    /// A count of 0 stands for an empty list and for no list at all.
    /// </summary>
    public static void HintTargetsSet(int items, bool hasDropSlot) =>
        Log.Debug($"[DoughRollingHintController] Hint targets set - Items: {items}, DropSlot: {hasDropSlot}");

    /// <summary>
    /// For a list that is null or empty; bottles that are there but no longer alive lead to
    /// NoValidItems.
    /// </summary>
    public static void NoDraggableItems() =>
        Log.Warning("[DoughRollingHintController] No draggable items found for hint");

    public static void NoValidItems() => Log.Warning("[DoughRollingHintController] No valid items for hint");

    /// <summary>
    /// The slot is checked after the bottles, so when both are missing only the bottles are
    /// reported.
    /// </summary>
    public static void DropSlotNullForHint() => Log.Warning("[DoughRollingHintController] Drop slot is null for hint");

    public static void DragHintCreated() => Log.Debug("[DoughRollingHintController] Drag hint created");

    /// <summary>
    /// The exception stops at this line and is not thrown on, which lets RestartDragHint leave the
    /// task unawaited.
    /// </summary>
    public static void DragHintFailed(Exception error) =>
        Log.Error("[DoughRollingHintController] Error creating drag hint: " + error.Message);

    /// <summary>
    /// Also written when there is no power button at all, since the lookup gives null in both
    /// cases.
    /// </summary>
    public static void NoButtonHintable() =>
        Log.Warning("[DoughRollingHintController] No HintableItem component found on power button");

    public static void ButtonHintCreated() => Log.Debug("[DoughRollingHintController] Button tap hint created");

    public static void ButtonHintFailed(Exception error) =>
        Log.Error("[DoughRollingHintController] Error creating button hint: " + error.Message);

    /// <summary>
    /// Comes from the controller's own DisableAllHints, even with no service present.
    /// CreateButtonHintAsync clears the hints through the service directly and so does not write
    /// it.
    /// </summary>
    public static void HintsDisabled() => Log.Debug("[DoughRollingHintController] All hints disabled");

    /// <summary>
    /// Follows HintsDisabled, as Cleanup turns the hints off before it lets go of the bottles and
    /// the slot.
    /// </summary>
    public static void HintsCleanedUp() => Log.Debug("[DoughRollingHintController] Cleaned up");

    // Fingers, the bottles' trips and the power button.
    public static void PointerDown(Vector2 position, int pointerId) =>
        Log.Debug(
            $"[DoughRollingInputHandler] >>> ProcessPointerDown called - Position: {position}, PointerId: {pointerId}"
        );

    public static void NoItemAt(Vector2 position) =>
        Log.Debug($"[DoughRollingInputHandler] No item at position {position}");

    public static void FoundItem(string itemName, bool canInteract) =>
        Log.Debug($"[DoughRollingInputHandler] Found item: {itemName}, CanInteract: {canInteract}");

    public static void InteractionStarted(string itemName) =>
        Log.Debug("[DoughRollingInputHandler] Interaction STARTED with " + itemName);

    /// <summary>
    /// For a bottle that was found under the finger but refused, unlike NoItemAt, where the finger
    /// met none.
    /// </summary>
    public static void RegistrationFailed(string itemName) =>
        Log.Debug("[DoughRollingInputHandler] Failed to register interaction for " + itemName);

    public static void PointerMove(Vector2 position, int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] >>> ProcessPointerMove - Position: {position}, PointerId: {pointerId}");

    /// <summary>
    /// Takes no values, as it belongs to the PointerMove line of the same finger; it tells that a
    /// held bottle was there to follow.
    /// </summary>
    public static void DragUpdateSent() => Log.Trace("[DoughRollingInputHandler] Drag update sent");

    public static void NoStateForPointer(int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] No valid state for pointer {pointerId}");

    public static void PointerUp(Vector2 position, int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] >>> ProcessPointerUp - Position: {position}, PointerId: {pointerId}");

    /// <summary>
    /// Tells only that the finger let go. Whether the bottle pours or hops home is settled in
    /// DoughRollingInteractionController.
    /// </summary>
    public static void InteractionEnded(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] Interaction ENDED for pointer {pointerId}");

    public static void NoStateOnRelease(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] No valid state for pointer {pointerId} on release");

    public static void InteractionControllerInitialized() =>
        Log.Debug("[DoughRollingInteractionController] Initialized");

    public static void DropSlotSet(bool hasSlot) =>
        Log.Debug($"[DoughRollingInteractionController] Drop slot set: {hasSlot}");

    /// <summary>
    /// HandleInteractionStarted returns right after this, so the bottle is not taken and no
    /// HeldItemStarted follows for that touch.
    /// </summary>
    public static void InteractionBlocked() =>
        Log.Debug("[DoughRollingInteractionController] Interaction blocked - dragging not enabled");

    public static void HeldItemStarted(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Interaction started: " + itemName);

    public static void DroppedOnSlot(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " dropped on slot");

    /// <summary>
    /// Stands in place of DroppedOnSlot when the finger lifted without a drag; both lead to the
    /// same trip.
    /// </summary>
    public static void Tapped(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " tapped");

    public static void PlacedInTarget(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " placed in target");

    public static void AllHeldForceReturned() =>
        Log.Debug("[DoughRollingInteractionController] All held items force returned");

    /// <summary>
    /// Comes after AllHeldForceReturned, because Cleanup sends the held bottles home before it
    /// drops its listeners and the slot.
    /// </summary>
    public static void InteractionControllerCleanedUp() => Log.Debug("[DoughRollingInteractionController] Cleaned up");

    public static void ReturningToOrigin(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Returning " + itemName + " to origin");

    public static void CannotAnimateNull() => Log.Warning("[DoughRollingAnimationController] Cannot animate null item");

    public static void AnimatedAndReturned(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Item " + itemName + " animated and returned to origin");

    /// <summary>
    /// The trips are started without being awaited, so this line may be the only trace of one that
    /// failed.
    /// </summary>
    public static void AnimationControllerFailed(Exception error) =>
        Log.Error("[DoughRollingAnimationController] Error animating item: " + error.Message);

    public static void ButtonMissing() => Log.Warning("[DoughRollingPowerButtonController] Power button not assigned!");

    public static void ButtonInitialized() => Log.Debug("[DoughRollingPowerButtonController] Initialized");

    public static void ButtonVisualUpdated(bool canPress) =>
        Log.Debug($"[DoughRollingPowerButtonController] Visual updated - CanPress: {canPress}");

    public static void ButtonNotActive() =>
        Log.Debug("[DoughRollingPowerButtonController] Button pressed but not active");

    /// <summary>
    /// Kept at information beside the rounds, since the press is what sets a rollout going.
    /// </summary>
    public static void ButtonPressed() => Log.Info("[DoughRollingPowerButtonController] Power button pressed!");

    public static void ButtonCleanedUp() => Log.Debug("[DoughRollingPowerButtonController] Cleaned up");
}

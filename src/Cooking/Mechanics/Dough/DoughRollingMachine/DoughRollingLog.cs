namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// What the dough-rolling machine writes to the log: its rounds and states as information, each touch for a trace, and
/// every missing piece as a warning.
/// </summary>
internal static class DoughRollingLog
{
    public static void MachineDataMissing() =>
        Log.Error("[DoughRollingMachine] DoughRollingMachineData is not assigned!");

    public static void NoBottlesToPour() =>
        Log.Warning("[DoughRollingMachine] There are no bottles to pour, so the machine ends at once");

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

    public static void IterationsInitialized(int total) =>
        Log.Debug($"[DoughRollingIterationController] Initialized with {total} iterations");

    public static void AllIterationsComplete() =>
        Log.Info("[DoughRollingIterationController] All iterations complete!");

    public static void StartingIteration(int number, int total) =>
        Log.Info($"[DoughRollingIterationController] Starting iteration {number} of {total}");

    public static void DoughDefaulted() =>
        Log.Debug("[DoughRollingIterationController] Set dough slots to default colors");

    public static void FallComplete(int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Fall animation complete for iteration {iteration}, ready for input"
        );

    public static void InputColorSet(string colorType, int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Input color set by dynamic color type: {colorType} for iteration: {iteration}"
        );

    public static void ColorTransferredToOutput(string? colorType, int iteration) =>
        Log.Info(
            $"[DoughRollingIterationController] Dynamic color type '{colorType}' transferred to output (iteration {iteration})"
        );

    public static void PlayingRolloutFor(int iteration) =>
        Log.Debug($"[DoughRollingIterationController] Playing Action animation for iteration {iteration}");

    public static void IterationEnded(int completed, int total) =>
        Log.Info($"[DoughRollingIterationController] Iteration ended. Completed: {completed}/{total}");

    public static void DelayedStartCancelled() =>
        Log.Debug("[DoughRollingIterationController] Delayed start cancelled");

    public static void IterationsReset() => Log.Debug("[DoughRollingIterationController] Reset");

    public static void IterationsCleanedUp() => Log.Debug("[DoughRollingIterationController] Cleaned up");

    public static void AlreadyInState(DoughRollingMachineState state) =>
        Log.Warning($"[DoughRollingMachineStateMachine] Already in state {state}");

    public static void InvalidTransition(DoughRollingMachineState from, DoughRollingMachineState to) =>
        Log.Error($"[DoughRollingMachineStateMachine] Invalid transition: {from} -> {to}");

    public static void StateTransition(DoughRollingMachineState from, DoughRollingMachineState to) =>
        Log.Info($"[DoughRollingMachineStateMachine] State transition: {from} -> {to}");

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

    public static void HintTargetsSet(int items, bool hasDropSlot) =>
        Log.Debug($"[DoughRollingHintController] Hint targets set - Items: {items}, DropSlot: {hasDropSlot}");

    public static void NoDraggableItems() =>
        Log.Warning("[DoughRollingHintController] No draggable items found for hint");

    public static void NoValidItems() => Log.Warning("[DoughRollingHintController] No valid items for hint");

    public static void DropSlotNullForHint() => Log.Warning("[DoughRollingHintController] Drop slot is null for hint");

    public static void DragHintCreated() => Log.Debug("[DoughRollingHintController] Drag hint created");

    public static void DragHintFailed(Exception error) =>
        Log.Error("[DoughRollingHintController] Error creating drag hint: " + error.Message);

    public static void NoButtonHintable() =>
        Log.Warning("[DoughRollingHintController] No HintableItem component found on power button");

    public static void ButtonHintCreated() => Log.Debug("[DoughRollingHintController] Button tap hint created");

    public static void ButtonHintFailed(Exception error) =>
        Log.Error("[DoughRollingHintController] Error creating button hint: " + error.Message);

    public static void HintsDisabled() => Log.Debug("[DoughRollingHintController] All hints disabled");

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

    public static void RegistrationFailed(string itemName) =>
        Log.Debug("[DoughRollingInputHandler] Failed to register interaction for " + itemName);

    public static void PointerMove(Vector2 position, int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] >>> ProcessPointerMove - Position: {position}, PointerId: {pointerId}");

    public static void DragUpdateSent() => Log.Trace("[DoughRollingInputHandler] Drag update sent");

    public static void NoStateForPointer(int pointerId) =>
        Log.Trace($"[DoughRollingInputHandler] No valid state for pointer {pointerId}");

    public static void PointerUp(Vector2 position, int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] >>> ProcessPointerUp - Position: {position}, PointerId: {pointerId}");

    public static void InteractionEnded(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] Interaction ENDED for pointer {pointerId}");

    public static void NoStateOnRelease(int pointerId) =>
        Log.Debug($"[DoughRollingInputHandler] No valid state for pointer {pointerId} on release");

    public static void InteractionControllerInitialized() =>
        Log.Debug("[DoughRollingInteractionController] Initialized");

    public static void DropSlotSet(bool hasSlot) =>
        Log.Debug($"[DoughRollingInteractionController] Drop slot set: {hasSlot}");

    public static void InteractionBlocked() =>
        Log.Debug("[DoughRollingInteractionController] Interaction blocked - dragging not enabled");

    public static void HeldItemStarted(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Interaction started: " + itemName);

    public static void DroppedOnSlot(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " dropped on slot");

    public static void Tapped(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " tapped");

    public static void InteractionAnimationFailed(Exception error) =>
        Log.Error("[DoughRollingInteractionController] Error animating item: " + error.Message);

    public static void PlacedInTarget(string itemName) =>
        Log.Debug("[DoughRollingInteractionController] Item " + itemName + " placed in target");

    public static void AllHeldForceReturned() =>
        Log.Debug("[DoughRollingInteractionController] All held items force returned");

    public static void InteractionControllerCleanedUp() => Log.Debug("[DoughRollingInteractionController] Cleaned up");

    public static void ReturningToOrigin(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Returning " + itemName + " to origin");

    public static void CannotAnimateNull() => Log.Warning("[DoughRollingAnimationController] Cannot animate null item");

    public static void AnimatedAndReturned(string itemName) =>
        Log.Debug("[DoughRollingAnimationController] Item " + itemName + " animated and returned to origin");

    public static void AnimationControllerFailed(Exception error) =>
        Log.Error("[DoughRollingAnimationController] Error animating item: " + error.Message);

    public static void ButtonMissing() => Log.Warning("[DoughRollingPowerButtonController] Power button not assigned!");

    public static void ButtonInitialized() => Log.Debug("[DoughRollingPowerButtonController] Initialized");

    public static void ButtonVisualUpdated(bool canPress) =>
        Log.Debug($"[DoughRollingPowerButtonController] Visual updated - CanPress: {canPress}");

    public static void ButtonNotActive() =>
        Log.Debug("[DoughRollingPowerButtonController] Button pressed but not active");

    public static void ButtonPressed() => Log.Info("[DoughRollingPowerButtonController] Power button pressed!");

    public static void ButtonCleanedUp() => Log.Debug("[DoughRollingPowerButtonController] Cleaned up");

    // The bottles, their factory, the drop slot and the machine's rig.
    public static void FactoryInitialized() => Log.Debug("[DoughRollingItemFactory] Initialized");

    public static void SlotPrefabMissing() => Log.Warning("[DoughRollingItemFactory] Slot prefab is not assigned!");

    public static void DropSlotCreated() => Log.Debug("[DoughRollingItemFactory] Drop slot created from prefab");

    public static void ItemPrefabMissing() =>
        Log.Error("[DoughRollingItemFactory] Draggable item prefab is not assigned!");

    public static void NoIngredients() => Log.Warning("[DoughRollingItemFactory] No ingredients provided");

    public static void ItemsCreated(int count) => Log.Info($"[DoughRollingItemFactory] Created {count} items");

    public static void IngredientNull() =>
        Log.Warning("[DoughRollingItemFactory] Cannot create item - ingredient is null");

    public static void ItemCreated(string name) => Log.Debug("[DoughRollingItemFactory] Created item: " + name);

    public static void FactoryCleanedUp() => Log.Debug("[DoughRollingItemFactory] Cleaned up");

    public static void ItemInitialized(string ingredient, Vector3 home, int colorSlots, string dropSlot) =>
        Log.Debug(
            $"[DoughRollingItem] Initialized: {ingredient} at {home} with {colorSlots} color slots, dropSlot: {dropSlot}"
        );

    public static void CannotMove() => Log.Warning("[DoughRollingItem] Cannot move - already moving or processed");

    public static void CannotJump() => Log.Warning("[DoughRollingItem] Cannot jump - already moving or processed");

    public static void CannotMoveBack() => Log.Warning("[DoughRollingItem] Cannot move back - already moving");

    public static void DonePropagated(Color color) =>
        Log.Debug($"[DoughRollingItem] Propagated 'done' event with color: {color}");

    public static void ReturningToInitialState(string name) =>
        Log.Debug("[DoughRollingItem] Returning " + name + " to initial state");

    public static void ReadyAgain(string name) =>
        Log.Debug("[DoughRollingItem] " + name + " returned to initial state and ready for interaction");

    public static void ForceMovingBack(string name) =>
        Log.Debug("[DoughRollingItem] Force moving " + name + " back to initial position");

    public static void ViewIngredientMissing() => Log.Error("[DoughRollingItemView] Ingredient is null");

    public static void NoAnimationData(string ingredient) =>
        Log.Warning("[DoughRollingItemView] No AnimationData for ingredient: " + ingredient);

    public static void AttachmentSet(string subKey) =>
        Log.Debug("[DoughRollingItemView] Set attachment '" + subKey + "' on 'item' slot");

    public static void AttachmentMissing(string subKey) =>
        Log.Warning("[DoughRollingItemView] Attachment '" + subKey + "' not found for 'item' slot");

    public static void ItemSlotMissing() => Log.Warning("[DoughRollingItemView] 'item' slot not found in skeleton");

    public static void BottleMappingApplied(string colorType, int entries) =>
        Log.Debug($"[DoughRollingItemView] Applied colors from BottleColorMappings for '{colorType}': {entries} slots");

    public static void GradientFallback(Color color, string slots) =>
        Log.Debug($"[DoughRollingItemView] Got color from gradient (fallback): {color}, slots: {slots}");

    public static void NoBottleColor(string ingredient) =>
        Log.Warning("[DoughRollingItemView] Ingredient '" + ingredient + "' has no color mapping or Gradient set!");

    public static void ViewInitialized(string ingredient, int colorSlots, Color color) =>
        Log.Debug(
            $"[DoughRollingItemView] Initialized for ingredient: {ingredient} with {colorSlots} color slots, color: {color}"
        );

    public static void DropAttachmentStored(string attachment) =>
        Log.Debug("[DoughRollingItemView] Stored drop slot attachment: " + attachment);

    public static void ColliderSkeletonMissing() =>
        Log.Warning("[DoughRollingItemView] Cannot update collider - skeleton not initialized");

    public static void NoCollider() => Log.Warning("[DoughRollingItemView] No collider found on the item");

    public static void NoAttachmentsForBounds() =>
        Log.Warning("[DoughRollingItemView] No attachments found to calculate bounds");

    public static void BoxColliderUpdated(Vector2 size, Vector2 offset) =>
        Log.Debug($"[DoughRollingItemView] Collider updated - Size: {size}, Offset: {offset}");

    public static void CircleColliderUpdated(float radius, Vector2 offset) =>
        Log.Debug($"[DoughRollingItemView] Collider updated - Radius: {radius}, Offset: {offset}");

    public static void ColorSkeletonMissing() =>
        Log.Warning("[DoughRollingItemView] Cannot apply color - skeleton not initialized");

    public static void SlotNameEmpty() => Log.Warning("[DoughRollingItemView] Slot name is null or empty");

    public static void SlotMissing(string slot) =>
        Log.Warning("[DoughRollingItemView] Slot '" + slot + "' not found in skeleton");

    public static void ColorApplied(Color color, string slot) =>
        Log.Debug($"[DoughRollingItemView] Applied color {color} to slot '{slot}'");

    public static void DropSlotColored(Color color, string slot) =>
        Log.Debug($"[DoughRollingItemView] Applied color {color} to drop slot '{slot}'");

    public static void DropSlotShown(string slot) =>
        Log.Debug("[DoughRollingItemView] Drop slot '" + slot + "' attachment restored and color applied");

    public static void DropSlotHidden(string slot) =>
        Log.Debug("[DoughRollingItemView] Drop slot '" + slot + "' attachment nulled (hidden)");

    public static void PlayingIdle() => Log.Debug("[DoughRollingItemView] Playing idle animation");

    public static void PlayingAction(string animation) =>
        Log.Debug("[DoughRollingItemView] Playing action animation: " + animation);

    public static void ActionNotAssigned() => Log.Warning("[DoughRollingItemView] Action animation not assigned");

    public static void CannotPlay() =>
        Log.Warning("[DoughRollingItemView] Cannot play animation - skeleton not initialized");

    public static void FailedToPlay() => Log.Warning("[DoughRollingItemView] Failed to play animation");

    public static void DoneReceived(Color color) =>
        Log.Debug($"[DoughRollingItemView] 'done' event received - drop slot turned off, color event fired: {color}");

    public static void PlayingByName(string name) =>
        Log.Debug("[DoughRollingItemView] Playing animation by name: " + name);

    public static void AnimationNameEmpty() => Log.Warning("[DoughRollingItemView] Animation name is null or empty");

    public static void AnimationNotFound(string name) =>
        Log.Warning("[DoughRollingItemView] Animation '" + name + "' not found");

    public static void DraggingState(bool isDragging) =>
        Log.Debug($"[DoughRollingItemView] Dragging state: {isDragging}");

    public static void ItemPlaced() => Log.Debug("[DoughRollingItemView] Item placed in target");

    public static void DropSlotState(string slot, string? attachment, bool isVisible) =>
        Log.Debug(
            $"[DEBUG] Drop slot '{slot}' is {(attachment is null ? "INACTIVE" : "ACTIVE")} (attachment: {attachment ?? "null"}, tracking: {isVisible})"
        );

    public static void CannotCheckDropSlot() =>
        Log.Debug("[DEBUG] Cannot check drop slot - skeleton not valid or drop slot name is empty");

    public static void DropSlotNotFound(string slot) =>
        Log.Debug("[DEBUG] Drop slot '" + slot + "' NOT FOUND in skeleton");

    public static void SlotColliderMissing() => Log.Warning("[DoughRollingSlotView] Collider is null");

    public static void SlotHighlight(bool highlighted) => Log.Trace($"[DoughRollingSlotView] Highlight: {highlighted}");

    public static void PlacedInSlot() => Log.Debug("[DoughRollingSlotView] Item placed in slot");

    public static void MachineViewInitialized() => Log.Debug("[RollingMachineView] Initialized with machine data");

    public static void PlayingRoundAnimation(string kind, int iteration, string animation) =>
        Log.Debug(
            kind switch
            {
                "Fall" =>
                    $"[RollingMachineView] Playing Fall animation for iteration {iteration} on track {iteration}: {animation}",
                "Action" =>
                    $"[RollingMachineView] Playing Action animation for iteration {iteration} on track {iteration}: {animation}",
                _ =>
                    $"[RollingMachineView] Playing Idle animation for iteration {iteration} on track {iteration}: {animation}",
            }
        );

    public static void NoRoundAnimation(string kind, int iteration) =>
        Log.Warning(
            kind switch
            {
                "Fall" => $"[RollingMachineView] No Fall animation found for iteration {iteration}",
                "Action" => $"[RollingMachineView] No Action animation found for iteration {iteration}",
                _ => $"[RollingMachineView] No Idle animation found for iteration {iteration}",
            }
        );

    public static void PlayingFinal(string animation) =>
        Log.Debug("[RollingMachineView] Playing Final animation on track 0: " + animation);

    public static void NoFinalAnimation() => Log.Warning("[RollingMachineView] No Final animation assigned");

    public static void MachineSkeletonMissing() =>
        Log.Warning("[RollingMachineView] Cannot play animation - skeleton not initialized");

    public static void AnimationReferenceMissing() => Log.Warning("[RollingMachineView] Animation reference is null");

    public static void FailedToPlayOnTrack(int track) =>
        Log.Warning($"[RollingMachineView] Failed to play animation on track {track}");

    public static void InputSlotsDefaulted() =>
        Log.Debug("[RollingMachineView] Set input slot colors from default mapping");

    public static void NoRoundMapping(int iteration, string? colorType) =>
        Log.Warning($"[RollingMachineView] No mapping found for iteration {iteration}, color type: {colorType}");

    public static void FadeStarting(string? colorType, int iteration) =>
        Log.Debug($"[RollingMachineView] Starting color fade for color type: {colorType}, iteration: {iteration}");

    public static void FadeCompleted(int slots) =>
        Log.Debug($"[RollingMachineView] Color fade completed for {slots} slots");

    public static void FadeCancelled() =>
        Log.Debug("[RollingMachineView] Color fade cancelled, applied target colors immediately");

    public static void TransferredToOutput(int iteration, string? colorType) =>
        Log.Debug(
            $"[RollingMachineView] Transferred colors to output for iteration {iteration}, color type: {colorType}"
        );

    public static void NoPancakeMapping(int iteration, string? colorType) =>
        Log.Warning(
            $"[RollingMachineView] No pancake mapping found for iteration {iteration}, color type: {colorType}"
        );

    public static void AllInputSlotsSet(Color color) =>
        Log.Debug($"[RollingMachineView] Set all input slots to color: {color}");

    public static void AllSlotsReset() => Log.Debug("[RollingMachineView] Reset all slot colors");
}

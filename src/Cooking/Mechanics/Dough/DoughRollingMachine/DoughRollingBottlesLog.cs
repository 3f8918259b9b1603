/*
 * Formats the messages of the rolling machine's bottles and rig, one method to a message, and
 * passes each to Log at a fixed level. The class keeps no state and returns nothing, so a call
 * changes nothing in the game and the caller has to handle the logged condition itself. The
 * bracketed prefix is typed into each text and tells which part is speaking, so it must be changed
 * by hand if a message moves to another part. Values are written as they are given, without
 * checks.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the bottles, their factory, the drop slot and the machine's rig write to the log.</summary>
internal static class DoughRollingBottlesLog
{
    public static void FactoryInitialized() => Log.Debug("[DoughRollingItemFactory] Initialized");

    /// <summary>
    /// A missing slot prefab is only a warning, while a missing item prefab, below, is an error; a
    /// filter set to errors shows just the second.
    /// </summary>
    public static void SlotPrefabMissing() => Log.Warning("[DoughRollingItemFactory] Slot prefab is not assigned!");

    public static void DropSlotCreated() => Log.Debug("[DoughRollingItemFactory] Drop slot created from prefab");

    public static void ItemPrefabMissing() =>
        Log.Error("[DoughRollingItemFactory] Draggable item prefab is not assigned!");

    public static void NoIngredients() => Log.Warning("[DoughRollingItemFactory] No ingredients provided");

    /// <summary>
    /// The one message here at Info level, so it still shows when debug lines are filtered out. A
    /// count of 0 is written like any other, as "Created 0 items".
    /// </summary>
    public static void ItemsCreated(int count) => Log.Info($"[DoughRollingItemFactory] Created {count} items");

    public static void IngredientNull() =>
        Log.Warning("[DoughRollingItemFactory] Cannot create item - ingredient is null");

    /// <summary>
    /// The name is joined with +, which treats null as empty text, so a nameless item gives a line
    /// that ends after the colon and does not throw.
    /// </summary>
    public static void ItemCreated(string name) => Log.Debug("[DoughRollingItemFactory] Created item: " + name);

    public static void FactoryCleanedUp() => Log.Debug("[DoughRollingItemFactory] Cleaned up");

    public static void ItemInitialized(string ingredient, Vector3 home, int colorSlots, string dropSlot) =>
        Log.Debug(
            $"[DoughRollingItem] Initialized: {ingredient} at {home} with {colorSlots} color slots, dropSlot: {dropSlot}"
        );

    /// <summary>
    /// One text covers two causes, a bottle under way and one already processed, and it names no
    /// bottle. To tell them apart, read the lines logged just before it.
    /// </summary>
    public static void CannotMove() => Log.Warning("[DoughRollingItem] Cannot move - already moving or processed");

    public static void CannotJump() => Log.Warning("[DoughRollingItem] Cannot jump - already moving or processed");

    /// <summary>
    /// Unlike the two refusals above, this one gives movement as its only cause; a processed bottle
    /// is not mentioned.
    /// </summary>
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

    /// <summary>
    /// The slot name 'item' is part of the text and not an argument, here and in the next two
    /// messages, so renaming the slot in the skeleton means editing all three.
    /// </summary>
    public static void AttachmentSet(string subKey) =>
        Log.Debug("[DoughRollingItemView] Set attachment '" + subKey + "' on 'item' slot");

    public static void AttachmentMissing(string subKey) =>
        Log.Warning("[DoughRollingItemView] Attachment '" + subKey + "' not found for 'item' slot");

    public static void ItemSlotMissing() => Log.Warning("[DoughRollingItemView] 'item' slot not found in skeleton");

    public static void BottleMappingApplied(string colorType, int entries) =>
        Log.Debug($"[DoughRollingItemView] Applied colors from BottleColorMappings for '{colorType}': {entries} slots");

    /// <summary>
    /// Marks a colour that came from the gradient, where the message above reports one from the
    /// mappings. The slots arrive as one ready-made string, so this line lists names where the
    /// other gives a count.
    /// </summary>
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

    /// <summary>
    /// The box and circle messages open with the same words; "Size" or "Radius" is what tells in
    /// the log which kind of collider was fitted.
    /// </summary>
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

    /// <summary>
    /// Differs from the message above only by the words "drop slot", so a search for "Applied
    /// color" finds both.
    /// </summary>
    public static void DropSlotColored(Color color, string slot) =>
        Log.Debug($"[DoughRollingItemView] Applied color {color} to drop slot '{slot}'");

    public static void DropSlotShown(string slot) =>
        Log.Debug("[DoughRollingItemView] Drop slot '" + slot + "' attachment restored and color applied");

    /// <summary>
    /// Counterpart of DropSlotShown. Searching for "Drop slot" with the slot's name brings up both,
    /// and so the order in which it was shown and hidden.
    /// </summary>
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

    /// <summary>
    /// ACTIVE or INACTIVE follows the attachment alone, and isVisible is printed beside it, so a
    /// mismatch between the two can be seen. For slot "drop", a null attachment and true, the line
    /// reads "Drop slot 'drop' is INACTIVE (attachment: null, tracking: True)". An empty attachment
    /// name counts as ACTIVE.
    /// </summary>
    public static void DropSlotState(string slot, string? attachment, bool isVisible) =>
        Log.Debug(
            $"[DEBUG] Drop slot '{slot}' is {(attachment is null ? "INACTIVE" : "ACTIVE")} (attachment: {attachment ?? "null"}, tracking: {isVisible})"
        );

    /// <summary>
    /// This message and the next carry the prefix [DEBUG] in place of a class name, like
    /// DropSlotState, so a search by class prefix misses all three.
    /// </summary>
    public static void CannotCheckDropSlot() =>
        Log.Debug("[DEBUG] Cannot check drop slot - skeleton not valid or drop slot name is empty");

    public static void DropSlotNotFound(string slot) =>
        Log.Debug("[DEBUG] Drop slot '" + slot + "' NOT FOUND in skeleton");

    public static void SlotColliderMissing() => Log.Warning("[DoughRollingSlotView] Collider is null");

    /// <summary>
    /// The only message here at Trace level, below Debug, so it needs the most detailed log setting
    /// to be seen.
    /// </summary>
    public static void SlotHighlight(bool highlighted) => Log.Trace($"[DoughRollingSlotView] Highlight: {highlighted}");

    public static void PlacedInSlot() => Log.Debug("[DoughRollingSlotView] Item placed in slot");

    public static void MachineViewInitialized() => Log.Debug("[RollingMachineView] Initialized with machine data");

    /// <summary>
    /// The match on kind is exact and case-sensitive, and whatever is not "Fall" or "Action" is
    /// reported as Idle, even "fall". The iteration is printed as the track too: 2 gives "for
    /// iteration 2 on track 2". The text is therefore true only if the caller plays each round on
    /// the track of the same number.
    /// </summary>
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

    /// <summary>
    /// Uses the same three-way choice as PlayingRoundAnimation, so a new kind has to be added to
    /// both or it will be logged as Idle.
    /// </summary>
    public static void NoRoundAnimation(string kind, int iteration) =>
        Log.Warning(
            kind switch
            {
                "Fall" => $"[RollingMachineView] No Fall animation found for iteration {iteration}",
                "Action" => $"[RollingMachineView] No Action animation found for iteration {iteration}",
                _ => $"[RollingMachineView] No Idle animation found for iteration {iteration}",
            }
        );

    /// <summary>
    /// Track 0 is fixed in the text, so the line would mislead if the final animation were played
    /// on another track.
    /// </summary>
    public static void PlayingFinal(string animation) =>
        Log.Debug("[RollingMachineView] Playing Final animation on track 0: " + animation);

    public static void NoFinalAnimation() => Log.Warning("[RollingMachineView] No Final animation assigned");

    public static void MachineSkeletonMissing() =>
        Log.Warning("[RollingMachineView] Cannot play animation - skeleton not initialized");

    public static void AnimationReferenceMissing() => Log.Warning("[RollingMachineView] Animation reference is null");

    /// <summary>
    /// Gives the track but not the animation; the name has to be taken from the "Playing" line
    /// before it.
    /// </summary>
    public static void FailedToPlayOnTrack(int track) =>
        Log.Warning($"[RollingMachineView] Failed to play animation on track {track}");

    public static void InputSlotsDefaulted() =>
        Log.Debug("[RollingMachineView] Set input slot colors from default mapping");

    /// <summary>
    /// A null colour type is written as nothing, so the line then ends right after "color type: ".
    /// The same holds for the other messages below that take a nullable colour type.
    /// </summary>
    public static void NoRoundMapping(int iteration, string? colorType) =>
        Log.Warning($"[RollingMachineView] No mapping found for iteration {iteration}, color type: {colorType}");

    public static void FadeStarting(string? colorType, int iteration) =>
        Log.Debug($"[RollingMachineView] Starting color fade for color type: {colorType}, iteration: {iteration}");

    /// <summary>
    /// A fade that starts can be followed by this line or by FadeCancelled. Only this one gives a
    /// slot count, and neither repeats the colour type or iteration, which stand in FadeStarting.
    /// </summary>
    public static void FadeCompleted(int slots) =>
        Log.Debug($"[RollingMachineView] Color fade completed for {slots} slots");

    public static void FadeCancelled() =>
        Log.Debug("[RollingMachineView] Color fade cancelled, applied target colors immediately");

    public static void TransferredToOutput(int iteration, string? colorType) =>
        Log.Debug(
            $"[RollingMachineView] Transferred colors to output for iteration {iteration}, color type: {colorType}"
        );

    /// <summary>
    /// Says "pancake mapping" where NoRoundMapping says just "mapping", which is how the two are
    /// told apart when iteration and colour type are the same.
    /// </summary>
    public static void NoPancakeMapping(int iteration, string? colorType) =>
        Log.Warning(
            $"[RollingMachineView] No pancake mapping found for iteration {iteration}, color type: {colorType}"
        );

    public static void AllInputSlotsSet(Color color) =>
        Log.Debug($"[RollingMachineView] Set all input slots to color: {color}");

    public static void AllSlotsReset() => Log.Debug("[RollingMachineView] Reset all slot colors");
}

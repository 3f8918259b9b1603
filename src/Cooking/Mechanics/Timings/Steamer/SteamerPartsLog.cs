/*
 * Holds the log wording for the steamer's parts, with the bracketed prefix naming the part that
 * speaks. The parts call in at the point where something is missing, starts, ends or is skipped,
 * and the methods only format their arguments and pass them to Log. Missing pieces are mostly
 * warnings, while a bar template without its component and a failed hint setup are errors. Several
 * messages differ only in prefix or in one word, so a change of wording can make two sources look
 * alike in the log.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the steamer's lid, button, bar, steam, hints, basket, dumplings and pictures write to the log.</summary>
internal static class SteamerPartsLog
{
    /// <summary>
    /// Written when the array itself is null, before any search. An empty array is not null, so it
    /// goes on to the lookup by id instead.
    /// </summary>
    public static void NoShapeMappings() => Log.Warning("[SteamerMechanicData] ShapeMappings is null");

    /// <summary>
    /// FindShape returns null after this line, and the sprite getters then leave without a second
    /// warning about the picture. A null id is joined as empty text, so the message simply ends
    /// after the word shape.
    /// </summary>
    public static void NoShapeMapping(string? shapeId) =>
        Log.Warning("[SteamerMechanicData] No mapping found for shape " + shapeId);

    /// <summary>
    /// The shape was found, but its mapping gave no picture. A colour without an entry and an entry
    /// without a raw sprite both end up here, since the lookup yields null for either.
    /// </summary>
    public static void NoRawSprite(string? shapeId, string? colorTypeId) =>
        Log.Warning("[SteamerMechanicData] No raw sprite found for shape " + shapeId + ", color " + colorTypeId);

    /// <summary>
    /// Reached in the same way as NoRawSprite, but from GetCookedSprite, so a colour can pass one
    /// lookup and still be reported by the other.
    /// </summary>
    public static void NoCookedSprite(string? shapeId, string? colorTypeId) =>
        Log.Warning("[SteamerMechanicData] No cooked sprite found for shape " + shapeId + ", color " + colorTypeId);

    public static void DumplingInitialized(string shapeId, string colorTypeId) =>
        Log.Debug("[SteamerDumpling] Initialized - Shape: " + shapeId + ", Color: " + colorTypeId);

    public static void NoRawSpriteFor(string name) => Log.Warning("[SteamerDumpling] Raw sprite is null for " + name);

    /// <summary>
    /// One message stands for two causes, a missing renderer or a missing cooked sprite, and does
    /// not tell which of them it was.
    /// </summary>
    public static void CannotCook(string name) =>
        Log.Warning("[SteamerDumpling] Cannot set cooked state - sprite renderer or cooked sprite is null for " + name);

    public static void DumplingCooked(string name) => Log.Debug("[SteamerDumpling] Set to cooked state: " + name);

    /// <summary>
    /// The word in brackets is all that separates this line from DumplingCooked, so keep it when
    /// rewording.
    /// </summary>
    public static void DumplingCookedAsync(string name) =>
        Log.Debug("[SteamerDumpling] Set to cooked state (async): " + name);

    public static void NoDumplingTemplate() =>
        Log.Warning("[SteamerDumplingManager] DumplingItemTemplate is not assigned!");

    /// <summary>
    /// The index is printed as passed, without adding one: index 0 gives "Created dumpling 0".
    /// </summary>
    public static void DumplingCreated(int index, Vector3 position, string shapeId, string colorTypeId) =>
        Log.Debug(
            $"[SteamerDumplingManager] Created dumpling {index} at {position} - Shape: {shapeId}, Color: {colorTypeId}"
        );

    public static void DumplingsCreated(int count) => Log.Info($"[SteamerDumplingManager] Created {count} dumplings");

    public static void AllCooked() => Log.Info("[SteamerDumplingManager] All dumplings set to cooked state");

    public static void AllCookedAsync() =>
        Log.Info("[SteamerDumplingManager] All dumplings set to cooked state (async)");

    /// <summary>
    /// Close in wording to NoLidSteamTemplate; the prefix shows that the dumplings' manager is
    /// speaking and not the effects controller.
    /// </summary>
    public static void NoDumplingSteamTemplate() =>
        Log.Warning("[SteamerDumplingManager] Steam VFX template is not assigned!");

    public static void SteamShown(int count) =>
        Log.Debug($"[SteamerDumplingManager] Showed steam on {count} dumplings");

    /// <summary>
    /// Debug only, because fading and scaling are both off by default in SteamerMechanicData, which
    /// makes a skipped hide an ordinary outcome.
    /// </summary>
    public static void HideSkipped() =>
        Log.Debug("[SteamerDumplingManager] HideDumplings called but both fade and scale are false, skipping");

    /// <summary>
    /// The flags tell which effects ran: fading without scaling reads "(fade: True, scale: False)".
    /// </summary>
    public static void Hidden(bool fade, bool scale) =>
        Log.Debug($"[SteamerDumplingManager] Dumplings hidden (fade: {fade}, scale: {scale})");

    public static void ShowSkipped() =>
        Log.Debug("[SteamerDumplingManager] ShowDumplings called but both fade and scale are false, skipping");

    public static void Shown(bool fade, bool scale) =>
        Log.Debug($"[SteamerDumplingManager] Dumplings shown (fade: {fade}, scale: {scale})");

    public static void DumplingsCleanedUp() => Log.Debug("[SteamerDumplingManager] Cleaned up");

    public static void NoLid() => Log.Warning("[SteamerLidController] Lid object not found!");

    public static void LidInitialized(Vector3 position) =>
        Log.Debug($"[SteamerLidController] Initialized at position: {position}");

    public static void DraggingEnabled() => Log.Debug("[SteamerLidController] Dragging enabled");

    public static void DraggingDisabled() => Log.Debug("[SteamerLidController] Dragging disabled");

    public static void LidTouched() => Log.Debug("[SteamerLidController] Lid interaction started");

    public static void DragConfirmed() => Log.Debug("[SteamerLidController] Drag confirmed");

    /// <summary>
    /// Shares its ending with DragPlacing; the word in capitals is what shows whether a tap or a
    /// drag brought the lid over.
    /// </summary>
    public static void TapPlacing() => Log.Debug("[SteamerLidController] TAP detected - placing lid on steamer");

    public static void DragPlacing() => Log.Debug("[SteamerLidController] DRAG to slot - placing lid on steamer");

    public static void LidSnapStarted() => Log.Debug("[SteamerLidController] Lid snap started");

    public static void LidPlaced() => Log.Info("[SteamerLidController] Lid placed on steamer");

    public static void LidReturned() => Log.Debug("[SteamerLidController] Lid returned to original position");

    public static void CookingAnimationsStarted() => Log.Debug("[SteamerLidController] Cooking animations started");

    public static void CookingAnimationsStopped() => Log.Debug("[SteamerLidController] Cooking animations stopped");

    public static void LidLifted() => Log.Info("[SteamerLidController] Lid lifted");

    public static void LidCleanedUp() => Log.Debug("[SteamerLidController] Cleaned up");

    public static void NoButton() => Log.Warning("[SteamerButtonController] Button is null!");

    public static void ButtonInitialized() => Log.Debug("[SteamerButtonController] Initialized");

    public static void ButtonClicked() => Log.Debug("[SteamerButtonController] Button clicked");

    /// <summary>
    /// The inner brackets around the choice of ON or OFF are required, because a bare colon inside
    /// the braces would start a format string. On but locked reads "ON, Interactable: False".
    /// </summary>
    public static void ButtonVisualState(bool isOn, bool isInteractable) =>
        Log.Debug(
            $"[SteamerButtonController] Visual state set to: {(isOn ? "ON" : "OFF")}, Interactable: {isInteractable}"
        );

    /// <summary>
    /// The unit is part of the text, so pass seconds: a value of 1 reads "1s".
    /// </summary>
    public static void TestActivation(float seconds) =>
        Log.Debug($"[SteamerButtonController] Test activation for {seconds}s");

    public static void ButtonEnabled() => Log.Debug("[SteamerButtonController] Button enabled");

    public static void ButtonDisabled() => Log.Debug("[SteamerButtonController] Button disabled");

    public static void ButtonCleanedUp() => Log.Debug("[SteamerButtonController] Cleaned up");

    /// <summary>
    /// After this warning the progress controller holds no bar, so its Show and FadeOut return at
    /// once and no bar can report the end of cooking.
    /// </summary>
    public static void NoBarTemplate() =>
        Log.Warning("[SteamerProgressController] Progress bar template is not assigned!");

    /// <summary>
    /// An error, unlike the missing template: a template was given, but its node lacks the
    /// component the controller drives. The controller keeps no bar in this case either.
    /// </summary>
    public static void BarTemplateLacksBar() =>
        Log.Error("[SteamerProgressController] TimeProgressBar component not found on progress bar template!");

    public static void BarInitialized() => Log.Debug("[SteamerProgressController] Initialized");

    /// <summary>
    /// Comes from the end of the slide into view, not from the call to Show, so it appears about
    /// half a second after that call.
    /// </summary>
    public static void BarShown() => Log.Info("[SteamerProgressController] Progress bar shown and activated");

    public static void BarFadedOut() => Log.Debug("[SteamerProgressController] Progress bar faded out");

    /// <summary>
    /// Written before OnCookingFinished is raised, so it stands ahead of whatever the listeners
    /// log.
    /// </summary>
    public static void BarFinished() => Log.Info("[SteamerProgressController] Progress finished");

    public static void BarCleanedUp() => Log.Debug("[SteamerProgressController] Cleaned up");

    public static void NoLidSteamTemplate() => Log.Warning("[SteamerVFXController] Steam VFX template is null!");

    public static void LidSteamShown() => Log.Debug("[SteamerVFXController] Lid steam VFX shown");

    /// <summary>
    /// Also appears just before LidSteamShown, because showing the steam first hides the old one,
    /// even when there was none.
    /// </summary>
    public static void LidSteamHidden() => Log.Debug("[SteamerVFXController] Lid steam VFX hidden");

    /// <summary>
    /// Either piece may be the missing one; the message does not say which.
    /// </summary>
    public static void NoDumplingSteamPieces() =>
        Log.Warning("[SteamerVFXController] Steam VFX template or dumpling is null!");

    public static void DumplingSteamShown(string name) =>
        Log.Debug("[SteamerVFXController] Dumpling steam VFX shown on " + name);

    /// <summary>
    /// Written even if no dumpling had steam, as the list is cleared without a look at its length.
    /// </summary>
    public static void AllDumplingSteamHidden() => Log.Debug("[SteamerVFXController] All dumpling steam VFX hidden");

    public static void VFXCleanedUp() => Log.Debug("[SteamerVFXController] Cleaned up");

    public static void NoLidOrSlotForHint() =>
        Log.Warning("[SteamerHintController] Lid or slot is null, cannot setup hint");

    public static void NoButtonForHint() => Log.Warning("[SteamerHintController] Button is null, cannot setup hint");

    public static void LidHintReady() => Log.Debug("[SteamerHintController] Lid drag hint setup complete");

    public static void ButtonHintReady() => Log.Debug("[SteamerHintController] Button tap hint setup complete");

    /// <summary>
    /// A cancelled setup is logged at debug, apart from LidHintFailed, which is an error and
    /// carries a message.
    /// </summary>
    public static void LidHintCancelled() => Log.Debug("[SteamerHintController] Lid drag hint setup cancelled");

    public static void ButtonHintCancelled() => Log.Debug("[SteamerHintController] Button hint setup cancelled");

    /// <summary>
    /// Receives only a text, so an exception's type and stack trace are not in the line unless the
    /// caller puts them there.
    /// </summary>
    public static void LidHintFailed(string message) =>
        Log.Error("[SteamerHintController] Error setting up lid hint: " + message);

    public static void ButtonHintFailed(string message) =>
        Log.Error("[SteamerHintController] Error setting up button hint: " + message);

    public static void HintsDisabled() => Log.Debug("[SteamerHintController] All hints disabled");

    public static void HintsCleanedUp() => Log.Debug("[SteamerHintController] Cleaned up");

    /// <summary>
    /// Comes from starting the glow only; stopping or waking without the sprite passes silently.
    /// </summary>
    public static void NoWarmSprite() => Log.Warning("[SteamerPod] Warm sprite view is not assigned!");

    public static void WarmAlreadyRunning() => Log.Debug("[SteamerPod] Animation already running");

    public static void WarmStarted() => Log.Debug("[SteamerPod] Warm animation started");

    /// <summary>
    /// Marks a real stop: when no glow is running, StopWarmAnimation returns before reaching this.
    /// </summary>
    public static void WarmStopped() => Log.Debug("[SteamerPod] Warm animation stopped");
}

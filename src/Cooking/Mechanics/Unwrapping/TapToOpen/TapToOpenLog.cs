/*
 * Words the unwrapping step's log lines in one place, so callers pass only values. Each method
 * writes one line and returns nothing; the class holds no state and needs no order of calls. A
 * fallback that a message speaks of is therefore the caller's work, and must be changed there
 * together with the text. The tag in square brackets tells the flow, config, view, hint controller
 * and form hint apart.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// What the unwrapping writes to the log, its view, config and hints included: milestones as information, each tap
/// and each turn of the hints for a trace, and what is missing as warnings.
/// </summary>
internal static class TapToOpenLog
{
    public static void Init(MechanicType type) => Log.Info($"[TapToOpen] Init — type: {type}");

    public static void SkeletonInstantiated(Node template) =>
        Log.Debug($"[TapToOpen] Skeleton instantiated from '{template.Name}'");

    public static void NoSkeletonTemplate() =>
        Log.Warning("[TapToOpen] The record has no skeleton template (SkeletonPrefab)");

    public static void NoSessionData() => Log.Debug("[TapToOpen] No session data — skipping holder/skin/color setup.");

    /// <summary>
    /// Not a warning, unlike a missing template: None is a valid choice of holder.
    /// </summary>
    public static void NoHolder() => Log.Debug("[TapToOpen] IceCreamHolder is None — no holder instantiated");

    public static void HolderInstantiated(IceCreamHolder holder) =>
        Log.Debug($"[TapToOpen] Holder instantiated: {holder}");

    public static void SkinSet(IceCreamForm form, string skin) =>
        Log.Debug($"[TapToOpen] Skin set for IceCreamForm: {form} → '{skin}'");

    /// <summary>
    /// The count is printed as the caller gives it. The view's ColorSlots returns none and skips
    /// unknown slots, so its own lines for each slot tell what was really tinted.
    /// </summary>
    public static void SlotsColored(int count, IceCreamForm form) =>
        Log.Debug($"[TapToOpen] Colored {count} slots for form: {form}");

    public static void NothingToTap() =>
        Log.Warning("[TapToOpen] There is no collider to tap (targetCollider) — ending the step");

    public static void FlowCancelled() => Log.Debug("[TapToOpen] Flow cancelled (object destroyed or skipped)");

    public static void IntroComplete() => Log.Debug("[TapToOpen] Intro complete");

    public static void FormTapSoundMissing(int step) =>
        Log.Warning($"[TapToOpen] FormTapSounds missing for step {step}");

    /// <summary>
    /// Both numbers are printed as given, with no offset: 1 and 3 read "Step 1/3 complete".
    /// </summary>
    public static void StepComplete(int step, int total) => Log.Info($"[TapToOpen] Step {step}/{total} complete");

    public static void Finished() => Log.Info("[TapToOpen] All steps finished — invoking ending");

    public static void TapReceived(Vector2 position) => Log.Debug($"[TapToOpen] Tap received at {position}");

    public static void NoSnapshooter() => Log.Warning("[TapToOpen] No Snapshooter component — cannot take snapshot.");

    public static void NoSkeletonToSnapshot() =>
        Log.Warning("[TapToOpen] The skeleton instance is missing — cannot take snapshot.");

    public static void SnapshotTaken() => Log.Debug("[TapToOpen] Result snapshot taken");

    public static void EndToCook() => Log.Debug("[TapToOpen] EndToCook");

    public static void NoSkinMapping(IceCreamForm form) =>
        Log.Warning($"[TapToOpenConfig] No skin mapping found for IceCreamForm: {form}. Falling back to enum name.");

    public static void NoSlotMapping(IceCreamForm form) =>
        Log.Warning($"[TapToOpenConfig] No slot mapping found for IceCreamForm: {form}");

    /// <summary>
    /// The view passes "skeleton" or "holder". The ending fits both, since a holder's rig could
    /// have replaced the driven one, and without a template that one stays.
    /// </summary>
    public static void NoTemplate(string what) =>
        Log.Warning($"[TapToOpenView] No {what} template — the skeleton is kept.");

    public static void SkeletonFound(string name) => Log.Debug($"[TapToOpenView] Skeleton found on '{name}'");

    public static void NoSkeletonOnInstance(string name) =>
        Log.Warning($"[TapToOpenView] No skeleton on '{name}' or its children.");

    public static void ColliderFound(string name) => Log.Debug($"[TapToOpenView] Target collider found on '{name}'");

    /// <summary>
    /// The view then keeps the collider it had before, so taps can still land if that one is alive.
    /// </summary>
    public static void NoColliderOnInstance(string name) =>
        Log.Warning($"[TapToOpenView] No collider on '{name}' or its children — tap detection may not work.");

    public static void HolderSkeletonTakesOver(string name) =>
        Log.Debug($"[TapToOpenView] The holder '{name}' has a skeleton, which is driven from now on");

    public static void HolderWithoutSkeleton(string name) =>
        Log.Warning($"[TapToOpenView] The holder '{name}' has no skeleton — the existing skeleton is kept.");

    /// <summary>
    /// Written for skin and colours only; the view's play, shake and bounce methods return silently
    /// without a rig.
    /// </summary>
    public static void NoSkeleton(string operation) =>
        Log.Warning($"[TapToOpenView] No skeleton — {operation} skipped.");

    public static void EmptySkinName() => Log.Warning("[TapToOpenView] Skin name is null or empty — skin not changed.");

    /// <summary>
    /// Also reached when the rig has no skeleton data at all, because the view's check treats that
    /// as not having the skin.
    /// </summary>
    public static void UnknownSkin(string name) =>
        Log.Warning("[TapToOpenView] Skin '" + name + "' not found in skeleton data.");

    public static void SkinChanged(string name) => Log.Debug("[TapToOpenView] Skin set to '" + name + "'.");

    /// <summary>
    /// Checked before the slot names, so when both lists are empty only this line appears.
    /// </summary>
    public static void NoColors() => Log.Warning("[TapToOpenView] ColorOrder is empty — no colors applied.");

    public static void NoSlotNames() => Log.Warning("[TapToOpenView] SlotNames is empty — no colors applied.");

    /// <summary>
    /// Ends nothing: the view goes on to the next pair, so one call can log several of these among
    /// coloured slots.
    /// </summary>
    public static void UnknownSlot(string name) =>
        Log.Warning("[TapToOpenView] Slot '" + name + "' not found in skeleton.");

    public static void SlotColored(string name, Color color) =>
        Log.Debug($"[TapToOpenView] Slot '{name}' colored to {color}.");

    public static void PlayingStartIdle() => Log.Debug("[TapToOpenView] Playing start idle");

    /// <summary>
    /// Logged before the animation starts, so it doesn't show that the action was played to its
    /// end.
    /// </summary>
    public static void PlayingAction(string name) => Log.Debug("[TapToOpenView] Playing action: " + name);

    public static void PlayingIdle(string name) => Log.Debug("[TapToOpenView] Playing idle: " + name);

    public static void HintsRegistered() => Log.Debug("[TapToOpenHintController] Hints registered and running");

    /// <summary>
    /// Follows a tap or a cleanup; registering anew cancels the old countdowns without this line.
    /// </summary>
    public static void HintsDisabled() => Log.Debug("[TapToOpenHintController] Hints disabled");

    public static void HintsCleanedUp() => Log.Debug("[TapToOpenHintController] Cleaned up");

    /// <summary>
    /// The step counts from zero: with three names, steps 0 to 2 are valid and step 3 logs a length
    /// of 3. A missing list logs 0.
    /// </summary>
    public static void NoHintAnimation(int step, int length) =>
        Log.Warning(
            $"[TapToOpenHintController] No hint animation for step {step}. " + $"HintAnimations length: {length}"
        );

    /// <summary>
    /// Follows NoHintAnimation when the step has no name. The hint then returns normally, so the
    /// countdown runs again and both warnings can repeat.
    /// </summary>
    public static void EmptyHintAnimationName() =>
        Log.Warning("[TapToOpenSkeletonHint] Hint animation name is null or empty.");

    public static void UnknownHintAnimation(string name) =>
        Log.Warning("[TapToOpenSkeletonHint] Animation '" + name + "' not found in skeleton data.");

    public static void HintAnimationCompleted(string name) =>
        Log.Debug("[TapToOpenSkeletonHint] Hint animation '" + name + "' completed.");

    /// <summary>
    /// Only a trace, as a tap or the hand's turn ends a playing hint this way.
    /// </summary>
    public static void HintAnimationCancelled(string name) =>
        Log.Debug("[TapToOpenSkeletonHint] Hint animation '" + name + "' cancelled.");
}

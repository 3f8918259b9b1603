/*
 * Gathers the log messages of the mouth's classes, so that their wording and level are set in one
 * place. SkeletonMouthController reports its set-up and refused calls here, and
 * MouthOverlayTracker its positions. The prefix in brackets tells the controller's messages from
 * the slot manager's.
 */
namespace Tamsel.Cooking.Services;

/// <summary>What a speaking mouth writes: how its rig was set up for it, and where it stands when asked.</summary>
internal static class MouthLog
{
    /// <summary>
    /// An error, as without a rig the controller makes no slot manager and the drawn mouth cannot
    /// be hidden.
    /// </summary>
    public static void SkeletonMissing(Node node) =>
        Log.Error($"[SkeletonMouthController] The skeleton reference is not assigned on {node.Name}.");

    public static void NoSlotNamesConfigured() =>
        Log.Warning(
            "[SkeletonMouthController] No mouth slot names configured. Add slot names to 'Mouth Slot Names' field."
        );

    public static void ControllerInitialized(int slots) =>
        Log.Debug($"[SkeletonMouthController] Initialized with {slots} mouth slot(s).");

    /// <summary>
    /// Written in place of ControllerInitialized when the slot manager is not initialized after its
    /// set-up.
    /// </summary>
    public static void ControllerFoundNoSlots() =>
        Log.Warning(
            "[SkeletonMouthController] No mouth slots found. Use 'Debug: List All Slots' to see available slots."
        );

    /// <summary>
    /// StartSpeaking returns right after this, before it stops anything, so speech under way goes
    /// on.
    /// </summary>
    public static void NullSound() =>
        Log.Warning("[SkeletonMouthController] Attempted to start speaking with null SoundEvent.");

    /// <summary>
    /// Written if either one is missing; here too, speech under way goes on.
    /// </summary>
    public static void PassiveWithoutVoice() =>
        Log.Warning("[SkeletonMouthController] StartSpeakingPassive requires both sharedProvider and bakedData.");

    /// <summary>
    /// A missing bone or overlay is written as NULL, so that one line shows which of them is
    /// absent.
    /// </summary>
    public static void Positions(Vector3? bone, Vector3? overlay) =>
        Log.Debug(
            $"[SkeletonMouthController] Bone: {bone?.ToString() ?? "NULL"} | Overlay: {overlay?.ToString() ?? "NULL"}"
        );

    public static void NoSlotNamesProvided(object? context) =>
        Log.Warning($"[SkeletonMouthSlotManager] No mouth slot names provided.{Of(context)}");

    public static void SlotNotFound(string name, object? context) =>
        Log.Warning(
            "[SkeletonMouthSlotManager] Mouth slot '"
                + name
                + "' not found in skeleton. Use 'Debug: List All Slots' to find the correct slot name."
                + Of(context)
        );

    public static void SlotFound(string name) => Log.Debug("[SkeletonMouthSlotManager] Found mouth slot: " + name);

    public static void ManagerInitialized(int slots) =>
        Log.Debug($"[SkeletonMouthSlotManager] Initialized with {slots} mouth slot(s).");

    public static void NoSlotsFound(object? context) =>
        Log.Warning(
            $"[SkeletonMouthSlotManager] No mouth slots found. Use 'Debug: List All Slots' to see available slots.{Of(context)}"
        );

    /// <summary>
    /// Brings its own leading space, so callers append it directly: "Hero" gives " (Hero)", and
    /// null adds nothing.
    /// </summary>
    private static string Of(object? context) => context is null ? "" : $" ({context})";
}

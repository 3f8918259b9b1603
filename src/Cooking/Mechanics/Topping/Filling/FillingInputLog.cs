/*
 * Keeps the wording of the debug lines for pointer registration and spoon gestures in one place.
 * The tag at the head of a line names the side that speaks: the state manager for registration,
 * animation and progress, the input handler for what a press or lift came to. One press can thus
 * leave a line under either tag.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the filling step's fingers write to the log: each is a trace.</summary>
internal static class FillingInputLog
{
    public static void StateInitialized(int targets) =>
        Log.Debug($"[FillingStateManager] Initialized with {targets} targets");

    /// <summary>
    /// One line covers two causes, so it does not tell a missing spoon from a busy one.
    /// </summary>
    public static void CannotRegisterAnimating() =>
        Log.Debug("[FillingStateManager] Cannot register - spoon null or animating");

    public static void CannotRegisterWrongSpoon() =>
        Log.Debug("[FillingStateManager] Cannot register - wrong spoon reference");

    public static void CannotRegisterTwice() =>
        Log.Debug("[FillingStateManager] Cannot register - pointer already registered");

    public static void Registered(int pointerId) => Log.Debug($"[FillingStateManager] Registered pointer {pointerId}");

    public static void StartedDragging(int pointerId) =>
        Log.Debug($"[FillingStateManager] Pointer {pointerId} started dragging");

    public static void Unregistered(int pointerId) =>
        Log.Debug($"[FillingStateManager] Unregistered pointer {pointerId}");

    public static void ClearedPointers() => Log.Debug("[FillingStateManager] Cleared all pointer states");

    public static void SpoonAnimating(bool isAnimating) =>
        Log.Debug($"[FillingStateManager] Spoon animating: {isAnimating}");

    /// <summary>
    /// Counts upwards: 3 filled of 5 reads "Progress: 3/5".
    /// </summary>
    public static void TargetFilled(int filled, int total) =>
        Log.Debug($"[FillingStateManager] Target filled. Progress: {filled}/{total}");

    public static void StateCleaned() => Log.Debug("[FillingStateManager] Cleanup complete");

    public static void IgnoringWhileAnimating() =>
        Log.Debug("[FillingInputHandler] Ignoring input - spoon is animating");

    /// <summary>
    /// Written for a press anywhere off the spoon, so it is an ordinary line.
    /// </summary>
    public static void NoSpoonThere() => Log.Debug("[FillingInputHandler] No spoon at position");

    public static void WrongSpoon() => Log.Debug("[FillingInputHandler] Wrong spoon reference");

    /// <summary>
    /// Follows a successful registration only; a refused one leaves this line out.
    /// </summary>
    public static void PointerOnSpoon(int pointerId) =>
        Log.Debug($"[FillingInputHandler] Pointer {pointerId} registered on spoon");

    /// <summary>
    /// Marks a lift whose press never became a drag.
    /// </summary>
    public static void TapIgnored(int pointerId) =>
        Log.Debug($"[FillingInputHandler] Tap ignored for pointer {pointerId}");

    public static void ReleasedOverTarget() => Log.Debug("[FillingInputHandler] Spoon released over valid target");

    public static void ReleasedElsewhere() => Log.Debug("[FillingInputHandler] Spoon released - no valid target");
}

/*
 * Collects the log lines of the smaller pieces of the filling step, each tagged with the piece it
 * speaks for: spoon, dough round, pile, animation controller or drag hint. Ordinary progress is
 * debug, a request that cannot be met is a warning, and a broken animation sequence is an error.
 * Several lines are written as a movement begins and others after its callback, so their order in
 * the log is not always the order seen on screen.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the filling step's spoon, rounds, pile and animations write to the log.</summary>
internal static class FillingPartsLog
{
    public static void SpoonInitialized(Vector3 rest) =>
        Log.Debug($"[FillingSpoon] Initialized at rest position: {rest}");

    public static void PickedUp() => Log.Debug("[FillingSpoon] Picked up with meat");

    /// <summary>
    /// The position is in the spoon's parent, not in the world, and is logged as the glide starts.
    /// </summary>
    public static void SpoonMoving(Vector3 position) =>
        Log.Debug($"[FillingSpoon] Moving to animation position: {position}");

    /// <summary>
    /// Comes after the return's callback, so lines written by that callback stand above it.
    /// </summary>
    public static void SpoonReturned() => Log.Debug("[FillingSpoon] Returned to bowl");

    public static void SpoonForceReturned() => Log.Debug("[FillingSpoon] Force returned to bowl");

    public static void PlayingAction() => Log.Debug("[FillingSpoon] Playing action animation");

    public static void DoneEvent() => Log.Debug("[FillingSpoon] 'done' event fired - showing filling");

    public static void DoughSpriteSet(string name) => Log.Debug("[FillingFlattenedDough] Set dough sprite: " + name);

    /// <summary>
    /// Comes from the fading placement, which still runs its callback; the instant one returns
    /// silently.
    /// </summary>
    public static void AlreadyFilled() => Log.Warning("[FillingFlattenedDough] Already has filling!");

    /// <summary>
    /// With a filling renderer this is logged as the fade starts, not when it ends.
    /// </summary>
    public static void FillingPlaced() => Log.Debug("[FillingFlattenedDough] Filling placed");

    public static void FillingPlacedInstantly() => Log.Debug("[FillingFlattenedDough] Filling placed instantly");

    public static void PileInitialized(float decrement, float minScale) =>
        Log.Debug($"[FillingMeatPile] Initialized with decrement: {decrement}, minScale: {minScale}");

    public static void BottomAnchor(float y) => Log.Debug($"[FillingMeatPile] Bottom anchor Y: {y}");

    /// <summary>
    /// Logs the amount the pile is heading for, to two decimals, while the tween has only begun:
    /// 0.847 reads 0.85.
    /// </summary>
    public static void PileDecreased(float amount) =>
        Log.Debug($"[FillingMeatPile] Decreased meat. Current amount: {amount:F2}");

    public static void PileRestored(float amount) =>
        Log.Debug($"[FillingMeatPile] Restored meat. Current amount: {amount:F2}");

    public static void PileSet(float amount) => Log.Debug($"[FillingMeatPile] Set instant level: {amount:F2}");

    public static void CannotAnimate() =>
        Log.Warning("[FillingAnimationController] Cannot animate - spoon or target is null");

    public static void PlacedOnDone() => Log.Debug("[FillingAnimationController] Filling placed on 'done' event");

    public static void SequenceComplete() => Log.Debug("[FillingAnimationController] Filling sequence complete");

    public static void SequenceFailed(string message) =>
        Log.Error("[FillingAnimationController] Error in filling sequence: " + message);

    public static void SpoonReturnedRestored() =>
        Log.Debug("[FillingAnimationController] Spoon returned, meat restored");

    public static void ReturnFailed(string message) =>
        Log.Error("[FillingAnimationController] Error returning spoon: " + message);

    public static void BowlExited() => Log.Debug("[FillingAnimationController] Bowl exit complete");

    public static void BowlExitFailed(string message) =>
        Log.Error("[FillingAnimationController] Error in bowl exit: " + message);

    /// <summary>
    /// A bare text and not a method, so nothing is logged until a caller passes it on.
    /// </summary>
    public const string HintStopped = "[FillingDragHint] Show ForceHide";

    public static void HintNoSubject() => Log.Warning("[FillingDragHint] No subject found");

    public static void HintNoTargets() => Log.Warning("[FillingDragHint] No targets found");

    public static void HintNoValidTarget() => Log.Warning("[FillingDragHint] No valid target found");
}

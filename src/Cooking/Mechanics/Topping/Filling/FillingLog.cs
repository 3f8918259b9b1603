/*
 * Gives the filling step one tag, "[Filling]", and fixes the level of each message. Errors report
 * a missing setting, template, spoon or pile, or a failed hint setup; warnings report missing
 * colours, pictures or hint parts. Info lines follow the step from setup through colours and
 * placed fillings to its finish or skip, while debug lines carry touches, single rounds and
 * wiring. The methods hold no state and only format what they are given, so callers decide when a
 * line is true.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the filling step and its spoon, rounds and pile write to the log. A touch's lines are for a trace.</summary>
internal static class FillingLog
{
    public static void NoSettings() => Log.Error("[Filling] FillingMechanicData is not assigned!");

    public static void Initialized() => Log.Info("[Filling] Initialized");

    public static void SubsystemsInitialized() => Log.Debug("[Filling] Subsystems initialized");

    public static void InputSubscribed() => Log.Debug("[Filling] Input events subscribed");

    public static void InputUnsubscribed() => Log.Debug("[Filling] Input events unsubscribed");

    public static void Beginning(int ingredients) => Log.Info($"[Filling] BeginToCook with {ingredients} ingredients");

    /// <summary>
    /// The text says "FlattenedDoughPrefab", so search the log for that and not for the method's
    /// name.
    /// </summary>
    public static void NoRoundTemplate() => Log.Error("[Filling] FlattenedDoughPrefab is not assigned!");

    /// <summary>
    /// Walks the ids once to join them; an empty sequence leaves nothing after the colon. Ids "a"
    /// and "b" read "a, b".
    /// </summary>
    public static void ReceivedColors(IEnumerable<string> ids) =>
        Log.Info("[Filling] Received color type order from previous mechanic: " + string.Join(", ", ids));

    /// <summary>
    /// Worded apart from the received order, so the log shows which source the colours came from.
    /// </summary>
    public static void FallbackColors(IEnumerable<string> ids) =>
        Log.Info("[Filling] Using fallback colors: " + string.Join(", ", ids));

    public static void NoColors() =>
        Log.Warning("[Filling] No color type order received and no fallback colors configured!");

    public static void PassedColors(int count) =>
        Log.Info($"[Filling] Passed {count} color types to result for next mechanic");

    public static void DoughSpriteSet(int index, string colorTypeId) =>
        Log.Debug($"[Filling] Set dough sprite for target {index} based on color type: {colorTypeId}");

    public static void NoDoughSprite(string colorTypeId) =>
        Log.Warning("[Filling] No dough sprite mapping found for color type: " + colorTypeId);

    /// <summary>
    /// One debug line for a round; the total goes out separately at info level, so it can be read
    /// without these.
    /// </summary>
    public static void RoundCreated(int index, Vector3 position) =>
        Log.Debug($"[Filling] Created target {index} at position: {position}");

    public static void RoundsCreated(int count) => Log.Info($"[Filling] Created {count} targets");

    public static void NoSpoon() => Log.Error("[Filling] Spoon reference is missing!");

    public static void NoPile() => Log.Error("[Filling] MeatPile reference is missing!");

    public static void Ready() => Log.Info("[Filling] Setup complete, ready for player interaction");

    public static void NoHintSubjects() => Log.Warning("[Filling] No subjects found for hint");

    public static void NoHintTargets() => Log.Warning("[Filling] No targets found for hint");

    public static void HintReady() => Log.Debug("[Filling] Hint system setup complete");

    /// <summary>
    /// Takes the message alone, so no stack trace reaches the log through here.
    /// </summary>
    public static void HintFailed(string message) => Log.Error("[Filling] Error setting up hint system: " + message);

    public static void DragStarted() => Log.Debug("[Filling] Spoon drag started");

    /// <summary>
    /// This is the fill that starts during a drag, with no lift of the finger; the line for a
    /// release on a target tells the other way in.
    /// </summary>
    public static void HeadEnteredRound() => Log.Debug("[Filling] Spoon head entered slot - auto-triggering filling");

    public static void InvalidTarget() => Log.Debug("[Filling] Invalid target - returning spoon");

    public static void ReleasedOnTarget() => Log.Debug("[Filling] Spoon head released on valid target");

    public static void DragEnded() => Log.Debug("[Filling] Spoon drag ended - returning to bowl with meat restore");

    /// <summary>
    /// Counts downwards, unlike the state manager's progress line: with 5 rounds and 2 filled, this
    /// is given 3 where that one shows 2/5.
    /// </summary>
    public static void FillingPlaced(int remaining) =>
        Log.Info($"[Filling] Filling placed on target. Remaining: {remaining}");

    public static void AllFilled() => Log.Info("[Filling] All targets filled - completing mechanic");

    public static void HintsDisabled() => Log.Debug("[Filling] All hints disabled");

    public static void Finishing() => Log.Info("[Filling] Finishing mechanic");

    public static void Skipping() => Log.Info("[Filling] SkipMechanic");

    public static void EndToCook() => Log.Debug("[Filling] EndToCook");

    public static void CleanedUp() => Log.Debug("[Filling] Systems cleaned up");
}

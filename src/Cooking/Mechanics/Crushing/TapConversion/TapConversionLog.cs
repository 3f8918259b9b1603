/*
 * Holds the wording and level of each message of the tap-conversion step, in roughly the order in
 * which the step runs: setup, colours, puffs, shapes, pieces, pulse, hints, taps, saving and
 * cleanup. Missing settings, piece templates or result containers are errors, gaps that the step
 * can get past are warnings, milestones are info and details are debug. The methods keep no state
 * and check nothing, so each line is only as true as the moment at which the caller writes it.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the tap-conversion step writes to the log. A touch's lines are for a trace.</summary>
internal static class TapConversionLog
{
    public static void NoSettings() => Log.Error("[TapConversion] TapConversionMechanicData is not assigned!");

    public static void Initialized() => Log.Info("[TapConversion] Initialized");

    public static void Beginning(int ingredients) =>
        Log.Info($"[TapConversion] BeginToCook with {ingredients} ingredients");

    /// <summary>
    /// Joining walks the whole sequence here, before the log is called. An empty sequence leaves
    /// only the prefix.
    /// </summary>
    public static void ReceivedColors(IEnumerable<string> ids) =>
        Log.Info("[TapConversion] Received color type order from previous mechanic: " + string.Join(", ", ids));

    public static void FallbackColors(IEnumerable<string> ids) =>
        Log.Info("[TapConversion] Using fallback colors: " + string.Join(", ", ids));

    public static void NoColors() =>
        Log.Warning("[TapConversion] No color type order received and no fallback colors configured!");

    /// <summary>
    /// The count is the pool's size after filling, not the number just added: 3 on an empty pool,
    /// but 6 if CreatePuffInstance ran again without Clear.
    /// </summary>
    public static void PuffPoolCreated(int count) =>
        Log.Debug($"[TapConversion] Puff animation pool created with {count} instances");

    /// <summary>
    /// A warning rather than an error, because the piece still converts:
    /// PlayPuffWithMidConversionAsync then waits 0.05 s, converts it and waits 0.05 s again.
    /// </summary>
    public static void NoPuffTemplate() =>
        Log.Warning("[TapConversion] PuffSkeletonPrefab is not assigned! Puff animation will be skipped.");

    /// <summary>
    /// Pass a finished list. A lazy shuffle would run again while being joined, and could log an
    /// order other than the one handed out.
    /// </summary>
    public static void RegistryShapes(IEnumerable<string> ids) =>
        Log.Debug("[TapConversion] Shuffled shapes from registry: " + string.Join(", ", ids));

    public static void FallbackShapes(IEnumerable<string> ids) =>
        Log.Debug("[TapConversion] Shuffled shapes (fallback): " + string.Join(", ", ids));

    public static void NoPieceTemplate() => Log.Error("[TapConversion] DoughItemPrefab is not assigned!");

    public static void PieceTemplateLacksItem() =>
        Log.Error("[TapConversion] DoughItemPrefab missing TapConversionDoughItem component!");

    /// <summary>
    /// GetMaxFunnySoundDuration gives 0 without sounds, so a soundDuration of 0 beside a duration
    /// equal to the fallback shows that the tuning's JumpDuration was used, for example 0.3, 0 and
    /// 0.3.
    /// </summary>
    public static void JumpDuration(float duration, float soundDuration, float fallback) =>
        Log.Debug(
            $"[TapConversion] Jump duration set to {duration}s (sound duration: {soundDuration}s, fallback: {fallback}s)"
        );

    /// <summary>
    /// Null ids print as nothing, so a line that ends in "Shape: " means that the piece got no
    /// shape.
    /// </summary>
    public static void PieceCreated(int index, Vector3 position, string? colorTypeId, string? shapeId) =>
        Log.Debug($"[TapConversion] Created item {index} at {position} - Color: {colorTypeId}, Shape: {shapeId}");

    public static void PiecesCreated(int count) => Log.Info($"[TapConversion] Created {count} dough items");

    public static void PulseStarting(int count) =>
        Log.Debug($"[TapConversion] Starting attention pulse animation for {count} items");

    public static void PulseComplete() => Log.Debug("[TapConversion] Attention pulse animation complete");

    public static void PulseCancelled() => Log.Debug("[TapConversion] Attention pulse animation cancelled");

    public static void HintReady() => Log.Debug("[TapConversion] Hint system setup complete");

    public static void NoHintSubjects() => Log.Warning("[TapConversion] No unconverted items for hint");

    /// <summary>
    /// Takes text, not an exception, so any type or stack trace must already be in the message.
    /// </summary>
    public static void HintFailed(string message) => Log.Error("[TapConversion] Error setting up hints: " + message);

    public static void Ready() => Log.Info("[TapConversion] Setup complete, ready for player interaction");

    public static void TapMissed() => Log.Debug("[TapConversion] Tap missed all items");

    public static void ConversionCancelled() => Log.Debug("[TapConversion] Conversion cancelled");

    /// <summary>
    /// The hint line is written on every call, so call this only after the hint has been refreshed,
    /// or the trace will report an update that has not happened.
    /// </summary>
    public static void Converted(int count, int total)
    {
        Log.Info($"[TapConversion] Item converted. Count: {count}/{total}");
        Log.Debug("[TapConversion] Hint updated");
    }

    public static void DumplingTapped() => Log.Debug("[TapConversion] Dumpling tapped - playing funny sound");

    public static void AllConverted() => Log.Info("[TapConversion] All items converted - completing mechanic");

    public static void HintsDisabled() => Log.Debug("[TapConversion] All hints disabled");

    public static void Finishing() => Log.Info("[TapConversion] Finishing mechanic");

    /// <summary>
    /// The brackets around the choice are needed: without them the joined text itself would be
    /// tested for null, and the prefix would be lost. An empty id still counts as present and
    /// prints "NOT NULL (ID: )".
    /// </summary>
    public static void SavingRecords(string? resultId) =>
        Log.Debug(
            "[TapConversion] SaveDumplingInfoToResult called. _result is "
                + (resultId is null ? "NULL" : "NOT NULL (ID: " + resultId + ")")
        );

    public static void NoResult() =>
        Log.Error("[TapConversion] No result container: the dumpling records cannot be saved!");

    public static void ItemsToProcess(int count) => Log.Debug($"[TapConversion] Items to process: {count}");

    public static void Saved(string? shapeId, string? colorTypeId) =>
        Log.Debug("[TapConversion] ✅ Saved dumpling: Shape=" + shapeId + ", Color=" + colorTypeId);

    /// <summary>
    /// The two flags separate the reasons: "null=False, converted=False" is a piece that exists but
    /// was not turned into a dumpling.
    /// </summary>
    public static void SkippedPiece(bool isNull, bool isConverted) =>
        Log.Debug($"[TapConversion] ⚠️ Skipping item: null={isNull}, converted={isConverted}");

    /// <summary>
    /// Unlike SavingRecords this takes an id that cannot be null, so the caller must have ruled out
    /// the NoResult case first.
    /// </summary>
    public static void TotalSaved(string resultId, int count) =>
        Log.Info($"[TapConversion] 📊 Total saved to ResultContainer (ID: {resultId}): {count} dumplings");

    public static void Skipping() => Log.Info("[TapConversion] SkipMechanic");

    public static void EndToCook() => Log.Debug("[TapConversion] EndToCook");

    public static void CleanedUp() => Log.Debug("[TapConversion] Systems cleaned up");
}

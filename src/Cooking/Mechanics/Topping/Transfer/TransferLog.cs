/*
 * Turns events of the transfer step into log text, so that the code reporting them holds no
 * wording of its own. Each method builds its message from its arguments alone, starts it with
 * "[Transfer]" and hands it to Log at a level fixed by the method. Nothing is kept or returned, so
 * the calls have no required order and none of them stops or changes the step; a caller that
 * reports an error must still handle it. Most events give one line, while the methods that take a
 * list of dumplings add one line for each entry.
 */
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the transfer step writes to the log. A touch's lines are for a trace.</summary>
internal static class TransferLog
{
    public static void Initialized() => Log.Info("[Transfer] Initialized");

    public static void Beginning(int ingredients) => Log.Info($"[Transfer] BeginToCook with {ingredients} ingredients");

    /// <summary>
    /// Takes the id and the count rather than the objects, so null stands for "absent" and stays
    /// distinct from empty. A count of 0 is written as "NOT NULL, count: 0", and an empty id still
    /// counts as present.
    /// </summary>
    public static void InputSeen(string? inputId, int? dumplings)
    {
        // The parentheses matter: + binds tighter than both "is" and ?:, so without them the
        // joined text would be tested for null, which it never is, and the prefix would be lost
        // from the output.
        Log.Debug("[Transfer] 🔍 _input is " + (inputId is null ? "NULL" : "NOT NULL (ID: " + inputId + ")"));
        Log.Debug(
            "[Transfer] 🔍 DumplingInfoList is " + (dumplings is { } count ? "NOT NULL, count: " + count : "NULL")
        );
    }

    /// <summary>
    /// Writes one Info line with the total, then one Debug line per dumpling in list order. An
    /// empty list gives only the total of 0. The list itself must not be null, since its Count is
    /// read first. The source named in the text is fixed and isn't checked against where the list
    /// came from.
    /// </summary>
    public static void Received(IReadOnlyList<DumplingInfo> dumplings)
    {
        Log.Info($"[Transfer] ✅ Received dumpling info from TapConversion: {dumplings.Count} dumplings");
        foreach (var dumpling in dumplings)
            Log.Debug("[Transfer] ✅ Received: Shape=" + dumpling.ShapeId + ", Color=" + dumpling.ColorTypeId);
    }

    public static void NothingReceived() =>
        Log.Warning("[Transfer] ⚠️ No dumpling info from previous mechanic! Using fallback.");

    /// <summary>
    /// Same shape as Received, but with its own wording, so a trace shows which of the two lists
    /// was used.
    /// </summary>
    public static void Fallback(IReadOnlyList<DumplingInfo> dumplings)
    {
        Log.Info($"[Transfer] 📋 Using fallback dumplings: {dumplings.Count}");
        foreach (var dumpling in dumplings)
            Log.Debug("[Transfer] 📋 Fallback: Shape=" + dumpling.ShapeId + ", Color=" + dumpling.ColorTypeId);
    }

    public static void NoFallback() => Log.Error("[Transfer] ❌ No dumpling info received and no fallback configured!");

    public static void NoSlotsTemplate() => Log.Error("[Transfer] SlotsPrefab is not assigned!");

    public static void SlotsTemplateLacksArea() =>
        Log.Error("[Transfer] SlotsPrefab must have TransferSlotArea component!");

    public static void SlotsReady(int count) => Log.Debug($"[Transfer] Slots instantiated with {count} slots");

    public static void NoItemTemplate() => Log.Error("[Transfer] ItemPrefab is not assigned!");

    /// <summary>
    /// A warning rather than an error, because a substitute picture is used. The index is printed
    /// as passed, with nothing added.
    /// </summary>
    public static void IngredientPicture(int index) =>
        Log.Warning($"[Transfer] Using ingredient view as fallback for dumpling {index}");

    public static void ItemTemplateLacksItem() => Log.Error("[Transfer] ItemPrefab must have TransferItem component!");

    public static void ItemCreated(int index, Vector3 position, string shapeId, string colorTypeId) =>
        Log.Debug($"[Transfer] Created plate and item {index} at {position} - Shape: {shapeId}, Color: {colorTypeId}");

    public static void NoSlotAreaForInput() =>
        Log.Error("[Transfer] Cannot initialize input handler - slot area is null!");

    public static void InputReady() => Log.Debug("[Transfer] Input handler initialized and enabled");

    public static void Ready() => Log.Info("[Transfer] Setup complete, ready for player interaction");

    public static void NoSettingsForSpawn() =>
        Log.Warning("[Transfer] TransferMechanicData is null, skipping spawn animation");

    public static void SpawnDone() => Log.Debug("[Transfer] Slot spawn animation completed, hints setup started");

    /// <summary>
    /// Only the message text is taken, so an exception's type and stack trace do not reach the log
    /// through here.
    /// </summary>
    public static void SpawnFailed(string message) =>
        Log.Error("[Transfer] Error during slot spawn animation: " + message);

    public static void NoHintSubjects() => Log.Warning("[Transfer] No items available for hint");

    public static void NoHintTargets() => Log.Warning("[Transfer] No targets available for hint");

    public static void HintReady() => Log.Debug("[Transfer] Hint system setup complete");

    public static void HintFailed(string message) => Log.Error("[Transfer] Error setting up hints: " + message);

    public static void PickedUp(string name) => Log.Debug("[Transfer] Item picked up: " + name);

    /// <summary>
    /// Both numbers are printed as given, with no check that count stays within total: Placed(2, 5)
    /// ends in "Count: 2/5".
    /// </summary>
    public static void Placed(int count, int total) => Log.Info($"[Transfer] Item placed. Count: {count}/{total}");

    public static void Returned(string name) => Log.Debug("[Transfer] Item returned to plate: " + name);

    public static void AllPlaced() => Log.Info("[Transfer] All items placed - completing mechanic");

    public static void HintsDisabled() => Log.Debug("[Transfer] All hints disabled");

    public static void NoBoard() => Log.Debug("[Transfer] Board SpriteRenderer not assigned, skipping board animation");

    /// <summary>
    /// The offset keeps its sign in the text, so an offset of -5 reads "down by -5".
    /// </summary>
    public static void BoardMoving(float offset, float seconds) =>
        Log.Debug($"[Transfer] Moving board down by {offset} over {seconds}s");

    public static void BoardMoved() => Log.Debug("[Transfer] Board move down animation completed");

    public static void Finishing() => Log.Info("[Transfer] Finishing mechanic");

    /// <summary>
    /// The id is nullable here because this line reports whether a result exists at all; TotalSaved
    /// takes an id that must not be null.
    /// </summary>
    public static void SavingRecords(string? resultId) =>
        Log.Debug(
            "[Transfer] SaveDumplingInfoToResult called. _result is "
                + (resultId is null ? "NULL" : "NOT NULL (ID: " + resultId + ")")
        );

    public static void NoResult() => Log.Error("[Transfer] ❌ No result container, cannot save dumpling info!");

    public static void IteratingSlots(int count) => Log.Debug($"[Transfer] Iterating through {count} slots in order");

    public static void SlotEmpty(string slot) => Log.Debug("[Transfer] ⚠️ Slot " + slot + " is empty");

    public static void SavedFromSlot(string slot, string shapeId, string colorTypeId) =>
        Log.Debug("[Transfer] ✅ Saved dumpling from slot " + slot + ": Shape=" + shapeId + ", Color=" + colorTypeId);

    public static void NoSlotAreaForRecords() =>
        Log.Warning("[Transfer] ⚠️ SlotArea not available, falling back to item order");

    /// <summary>
    /// The wording differs from SavedFromSlot because no slot is known here, which lets a trace
    /// tell records saved by item order from those saved by slot.
    /// </summary>
    public static void SavedInItemOrder(string shapeId, string colorTypeId) =>
        Log.Debug("[Transfer] ✅ Saved dumpling (fallback): Shape=" + shapeId + ", Color=" + colorTypeId);

    public static void TotalSaved(string resultId, int count) =>
        Log.Info($"[Transfer] 📊 Total saved to ResultContainer (ID: {resultId}): {count} dumplings");

    public static void Skipping() => Log.Info("[Transfer] SkipMechanic");

    public static void EndToCook() => Log.Debug("[Transfer] EndToCook");

    public static void CleanedUp() => Log.Debug("[Transfer] Systems cleaned up");
}

/*
 * Turns events in the cooking of a dish into log lines, so that wording and severity are settled
 * here and callers pass only values. Failed loads and caught exceptions are written as errors, a
 * missing or leftover final effect as a warning, and ordinary progress as debug lines. The methods
 * hold no state and do nothing but write: where a text speaks of returning to the restaurant,
 * releasing or finishing, that action is the caller's. Both messages about a mechanic's template
 * end with the same hint on where the prefab belongs.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>What the cooking of a dish writes to the log. Its progress is for a trace.</summary>
internal static class GameControllerLog
{
    /// <summary>
    /// A composite format string, not an interpolated one: {0} is the folder and {1} the file name.
    /// A further placeholder needs a further argument in Hint, or string.Format throws while a
    /// failed load is being reported.
    /// </summary>
    private const string AddressHint =
        "Register the mechanic's template in the content at 'Assets/Prefabs/Mechanics/{0}/{1}.prefab'.";

    public static void TestStepWithoutDebugMode() =>
        Log.Warning("============ TURN ON Debug Mode or delete prefab from Game scene! ============");

    /// <summary>
    /// Expects kilobytes, not bytes, and rounds to one decimal: 12.34 is written as 12.3, with the
    /// decimal separator of the current culture.
    /// </summary>
    public static void PreloadingDish(DishType dish, float kilobytes) =>
        Log.Debug($"------- PRELOAD dishType: {dish} size: [{kilobytes:F1}KB]");

    public static void DishNotLoaded(DishType dish) =>
        Log.Error($"[GameController] Failed to load DishData for {dish}. Returning to restaurant.");

    public static void PackNotLoaded(PackType pack) =>
        Log.Error($"[GameController] Failed to load PackData for {pack}. Returning to restaurant.");

    public static void PackReady(PackType pack) => Log.Debug($"InitPack [{pack}]");

    public static void LoadingFirst(DishType dish) =>
        Log.Debug("==FLOW== Loading first mechanic for the dish: [" + dish + "] ...");

    public static void FirstTemplateNotLoaded(MechanicType type) =>
        Log.Error($"[GameController] Failed to load mechanic prefab for '{type}'. " + Hint(type));

    public static void NextTemplateNotLoaded(MechanicType type) =>
        Log.Error($"[GameController] Failed to preload next mechanic prefab for '{type}'. " + Hint(type));

    public static void Unloaded(MechanicType type) => Log.Debug("==FLOW== Mechanic: [" + type + "] is unloaded");

    /// <summary>
    /// Writes the whole exception, which by default includes its type, message and stack trace,
    /// because nothing else in the line says where the fault arose.
    /// </summary>
    public static void Faulted(Exception exception) =>
        Log.Error($"[GameController] {exception} Returning to restaurant.");

    public static void ParsedResult(int dumplings) =>
        Log.Debug($"[GameController] ParseResult: DumplingInfo count = {dumplings}");

    /// <summary>
    /// Both counts are plain integers, so swapped arguments would compile and mislabel the line:
    /// colours come first, then dumplings.
    /// </summary>
    public static void PassingInput(int colors, int dumplings) =>
        Log.Debug($"[GameController] GetInput: Passing {colors} colors, {dumplings} dumplings to next mechanic");

    public static void ResultStored() =>
        Log.Debug("[GameController] PlayFinalEffectWithResult - Result stored, starting final effect");

    public static void NoFinalEffect() =>
        Log.Warning("[GameController] FinalEffectController not available - skipping final effect");

    public static void SimplifiedForMagic() =>
        Log.Debug("[GameController] Magic Pack detected - using simplified final effect");

    public static void UsingReadyIcon(DishType dish) =>
        Log.Debug($"[GameController] TakeSnapshotDuringFade - Using ready icon for {dish} instead of snapshot");

    public static void TakingCopy() =>
        Log.Debug("[GameController] TakeSnapshotDuringFade - Using clone approach (original mechanic untouched)");

    public static void SnapshotTaken() =>
        Log.Debug("[GameController] Snapshot taken off-screen using clone, calling completion callback");

    public static void FinalEffectComplete() =>
        Log.Debug("[GameController] Final effect complete - showing blinds then calling Finish()");

    public static void FinalEffectSkipped() => Log.Debug("[GameController] Final effect skipped by Back button");

    public static void SavingPicture(string path) => Log.Debug("SaveTextureToCache filePath: " + path);

    public static void FinalEffectsOff() => Log.Debug("[GameController] Final effects disabled or no config assigned");

    public static void NoFinalEffectVariant() =>
        Log.Warning("[GameController] No valid FinalEffect variant found in config");

    /// <summary>
    /// Only announces the release; the handle is still held when this returns, so the caller must
    /// let go of it.
    /// </summary>
    public static void StartingFinalEffectAfresh() =>
        Log.Warning(
            "[GameController] FinalEffectPrefabRef has a valid handle but we are starting fresh. Releasing it."
        );

    public static void FinalEffectPreloaded(bool isThematic) =>
        Log.Debug($"[GameController] FinalEffect preloaded and hidden (thematic={isThematic})");

    /// <summary>
    /// Keeps just the message, unlike Faulted, so the exception's type and stack trace do not reach
    /// the log from here.
    /// </summary>
    public static void FinalEffectNotLoaded(Exception exception) =>
        Log.Error("[GameController] Failed to load FinalEffect: " + exception.Message);

    public static void FinalEffectUnloaded() => Log.Debug("[GameController] FinalEffect unloaded");

    /// <summary>
    /// The type's name fills both places, since a prefab shares its name with its folder: a type
    /// named X gives '.../Mechanics/X/X.prefab'.
    /// </summary>
    private static string Hint(MechanicType type) => string.Format(AddressHint, type, type);
}

/*
 * Words the log lines of the new-dish history and picks the level of each. NewDishVersionService
 * calls it while it loads, compares, trims and saves, and DishManifest at the start and end of its
 * own work. The methods hold no state and check nothing, so the counts and names are the caller's
 * as they stand at the call. Progress goes out as Debug, refused or cut data as Warning, failed
 * reads and writes as Error, and the developer's listing as Info.
 */
namespace Tamsel.Cooking.Data;

/// <summary>What the history of new dishes writes to the log. Its progress is for a trace.</summary>
internal static class NewDishLog
{
    public static void CurrentScene(string scene) => Log.Debug($"CURRENT SCENE: {scene}");

    public static void ExistingUser(bool isExisting) =>
        Log.Debug($"[NewDishVersionService] IsExistingUser cached: {isExisting}");

    public static void NoHistory() => Log.Debug("No existing dish history found, created new empty history");

    public static void Unreadable(string message) => Log.Error($"Failed to load dish history from JSON: {message}");

    /// <summary>
    /// The 1 in the text is fixed, not taken from DishHistoryData.CurrentFormat, so a raised format
    /// needs this text changed too.
    /// </summary>
    public static void UnsupportedFormat(int format) =>
        Log.Warning($"Unsupported format version {format}, expected <= 1");

    /// <summary>
    /// Follows UnsupportedFormat for a later format, but stands alone when the stored JSON is a
    /// bare null.
    /// </summary>
    public static void Refused() => Log.Warning("Failed to validate dish history data, using default");

    public static void Loaded(int versions, int format) =>
        Log.Debug($"Loaded dish history: {versions} versions, format v{format}");

    public static void Considered(string name) => Log.Debug($"[Dishmanifest] dishName: {name}");

    /// <summary>
    /// Comes after Considered for the same name, so a name with only that first line did not parse
    /// as a DishType.
    /// </summary>
    public static void Counted(string name) => Log.Debug($"[Dishmanifest] dishName added _allNewDishesCache {name}");

    public static void FreshInstall(string version, int dishes) =>
        Log.Debug(
            $"[NewDishVersionService] Fresh install detected (version {version}). "
                + $"Storing {dishes} dishes as baseline (not shown as new)."
        );

    /// <summary>
    /// Of 5 marked dishes with 2 already in stored versions, it reports 5 and 3.
    /// </summary>
    public static void Update(string version, int marked, int trulyNew) =>
        Log.Debug(
            $"[NewDishVersionService] Update detected (version {version}): {marked} dishes marked as new in "
                + $"manifest, {trulyNew} are truly new (not in previous versions)"
        );

    public static void NothingNew(string version) =>
        Log.Debug($"Version '{version}' - no truly new dishes found (all dishes already existed in previous versions)");

    public static void AddedUpdate(string version, int dishes) =>
        Log.Debug($"Added new version '{version}' with {dishes} truly new dishes (upgrade from previous version)");

    public static void TooMany(string version, int dishes, int most) =>
        Log.Warning($"Too many dishes for version {version} ({dishes}), truncating to {most}");

    public static void Added(string version, int dishes, DateTimeOffset at) =>
        Log.Debug($"Added version {version} with {dishes} dishes at {at.UtcDateTime}");

    public static void Removed(string version) => Log.Debug($"Removed old version: {version}");

    public static void Saved(int versions) => Log.Debug($"Saved dish history: {versions} versions");

    public static void NotSaved(string message) => Log.Error($"Failed to save dish history: {message}");

    public static void Cleared() => Log.Debug("Cleared all dish history data");

    public static void ForcefullyUpdated() => Log.Debug("New dishes data forcefully updated!");

    public static void AllCleared() => Log.Debug("All new dishes data cleared!");

    /// <summary>The listing that a developer asks for.</summary>
    public static void History(
        int format,
        DishHistorySettings settings,
        List<DishVersionData> versions,
        IReadOnlyCollection<DishType> newDishes
    )
    {
        Log.Info($"=== DISH VERSION HISTORY (JSON Format v{format}) ===");
        Log.Info(
            $"Settings: Keep {settings.VersionsToKeep} versions, Include current: {settings.IncludeCurrentVersion}"
        );
        Log.Info($"Total versions stored: {versions.Count}");
        foreach (var entry in versions)
        {
            // Unix seconds become UTC, so the listing reads the same whatever time zone the device
            // is in.
            var at = DateTimeOffset.FromUnixTimeSeconds(entry.Timestamp).UtcDateTime;
            Log.Info($"Version {entry.Version} ({at:yyyy-MM-dd HH:mm}): {entry.NewDishes.Count} dishes");
            Log.Info($"  Dishes: {string.Join(", ", entry.NewDishes)}");
            Log.Info($"  Build: {entry.BuildNumber}");
        }
        // Counts the cache, which leaves the baseline out: a baseline of 40 dishes and one
        // included update of 3 give 3 here, not 43.
        Log.Info($"Total unique new dishes: {newDishes.Count}");
        Log.Info($"All new dishes: {string.Join(", ", newDishes)}");
    }
}

/*
 * Keeps a history on the device of which release brought which dishes, stored as JSON in Prefs,
 * and answers from it whether a dish is new. DishManifest builds the service, then calls
 * LoadFromPrefs, UpdateSettings and CheckAndUpdateVersion in that order, since the check reads
 * both the loaded versions and the manifest's settings. The first release recorded is the
 * baseline, and recording it marks nothing as new; later ones store only dishes that no stored
 * version has. IsNewDish and GetTotalDishCount read just the cached set, which is derived from the
 * history and not saved.
 */
using System.Text.Json;

namespace Tamsel.Cooking.Data;

/// <summary>Decides which dishes are new: those that the last few updates on this device have brought.</summary>
public sealed class NewDishVersionService
{
    /// <summary>
    /// Saving, loading and AtLaunch share this key; under another name a stored history is not
    /// found and the running release becomes a baseline.
    /// </summary>
    public const string DISH_HISTORY_PREFS_KEY = "DishHistory_JSON";

    private DishHistoryData _historyData;
    private HashSet<DishType> _allNewDishesCache = [];

    /// <summary>With an empty history under these settings, until it is loaded.</summary>
    public NewDishVersionService(int versionsToKeep, bool includeCurrentVersion) =>
        _historyData = DefaultHistory(versionsToKeep, includeCurrentVersion);

    /// <summary>
    /// Compared for equality only, so a version that the history lacks counts as an update even
    /// when its number is lower.
    /// </summary>
    private static string RunningVersion => ThisDevice.Identity.Version;

    /// <summary>Whether the game had run on this device before this run: asked once, and then remembered.</summary>
    public static bool IsExistingUser() => App.Current.Get<AtLaunch>().HadHistory;

    public bool IsNewDish(DishType dish) => _allNewDishesCache.Contains(dish);

    public int GetTotalDishCount() => _allNewDishesCache.Count;

    /// <summary>An empty history stands in for one that is missing, damaged or of a later format.</summary>
    public void LoadFromPrefs()
    {
        _historyData = Read(Prefs.GetString(DISH_HISTORY_PREFS_KEY)) ?? DefaultHistory();
        RecalculateCache();
    }

    /// <summary>The manifest's say on these two stands over what was stored.</summary>
    public void UpdateSettings(int versionsToKeep, bool includeCurrentVersion) =>
        _historyData.Settings = _historyData.Settings with
        {
            VersionsToKeep = versionsToKeep,
            IncludeCurrentVersion = includeCurrentVersion,
        };

    /// <summary>Records the dishes that the running release marks as new; false if it was recorded before.</summary>
    public bool CheckAndUpdateVersion(List<DishType> current)
    {
        if (_historyData.Versions.Exists(entry => entry.Version == RunningVersion))
        {
            // LoadFromPrefs filled the cache under the stored settings; UpdateSettings may have
            // changed IncludeCurrentVersion since.
            RecalculateCache();
            return false;
        }

        if (_historyData.Versions.Count == 0)
            RecordBaseline(current);
        else
            RecordUpdate(current);
        // After recording, so that a new entry counts among those kept, and before saving, so that
        // the trimmed list is what is stored.
        CleanupOldVersions();
        SaveToPrefs();
        return true;
    }

    public void Clear()
    {
        Prefs.Delete(DISH_HISTORY_PREFS_KEY);
        Prefs.Save();
        _historyData = DefaultHistory();
        _allNewDishesCache.Clear();
        NewDishLog.Cleared();
    }

    public void DebugShowVersionHistory() =>
        NewDishLog.History(
            _historyData.FormatVersion,
            _historyData.Settings,
            [.. _historyData.InOrder],
            _allNewDishesCache
        );

    private static DishHistoryData DefaultHistory(int versionsToKeep = 2, bool includeCurrentVersion = true) =>
        new() { Settings = new DishHistorySettings(versionsToKeep, includeCurrentVersion) };

    /// <summary>Null, and logged, for no text, for one that is no history and for one of a later format.</summary>
    private static DishHistoryData? Read(string stored)
    {
        if (stored.Length == 0)
        {
            NewDishLog.NoHistory();
            return null;
        }

        DishHistoryData? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<DishHistoryData>(stored, DishHistoryData.Indented);
        }
        catch (JsonException exception)
        {
            NewDishLog.Unreadable(exception.Message);
            return null;
        }

        if (parsed is { FormatVersion: > DishHistoryData.CurrentFormat })
            NewDishLog.UnsupportedFormat(parsed.FormatVersion);
        // Also catches the null that Deserialize returns, without an exception, for the JSON text
        // null.
        if (parsed is not { FormatVersion: <= DishHistoryData.CurrentFormat })
        {
            NewDishLog.Refused();
            return null;
        }

        NewDishLog.Loaded(parsed.Versions.Count, parsed.FormatVersion);
        return parsed;
    }

    /// <summary>The dishes of every update but the baseline, unless the running release holds its own back.</summary>
    private void RecalculateCache()
    {
        _allNewDishesCache.Clear();
        var updates = _historyData.Updates.Where(entry =>
            _historyData.Settings.IncludeCurrentVersion || entry.Version != RunningVersion
        );
        foreach (var name in updates.SelectMany(entry => entry.NewDishes))
        {
            NewDishLog.Considered(name);
            if (StoredNames.Parse<DishType>(name) is not { } dish)
                continue;

            NewDishLog.Counted(name);
            _allNewDishesCache.Add(dish);
        }
    }

    private void RecordBaseline(List<DishType> current)
    {
        NewDishLog.FreshInstall(RunningVersion, current.Count);
        // Added directly, so MaxDishesPerVersion does not cut it and an empty list is stored too:
        // without that entry the next release would be taken for a fresh install.
        _historyData.Versions.Add(Entry(RunningVersion, current));
        _allNewDishesCache.Clear();
    }

    private void RecordUpdate(List<DishType> current)
    {
        var known = _historyData.Versions.SelectMany(entry => entry.Dishes).ToHashSet();
        List<DishType> trulyNew = [.. current.Where(dish => !known.Contains(dish))];
        NewDishLog.Update(RunningVersion, current.Count, trulyNew.Count);
        if (trulyNew.Count == 0)
        {
            // No entry is added, so the next launch of this same version compares again.
            NewDishLog.NothingNew(RunningVersion);
            return;
        }

        AddVersionToHistory(RunningVersion, trulyNew);
        if (_historyData.Settings.IncludeCurrentVersion)
            _allNewDishesCache.UnionWith(trulyNew);
        NewDishLog.AddedUpdate(RunningVersion, trulyNew.Count);
    }

    private void AddVersionToHistory(string version, List<DishType> dishes)
    {
        var most = _historyData.Settings.MaxDishesPerVersion;
        if (dishes.Count > most)
        {
            NewDishLog.TooMany(version, dishes.Count, most);
            // Keeps the first ones. A negative limit would make the range throw, so it counts as
            // 0, which leaves the list empty and ends in the return below.
            dishes = dishes[..Math.Max(most, 0)];
        }
        if (dishes.Count == 0)
            return;

        var entry = Entry(version, dishes);
        _historyData.Versions.Add(entry);
        NewDishLog.Added(version, dishes.Count, DateTimeOffset.FromUnixTimeSeconds(entry.Timestamp));
    }

    /// <summary>
    /// Dishes are stored by enum name, so the numbers of DishType may change, but StoredNames.Parse
    /// has to recognise each name later.
    /// </summary>
    private static DishVersionData Entry(string version, List<DishType> dishes) =>
        new(
            version,
            dishes.ConvertAll(dish => dish.ToString()),
            App.Current.Clock.Date.ToUnixTimeSeconds(),
            $"{ThisDevice.Identity.Build}"
        );

    /// <summary>Keeps the baseline and the newest updates.</summary>
    private void CleanupOldVersions()
    {
        // With 3 to keep and updates 2, 3, 4 and 5, only 2 goes. A count of 0 would drop them all.
        foreach (var old in _historyData.Updates.SkipLast(_historyData.Settings.VersionsToKeep))
        {
            _historyData.Versions.Remove(old);
            NewDishLog.Removed(old.Version);
        }
    }

    private void SaveToPrefs()
    {
        try
        {
            Prefs.SetString(DISH_HISTORY_PREFS_KEY, JsonSerializer.Serialize(_historyData, DishHistoryData.Indented));
            Prefs.Save();
            NewDishLog.Saved(_historyData.Versions.Count);
        }
        catch (Exception exception) when (exception is NotSupportedException or IOException)
        {
            // The history in memory stays as it is, so this run's answers hold; other exception
            // types pass to the caller.
            NewDishLog.NotSaved(exception.Message);
        }
    }

    private sealed class AtLaunch
    {
        public AtLaunch()
        {
            // Has to be read before the first save, after which a fresh install has the key too;
            // DishManifest asks before it builds the service.
            HadHistory = Prefs.Has(DISH_HISTORY_PREFS_KEY);
            NewDishLog.ExistingUser(HadHistory);
        }

        public bool HadHistory { get; }
    }
}

namespace Tamsel.Cooking.Data;

/// <summary>Decides which dishes are new: those that the last few updates on this device have brought.</summary>
public sealed class NewDishVersionService
{
    private readonly DishHistoryData _history = DishHistoryData.Load();
    private HashSet<DishType> _newDishes = [];

    public NewDishVersionService(int versionsToKeep, bool includeCurrentVersion)
    {
        // Asked now, before this run writes a history of its own.
        Log.Info($"[NewDishVersionService] IsExistingUser cached: {IsExistingUser()}");
        _history.Settings = _history.Settings with
        {
            VersionsToKeep = versionsToKeep,
            IncludeCurrentVersion = includeCurrentVersion,
        };
        FindNewDishes();
    }

    private static string RunningVersion => ThisDevice.Identity.Version;

    /// <summary>Whether the game had run on this device before this run.</summary>
    public static bool IsExistingUser() => App.Current.Get<AtLaunch>().HadHistory;

    public bool IsNewDish(DishType dish) => _newDishes.Contains(dish);

    public int GetTotalDishCount() => _newDishes.Count;

    /// <summary>Records the dishes that the running release marks as new; false if it was recorded before.</summary>
    public bool CheckAndUpdateVersion(List<DishType> marked)
    {
        if (_history.Versions.Exists(entry => entry.Version == RunningVersion))
            return false;

        if (_history.Versions.Count == 0)
            RecordBaseline(marked);
        else
            RecordUpdate(marked);
        FindNewDishes();
        CleanupOldVersions();
        _history.Save();
        return true;
    }

    private void RecordBaseline(List<DishType> marked)
    {
        Log.Info(
            $"[NewDishVersionService] Fresh install detected (version {RunningVersion}). "
                + $"Storing {marked.Count} dishes as baseline (not shown as new)."
        );
        Record(marked);
    }

    private void RecordUpdate(List<DishType> marked)
    {
        var known = _history.Versions.SelectMany(entry => entry.Dishes);
        List<DishType> unseen = [.. marked.Except(known).Take(_history.Settings.MaxDishesPerVersion)];
        Log.Info(
            $"[NewDishVersionService] Update detected (version {RunningVersion}): {marked.Count} dishes marked as new "
                + $"in manifest, {unseen.Count} are truly new (not in previous versions)"
        );
        if (unseen.Count > 0)
            Record(unseen);
    }

    private void Record(List<DishType> dishes) =>
        _history.Versions.Add(
            new DishVersionData(
                RunningVersion,
                dishes.ConvertAll(dish => dish.ToString()),
                App.Current.Clock.Date.ToUnixTimeSeconds(),
                $"{ThisDevice.Identity.Build}"
            )
        );

    private void FindNewDishes() =>
        _newDishes = [
            .. from update in _history.Updates
            where _history.Settings.IncludeCurrentVersion || update.Version != RunningVersion
            from dish in update.Dishes
            select dish,
        ];

    private void CleanupOldVersions()
    {
        foreach (var old in _history.Updates.SkipLast(_history.Settings.VersionsToKeep))
        {
            _history.Versions.Remove(old);
            Log.Info($"Removed old version: {old.Version}");
        }
    }

    private sealed class AtLaunch
    {
        public bool HadHistory { get; } = DishHistoryData.IsStored;
    }
}

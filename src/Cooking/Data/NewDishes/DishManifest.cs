namespace Tamsel.Cooking.Data;

/// <summary>All dishes by restaurant, and which of them are new to this child. Loading it brings the history up to date.</summary>
public sealed class DishManifest : DataAsset, IChecked
{
    public const string Address = "data/DishManifest.yaml";

    private NewDishVersionService? _versionService;

    public List<PackMetaData> Packs { get; init; } = [];

    /// <summary>For how many updates a dish stays new.</summary>
    public int VersionsToKeep { get; init; } = 3;

    /// <summary>Off, a release's dishes are new only from the release after it.</summary>
    public bool IncludeCurrentVersion { get; init; } = true;

    private IEnumerable<DishMetaData> Dishes => Packs.SelectMany(pack => pack.Dishes);

    public bool IsNew(DishType dish) => _versionService?.IsNewDish(dish) ?? false;

    public int GetTotalNewDishCount() => _versionService?.GetTotalDishCount() ?? 0;

    public List<DishType> GetDishesInPack(PackType type) =>
        Packs.Find(pack => pack.PackType == type)?.Dishes.ConvertAll(dish => dish.DishType) ?? [];

    public List<DishType> GetNewDishesInPack(PackType type) => GetDishesInPack(type).FindAll(IsNew);

    public IEnumerable<string> FindFaults()
    {
        if (VersionsToKeep is < 1 or > 10)
            yield return $"versionsToKeep is {VersionsToKeep}, and may be from 1 to 10.";
        foreach (var listed in Dishes.CountBy(dish => dish.DishType).Where(listed => listed.Value > 1))
            yield return $"{listed.Key} is listed more than once.";
    }

    /// <summary>For a developer: reads the history afresh and brings it up to date again.</summary>
    public void ForceUpdateNewDishesData()
    {
        UpdateNewDishes();
        NewDishLog.ForcefullyUpdated();
    }

    /// <summary>For a developer: forgets the history, so that nothing is new, and marks nothing new.</summary>
    public void ClearAllNewDishesData()
    {
        if (_versionService is not null)
        {
            _versionService.Clear();
            DishDataUtils.UpdatePacksNewStatus(Packs, _versionService);
        }
        NewDishLog.AllCleared();
    }

    public void DebugShowVersionHistory() => _versionService?.DebugShowVersionHistory();

    protected override void OnLoaded() => UpdateNewDishes();

    private void UpdateNewDishes()
    {
        NewDishLog.CurrentScene(App.Current.Scenes.Active.Name);
        NewDishVersionService.IsExistingUser();
        _versionService = new NewDishVersionService(VersionsToKeep, IncludeCurrentVersion);
        _versionService.LoadFromPrefs();
        _versionService.UpdateSettings(VersionsToKeep, IncludeCurrentVersion);
        _versionService.CheckAndUpdateVersion(DishDataUtils.ExtractNewDishesFromPacks(Packs));
    }
}

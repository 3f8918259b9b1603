namespace Tamsel.Cooking.Data;

/// <summary>What is saved about each dish. Every call goes straight to the preferences, and progress only grows.</summary>
public static class DishProgressManager
{
    private const string ProgressKey = "dishes_progress";
    private const string OpenedKey = "key_opened_dishes";
    private const string CookedKey = "key_cooked_dishes";
    private const char Separator = ',';
    private const CharPreferenceType L = CharPreferenceType.Like;
    private const CharPreferenceType D = CharPreferenceType.Dislike;

    // A character's likes in a restaurant follow the n-th dish that it eats there, on one of three patterns.
    private static readonly List<CharPreferenceType> _listPreferencesFirst = [L, D, L, D, L, D, L, D, L];
    private static readonly List<CharPreferenceType> _listPreferencesSecond = [L, D, D, L, D, L, L, D, D];
    private static readonly List<CharPreferenceType> _listPreferencesThird = [L, L, D, L, D, L, D, D, L];

    public static void SaveDishProgress(DishType dishType, PackType packType, int step)
    {
        var all = ReadProgress();
        var index = all.FindIndex(entry => entry.DishType == dishType);
        if (index < 0)
            all.Add(new DishProgressData(dishType, packType, step));
        else if (step > all[index].Step)
            all[index] = all[index] with { Step = step };
        Prefs.SetString(ProgressKey, Json.Write(all));
    }

    /// <summary>Whether the child has got past the dish's first step, or has seen it as a new dish.</summary>
    public static bool IsDishEngaged(DishType dish) => IsEngaged(ReadProgress(), dish);

    public static bool IsDishNotEngaged(DishType dish) => !IsDishEngaged(dish);

    /// <summary>True before any progress is saved, even for no dishes.</summary>
    public static bool IsAnyDishNotEngaged(IEnumerable<DishType> dishes)
    {
        var all = ReadProgress();
        return !Prefs.Has(ProgressKey) || dishes.Any(dish => !IsEngaged(all, dish));
    }

    public static void SaveOpenDish(string dishName) => Log.Debug($"|||=== add opened {AddDish(OpenedKey, dishName)}");

    public static void SaveCookedDish(string dishName) =>
        Log.Debug($"|||=== add cooked {AddDish(CookedKey, dishName)}");

    public static int GetOpenedDishCount() => ReadNames(OpenedKey).Length;

    public static int GetCookedDishCount() => ReadNames(CookedKey).Length;

    public static bool IsDishCooked(string dishName) => ReadNames(CookedKey).Contains(dishName);

    public static void SaveLastCookedDish(PackType pack, DishType dish) =>
        Prefs.SetString(LastCookedKey(pack), dish.ToString());

    public static DishType GetLastCookedDish(PackType pack) =>
        StoredNames.Parse<DishType>(Prefs.GetString(LastCookedKey(pack))) ?? DishType.None;

    public static void SaveSnapshotVersion(DishType dish, int version) => Prefs.SetInt(SnapshotKey(dish), version);

    public static int GetSnapshotVersion(DishType dish) => Prefs.GetInt(SnapshotKey(dish));

    /// <summary>Whether the character likes the dish that is the so-many-th it eats in a restaurant; past the end, yes.</summary>
    public static bool GetPresetCharPreferences(int index, string charName)
    {
        var pattern = Prefs.GetInt(PatternKey(charName)) switch
        {
            2 => _listPreferencesSecond,
            1 => _listPreferencesFirst,
            _ => _listPreferencesThird,
        };
        return index >= pattern.Count || pattern[index] != CharPreferenceType.Dislike;
    }

    /// <summary>Deals the character one of the three patterns, for good.</summary>
    internal static void SavePresetCharPreferences(string charName) =>
        Prefs.SetInt(PatternKey(charName), Chance.Between(1, 4));

    // Misspelt, but saved on devices.
    private static string PatternKey(string charName) => $"key_patern_preferences-{charName}";

    private static string LastCookedKey(PackType pack) => $"LastCookedDish_{pack}";

    private static string SnapshotKey(DishType dish) => $"SnapVer_{dish}";

    private static bool IsEngaged(List<DishProgressData> all, DishType dish) =>
        all.Exists(entry => entry.DishType == dish && entry.Step > 0);

    private static List<DishProgressData> ReadProgress() =>
        Json.TryRead<List<DishProgressData?>>(Prefs.GetString(ProgressKey), out var all)
            ? [.. all.OfType<DishProgressData>()]
            : [];

    private static string[] ReadNames(string key) =>
        Prefs.GetString(key).Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Adds the dish's name to a list of names, once.</summary>
    /// <returns>The list as it is now saved.</returns>
    public static string AddDish(string key, string dishName)
    {
        var stored = Prefs.GetString(key);
        if (stored.Split(Separator).Contains(dishName))
            return stored;

        var names = stored.Length == 0 ? dishName : stored + Separator + dishName;
        Prefs.SetString(key, names);
        return names;
    }
}

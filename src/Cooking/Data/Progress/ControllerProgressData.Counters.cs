using Tamsel.Toolkit.Rating;

namespace Tamsel.Cooking.Data;

// The counters and flags that go straight to the preferences.
public sealed partial class ControllerProgressData
{
    private const string CompletedGamesKey = "key_completed_games";
    private const string EatenDishesKey = "key_eaten_dishes";
    private const string LastIndexKey = "key_index_last_dish";
    private const int FirstRatingAt = 2;
    private const int RatingEvery = 20;

    /// <summary>The total that reports carry. It is one short of the dishes that there are, as it has always been.</summary>
    public int CountDishesWithoutNone { get; } = Enum.GetValues<DishType>().Length - 2;

    public void IncrementCompleteGameCount() => Increment(CompletedGamesKey);

    public int GetCompleteGameCount() => Prefs.GetInt(CompletedGamesKey);

    /// <summary>Asks for a rating after the second finished dish, and after every twentieth.</summary>
    public void ShowRateUs()
    {
        if (GetCompleteGameCount() is > 0 and var count && (count == FirstRatingAt || count % RatingEvery == 0))
            RateUs.Existing?.ShowRateUsPopup();
    }

    public void IncrementEatenDishes() => Increment(EatenDishesKey);

    /// <summary>True from the first finished dish until the first feeding.</summary>
    public bool HasNotEatenFirstDishYet() => GetCompleteGameCount() > 0 && Prefs.GetInt(EatenDishesKey) == 0;

    public void SaveLastIndexDish(int index) => Prefs.SetInt(LastIndexKey, index);

    /// <summary>Whether the restaurant's content has been downloaded.</summary>
    public bool IsPackLoaded(string packName) => Prefs.Has(LoadedKey(packName));

    public void SetPackAsLoaded(string packName) => Prefs.SetInt(LoadedKey(packName), 1);

    /// <summary>Has every restaurant downloaded again when it is next entered.</summary>
    public static void ForgetLoadedPacks()
    {
        foreach (var packName in Enum.GetNames<PackType>())
            Prefs.Delete(LoadedKey(packName));
    }

    private static string LoadedKey(string packName) => $"{packName}-loaded";

    private static void Increment(string key) => Prefs.SetInt(key, Prefs.GetInt(key) + 1);
}

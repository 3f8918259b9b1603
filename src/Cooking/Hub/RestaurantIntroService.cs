namespace Tamsel.Cooking.Hub;

/// <summary>Remembers whether the cut-scene that introduces the newest restaurant has been seen.</summary>
public static class RestaurantIntroService
{
    public const string ShownKey = "restaurant_intro_icecream_shown";
    public const string CutScene = "IntroCutScene";

    /// <summary>This release has the cut-scene, and it has not been seen.</summary>
    public static bool IsIntroDue => !IsIntroShown() && App.Current.Content.Library.SceneNames.Contains(CutScene);

    public static bool IsIntroShown() => Prefs.GetInt(ShownKey) == 1;
}

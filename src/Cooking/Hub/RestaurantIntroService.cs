namespace Tamsel.Cooking.Hub;

/// <summary>Remembers whether the cut-scene that introduces the newest restaurant has been seen.</summary>
public static class RestaurantIntroService
{
    public const string ShownKey = "restaurant_intro_icecream_shown";
    public const string Phase2PendingKey = "restaurant_intro_icecream_phase2_pending";
    public const string CutScene = "IntroCutScene";

    /// <summary>This release has the cut-scene, and it has not been seen.</summary>
    public static bool IsIntroDue => !IsIntroShown() && App.Current.Content.Library.SceneNames.Contains(CutScene);

    public static bool IsIntroShown() => Prefs.GetInt(ShownKey) == 1;

    /// <summary>Whether the restaurant has yet to arrive on the map.</summary>
    public static bool IsPhase2Pending() => Prefs.GetInt(Phase2PendingKey) == 1;
}

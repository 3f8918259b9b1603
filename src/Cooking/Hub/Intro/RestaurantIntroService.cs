using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Remembers how far the newest restaurant has been introduced: first by a cut-scene, then on the map.</summary>
public static class RestaurantIntroService
{
    public const string ShownKey = "restaurant_intro_icecream_shown";
    public const string Phase2PendingKey = "restaurant_intro_icecream_phase2_pending";
    public const string SCENE_NAME = "IntroCutScene";
    public const PackType INTRO_PACK_TYPE = PackType.Icecream;

    public static bool IsIntroShown() => Prefs.GetInt(ShownKey) == 1;

    public static void MarkIntroShown() => Store(ShownKey, 1);

    /// <summary>Whether the restaurant has yet to arrive on the map.</summary>
    public static bool IsPhase2Pending() => Prefs.GetInt(Phase2PendingKey) == 1;

    public static void MarkPhase2Pending() => Store(Phase2PendingKey, 1);

    public static void ClearPhase2Pending() => Store(Phase2PendingKey, 0);

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}

using System.Text.Json;
using Tamsel.Toolkit.Experiments;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Cooking.Services.SceneChanges;

/// <summary>Decides from the hub experiment's answer whether the hub is the map or the card list, and remembers it.</summary>
public static class SceneTracker
{
    public const string s_sceneToLoadKey = "sceneToLoad";
    public const string s_defaultScene = "MainScene";

    /// <summary>The map.</summary>
    public const string s_oldMenu = "MainScene";

    /// <summary>The card list.</summary>
    public const string s_newMenu = "MainMenu";

    /// <summary>The experiment's control, which gets the map as anything but the card list's variant does.</summary>
    public const string s_oldSceneKey = "coo_main_menu_old";

    public const string s_newSceneKey = "coo_main_menu_new";

    /// <summary>The scene that is the hub. Whatever is stored, it is one of the two forms.</summary>
    public static string Hub => GetSceneToLoad() == s_oldMenu ? s_oldMenu : s_newMenu;

    public static string GetOldScene() => s_oldMenu;

    public static string GetNewScene() => s_newMenu;

    public static string GetSceneToLoad() => Prefs.GetString(s_sceneToLoadKey, s_defaultScene);

    public static void SetSceneToLoad()
    {
        Prefs.SetString(s_sceneToLoadKey, Choose(AppPrefs.GetString(AppSection.ABTest, AppStorageKey.HubExperiment)));
        Prefs.Save();
    }

    private static string Choose(string answer)
    {
        if (answer.Length == 0)
        {
            Log.Debug($"[SceneTracker] No AB test data → loading default scene: {s_defaultScene}");
            return s_defaultScene;
        }

        try
        {
            var variant = Json.Read<ExperimentData>(answer)?.VariantKey;
            var scene = variant?.ToLowerInvariant() == s_newSceneKey ? s_newMenu : s_oldMenu;
            Log.Debug($"[SceneTracker] AB test variant: '{variant}' → loading '{scene}'");
            return scene;
        }
        catch (JsonException exception)
        {
            Log.Warning(
                $"[SceneTracker] Failed to parse AB test data: {exception.Message}. Falling back to '{s_defaultScene}'"
            );
            return s_defaultScene;
        }
    }
}

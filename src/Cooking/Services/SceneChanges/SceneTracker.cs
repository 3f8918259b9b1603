using System.Text.Json;
using Tamsel.Toolkit.Experiments;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Cooking.Services.SceneChanges;

/// <summary>Decides from the hub experiment's answer whether the hub is the map or the card list, and remembers it.</summary>
public static class SceneTracker
{
    public const string SceneToLoadKey = "sceneToLoad";
    public const string MapScene = "MainScene";
    public const string CardListScene = "MainMenu";

    private const string CardListVariant = "coo_main_menu_new";

    /// <summary>The scene that is the hub. Whatever is stored, it is one of the two forms.</summary>
    public static string Hub => GetSceneToLoad() == MapScene ? MapScene : CardListScene;

    public static string GetSceneToLoad() => Prefs.GetString(SceneToLoadKey, MapScene);

    public static void SetSceneToLoad()
    {
        Prefs.SetString(SceneToLoadKey, Choose(AppPrefs.GetString(AppSection.ABTest, AppStorageKey.HubExperiment)));
        Prefs.Save();
    }

    private static string Choose(string answer)
    {
        if (answer.Length == 0)
        {
            Log.Info($"[SceneTracker] No AB test data → loading default scene: {MapScene}");
            return MapScene;
        }

        try
        {
            var variant = Json.Read<ExperimentData>(answer)?.VariantKey;
            var scene = CardListVariant.Equals(variant, StringComparison.OrdinalIgnoreCase) ? CardListScene : MapScene;
            Log.Info($"[SceneTracker] AB test variant: '{variant}' → loading '{scene}'");
            return scene;
        }
        catch (JsonException exception)
        {
            Log.Warning(
                $"[SceneTracker] Failed to parse AB test data: {exception.Message}. Falling back to '{MapScene}'"
            );
            return MapScene;
        }
    }
}

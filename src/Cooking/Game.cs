using System.Reflection;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Cooking;

/// <summary>What a host needs to know in order to run the game.</summary>
public static class Game
{
    public const string Title = "Tamsel Cooking";
    public const string AppId = "game.tamsel.cooking";
    public const string FirstScene = "Intro";
    public const string IconFile = "ui/app-icon.svg";

    /// <summary>Goes up by one with every release. Servers compare it, and keep downloads under it.</summary>
    public const int Build = 1;

    public static AppIdentity Identity { get; } =
        new(AppId, Title, typeof(Game).Assembly.GetName().Version!.ToString(fieldCount: 3), Build);

    /// <summary>Where the types that content may name come from.</summary>
    public static IReadOnlyList<Assembly> Assemblies => [typeof(Game).Assembly, typeof(ToolkitAssembly).Assembly];

    /// <summary>Sets a new app going as the game. If its first scene cannot be made, the game says so and quits.</summary>
    public static SceneLoad Start(App app)
    {
        ReadAhead(app);
        BeforeFirstScene.Run();
        var first = app.Scenes.Load(FirstScene);
        QuitUnlessEnteredAsync(app, first).Forget();
        return first;
    }

    /// <summary>A game that could not open its first scene, whose fault has been logged.</summary>
    public static bool HasFailedToStart(SceneLoad first) =>
        first.Entered is { IsCompletedSuccessfully: true, Result: false };

    /// <summary>Loads any scene, with the services in place that the first scene would have brought.</summary>
    public static SceneLoad Open(App app, string scene)
    {
        BeforeFirstScene.Run();
        if (scene != FirstScene)
            AppServices.Install();
        ReadAhead(app);
        return app.Scenes.Load(scene);
    }

    // In a window the first scenes are loaded on workers while the loading overlay moves; so are the texts, and the
    // forms of the saved progress are learnt.
    private static void ReadAhead(App app)
    {
        if (!app.Options.IsRealTime)
            return;
        LocalizationManager.ReadTermsAhead(app.Content.Library).Forget();
        SavedForms.LearnAheadAsync().Forget();

        // The preferences are read at once, so that their writer learns its form on a pool thread long before the first
        // save, which the intro's first frames make.
        _ = Prefs.Keys;
    }

    // Nothing else would ever be drawn: the window would stay empty.
    private static async Task QuitUnlessEnteredAsync(App app, SceneLoad first)
    {
        if (await first.Entered)
            return;
        Log.Error($"{Title} cannot start, because its first scene could not be made.");
        app.Quit();
    }

    /// <summary>The nearest folder named "content" beside or above the program.</summary>
    public static string FindContentFolder()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            var content = Path.Combine(folder, "content");
            if (Directory.Exists(content))
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }
}

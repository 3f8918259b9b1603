using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;
using Tamsel.Toolkit.SceneChanges;

namespace Tamsel.Cooking.Services.SceneChanges;

/// <summary>A scene's way out. The hub opens directly; every other scene by way of the transition scene.</summary>
public sealed class CookingSceneSwitcher : Component
{
    private const float ChangeSeconds = 0.6f;

    /// <summary>The scene last asked for; none when the transition scene was opened by itself.</summary>
    private static string? Target
    {
        get => App.Current.Get<Pending>().Target;
        set => App.Current.Get<Pending>().Target = value;
    }

    /// <summary><see cref="State.MainScene"/> stands for the hub in whichever form this install has.</summary>
    public void GoToScene(State state) => GoToScene(state.ToString());

    /// <inheritdoc cref="GoToScene(State)"/>
    public void GoToScene(string sceneName)
    {
        Target = sceneName;
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.CloseScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_closeScene);
        var next = sceneName == nameof(State.MainScene) ? SceneTracker.Hub : nameof(State.TransitionScene);
        ChangeToAsync(next).Forget();
    }

    /// <summary>Goes on from the transition scene to the scene that was last asked for.</summary>
    public void Proceed() => ProceedAsync().Forget();

    /// <summary>
    /// Opens a scene behind the curtain. One that cannot be opened gives way to the hub, so that the scene on show
    /// is never one that has no way on, such as the intro or the transition scene.
    /// </summary>
    /// <returns>False if the scene asked for could not be opened.</returns>
    public static async Task<bool> OpenOrGoToHubAsync(string sceneName, float seconds)
    {
        if (await SceneTransition.Instance.LoadSceneAsyncWithTransition(sceneName, seconds))
            return true;

        if (sceneName != SceneTracker.Hub)
        {
            Log.Warning($"The scene {sceneName} could not be opened, so the game goes on at {SceneTracker.Hub}.");
            await SceneTransition.Instance.LoadSceneAsyncWithTransition(SceneTracker.Hub, seconds);
        }
        return false;
    }

    private static Task<bool> ChangeToAsync(string sceneName) =>
        SceneTransition.Instance.LoadSceneAsyncWithTransition(sceneName, ChangeSeconds);

    // The transition scene has no way out of its own.
    private static Task ProceedAsync() => OpenOrGoToHubAsync(Target ?? SceneTracker.Hub, ChangeSeconds);

    private sealed class Pending
    {
        public string? Target { get; set; }
    }
}

namespace Tamsel.Toolkit.SceneChanges;

/// <summary>Lets a signal change the scene behind the usual fade.</summary>
public sealed class SceneSwitcher : Component
{
    private const float Seconds = 1;

    public void GoToScene(string sceneName) =>
        SceneTransition.Instance.LoadSceneAsyncWithTransition(sceneName, Seconds).Forget();
}

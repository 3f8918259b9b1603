using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>The way from either form of the hub into a restaurant. Each hub makes its own as it starts.</summary>
public sealed class LoadSceneManager
{
    private const float BlindsSeconds = 1;

    /// <summary>Draws the curtain, makes the restaurant and its host the current ones, and goes in.</summary>
    public async Task OnClick(PackItemBaseView view, CookingSceneSwitcher switcher)
    {
        await ScreenTransition.Instance.ShowBlinds(BlindsSeconds, transparent: true, token: view.DestroyToken);
        var progress = ControllerProgressData.GetInstance();
        progress.SetCurrentCharacter(progress.GetCharOfPack(view.PackType));
        progress.SetCurrentPackType(view.PackType);
        switcher.GoToScene(State.CharacterScene);
    }
}

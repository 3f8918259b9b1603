using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.BackKey;
using Tamsel.Cooking.Services.SceneChanges;

namespace Tamsel.Cooking.Session;

/// <summary>The way from the cooking scene back to the restaurant.</summary>
public sealed class GUIGontroller : Component
{
    [Authored]
    private SoundEvent? _buttonClip;

    public void OnClickButtonBack()
    {
        _buttonClip.Play();
        GoToGameMenu();
    }

    public void GoToGameMenu() => Node.Require<CookingSceneSwitcher>().GoToScene(State.CharacterScene);

    protected override void OnWake() => EscapeController.Existing?.SetGUIController(this);

    /// <summary>A tap that lands on the exit popup's panel, between its two choices, does nothing.</summary>
    public void BlockHandler() { }
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Services.BackKey;

/// <summary>
/// The scenes' back key, heard at most once a second. It closes the quit popup, then the scene's own popups, and
/// otherwise steps back: the exit popup while cooking, the hub from a restaurant, the quit popup in the hub. The adult
/// check and the seasonal popup answer the key by themselves, and while they show it goes no further.
/// </summary>
public sealed class EscapeController : ComponentSingleton<EscapeController>
{
    private const float LockoutSeconds = 1;

    private bool _canTapBack = true;
    private GameController? _gameController;
    private GameMenuController? _gameMenuController;
    private PopupCharacters? _popupCharacters;
    private PopupDishes? _popupDishes;
    private GUIGontroller? _guiController;

    /// <summary>
    /// The scene as a <see cref="State"/>. The card list is a hub like the map, though its name is no state: read as
    /// the cooking scene, it would never offer to quit.
    /// </summary>
    private State CurrentScene =>
        App.Scenes.Active.Name == SceneTracker.s_newMenu ? State.MainScene
        : Enum.TryParse<State>(App.Scenes.Active.Name, out var state) ? state
        : State.GameScene;

    private static bool IsAdultCheckShown => ParentalGateMath.Existing is { IsPopupShown: true };

    public void SetGameMenuVariables(
        GameMenuController gameMenuController,
        PopupCharacters popupCharacters,
        PopupDishes popupDishes
    )
    {
        SetGameMenuController(gameMenuController);
        SetPopupChars(popupCharacters);
        SetPopupDishes(popupDishes);
    }

    public void SetGameMenuController(GameMenuController gameMenuController) =>
        _gameMenuController = gameMenuController;

    public void SetPopupChars(PopupCharacters popupCharacters) => _popupCharacters = popupCharacters;

    public void SetPopupDishes(PopupDishes popupDishes) => _popupDishes = popupDishes;

    public void SetGameController(GameController gameController) => _gameController = gameController;

    /// <summary>Kept for the cooking scene's button bar; the key itself does not use it.</summary>
    public void SetGUIController(GUIGontroller guiController) => _guiController = guiController;

    protected override void OnAwakened() => App.Scenes.Unloaded += ForgetLeftScene;

    protected override void OnDestroyed() => App.Scenes.Unloaded -= ForgetLeftScene;

    public void OnClickEscapeButton()
    {
        if (!_canTapBack)
            return;

        LockOutAsync().Forget();
        var scene = CurrentScene;
        if (scene is State.Intro or State.ForParents || IsAdultCheckShown)
            return;

        if (QuitGamePopup.Instance is { IsPopupShowed: true } quitPopup)
            quitPopup.HidePopup();
        else if (ThematicPopUp.Instance is not { IsPopupShowed: true })
            StepBack(scene);
    }

    protected override void OnUpdate()
    {
        if (Touches.WasBackPressed)
            OnClickEscapeButton();
    }

    private void StepBack(State scene)
    {
        switch (scene)
        {
            case State.GameScene:
                ToggleExitPopup();
                break;
            case State.CharacterScene:
                LeaveRestaurantStep();
                break;
            case State.MainScene:
                QuitGamePopup.Instance?.ShowPopup();
                break;
        }
    }

    private void ToggleExitPopup()
    {
        if (_gameController.IfAlive()?.PopupExit is not { } popup)
            return;

        if (popup.IsPopupActive)
            popup.HidePopUp();
        else
            popup.ShowPopup();
    }

    private void LeaveRestaurantStep()
    {
        if (_popupCharacters.IfAlive() is { IsOpened: true } characters)
            characters.HidePopup();
        else if (_popupDishes.IfAlive() is { IsOpened: true } dishes)
            dishes.HidePopup();
        else
            _gameMenuController.IfAlive()?.GoToHub();
    }

    // The controllers of a scene that has closed would otherwise keep much of it alive until a scene of the same kind
    // opens: the kitchen of the last dish, with what the child made, through the table and into the next dish.
    private void ForgetLeftScene(Scene _)
    {
        _gameController = _gameController.IfAlive();
        _gameMenuController = _gameMenuController.IfAlive();
        _popupCharacters = _popupCharacters.IfAlive();
        _popupDishes = _popupDishes.IfAlive();
        _guiController = _guiController.IfAlive();
    }

    private async Task LockOutAsync()
    {
        _canTapBack = false;
        await Wait.Seconds(LockoutSeconds, DestroyToken);
        _canTapBack = true;
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Toolkit;
using Tamsel.Toolkit.BackKey;

namespace Tamsel.Cooking.Services.BackKey;

/// <summary>
/// The scenes' back key, heard at most once a second. It closes the quit popup, offers that popup on the map, and
/// otherwise goes to the scene's <see cref="IBackKeyTarget"/>, unless an <see cref="IBackKeyGuard"/> holds it.
/// </summary>
public sealed class EscapeController : ComponentSingleton<EscapeController>
{
    private const float LockoutSeconds = 1;

    private bool _canTapBack = true;

    private State CurrentScene => Enum.TryParse<State>(App.Scenes.Active.Name, out var state) ? state : State.GameScene;

    private bool IsKeyHeld => App.Scenes.FindAll<IBackKeyGuard>().Exists(guard => guard.HoldsBackKey);

    public void OnClickEscapeButton()
    {
        if (!_canTapBack)
            return;

        LockOutAsync().Forget();
        if (CurrentScene is not (State.Intro or State.ForParents) && !IsKeyHeld)
            StepBack();
    }

    protected override void OnUpdate()
    {
        if (Touches.WasBackPressed)
            OnClickEscapeButton();
    }

    private void StepBack()
    {
        if (QuitGamePopup.Instance is { IsPopupShowed: true } popup)
            popup.HidePopup();
        else if (CurrentScene is State.MainScene)
            QuitGamePopup.Instance?.ShowPopup();
        else if (CurrentScene is State.GameScene or State.CharacterScene)
            App.Scenes.Find<IBackKeyTarget>()?.OnBackKey();
    }

    private async Task LockOutAsync()
    {
        _canTapBack = false;
        await Wait.Seconds(LockoutSeconds, DestroyToken);
        _canTapBack = true;
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Toolkit.AdultCheck;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Lifts the curtain on the hub, and leads from its parents' button through the adult check.</summary>
public sealed class UIButtonsManager : Component
{
    private const float TransitionSeconds = 1;

    [Authored]
    private MainSceneData _mainSceneData = null!;

    [Authored]
    private UIBlocker? _uiBlocker;

    public void OnForParentsButtonPressed()
    {
        Log.Info("[TAP] For Parents Button Pressed");
        Speakers.Play(_mainSceneData.MainSceneSounds.UIClickSound);

        // Keeps out a restaurant that was tapped a moment ago, as well as the other buttons.
        _uiBlocker?.Show();
        ParentalGateMath.Instance.Show(OpenParentsArea, () => _uiBlocker?.Hide());
    }

    protected override void OnWake()
    {
        ScreenTransition.SetMode(false);
        ScreenTransition.Instance.ShowBlindsCoroutine(0);
        var progress = ControllerProgressData.GetInstance();
        progress.SetCurrentDishType(DishType.None);
        progress.SaveLastIndexDish(0);
    }

    protected override void OnStart() => ScreenTransition.Instance.HideBlindsCoroutine(TransitionSeconds);

    private void OpenParentsArea() => OpenParentsAreaAsync().Forget();

    private async Task OpenParentsAreaAsync()
    {
        HubReport.Open(State.ForParents);
        if (await SceneTransition.Instance.LoadSceneAsyncWithTransition(nameof(State.ForParents), TransitionSeconds))
            return;

        ControllerProgressData.GetInstance().State = State.MainScene;
        _uiBlocker?.Hide();
    }
}

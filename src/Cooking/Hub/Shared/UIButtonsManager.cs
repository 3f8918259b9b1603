/*
 * The curtain is closed at once on waking and drawn back when the component starts, so the hub is
 * set up behind it. A press of the parents' button disables the shelf's button and shows the adult
 * check, which calls back into one of two paths. A pass reports the parents' area as opened and
 * loads its scene; a failed check, or a scene that does not load, returns to the hub's state and
 * enables the shelf again.
 */
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Lifts the curtain on the hub, and leads from its parents' button through the adult check.</summary>
public class UIButtonsManager : Component
{
    private const float TransitionSeconds = 1;

    [Authored]
    private MainSceneData _mainSceneData = null!;

    [Authored]
    private UIBlocker? _uiBlocker;

    public void OnForParentsButtonPressed()
    {
        Log.Debug("[TAP] For Parents Button Pressed");
        Speakers.Play(_mainSceneData.MainSceneSounds.UIClickSound);
        SetShelfInteractable(false);
        ParentalGateMath.Instance.Show(OpenParentsArea, OnParentalGateFailed);
    }

    protected override void OnWake()
    {
        ScreenTransition.SetMode(false);
        // A duration of zero leaves no moment in which the hub is seen before OnStart lifts the
        // blinds.
        ScreenTransition.Instance.ShowBlindsCoroutine(0);
        var progress = ControllerProgressData.GetInstance();
        progress.SetCurrentDishType(DishType.None);
        progress.SaveLastIndexDish(0);
    }

    protected override void OnStart() => ScreenTransition.Instance.HideBlindsCoroutine(TransitionSeconds);

    /// <summary>
    /// Where there is no shelf, the whole assignment is skipped, so callers need no check of their
    /// own.
    /// </summary>
    private static void SetShelfInteractable(bool isInteractable) =>
        ShelfCanvasController.Instance?.ShelfButtonRectTransform.Node.Require<Button>().Interactable = isInteractable;

    private void OnParentalGateFailed()
    {
        // Comes before the shelf check, so that touches get through again in a hub without a shelf
        // too.
        _uiBlocker?.Hide();
        if (ShelfCanvasController.Instance is null)
            return;

        ControllerProgressData.GetInstance().State = State.MainScene;
        SetShelfInteractable(true);
    }

    private void OpenParentsArea() => OpenParentsAreaAsync().Forget();

    private async Task OpenParentsAreaAsync()
    {
        // Sets the state before the load has succeeded, which is why the failure path below has to
        // put it back.
        HubReport.Open(State.ForParents);
        if (await SceneTransition.Instance.LoadSceneAsyncWithTransition(nameof(State.ForParents), TransitionSeconds))
            return;

        // The parents' page would not load: the hub stays, as after a failed check.
        ControllerProgressData.GetInstance().State = State.MainScene;
        SetShelfInteractable(true);
    }
}

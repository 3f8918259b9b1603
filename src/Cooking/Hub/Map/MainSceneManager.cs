/*
 * Starts the hub map step by step and carries a chosen restaurant through to its scene.
 * StartUpAsync furnishes the lots first, then sets up the animation queue, the camera and the
 * new-content helpers, each of which uses what an earlier step made. LoadCharacterScene locks the
 * screen and starts the zoom, whose callback runs EnterAsync; if that fails, HandBackAsync undoes
 * the lock, the zoom and the cover. The blocker shows that an entry or another move already has
 * the screen.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Brings the map up in order, and leads from a tap on a restaurant into it.</summary>
public sealed class MainSceneManager : Component
{
    private const float TapDelay = 0.2f;
    private const float BlindsSeconds = 1;

    [Authored]
    private MainSceneView _mainSceneView = null!;

    [Authored]
    private PackItemData _packItemData = null!;

    [Authored]
    private MainSceneData _mainSceneData = null!;

    [Authored]
    private CameraController _cameraController = null!;

    [Authored]
    private AnimationQueueController _animationQueueController = null!;

    [Authored]
    private AudioController _audioController = null!;

    [Authored]
    private NewContentManager _newContentManager = null!;

    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    /// <summary>None in a map that shows no new dishes.</summary>
    [Authored]
    private NewContentController? _newContentController;

    /// <summary>None in a map without the ice-cream restaurant's arrival.</summary>
    [Authored]
    private RestaurantIntroController? _restaurantIntroController;

    [Authored]
    private UIBlocker _blocker = null!;

    [Authored]
    private Preloader _preloader = null!;

    [Authored]
    private CookingSceneSwitcher _cookingSceneSwitcher = null!;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    /// <summary>None in a map whose lots all keep their pictures.</summary>
    [Authored]
    private NearLots? _nearLots;

    private MainSceneContent _mainSceneContent = null!;
    private LoadSceneManager _loadSceneManager = null!;
    /// <summary>
    /// A separate instance from the camera controller's; the two share their notes only through the
    /// keys in Prefs.
    /// </summary>
    private CameraData _cameraData = null!;

    /// <summary>Zooms into the restaurant and opens its scene, unless something else has the screen.</summary>
    public async Task LoadCharacterScene(PackItemView view)
    {
        // The blocker is checked after this wait, not before: of two taps within 0.2 seconds, the
        // first shows the blocker and the second then finds it active and returns.
        await Wait.Seconds(TapDelay, DestroyToken);
        if (_blocker.IsActive)
            return;

        _blocker.Show();
        _preloader.MakePicturesAhead();
        Speakers.Play(_mainSceneData.MainSceneSounds.RestaurantClickSound);
        _cameraController.StopScroll();
        // Read on the way back from the character scene, when CameraController places the camera
        // at this restaurant again.
        _cameraData.SaveEnteredPack(view.PackType);
        EventsManager.ChangeEventSystemStatus(_mainSceneView.EventSystem, false);
        view.OpenDoor();
        // The task is already complete when it comes back, so this does not wait for the zoom.
        // Entering begins in a later frame, when ZoomingEffect reports arrival.
        await _cameraController.ZoomToPack(view.Node, () => EnterAsync(view).Forget());
    }

    protected override void OnStart() => StartUpAsync(DestroyToken).Forget();

    private async Task StartUpAsync(CancellationToken token)
    {
        HubReport.Open(State.MainScene);
        _audioController.InitializeSounds().Forget();
        _mainSceneContent = new MainSceneContent(_mainSceneView, _packItemData, _mainSceneData);
        _loadSceneManager = new LoadSceneManager();
        _cameraData = new CameraData(_mainSceneView);
        try
        {
            await _mainSceneContent.InitializePackItems(token);
        }
        catch (NullReferenceException error)
        {
            Log.Error($"MainSceneContent: {error.Message}");
        }

        _newRestaurantManager.InitiateNewRestaurant();
        // A clicked present takes the same path as a tap, with its delay and its blocker check.
        _newRestaurantManager.ActionAfterPresentClicked += view => LoadCharacterScene(view).Forget();
        // Must precede the camera's set-up, which takes the VisibilityManager read from this
        // controller on the next line.
        await _animationQueueController.InitializeAnimationQueue(_mainSceneView, _mainSceneData);
        var visibility = _animationQueueController.VisibilityManager;
        // The scroller is assigned before the opening glide, so a null reference met during the
        // glide is logged and the steps below still find CameraScroller.
        try
        {
            await _cameraController.InitializeCameraScroll(_mainSceneView, _mainSceneData, visibility);
        }
        catch (NullReferenceException error)
        {
            Log.Error($"CameraController: {error.Message}");
        }

        // Needs furnished lots and a camera that has finished its glide, since it measures each
        // lot's distance from where the camera stands now.
        _nearLots?.Follow();
        _restaurantIntroController?.Prepare();
        _newContentManager.Initialize(_mainSceneView, visibility, _cameraController.CameraScroller);
        _newContentController?.Initialize(_cameraController.CameraScroller);
        await _preloader.HidePreloadingAnimation();
        if (_restaurantIntroController is not null)
            await _restaurantIntroController.InitializeAsync(_cameraController.CameraScroller, token);
        _finalEffectConfig?.PreloadCurrentLanguage(token);
    }

    private async Task EnterAsync(PackItemView view)
    {
        // Once the map is destroyed the filter lets the exception pass, because there is no longer
        // a map to hand back.
        try
        {
            _newRestaurantManager.SetRestaurantAsOpened(view.PackType);
            _preloader.ShowPreloadingAnimation().Forget();
            await _loadSceneManager.OnClick(view, _cookingSceneSwitcher);
        }
        catch (Exception error) when (!DestroyToken.IsCancellationRequested)
        {
            Log.Error($"[MainSceneManager] Failed to enter restaurant: {error}");
            await HandBackAsync(view);
        }
    }

    // The camera is let go first, under the cover, which the map would otherwise hold zoomed in and still.
    private async Task HandBackAsync(PackItemView view)
    {
        view.CloseDoor();
        _cameraController.UndoZoom();
        await _preloader.HidePreloadingAnimation();
        ScreenTransition.Instance.HideBlindsCoroutine(BlindsSeconds);
        // Hidden only after the cover has gone: until then LoadCharacterScene turns further taps
        // away.
        _blocker.Hide();
        EventsManager.ChangeEventSystemStatus(_mainSceneView.EventSystem, true);
    }
}

using Tamsel.Cooking.Data;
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

    [Authored]
    private NewContentController _newContentController = null!;

    [Authored]
    private RestaurantIntroController _restaurantIntroController = null!;

    [Authored]
    private UIBlocker _blocker = null!;

    [Authored]
    private Preloader _preloader = null!;

    [Authored]
    private CookingSceneSwitcher _cookingSceneSwitcher = null!;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    /// <summary>Zooms into the restaurant and opens its scene, unless something else has the screen.</summary>
    public async Task LoadCharacterScene(PackItemView view)
    {
        await Wait.Seconds(TapDelay, DestroyToken);
        if (_blocker.IsActive)
            return;

        _blocker.Show();
        _mainSceneView.EventSystem.Enabled = false;
        Speakers.Play(_mainSceneData.MainSceneSounds.RestaurantClickSound);
        CameraData.SaveEnteredPack(view.PackType);
        view.OpenDoor();
        await _cameraController.ZoomToPack(view.Node);
        try
        {
            _newRestaurantManager.SetRestaurantAsOpened(view.PackType);
            _preloader.ShowPreloadingAnimation().Forget();
            await LoadSceneManager.OnClick(view, _cookingSceneSwitcher);
        }
        catch (Exception error) when (!DestroyToken.IsCancellationRequested)
        {
            Log.Error($"[MainSceneManager] Failed to enter restaurant: {error}");
            await HandBackAsync(view);
        }
    }

    protected override void OnStart() => StartUpAsync(DestroyToken).Forget();

    private async Task StartUpAsync(CancellationToken token)
    {
        HubReport.Open(State.MainScene);
        _audioController.InitializeSounds().Forget();
        new MainSceneContent(_mainSceneView, _packItemData, _mainSceneData).InitializePackItems();
        _newRestaurantManager.InitiateNewRestaurant();
        _newRestaurantManager.ActionAfterPresentClicked += view => LoadCharacterScene(view).Forget();

        var visibility = _animationQueueController.InitializeAnimationQueue(_mainSceneView, _mainSceneData);
        await _cameraController.InitializeCameraScroll(_mainSceneView, _mainSceneData, visibility);
        _newContentManager.Initialize(_mainSceneView, visibility, _cameraController.CameraScroller);
        _newContentController.Initialize(_cameraController.CameraScroller);

        await _preloader.HidePreloadingAnimation();
        _finalEffectConfig?.PreloadCurrentLanguage(token);
        await _restaurantIntroController.InitializeAsync(_cameraController.CameraScroller, token);
    }

    private async Task HandBackAsync(PackItemView view)
    {
        view.CloseDoor();
        _cameraController.UndoZoom();
        await _preloader.HidePreloadingAnimation();
        ScreenTransition.Instance.HideBlindsCoroutine(BlindsSeconds);
        _blocker.Hide();
        _mainSceneView.EventSystem.Enabled = true;
    }
}

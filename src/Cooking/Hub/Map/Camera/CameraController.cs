using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The map's camera: where it starts, how it is dragged, and its zoom into a restaurant.</summary>
public sealed class CameraController : Component
{
    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    /// <summary>Leaves room beside the restaurant that the intro brings.</summary>
    [Authored]
    private float _cutsceneCameraOffsetX = -2.5f;

    private CameraScroller? _cameraScroller;
    private CameraZoom? _cameraZoom;
    private MainSceneView _mainSceneView = null!;
    private MainSceneData _mainSceneData = null!;
    private CameraData _cameraData = null!;
    private bool _isInitialized;

    public CameraScroller CameraScroller =>
        _cameraScroller ?? throw new InvalidOperationException("The map's camera has not been initialised.");

    public bool IsZooming => _cameraZoom?.IsZooming ?? false;

    /// <summary>Ends when the camera has glided to its start.</summary>
    public async Task InitializeCameraScroll(MainSceneView map, MainSceneData data, VisibilityManager visibility)
    {
        (_mainSceneView, _mainSceneData, _cameraData) = (map, data, new CameraData(map));
        _cameraScroller = new CameraScroller(map, data, _newRestaurantManager);
        _cameraScroller.OnScrollFinished += () =>
            VisibleRestaurantAnalytics.SendAnalytics(visibility.GetVisibleRestaurants()).Forget();
        _cameraZoom = new CameraZoom(map, data);
        _isInitialized = true;
        await SetCameraPosition();
    }

    public void StopScroll() => _cameraScroller?.StopScroll();

    /// <summary>Starts the zoom and returns; the callback runs when it has arrived. Before set-up nothing happens.</summary>
    public Task ZoomToPack(Node target, Action? onZoomFinished)
    {
        _cameraZoom?.ZoomTo(target, onZoomFinished);
        return Task.CompletedTask;
    }

    /// <summary>Puts the camera back where it was before the zoom, free to be dragged.</summary>
    public void UndoZoom()
    {
        _cameraZoom?.Undo();
        _cameraScroller?.StartScroll();
    }

    public Task SetCameraPosition() => CameraScroller.MoveCameraSmoothly(DetermineCameraTargetPosition());

    public float DetermineCameraTargetPosition()
    {
        if (RestaurantIntroService.IsPhase2Pending())
            return XOf(RestaurantIntroService.INTRO_PACK_TYPE) + _cutsceneCameraOffsetX;

        var from = ControllerProgressData.GetInstance().PrevState;
        if (from is State.CharacterScene && Prefs.Has(CameraData.LastPackKey))
        {
            var left = GetSavedPackType();
            Prefs.Delete(CameraData.LastPackKey);
            return XOf(left);
        }
        if (from is State.Intro or State.Launch or State.Onboarding)
            return XOf(PackType.Pizzeria);
        if (_newRestaurantManager.GetNewRestaurantType() is var gift and not PackType.None)
            return XOf(gift);
        if (FindRestaurantWithNewDishes() is var news and not PackType.None)
            return XOf(news);
        if (Prefs.Has(CameraData.PositionKey))
        {
            var x = Prefs.GetFloat(CameraData.PositionKey);
            Prefs.Delete(CameraData.PositionKey);
            return x;
        }
        return XOf(_mainSceneData.PackToFocus);
    }

    /// <summary>The pack of the restaurant last entered, or <see cref="PackType.None"/>.</summary>
    public PackType GetSavedPackType()
    {
        var saved = Prefs.GetString(CameraData.LastPackKey) ?? "";
        return _mainSceneView
                .PackItems.Find(view => string.Equals($"{view.PackType}", saved, StringComparison.OrdinalIgnoreCase))
                ?.PackType
            ?? PackType.None;
    }

    /// <summary>The first open restaurant, in the map's order, with a new dish that the child has not started.</summary>
    public PackType FindRestaurantWithNewDishes() =>
        _mainSceneView
            .PackItems.Find(view =>
                _newRestaurantManager.GetRestaurantStatus(view.PackType) != RestaurantStatus.NotOpened
                && _mainSceneView.PackHasNewNotEngagedDish(view)
            )
            ?.PackType
        ?? PackType.None;

    public void SaveCameraPosition() => _cameraData.SaveCameraPosition();

    protected override void OnUpdate()
    {
        if (!_isInitialized)
            return;

        _cameraScroller?.Scroll();
        _cameraZoom?.ZoomingEffect(Time.Delta);
    }

    protected override void OnDestroy() => _cameraScroller?.ClearScrollFinished();

    private float XOf(PackType pack) => MainSceneHelper.GetPackXPosition(_mainSceneView.PackItems, pack);
}

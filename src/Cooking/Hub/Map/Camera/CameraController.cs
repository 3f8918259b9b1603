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

    private MainSceneView _map = null!;
    private CameraScroller? _scroller;
    private CameraZoom? _zoom;

    public CameraScroller CameraScroller =>
        _scroller ?? throw new InvalidOperationException("The map's camera has not been initialised.");

    public bool IsZooming => _zoom?.IsZooming ?? false;

    /// <summary>Ends when the camera has glided to its start.</summary>
    public Task InitializeCameraScroll(MainSceneView map, MainSceneData data, VisibilityManager visibility)
    {
        _map = map;
        _scroller = new CameraScroller(map, data.DragSettings, DestroyToken);
        _scroller.OnScrollFinished += () => HubReport.SendImpressionsAsync(visibility.GetVisibleRestaurants()).Forget();
        _zoom = new CameraZoom(map.MainCamera, data.ZoomSettings);
        return _scroller.MoveCameraSmoothly(DetermineCameraTargetPosition() ?? XOf(data.PackToFocus));
    }

    /// <summary>Stops the scrolling, and ends when the zoom has arrived.</summary>
    public Task ZoomToPack(Node target)
    {
        _scroller?.StopScroll();
        _zoom?.ZoomTo(target.XY);
        return Wait.While(() => IsZooming, DestroyToken);
    }

    /// <summary>Puts the camera back where it was before the zoom, free to be dragged.</summary>
    public void UndoZoom()
    {
        _zoom?.Undo();
        _scroller?.StartScroll();
    }

    public void SaveCameraPosition() => CameraData.SaveCameraPosition(_map.CameraX);

    protected override void OnUpdate()
    {
        _scroller?.Scroll();
        _zoom?.ZoomingEffect(Time.Delta);
    }

    private float? DetermineCameraTargetPosition()
    {
        if (RestaurantIntroService.IsPhase2Pending())
            return XOf(RestaurantIntroService.IntroPackType) + _cutsceneCameraOffsetX;

        var from = ControllerProgressData.GetInstance().PrevState;
        if (from is State.CharacterScene && CameraData.TakeEnteredPack() is { } left)
            return XOf(left);
        if (from is State.Intro or State.Launch or State.Onboarding)
            return XOf(PackType.Pizzeria);
        if (_newRestaurantManager.GetNewRestaurantType() is var gift and not PackType.None)
            return XOf(gift);

        return _map.PackItems.Find(_map.PackHasNewNotEngagedDish)?.X ?? CameraData.TakeCameraPosition();
    }

    private float XOf(PackType pack) => _map.Find(pack)?.X ?? 0;
}

using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The hub's tuning.</summary>
public sealed class MainSceneData : DataAsset
{
    /// <summary>Where the camera starts when nothing else draws it.</summary>
    public required PackType PackToFocus { get; init; }
    public required CameraZoomSettings ZoomSettings { get; init; }
    public required CameraDragSettings DragSettings { get; init; }
    public float DragSpeed => DragSettings.DragSpeed;
    public required MainSceneSounds MainSceneSounds { get; init; }
    public required FloatingNewDishSettings FloatingNewDishSettings { get; init; }

    /// <summary>The share of a restaurant's middle that must be on the screen for it to count as visible.</summary>
    public float RestaurantsMinVisibility { get; init; }
}

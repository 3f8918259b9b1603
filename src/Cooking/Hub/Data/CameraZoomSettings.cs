namespace Tamsel.Cooking.Hub;

/// <summary>The zoom into a restaurant. A speed is one over its smoothing time.</summary>
public sealed class CameraZoomSettings
{
    public required float ZoomSpeed { get; init; }
    public required float MoveSpeed { get; init; }

    /// <summary>The camera's half height on arrival.</summary>
    public required float DesiredZoom { get; init; }
    public required AudioClip ZoomSound { get; init; }
}

namespace Tamsel.Cooking.Hub;

/// <summary>Brings the camera up close to a restaurant.</summary>
public interface ICameraZoom
{
    bool IsZooming { get; }

    /// <summary>The callback runs once the camera has arrived.</summary>
    void ZoomTo(Node target, Action? onZoomComplete);

    void ZoomingEffect(float delta);
}

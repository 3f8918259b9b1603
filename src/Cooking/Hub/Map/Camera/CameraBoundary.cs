namespace Tamsel.Cooking.Hub;

/// <summary>How far the camera may slide before it would see past the map's background, asked afresh each time.</summary>
public sealed class CameraBoundary(Camera camera, SpriteRenderer background)
{
    public float GetMinX() => BackgroundCenterX - BackgroundHalfWidth + CameraHalfWidth;

    public float GetMaxX() => BackgroundCenterX + BackgroundHalfWidth - CameraHalfWidth;

    private float CameraHalfWidth => camera.View.Extents.X;

    private float BackgroundCenterX => background.Node.XY.X;

    private float BackgroundHalfWidth => background.Bounds.Extents.X;
}

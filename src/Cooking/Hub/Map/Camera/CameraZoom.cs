namespace Tamsel.Cooking.Hub;

/// <summary>Eases the camera up close to a point.</summary>
public sealed class CameraZoom(Camera camera, CameraZoomSettings settings)
{
    private const float SoundVolume = 0.1f;
    private const float Arrived = 0.01f;

    private (Vector2 Position, float HalfHeight) _before = (camera.Node.XY, camera.HalfHeight);
    private Vector2 _target;
    private Vector2 _velocity;
    private float _zoomVelocity;

    public bool IsZooming { get; private set; }

    public void ZoomTo(Vector2 target)
    {
        Speakers.Play(settings.ZoomSound, SoundVolume);
        _before = (camera.Node.XY, camera.HalfHeight);
        (_target, _velocity, _zoomVelocity, IsZooming) = (target, Vector2.Zero, 0, true);
    }

    public void Undo()
    {
        IsZooming = false;
        (camera.Node.XY, camera.HalfHeight) = _before;
    }

    public void ZoomingEffect(float delta)
    {
        if (!IsZooming)
            return;

        var (at, seconds) = (camera.Node.XY, 1 / settings.MoveSpeed);
        camera.Node.XY = new Vector2(
            Numbers.Damp(at.X, _target.X, ref _velocity.X, seconds, delta),
            Numbers.Damp(at.Y, _target.Y, ref _velocity.Y, seconds, delta)
        );
        camera.HalfHeight = Numbers.Damp(
            camera.HalfHeight,
            settings.DesiredZoom,
            ref _zoomVelocity,
            1 / settings.ZoomSpeed,
            delta
        );
        IsZooming =
            Vector2.Distance(camera.Node.XY, _target) >= Arrived
            || MathF.Abs(camera.HalfHeight - settings.DesiredZoom) >= Arrived;
    }
}

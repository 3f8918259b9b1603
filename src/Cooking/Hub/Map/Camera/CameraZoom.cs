/*
 * Moves the map's camera from where it stands to a target node while easing its half height to the
 * configured size. ZoomTo stores the goal and returns at once; CameraController then calls
 * ZoomingEffect each frame, and the callback runs when both place and size have arrived. Undo
 * drops a zoom under way together with its callback.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Eases the camera up close to a restaurant, in its place and its size together.</summary>
public sealed class CameraZoom(MainSceneView map, MainSceneData data) : ICameraZoom
{
    private const float SoundVolume = 0.1f;
    private const float Arrived = 0.01f;

    private readonly Camera _camera = map.MainCamera;
    /// <summary>
    /// Holds the view at construction until the first ZoomTo, so an Undo without a zoom still has a
    /// place to return to.
    /// </summary>
    private (Vector2 Position, float HalfHeight) _before = (map.MainCamera.Node.XY, map.MainCamera.HalfHeight);
    private Vector2 _targetPosition;
    private Vector2 _currentVelocity;
    private float _zoomVelocity;
    private float _desiredZoom;
    private Action? _onZoomComplete;

    public bool IsZooming { get; private set; }

    private CameraZoomSettings Settings => data.ZoomSettings;

    public void ZoomTo(Node target, Action? onZoomComplete)
    {
        Speakers.Play(Settings.ZoomSound, SoundVolume);
        _before = (_camera.Node.XY, _camera.HalfHeight);
        (_targetPosition, _currentVelocity, _zoomVelocity) = (target.XY, Vector2.Zero, 0);
        (_desiredZoom, _onZoomComplete, IsZooming) = (Settings.DesiredZoom, onZoomComplete, true);
    }

    /// <summary>Puts the camera back as it stood before the zoom, without calling back.</summary>
    public void Undo()
    {
        (IsZooming, _onZoomComplete) = (false, null);
        (_camera.Node.XY, _camera.HalfHeight) = _before;
    }

    public void ZoomingEffect(float delta)
    {
        if (!IsZooming)
            return;

        // Turns a speed into a smoothing time: a MoveSpeed of 4 gives 0.25 seconds, so a higher
        // speed arrives sooner.
        var (at, seconds) = (_camera.Node.XY, 1 / Settings.MoveSpeed);
        _camera.Node.XY = new Vector2(
            Numbers.Damp(at.X, _targetPosition.X, ref _currentVelocity.X, seconds, delta),
            Numbers.Damp(at.Y, _targetPosition.Y, ref _currentVelocity.Y, seconds, delta)
        );
        _camera.HalfHeight = Numbers.Damp(
            _camera.HalfHeight,
            _desiredZoom,
            ref _zoomVelocity,
            1 / Settings.ZoomSpeed,
            delta
        );
        if (
            Vector2.Distance(_camera.Node.XY, _targetPosition) >= Arrived
            || MathF.Abs(_camera.HalfHeight - _desiredZoom) >= Arrived
        )
            return;

        IsZooming = false;
        // Cleared before the call, so that a callback which starts another zoom does not lose the
        // new one's callback.
        var onZoomComplete = _onZoomComplete;
        _onZoomComplete = null;
        onZoomComplete?.Invoke();
    }
}

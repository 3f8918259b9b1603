/*
 * Turns the controller's touch events, which give a screen point and a finger's id, into three
 * events that give the id and a world point. Between Subscribe and Unsubscribe, each touch runs
 * through its private handler and ToWorld to the listeners; outside that span nothing is raised.
 * It keeps no record of which fingers are down, so pairing a press with its lift is left to the
 * listeners.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Each finger's press, move and lift, as points of the world at the buffet's depth.</summary>
public sealed class BuffetInputHandler(InputController inputController, Camera? camera, BuffetConfig config)
{
    private readonly InputController _inputController = inputController;

    private readonly Camera? _camera = camera;
    private readonly BuffetConfig _config = config;
    private bool _isSubscribed;

    public event Action<int, Vector3>? OnPointerDown;
    public event Action<int, Vector3>? OnPointerMove;
    public event Action<int, Vector3>? OnPointerUp;

    /// <summary>Only the per-finger events, which the controller raises with its one-touch mode off.</summary>
    public void Subscribe()
    {
        // A second subscription would run each handler twice, and one press would be raised as
        // two.
        if (_isSubscribed)
            return;

        _inputController.OnHoldTouch += HandleHold;
        _inputController.OnMoveTouch += HandleMove;
        _inputController.OnReleaseTouch += HandleRelease;
        _isSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (!_isSubscribed)
            return;

        _inputController.OnHoldTouch -= HandleHold;
        _inputController.OnMoveTouch -= HandleMove;
        _inputController.OnReleaseTouch -= HandleRelease;
        _isSubscribed = false;
    }

    private void HandleHold(Vector2 screen, int pointerId) => OnPointerDown?.Invoke(pointerId, ToWorld(screen));

    private void HandleMove(Vector2 screen, int pointerId) => OnPointerMove?.Invoke(pointerId, ToWorld(screen));

    private void HandleRelease(Vector2 screen, int pointerId) => OnPointerUp?.Invoke(pointerId, ToWorld(screen));

    /// <summary>
    /// A camera that is missing or no longer alive gives way to Camera.Main at each call.
    /// </summary>
    private Vector3 ToWorld(Vector2 screen) =>
        (_camera.IfAlive() ?? Camera.Main).ScreenToWorld(screen) with
        {
            Z = _config.WorldZ,
        };
}

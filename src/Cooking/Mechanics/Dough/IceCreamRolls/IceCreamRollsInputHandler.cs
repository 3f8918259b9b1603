/*
 * Turns the input controller's screen events into world points and raises them as drag events.
 * While subscribed, a hold, move or release passes through ScreenToWorld and goes on to
 * OnDragStart, OnDragMove or OnDragEnd. No drag state is kept here, so the listener must decide
 * which moves count.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>One finger's press, moves and lift, as points of the world at the tuned depth.</summary>
public sealed class IceCreamRollsInputHandler(
    InputController inputController,
    Camera camera,
    IceCreamRollsConfig config
)
{
    private readonly InputController _inputController = inputController;
    private readonly Camera _camera = camera;
    private readonly IceCreamRollsConfig _config = config;
    private bool _isSubscribed;

    public event Action<Vector3>? OnDragStart;
    public event Action<Vector3>? OnDragMove;
    public event Action<Vector3>? OnDragEnd;

    public void Subscribe()
    {
        // Without this check a second call would attach the handlers again, and each touch would
        // be raised twice.
        if (_isSubscribed)
            return;

        _inputController.OnHold += HandleHold;
        _inputController.OnMove += HandleMove;
        _inputController.OnRelease += HandleRelease;
        _isSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (!_isSubscribed)
            return;

        _inputController.OnHold -= HandleHold;
        _inputController.OnMove -= HandleMove;
        _inputController.OnRelease -= HandleRelease;
        _isSubscribed = false;
    }

    private void HandleHold(Vector2 screenPosition) => OnDragStart?.Invoke(ScreenToWorld(screenPosition));

    private void HandleMove(Vector2 screenPosition) => OnDragMove?.Invoke(ScreenToWorld(screenPosition));

    private void HandleRelease(Vector2 screenPosition) => OnDragEnd?.Invoke(ScreenToWorld(screenPosition));

    /// <summary>
    /// The camera's own depth is replaced, so all points lie in one plane.
    /// </summary>
    private Vector3 ScreenToWorld(Vector2 screenPosition) =>
        _camera.ScreenToWorld(screenPosition).WithZ(_config.WorldZ);
}

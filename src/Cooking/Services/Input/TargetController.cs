using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Hands a tool the finger that took hold of it, and no other. It hears nothing from a controller in one-touch mode.
/// </summary>
public sealed class TargetController(InputController inputController, IMovable target) : IDestroyable
{
    private int? _activeTouchId;

    public void Enable()
    {
        Disable();
        inputController.OnHoldTouch += OnHold;
        inputController.OnMoveTouch += OnMove;
        inputController.OnReleaseTouch += OnRelease;
    }

    public void Disable()
    {
        inputController.OnHoldTouch -= OnHold;
        inputController.OnMoveTouch -= OnMove;
        inputController.OnReleaseTouch -= OnRelease;
    }

    public void Destroy() => Disable();

    private void OnHold(Vector2 position, int touchId)
    {
        if (target.IsHold)
            return;

        target.OnHold(position);
        if (target.IsHold)
            _activeTouchId = touchId;
    }

    private void OnMove(Vector2 position, int touchId)
    {
        if (touchId == _activeTouchId)
            target.OnMove(position);
    }

    private void OnRelease(Vector2 position, int touchId)
    {
        if (touchId != _activeTouchId)
            return;

        _activeTouchId = null;
        target.OnRelease(position);
    }
}

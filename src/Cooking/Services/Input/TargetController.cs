using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Hands a tool the finger that took hold of it, and no other. It hears nothing from a controller in one-touch mode.
/// Each <see cref="Enable"/> subscribes once more, and each <see cref="Disable"/> takes one subscription away.
/// </summary>
public sealed class TargetController(InputController inputController, IMovable target) : IDestroyable
{
    private const int NoTouch = -1;

    private int _activeTouchId = NoTouch;
    private IMovable? _target = target;
    private InputController? _inputController = inputController;

    public void Enable()
    {
        if (_inputController is not { } input)
            return;

        input.OnHoldTouch += OnHold;
        input.OnMoveTouch += OnMove;
        input.OnReleaseTouch += OnRelease;
    }

    public void Disable()
    {
        if (_inputController is not { } input)
            return;

        input.OnHoldTouch -= OnHold;
        input.OnMoveTouch -= OnMove;
        input.OnReleaseTouch -= OnRelease;
    }

    public void Destroy()
    {
        Disable();
        (_target, _inputController) = (null, null);
    }

    public void OnHold(Vector2 position, int touchId)
    {
        if (_target is null || _target.IsHold)
            return;

        _target.OnHold(position);
        if (_target.IsHold)
            _activeTouchId = touchId;
    }

    /// <remarks>The mouse's id is the mark of no finger, so a mouse that missed the tool still moves it.</remarks>
    public void OnMove(Vector2 position, int touchId)
    {
        if (touchId == _activeTouchId)
            _target?.OnMove(position);
    }

    public void OnRelease(Vector2 position, int touchId)
    {
        if (touchId != _activeTouchId)
            return;

        _target?.OnRelease(position);
        _activeTouchId = NoTouch;
    }
}

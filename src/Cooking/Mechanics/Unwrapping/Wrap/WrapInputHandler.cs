using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>One finger's press, moves and lift, as points of the world on the camera's far plane, while enabled.</summary>
public sealed class WrapInputHandler(InputController inputController, Camera? camera)
{
    private readonly InputController _inputController =
        inputController ?? throw new ArgumentNullException(nameof(inputController));
    private readonly Camera? _camera = camera;
    private bool _isEnabled;

    public event Action<Vector3>? OnHold;
    public event Action<Vector3>? OnMove;
    public event Action<Vector3>? OnRelease;

    public void Enable()
    {
        if (_isEnabled)
            return;

        _inputController.OnHold += HandleHold;
        _inputController.OnMove += HandleMove;
        _inputController.OnRelease += HandleRelease;
        _isEnabled = true;
    }

    public void Disable()
    {
        if (!_isEnabled)
            return;

        _inputController.OnHold -= HandleHold;
        _inputController.OnMove -= HandleMove;
        _inputController.OnRelease -= HandleRelease;
        _isEnabled = false;
    }

    private void HandleHold(Vector2 screenPosition)
    {
        if (_isEnabled)
            OnHold?.Invoke(ToWorld(screenPosition));
    }

    private void HandleMove(Vector2 screenPosition)
    {
        if (_isEnabled)
            OnMove?.Invoke(ToWorld(screenPosition));
    }

    private void HandleRelease(Vector2 screenPosition)
    {
        if (_isEnabled)
            OnRelease?.Invoke(ToWorld(screenPosition));
    }

    /// <summary>As far in front of the camera as the camera stands from the world's middle.</summary>
    private Vector3 ToWorld(Vector2 screenPosition)
    {
        if (_camera.IfAlive() is not { } camera)
            return new Vector3(screenPosition, 0);

        var z = camera.Node.Position.Z;
        return camera.ScreenToWorld(screenPosition).WithZ(z + MathF.Abs(z));
    }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// One finger's press, moves and lift, as points of the world as far in front of the camera as the camera stands from
/// the world's middle, raised only while enabled. Without a camera a screen point passes through as it is.
/// </summary>
public abstract class WorldPointer(InputController inputController, Camera? camera)
{
    private readonly InputController _inputController = inputController;
    private readonly Camera? _camera = camera;
    private bool _isEnabled;

    public event Action<Vector3>? OnHold;
    public event Action<Vector3>? OnMove;
    public event Action<Vector3>? OnRelease;

    /// <summary>Starts taking the controller's touches; again, it does nothing.</summary>
    public void Enable()
    {
        if (_isEnabled)
            return;

        _isEnabled = true;
        _inputController.OnHold += HandleHold;
        _inputController.OnMove += HandleMove;
        _inputController.OnRelease += HandleRelease;
    }

    public void Disable()
    {
        if (!_isEnabled)
            return;

        _isEnabled = false;
        _inputController.OnHold -= HandleHold;
        _inputController.OnMove -= HandleMove;
        _inputController.OnRelease -= HandleRelease;
    }

    /// <summary>A step's three handlers, which it takes off again with <see cref="StopListening"/>.</summary>
    public void Listen(Action<Vector3> hold, Action<Vector3> move, Action<Vector3> release)
    {
        OnHold += hold;
        OnMove += move;
        OnRelease += release;
    }

    /// <summary>Takes the handlers off, and stops taking touches.</summary>
    public void StopListening(Action<Vector3> hold, Action<Vector3> move, Action<Vector3> release)
    {
        OnHold -= hold;
        OnMove -= move;
        OnRelease -= release;
        Disable();
    }

    public Vector3 ScreenToWorld(Vector2 screenPos)
    {
        if (_camera.IfAlive() is not { } camera)
            return new Vector3(screenPos, 0);

        var z = camera.Node.Position.Z;
        return camera.ScreenToWorld(screenPos).WithZ(z + MathF.Abs(z));
    }

    private void HandleHold(Vector2 screenPos) => Raise(OnHold, screenPos);

    private void HandleMove(Vector2 screenPos) => Raise(OnMove, screenPos);

    private void HandleRelease(Vector2 screenPos) => Raise(OnRelease, screenPos);

    private void Raise(Action<Vector3>? handlers, Vector2 screenPos)
    {
        if (_isEnabled && handlers is not null)
            handlers(ScreenToWorld(screenPos));
    }
}

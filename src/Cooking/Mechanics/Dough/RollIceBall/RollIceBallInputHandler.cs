using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The step's one finger, from the screen into the world: a press, its moves and its lift.</summary>
public sealed class RollIceBallInputHandler
{
    private readonly InputController _inputController;
    private readonly Camera _camera;
    private bool _isEnabled;

    public RollIceBallInputHandler(InputController inputController, Camera camera)
    {
        _inputController = inputController ?? throw new ArgumentNullException(nameof(inputController));
        _camera = camera ?? throw new ArgumentNullException(nameof(camera));
    }

    public event Action<Vector3>? OnHold;
    public event Action<Vector3>? OnMove;
    public event Action<Vector3>? OnRelease;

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

    public Vector3 ScreenToWorld(Vector2 screenPos) =>
        _camera.ScreenToWorld(screenPos) with
        {
            Z = MathF.Abs(_camera.Node.Position.Z),
        };

    private void HandleHold(Vector2 screenPos) => Raise(OnHold, screenPos);

    private void HandleMove(Vector2 screenPos) => Raise(OnMove, screenPos);

    private void HandleRelease(Vector2 screenPos) => Raise(OnRelease, screenPos);

    private void Raise(Action<Vector3>? handlers, Vector2 screenPos)
    {
        if (_isEnabled && handlers is not null)
            handlers(ScreenToWorld(screenPos));
    }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// A press on the spoon takes it; while it is held, the moves and the lift of any finger carry it and let it go.
/// </summary>
public sealed class PutAndSpreadInputHandler(
    InputController inputController,
    Camera? gameCamera,
    Collider spoonCollider
) : BaseInputHandler(inputController, gameCamera)
{
    private readonly Collider _spoonCollider = spoonCollider;
    private bool _isDragging;

    public event Action<Vector2>? OnSpoonGrabbed;
    public event Action<Vector2>? OnSpoonMoved;
    public event Action<Vector2>? OnSpoonReleased;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (_isDragging || !_spoonCollider.IsAlive() || !_spoonCollider.Contains(worldPosition))
            return;

        _isDragging = true;
        OnSpoonGrabbed?.Invoke(worldPosition);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_isDragging)
            OnSpoonMoved?.Invoke(worldPosition);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        OnSpoonReleased?.Invoke(worldPosition);
    }

    protected override void OnDisabled() => _isDragging = false;
}

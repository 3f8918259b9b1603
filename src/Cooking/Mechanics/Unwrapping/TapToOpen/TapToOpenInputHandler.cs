using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A press on the wrapped form is a tap, whichever finger makes it; moves and lifts mean nothing.</summary>
public sealed class TapToOpenInputHandler(
    InputController inputController,
    Collider targetCollider,
    Camera? camera = null
) : BaseInputHandler(inputController, camera)
{
    private readonly Collider _targetCollider = targetCollider;

    /// <summary>With the point of the world that was pressed.</summary>
    public event Action<Vector2>? OnTapped;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (_targetCollider.IsAlive() && _targetCollider.Contains(worldPosition))
            OnTapped?.Invoke(worldPosition);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId) { }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId) { }
}

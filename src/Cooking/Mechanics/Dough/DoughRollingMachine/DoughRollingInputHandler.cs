using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Fingers to the bottles under them: a bottle taken, followed and let go, one finger to a bottle.</summary>
public sealed class DoughRollingInputHandler(
    DoughRollingStateManager stateManager,
    InputController inputController,
    Camera? gameCamera = null
) : BaseInputHandler(inputController, gameCamera)
{
    private readonly DoughRollingStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public event Action<PointerEventArgs<DoughRollingItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<DoughRollingItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<DoughRollingItem>>? OnItemInteractionEnded;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        DoughRollingLog.PointerDown(worldPosition, pointerId);
        if (GetComponentAtPosition<DoughRollingItem>(worldPosition) is not { } item)
        {
            DoughRollingLog.NoItemAt(worldPosition);
            return;
        }

        DoughRollingLog.FoundItem(item.Node.Name, item.CanInteract);
        if (!_stateManager.TryRegisterPointerInteraction(pointerId, worldPosition, item))
        {
            DoughRollingLog.RegistrationFailed(item.Node.Name);
            return;
        }

        OnItemInteractionStarted?.Invoke(new(pointerId, worldPosition, _stateManager.GetPointerState(pointerId)!));
        DoughRollingLog.InteractionStarted(item.Node.Name);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        DoughRollingLog.PointerMove(worldPosition, pointerId);
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
        {
            DoughRollingLog.NoStateForPointer(pointerId);
            return;
        }

        _stateManager.TryUpdatePointerPosition(pointerId, worldPosition);
        OnItemDragUpdate?.Invoke(new(pointerId, worldPosition, state));
        DoughRollingLog.DragUpdateSent();
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        DoughRollingLog.PointerUp(worldPosition, pointerId);
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
        {
            DoughRollingLog.NoStateOnRelease(pointerId);
            return;
        }

        // Heard before the finger is forgotten, so that a drag is still told from a tap.
        OnItemInteractionEnded?.Invoke(new(pointerId, worldPosition, state));
        _stateManager.UnregisterPointer(pointerId);
        DoughRollingLog.InteractionEnded(pointerId);
    }

    protected override void OnDisabled() => _stateManager.ClearAllPointerStates();

    protected override void OnCleanup()
    {
        OnItemInteractionStarted = null;
        OnItemDragUpdate = null;
        OnItemInteractionEnded = null;
    }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Turns presses, moves and lifts into what happens to carried items, one finger to an item.</summary>
public abstract class CarriedItemInputHandler<TItem>(
    ICarriedItemStates<TItem> stateManager,
    InputController inputController,
    Camera? gameCamera = null
) : BaseInputHandler(inputController, gameCamera)
    where TItem : Component, ICarriedItem
{
    private readonly ICarriedItemStates<TItem> _states =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public event Action<PointerEventArgs<TItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<TItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<TItem>>? OnItemInteractionEnded;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var item = GetComponentAtPosition<TItem>(worldPosition);
        if (item is null || !_states.TryRegisterPointerInteraction(pointerId, worldPosition, item))
            return;

        item.PlayTapSound();
        OnItemInteractionStarted?.Invoke(new(pointerId, worldPosition, _states.GetPointerState(pointerId)!));
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_states.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        _states.TryUpdatePointerPosition(pointerId, worldPosition);
        OnItemDragUpdate?.Invoke(new(pointerId, worldPosition, state));
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (_states.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        OnItemInteractionEnded?.Invoke(new(pointerId, worldPosition, state));
        _states.UnregisterPointer(pointerId);
    }
}

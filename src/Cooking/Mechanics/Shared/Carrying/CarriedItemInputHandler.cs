using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Turns presses, moves and lifts into what happens to carried items, one finger to an item.</summary>
public abstract class CarriedItemInputHandler<TItem>(
    ICarriedItemStates<TItem> states,
    InputController inputController,
    Camera? gameCamera = null
) : BaseInputHandler(inputController, gameCamera)
    where TItem : Component, ICarriedItem
{
    public event Action<PointerEventArgs<TItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<TItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<TItem>>? OnItemInteractionEnded;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var item = GetComponentAtPosition<TItem>(worldPosition);
        if (item is null || !states.TryRegisterPointerInteraction(pointerId, worldPosition, item))
            return;

        item.PlayTapSound();
        OnItemInteractionStarted?.Invoke(new(pointerId, worldPosition, states.GetPointerState(pointerId)!));
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (states.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        states.TryUpdatePointerPosition(pointerId, worldPosition);
        OnItemDragUpdate?.Invoke(new(pointerId, worldPosition, state));
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (states.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        OnItemInteractionEnded?.Invoke(new(pointerId, worldPosition, state));
        states.UnregisterPointer(pointerId);
    }
}

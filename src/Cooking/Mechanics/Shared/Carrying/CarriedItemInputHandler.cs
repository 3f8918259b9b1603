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
    private readonly ICarriedItemStates<TItem> _states = stateManager;

    public event Action<PointerEventArgs<TItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<TItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<TItem>>? OnItemInteractionEnded;

    /// <summary>Whether an item sounds as its finger takes it; a step that sounds it itself says no.</summary>
    protected virtual bool SoundsWhenTaken => true;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        Tell(CarriedTouch.Down, worldPosition, pointerId, null);
        if (GetComponentAtPosition<TItem>(worldPosition) is not { } item)
        {
            Tell(CarriedTouch.NoItem, worldPosition, pointerId, null);
            return;
        }

        Tell(CarriedTouch.Found, worldPosition, pointerId, item);
        if (!_states.TryRegisterPointerInteraction(pointerId, worldPosition, item))
        {
            Tell(CarriedTouch.Refused, worldPosition, pointerId, item);
            return;
        }

        if (SoundsWhenTaken)
            item.PlayTapSound();
        OnItemInteractionStarted?.Invoke(new(pointerId, worldPosition, _states.GetPointerState(pointerId)!));
        Tell(CarriedTouch.Taken, worldPosition, pointerId, item);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        Tell(CarriedTouch.Move, worldPosition, pointerId, null);
        if (_states.GetPointerState(pointerId) is not { IsValid: true } state)
        {
            Tell(CarriedTouch.MoveUnheld, worldPosition, pointerId, null);
            return;
        }

        _states.TryUpdatePointerPosition(pointerId, worldPosition);
        OnItemDragUpdate?.Invoke(new(pointerId, worldPosition, state));
        Tell(CarriedTouch.Followed, worldPosition, pointerId, state.Item);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        Tell(CarriedTouch.Up, worldPosition, pointerId, null);
        if (_states.GetPointerState(pointerId) is not { IsValid: true } state)
        {
            Tell(CarriedTouch.UpUnheld, worldPosition, pointerId, null);
            return;
        }

        // Heard before the finger is forgotten, so that a drag is still told from a tap.
        OnItemInteractionEnded?.Invoke(new(pointerId, worldPosition, state));
        _states.UnregisterPointer(pointerId);
        Tell(CarriedTouch.Released, worldPosition, pointerId, state.Item);
    }

    /// <summary>Nobody hears of the fingers any more.</summary>
    protected override void OnCleanup()
    {
        OnItemInteractionStarted = null;
        OnItemDragUpdate = null;
        OnItemInteractionEnded = null;
    }

    /// <summary>What became of a touch, for a step that logs it; the kit says nothing.</summary>
    protected virtual void Tell(CarriedTouch touch, Vector2 worldPosition, int pointerId, TItem? item) { }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Which finger holds which item, as a step's state manager keeps it.</summary>
public interface ICarriedItemStates<TItem>
    where TItem : class
{
    bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, TItem item);

    bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition);

    PointerState<TItem>? GetPointerState(int pointerId);

    void UnregisterPointer(int pointerId);
}

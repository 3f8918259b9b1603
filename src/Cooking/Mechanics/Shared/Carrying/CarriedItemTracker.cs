using System.Runtime.CompilerServices;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// Which items of a carrying step are on their way, and which finger holds which. No item can be picked up while
/// another is on its way.
/// </summary>
public abstract class CarriedItemTracker<TItem>(float dragThreshold) : ICarriedItemStates<TItem>
    where TItem : Component, ICarriedItem
{
    private readonly HashSet<int> _animatingItemIds = [];
    private readonly HeldItems<TItem> _pointerStates = new(dragThreshold);

    public bool HasAnimatingItems => _animatingItemIds.Count > 0;

    public void SetItemAnimating(TItem? item, bool isAnimating)
    {
        if (item is null || !IsTracked(item))
            return;

        var id = RuntimeHelpers.GetHashCode(item);
        if (isAnimating)
            _animatingItemIds.Add(id);
        else
            _animatingItemIds.Remove(id);
    }

    /// <summary>Nothing is on its way, and the item is at rest and in no other finger.</summary>
    public bool CanInteractWithItem(TItem? item) =>
        item.IfAlive() is { } alive && IsAtRest(alive) && !HasAnimatingItems && !IsItemBeingControlled(alive);

    public bool IsItemBeingControlled(TItem item) => _pointerStates.IsHeld(item);

    /// <summary>Refused for an item that cannot be taken and for a finger that holds one already.</summary>
    public virtual bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, TItem item) =>
        CanInteractWithItem(item) && _pointerStates.TryHold(pointerId, startPosition, item);

    /// <summary>A finger that strays past the threshold drags from then on.</summary>
    public virtual bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition) =>
        _pointerStates.TryMove(pointerId, currentPosition);

    public PointerState<TItem>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public virtual void UnregisterPointer(int pointerId) => _pointerStates.Release(pointerId);

    public IReadOnlyCollection<PointerState<TItem>> GetAllActivePointerStates() => _pointerStates.All;

    public virtual void ClearAllPointerStates() => _pointerStates.Clear();

    /// <summary>Nothing on its way, and no finger holding anything.</summary>
    protected void ForgetAll()
    {
        _animatingItemIds.Clear();
        _pointerStates.Clear();
    }

    /// <summary>Which items may join or leave the set of those on their way.</summary>
    protected virtual bool IsTracked(TItem item) => true;

    /// <summary>The item itself may be taken: it is neither on its way nor hopping home.</summary>
    protected virtual bool IsAtRest(TItem item) => item is { IsMoving: false, IsAnimating: false };
}

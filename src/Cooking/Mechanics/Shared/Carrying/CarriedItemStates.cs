using System.Runtime.CompilerServices;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// What a carrying step still waits for, which items are on their way into the vessel, and which finger holds what. No
/// item can be picked up while another is on its way.
/// </summary>
public abstract class CarriedItemStates<TItem>(float dragThreshold) : ICarriedItemStates<TItem>
    where TItem : Component, ICarriedItem
{
    private readonly Queue<Ingredient> _ingredientQueue = [];
    private readonly HashSet<int> _animatingItemIds = [];
    private readonly HeldItems<TItem> _pointerStates = new(dragThreshold);

    public int RemainingIngredients => _ingredientQueue.Count;
    public bool HasAnimatingItems => _animatingItemIds.Count > 0;

    /// <summary>All is in, and nothing is still on its way.</summary>
    public bool IsComplete => _ingredientQueue.Count == 0 && !HasAnimatingItems;

    public void Initialize(List<Ingredient> ingredients)
    {
        Cleanup();
        foreach (var ingredient in ingredients)
            _ingredientQueue.Enqueue(ingredient);
    }

    public void ProcessIngredient() => _ingredientQueue.TryDequeue(out _);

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
        item.IfAlive() is { IsMoving: false, IsAnimating: false } alive
        && !HasAnimatingItems
        && !IsItemBeingControlled(alive);

    public bool IsItemBeingControlled(TItem item) => _pointerStates.IsHeld(item);

    public bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, TItem item) =>
        CanInteractWithItem(item) && _pointerStates.TryHold(pointerId, startPosition, item);

    public bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition) =>
        _pointerStates.TryMove(pointerId, currentPosition);

    public PointerState<TItem>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public void UnregisterPointer(int pointerId) => _pointerStates.Release(pointerId);

    public IReadOnlyCollection<PointerState<TItem>> GetAllActivePointerStates() => _pointerStates.All;

    public void ClearAllPointerStates() => _pointerStates.Clear();

    public void Cleanup()
    {
        _ingredientQueue.Clear();
        _animatingItemIds.Clear();
        _pointerStates.Clear();
    }

    /// <summary>Which items may join or leave the set of those on their way.</summary>
    protected virtual bool IsTracked(TItem item) => true;
}

using System.Runtime.CompilerServices;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What batter the iron still waits for, which items are pouring, and which finger holds what.</summary>
public sealed class TimeWaffleStateManager : ICarriedItemStates<TimeWaffleItem>
{
    private readonly Queue<Ingredient> _ingredientQueue = [];
    private readonly HashSet<int> _animatingItemIds = [];
    private readonly HeldItems<TimeWaffleItem> _pointerStates = new(TimeWaffleConstants.s_dragThreshold);

    public int RemainingIngredients => _ingredientQueue.Count;
    public bool HasAnimatingItems => _animatingItemIds.Count > 0;

    /// <summary>All the batter is in, and none is still pouring.</summary>
    public bool IsComplete => _ingredientQueue.Count == 0 && !HasAnimatingItems;

    public void Initialize(List<Ingredient> ingredients)
    {
        Cleanup();
        foreach (var ingredient in ingredients)
            _ingredientQueue.Enqueue(ingredient);
    }

    public void ProcessIngredient() => _ingredientQueue.TryDequeue(out _);

    public void SetItemAnimating(TimeWaffleItem? item, bool isAnimating)
    {
        if (item is null)
            return;

        var id = RuntimeHelpers.GetHashCode(item);
        if (isAnimating)
            _animatingItemIds.Add(id);
        else
            _animatingItemIds.Remove(id);
    }

    /// <summary>Nothing is pouring, and the item is at rest and in no other finger.</summary>
    public bool CanInteractWithItem(TimeWaffleItem? item) =>
        item.IfAlive() is { IsMoving: false, IsAnimating: false } alive
        && !HasAnimatingItems
        && !IsItemBeingControlled(alive);

    public bool IsItemBeingControlled(TimeWaffleItem item) => _pointerStates.IsHeld(item);

    public bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, TimeWaffleItem item) =>
        CanInteractWithItem(item) && _pointerStates.TryHold(pointerId, startPosition, item);

    public bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition) =>
        _pointerStates.TryMove(pointerId, currentPosition);

    public PointerState<TimeWaffleItem>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public void UnregisterPointer(int pointerId) => _pointerStates.Release(pointerId);

    public IReadOnlyCollection<PointerState<TimeWaffleItem>> GetAllActivePointerStates() => _pointerStates.All;

    public void ClearAllPointerStates() => _pointerStates.Clear();

    public void Cleanup()
    {
        _ingredientQueue.Clear();
        _animatingItemIds.Clear();
        _pointerStates.Clear();
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the fill step still waits for, what is on its way, and which finger holds what.</summary>
public sealed class FillStateManager : ICarriedItemStates<FillItem>
{
    /// <summary>A finger must stray farther than this for its press to be a drag.</summary>
    public const float DragThreshold = 0.1f;

    private readonly Queue<Ingredient> _ingredientQueue = [];
    private readonly HashSet<FillItem> _animatingItems = [];
    private readonly HeldItems<FillItem> _pointerStates = new(DragThreshold);

    public int RemainingIngredients => _ingredientQueue.Count;
    public bool HasAnimatingItems => _animatingItems.Count > 0;
    public bool IsComplete => _ingredientQueue.Count == 0 && !HasAnimatingItems;

    public void Initialize(List<Ingredient> ingredients)
    {
        Cleanup();
        foreach (var ingredient in ingredients)
            _ingredientQueue.Enqueue(ingredient);
    }

    public void ProcessIngredient() => _ingredientQueue.TryDequeue(out _);

    public void SetItemAnimating(FillItem? item, bool isAnimating)
    {
        if (item.IfAlive() is not { } alive)
            return;

        if (isAnimating)
            _animatingItems.Add(alive);
        else
            _animatingItems.Remove(alive);
    }

    /// <summary>Nothing is in flight, and the item is at rest and in no other finger.</summary>
    public bool CanInteractWithItem(FillItem? item) =>
        item.IfAlive() is { IsMoving: false, IsAnimating: false } alive
        && !HasAnimatingItems
        && !IsItemBeingControlled(alive);

    public bool IsItemBeingControlled(FillItem item) => _pointerStates.IsHeld(item);

    public bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, FillItem item) =>
        CanInteractWithItem(item) && _pointerStates.TryHold(pointerId, startPosition, item);

    public bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition) =>
        _pointerStates.TryMove(pointerId, currentPosition);

    public PointerState<FillItem>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public void UnregisterPointer(int pointerId) => _pointerStates.Release(pointerId);

    public void ClearAllPointerStates() => _pointerStates.Clear();

    public IReadOnlyCollection<PointerState<FillItem>> GetAllActivePointerStates() => _pointerStates.All;

    public void Cleanup()
    {
        _ingredientQueue.Clear();
        _animatingItems.Clear();
        _pointerStates.Clear();
    }
}

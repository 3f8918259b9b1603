using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// What a carrying step still waits for, which items are on their way into the vessel, and which finger holds what. No
/// item can be picked up while another is on its way.
/// </summary>
public abstract class CarriedItemStates<TItem>(float dragThreshold) : CarriedItemTracker<TItem>(dragThreshold)
    where TItem : Component, ICarriedItem
{
    private readonly Queue<Ingredient> _ingredientQueue = [];

    public int RemainingIngredients => _ingredientQueue.Count;

    /// <summary>All is in, and nothing is still on its way.</summary>
    public bool IsComplete => _ingredientQueue.Count == 0 && !HasAnimatingItems;

    public void Initialize(List<Ingredient> ingredients)
    {
        Cleanup();
        foreach (var ingredient in ingredients)
            _ingredientQueue.Enqueue(ingredient);
    }

    public void ProcessIngredient() => _ingredientQueue.TryDequeue(out _);

    public void Cleanup()
    {
        _ingredientQueue.Clear();
        ForgetAll();
    }
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// The items that fingers hold now in a carrying step: one taken starts its trail and follows its finger from the first
/// move; one let go leaves the hand; when the step stops listening, all still held go home.
/// </summary>
public sealed class CarriedItemHands<TItem>
    where TItem : Component, ICarriedItem
{
    private readonly HashSet<TItem> _currentlyHeldItems = [];

    public IReadOnlyCollection<TItem> Held => _currentlyHeldItems;

    /// <summary>
    /// A finger has taken an item not yet placed: it is in hand, and its trail starts. <paramref name="inHand"/> runs
    /// once it is in hand, before its trail starts. None when the finger holds nothing that may be taken.
    /// </summary>
    public TItem? Take(PointerEventArgs<TItem> e, Action<TItem>? inHand = null)
    {
        if (e.State is not { IsValid: true, Item: { IsProcessed: false } item })
            return null;

        _currentlyHeldItems.Add(item);
        inHand?.Invoke(item);
        item.OnInteractionStarted();
        return item;
    }

    /// <summary>The item keeps its hold under the finger; only the release tells a drag from a tap.</summary>
    public TItem? Follow(PointerEventArgs<TItem> e, Action<TItem, Vector2, Vector2> moveItem)
    {
        if (e.State is not { IsValid: true, Item: { IsProcessed: false } item })
            return null;

        moveItem(item, e.WorldPosition, e.State.DeltaPosition);
        item.OnDragUpdated();
        return item;
    }

    /// <summary>The lifted finger's item, out of the hand; none when the finger held nothing.</summary>
    public TItem? LetGo(PointerEventArgs<TItem> e)
    {
        if (e.State is not { IsValid: true, Item: var item })
            return null;

        _currentlyHeldItems.Remove(item);
        return item;
    }

    /// <summary>Every item still in a hand and not placed is sent home, its trail ended.</summary>
    public void SendAllHome(Action<TItem> sendHome)
    {
        foreach (var item in _currentlyHeldItems.Where(item => item.IsAlive() && !item.IsProcessed))
        {
            sendHome(item);
            item.OnInteractionEnded();
        }
        _currentlyHeldItems.Clear();
    }

    /// <summary>It stands ready for the vessel: neither hopping home nor on its way.</summary>
    public static bool IsAtRest(TItem? item) => item.IfAlive() is { IsMoving: false, IsAnimating: false };
}

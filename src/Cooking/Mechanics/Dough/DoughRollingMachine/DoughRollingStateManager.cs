using System.Runtime.CompilerServices;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's bottles, which of them are on their way to the machine and back, and which finger holds which. No
/// bottle can be taken while one is on its way.
/// </summary>
public sealed class DoughRollingStateManager
{
    private readonly List<DoughRollingItem> _items = [];
    private readonly HashSet<int> _animatingItemIds = [];
    private readonly HeldItems<DoughRollingItem> _pointerStates = new(DoughRollingConstants.DragThreshold);
    private int _totalItems;
    private int _processedItems;

    public IReadOnlyList<DoughRollingItem> Items => _items;
    public int RemainingItems => _totalItems - _processedItems;
    public bool HasAnimatingItems => _animatingItemIds.Count > 0;

    /// <summary>Every bottle is spent and none is on its way; the machine's rounds, not this, end the step.</summary>
    public bool IsComplete => _processedItems >= _totalItems && !HasAnimatingItems;

    public void Initialize(IEnumerable<DoughRollingItem> items)
    {
        _items.Clear();
        _animatingItemIds.Clear();
        _pointerStates.Clear();
        _items.AddRange(items);
        (_totalItems, _processedItems) = (_items.Count, 0);
        DoughRollingLog.StatesInitialized(_totalItems);
    }

    /// <summary>The bottle is at rest, no bottle is on its way, and no finger holds this one.</summary>
    public bool CanInteractWithItem(DoughRollingItem? item) =>
        item.IfAlive() is { CanInteract: true } alive && !HasAnimatingItems && !IsItemBeingControlled(alive);

    public bool IsItemBeingControlled(DoughRollingItem item) => _pointerStates.IsHeld(item);

    /// <summary>Refused for a bottle that cannot be taken and for a finger that holds one already.</summary>
    public bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, DoughRollingItem item)
    {
        if (!CanInteractWithItem(item) || !_pointerStates.TryHold(pointerId, startPosition, item))
            return false;

        DoughRollingLog.PointerRegistered(pointerId, item.Node.Name);
        return true;
    }

    /// <summary>A finger that strays past the threshold drags from then on.</summary>
    public bool TryUpdatePointerPosition(int pointerId, Vector2 position)
    {
        if (_pointerStates.Of(pointerId) is not { } state)
            return false;

        var wasDragging = state.IsDragging;
        _pointerStates.TryMove(pointerId, position);
        if (!wasDragging && state.IsDragging)
            DoughRollingLog.PointerDragging(pointerId);
        return true;
    }

    public PointerState<DoughRollingItem>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public void UnregisterPointer(int pointerId)
    {
        if (_pointerStates.Of(pointerId) is null)
            return;

        _pointerStates.Release(pointerId);
        DoughRollingLog.PointerUnregistered(pointerId);
    }

    public void ClearAllPointerStates()
    {
        _pointerStates.Clear();
        DoughRollingLog.PointersCleared();
    }

    public IReadOnlyCollection<PointerState<DoughRollingItem>> GetAllActivePointerStates() => _pointerStates.All;

    public void SetItemAnimating(DoughRollingItem? item, bool isAnimating)
    {
        if (item is null)
            return;

        var id = RuntimeHelpers.GetHashCode(item);
        if (isAnimating)
            _animatingItemIds.Add(id);
        else
            _animatingItemIds.Remove(id);
    }

    public void RegisterItem(DoughRollingItem? item)
    {
        if (item is null || _items.Contains(item))
            return;

        _items.Add(item);
        _totalItems++;
    }

    public void MarkItemProcessed(DoughRollingItem? item)
    {
        if (item is null || item.IsProcessed)
            return;

        _processedItems++;
        DoughRollingLog.ItemProcessed(_totalItems - _processedItems);
    }

    public void Cleanup()
    {
        _items.Clear();
        _animatingItemIds.Clear();
        _pointerStates.Clear();
        (_totalItems, _processedItems) = (0, 0);
        DoughRollingLog.StatesCleanedUp();
    }
}

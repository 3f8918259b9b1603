using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's bottles, which of them are on their way to the machine and back, and which finger holds which. No
/// bottle can be taken while one is on its way.
/// </summary>
public sealed class DoughRollingStateManager()
    : CarriedItemTracker<DoughRollingItem>(DoughRollingConstants.DragThreshold)
{
    private readonly List<DoughRollingItem> _items = [];
    private int _totalItems;
    private int _processedItems;

    public IReadOnlyList<DoughRollingItem> Items => _items;
    public int RemainingItems => _totalItems - _processedItems;

    /// <summary>Every bottle is spent and none is on its way; the machine's rounds, not this, end the step.</summary>
    public bool IsComplete => _processedItems >= _totalItems && !HasAnimatingItems;

    public void Initialize(IEnumerable<DoughRollingItem> items)
    {
        _items.Clear();
        ForgetAll();
        _items.AddRange(items);
        (_totalItems, _processedItems) = (_items.Count, 0);
        DoughRollingLog.StatesInitialized(_totalItems);
    }

    public override bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, DoughRollingItem item)
    {
        if (!base.TryRegisterPointerInteraction(pointerId, startPosition, item))
            return false;

        DoughRollingLog.PointerRegistered(pointerId, item.Node.Name);
        return true;
    }

    public override bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition)
    {
        var wasDragging = GetPointerState(pointerId)?.IsDragging is true;
        if (!base.TryUpdatePointerPosition(pointerId, currentPosition))
            return false;

        if (!wasDragging && GetPointerState(pointerId)!.IsDragging)
            DoughRollingLog.PointerDragging(pointerId);
        return true;
    }

    public override void UnregisterPointer(int pointerId)
    {
        if (GetPointerState(pointerId) is null)
            return;

        base.UnregisterPointer(pointerId);
        DoughRollingLog.PointerUnregistered(pointerId);
    }

    public override void ClearAllPointerStates()
    {
        base.ClearAllPointerStates();
        DoughRollingLog.PointersCleared();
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
        ForgetAll();
        (_totalItems, _processedItems) = (0, 0);
        DoughRollingLog.StatesCleanedUp();
    }

    /// <summary>The bottle's own say: it is neither travelling, pouring nor spent.</summary>
    protected override bool IsAtRest(DoughRollingItem item) => item.CanInteract;
}

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The board of slots, in the order that they are filled by a tap, with the zone that a drag drops into.</summary>
public sealed class TransferSlotArea : Component
{
    [Authored]
    private List<TransferSlot> _slots = [];

    /// <summary>The node's own collider when the template names none.</summary>
    [Authored]
    private Collider? _areaCollider;

    public IReadOnlyList<TransferSlot> Slots => _slots;
    public int TotalSlotsCount => _slots.Count;
    public int OccupiedSlotsCount => _slots.Count(slot => slot.IsOccupied);
    public bool AllSlotsOccupied => _slots.All(slot => slot.IsOccupied);

    public bool ContainsPoint(Vector2 point) => _areaCollider?.Contains(point) == true;

    /// <summary>Of the empty slots, the nearest; the first of those equally near.</summary>
    public TransferSlot? GetNearestEmptySlot(Vector3 position)
    {
        TransferSlot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var slot in _slots.Where(slot => !slot.IsOccupied))
        {
            var distance = Vector3.Distance(position, slot.SlotPosition);
            if (distance < bestDistance)
                (best, bestDistance) = (slot, distance);
        }
        return best;
    }

    public TransferSlot? GetFirstEmptySlot() => _slots.Find(slot => !slot.IsOccupied);

    public void ClearAllSlots() => _slots.ForEach(slot => slot.Clear());

    /// <summary>The whole board drops in from above its place; the stagger is not used.</summary>
    public async Task SpawnSlotsWithAnimation(float yOffset, float duration, float staggerDelay)
    {
        TransferPartsLog.SpawnStarting(yOffset);
        var place = Node.LocalPosition;
        Node.LocalPosition = place + new Vector3(0, yOffset, 0);
        await Node.MoveLocalY(place.Y, duration).Eased(Ease.OutBack).Until(DestroyToken);
        TransferPartsLog.SpawnCompleted();
    }

    protected override void OnWake()
    {
        if (_slots.Count == 0)
            _slots = Node.GetAllInChildren<TransferSlot>();
        _areaCollider ??= Node.Get<Collider>();
        TransferPartsLog.AreaInitialized(_slots.Count);
    }
}

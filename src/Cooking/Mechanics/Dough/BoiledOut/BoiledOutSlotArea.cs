namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The row of slots, and the area over which a piece let go goes into the nearest free one.</summary>
public sealed class BoiledOutSlotArea : Component
{
    [Authored]
    private List<BoiledOutSlot> _slots = [];

    [Authored]
    private Collider? _areaCollider;

    public IReadOnlyList<BoiledOutSlot> Slots => _slots;

    public bool AllSlotsOccupied => _slots.TrueForAll(slot => slot.IsOccupied);

    public int OccupiedSlotsCount => _slots.Count(slot => slot.IsOccupied);

    public int TotalSlotsCount => _slots.Count;

    public bool ContainsPoint(Vector2 point) => _areaCollider?.Contains(point) == true;

    /// <summary>The free slot nearest the point; of two as near, the earlier.</summary>
    public BoiledOutSlot? GetNearestEmptySlot(Vector3 point)
    {
        BoiledOutSlot? nearest = null;
        var best = float.MaxValue;
        foreach (var slot in _slots)
        {
            var distance = Vector3.Distance(slot.SlotPosition, point);
            if (slot.IsOccupied || distance >= best)
                continue;

            (nearest, best) = (slot, distance);
        }
        return nearest;
    }

    public BoiledOutSlot? GetFirstEmptySlot() => _slots.Find(slot => !slot.IsOccupied);

    public void ClearAllSlots() => _slots.ForEach(slot => slot.Clear());

    /// <summary>The row rises into place from below. The step itself leaves its slots standing from the start.</summary>
    public async Task SpawnSlotsWithAnimation(float yOffset, float duration, float staggerDelay)
    {
        BoiledOutLog.SpawnStarting(yOffset);
        var home = Node.LocalXY.Y;
        Node.LocalXY += new Vector2(0, yOffset);
        await Node.MoveLocalY(home, duration).Eased(Ease.OutBack).Until(DestroyToken);
        BoiledOutLog.SpawnDone();
    }

    protected override void OnWake()
    {
        if (_slots.Count == 0)
            _slots = [.. Node.GetAllInChildren<BoiledOutSlot>(includeInactive: true)];
        _areaCollider ??= Node.Get<Collider>();
        BoiledOutLog.SlotsFound(_slots.Count);
    }
}

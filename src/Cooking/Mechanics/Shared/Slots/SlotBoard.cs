namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A board of slots in the order that a tap fills them, with the zone over which an item let go drops into the
/// nearest free one.
/// </summary>
public abstract class SlotBoard<TSlot> : Component
    where TSlot : BoardSlot
{
    [Authored]
    private List<TSlot> _slots = [];

    /// <summary>The node's own collider when the template names none.</summary>
    [Authored]
    private Collider? _areaCollider;

    public IReadOnlyList<TSlot> Slots => _slots;
    public int TotalSlotsCount => _slots.Count;
    public int OccupiedSlotsCount => _slots.Count(slot => slot.IsOccupied);

    /// <summary>True for a board without slots.</summary>
    public bool AllSlotsOccupied => _slots.TrueForAll(slot => slot.IsOccupied);

    /// <summary>Whether a board that lists no slots takes the hidden ones below it too.</summary>
    protected abstract bool FindsInactiveSlots { get; }

    public bool ContainsPoint(Vector2 point) => _areaCollider?.Contains(point) == true;

    /// <summary>Of the empty slots, the nearest; the first of those equally near.</summary>
    public TSlot? GetNearestEmptySlot(Vector3 position)
    {
        TSlot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var slot in _slots.Where(slot => !slot.IsOccupied))
        {
            var distance = Vector3.Distance(position, slot.SlotPosition);
            if (distance < bestDistance)
                (best, bestDistance) = (slot, distance);
        }
        return best;
    }

    public TSlot? GetFirstEmptySlot() => _slots.Find(slot => !slot.IsOccupied);

    public void ClearAllSlots() => _slots.ForEach(slot => slot.Clear());

    /// <summary>The whole board drops in from its place plus the offset; the stagger is not used.</summary>
    public async Task SpawnSlotsWithAnimation(float yOffset, float duration, float staggerDelay)
    {
        SlotBoardLog.SpawnStarting(GetType().Name, yOffset);
        var place = Node.LocalPosition;
        Node.LocalPosition = place + new Vector3(0, yOffset, 0);
        await Node.MoveLocalY(place.Y, duration).Eased(Ease.OutBack).Until(DestroyToken);
        SlotBoardLog.SpawnCompleted(GetType().Name);
    }

    protected override void OnWake()
    {
        if (_slots.Count == 0)
            _slots = Node.GetAllInChildren<TSlot>(FindsInactiveSlots);
        _areaCollider ??= Node.Get<Collider>();
        SlotBoardLog.Initialized(GetType().Name, _slots.Count);
    }
}

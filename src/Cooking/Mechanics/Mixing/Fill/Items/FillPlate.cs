namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The small plate on which ingredients without a rig wait.</summary>
public sealed class FillPlate : Component
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    private List<Node> _slots = [];

    private readonly List<FillItem> _items = [];

    public int Capacity => _slots.Count;
    public bool IsEmpty => _items.TrueForAll(item => !item.Node.Active);

    /// <summary>False if the plate is full.</summary>
    public bool AddToSlot(FillItem item)
    {
        if (_items.Count >= Capacity)
            return false;

        item.MoveToPosition(_slots[_items.Count].XY);
        _items.Add(item);
        return true;
    }

    public Task HideAsync(CancellationToken token) => Node.Require<SpriteRenderer>().Fade(0, FadeSeconds).Until(token);
}

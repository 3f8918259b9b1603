/*
 * Records the buffet's phase and, under each finger's id, what that finger holds. The records are
 * read-only values, so a change means reading one, making a changed copy and storing it with
 * UpdatePointer. The two held-by queries search all the records, which lets one finger's press
 * take account of the others.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

public enum BuffetPhase
{
    Idle = 0,
    Playing = 1,
    Finishing = 2,
    Finished = 3,
}

/// <summary>What one finger holds, from its press to its lift.</summary>
public readonly record struct BuffetPointerData(
    BuffetItem? Item,
    BuffetSlot? SourceSlot,
    BuffetSlot? OriginalSourceSlot,
    Vector3 GrabOffset,
    Vector3 StartPosition,
    bool DragConfirmed,
    bool CameFromSlot
);

/// <summary>The buffet's phase and each finger's hold; no nodes, tweens or clock.</summary>
public sealed class BuffetModel
{
    private readonly Dictionary<int, BuffetPointerData> _pointers = [];

    public BuffetPhase Phase { get; set; } = BuffetPhase.Idle;
    public IReadOnlyDictionary<int, BuffetPointerData> Pointers => _pointers;
    public bool IsPlaying => Phase == BuffetPhase.Playing;
    public bool IsFinished => Phase == BuffetPhase.Finished;

    public void RegisterPointer(int id, BuffetPointerData data) => _pointers[id] = data;

    /// <summary>
    /// An unknown id is ignored, so a late update cannot bring back a finger already removed;
    /// RegisterPointer adds or replaces.
    /// </summary>
    public void UpdatePointer(int id, BuffetPointerData data)
    {
        if (_pointers.ContainsKey(id))
            _pointers[id] = data;
    }

    public BuffetPointerData? TryGetPointer(int id) => _pointers.TryGetValue(id, out var data) ? data : null;

    public void RemovePointer(int id) => _pointers.Remove(id);

    public bool HasPointer(int id) => _pointers.ContainsKey(id);

    public void Reset()
    {
        _pointers.Clear();
        Phase = BuffetPhase.Idle;
    }

    public bool IsItemHeldByAnyPointer(BuffetItem item) => _pointers.Values.Any(pointer => pointer.Item == item);

    /// <summary>
    /// Only SourceSlot counts as a hold; a slot that stands in OriginalSourceSlot alone is not
    /// held.
    /// </summary>
    public bool IsSlotHeldByAnyPointer(BuffetSlot slot) => _pointers.Values.Any(pointer => pointer.SourceSlot == slot);
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// The fingers that hold items, one item to a finger and one finger to an item. A press that strays farther than the
/// threshold is a drag for good.
/// </summary>
public sealed class HeldItems<TItem>(float dragThreshold)
    where TItem : Component
{
    private readonly Dictionary<int, PointerState<TItem>> _pointerStates = [];

    public IReadOnlyCollection<PointerState<TItem>> All => _pointerStates.Values;

    public bool IsHeld(TItem item) => _pointerStates.Values.Any(state => state.Item == item);

    /// <summary>Refused for a finger that holds something already.</summary>
    public bool TryHold(int pointerId, Vector2 startPosition, TItem item)
    {
        if (_pointerStates.ContainsKey(pointerId))
            return false;

        _pointerStates[pointerId] = new PointerState<TItem>
        {
            StartPosition = startPosition,
            DeltaPosition = startPosition - item.Node.XY,
            Item = item,
        };
        return true;
    }

    public bool TryMove(int pointerId, Vector2 currentPosition)
    {
        if (!_pointerStates.TryGetValue(pointerId, out var state))
            return false;

        state.IsDragging |= Vector2.Distance(currentPosition, state.StartPosition) > dragThreshold;
        return true;
    }

    public PointerState<TItem>? Of(int pointerId) => _pointerStates.GetValueOrDefault(pointerId);

    public void Release(int pointerId) => _pointerStates.Remove(pointerId);

    public void Clear() => _pointerStates.Clear();
}

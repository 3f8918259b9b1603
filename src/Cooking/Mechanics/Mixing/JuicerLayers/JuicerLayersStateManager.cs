/*
 * Keeps the count of fruits, the fingers holding them and the busy flag that together decide
 * whether a press may take a fruit. A press is recorded by TryRegisterPointer and dropped by
 * UnregisterPointer; BeginJuicing then bars new presses until EndJuicing counts the fruit as done.
 * Initialize starts a round.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Which fruits wait, which finger holds which, and whether the machine is busy with one.</summary>
public sealed class JuicerLayersStateManager
{
    private readonly List<JuicerLayerItem> _pendingItems = [];
    private readonly Dictionary<int, PointerState<JuicerLayerItem>> _pointerStates = [];
    private int _totalFruits;
    private int _processedFruits;
    private bool _isJuicing;

    public bool IsJuicing => _isJuicing;
    public int ProcessedFruits => _processedFruits;
    public int RemainingFruits => _totalFruits - _processedFruits;
    public IReadOnlyList<JuicerLayerItem> PendingItems => _pendingItems;
    /// <summary>
    /// True also with no fruits at all, as zero of zero are done.
    /// </summary>
    public bool IsComplete => _processedFruits >= _totalFruits;

    public void Initialize(List<JuicerLayerItem> items)
    {
        Cleanup();
        // Set after Cleanup, which leaves the old total standing.
        _totalFruits = items.Count;
        _pendingItems.AddRange(items);
    }

    /// <summary>A finger takes a fruit that is free, while the machine is idle, one fruit to a finger.</summary>
    public bool TryRegisterPointer(int pointerId, Vector2 worldPos, JuicerLayerItem? item)
    {
        // The null test comes first because the later ones read the item.
        if (
            item is null or { IsAnimating: true } or { IsProcessing: true }
            || _isJuicing
            || _pointerStates.ContainsKey(pointerId)
            || IsItemBeingDragged(item)
        )
            return false;

        // The delta is the finger's offset from the fruit: a press at (5, 3) on a fruit at (4, 3)
        // stores (1, 0), which keeps the fruit from jumping to the finger.
        _pointerStates[pointerId] = new PointerState<JuicerLayerItem>
        {
            StartPosition = worldPos,
            DeltaPosition = worldPos - item.Node.XY,
            Item = item,
        };
        return true;
    }

    public PointerState<JuicerLayerItem>? GetPointerState(int pointerId) => _pointerStates.GetValueOrDefault(pointerId);

    public void UnregisterPointer(int pointerId) => _pointerStates.Remove(pointerId);

    /// <summary>
    /// True from the press on, even before the finger has moved far enough to drag.
    /// </summary>
    public bool IsItemBeingDragged(JuicerLayerItem item) => _pointerStates.Values.Any(state => state.Item == item);

    public void BeginJuicing() => _isJuicing = true;

    public void EndJuicing(JuicerLayerItem item)
    {
        _isJuicing = false;
        _processedFruits++;
        _pendingItems.Remove(item);
        JuicerLayersLog.FruitProcessed(RemainingFruits);
    }

    public void ClearAllPointers() => _pointerStates.Clear();

    /// <summary>Forgets the fruits and fingers; the number of fruits stays.</summary>
    public void Cleanup()
    {
        _pendingItems.Clear();
        _pointerStates.Clear();
        (_processedFruits, _isJuicing) = (0, false);
    }
}

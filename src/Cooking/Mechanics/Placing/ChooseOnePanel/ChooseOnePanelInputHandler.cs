/*
 * Turns pointer presses, moves and lifts into events about items, with one drag state per pointer
 * id kept by the base class. A press finds the frontmost item, fills the state and starts the
 * item's drag; moves carry the item by the stored offset; a lift drops the state and reports where
 * the finger was. The handler moves the item itself, but leaves it to the listeners of
 * OnDragReleased to decide where it ends up. Only a forced release sends it home from here.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What one finger holds: the item, and where on it the finger took hold.</summary>
public sealed class ChooseOnePanelDragState
{
    public ChooseOnePanelItem? Item { get; set; }

    /// <summary>The item's place less the finger's, at the press.</summary>
    public Vector3 GrabOffset { get; set; }

    public Vector3 StartPosition { get; set; }
    public bool DragConfirmed { get; set; }
}

/// <summary>Fingers to picked-up, carried and dropped items, one item to a finger. A press takes hold at once.</summary>
public sealed class ChooseOnePanelInputHandler(
    InputController inputController,
    ChooseOnePanelItem[] items,
    ChooseOnePanelConfig config,
    Camera? camera = null
) : StatefulInputHandler<ChooseOnePanelDragState>(inputController, camera)
{
    private readonly ChooseOnePanelItem[] _items = items;
    private readonly ChooseOnePanelConfig _config = config;

    public event Action<ChooseOnePanelItem> OnDragStarted = delegate { };
    public event Action<ChooseOnePanelItem, Vector3> OnDragMoved = delegate { };
    public event Action<ChooseOnePanelItem, Vector3> OnDragReleased = delegate { };

    /// <summary>The frontmost item under the point; of two drawn alike, the later one.</summary>
    public ChooseOnePanelItem? GetItemAtPosition(Vector3 worldPosition)
    {
        ChooseOnePanelItem? best = null;
        var bestOrder = int.MinValue;
        // An item without a renderer counts as order 0. With orders 3, 5 and 5 under the point,
        // the >= test lets the third replace the second.
        foreach (var item in _items.Where(item => item.IsAlive() && item.ContainsPoint(worldPosition)))
        {
            var order = item.Node.Get<SpriteRenderer>()?.Order ?? 0;
            if (order >= bestOrder)
                (best, bestOrder) = (item, order);
        }
        return best;
    }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var finger = worldPosition.WithZ(0);
        // An item already held is refused, both by its own flag and by the states of the other
        // fingers, so two fingers never pull at one item.
        if (
            GetItemAtPosition(finger) is not { } item
            || item.IsDragging
            || PointerStates.Values.Any(state => state.Item == item)
        )
            return;

        var state = GetOrCreatePointerState(pointerId);
        (state.Item, state.GrabOffset, state.StartPosition, state.DragConfirmed) = (
            item,
            item.Node.Position - finger,
            finger,
            true
        );
        item.StartDrag(_config);
        OnDragStarted(item);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (GetPointerState(pointerId) is not { Item: { } item, DragConfirmed: true } state || !item.IsAlive())
            return;

        // The offset keeps the item from jumping under the finger: pressed at (1.5, 1) on an item
        // at (2, 1) it is (0.5, 0), so a finger at (3, 2) carries the item to (3.5, 2).
        var carried = worldPosition.WithZ(0) + state.GrabOffset;
        item.UpdatePosition(carried);
        OnDragMoved(item, carried);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        // Read before the removal, which would otherwise take away the item to report.
        var state = GetPointerState(pointerId);
        RemovePointerState(pointerId);
        if (state is { Item: { } item, DragConfirmed: true } && item.IsAlive())
            OnDragReleased(item, worldPosition.WithZ(0));
    }

    protected override void OnForceReleasePointer(int pointerId, ChooseOnePanelDragState state)
    {
        // No release event is raised here, so the drop is not judged against the outline.
        if (state is { Item: { } item, DragConfirmed: true } && item.IsAlive())
            item.AnimateToHome();
    }
}

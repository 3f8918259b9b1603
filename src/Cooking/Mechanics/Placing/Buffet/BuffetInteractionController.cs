/*
 * Decides, from positions and the model's pointer records, which bowl a press takes and what a
 * release comes to. ResolveRelease asks GetNearestSlot for a target and sorts the release into a
 * BuffetInteractionResult. It moves no bowl and changes no slot or pointer, so the caller must
 * carry the result out.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

public enum BuffetInteractionResult
{
    PlacedInEmpty = 0,
    Swapped = 1,
    Overwritten = 2,
    ReturnedToSlot = 3,
    ReturnedToHome = 4,
    Ignored = 5,
}

/// <summary>What a press finds and what a release means: which bowl, which slot, and who must make way.</summary>
public sealed class BuffetInteractionController(
    BuffetModel model,
    BuffetConfig config,
    IReadOnlyList<BuffetSlot> slots,
    IReadOnlyList<BuffetItem> items
)
{
    private readonly BuffetModel _model = model;
    private readonly BuffetConfig _config = config;
    private readonly IReadOnlyList<BuffetSlot> _slots = slots;
    private readonly IReadOnlyList<BuffetItem> _items = items;

    /// <summary>The frontmost free bowl under the point; of two drawn alike, the later one.</summary>
    public BuffetItem? GetItemAtPosition(float x, float y)
    {
        BuffetItem? best = null;
        var bestOrder = int.MinValue;
        foreach (var item in _items)
        {
            // An equal order passes this test and replaces the best so far: of bowls with orders
            // 3, 5 and 5 the third wins.
            if (
                !item.IsAlive()
                || !item.ContainsPoint(x, y)
                || item.IsDragging
                || _model.IsItemHeldByAnyPointer(item)
                || item.GetSortingOrder() < bestOrder
            )
                continue;

            (best, bestOrder) = (item, item.GetSortingOrder());
        }
        return best;
    }

    /// <summary>The nearest slot within the magnet's reach that no finger has pressed a bowl in; full ones too.</summary>
    public BuffetSlot? GetNearestSlot(Vector3 point)
    {
        BuffetLog.NearestSlotSearch(point, _config.MagnetRadius, _slots.Count);
        var at = point with { Z = _config.WorldZ };
        // The search starts at the radius and the comparison is strict, so a slot exactly at the
        // edge is out. With a radius of 2 and slots at 2, 1.5 and 1.5, the second is taken and the
        // third does not replace it.
        var (nearest, best) = ((BuffetSlot?)null, _config.MagnetRadius);
        foreach (var slot in _slots.Where(slot => slot.IsAlive()))
        {
            var distance = Vector3.Distance(at, slot.SlotPosition);
            var held = _model.IsSlotHeldByAnyPointer(slot);
            BuffetLog.SlotDistance(slot, distance, held);
            if (distance < best && !held)
                (nearest, best) = (slot, distance);
        }
        BuffetLog.NearestSlot(nearest);
        return nearest;
    }

    /// <summary>
    /// A ReturnedToHome result can still carry a target, when the release was near a slot but
    /// outside the tray, so go by the result and not by whether the target is null.
    /// </summary>
    public (BuffetInteractionResult Result, BuffetSlot? Target, BuffetItem? Displaced) ResolveRelease(
        BuffetPointerData pointer,
        Vector3 releasePoint,
        bool insideTrayArea
    )
    {
        if (!pointer.DragConfirmed)
            return (BuffetInteractionResult.Ignored, null, null);

        var target = GetNearestSlot(releasePoint);
        if (target is null || !insideTrayArea)
            return (BuffetInteractionResult.ReturnedToHome, target, null);
        if (target.OccupiedItem is not { } displaced)
            return (BuffetInteractionResult.PlacedInEmpty, target, null);

        // A swap needs another slot to send the displaced bowl to. A bowl from slot 1 dropped on a
        // full slot 2 is Swapped; one from its home dropped there is Overwritten.
        var isSwap = pointer.CameFromSlot && pointer.OriginalSourceSlot is { } source && source != target;
        return (isSwap ? BuffetInteractionResult.Swapped : BuffetInteractionResult.Overwritten, target, displaced);
    }

    /// <summary>True for no slots at all.</summary>
    public bool AreAllSlotsFilled() => _slots.Where(slot => slot.IsAlive()).All(slot => slot.IsOccupied);
}

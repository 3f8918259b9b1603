/*
 * Turns presses, drags and releases into flights of a BreakItem to a slot or back home. OnHold
 * records a Grip under the finger's id, OnDrag moves the item by that grip, and OnRelease picks
 * the destination; a finger without a grip is ignored by the last two. A tap sends the item to a
 * slot wherever it lies, while a dragged item must be let go over the vessel. On every way to a
 * slot the slot is claimed first, then all grips on the item are dropped, then it flies.
 */
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

// Every finger can hold an item, and several the same one.
public sealed partial class Break
{
    /// <summary>
    /// World units from the press point that a finger must exceed before its tap becomes a drag;
    /// 0.2 itself still counts as a tap.
    /// </summary>
    private const float DragThreshold = 0.2f;
    private const float DragDepth = -8.9f;
    private const float UprightSeconds = 0.3f;
    private const float FlightSeconds = 0.3f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.2f;
    private const float PulseBackSeconds = 0.15f;
    private const float UnselectSeconds = 0.2f;

    private readonly Dictionary<int, Grip> _currentItems = [];
    private readonly Dictionary<int, Vector2> _pointerStartPositions = [];
    private readonly HashSet<int> _pointerIsDragging = [];

    /// <summary>A pressed item pulses, and another press on it while it is held sends it.</summary>
    [Authored]
    private bool _enableClickToPlace = true;

    private BreakItem? _selectedItem;

    public void SetClickToPlaceEnabled(bool enabled)
    {
        _enableClickToPlace = enabled;
        if (!enabled)
            DeselectItem();
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (Colliders.At(touch) is not { } hit)
        {
            if (_enableClickToPlace && _selectedItem is not null)
                DeselectItem();
            return;
        }

        // Anything without a BreakItem, and an item already in flight, cannot be gripped.
        if (hit.Node.Get<BreakItem>() is not { IsMoving: false } item)
            return;

        ReportCorrect();
        if (_enableClickToPlace)
        {
            if (item == _selectedItem)
            {
                HandleSelectedItemClick();
                return;
            }

            HandleItemSelection(item);
        }

        item.Hold();
        item.Rotate(0, UprightSeconds);
        _pointerStartPositions[finger] = touch;
        _pointerIsDragging.Remove(finger);
        // The offset keeps the item from jumping under the finger: pressed at x 1.0 with the item
        // at 0.8, it is 0.2, so a touch at 3.0 puts the item at 2.8.
        _currentItems[finger] = new Grip(touch - item.Node.XY, item, item.Node.Position.Z);
        Sounds.TapSound.Play(item);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (!_currentItems.TryGetValue(finger, out var grip))
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        // Add returns true only the first time, so the selection is dropped once per drag, and
        // moving back near the start does not turn the drag into a tap again.
        if (Vector2.Distance(_pointerStartPositions[finger], touch) > DragThreshold && _pointerIsDragging.Add(finger))
        {
            if (_enableClickToPlace && grip.Item == _selectedItem)
            {
                grip.Item.Node.Scale(1, UnselectSeconds);
                _selectedItem = null;
            }
        }

        // Below the threshold the item already follows the finger, but keeps the depth it had when
        // pressed.
        var z = _pointerIsDragging.Contains(finger) ? DragDepth : grip.Z;
        grip.Item.Node.Position = new Vector3(touch - grip.Offset, z);
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        if (!_currentItems.TryGetValue(finger, out var grip))
            return;

        var item = grip.Item;
        if (_pointerIsDragging.Contains(finger))
        {
            // An item that is already moving is left to its flight; only the finger's entries are
            // cleared below.
            if (!item.IsMoving && IsOverDropTarget(item))
                SendToSlot(item);
            else if (!item.IsMoving)
                SendHome(item);
        }
        else if (!item.IsMoving && SendToSlot(item) is { } slot)
            BreakLog.ClosestSlot(slot.Node.Name);

        _pointerStartPositions.Remove(finger);
        _pointerIsDragging.Remove(finger);
        _currentItems.Remove(finger);
    }

    private bool IsOverDropTarget(BreakItem item)
    {
        var target = Data.IsFrontLook ? _vessel : _vesselSkin.Node;
        // Touching the target with the item's circle is enough; its centre need not lie over it.
        return Colliders.AllInCircle(item.Node.XY, item.Radius).Any(collider => collider.Node == target);
    }

    // An item sent home while its tray still slides in goes to its place on the tray as it stands now.
    private void SendHome(BreakItem item)
    {
        item.FollowHome();
        item.Rotate(Data.IsFrontLook && _ingredient.HasRotation ? FrontTilt : 0, UprightSeconds);
        Sounds.ReturnSound.Play(item);
        item.MoveBack(withWrongAnim: false, Data.IsFrontLook);
    }

    /// <summary>The enabled slot that lies highest, the first of equals; it is taken at once.</summary>
    private Slot? GetClosestSlot()
    {
        Slot? best = null;
        var bestZ = float.MinValue;
        foreach (var slot in _slots.Where(slot => slot.IsEnabled))
        {
            if (slot.Node.LocalPosition.Z > bestZ)
                (best, bestZ) = (slot, slot.Node.LocalPosition.Z);
        }

        // Disabling takes the slot out of the search, so a second item sent before the first lands
        // gets another one.
        best?.Disable();
        return best;
    }

    // Without a free slot, or before the slots are made, the item goes home, and its finger is let go as usual.
    private Slot? SendToSlot(BreakItem item)
    {
        if (GetClosestSlot() is not { } slot)
        {
            SendHome(item);
            return null;
        }

        // With a grip left, OnDrag would go on setting the position of an item in flight.
        RemoveItemFromAllPointers(item);
        FlyToSlot(item, slot);
        return slot;
    }

    private void FlyToSlot(BreakItem item, Slot slot) =>
        item.MoveTo(
            slot.Node.Position,
            FlightSeconds,
            () =>
            {
                // Subscribed before SetToSlot, so the handler is in place if that call raises the
                // event.
                item.OnSet += OnSetHandler;
                item.SetToSlot(Data.IsFrontLook ? _vesselItem : slot);
                ReportCorrect();
                if (!item.PlaySound())
                    Sounds.SetItemSound.Play(item);
            }
        );

    private void RemoveItemFromAllPointers(BreakItem item)
    {
        // ToList copies the keys first, because the loop removes entries from the dictionary it
        // searches.
        foreach (
            var finger in _currentItems.Where(entry => entry.Value.Item == item).Select(entry => entry.Key).ToList()
        )
        {
            _currentItems.Remove(finger);
            _pointerStartPositions.Remove(finger);
            _pointerIsDragging.Remove(finger);
        }
    }

    private void HandleItemSelection(BreakItem item)
    {
        DeselectItem();
        _selectedItem = item;
        new Sequence(item.Node)
            .Then(item.Node.Scale(PulseScale, PulseSeconds).Eased(Ease.OutBack))
            .Then(item.Node.Scale(1, PulseBackSeconds).Eased(Ease.InOutSine));
    }

    private void HandleSelectedItemClick()
    {
        // IsMoving is tested before GetClosestSlot, which disables the slot it returns; the other
        // way round, a moving item would use up a slot without flying to it.
        if (_selectedItem is not { IsMoving: false } item || GetClosestSlot() is not { } slot)
            return;

        item.Node.Scale(1, UnselectSeconds);
        RemoveItemFromAllPointers(item);
        FlyToSlot(item, slot);
        _selectedItem = null;
    }

    private void DeselectItem()
    {
        _selectedItem?.Node.Scale(1, UnselectSeconds);
        _selectedItem = null;
    }

    private sealed record Grip(Vector2 Offset, BreakItem Item, float Z);
}

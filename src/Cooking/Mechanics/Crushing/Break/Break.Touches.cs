namespace Tamsel.Cooking.Mechanics.Crushing;

// Every finger can hold an item, and several the same one.
public sealed partial class Break
{
    private const float TapSlack = 0.5f;

    private readonly Dictionary<int, Grip> _currentItems = [];

    /// <summary>A second finger on an item that is held, but not dragged, sends it.</summary>
    [Authored]
    private bool _enableClickToPlace = true;

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (
            _items.Where(item => item.Contains(touch)).MinBy(item => Vector2.Distance(item.Position, touch))
            is not { } item
        )
            return;

        ReportCorrect();
        if (_enableClickToPlace && _currentItems.Values.Any(grip => grip.Item == item && !grip.IsDragging))
        {
            Send(item);
            return;
        }

        item.PickUp();
        Sounds.TapSound.Play(item);
        _currentItems[finger] = new Grip(item, touch, touch - item.Position);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (!_currentItems.TryGetValue(finger, out var grip))
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        grip.IsDragging |= Vector2.Distance(touch, grip.Start) > TapSlack;
        grip.Item.Node.XY = touch - grip.Offset;
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        if (!_currentItems.Remove(finger, out var grip))
            return;

        if (!grip.IsDragging || IsOverVessel(grip.Item))
            Send(grip.Item);
        else
            SendHome(grip.Item);
    }

    private void Send(BreakItem item)
    {
        RemoveItemFromAllPointers(item);
        SendAsync(item, _freeSlots.Dequeue()).Forget();
    }

    private void SendHome(BreakItem item)
    {
        RemoveItemFromAllPointers(item);
        Sounds.ReturnSound.Play(item);
        item.MoveBack();
    }

    private void RemoveItemFromAllPointers(BreakItem item)
    {
        foreach (var (finger, grip) in _currentItems)
        {
            if (grip.Item == item)
                _currentItems.Remove(finger);
        }
    }

    private sealed record Grip(BreakItem Item, Vector2 Start, Vector2 Offset)
    {
        public bool IsDragging { get; set; }
    }
}

/*
 * Keeps a Pointer for each admitted finger, from its beginning until it is lifted or cancelled.
 * Step finds the pointer by touch id, picks the node under the finger and has the pointer tell the
 * handlers. A finger that was refused or cancelled has no pointer, so its later touches do
 * nothing.
 */
namespace Tamsel.Engine.UI;

/// <summary>Turns each frame's touches into pointer events.</summary>
internal sealed class PointerSystem : IFrameSystem
{
    private readonly List<Pointer> _pointers = [];
    private readonly List<EventDispatcher> _dispatchers = [];

    public FramePhase Phase => FramePhase.Input;
    public Picker Picker { get; } = new();
    public bool IsOn => _dispatchers.TrueForAll(static dispatcher => dispatcher.IsRunning || dispatcher.IsDestroyed);
    public Node? Selected => _pointers.FindLast(static pointer => pointer.Selected is not null)?.Selected;

    private EventDispatcher? Dispatcher => _dispatchers.FindLast(static dispatcher => dispatcher.IsRunning);

    public void Adopt(EventDispatcher dispatcher)
    {
        // Adopting a dispatcher again moves it to the end, and Dispatcher takes the last one that
        // runs.
        _dispatchers.RemoveAll(known => known.IsDestroyed || known == dispatcher);
        _dispatchers.Add(dispatcher);
    }

    public void Cancel(int id)
    {
        // Removed before its handlers run, so one that cancels the same finger again finds
        // nothing.
        if (Find(id) is { } pointer && _pointers.Remove(pointer))
            pointer.Release(mayClick: false);
    }

    public void Step()
    {
        if (IsOn)
            Dispatcher?.BeforePointers();
        foreach (var touch in Touches.All)
        {
            // IsOn is read anew for each touch, since a handler may switch a dispatcher off during
            // this loop.
            if (!IsOn || touch.Phase == TouchPhase.Canceled)
                Cancel(touch.Id);
            else if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (Find(touch.Id) is { } pointer)
                Follow(pointer, touch);
        }
    }

    private void Begin(Touch touch)
    {
        if (Dispatcher?.Admits(touch) is false)
            return;

        var pointer = new Pointer(touch);
        _pointers.Add(pointer);
        pointer.Track(touch, Picker.Pick(touch.Position, includeWorld: true));
        pointer.Press();
        Dispatcher?.OnPressed(pointer);
    }

    private void Follow(Pointer pointer, Touch touch)
    {
        pointer.Track(touch, Picker.Pick(touch.Position, includeWorld: true));
        pointer.Move(Dispatcher?.DragThreshold ?? EventDispatcher.DefaultDragThreshold);
        if (!touch.IsLifted)
            return;

        // Still listed during the release, so that Selected can name the button while OnClick
        // runs.
        pointer.Release(mayClick: true);
        _pointers.Remove(pointer);
    }

    private Pointer? Find(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }
        return null;
    }
}

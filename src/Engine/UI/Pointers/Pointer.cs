/*
 * Turns one finger's movement into calls on node handlers. Press settles the receivers of press,
 * click and drag once, from the node then under the finger, and Move and Release talk to those
 * stored nodes wherever the finger goes. Only hover follows the finger. Track has to run before
 * Press and Move, because they read the Over and Delta that it sets. Release forgets the receivers
 * and leaves the hovered nodes.
 */
namespace Tamsel.Engine.UI;

/// <summary>One finger as the interface sees it, from its press to its lifting. Positions are screen pixels.</summary>
public sealed class Pointer
{
    private readonly List<Node> _hovered = [];
    private Node? _clicked;
    private Node? _dragged;
    private Button? _button;

    internal Pointer(Touch touch) => (Id, PressPosition, Position) = (touch.Id, touch.Position, touch.Position);

    public int Id { get; }
    public Vector2 PressPosition { get; }
    public Vector2 Position { get; private set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The graphic's or collider's node under the pointer.</summary>
    public Node? Over { get; private set; }

    /// <summary>The node that took the press, until the press is over.</summary>
    public Node? Pressed { get; private set; }

    public bool IsDragging { get; private set; }

    internal Node? Selected => _button is { IsRunning: true, CanBePressed: true } ? _button.Node : null;

    internal void Track(Touch touch, Node? over)
    {
        (Position, Delta) = (touch.Position, touch.Delta);
        Hover(over);
    }

    internal void Press()
    {
        _clicked = Handlers.Receiver<IClickHandler>(Over, Gesture.Click);
        _dragged = Handlers.Receiver<IDragHandler>(Over, Gesture.Drag);
        Pressed = Handlers.Receiver<IPressHandler>(Over, Gesture.Press) ?? _clicked;
        _button = _clicked?.Get<Button>() is { CanBePressed: true } button ? button : null;
        Handlers.Tell<IPressHandler>(Pressed, this, static (handler, pointer) => handler.OnPointerDown(pointer));
        Handlers.Tell<IDragHandler>(_dragged, this, static (handler, pointer) => handler.OnGrab(pointer));
    }

    internal void Move(float dragThreshold)
    {
        if (_dragged is null || Delta == Vector2.Zero)
            return;

        // Measured from the press, not from the last frame: with a threshold of 16, a finger 12
        // across and 9 down is 15 away and waits, while 12 and 16 make 20 and start the drag.
        if (!IsDragging && Vector2.Distance(PressPosition, Position) >= dragThreshold)
            BeginDrag();
        if (IsDragging)
            Handlers.Tell<IDragHandler>(_dragged, this, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <summary>Ends all that the pointer began. Its button stays selected while the click is handled.</summary>
    internal void Release(bool mayClick)
    {
        // Settled before OnPointerUp runs, as a handler there could change what takes clicks. A
        // click needs the receiver under the finger now to be the one found at the press.
        var clicks = mayClick && Handlers.Receiver<IClickHandler>(Over, Gesture.Click) == _clicked;
        EndPress();
        if (clicks)
            Handlers.Tell<IClickHandler>(_clicked, this, static (handler, pointer) => handler.OnClick(pointer));
        if (IsDragging)
            Handlers.Tell<IDragHandler>(_dragged, this, static (handler, pointer) => handler.OnEndDrag(pointer));
        (IsDragging, _clicked, _dragged, _button) = (false, null, null, null);
        Hover(null);
    }

    private void BeginDrag()
    {
        IsDragging = true;
        // A press or click on the dragged node itself survives the drag; one on another node, such
        // as a button inside a scroll view, ends here without a click.
        if (Pressed != _dragged)
            EndPress();
        if (_clicked != _dragged)
            (_clicked, _button) = (null, null);
        Handlers.Tell<IDragHandler>(_dragged, this, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void EndPress()
    {
        Handlers.Tell<IPressHandler>(Pressed, this, static (handler, pointer) => handler.OnPointerUp(pointer));
        Pressed = null;
    }

    private void Hover(Node? over)
    {
        if (over == Over)
            return;

        Over = over;
        // Backwards, so that removing skips none and inner nodes hear of the exit before outer
        // ones.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var node = _hovered[i];
            if (over?.IsWithin(node) is true)
                continue;
            _hovered.RemoveAt(i);
            Handlers.Tell<IHoverHandler>(node, this, static (handler, pointer) => handler.OnPointerExit(pointer));
        }
        Enter(over);
    }

    private void Enter(Node? node)
    {
        if (node is null || _hovered.Contains(node))
            return;

        // Parents enter first, which keeps the list ordered from outermost to innermost.
        Enter(node.Parent);
        _hovered.Add(node);
        Handlers.Tell<IHoverHandler>(node, this, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }
}

namespace Tamsel.Toolkit.Input;

/// <summary>
/// Sends pointer events for the newest finger alone. When a finger takes over, the one before it lets go of what it
/// pressed, dragged and hovered, without a click, and sends nothing more, even when it moves or lifts.
/// </summary>
public sealed class RecentTouchOnlyInputModule : EventDispatcher
{
    private RecentTouchOnlyInput _input = null!;
    private IInputInteractionHandler? _interactionHandler;
    private Node? _currentFocusedObject;
    private int? _mostRecentFingerId;

    /// <summary>What the newest finger pressed last.</summary>
    public Node? GetCurrentFocusedObject() => _currentFocusedObject;

    protected override void OnWake()
    {
        _input = Node.Require<RecentTouchOnlyInput>();
        _interactionHandler = Node.Components.OfType<IInputInteractionHandler>().FirstOrDefault();
        _input.OnTouchCancel += HandleTouchCancel;
    }

    protected override void OnDestroy() => _input.OnTouchCancel -= HandleTouchCancel;

    protected override void BeforePointers() => ProcessTouchEvents();

    protected override bool Admits(Touch touch) => touch.Id == _mostRecentFingerId;

    protected override void OnPressed(Pointer pointer)
    {
        _currentFocusedObject = pointer.Pressed;
        if (pointer.Pressed?.RootCanvas is not null)
            _interactionHandler?.OnUIInteraction();
    }

    private void ProcessTouchEvents()
    {
        if (Touches.All.IsEmpty)
            return;

        _input.ProcessTouches();
        _mostRecentFingerId = _input.MostRecentTouch?.Id;
    }

    private static void HandleTouchCancel(Touch touch) => Pointers.Cancel(touch.Id);
}

namespace Tamsel.Toolkit.Input;

/// <summary>
/// Sends pointer events for the newest finger alone. When a finger takes over, the one before it lets go of what it
/// pressed, dragged and hovered, without a click, and sends nothing more, even when it moves or lifts. The arrow keys
/// choose among the buttons in view, the submit key presses the chosen one and the cancel key lets it go.
/// </summary>
public sealed class RecentTouchOnlyInputModule : EventDispatcher
{
    private RecentTouchOnlyInput _input = null!;
    private IInputInteractionHandler? _interactionHandler;
    private Node? _currentFocusedObject;
    private int? _mostRecentFingerId;
    private readonly KeyNavigation _navigation = new();

    [Authored]
    public float InputActionsPerSecond { get; set; } = 10;

    /// <summary>Seconds that an arrow is held before it repeats.</summary>
    [Authored]
    public float RepeatDelay { get; set; } = 0.5f;

    [Authored]
    public string HorizontalAxis { get; set; } = InputAxes.Horizontal;

    [Authored]
    public string VerticalAxis { get; set; } = InputAxes.Vertical;

    [Authored]
    public string SubmitButton { get; set; } = InputAxes.Submit;

    [Authored]
    public string CancelButton { get; set; } = InputAxes.Cancel;

    /// <summary>The button that the keys chose, if any.</summary>
    public Button? Selected => _navigation.Selected;

    /// <summary>What the newest finger pressed last.</summary>
    public Node? GetCurrentFocusedObject() => _currentFocusedObject;

    protected override void OnWake()
    {
        _input = Node.Require<RecentTouchOnlyInput>();
        _interactionHandler = Node.Components.OfType<IInputInteractionHandler>().FirstOrDefault();
        _input.OnTouchCancel += HandleTouchCancel;
    }

    protected override void OnDestroy()
    {
        _input.OnTouchCancel -= HandleTouchCancel;
        _navigation.Deselect();
    }

    protected override void OnDisable() => _navigation.Deselect();

    protected override void BeforePointers()
    {
        ProcessTouchEvents();
        if (!SendMoveEventToSelectedObject())
            SendSubmitEventToSelectedObject();
    }

    protected override bool Admits(Touch touch) => touch.Id == _mostRecentFingerId;

    protected override void OnPressed(Pointer pointer)
    {
        _currentFocusedObject = pointer.Pressed;
        _navigation.Deselect();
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

    /// <summary>False when no arrow is held, or it is not yet time for it to act again.</summary>
    private bool SendMoveEventToSelectedObject()
    {
        var move = new Vector2(_input.GetAxisRaw(HorizontalAxis), _input.GetAxisRaw(VerticalAxis));
        return _navigation.Repeats(move, Time.Now, RepeatDelay, 1 / InputActionsPerSecond) && _navigation.Move(move);
    }

    private void SendSubmitEventToSelectedObject()
    {
        if (_input.GetButtonDown(SubmitButton))
            _navigation.Selected?.Submit();
        if (_input.GetButtonDown(CancelButton))
            _navigation.Deselect();
    }

    private static void HandleTouchCancel(Touch touch) => Pointers.Cancel(touch.Id);
}

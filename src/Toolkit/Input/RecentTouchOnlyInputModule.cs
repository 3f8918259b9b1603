namespace Tamsel.Toolkit.Input;

/// <summary>
/// Sends pointer events for the newest finger alone. When a finger takes over, the one before it lets go of what it
/// pressed, dragged and hovered, without a click, and sends nothing more, even when it moves or lifts. The arrow keys
/// choose among the buttons in view, the submit key presses the chosen one and the cancel key lets it go.
/// </summary>
public sealed class RecentTouchOnlyInputModule : EventDispatcher
{
    [Authored]
    private string _horizontalAxis = InputAxes.Horizontal;

    [Authored]
    private string _verticalAxis = InputAxes.Vertical;

    [Authored]
    private string _submitButton = InputAxes.Submit;

    [Authored]
    private string _cancelButton = InputAxes.Cancel;

    [Authored]
    private float _inputActionsPerSecond = 10;

    /// <summary>Seconds that an arrow is held before it repeats.</summary>
    [Authored]
    private float _repeatDelay = 0.5f;

    private RecentTouchOnlyInput _input = null!;
    private IInputInteractionHandler? _interactionHandler;
    private Node? _currentFocusedObject;
    private int? _mostRecentFingerId;
    private readonly KeyNavigation _navigation = new();

    public float InputActionsPerSecond
    {
        get => _inputActionsPerSecond;
        set => _inputActionsPerSecond = value;
    }

    public float RepeatDelay
    {
        get => _repeatDelay;
        set => _repeatDelay = value;
    }

    public string HorizontalAxis
    {
        get => _horizontalAxis;
        set => _horizontalAxis = value;
    }

    public string VerticalAxis
    {
        get => _verticalAxis;
        set => _verticalAxis = value;
    }

    public string SubmitButton
    {
        get => _submitButton;
        set => _submitButton = value;
    }

    public string CancelButton
    {
        get => _cancelButton;
        set => _cancelButton = value;
    }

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
        var move = new Vector2(_input.GetAxisRaw(_horizontalAxis), _input.GetAxisRaw(_verticalAxis));
        return _navigation.Repeats(move, Time.Now, _repeatDelay, 1 / _inputActionsPerSecond) && _navigation.Move(move);
    }

    private void SendSubmitEventToSelectedObject()
    {
        if (_input.GetButtonDown(_submitButton))
            _navigation.Selected?.Submit();
        if (_input.GetButtonDown(_cancelButton))
            _navigation.Deselect();
    }

    private static void HandleTouchCancel(Touch touch) => Pointers.Cancel(touch.Id);
}

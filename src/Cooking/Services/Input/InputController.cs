namespace Tamsel.Cooking.Services;

/// <summary>
/// Where a mechanic gets its touches, in screen pixels. In one-touch mode a new finger releases the one before and only
/// the plain events are raised. In multi-touch mode each change raises the event with the finger's id, then the plain
/// one. A press on a button is left to the button.
/// </summary>
public sealed class InputController : Component
{
    private readonly OrderedDictionary<int, Vector2> _activeTouches = [];

    public event Action<Vector2>? OnHold;
    public event Action<Vector2>? OnMove;
    public event Action<Vector2>? OnRelease;
    public event Action<Vector2, int>? OnHoldTouch;
    public event Action<Vector2, int>? OnMoveTouch;
    public event Action<Vector2, int>? OnReleaseTouch;

    /// <summary>One switch for every controller of the app: while it is off, no touch is read.</summary>
    public static bool IsInputEnabled
    {
        get => App.Current.Get<MasterSwitch>().IsOn;
        set => App.Current.Get<MasterSwitch>().IsOn = value;
    }

    [Authored]
    public bool HasOneTouchBehaviour { get; private set; } = true;

    /// <summary>Lifts every finger where it last was. They are not heard again until they press anew.</summary>
    public void ForceReleaseAllTouches()
    {
        while (_activeTouches.Count > 0)
        {
            var (id, position) = _activeTouches.GetAt(0);
            Release(id, position);
        }
    }

    protected override void OnUpdate()
    {
        foreach (var touch in Touches.All)
        {
            // Asked for each finger, because a handler may switch input off.
            if (!IsInputEnabled)
                return;

            if (touch.Phase == TouchPhase.Began)
                Press(touch.Id, touch.Position);
            else if (touch.Phase == TouchPhase.Moved)
                Move(touch.Id, touch.Position);
            else if (touch.IsLifted)
                Release(touch.Id, touch.Position);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ForceReleaseAllTouches();
    }

    private void Press(int id, Vector2 position)
    {
        if (Pointers.Selected is not null || _activeTouches.ContainsKey(id))
            return;

        if (HasOneTouchBehaviour)
            ForceReleaseAllTouches();

        _activeTouches[id] = position;
        Raise(OnHoldTouch, OnHold, id, position);
    }

    private void Move(int id, Vector2 position)
    {
        if (!_activeTouches.ContainsKey(id))
            return;

        _activeTouches[id] = position;
        Raise(OnMoveTouch, OnMove, id, position);
    }

    private void Release(int id, Vector2 position)
    {
        // Forgotten first, so that a handler which releases all fingers does not lift this one twice.
        if (_activeTouches.Remove(id))
            Raise(OnReleaseTouch, OnRelease, id, position);
    }

    private void Raise(Action<Vector2, int>? perFinger, Action<Vector2>? plain, int id, Vector2 position)
    {
        if (!HasOneTouchBehaviour)
            perFinger?.Invoke(position, id);
        plain?.Invoke(position);
    }

    private sealed class MasterSwitch
    {
        public bool IsOn { get; set; } = true;
    }
}

namespace Tamsel.Cooking.Services;

/// <summary>
/// Where a mechanic gets its touches, in screen pixels. In one-touch mode a new finger releases the one before and only
/// the plain events are raised. In multi-touch mode each change raises the event with the finger's id, then the plain
/// one. A press on a button is left to the button. The mouse is pointer <see cref="Touch.MouseId"/>, and
/// is reported as moving in every frame in which it is held.
/// </summary>
public sealed class InputController : Component
{
    public event Action<Vector2> OnHold = delegate { };
    public event Action<Vector2> OnMove = delegate { };
    public event Action<Vector2> OnRelease = delegate { };
    public event Action<Vector2, int> OnHoldTouch = delegate { };
    public event Action<Vector2, int> OnMoveTouch = delegate { };
    public event Action<Vector2, int> OnReleaseTouch = delegate { };

    /// <summary>One switch for every controller of the app: while it is off, no touch is read.</summary>
    public static bool s_isEnabled
    {
        get => App.Current.Get<MasterSwitch>().IsOn;
        set => App.Current.Get<MasterSwitch>().IsOn = value;
    }

    [Authored]
    private bool _hasOneTouchBehaviour = true;

    private readonly OrderedDictionary<int, Vector2> _activeTouches = [];

    // Fingers can be lifted unheard only while the switch is off.
    private bool _wasSilenced;

    /// <summary>Set with the scene, and never changed.</summary>
    public bool HasOneTouchBehaviour => _hasOneTouchBehaviour;

    /// <summary>The fingers that are down, the one being lifted included while its release is heard.</summary>
    public int TouchCount => _activeTouches.Count;

    private static bool IsButtonSelected => Pointers.Selected?.Get<Button>() is not null;

    /// <summary>Lifts every finger where it last was. They are not heard again until they press anew.</summary>
    public void ForceReleaseAllTouches()
    {
        if (_activeTouches.Count == 0)
            return;

        foreach (var (id, position) in _activeTouches.ToArray())
            Raise(OnReleaseTouch, OnRelease, id, position);
        _activeTouches.Clear();
    }

    protected override void OnUpdate()
    {
        if (!s_isEnabled)
        {
            _wasSilenced = true;
            return;
        }

        if (_wasSilenced)
        {
            _wasSilenced = false;
            ReleaseFingersLiftedUnheard();
        }
        foreach (var touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
                Press(touch.Id, touch.Position);
            if (touch.Phase == TouchPhase.Moved || IsMouseHeld(touch))
                Move(touch.Id, touch.Position);
            if (touch.IsLifted)
                Release(touch.Id, touch.Position);
        }
    }

    /// <summary>
    /// A finger lifted while the switch was off is let go where it was last heard, once the switch is on again, and
    /// before a new press of the same finger: else what it held would stay in its hand for good, and a step that waits
    /// for it could never end.
    /// </summary>
    private void ReleaseFingersLiftedUnheard()
    {
        foreach (var (id, position) in _activeTouches.ToArray())
        {
            if (IsStillDown(id))
                continue;
            Raise(OnReleaseTouch, OnRelease, id, position);
            _activeTouches.Remove(id);
        }
    }

    private static bool IsStillDown(int id)
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Id == id && touch.Phase != TouchPhase.Began)
                return true;
        }
        return false;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ForceReleaseAllTouches();
    }

    /// <summary>A held mouse button moves in every frame, the one in which it went down too, though it stands still.</summary>
    private static bool IsMouseHeld(Touch touch) =>
        touch.Id == Touch.MouseId && touch.Phase is TouchPhase.Began or TouchPhase.Stationary;

    private void Press(int id, Vector2 position)
    {
        if (IsButtonSelected || _activeTouches.ContainsKey(id))
            return;

        if (HasOneTouchBehaviour)
            ReleaseOthers();
        else
            OnHoldTouch(position, id);
        _activeTouches[id] = position;
        OnHold(position);
    }

    private void ReleaseOthers()
    {
        foreach (var (_, position) in _activeTouches.ToArray())
            OnRelease(position);
        _activeTouches.Clear();
    }

    private void Move(int id, Vector2 position)
    {
        if (!_activeTouches.ContainsKey(id))
            return;

        if (!HasOneTouchBehaviour)
            OnMoveTouch(position, id);
        _activeTouches[id] = position;
        OnMove(position);
    }

    private void Release(int id, Vector2 position)
    {
        // Heard though a button is selected: a finger kept down after its lift would drop what it held only at its
        // next lift, wherever that is.
        if (!_activeTouches.ContainsKey(id))
            return;

        if (!HasOneTouchBehaviour)
            OnReleaseTouch(position, id);
        _activeTouches.Remove(id);
        OnRelease(position);
    }

    private void Raise(Action<Vector2, int> perFinger, Action<Vector2> plain, int id, Vector2 position)
    {
        if (!HasOneTouchBehaviour)
            perFinger(position, id);
        plain(position);
    }

    private sealed class MasterSwitch
    {
        public bool IsOn { get; set; } = true;
    }
}

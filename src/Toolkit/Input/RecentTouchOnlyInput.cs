namespace Tamsel.Toolkit.Input;

/// <summary>
/// Keeps track of the newest finger, which alone drives the interface. A finger that comes down takes over from the
/// one before it, which is told of through <see cref="OnTouchCancel"/>. It sits beside a
/// <see cref="RecentTouchOnlyInputModule"/>.
/// </summary>
public class RecentTouchOnlyInput : Component
{
    private const int NoFinger = -1;
    private const char SubmitKey = '\r';
    private const char SpaceBar = ' ';

    /// <summary>A new finger takes over only where it lands on something of the interface.</summary>
    [Authored("cancelTouchIfNextInteractable")]
    private bool _cancelTouchIfNextInteractable;

    private int _mostRecentTouchFingerId = NoFinger;

    /// <summary>The finger that a new one took over from, while it is still on the screen.</summary>
    public event Action<Touch> OnTouchCancel = delegate { };

    /// <summary>The newest finger, while it is on the screen.</summary>
    public Touch? MostRecentTouch => GetTouchByFingerId(_mostRecentTouchFingerId);

    public static Touch? GetTouchByFingerId(int fingerId)
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Id == fingerId)
                return touch;
        }
        return null;
    }

    /// <summary>The arrows held along the named axis, −1, 0 or 1, up and right positive; 0 for a name it lacks.</summary>
    public virtual float GetAxisRaw(string axisName) =>
        axisName switch
        {
            InputAxes.Horizontal => Touches.Arrows.X,
            InputAxes.Vertical => Touches.Arrows.Y,
            _ => 0,
        };

    /// <summary>Whether the named key went down in this frame.</summary>
    public virtual bool GetButtonDown(string buttonName) =>
        buttonName switch
        {
            InputAxes.Submit => Touches.WasKeyPressed(SubmitKey) || Touches.WasKeyPressed(SpaceBar),
            InputAxes.Cancel => Touches.WasBackPressed,
            _ => false,
        };

    /// <summary>Whether a finger there would press something of the interface.</summary>
    public static bool IsTouchOnRaycast(Touch touch) => Pointers.IsOverUi(touch.Position);

    /// <summary>Lets this frame's new fingers take over: the first of them, or each that lands on the interface.</summary>
    public virtual void ProcessTouches()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Phase != TouchPhase.Began || !MayTakeOver(touch))
                continue;

            if (!_cancelTouchIfNextInteractable)
            {
                TouchCancel(touch);
                return;
            }
            if (IsTouchOnRaycast(touch))
                TouchCancel(touch);
        }
    }

    protected virtual bool MayTakeOver(Touch touch) => true;

    protected void TouchCancel(Touch touch)
    {
        if (GetTouchByFingerId(_mostRecentTouchFingerId) is { } replaced && replaced.Id != touch.Id)
            Guard.Raise(OnTouchCancel, replaced);
        _mostRecentTouchFingerId = touch.Id;
    }
}

/*
 * Turns touches into hold, drag and release events for the cutter, and rolls its wheel as the node
 * moves. OnHold compares the touch with the radius from Init, and IsHold then lets drags through
 * until OnRelease clears it. Subscribers receive the screen position and have to move the node
 * themselves.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The cutter that the child leads along the outline. Its first child is the arrow that points the way.</summary>
public sealed class DraggableDot : HintableItem, IMovable
{
    private const float WheelDegreesPerUnit = 70;

    /// <summary>Turns as the cutter rolls.</summary>
    [Authored]
    private Node _wheel = null!;

    private Pulse _pulse = null!;
    private float _offsetTap;
    private Vector2 _lastPosition;

    public event Action<Vector2> OnDotHold = _ => { };
    public event Action<Vector2> OnDotDrag = _ => { };
    public event Action<Vector2> OnDotRelease = _ => { };

    public bool IsHold { get; private set; }

    public void Init(float holdRadius) => _offsetTap = holdRadius;

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        _pulse.Stop();
        if (Vector2.Distance(Node.XY, touch) > _offsetTap)
            return;

        IsHold = true;
        OnDotHold(position);
    }

    public void OnMove(Vector2 position)
    {
        if (IsHold)
            OnDotDrag(position);
    }

    public void OnRelease(Vector2 position)
    {
        _pulse.Play();
        IsHold = false;
        // Raised even when the press missed the cutter, so subscribers cannot assume that a hold
        // came first.
        OnDotRelease(position);
    }

    protected override void OnWake()
    {
        _pulse = Node.Require<Pulse>();
        _lastPosition = Node.XY;
    }

    protected override void OnLateUpdate()
    {
        // Distance has no sign, so the wheel turns the same way whichever way the cutter goes: 0.5
        // units turn it by 35 degrees.
        _wheel.LocalRotation -= Vector2.Distance(_lastPosition, Node.XY) * WheelDegreesPerUnit;
        _lastPosition = Node.XY;
    }
}

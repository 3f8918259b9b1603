using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The cutter that the child leads along the outline.</summary>
public sealed class DraggableDot : HintableItem, IMovable
{
    private const float WheelDegreesPerUnit = 70;

    [Authored]
    private Node _arrow = null!;

    [Authored]
    private Node _wheel = null!;

    [Authored]
    private Pulse _pulse = null!;

    public event Action<Vector2>? OnDotHold;
    public event Action<Vector2>? OnDotDrag;
    public event Action? OnDotRelease;

    public float HoldRadius { get; set; }
    public bool IsHold { get; private set; }

    public void Beckon()
    {
        if (!IsHold)
            _pulse.Play();
    }

    public void RollTo(Vector2 point, Vector2 direction)
    {
        _wheel.LocalRotation -= Vector2.Distance(Position, point) * WheelDegreesPerUnit;
        (Node.XY, _arrow.Rotation) = (point, direction.Angle);
    }

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (Vector2.Distance(touch, Position) > HoldRadius)
            return;

        _pulse.Stop();
        IsHold = true;
        OnDotHold?.Invoke(touch);
    }

    public void OnMove(Vector2 position) => OnDotDrag?.Invoke(Camera.Main.ScreenToWorld(position).XY);

    public void OnRelease(Vector2 position)
    {
        IsHold = false;
        Beckon();
        OnDotRelease?.Invoke();
    }
}

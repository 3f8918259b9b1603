using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dish that the child carries into the oven. Let go anywhere else, it returns to its place.</summary>
public sealed class TimeDish : HintableItem, IMovable
{
    private const float SettleSeconds = 0.2f;
    private const float ReturnSeconds = 0.5f;

    // Held, it lifts a little towards the child, as a picked-up egg does.
    private const float HeldScale = 1.1f;
    private const float LiftSeconds = 0.2f;

    [Authored]
    private float _minInstallDistance = 1.3f;

    private Vector2 _initialPosition;
    private Vector2 _target;
    private Vector2 _grip;

    public event Action? OnSet;
    public event Action? OnMoveBack;
    public event Action? OnHoldDish;

    public bool IsHold { get; private set; }

    public void Init(Sprite sprite, Vector2 target) =>
        (SpriteView!.Sprite, _initialPosition, _target) = (sprite, Position, target);

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (!Node.Require<Collider>().Contains(touch))
            return;

        Node.KillTweens();
        Node.Scale(HeldScale, LiftSeconds).Eased(Ease.OutBack);
        (IsHold, _grip) = (true, Position - touch);
        OnHoldDish?.Invoke();
    }

    public void OnMove(Vector2 position) => Node.XY = Camera.Main.ScreenToWorld(position).XY + _grip;

    public void OnRelease(Vector2 position)
    {
        IsHold = false;
        Node.Scale(1, LiftSeconds).Eased(Ease.OutSine);
        if (Vector2.Distance(Position, _target) < _minInstallDistance)
            Node.Move(_target, SettleSeconds).Eased(Ease.InSine).OnComplete(() => OnSet?.Invoke());
        else
            Node.Move(_initialPosition, ReturnSeconds).Eased(Ease.OutSine).OnComplete(() => OnMoveBack?.Invoke());
    }
}

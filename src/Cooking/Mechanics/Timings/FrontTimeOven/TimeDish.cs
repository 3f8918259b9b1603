/*
 * Lets a dish be dragged to a target and decides on release whether it settles there or glides
 * home. Init fixes both end points, then OnHold, OnMove and OnRelease follow one touch, with
 * IsHold letting the last two act only after a successful hold. Holds and glides share one
 * canceller, so starting either ends the glide before it.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dish that the child carries into the oven. Let go anywhere else, it returns to its place.</summary>
public sealed class TimeDish : HintableItem, IMovable
{
    private const float SettleSeconds = 0.2f;
    private const float ReturnSeconds = 0.5f;

    [Authored]
    private float _minInstallDistance = 1.3f;

    private Vector2 _initialPosition;
    /// <summary>
    /// The offset from the touch to the dish, not a place. A dish at (3, 2) touched at (2, 2) gives
    /// (1, 0), so a touch moved to (5, 4) puts it at (6, 4) and it does not jump under the finger.
    /// </summary>
    private Vector2 _lastPosition;
    private Vector2 _target;
    private CancellationTokenSource _moveCanceller = new();

    public event Action OnSet = delegate { };
    public event Action OnMoveBack = delegate { };
    public event Action OnHoldDish = delegate { };

    public Sprite? View => SpriteView?.Sprite;

    public bool IsHold { get; private set; }

    /// <summary>Takes the picture, and a collider shaped after it.</summary>
    public void Init(Sprite sprite, Vector3 target)
    {
        RenewCanceller();
        (_initialPosition, _target) = (Position, target.XY);
        SpriteView!.Sprite = sprite;
        Node.GetOrAdd<PolygonCollider>().IsTrigger = true;
    }

    public void OnHold(Vector2 screenPos)
    {
        var touch = Camera.Main.ScreenToWorld(screenPos).XY;
        if (Colliders.At(touch)?.Node != Node)
            return;

        (_lastPosition, IsHold) = (Position - touch, true);
        OnHoldDish();
        // Catching the dish in mid-glide cancels that glide, so it stops pulling against the
        // finger.
        RenewCanceller();
    }

    public void OnMove(Vector2 screenPos)
    {
        if (IsHold)
            Node.XY = Camera.Main.ScreenToWorld(screenPos).XY + _lastPosition;
    }

    public void OnRelease(Vector2 screenPos)
    {
        if (!IsHold)
            return;

        IsHold = false;
        // Strictly nearer than the limit: at exactly 1.3 with the default, the dish goes back.
        if (Vector2.Distance(Position, _target) < _minInstallDistance)
            MoveTo().Forget();
        else
            MoveBack().Forget();
    }

    public async Task MoveTo()
    {
        var token = RenewCanceller();
        if (await Node.Move(_target, SettleSeconds).Eased(Ease.InSine).QuietlyUntil(token))
            OnSet();
    }

    public async Task MoveBack()
    {
        var token = RenewCanceller();
        if (await Node.Move(_initialPosition, ReturnSeconds).Eased(Ease.OutSine).QuietlyUntil(token))
            OnMoveBack();
    }

    public void Destroy() { }

    protected override void OnDestroy()
    {
        _moveCanceller.Cancel();
        _moveCanceller.Dispose();
        base.OnDestroy();
    }

    private CancellationToken RenewCanceller()
    {
        _moveCanceller.Cancel();
        _moveCanceller.Dispose();
        _moveCanceller = new CancellationTokenSource();
        return _moveCanceller.Token;
    }
}

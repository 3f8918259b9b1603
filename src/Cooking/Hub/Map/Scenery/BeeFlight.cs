namespace Tamsel.Cooking.Hub;

/// <summary>Turns up, flies a curve and is gone again; each time at new heights and speed, after a new pause.</summary>
public sealed class BeeFlight : Component
{
    private const float SlowestSpeed = 0.8f;
    private const float FastestSpeed = 1.2f;
    private const float ShortestPause = 1;
    private const float LongestPause = 3;

    // A bee grows out of nothing as it sets off, and shrinks away as it arrives, rather than pop into the air.
    private const float GrowSeconds = 0.6f;

    [Authored]
    private FlyWayPoints _wayPoint;

    private float _speed = 5;
    private float _delayBeforeStart = 2;
    private Tween? _moveTween;
    private CancellationTokenSource? _tokenSource;

    protected override void OnStart() => InitializeFlying();

    protected override void OnDestroy()
    {
        _tokenSource?.Cancel();
        _tokenSource?.Dispose();
    }

    private void InitializeFlying()
    {
        _speed = Chance.Between(SlowestSpeed, FastestSpeed);
        _delayBeforeStart = Chance.Between(ShortestPause, LongestPause);
        _wayPoint.SetPositions();
        MoveBee().Forget();
    }

    // The points' places in the world are taken as the bee's own, which they are while its parent stays at the origin.
    private async Task MoveBee()
    {
        _tokenSource?.Cancel();
        _tokenSource?.Dispose();
        _moveTween?.Kill();
        _tokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        Node.LocalScale = Vector2.Zero;
        if (
            _wayPoint.Waypoints is not [_, _, ..]
            || await Wait.Seconds(_delayBeforeStart, _tokenSource.Token).WasCancelled()
        )
            return;

        List<Vector3> path = [.. _wayPoint.Waypoints.Select(point => point.Position)];
        Node.LocalPosition = path[0];
        var seconds = path.Zip(path.Skip(1), Vector3.Distance).Sum() / _speed;
        _ = Node.Scale(new Vector2(_wayPoint.FlipLook ? -1 : 1, 1), GrowSeconds).KilledBy(DestroyToken);
        _ = Node.Scale(0, GrowSeconds).Delayed(seconds - GrowSeconds).KilledBy(DestroyToken);
        _moveTween = Node.MoveLocalThrough(path[1..], seconds).Eased(Ease.Linear).OnComplete(InitializeFlying);
    }
}

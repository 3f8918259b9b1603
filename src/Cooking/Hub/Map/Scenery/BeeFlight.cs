namespace Tamsel.Cooking.Hub;

/// <summary>Flies a curve through its way points, and again and again, each time at new heights and speed, after a new pause.</summary>
public sealed class BeeFlight : Component
{
    private const float SlowestSpeed = 0.8f;
    private const float FastestSpeed = 1.2f;
    private const float ShortestPause = 1;
    private const float LongestPause = 3;

    // How finely the curve is measured between two way points, for an even speed along it.
    private const int PathResolution = 10;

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
        _tokenSource = new CancellationTokenSource();
        if (await Wait.Seconds(_delayBeforeStart, _tokenSource.Token).WasCancelled() || _wayPoint.Waypoints is [])
            return;

        Node.LocalScale = Node.LocalScale with { X = _wayPoint.FlipLook ? -1 : 1 };
        List<Vector3> path = [.. _wayPoint.Waypoints.Select(point => point.Position)];
        Node.LocalPosition = path[0];
        _moveTween = Node.MoveLocalThroughAtSpeed(path, _speed, PathResolution)
            .Eased(Ease.Linear)
            .OnComplete(InitializeFlying);
    }
}

namespace Tamsel.Cooking.Hub;

/// <summary>Turns up, flies a curve and is gone again; each time at new heights, after a new pause.</summary>
public sealed class BeeFlight : Component
{
    private const float SlowestSpeed = 0.8f;
    private const float FastestSpeed = 1.2f;
    private const float ShortestPause = 1;
    private const float LongestPause = 3;
    private const float GrowSeconds = 0.6f;

    /// <summary>The local x of each point on the way.</summary>
    [Authored]
    private List<float> _waypoints = [];

    [Authored]
    private float _minRange;

    [Authored]
    private float _maxRange;

    [Authored]
    private bool _flipLook;

    protected override void OnEnable() => StartRoutine(FlyAsync);

    private async Task FlyAsync(CancellationToken token)
    {
        Node.LocalScale = Vector2.Zero;
        while (true)
        {
            var path = _waypoints.ConvertAll(x => new Vector3(x, Chance.Between(_minRange, _maxRange), 0));
            Node.LocalPosition = path[0];
            await Wait.Seconds(Chance.Between(ShortestPause, LongestPause), token);

            var length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
            var seconds = length / Chance.Between(SlowestSpeed, FastestSpeed);
            _ = Node.Scale(new Vector2(_flipLook ? -1 : 1, 1), GrowSeconds).KilledBy(token);
            _ = Node.Scale(0, GrowSeconds).Delayed(seconds - GrowSeconds).KilledBy(token);
            await Node.MoveLocalThrough(path[1..], seconds).Eased(Ease.Linear).Until(token);
        }
    }
}

namespace Tamsel.Cooking.Hub;

/// <summary>Plays a rig's animation again and again, with a random pause before each time.</summary>
public sealed class Firework : Component
{
    [Authored]
    private Rig _skeletonView = null!;

    [Authored]
    private float _minInterval = 2;

    [Authored]
    private float _maxInterval = 5;

    protected override void OnEnable() => StartRoutine(ReplayAsync);

    private async Task ReplayAsync(CancellationToken token)
    {
        while (true)
        {
            await Wait.Seconds(Chance.Between(_minInterval, _maxInterval), token);
            _skeletonView.Play(_skeletonView.Current()?.Name, mix: 0);
        }
    }
}

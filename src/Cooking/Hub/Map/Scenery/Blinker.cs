namespace Tamsel.Cooking.Hub;

/// <summary>Has a character blink now and then, while it is idling.</summary>
public sealed class Blinker : Component
{
    /// <summary>The animation that it plays over the rig's loop.</summary>
    public const string Blink = "blink";
    private const float ShortestGap = 2;
    private const float LongestGap = 5;

    protected override void OnEnable() => StartRoutine(BlinkAsync);

    private async Task BlinkAsync(CancellationToken token)
    {
        var rig = Node.Require<Rig>();
        while (true)
        {
            await Wait.Seconds(Chance.Between(ShortestGap, LongestGap), token);
            if (rig.Current() is { Loops: true })
                rig.PlayOver(Blink);
        }
    }
}

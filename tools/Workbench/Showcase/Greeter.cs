/*
 * Starts a routine on enabling that awaits the wave to its end before looping the idle animation,
 * then plays the blink between two rests of 1.2 seconds.
 */
namespace Tamsel.Workbench.Showcase;

/// <summary>Has a character wave, rest and blink, over and over.</summary>
internal sealed class Greeter : Component
{
    private const float RestSeconds = 1.2f;

    [Authored]
    private Rig _rig = null!;

    protected override void OnEnable() => StartRoutine(GreetAsync);

    private async Task GreetAsync(CancellationToken token)
    {
        // Has no exit of its own; cancelling the token ends it through the awaited calls.
        while (true)
        {
            await _rig.PlayAsync("wave", token);
            _rig.Loop("idle");
            await Wait.Seconds(RestSeconds, token);
            _rig.PlayOver("blink", mix: 0);
            await Wait.Seconds(RestSeconds, token);
        }
    }
}

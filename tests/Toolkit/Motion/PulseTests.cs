/*
 * Checks the rhythm of Pulse and its Stop and Play on a node that rests at scale 2. CountSwells
 * steps the game and counts how often the scale rises past a mark, so successive calls in one test
 * measure adjoining stretches of time.
 */
using Tamsel.Toolkit.Motion;

namespace Tamsel.Tests.Toolkit.Motion;

public sealed class PulseTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNodes(
        "Knob: { scale: 2, Pulse: { useDefaultScale: true, pulseDelay: 2 } }"
    );

    private Pulse Pulse => _game.Find<Pulse>();
    private float Scale => Pulse.Node.LocalScale.X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_pauses_and_swells_twice_round_and_round()
    {
        // The windows end at 1.9, 4.1, 5.9 and 8.3 s, so they fall by turns on a pause and on a
        // pair of swells.
        Assert.Equal(0, CountSwells(1.9f));
        Assert.Equal(2, CountSwells(2.2f));
        Assert.Equal(0, CountSwells(1.8f));
        Assert.Equal(2, CountSwells(2.4f));
    }

    [Fact]
    public void Stopping_in_mid_swell_snaps_back_at_once_and_leaves_the_node_alone()
    {
        _game.WaitUntil(() => Scale > 2.1f);
        Pulse.Stop();
        Assert.Equal(2, Scale);

        Pulse.Node.LocalScale = new Vector2(3);
        _game.Wait(5);
        Assert.Equal(3, Scale);
    }

    [Fact]
    public void Playing_again_in_mid_swell_leaves_one_loop()
    {
        _game.WaitUntil(() => Scale > 2.1f);
        Pulse.Stop();
        Pulse.Play();
        Pulse.Play();
        Assert.Equal(3, CountSwells(5.5f));

        Pulse.Stop();
        Assert.Equal(0, CountSwells(6));
    }

    private int CountSwells(float seconds)
    {
        var (swells, wasLarge) = (0, false);
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            _game.Step();
            var isLarge = Scale > 2.15f;
            // A swell counts on the frame that crosses the mark, so one that lasts many frames
            // adds 1.
            swells += isLarge && !wasLarge ? 1 : 0;
            wasLarge = isLarge;
        }
        return swells;
    }
}

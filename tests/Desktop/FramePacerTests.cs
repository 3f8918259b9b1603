/*
 * Gives the pacer the time of each frame and counts the steps it returns, which should come to 60
 * a second.
 */
using Tamsel.Desktop;

namespace Tamsel.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void A_minute_has_the_same_steps_on_any_display(double hertz)
    {
        var pacer = new FramePacer();

        // At 59.94 Hz a minute has 3596 frames, so some must take two steps; at 144 Hz it has
        // 8640, and many take none.
        var steps = Enumerable
            .Range(1, (int)(60 * hertz))
            .Sum(frame => pacer.TakeSteps(TimeSpan.FromSeconds(frame / hertz)));

        Assert.InRange(steps, 3599, 3600);
    }

    [Fact]
    public void A_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer();

        Assert.Equal(FramePacer.MostStepsAtOnce, pacer.TakeSteps(TimeSpan.FromSeconds(30)));
        // Another 0.02 s holds one step of 1/60 s; any more would be time owed from the stall.
        Assert.Equal(1, pacer.TakeSteps(TimeSpan.FromSeconds(30.02)));
    }
}

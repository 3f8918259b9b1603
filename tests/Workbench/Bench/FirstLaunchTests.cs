/*
 * Steps the timed first launch without a screen until it ends by itself, then looks in the log for
 * proof that onboarding was passed.
 */
using Tamsel.Workbench.Bench;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Bench;

public sealed class FirstLaunchTests
{
    private const int MostFrames = 3600;

    [Fact]
    public void The_timed_first_launch_taps_its_way_through_every_page_and_then_ends()
    {
        using var game = new HeadlessGame();
        var scene = FirstLaunch.Scene;
        scene.Arrange(game);

        var frames = 0;
        while (scene.Play!(game) && frames < MostFrames)
            frames++;

        // Zero means that Play ended on its first call, 3600 that it never ended.
        Assert.InRange(frames, 1, MostFrames - 1);
        Assert.Contains(game.Logged, line => line.Message == "Onboarding is passed");
        Assert.Empty(game.TakeErrors());
    }
}

/*
 * Drives the cracker scene with simulated taps and reads the outcome from the step counter, the
 * rig's current animation and the log. Each test opens its own game and steps it one frame before
 * touching anything.
 */
using Tamsel.Cooking.Mechanics.Cracker;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class CrackerTests
{
    [Fact]
    public void Each_tap_plays_the_next_of_three_steps_and_a_tap_while_one_plays_is_not_kept()
    {
        using var game = TestGame.InScene("Cracker");
        var cracker = game.Find<CrackerPrototype>();
        var rig = cracker.Node.Require<Rig>();
        game.Step();
        Assert.Equal(CrackerPrototype.IdleStart, rig.Current()?.Name);

        game.Finger.Tap(cracker.Node);
        // Lands while "1-action" plays; the counter still reads 1 half a second into the idle, so
        // the tap was dropped, not queued.
        game.Finger.Tap(cracker.Node);
        Assert.Equal("1-action", rig.Current()?.Name);
        game.WaitUntil(() => rig.Current()?.Name == "1-idle");
        game.Wait(0.5f);
        Assert.Equal(1, cracker.CurrentStep);

        // Taps 2 and 3 reach the last step and tap 4 is one too many: the counter must stay at 3.
        for (var step = 2; step <= 4; step++)
        {
            game.Finger.Tap(cracker.Node);
            game.Wait(1.5f);
        }

        Assert.Equal(3, cracker.CurrentStep);
        Assert.Equal("3-idle", rig.Current()?.Name);
        Assert.Single(game.Logged, line => line.Message == "[Cracker] All steps finished!");
    }

    [Fact]
    public void Only_a_tap_on_the_cracker_itself_counts()
    {
        using var game = TestGame.InScene("Cracker");
        var cracker = game.Find<CrackerPrototype>();
        game.Step();

        game.Finger.Tap(game.OnScreen(cracker.Node.XY + new Vector2(5, 0)));
        game.Wait(1);

        Assert.Equal(0, cracker.CurrentStep);
    }
}

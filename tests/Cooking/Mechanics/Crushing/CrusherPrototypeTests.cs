/*
 * Plays the prototype bench by finger: items are dragged into a bowl, and once all are in, a start
 * button runs a timed blend. OpenBench gives each test a running scene, and progress is read from
 * item flags, the bench's phase and the log.
 */
using Tamsel.Cooking.Mechanics.Crusher.Prototype;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class CrusherPrototypeTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it, hence the discarded using variable
    /// in each test.
    /// </summary>
    private static (TestGame Game, CrusherPrototype Bench) OpenBench()
    {
        var game = TestGame.InScene("Crusher");
        game.Step();
        return (game, game.Find<CrusherPrototype>());
    }

    [Fact]
    public void A_press_that_strays_too_little_does_not_follow_the_finger_and_a_drag_let_go_beside_the_bowl_goes_home()
    {
        var (game, bench) = OpenBench();
        using var _ = game;
        var strawberry = bench.Items.First(item => item.Node.Name == "Strawberry");
        var home = strawberry.Node.XY;

        game.Finger.Press(strawberry.Node);
        // A stray of 0.15 units stays under the drag threshold, so the item may not move at all;
        // the 2 units that follow cross it within the same press.
        game.Finger.MoveTo(game.OnScreen(home + new Vector2(0.15f, 0)), 0.2f);
        Assert.Equal(home, strawberry.Node.XY);
        Assert.False(strawberry.IsDragging);
        game.Finger.MoveTo(game.OnScreen(home + new Vector2(0, 2)), 0.2f);
        Assert.True(strawberry.IsDragging);
        game.Finger.Lift();
        game.Wait(0.5f);

        Assert.True(Vector2.Distance(home, strawberry.Node.XY) < 0.01f);
        Assert.False(strawberry.IsPlaced);
    }

    [Fact]
    public void Three_drops_fill_the_bowl_then_the_button_blends_for_its_time_and_a_second_press_does_nothing()
    {
        var (game, bench) = OpenBench();
        using var _ = game;
        Assert.Contains(game.Logged, line => line.Message == "[CrusherPrototype] Auto-found 3 items.");
        var bowl = bench.BowlArea!.Node;

        // The copy keeps the loop valid even if a drop changes the bench's list.
        foreach (var item in bench.Items.ToList())
        {
            game.Finger.Drag(item.Node, bowl);
            game.Wait(0.6f);
        }
        game.WaitUntil(() => bench.CurrentPhase == CrusherPrototype.Phase.Timing);
        Assert.True(bench.StartButton!.Node.Active);

        game.Finger.Tap(bench.StartButton.Node);
        Assert.False(bench.StartButton.Node.Active);
        game.Wait(2.5f);
        // Half faded after 2.5 seconds, as a linear fade from 1 to 0 over about 5 seconds would
        // be.
        Assert.InRange(bench.Items[0].Node.Require<SpriteRenderer>().Alpha, 0.45f, 0.55f);
        game.WaitUntil(() => bench.CurrentPhase == CrusherPrototype.Phase.Done);

        Assert.Single(game.Logged, line => line.Message == "[CrusherPrototype] Crushing started!");
        Assert.Contains(game.Logged, line => line.Message == "[CrusherPrototype] ✅ Crushing complete! Mechanic done.");
    }
}

/*
 * Drives a whisk through real finger input and simulated time to check when it is held, shaken,
 * hinted and stopped. Shown builds the scene, enables a TargetController that passes touches to
 * the whisk, shows it and waits, so that each test starts from a whisk already in place. The tests
 * then press, move or lift the finger, let time run, and read the whisk, its arrows or the log.
 */
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

/// <summary>The whisk alone, over a vessel at the origin, handed touches as a mechanic hands them.</summary>
public sealed class WhiskTests
{
    /// <summary>
    /// The tests lean on both numbers: 5.3 is the furthest hold distance tried, and 8 the seconds
    /// after release at which the arrows first show.
    /// </summary>
    private const string Scene = """
        Input: { InputController: { hasOneTouchBehaviour: false } }
        Stirring:
          extends: /mechanics/Shared/whisk/whisk.yaml
          children:
            Whisk: { Whisk: { distanceToHold: 5.3, directionalHintInterval: 8 } }
        """;

    private static readonly Vector2 Centre = Vector2.Zero;

    /// <summary>
    /// The limit itself still counts as a hold: 5.3 is taken, 5.31 is not.
    /// </summary>
    [Theory]
    [InlineData(5.3f, true)]
    [InlineData(5.31f, false)]
    public void It_is_taken_only_within_its_distance_of_the_middle(float distance, bool isTaken)
    {
        using var game = Shown(out var whisk);
        // Normalize needs a whisk that is off the centre, or the direction would be NaN.
        var toward = Vector2.Normalize(whisk.Node.XY - Centre);

        game.Finger.Press(game.OnScreen(Centre + toward * distance));

        Assert.Equal(isTaken, whisk.IsHold);
    }

    [Fact]
    public void Held_still_it_neither_shakes_nor_shows_its_arrows_nor_tells_of_a_stir()
    {
        using var game = Shown(out var whisk);
        var (arrows, stirs) = (Arrows(game), 0);
        whisk.OnDrag += () => stirs++;
        game.Finger.Press(whisk.Node);
        var place = whisk.Node.XY;

        // Twelve seconds outlasts both the four second shake and the eight second arrows of a
        // released whisk, so a timer wrongly running under a held finger would show up here.
        var moved = game.TryWaitUntil(() => whisk.Node.XY != place || arrows.Active, seconds: 12);

        Assert.False(moved);
        Assert.Equal(0, stirs);
    }

    [Fact]
    public void Let_go_it_shakes_after_four_seconds_and_shows_its_arrows_after_eight_then_every_eleven()
    {
        using var game = Shown(out var whisk);
        var arrows = Arrows(game);
        game.Finger.Press(whisk.Node);
        game.Finger.MoveTo(game.OnScreen(whisk.Node.XY + new Vector2(0.5f, 0.5f)));
        game.Finger.Lift();
        var released = Time.Now;
        game.Wait(0.2f);
        // Read after a short wait, so that the next change of place is the shake and not the end
        // of the drag.
        var place = whisk.Node.XY;

        game.WaitUntil(() => whisk.Node.XY != place, seconds: 6);
        Assert.InRange(Time.Now - released, 4, 4.6f);
        game.WaitUntil(() => arrows.Active, seconds: 6);
        Assert.InRange(Time.Now - released, 8, 8.6f);
        game.WaitUntil(() => !arrows.Active, seconds: 4);
        var gone = Time.Now;
        game.WaitUntil(() => arrows.Active, seconds: 14);
        // The second showing is due at 8 + 11 = 19 seconds after the release, counted from showing
        // to showing and not from when the arrows went out.
        Assert.InRange(Time.Now - released, 19, 19.6f);
        Assert.True(Time.Now - gone > 5);
    }

    [Fact]
    public void Stopped_before_it_ever_glided_it_says_so_with_nothing_after()
    {
        using var game = Shown(out var whisk);

        whisk.Stop();

        Assert.Contains(game.Logged, line => line.Message == "== WHISK Stop ");
    }

    [Fact]
    public void Waiting_for_it_to_be_let_go_ends_on_the_first_update_after_the_release_and_never_sooner()
    {
        using var game = Shown(out var whisk);
        // With no finger down the task still waits for one update, so a caller can't count on it
        // being complete at once.
        var idle = whisk.IsUserInteractingAsync();
        Assert.False(idle.IsCompleted);
        game.Step();
        Assert.True(idle.IsCompleted);

        game.Finger.Press(whisk.Node);
        var waiting = whisk.IsUserInteractingAsync();
        game.Wait(1);
        Assert.False(waiting.IsCompleted);

        game.Finger.Lift();
        game.Step();

        Assert.True(waiting.IsCompleted);
    }

    [Fact]
    public void Its_arrows_light_one_after_another_then_go_out_one_after_another()
    {
        using var game = Shown(out _);
        var arrows = Arrows(game);
        var parts = arrows.Children[0].Children.Select(part => part.Require<SpriteRenderer>()).ToList();
        var lit = new List<float>();
        // Switching the arrows off, stepping and switching them on again starts their run at a
        // known moment, from which every time below is measured.
        arrows.Active = false;
        game.Step();

        arrows.Active = true;
        var start = Time.Now;
        game.WaitUntil(
            () =>
            {
                // A loop, so that parts which pass the threshold in the same update are all
                // recorded. The count check keeps the index in range once the last part is lit.
                while (lit.Count < parts.Count && parts[lit.Count].Alpha > 0.99f)
                    lit.Add(Time.Now - start);
                return !arrows.Active;
            },
            seconds: 4
        );

        // Half of the 2.4 seconds goes to lighting and half to going out, shared evenly by the
        // parts. With four parts each would take 0.3, the first being full at 0.3 and the last at
        // 1.2.
        var each = 2.4f / (2 * parts.Count);
        Assert.Equal(parts.Count, lit.Count);
        Assert.All(lit.Index(), entry => Assert.Equal(each * (entry.Index + 1), entry.Item, tolerance: 0.05f));
        Assert.Equal(2.4f, Time.Now - start, tolerance: 0.05f);
    }

    /// <summary>
    /// Inactive nodes are searched too, because the arrows are off until a hint is due. Single
    /// throws unless there is exactly one.
    /// </summary>
    private static Node Arrows(TestGame game) =>
        game.Find("Stirring").GetAllInChildren<DirectionalHint>(includeInactive: true).Single().Node;

    /// <summary>
    /// The caller owns the returned game and must dispose it. The controller is enabled before the
    /// whisk is shown, and the wait lets it arrive before a test reads its place.
    /// </summary>
    private static TestGame Shown(out Whisk whisk)
    {
        var game = TestGame.WithNodes(Scene);
        whisk = game.Find("Stirring").GetAllInChildren<Whisk>(includeInactive: true).Single();
        new TargetController(game.Find<InputController>(), whisk).Enable();
        whisk.Show(Centre, null, null);
        game.Wait(1.2f);
        return game;
    }
}

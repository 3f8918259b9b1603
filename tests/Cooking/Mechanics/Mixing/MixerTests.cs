/*
 * Plays the mixer step with a simulated finger: pieces are dragged into the bowl, then the whisk
 * appears and stirs until the content is mixed. Most tests start from Ready, whose dish has a
 * single butter piece, so one drag is enough to bring the whisk. They wait for the whisk before
 * pressing it, as it comes a while after the last piece. Others use dishes with several pieces to
 * check how these arrive. Timing is checked in game seconds, and the bowl's pictures, sounds and
 * slots show the outcome.
 */
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class MixerTests
{
    /// <summary>
    /// The quantity of 0 still gives one butter piece, which is why tests may ask for the MixerItem
    /// without choosing among several.
    /// </summary>
    private const string Dish = """
        !DishData
        type: Pancakes
        mechanics:
          - !MixerData
            extends: /mechanics/Mixer/_presets.yaml#batter
            slots: /typed-slots.yaml
            ingredients: [{ sprites: /mechanics/Mixer/art/butter.svg, quantity: 0 }]
          - !PourData { extends: /mechanics/Pour/_presets.yaml#pancake }
        """;

    /// <summary>
    /// Retypes three of the slots: A takes sugar, B and F take butter. With two butter slots the
    /// piece has to choose by distance, and with a sugar slot it has to choose by kind.
    /// </summary>
    private const string Slots = """
        extends: /mechanics/Mixer/slots.yaml
        children:
          A: { Slot: { slotType: sugar } }
          B: { Slot: { slotType: butter } }
          F: { Slot: { slotType: butter } }
        """;

    // A piece may lie anywhere between 1.7 and 6.5 of world x, even half over the screen's edge, but not beyond it,
    // where no finger could find it: a drag that leaves the screen takes the piece with it.
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(4, 4.8f, true)]
    [InlineData(7, 0, false)]
    [InlineData(1.4f, 2, false)]
    [InlineData(4, 7, false)]
    [InlineData(4, -7, false)]
    public void A_piece_stays_where_it_is_left_only_in_its_band(float x, float y, bool stays)
    {
        // The cases (3, 2) and (4, 4.8) lie in the band, so the piece stays at the drop. At x = 7
        // or 1.4, or at y = 7 or -7, it must be back within 0.7 of home after a second. In both
        // outcomes it can still be picked up.
        using var game = Ready();
        var piece = game.Find<MixerItem>();
        var (home, drop) = (piece.Position, new Vector2(x, y));

        game.Finger.Drag(game.OnScreen(home), game.OnScreen(drop));
        game.Wait(1);

        Assert.True(Vector2.Distance(piece.Position, stays ? drop : home) < 0.7f);
        Assert.True(piece.IsLoose);
    }

    /// <summary>
    /// The piece is dropped on the first slot found and must end up in F, the nearest slot for
    /// butter.
    /// </summary>
    [Fact]
    public void A_piece_takes_the_nearest_slot_of_its_own_kind_and_that_slots_angle()
    {
        using var game = Ready();
        var piece = game.Find<MixerItem>();
        var slots = game.App.Scenes.FindAll<Slot>();

        game.Finger.Drag(piece.Node, to: slots[0].Node);
        // The piece is destroyed once it lands, so its angle is recorded on each check while it
        // lives; the last value kept is compared with the slot's, within a degree.
        var angle = 0f;
        game.WaitUntil(() =>
        {
            angle = piece.IsAlive() ? piece.Node.Rotation : angle;
            return !piece.IsAlive();
        });

        // A filled slot is known by its sprite, and Assert.Single also makes sure that one piece
        // fills one slot.
        var taken = Assert.Single(slots, slot => slot.Node.Require<SpriteRenderer>().Sprite is not null);
        Assert.Equal("F", taken.Node.Name);
        Assert.Equal(taken.Node.Rotation, angle, tolerance: 1);
    }

    [Fact]
    public void Only_stirring_mixes_and_the_step_waits_for_the_whisk_to_be_let_go()
    {
        using var game = Ready();
        var (step, hand) = (game.Find<Mixer>(), game.Cook.Hand);
        hand.Drag(game.Find<MixerItem>(), step.Bowl);
        // The whisk comes half a second after the piece is let go, so 0.8 seconds is enough for it
        // to be there.
        game.Wait(0.8f);

        hand.Press(game.Find<Whisk>());
        // Ten seconds of holding still would be ample time to mix, if holding alone counted.
        game.Wait(10);
        Assert.False(step.IsMixed);
        Assert.DoesNotContain("whisk-loop", game.Playing);
        Assert.DoesNotContain("shake", game.Heard);

        hand.Circle(step.Bowl, radius: 4.5f, turns: 3);
        game.Wait(3);
        // Being mixed and having ended are separate: the step stays open while the finger is down,
        // and the whisk keeps following it at the circle's radius. Only the lift lets the step
        // end.
        Assert.True(step.IsMixed);
        Assert.False(step.HasEnded);
        Assert.Equal(4.5f, Vector2.Distance(game.Find<Whisk>().Node.XY, step.Bowl.XY), tolerance: 0.3f);

        hand.Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.Empty(step.Result.GetMonoLayers());
    }

    [Fact]
    public void A_whisk_left_alone_keeps_showing_its_arrows_until_it_is_taken()
    {
        using var game = Ready();
        var bowl = game.Find<Mixer>().Bowl;
        var arrows = game.Find("Stirring").GetAllInChildren<DirectionalHint>(includeInactive: true).Single().Node;
        // The hint fades, so being active is not enough: it counts as shown only when its picture
        // is more than 0.9 opaque.
        bool AreShowing() => arrows.Active && arrows.Children[0].Children[0].Require<SpriteRenderer>().Alpha > 0.9f;
        game.Cook.Hand.Drag(game.Find<MixerItem>(), bowl);

        // Goes through one whole cycle, shown, hidden and shown again, so that a hint which
        // appears only once would fail.
        game.WaitUntil(AreShowing, seconds: 3);
        game.WaitUntil(() => !arrows.Active, seconds: 3);
        game.WaitUntil(AreShowing, seconds: 6);
        game.Cook.Hand.Press(game.Find<Whisk>());

        Assert.False(arrows.Active);
        Assert.Contains("shake", game.Heard);
    }

    [Fact]
    public void A_let_go_whisk_shakes_after_its_interval_and_tells_of_each_grab_and_release()
    {
        using var game = Ready();
        var (step, hand, whisk) = (game.Find<Mixer>(), game.Cook.Hand, game.Find<Whisk>());
        var told = new List<string>();
        whisk.OnHoldIt += () => told.Add("hold");
        whisk.OnReleaseIt += () => told.Add("release");
        hand.Drag(game.Find<MixerItem>(), step.Bowl);
        game.Wait(2.5f);

        hand.Press(game.Find<Whisk>());
        hand.Circle(step.Bowl, radius: 2, turns: 1);
        hand.Lift();
        var released = Time.Now;
        // Sounds from before the release are cleared, or an earlier shake would end the wait at
        // once.
        game.Heard.Clear();
        game.WaitUntil(() => game.Heard.Contains("shake"), seconds: 6);

        Assert.InRange(Time.Now - released, 4, 4.6f);
        // A whole circle in between must not raise further events: one grab gives one "hold" and
        // one "release".
        Assert.Equal(["hold", "release"], told);
    }

    // A small child scribbles instead of circling, and may stroke wider than the bowl.
    [Theory]
    [InlineData(0, 1.8f)]
    [InlineData(1.5f, 0)]
    [InlineData(5, 0)]
    [InlineData(6.5f, 0)]
    public void Scribbling_back_and_forth_mixes_as_fast_as_circling(float strokeWidth, float circleRadius)
    {
        // The limit that all the ways of stirring share. The loop below gives up after twice this
        // time, so a stroke that never mixes ends in a failed assertion and not in an endless
        // loop.
        const float CirclingSeconds = 8;
        using var game = Ready();
        var (step, hand) = (game.Find<Mixer>(), game.Cook.Hand);
        hand.Drag(game.Find<MixerItem>(), step.Bowl);
        game.Wait(2.5f);
        hand.Press(game.Find<Whisk>());
        var start = Time.Now;

        for (var stroke = 0; !step.IsMixed && Time.Now - start < 2 * CirclingSeconds; stroke++)
        {
            // Strokes swap sides and climb in three steps so that they do not retrace one line.
            // With width w the targets are (-w, 0), (w, 0.3), (-w, 0.6), then (w, 0) again.
            if (circleRadius > 0)
                hand.Circle(step.Bowl, circleRadius);
            else
                hand.Trace([
                    step.Bowl.XY + new Vector2(stroke % 2 == 0 ? -strokeWidth : strokeWidth, 0.3f * (stroke % 3)),
                ]);
        }

        Assert.True(step.IsMixed);
        Assert.InRange(Time.Now - start, 0, CirclingSeconds);
    }

    /// <summary>
    /// Quantities of 2, 0 and 3 must give 2 + 1 + 3 = 6 pieces, in the order of the list.
    /// </summary>
    [Fact]
    public void Each_ingredient_gives_its_quantity_of_pieces_and_at_least_one_a_tenth_of_a_second_apart()
    {
        const string Pieces = """
            !DishData
            type: Pancakes
            mechanics:
              - !MixerData
                extends: /mechanics/Mixer/_presets.yaml#batter
                ingredients:
                  - { sprites: /mechanics/Mixer/art/butter.svg, quantity: 2 }
                  - { sprites: /mechanics/Mixer/art/sugar.svg, quantity: 0 }
                  - { sprites: /mechanics/Mixer/art/chocolate.svg, quantity: 3 }
            """;
        using var game = TestGame.WithDish(Pieces);
        var arrivals = new List<float>();
        game.WaitUntil(
            () =>
            {
                var count = game.App.Scenes.FindAll<MixerItem>().Count;
                // Notes a time for each new piece. Two pieces that came at once would get the same
                // time, and their gap of 0 would fail the range below.
                while (arrivals.Count < count)
                    arrivals.Add(Time.Now);
                return count == 6;
            },
            seconds: 5
        );

        var kinds = game.App.Scenes.FindAll<MixerItem>().Select(piece => piece.Type);
        Assert.Equal(["butter", "butter", "sugar", "chocolate", "chocolate", "chocolate"], kinds);
        // Pairs each arrival with the next, so six arrivals give five gaps.
        Assert.All(arrivals.Zip(arrivals.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.08f, 0.12f));
    }

    // The pieces come one by one, and the first may be in the bowl before the last has come.
    [Fact]
    public void The_whisk_waits_for_every_piece_though_the_first_is_in_before_the_rest_have_come()
    {
        const string Pieces = """
            !DishData
            type: Pancakes
            mechanics:
              - !MixerData { extends: /mechanics/Mixer/_presets.yaml#cocoa }
            """;
        using var game = TestGame.WithDish(Pieces);
        game.WaitUntil(() => game.App.Scenes.FindAll<MixerItem>().Count > 0, seconds: 5);
        var step = game.Find<Mixer>();
        var first = game.App.Scenes.FindAll<MixerItem>()[0];

        // The drag takes only 0.02 seconds, less than the tenth between two pieces, so the first
        // can be in the bowl while others are still due.
        game.Finger.Drag(game.OnScreen(first.Position), game.OnScreen(step.Bowl.XY), seconds: 0.02f);
        game.Wait(2);

        Assert.Equal(4, game.App.Scenes.FindAll<MixerItem>().Count);
        Assert.False(game.Find("Stirring").GetAllInChildren<Whisk>(includeInactive: true).Single().Node.Active);
    }

    [Fact]
    public void Losing_focus_while_a_piece_is_held_over_the_bowl_puts_it_in()
    {
        using var game = Ready();
        var (step, piece) = (game.Find<Mixer>(), game.Find<MixerItem>());
        game.Finger.Press(piece.Node);
        game.Finger.MoveTo(step.Bowl);

        // The finger is never lifted here; losing the focus alone must act as letting go over the
        // bowl.
        game.App.SetFocus(false);
        game.Wait(0.6f);

        Assert.False(piece.IsAlive());
        Assert.Contains(
            game.App.Scenes.FindAll<Slot>(),
            slot => slot.Node.Require<SpriteRenderer>().Sprite is not null
        );
    }

    [Fact]
    public void The_whisk_comes_half_a_second_after_the_last_piece_is_let_go()
    {
        using var game = Ready();
        var whisk = game.Find("Stirring").GetAllInChildren<Whisk>(includeInactive: true).Single();
        game.Cook.Hand.Drag(game.Find<MixerItem>(), game.Find<Mixer>().Bowl);

        // Checks at 0.4 and at 0.6 seconds, one on each side of the half second.
        game.Wait(0.4f);
        Assert.False(whisk.Node.Active);
        game.Wait(0.2f);
        Assert.True(whisk.Node.Active);
    }

    // Each stirring move turns the content by a frame's worth; the move after the one that passed a whole turn turns it
    // back to exactly a turn and only then brings the next picture.
    [Fact]
    public void A_stage_that_overshoots_its_turn_is_turned_back_before_the_next_picture()
    {
        using var game = Ready();
        var step = game.Find<Mixer>();
        var (top, bottom) = (game.Find("Top").Require<SpriteRenderer>(), game.Find("Bottom").Require<SpriteRenderer>());
        game.Cook.Hand.Drag(game.Find<MixerItem>(), step.Bowl);
        game.Wait(2.5f);
        var first = bottom.Sprite;
        var centre = step.Bowl.XY;
        game.Finger.Press(game.Find<Whisk>().Node);

        var (moves, overshot) = (0, 0f);
        // Reads the turn before each move, so the overshoot is seen before the next move takes it
        // back. The limit of 1000 moves ends the loop if the picture never changes.
        for (; bottom.Sprite == first && moves < 1000; moves++)
        {
            overshot = MathF.Max(overshot, -bottom.Node.LocalRotation);
            var angle = moves * 0.2f;
            game.Finger.MoveTo(game.OnScreen(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle))), seconds: 0);
        }

        Assert.True(overshot > 360, $"turned {overshot} before the change");
        Assert.Equal(0, top.Node.LocalRotation % 360, tolerance: 0.01f);
        // The content turns 170 degrees a second, one frame a move. At 60 frames a second that is
        // 2.83 degrees, so a turn takes 360 / 2.83 = 127.1 moves, and the range lets 129 or 130
        // pass.
        Assert.InRange(moves, 360 / (170 * Clock.FrameSeconds) + 1, 360 / (170 * Clock.FrameSeconds) + 3);
    }

    /// <summary>
    /// Waits 1.5 seconds so that the piece has arrived and can be dragged. The caller owns the game
    /// and has to dispose of it.
    /// </summary>
    private static TestGame Ready()
    {
        var game = TestGame.WithDish(Dish, ("typed-slots.yaml", Slots));
        game.Cook.AwaitStep();
        game.Wait(1.5f);
        return game;
    }
}

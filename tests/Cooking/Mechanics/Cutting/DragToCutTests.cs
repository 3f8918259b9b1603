/*
 * Plays the step in which a knife is dragged onto dashed lines and cuts by being held there.
 * TakeKnife presses the finger on the knife's handle and leaves it down; HoldBladeOn then moves
 * the finger so that the blade rests on a line and lets time run. While the blade stays on the
 * line the knife first tilts and then cuts, and the step lays the next line, so Line is empty in
 * between and tests wait for it before going on. Cuts are recognised by their snap sound or by a
 * change of Line.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class DragToCutTests
{
    /// <summary>From the knife's hold point down to the middle of its blade, as its template lays them.</summary>
    private static readonly Vector2 HoldAboveBlade = new(0, 2.15f);

    private static readonly Vector2 Away = new(0, 6);

    [Fact]
    public void Each_line_is_cut_where_the_knife_is_held_and_the_next_ingredient_scales_in_after_the_fly_out()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        var input = step.Input!;
        var heardBefore = game.Heard.Count;
        var cuts = 0;
        // The knife is taken once and held through both ingredients; new lines and a new
        // ingredient must not make the player let go.
        TakeKnife(game, step);

        for (var item = 0; item < 2; item++)
        {
            for (var line = 0; line < 3; line++)
            {
                // Line is null between a cut and the next line, and also while the ingredients
                // change over, so its value may only be read after this wait.
                game.WaitUntil(() => step.Line is not null);
                HoldBladeOn(game, step.Line!.Value, seconds: 0.5f);
                cuts++;
                Assert.Equal(cuts, game.Heard.Count(sound => sound.StartsWith("snap", StringComparison.Ordinal)));
            }
            var parts = game.Find("Parts");
            // Three cuts leave four parts.
            Assert.Equal(4, parts.Children.Count);
            game.Wait(0.45f);
            // All four parts still show 0.45 seconds after the last cut. Another 0.6 seconds later
            // they have gone and the next ingredient lies there as a single uncut part.
            Assert.Equal(4, parts.Children.Count(child => child.Active));
            game.Wait(0.6f);
            if (item == 0)
                Assert.Single(parts.Children);
        }

        var heard = game.Heard.Skip(heardBefore).ToList();
        // The sounds count from before the knife was taken. Only the second ingredient pops in
        // during that time, and it scales up in place, so no slide-in sound belongs to it.
        Assert.Equal(1, heard.Count(sound => sound.StartsWith("pop", StringComparison.Ordinal)));
        Assert.DoesNotContain(heard, sound => sound.StartsWith("whoosh-in", StringComparison.Ordinal));
        game.WaitUntil(() => step.HasEnded, seconds: 3);
        // Cutting hands on the very same object that the step received.
        Assert.Same(input, step.Result);
        Assert.False(step.Knife!.Node.Active);
    }

    [Theory]
    [InlineData(0.15f, false, false)]
    [InlineData(0.3f, true, false)]
    [InlineData(0.5f, true, true)]
    public void The_knife_tilts_after_a_moment_on_the_line_and_cuts_a_moment_later(float seconds, bool tilted, bool cut)
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        var knife = step.Knife!.Node;
        // The resting angle is read before the knife is taken; the tilt is measured against it and
        // the knife must return to it.
        var rest = knife.LocalRotation;
        TakeKnife(game, step);
        game.WaitUntil(() => step.Line is not null);
        var line = step.Line!.Value;

        game.Finger.MoveTo(game.OnScreen(line.Middle + HoldAboveBlade), 0.2f);
        var tilt = 0f;
        // The hold is stepped frame by frame to keep the largest tilt seen, since the knife turns
        // back as soon as it leaves the line or cuts.
        for (var waited = 0f; waited < seconds; waited += 1f / 60)
        {
            game.Step();
            tilt = MathF.Max(tilt, MathF.Abs(Numbers.Turn(rest, knife.LocalRotation)));
        }
        // Moves the blade 3 to the right, off the line, so that a hold broken off early cannot go
        // on to cut during the wait.
        game.Finger.MoveTo(game.OnScreen(line.Middle + HoldAboveBlade + new Vector2(3, 0)), 0.1f);
        game.Wait(0.4f);

        Assert.Equal(tilted, tilt > 10);
        Assert.Equal(
            cut,
            step.Line != line || game.Heard.Any(sound => sound.StartsWith("snap", StringComparison.Ordinal))
        );
        Assert.Equal(0, Numbers.Turn(rest, knife.LocalRotation), 0.5f);
    }

    [Fact]
    public void A_stroke_that_wanders_over_the_line_still_cuts_and_taps_never_do()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        game.WaitUntil(() => step.Line is not null);
        var line = step.Line!.Value;

        // Six taps run along the line from 2.5 below its middle to 2.5 above, and a seventh
        // touches the handle. None of them holds the knife on the line, so the line must stay the
        // same.
        for (var i = 0; i < 6; i++)
            game.Finger.Tap(game.OnScreen(line.Middle + new Vector2(0, i - 2.5f)));
        game.Finger.Tap(game.OnScreen(step.Knife!.HoldPositionTransform));
        game.Wait(1);
        Assert.Equal(line, step.Line);

        TakeKnife(game, step);
        var onLine = line.Middle + HoldAboveBlade;
        game.Finger.MoveTo(game.OnScreen(onLine), 0.3f);
        // The finger strays at most 0.2 sideways and 0.8 along the line. The hold must run on
        // through this, since 0.2 seconds of rest at the end would not be enough by themselves.
        foreach (var wobble in new[] { new Vector2(0.2f, 0.8f), new(-0.2f, -0.6f), new(0.15f, 0.3f) })
            game.Finger.MoveTo(game.OnScreen(onLine + wobble), 0.2f);
        game.Wait(0.2f);
        Assert.NotEqual(line, step.Line);
    }

    [Fact]
    public void A_knife_taken_by_its_blade_slides_its_handle_under_the_finger_and_grows_only_at_the_first_pick_up()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        var knife = step.Knife!;
        var picture = knife.Node.Require<SpriteRenderer>();
        game.Wait(0.5f);
        Assert.Equal("knife-rest", picture.Sprite!.Name);
        // Read before the pick-up, to show below that the held knife changes its picture but not
        // its depth.
        var depth = knife.Node.Position.Z;

        var blade = knife.CuttingEdgeCollider!.Node.XY;
        game.Finger.Press(game.OnScreen(blade));
        game.Wait(0.3f);
        // The knife grows as it is taken, so the handle lies near the finger rather than exactly under it.
        Assert.InRange(Vector2.Distance(blade, knife.HoldPositionTransform.XY), 0, 0.35f);
        // From here the handle must follow the finger by equal steps; the small gap left by the
        // growing knife is carried along, so the check compares distances moved.
        var held = knife.HoldPositionTransform.XY;
        Assert.Equal(("knife-held", depth), (picture.Sprite!.Name, knife.Node.Position.Z));
        Assert.True(knife.Node.LocalScale.X > 1.15f);

        game.Finger.MoveTo(game.OnScreen(blade + new Vector2(-2, 1)), 0.2f);
        Assert.Equal(held + new Vector2(-2, 1), knife.HoldPositionTransform.XY, Close);
        game.Finger.Lift();
        game.Wait(0.3f);
        // Let go, the knife shrinks back to its own size, and the second pick-up must leave it
        // there.
        Assert.Equal(1, knife.Node.LocalScale.X, 0.01f);

        game.Finger.Press(game.OnScreen(knife.HoldPositionTransform));
        game.Wait(0.3f);
        Assert.Equal(1, knife.Node.LocalScale.X, 0.01f);
        // With a drag picture the knife rings only at the first of the two pick-ups.
        Assert.Equal(1, game.Heard.Count(sound => sound == "ting"));
    }

    [Fact]
    public void Without_a_drag_picture_the_knife_keeps_its_own_and_rings_at_every_pick_up()
    {
        // The tilde takes away the drag picture that the preset would give the knife; a single
        // slice keeps the ingredient simple.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: Brownie
            mechanics:
              - !DragToCutData
                extends: /mechanics/DragToCut/_presets.yaml#knife
                knifeOn: ~
                startTransition: /transitions/instant.yaml
                ingredients: { extends: /mechanics/DragToCut/_presets.yaml#chocolate, slicesCount: 1 }
            """
        );
        var step = (DragToCut)game.Cook.AwaitStep()!;
        var knife = step.Knife!;
        game.WaitUntil(() => step.Line is not null);
        Assert.Contains("whoosh-in", game.Heard);

        // Two separate pick-ups: each must keep the resting picture and each must ring, which
        // gives the two sounds counted below.
        for (var i = 0; i < 2; i++)
        {
            game.Finger.Press(game.OnScreen(knife.HoldPositionTransform));
            game.Wait(0.2f);
            Assert.Equal("knife-rest", knife.Node.Require<SpriteRenderer>().Sprite!.Name);
            game.Finger.Lift();
        }
        Assert.Equal(2, game.Heard.Count(sound => sound == "ting"));
    }

    [Fact]
    public void A_line_laid_under_a_blade_that_already_rests_there_counts_its_hold_from_then()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        TakeKnife(game, step);
        game.WaitUntil(() => step.Line is not null);
        var first = step.Line!.Value;
        HoldBladeOn(game, first, seconds: 0.5f);

        // The next line lies left of the first, where the finger now waits, still and holding.
        var next = first.Middle - new Vector2(1.4f, 0);
        // The finger gets there in 0.05 seconds, before the next line is laid, so the line appears
        // under a blade that is already waiting.
        game.Finger.MoveTo(game.OnScreen(next + HoldAboveBlade), 0.05f);
        game.WaitUntil(() => step.Line is not null, seconds: 1);
        // The time the blade spent there before the line existed must not count, or the cut would
        // come too early.
        Assert.Equal(0, step.Knife!.CutDetector!.OverlapTimer, 0.05f);
        Assert.Same(step.Knife.CutDetector.CurrentLine, game.Find<SliceLineCollider>());
        // The finger does not move, so this second cut shows that a blade which never crosses into
        // the new line is still noticed.
        game.Wait(0.5f);
        Assert.Equal(2, game.Heard.Count(sound => sound.StartsWith("snap", StringComparison.Ordinal)));
    }

    [Fact]
    public void Letting_go_on_the_line_restarts_the_hold_and_taking_the_knife_again_there_counts_it_afresh()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        TakeKnife(game, step);
        game.WaitUntil(() => step.Line is not null);
        var line = step.Line!.Value;
        // Long enough for the detector to find the line, but too short to cut it.
        HoldBladeOn(game, line, seconds: 0.15f);
        var detector = step.Knife!.CutDetector!;
        Assert.NotNull(detector.CurrentLine);

        game.Finger.Lift();
        game.Wait(0.3f);
        Assert.Equal(0, detector.OverlapTimer);

        // The finger presses again without moving the knife away first, so the blade is on the
        // line from the start of the new hold.
        game.Finger.Press(game.OnScreen(step.Knife.HoldPositionTransform));
        game.Wait(0.15f);
        Assert.NotNull(detector.CurrentLine);
        // At most 0.17 after a fresh 0.15 seconds: had the earlier hold been kept, the timer would
        // stand near 0.3.
        Assert.InRange(detector.OverlapTimer, 0.01f, 0.17f);
        Assert.Equal(line, step.Line);
        game.Wait(0.4f);
        Assert.Contains(game.Heard, sound => sound.StartsWith("snap", StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_lays_the_blade_on_each_line_from_wherever_the_handle_was_taken()
    {
        using var game = TestGame.AtStep("drag-to-cut", MechanicType.DragToCut);
        var step = game.Find<DragToCut>();
        game.WaitUntil(() => step.Line is not null);

        // Taken near the edge of its handle, the knife hangs a blade's width beside the finger.
        game.Finger.Press(game.OnScreen(step.Knife!.HoldPositionTransform.XY + new Vector2(-0.8f, 0)));
        game.Wait(0.2f);
        Assert.True(step.Knife.IsDragging);
        // The test's finger has not lifted, so the cook starts with the knife already held off
        // centre and has to allow for that gap when it lays the blade on each line.
        game.Cook.PlayStep();
        Assert.True(step.HasEnded);
    }

    [Theory]
    [InlineData(true, 0.2f, 0.2f, "")]
    [InlineData(false, 0, 0, "knifeData")]
    [InlineData(true, -0.1f, 0.2f, "holdDuration")]
    [InlineData(true, 0.2f, -0.1f, "tiltDuration")]
    public void A_knife_step_without_ingredients_or_with_a_knife_that_never_cuts_is_a_fault(
        bool withKnife,
        float hold,
        float tilt,
        string fault
    )
    {
        // Ingredients are left out in every case, so that fault is expected throughout and a sound
        // knife must add no other. Without a knife the two durations are not used.
        var data = new DragToCutData
        {
            KnifeData = withKnife ? new() { HoldDuration = hold, TiltDuration = tilt } : null,
        };

        var faults = data.FindFaults([]).ToList();

        Assert.Contains("It has no ingredients.", faults);
        if (fault == "")
            Assert.Single(faults);
        else
            Assert.Contains(faults, line => line.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Treats points less than 0.05 apart as equal, enough to absorb the small lag of a dragged
    /// knife.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.05f
    );

    /// <summary>
    /// Waits for the knife to exist, then presses on its hold point and leaves the finger down.
    /// Lifting is up to the caller.
    /// </summary>
    private static void TakeKnife(TestGame game, DragToCut step)
    {
        game.WaitUntil(() => step.Knife is not null);
        game.Finger.Press(game.OnScreen(step.Knife!.HoldPositionTransform));
    }

    /// <summary>
    /// The knife must already be in hand. The finger goes above the line's middle by the distance
    /// from handle to blade, which lays the blade on the line. The given seconds start when the
    /// finger arrives, so the blade may have touched the line slightly earlier.
    /// </summary>
    private static void HoldBladeOn(TestGame game, SlicePair line, float seconds)
    {
        game.Finger.MoveTo(game.OnScreen(line.Middle + HoldAboveBlade), 0.3f);
        game.Wait(seconds);
    }
}

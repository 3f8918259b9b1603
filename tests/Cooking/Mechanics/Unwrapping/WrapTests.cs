using System.Globalization;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Services;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Tests.Engine.Rigs;
using Tamsel.Workbench;
using static System.StringComparison;

namespace Tamsel.Tests.Cooking.Mechanics.Unwrapping;

[SideBySide(2)]
public sealed class WrapTests
{
    private const string Cone = "/mechanics/Wrap/_presets.yaml#cone";

    [Fact]
    public void The_waffle_rolls_forwards_only_and_a_drag_to_the_arrow_s_end_finishes_it_at_once()
    {
        using var game = AtStep(out var step);
        var rig = step.ProgressDriver!.SkeletonView!;
        var (bottom, way) = Arrow(step);

        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        Assert.Contains("wrap-loop", game.Playing);
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.4f));
        Assert.Equal(0.4f, step.CurrentProgress, 0.02f);
        Assert.Equal(rig.DurationOf("action") * step.CurrentProgress, rig.Current()!.Time, 0.001f);
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.1f));
        Assert.Equal(0.4f, step.CurrentProgress, 0.02f);

        game.Finger.MoveTo(game.OnScreen(bottom + way * 1.2f));
        Assert.True(step.IsFinishCalled);
        Assert.Equal(1, step.CurrentProgress);
        Assert.DoesNotContain("wrap-loop", game.Playing);
        game.Finger.Lift();
        game.WaitUntil(() => step.HasEnded);

        Assert.Equal("waffle-cone", Assert.Single(step.Result.GetMonoLayers()).Sprite!.Name);
        Assert.Equal(Vector2.Zero, step.RollRoot!.XY);
        Assert.Equal(["whoosh-out", "step-done"], game.Heard.TakeLast(2));
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void A_touch_takes_the_roll_only_within_reach_of_where_it_has_come_to(float away, bool takes)
    {
        using var game = AtStep(out var step);

        game.Finger.Press(game.OnScreen(step.RollPoint.XY + new Vector2(0, away)));

        Assert.Equal(takes, step.IsHolding);
    }

    // Let go past the threshold (0.85), and the roll finishes by itself; before it, the roll waits where it is.
    [Theory]
    [InlineData(0.92f, true)]
    [InlineData(0.6f, false)]
    public void A_release_near_the_end_rolls_the_rest_by_itself(float share, bool finishes)
    {
        using var game = AtStep(out var step);
        var (bottom, way) = Arrow(step);

        game.Finger.Drag(game.OnScreen(step.RollPoint.XY), game.OnScreen(bottom + way * share));
        game.Wait(0.4f);

        Assert.Equal(finishes, step.IsFinishCalled);
        Assert.Equal(finishes ? 1 : share, step.CurrentProgress, 0.02f);
    }

    [Fact]
    public void A_grab_during_the_finish_by_itself_stops_it_where_it_has_come_to()
    {
        using var game = AtStep(out var step);
        var (bottom, way) = Arrow(step);
        game.Finger.Drag(game.OnScreen(step.RollPoint.XY), game.OnScreen(bottom + way * 0.9f));
        Assert.True(step.IsAutoCompleting);

        game.Step(3);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        var reached = step.CurrentProgress;
        game.Wait(0.5f);

        Assert.False(step.IsAutoCompleting);
        Assert.False(step.IsFinishCalled);
        Assert.InRange(reached, 0.9f, 0.999f);
        Assert.Equal(reached, step.CurrentProgress);
    }

    [Fact]
    public void The_hand_shows_the_stroke_once_the_arrow_has_faded_in_and_a_grab_sends_it_away()
    {
        using var game = AtStep(out var step);
        var arrow = game.Find("Arrow").Require<SpriteRenderer>();

        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 1);
        Assert.Equal(1, arrow.Alpha);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));

        Assert.False(HintsService.Instance!.IsShowing);
    }

    [Fact]
    public void The_exit_popup_lets_go_of_the_roll()
    {
        using var game = AtStep(out var step);
        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.3f));

        game.PressBack();
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.8f));

        Assert.False(step.IsHolding);
        Assert.Equal(0.3f, step.CurrentProgress, 0.02f);
        Assert.DoesNotContain("wrap-loop", game.Playing);
        game.Finger.Lift();
    }

    // Skipped before a touch, or once the roll is done and waits to fly off: one picture, one ending, and no hand after.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_leaves_the_rolled_picture_once_and_ends_once(bool afterTheRoll)
    {
        using var game = AtStep(out var step);
        var ended = 0;
        step.OnEndCooking += _ => ended++;
        if (afterTheRoll)
        {
            var (bottom, way) = Arrow(step);
            game.Finger.Drag(game.OnScreen(step.RollPoint.XY), game.OnScreen(bottom + way * 1.1f));
            Assert.True(step.IsFinishCalled);
        }
        Assert.False(step.HasEnded);

        step.SkipMechanic();
        step.SkipMechanic();
        var left = step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name).ToList();
        game.Wait(1);

        Assert.Equal(1, ended);
        Assert.Equal(["waffle-cone"], left);
        Assert.False(HintsService.Instance!.IsShowing);
    }

    [Fact]
    public void An_ingredient_with_a_rig_of_its_own_is_rolled_in_its_skin_and_on_its_animation()
    {
        using var game = TestGame.AtStep("wrap-spring-roll", MechanicType.Wrap);
        var step = (Wrap)game.Cook.AwaitStep()!;
        var rig = step.ProgressDriver!.SkeletonView!;

        Assert.Equal("crispy", rig.Skin);
        Assert.Equal("sheet-flat", rig.FindSlot("sheet")!.Attachment!.Name);
        Assert.Equal(("roll-up", 0f, 0f), (rig.Current()!.Name, rig.Current()!.Time, rig.Current()!.TimeScale));
        var (bottom, way) = Arrow(step);
        game.Finger.Drag(game.OnScreen(step.RollPoint.XY), game.OnScreen(bottom + way * 1.1f));
        game.WaitUntil(() => step.HasEnded);

        Assert.Null(rig.FindSlot("sheet")!.Attachment);
        Assert.Equal("spring-roll-fried", Assert.Single(step.Result.GetMonoLayers()).Sprite!.Name);
    }

    // The waffle's edge curls over as far as the finger has come, not in one jump at a third of the way.
    [Fact]
    public void The_cone_s_edge_curls_over_with_the_finger()
    {
        using var game = AtStep(out var step);
        var curl = step.ProgressDriver!.SkeletonView!.FindSlot("waffle")!;
        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));

        var widths = new List<float>();
        foreach (var share in new[] { 0.08f, 0.16f, 0.24f })
        {
            game.Finger.MoveTo(game.OnScreen(bottom + way * share));
            Assert.Equal("waffle-fold", curl.Attachment?.Name);
            widths.Add(curl.Bounds.Width);
        }

        Assert.True(widths[0] > 0 && widths[0] < widths[1] && widths[1] < widths[2], string.Join(", ", widths));
        game.Finger.Lift();
    }

    // From the round to the cone in one continuous change: no frame of a steady drag redraws the waffle at another size.
    [Fact]
    public void A_steady_drag_changes_the_waffle_into_the_cone_without_a_jump()
    {
        const int moves = 80;
        // A waffle redrawn as the wide cone at once grew by most of a unit.
        const float mostChange = 0.2f;
        using var game = AtStep(out var step);
        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));

        var sizes = new List<Vector2> { DrawnSize(step) };
        // A little past the arrow's head, which a finger on the screen reaches only about.
        for (var move = 1; move <= moves + 2 && !step.IsFinishCalled; move++)
        {
            game.Finger.MoveTo(game.OnScreen(bottom + way * move / moves));
            sizes.Add(DrawnSize(step));
        }
        game.Finger.Lift();

        var steps = sizes.Zip(sizes.Skip(1), (before, after) => Vector2.Abs(after - before)).ToList();
        Assert.True(step.IsFinishCalled);
        Assert.True(steps.Max(change => change.X) < mostChange, string.Join(", ", sizes.Select(size => size.X)));
        Assert.True(steps.Max(change => change.Y) < mostChange, string.Join(", ", sizes.Select(size => size.Y)));
        Assert.True(sizes[^1].Y > sizes[^1].X, $"The cone stands {sizes[^1].Y} high and {sizes[^1].X} wide.");
    }

    // The waffle is rolled nearer the child than the ball is served (the dish's rollScale), and lies at that size
    // from the step's first frame, as the iron showed it: brought to the size it settles at about where it is rolled,
    // the cone is the one that the ball drops into next, as high and as wide, its tip where that one's is; and it lands
    // at that size.
    [Fact]
    public void The_waffle_rolls_up_into_the_cone_that_the_ball_drops_into_at_its_size()
    {
        const float Tolerance = 0.08f;
        using var game = TestGame.AtStep("Cone", MechanicType.Wrap);
        var wrap = (Wrap)game.Cook.AwaitStep()!;
        var scale = ((WrapData)wrap.Data).RollScale;
        Assert.True(scale > 1.2f, $"The waffle is rolled at {scale} times its size.");
        Assert.Equal(scale, wrap.RollRoot!.LocalScale.X, 0.001f);
        game.Cook.PlayUntil(() => wrap.IsFinishCalled);
        Assert.Equal(scale, wrap.RollRoot!.LocalScale.X, 0.001f);
        var about = wrap.RollScaleCentre;
        var near = SolidBounds(game, wrap.RollRoot);
        // A room is 1080 pixels high, at 100 to the unit, about the middle of the screen.
        Assert.True(near.Min.Y > -5.4f, $"The cone's tip lies at {near.Min.Y}, off the screen.");
        var settle = ((WrapData)wrap.Data).SettleScale / scale;
        var rolled = new Rect(about + (near.Min - about) * settle, about + (near.Max - about) * settle);
        game.Cook.PlayUntil(() => wrap.HasEnded);
        Assert.Equal(((WrapData)wrap.Data).SettleScale, wrap.RollRoot.LocalScale.X, 0.001f);
        var landed = SolidBounds(game, wrap.RollRoot);
        Assert.Equal(rolled.Height, landed.Height, rolled.Height * Tolerance);
        Assert.Equal(rolled.Min.Y, landed.Min.Y, rolled.Height * Tolerance);

        game.Cook.CookUpTo(step => step.Type == MechanicType.RollIceBall);
        var scoop = game.Find<RollIceBallView>();
        game.Cook.PlayUntil(() => scoop.ContainerInstance is not null);
        game.Wait(1);
        var served = SolidBounds(game, scoop.ContainerInstance!);

        Assert.Equal(served.Height, rolled.Height, served.Height * Tolerance);
        Assert.Equal(served.Width, rolled.Width, served.Width * Tolerance);
        Assert.Equal(served.Min.Y, rolled.Min.Y, served.Height * Tolerance);
    }

    // A roll laid mirrored, or narrower than it is high, is laid at its rolled size at once and lands as it was laid,
    // or settles as much larger about the same point: each of its sides by the same factor, none turned over.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    public void A_roll_laid_mirrored_is_rolled_larger_and_lands_as_it_was_laid(float settle)
    {
        const float Larger = 1.3f;
        using var game = new TestGame();
        var laid = new Vector2(-1, 0.8f);
        var (about, target) = (new Vector2(0, -1), new Node("Target") { XY = new Vector2(0.5f, 2) });
        var roll = new Node("Roll") { LocalScale = laid, XY = new Vector2(0, 1) };
        var view = new WrapView(null, roll, target);

        view.Enlarge(Larger, about);
        RigFixture.AssertNear(laid * Larger, roll.LocalScale);
        RigFixture.AssertNear(new Vector2(0, about.Y + 2 * Larger), roll.XY);

        view.SettleLarger(settle, about);
        view.StartFlyOut(0.5f);
        game.Wait(0.6f);
        RigFixture.AssertNear(laid * settle, roll.LocalScale);
        RigFixture.AssertNear(settle == 1 ? target.XY : new Vector2(0, about.Y + 2 * settle), roll.XY);
    }

    // What the step before left on the waffle's place is what rolls up, to the cone: the middle of each stage, and of
    // the curled edge over the first of them, is what lay in the middle of the round, however far it is stretched. A laid strawberry shows where a stage's
    // own waffle would.
    [Fact]
    public void Each_stage_of_the_roll_is_made_of_what_lay_on_the_waffle_s_place()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: Cone, mechanics: [!TemplateData { ingredients: "
                + $"/ingredients/strawberry/strawberry-raw.svg }}, !WrapData {{ extends: {Cone} }}, "
                + "!TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }] }"
        );
        game.Cook.AwaitStep();
        game.Cook.PlayStep();
        game.WaitUntil(() => game.App.Scenes.Find<Wrap>() is { IsFinishCalled: false, ArrowTop: not null });
        var step = game.Find<Wrap>();
        game.WaitUntil(() =>
            step.ProgressDriver!.SkeletonView!.FindSlot("sheet")!.Attachment?.Sprite.Name == Wrap.LaidPictureName
        );
        var rig = step.ProgressDriver!.SkeletonView!;
        var sheet = rig.FindSlot("sheet")!;
        var laid = sheet.Attachment!.Sprite.Texture;
        var laidMiddle = ColourAt(laid, sheet.Bounds.Center);
        // Solid, and nothing like a waffle's golden brown, which is far from blue.
        Assert.True(laidMiddle.A > 0.9f && laidMiddle.B > 0.5f, $"The strawberry is {laidMiddle} there.");
        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));

        var seen = new List<string>();
        // The curled edge, as it fades into the rising roll, is made of it too.
        foreach (
            var (share, part) in new[]
            {
                (0.55f, "fold"),
                (0.6f, "fold"),
                (0.67f, "roll"),
                (0.75f, "roll"),
                (0.85f, "roll"),
                (0.95f, "roll"),
                (1.1f, "cone"),
            }
        )
        {
            game.Finger.MoveTo(game.OnScreen(bottom + way * share));
            var slot = rig.FindSlot(part)!;
            Assert.NotNull(slot.Attachment);
            var picture = step.Node.Require<Snapshooter>().GetSnapshotOf(step.RollRoot!);
            var middle = ColourAt(picture, slot.Bounds.Center);
            seen.Add($"{slot.Attachment?.Name}: {middle}");
            // The curled edge is its underside, a shade darker.
            var isLaid = part == "fold" ? ShadeOf(laidMiddle, middle) : Near(laidMiddle, middle);
            Assert.True(isLaid, $"Laid {laidMiddle}; " + string.Join("; ", seen));
        }
        game.Finger.Lift();
    }

    // The arrow lies across what is rolled, its head and tail on it: as long as a waffle is wide, or as the scene lays
    // it across a mat. Its whole length still rolls the dish up.
    [Theory]
    [InlineData(DishType.Cone, 4.205f)]
    [InlineData(DishType.FishRoll, 5.4f)]
    public void The_arrow_lies_within_what_is_rolled_and_its_length_rolls_it_all(DishType dish, float length)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Wrap);
        var step = (Wrap)game.Cook.AwaitStep()!;
        // Once what is rolled has come up to its size.
        game.Wait(((WrapData)step.Data).ArrowFadeInDuration + 0.1f);
        var (bottom, way) = Arrow(step);
        var arrow = game.Find("Arrow").Require<SpriteRenderer>().Bounds;
        var sheet = step.ProgressDriver!.SkeletonView!.FindSlot("sheet")!.Bounds;

        Assert.Equal(length, way.Length(), 0.01f);
        Assert.True(
            arrow.Min.X >= sheet.Min.X && arrow.Max.X <= sheet.Max.X,
            $"The arrow spans {arrow.Min.X} to {arrow.Max.X}, the sheet {sheet.Min.X} to {sheet.Max.X}."
        );
        game.Finger.Drag(game.OnScreen(step.RollPoint.XY), game.OnScreen(bottom + way * 1.05f));
        Assert.True(step.IsFinishCalled);
    }

    [Theory]
    [InlineData(DishType.FishRoll, "roll", "roll-roll")]
    [InlineData(DishType.CreamRoll, "roll", "roll-roll")]
    [InlineData(DishType.SweetRoll, "roll", "roll-roll")]
    [InlineData(DishType.PistachioRoll, "roll", "roll-roll")]
    [InlineData(DishType.MagicRoll, "roll", "roll-roll")]
    [InlineData(DishType.SpringRoll, "roll", "spring-roll-roll")]
    [InlineData(DishType.Cone, "cone", "waffle-cone")]
    [InlineData(DishType.Doner, "doner", "doner")]
    public void A_sheet_is_rolled_up_on_its_mat_by_the_finger_into_the_roll_that_comes_next(
        DishType dish,
        string rollSlot,
        string rolled
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.Wrap);
        var step = (Wrap)game.Cook.AwaitStep()!;
        var rig = step.ProgressDriver!.SkeletonView!;
        var sheet = rig.FindSlot("sheet")!;
        Assert.Equal("sheet-flat", sheet.Attachment!.Name);
        AssertLaidAsItLay(sheet, step);
        Assert.Null(rig.FindSlot(rollSlot)!.Attachment);

        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.5f));
        Assert.Equal("sheet-fold", sheet.Attachment!.Name);
        AssertLaidAsItLay(sheet, step);
        game.Finger.MoveTo(game.OnScreen(bottom + way * 1.1f));
        game.Finger.Lift();
        game.WaitUntil(() => step.HasEnded);

        Assert.Null(sheet.Attachment);
        Assert.NotNull(rig.FindSlot(rollSlot)!.Attachment);
        Assert.Equal(rolled, Assert.Single(step.Result.GetMonoLayers()).Sprite!.Name);
    }

    // A round is folded in half over what was laid on one half of it: the other half lifts on the fold down the middle
    // and comes down over it, the half it covers is gone from the laid picture, and what lay by the rim shows past the
    // folded half's edge. Then it stands up on its fold, open side up, as the picture that the next step lays its food
    // on.
    [Theory]
    [InlineData(DishType.Taco, MechanicType.Draw)]
    [InlineData(DishType.FruitTaco, MechanicType.TTP)]
    public void A_round_is_folded_in_half_over_its_filling_by_the_finger_and_stands_on_its_fold(
        DishType dish,
        MechanicType after
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.Wrap);
        var step = (Wrap)game.Cook.AwaitStep()!;
        var rig = step.ProgressDriver!.SkeletonView!;
        var (sheet, flap) = (rig.FindSlot("sheet")!, rig.FindSlot("flap")!);
        AssertLaidAsItLay(sheet, step);
        var laid = sheet.Attachment!;
        var (fold, rim) = (Vector2.Zero, OuterEdgeOf(laid.Sprite.Texture));
        var rimColour = ColourAt(laid.Sprite.Texture, rim);
        var (bottom, way) = Arrow(step);

        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        game.Finger.MoveTo(game.OnScreen(bottom + way * 0.3f));
        Assert.Equal(
            ("sheet-half", Wrap.LaidPictureName, "flap-in"),
            (sheet.Attachment!.Name, sheet.Attachment.Sprite.Name, flap.Attachment!.Name)
        );
        Assert.True(
            sheet.Bounds.Min.X > fold.X - 0.1f,
            $"The laid sheet still reaches {sheet.Bounds.Min.X}, past the fold."
        );
        Assert.True(flap.Bounds.Max.X < fold.X + 0.1f, $"The lifting half reaches {flap.Bounds.Max.X}, past the fold.");
        game.Finger.MoveTo(game.OnScreen(bottom + way * 1.1f));
        game.Finger.Lift();

        var (foldNow, rimNow, middleNow) = (Now(fold), Now(rim), Now((fold + rim) / 2));
        var picture = step.Node.Require<Snapshooter>().GetSnapshotOf(step.RollRoot!);
        Assert.Equal("flap-out", flap.Attachment!.Name);
        Assert.True(flap.Bounds.Contains(middleNow), $"The folded half at {flap.Bounds} leaves {middleNow} uncovered.");
        Assert.True(Near(rimColour, ColourAt(picture, rimNow)), $"What lay by the rim, {rimColour}, is hidden.");
        Assert.True(rimNow.Y > foldNow.Y + 1, $"The rim at {rimNow} does not stand above the fold at {foldNow}.");
        game.WaitUntil(() => step.HasEnded);
        Assert.Equal("folded", Assert.Single(step.Result.GetMonoLayers()).Sprite!.Name);

        Assert.Equal(after, game.Cook.AwaitStep()!.Type);
        game.Wait(1);
        var next = after == MechanicType.Draw ? game.Find<Drawing>().Result : game.Find<TapToPut>().Result;
        Assert.Equal("folded", next.GetMonoLayers().FirstOrDefault()?.Sprite?.Name);

        // Where a point of the laid picture is drawn now, as the sheet's bone has carried it.
        Vector2 Now(Vector2 laidAt) => Vector2.Transform(laidAt, laid.Placement * sheet.Bone.ToWorld);
    }

    /// <summary>The farthest solid point of a picture of the step's frame, right of the middle, along its middle line.</summary>
    private static Vector2 OuterEdgeOf(Texture picture)
    {
        const float solid = 0.9f;
        var y = picture.Height / 2;
        var x = picture.Width - 1;
        while (x > picture.Width / 2 && picture.PixelAt(x, y).A < solid)
            x--;
        // A little in from the edge, where the colour is the food's and not its outline's blend with the plate.
        x -= picture.Width / 200;
        return Snapshooter.Frame.At(new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height));
    }

    // What the child spread, and what was laid on it, is what the sheet shows: the picture of the step before, where
    // it lay, cut to the part of the sheet that the roll has not reached yet. A roll drawn larger than the step before
    // left it carries the picture with it, about the point that stays.
    private static void AssertLaidAsItLay(RigSlot sheet, Wrap step)
    {
        var shown = sheet.Attachment!;
        var own = sheet.FindAttachment(shown.Name)!;
        var (about, scale) = (step.RollScaleCentre, step.RollRoot!.LocalScale.X);
        Assert.Equal(Wrap.LaidPictureName, shown.Sprite.Name);
        RigFixture.AssertNear(Snapshooter.Frame.Size, shown.Sprite.Bounds.Size);
        RigFixture.AssertNear(
            about - about * scale,
            Vector2.Transform(Vector2.Zero, shown.Placement * sheet.Bone.ToWorld)
        );
        // Within a hundredth of a pixel: the cut's edges come through the bone's transform and back.
        Assert.True(own.Bounds.Grown(1e-4f).Contains(shown.Bounds), $"{shown.Bounds} is not inside {own.Bounds}.");
    }

    // The sheet's pictures are cut by clips inside them, which the bounds that their drawing records do not know of:
    // the picture laid over them must be cut where they show, or what the child laid stays on the bare mat beside the
    // roll that has taken it.
    [Theory]
    [InlineData(DishType.FishRoll)]
    [InlineData(DishType.SpringRoll)]
    [InlineData(DishType.Doner)]
    public void What_is_rolled_up_is_gone_from_the_laid_sheet(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Wrap);
        var step = (Wrap)game.Cook.AwaitStep()!;
        var rig = step.ProgressDriver!.SkeletonView!;
        var (sheet, lump) = (rig.FindSlot("sheet")!, rig.FindSlot("lump")!);
        var (bottom, way) = Arrow(step);
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));

        foreach (var (share, stage) in new[] { (0.5f, "fold"), (0.75f, "half") })
        {
            game.Finger.MoveTo(game.OnScreen(bottom + way * share));
            Assert.Equal(
                (Wrap.LaidPictureName, "lump-" + stage),
                (sheet.Attachment!.Sprite.Name, lump.Attachment!.Name)
            );
            Assert.True(
                sheet.Bounds.Min.X > lump.Bounds.Center.X,
                $"At '{stage}' the laid sheet reaches {sheet.Bounds.Min.X}, left of the roll's middle at {lump.Bounds.Center.X}."
            );
        }
        game.Finger.Lift();
    }

    [Fact]
    public void The_sheet_without_a_step_before_it_is_the_rig_s_own()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: FishRoll, mechanics: [!WrapData { rollResultSprite: "
                + "/restaurants/Sushi/dishes/FishRoll/roll.svg#roll, ingredients: { animationData: "
                + "/restaurants/Sushi/dishes/FishRoll/roll.rig.yaml, subKey: roll-up } }] }"
        );
        var step = (Wrap)game.Cook.AwaitStep()!;
        var sheet = step.ProgressDriver!.SkeletonView!.FindSlot("sheet")!;

        Assert.Same(sheet.FindAttachment("sheet-flat"), sheet.Attachment);
    }

    [Fact]
    public void A_wrap_without_an_arrow_hands_on_what_it_was_given()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: Cone, mechanics: [!TemplateData { ingredients: "
                + $"/ingredients/strawberry/strawberry-raw.svg }}, !WrapData {{ extends: {Cone} }}] }}",
            (
                "mechanics/Wrap/Wrap.yaml",
                "extends: ../_mechanic.yaml\nWrap: { type: Wrap, progressDriver: Roll }\n"
                    + "children: { Roll: { Rig: { data: cone.rig.yaml }, WrapProgressDriver: { skeletonView: . } } }"
            )
        );
        game.Cook.AwaitStep();
        var template = game.Find<MechanicTemplate>();
        game.Cook.PlayStep();
        var given = template.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name).ToList();
        game.WaitUntil(() => game.App.Scenes.Find<Wrap>() is not null);
        var step = game.Find<Wrap>();
        game.WaitUntil(() => step.HasEnded);

        Assert.NotEmpty(given);
        Assert.Equal(given, step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        Assert.Contains(game.Logged, line => line.Message.Contains("arrow's ends are missing"));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("Wrap: { arrowTop: ~ }", "needs both ends of its arrow")]
    [InlineData("children: { Arrow: { children: { Top: { position: [-2.7, 0] } } } }", "lie on each other")]
    [InlineData("children: { Roll: { WrapProgressDriver: { animationName: twirl } } }", "no animation 'twirl'")]
    public void A_template_that_would_strand_a_child_is_named(string change, string? fault)
    {
        using var game = TestGame.WithFiles(("wrap.yaml", $"extends: /mechanics/Wrap/Wrap.yaml\n{change}"));
        var wrap = game.App.Content.Load<Node>("/wrap.yaml").Instantiate().Require<Wrap>();

        if (fault is null)
            Assert.Empty(wrap.FindFaults());
        else
            Assert.Contains(wrap.FindFaults(), found => found.Contains(fault));
    }

    [Fact]
    public void A_record_without_its_picture_is_named()
    {
        using var game = TestGame.WithFiles(("step.yaml", "!WrapData { autoCompleteThreshold: 0 }"));
        var faults = game.App.Content.Load<WrapData>("/step.yaml").FindFaults([]).ToList();

        Assert.Contains(faults, found => found.Contains("needs a rollResultSprite"));
        Assert.Contains(faults, found => found.Contains("autoCompleteThreshold"));
    }

    [Fact]
    public void A_hint_delay_holds_the_hand_back_so_long()
    {
        using var game = AtStep(out _, ", hintDelay: 3");

        game.Wait(1.5f);
        Assert.False(HintsService.Instance!.IsShowing);
        game.WaitUntil(() => HintsService.Instance.IsShowing, seconds: 3);
    }

    // In a window the waffle's 55 stages were all made as the step came in, some 40 MB at full HD that lay in memory,
    // never drawn, until the child had rolled that far. Now the cover waits for the first few of each part of the roll,
    // the next ones are made as the finger comes near them, and those passed go once a frame no longer draws them.
    [Fact]
    public void In_a_window_the_stages_of_the_roll_are_made_as_the_finger_comes_near_them_and_let_go_once_passed()
    {
        using var game = TestGame.AtDish("Cone", new GameSetup { Content = Repository.NewContent() });
        using var window = new CachedWindow(game);
        var step = (Wrap)game.Cook.CookUpTo(data => data is WrapData);
        game.Stepped += window.DrawFrame;
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        TextureTests.AwaitWorkers(game, window.Cache);

        foreach (var part in new[] { "roll", "fold", "edge" })
            Assert.Equal([1, 2, 3, 4, 5, 6], HeldStages(window.Cache, part));

        var (bottom, way) = Arrow(step);
        var roll = step.ProgressDriver!.SkeletonView!.FindSlot("roll")!;
        game.Finger.Press(game.OnScreen(step.RollPoint.XY));
        for (var share = 0.05f; share <= 0.8f; share += 0.05f)
        {
            game.Finger.MoveTo(game.OnScreen(bottom + way * share));
            game.Step();
        }
        TextureTests.AwaitWorkers(game, window.Cache);
        game.Step(2);

        var shown = int.Parse(roll.Attachment!.Shape!.Name["roll-".Length..], CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(shown, 7), HeldStages(window.Cache, "roll"));
        Assert.Equal(Enumerable.Range(shown, 7), HeldStages(window.Cache, "edge"));
        Assert.Empty(HeldStages(window.Cache, "fold"));
        game.Finger.Lift();
    }

    /// <summary>The numbers of the stages of a part of the roll whose pixels the cache holds, in order.</summary>
    private static List<int> HeldStages(RasterCache cache, string part)
    {
        var prefix = $"mechanics/Wrap/art/waffle.svg#{part}-";
        var stages = new SortedSet<int>();
        foreach (
            var pixels in cache.Held(int.MaxValue).Largest.Where(pixels => pixels.Path.StartsWith(prefix, Ordinal))
        )
        {
            if (int.TryParse(pixels.Path[prefix.Length..], CultureInfo.InvariantCulture, out var stage))
                stages.Add(stage);
        }
        return [.. stages];
    }

    private static TestGame AtStep(out Wrap step, string settings = "")
    {
        var game = TestGame.WithDish(
            $"!DishData {{ type: Cone, mechanics: [!WrapData {{ extends: {Cone}{settings} }}, "
                + "!TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }] }"
        );
        step = (Wrap)game.Cook.AwaitStep()!;
        return game;
    }

    /// <summary>The size of what the roll draws solidly, in units: its shadow and the faint edges of its shading aside.</summary>
    private static Vector2 DrawnSize(Wrap step) => SolidBounds(step.Node.Require<Snapshooter>(), step.RollRoot!).Size;

    private static Rect SolidBounds(TestGame game, Node node) => SolidBounds(game.Find<Snapshooter>(), node);

    /// <summary>Where a node draws solidly in the world, in units: its shadow and the faint edges of its shading aside.</summary>
    private static Rect SolidBounds(Snapshooter camera, Node node)
    {
        const float solid = 0.5f;
        var picture = camera.GetSnapshotOf(node);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < picture.Height; y += 2)
        for (var x = 0; x < picture.Width; x += 2)
            if (picture.PixelAt(x, y).A > solid)
                (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x, y)));
        var unit = Snapshooter.Frame.Width / picture.Width;
        return new(Snapshooter.Frame.Min + min * unit, Snapshooter.Frame.Min + max * unit);
    }

    /// <summary>The colour of a picture of the step's frame at a point of the world.</summary>
    private static Color ColourAt(Texture picture, Vector2 world)
    {
        var share = (world - Snapshooter.Frame.Min) / Snapshooter.Frame.Size;
        return picture.PixelAt((int)(share.X * picture.Width), (int)(share.Y * picture.Height));
    }

    private static bool Near(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Abs(a.B - b.B)) < 0.1f;

    private static bool ShadeOf(Color a, Color darker) =>
        new[] { (a.R, darker.R), (a.G, darker.G), (a.B, darker.B) }.All(pair =>
            pair.Item2 <= pair.Item1 + 0.05f && pair.Item2 > pair.Item1 - 0.2f
        );

    private static (Vector2 Bottom, Vector2 Way) Arrow(Wrap step) =>
        (step.ArrowBottom!.XY, step.ArrowTop!.XY - step.ArrowBottom.XY);
}

/*
 * Plays the ice-ball rolling step in a running test game with a simulated finger, and checks the
 * model's progress and phase, the scoop's rig, the sounds, the camera and what is served. Tests of
 * the stroke itself start from AtStroke, which returns once the model takes input; those that
 * watch the entrance or need another dish open the game themselves. ScreenShare turns a share of
 * the stroke into a pixel offset, so a drag can start wherever the spoon was grabbed. Time moves
 * only as the test drags or waits, so the order of moves, waits and asserts is part of each check.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Dough;
using Phase = Tamsel.Cooking.Mechanics.Dough.RollIceBallModel.Phase;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

public sealed class RollIceBallTests
{
    /// <summary>
    /// This dish has more than one roll step: the one that AtStroke opens serves strawberry into a
    /// cup, the one at nth: 1 serves lemon with no container.
    /// </summary>
    private const string Dish = "roll-ice-ball";

    [Fact]
    public void One_stroke_across_the_tub_scoops_the_ball_which_is_lifted_and_dropped_into_the_cup()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;
        var camera = Camera.Main;
        // Taken before the stroke, as the closing sequence moves and zooms the camera.
        var (cameraHome, cameraSize) = (camera.Node.Position, camera.HalfHeight);

        game.Finger.Press(view.SpoonGrabTarget!);
        // Aims 0.3 past the end, so the stroke completes with the finger still down: progress
        // stops at exactly 1, and the phase changes before the lift below.
        game.Finger.MoveTo(game.OnScreen(view.DragEndPosition.XY + new Vector2(0.3f, 0)), seconds: 1);
        Assert.Contains("scrape-loop", game.Heard);
        Assert.Equal(1, step.Model.Progress);
        Assert.Equal(Phase.AnimationSequence, step.Model.CurrentPhase);
        Assert.False(view.Arrow!.Enabled);
        Assert.Null(view.SkeletonView!.FindSlot("groove")!.Attachment);
        game.Finger.Lift();

        // A smaller half height is a closer view. The wait catches the camera while it is zoomed
        // in on the raised scoop, a state that is gone again once the step has ended.
        game.WaitUntil(() => camera.HalfHeight < cameraSize - 0.5f, 2);
        Assert.True(camera.Node.Position.Y > cameraHome.Y + 0.5f);
        Assert.True(view.SkeletonViewTransform!.Position.Y > 0.5f);
        game.WaitUntil(() => step.HasEnded, 6);

        // Compared exactly, without a tolerance: the camera has to be put back to its stored
        // values, not merely eased close to them.
        Assert.Equal((cameraHome, cameraSize), (camera.Node.Position, camera.HalfHeight));
        Assert.Equal("cup", view.ContainerInstance!.Name);
        Assert.False(view.ContainerPrefabInstance!.Active);
        var ball = view.IngredientSpriteInstance!;
        Assert.Equal(new Vector3(0, -1.9f, 0), ball.Position);
        Assert.Equal(
            ("icecream-strawberry", 10),
            (ball.Require<SpriteRenderer>().Sprite!.Name, ball.Require<SpriteRenderer>().Order)
        );
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.DoesNotContain("scrape-loop", game.Playing);
        // Only the last four sounds are compared, so earlier ones don't matter, and Base drops the
        // number of a clip's variant.
        Assert.Equal(["riser", "ball-drop", "bell", "step-done"], game.Heard.TakeLast(4).Select(Base));
    }

    /// <summary>
    /// A waiting child sees a dab of ice cream over the scoop's rim and the arrow on the tub, and a child who scoops sees
    /// the ball curl up in the scoop from the first stretch of the stroke.
    /// </summary>
    [Fact]
    public void The_ball_shows_over_the_scoop_s_rim_from_the_start_and_grows_most_in_the_first_stretch_of_the_stroke()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;
        var rig = view.SkeletonView!;
        // How far the ball's top stands above that of the scoop's bowl: a ball reaching 1.3 over a
        // bowl reaching 1.1 gives 0.2. Read afresh at each call, as both bounds move with the
        // animation.
        float OverRim() => rig.FindSlot("ball")!.Bounds.Max.Y - rig.FindSlot("cup")!.Bounds.Max.Y;
        var tub = view.ContainerPrefabInstance!.GetInChildren<SpriteRenderer>()!.Bounds;

        Assert.InRange(OverRim(), 0.1f, 0.4f);
        Assert.True(
            tub.Contains(view.Arrow!.Bounds.Min) && tub.Contains(view.Arrow.Bounds.Max),
            "the arrow lies on the tub"
        );

        game.Finger.Press(view.SpoonGrabTarget!);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.25f), seconds: 0.4f);
        // The least allowed here, 0.5, lies above the most allowed at rest, 0.4, so a ball that
        // did not grow in this first quarter fails.
        Assert.InRange(OverRim(), 0.5f, 1.2f);
    }

    // A grab resumes where the stroke stands; only a release near enough to the end finishes it by itself.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.9f, true)]
    public void A_release_short_of_the_end_keeps_the_stroke_where_it_stands(float share, bool finishes)
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;
        var start = view.DragStartPosition.XY;

        game.Finger.Press(view.SpoonGrabTarget!);
        var grabbed = game.Finger.Position;
        // Measured from where the finger took hold, not from the start of the stroke, so a grab
        // off the spoon's middle adds no progress of its own.
        game.Finger.MoveTo(grabbed + ScreenShare(game, view, share), seconds: 0.8f);
        var reached = step.Model.Progress;
        Assert.InRange(reached, share - 0.02f, share + 0.02f);
        // Going back to the grab point must not undo anything: progress keeps the furthest point
        // reached. The release below therefore counts from there, even though the finger is back
        // at the beginning.
        game.Finger.MoveTo(grabbed, seconds: 0.5f);
        Assert.Equal(reached, step.Model.Progress);
        game.Finger.Lift();
        game.Wait(0.5f);

        // The rows at 0.8 and 0.9 bracket the share from which a release completes the stroke;
        // moving that threshold out of this gap breaks one of them.
        if (finishes)
        {
            Assert.Equal(1, step.Model.Progress);
            Assert.Equal(Phase.AnimationSequence, step.Model.CurrentPhase);
            return;
        }
        Assert.Equal((reached, Phase.Tracing), (step.Model.Progress, step.Model.CurrentPhase));
        // The spoon stays at the point reached instead of following the finger back or going home.
        // On a stroke 6 long, a progress of 0.5 puts it 3 to the right of the start, give or take
        // 0.2.
        Assert.InRange(
            view.SpoonWorldPosition.X,
            start.X + reached * view.DragLength - 0.2f,
            start.X + reached * view.DragLength + 0.2f
        );

        game.Finger.Press(view.SpoonGrabTarget!);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.1f), seconds: 0.3f);
        // The second grab adds to the first: from 0.5, another tenth must give 0.58 to 0.62. A
        // stroke that started over would stand near 0.1.
        Assert.InRange(step.Model.Progress, reached + 0.08f, reached + 0.12f);
    }

    [Fact]
    public void Touches_beside_the_spoon_or_before_the_scoop_is_in_do_nothing()
    {
        // Opened without AtStroke, which would wait past the Appearance phase that this test
        // begins in.
        using var game = TestGame.AtStep(Dish, MechanicType.RollIceBall);
        var step = game.Find<RollIceBall>();
        var view = step.ScoopView;

        Assert.Equal(Phase.Appearance, step.Model.CurrentPhase);
        game.Finger.Drag(view.DragStartPosition.XY, view.DragEndPosition.XY, seconds: 0.3f);
        Assert.Equal(0, step.Model.Progress);

        game.WaitUntil(() => step.Model.IsInputAllowed);
        // 2.5 above the spoon, then 6 to the right: a drag that runs the way of the stroke but
        // starts off the spoon, so only the missed grab can keep progress at 0.
        var beside = view.SpoonWorldPosition.XY + new Vector2(0, 2.5f);
        game.Finger.Drag(game.OnScreen(beside), game.OnScreen(beside + new Vector2(6, 0)), seconds: 0.5f);
        Assert.Equal((0, Phase.Idle), (step.Model.Progress, step.Model.CurrentPhase));
    }

    [Fact]
    public void The_scrape_is_heard_only_while_the_stroke_goes_forward()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;

        game.Finger.Press(view.SpoonGrabTarget!);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.3f), seconds: 0.5f);
        Assert.True(step.IsScraping);
        // The finger stays down but rests. Scraping has to stop within 0.15 s of the last advance,
        // without waiting for a lift.
        game.Wait(0.15f);
        Assert.False(step.IsScraping);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.2f), seconds: 0.3f);
        Assert.True(step.IsScraping);
        // Lifted while still scraping, and checked with no wait between, so the release itself
        // must end the scrape.
        game.Finger.Lift();
        Assert.False(step.IsScraping);
    }

    // Losing focus lifts every finger, and that release counts like any other.
    [Fact]
    public void A_finger_lifted_by_a_lost_focus_near_the_end_still_finishes_the_stroke()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;

        game.Finger.Press(view.SpoonGrabTarget!);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.9f), seconds: 0.8f);
        // The release comes from the input service instead of the finger. At a share of 0.9, an
        // ordinary lift completes the stroke, so this one must too.
        game.Find<Tamsel.Cooking.Services.InputController>().ForceReleaseAllTouches();
        game.Wait(0.5f);

        Assert.Equal((1, Phase.AnimationSequence), (step.Model.Progress, step.Model.CurrentPhase));
    }

    [Fact]
    public void A_skip_while_the_ball_is_up_ends_the_step_once_and_gives_the_camera_back()
    {
        using var game = AtStroke(out var step);
        var camera = Camera.Main;
        var (home, size) = (camera.Node.Position, camera.HalfHeight);
        var endings = 0;
        // Counted instead of flagged, since the skip and the interrupted sequence could each end
        // the step.
        step.OnEndCooking += _ => endings++;

        game.Finger.Drag(
            game.OnScreen(step.ScoopView.SpoonGrabTarget!),
            game.OnScreen(step.ScoopView.DragEndPosition.XY + Vector2.UnitX),
            seconds: 0.6f
        );
        // Waits until the camera is partly zoomed in, so that the skip lands in the middle of the
        // sequence.
        game.WaitUntil(() => camera.HalfHeight < size - 0.3f, 2);
        step.SkipMechanic();
        // Long enough for anything left running after the skip to show itself, as a second ending,
        // a moved camera or a ball served late.
        game.Wait(3);

        Assert.Equal((home, size), (camera.Node.Position, camera.HalfHeight));
        Assert.Equal(1, endings);
        Assert.Null(step.ScoopView.IngredientSpriteInstance);
    }

    // What the adapter hands the step: points of the world's middle plane, and none while it is off.
    [Fact]
    public void The_finger_reaches_the_step_on_the_world_s_middle_plane_and_only_while_taken()
    {
        using var game = AtStroke(out _);
        var input = game.Find<Tamsel.Cooking.Services.InputController>();
        // A second adapter beside the step's own, so its Enable and Disable can be driven by hand.
        var adapter = new RollIceBallInputHandler(input, Camera.Main);
        var held = new List<Vector3>();
        adapter.OnHold += held.Add;
        // Two points 4 apart, so that the position received tells which tap got through.
        var (off, on) = (new Vector2(-2, 3), new Vector2(2, 3));

        game.Finger.Tap(game.OnScreen(off));
        adapter.Enable();
        // Enabling twice must not subscribe twice: the tap that follows would then be reported
        // twice and fail Assert.Single.
        adapter.Enable();
        game.Finger.Tap(game.OnScreen(on));
        adapter.Disable();
        game.Finger.Tap(game.OnScreen(off));

        var point = Assert.Single(held);
        Assert.Equal(0, point.Z);
        Assert.InRange(Vector2.Distance(point.XY, on), 0, 0.01f);
        Assert.Equal(
            "camera",
            Assert.Throws<ArgumentNullException>(() => new RollIceBallInputHandler(input, null!)).ParamName
        );
    }

    [Fact]
    public void Left_alone_the_scoop_swells_and_a_hand_with_a_ghost_scoop_draws_the_whole_stroke()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;
        var hand = game.Find<HintCursorView>().Node;

        // The hints come in order: first the scoop swells, by more than 2 percent, and only then
        // is the hand awaited.
        game.WaitUntil(() => view.SkeletonViewTransform!.LocalScale.X > 1.02f, 8);
        game.WaitUntil(() => hand.Active, 4);
        Assert.InRange(Vector2.Distance(hand.XY, view.DragStartPosition.XY), 0, 0.05f);
        var ghost = game.Find("GhostItem").Require<Rig>();
        Assert.Equal(view.SkeletonAsset, ghost.Data);
        Assert.Equal("strawberry", ghost.Skin);
        // Both colours are made opaque first, so the ghost may be see-through but must have the
        // same tint.
        Assert.Equal(
            view.SkeletonView!.FindSlot("ball")!.Color.WithAlpha(1),
            ghost.FindSlot("ball")!.Color.WithAlpha(1)
        );
        game.WaitUntil(() => hand.XY.X > 0, 4);
        // The ghost's animation keeps pace with the hand: as the hand passes the middle of the
        // screen, a clip 2 s long must stand between 0.6 and 1.4 s.
        Assert.InRange(ghost.Current()!.Time / ghost.Current()!.Duration, 0.3f, 0.7f);
        Assert.Equal(0, step.Model.Progress);
    }

    [Fact]
    public void Mid_stroke_the_hand_goes_alone_from_the_point_reached()
    {
        using var game = AtStroke(out var step);
        var view = step.ScoopView;
        var hand = game.Find<HintCursorView>().Node;
        game.Finger.Press(view.SpoonGrabTarget!);
        game.Finger.MoveTo(game.Finger.Position + ScreenShare(game, view, 0.5f), seconds: 0.6f);
        game.Finger.Lift();
        // Asked of the view with the model's progress, as the hint must start from the stroke's
        // present point and not from its beginning.
        var reached = view.GetHintDragStartWorld(step.Model.Progress).XY;

        game.WaitUntil(() => hand.Active, 14);
        Assert.InRange(Vector2.Distance(hand.XY, reached), 0, 0.05f);
        // Gives a ghost that appears a little after the hand time to show before its absence is
        // checked.
        game.Wait(0.3f);
        Assert.False(game.Find("GhostItem").Active);
    }

    [Fact]
    public void The_sorbet_scoop_brings_its_own_rig_stroke_and_arrow_and_serves_without_a_container()
    {
        using var game = TestGame.AtStep(Dish, MechanicType.RollIceBall, nth: 1);
        var step = game.Find<RollIceBall>();
        var view = step.ScoopView;

        Assert.Contains("scoop-sorbet", view.SkeletonAsset!.AssetName);
        Assert.Equal((6, -0.5f), (view.DragLength, view.SkeletonViewTransform!.Position.Z));
        Assert.Equal(new Vector3(0, -4.4f, 0), view.Arrow!.Node.Position);
        game.WaitUntil(() => step.Model.IsInputAllowed);
        var home = view.SkeletonViewTransform.Position;
        game.Cook.PlayStep();

        Assert.Null(view.ContainerInstance);
        // X must be unchanged and Y must be 0.2; Z is overwritten with its old value on one side,
        // so depth is left out of the comparison.
        Assert.Equal(home with { Y = 0.2f }, view.SkeletonViewTransform.Position with { Z = home.Z });
        Assert.Equal("icecream-lemon", view.IngredientSpriteInstance!.Require<SpriteRenderer>().Sprite!.Name);
    }

    // While the scoop holds the ball, the ball sits in the scoop's bowl; the ball that the scoop lets go of is the
    // ball that then stands in the cup, in size and in place.
    [Theory]
    [InlineData("Sorbetto")]
    [InlineData("DinoCream")]
    [InlineData("Cone")]
    public void The_ball_sits_in_the_scoop_and_is_the_ball_served(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.RollIceBall);
        var step = game.Find<RollIceBall>();
        var view = step.ScoopView;
        var rig = view.SkeletonView!;
        var ball = rig.FindSlot("ball")!;
        var bowl = rig.FindSlot("cup")!;
        var held = new List<(Rect Ball, Rect Bowl)>();
        Rect? dropped = null;
        // Looks at every frame, from before the scoop is in until the step has been played. Hooked
        // up any later, it would miss the idle frames.
        game.Stepped += () =>
        {
            if (rig.Current()?.Name is "idle-effect" || rig.Current() is { Name: "action", Time: >= HopSettled })
                held.Add((ball.Bounds, bowl.Bounds));
            // Overwritten each frame until the served ball exists, so it ends up as the scoop's
            // ball in the last frame before the handover.
            if (view.IngredientSpriteInstance is null && ball.Attachment is not null)
                dropped = ball.Bounds;
        };
        game.WaitUntil(() => step.Model.IsInputAllowed);
        game.Cook.PlayStep();

        // Assert.All passes on an empty list, so without this a renamed animation would turn the
        // checks below into nothing.
        Assert.NotEmpty(held);
        Assert.All(
            held,
            frame =>
            {
                // A bowl 2 wide allows a ball from 1.2 to 2.2 wide.
                Assert.InRange(frame.Ball.Width, frame.Bowl.Width * 0.6f, frame.Bowl.Width * MaxBallToBowl);
                Assert.InRange(frame.Ball.Center.X, frame.Bowl.Min.X, frame.Bowl.Max.X);
                Assert.InRange(frame.Ball.Min.Y, frame.Bowl.Min.Y, frame.Bowl.Max.Y);
            }
        );
        var served = view.IngredientSpriteInstance!.Require<SpriteRenderer>().Bounds;
        var last = Assert.NotNull(dropped);
        // The tolerance grows with the ball: one served 2 wide may have left the scoop at 1.8 to
        // 2.2.
        Assert.Equal(served.Width, last.Width, served.Width * 0.1f);
        Assert.Equal(served.Center.X, last.Center.X, 0.2f);
        Assert.Equal(served.Center.Y, last.Center.Y, 0.15f);
    }

    /// <summary>The moment of the ready ball's hop after which it rests in the scoop again.</summary>
    private const float HopSettled = 0.4f;

    /// <summary>The ball's drips reach the bowl's rim; as it breathes it swells a little past it.</summary>
    private const float MaxBallToBowl = 1.1f;

    /// <summary>
    /// The first record extends no preset and so brings no tuning; the second has a preset but
    /// names a skin that its rig lacks.
    /// </summary>
    [Theory]
    [InlineData("{ viewType: Front, ingredients: /ingredients/icecream/icecream-lemon.svg }", "no tuning")]
    [InlineData(
        "{ extends: /mechanics/RollIceBall/_presets.yaml#sundae, ingredients: /ingredients/icecream/icecream-lemon.svg, skeletonSkinName: sprinkles }",
        "Skin 'sprinkles' not found"
    )]
    public void A_step_with_nothing_to_roll_with_or_an_unknown_skin_says_so_and_the_dish_goes_on(
        string record,
        string complaint
    )
    {
        // With two dollar signs only double braces are filled in, so the single braces of the YAML
        // stay as they are. The template step gives the dish something to go on to.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Cone
            mechanics:
              - !RollIceBallData {{record}}
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );

        game.Cook.Finish();

        Assert.Contains(game.Logged, line => line is { Level: LogLevel.Warning } && line.Message.Contains(complaint));
    }

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame AtStroke(out RollIceBall step)
    {
        var game = TestGame.AtStep(Dish, MechanicType.RollIceBall);
        step = game.Find<RollIceBall>();
        // A lambda cannot capture an out parameter, so the wait below needs this local.
        var model = step.Model;
        game.WaitUntil(() => model.IsInputAllowed);
        return game;
    }

    /// <summary>A share of the stroke, as pixels across the screen.</summary>
    private static Vector2 ScreenShare(TestGame game, RollIceBallView view, float share) =>
        game.OnScreen(view.DragStartPosition.XY + new Vector2(share * view.DragLength, 0))
        - game.OnScreen(view.DragStartPosition.XY);

    /// <summary>
    /// Strips any run of these characters from the end: "bell-2" becomes "bell", while "ball-drop"
    /// stays whole.
    /// </summary>
    private static string Base(string clip) => clip.TrimEnd('-', '1', '2', '3');
}

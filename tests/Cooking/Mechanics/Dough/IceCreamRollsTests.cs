/*
 * Plays the ice cream rolls step with a simulated finger and checks its model, its view, its hints
 * and its sounds. Most tests start with AtStep, which cooks the step before it and returns with
 * the rolls step open, then wait for IsReady, since a lane takes no push until it is set up and
 * the spatula has arrived. Push drags the spatula along the current lane; the model turns the
 * finger's way into progress, and the view poses the lane and the spatula to match. Tests of
 * broken or unusual data bring their own dish or template instead.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Template;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

/// <summary>
/// Distances here are in world units and pass through OnScreen before they reach the finger.
/// Progress runs from 0 to 1 as a share of the current lane's drag length.
/// </summary>
public sealed class IceCreamRollsTests
{
    private const string Dish = "ice-cream-rolls";
    private static readonly Vector2 Handle = new(-0.4f, -0.3f);

    /// <summary>A rolled lane plays out and the spatula glides to the next.</summary>
    private const float SettleSeconds = 0.8f;

    /// <summary>
    /// Rolls all three lanes in turn and then checks what the step leaves behind.
    /// </summary>
    [Fact]
    public void Each_lane_rolls_up_under_the_pushed_spatula_and_the_step_ends_after_the_last()
    {
        using var game = AtStep(out var step);
        var (view, model) = (step.RollsView, step.Model!);

        for (var lane = 0; lane < 3; lane++)
        {
            // The index is awaited together with IsReady, so a push cannot land on the lane that
            // was just finished.
            game.WaitUntil(() => step.IsReady && model.CurrentLaneIndex == lane);
            Assert.Equal(lane, view.CurrentArrowIndex);
            var length = view.GetDragLength(lane);
            Assert.InRange(length, 6, 9);
            // A tenth more than the lane's length makes sure the push reaches its end.
            Push(game, view, length * 1.1f);
            // Each lane adds one such sound: one after lane 0, three after lane 2.
            Assert.Equal(lane + 1, game.Heard.Count(sound => sound.StartsWith("lane-done")));
        }
        game.WaitUntil(() => step.HasEnded);

        // Lane sounds are filtered out, since they may mix with the ending's own two, whose order
        // matters.
        Assert.Equal(["final-chord", "step-done"], game.Heard.Where(sound => !sound.StartsWith("lane")).TakeLast(2));
        // A step that rolled its lanes hands on no layers, unlike the tray without lanes further
        // down.
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.All(view.Lanes, lane => Assert.Equal("roll-up", lane.SkeletonView!.FindSlot("roll")!.Attachment!.Name));
    }

    // The spatula rides on the lane's blade bone; the lane is shown at the progress as a share of its animation.
    [Fact]
    public void The_lane_follows_the_finger_forwards_only_and_a_new_grab_goes_on_from_where_it_stopped()
    {
        using var game = AtStep(out var step);
        var (view, model) = (step.RollsView, step.Model!);
        game.WaitUntil(() => step.IsReady);
        var length = view.GetDragLength(0);
        var rig = view.GetSkeletonView(0)!;
        var start = view.SpatulaVisual!.XY;

        game.Finger.Press(game.OnScreen(start + Handle));
        // The scraping loop starts with the grab itself, before the finger has moved.
        Assert.Contains("scrape-loop", game.Playing);
        game.Finger.MoveTo(game.OnScreen(start + Handle + new Vector2(length * 0.4f, 0)));
        // Moving 0.4 of the lane's length gives a progress of 0.4.
        Assert.Equal(0.4f, model.CurrentProgress, 0.02f);
        // The animation does not run by itself: its time scale is 0 and its time is set to
        // duration times progress, so at 0.4 the lane shows the pose 40 percent of the way
        // through.
        Assert.Equal(rig.DurationOf("action") * model.CurrentProgress, rig.Current()!.Time, 0.01f);
        Assert.Equal(0, rig.Current()!.TimeScale);
        Assert.Equal(view.Lanes[0].GetBoneWorldPosition()!.Value.X, view.SpatulaVisual.XY.X, 0.01f);
        var reached = model.CurrentProgress;

        // The finger goes back to 0.1 of the lane, behind the 0.4 already reached, and the
        // progress must hold.
        game.Finger.MoveTo(game.OnScreen(start + Handle + new Vector2(length * 0.1f, 0)));
        Assert.Equal(reached, model.CurrentProgress);
        game.Finger.Lift();
        Assert.DoesNotContain("scrape-loop", game.Playing);

        // Taken again further down the lane: no jump, and the finger's way counts from there.
        var grab = view.SpatulaVisual.XY + Handle + new Vector2(0, 0.5f);
        // This grab is half a unit higher than the first, so the way has to be counted from the
        // point of touch and not from the spatula's centre.
        game.Finger.Press(game.OnScreen(grab));
        game.Finger.MoveTo(game.OnScreen(grab + new Vector2(length * 0.2f, 0)));
        // The 0.4 kept from the first push and 0.2 of new way make about 0.6.
        Assert.Equal(reached + 0.2f, model.CurrentProgress, 0.02f);
        game.Finger.MoveTo(game.OnScreen(grab + new Vector2(length * 3, 0)));

        // Three lengths overshoot the end by far. The lane goes over to finishing and the drag
        // ends by itself, although the finger is still down.
        Assert.Equal(IceCreamRollsPhase.LaneFinishing, model.Phase);
        Assert.False(model.IsDragging);
    }

    // The next lane is measured by posing it at its end and back, while the step listens to its events.
    [Fact]
    public void Setting_up_a_lane_measures_it_without_finishing_it()
    {
        using var game = AtStep(out var step);
        var view = step.RollsView;
        game.WaitUntil(() => step.IsReady);
        var next = view.GetSkeletonView(1)!;
        var heard = new List<string>();
        // The listeners are attached while lane 0 is still unrolled, so they catch whatever the
        // measuring of lane 1 lets through.
        next.Signalled += heard.Add;
        next.Completed += playback => heard.Add($"{playback.Name} completed");

        Push(game, view, view.GetDragLength(0) * 1.1f);
        game.WaitUntil(() => step.IsReady);

        Assert.Equal(1, step.Model!.CurrentLaneIndex);
        Assert.InRange(view.GetDragLength(1), 6, 9);
        // Either signal would count as the lane being rolled, although nobody has touched it.
        Assert.DoesNotContain(heard, heardOf => heardOf is "done" or "action completed");
        // After measuring, the lane must stand at its first frame again, ready for the push.
        Assert.Equal(0, next.Current()!.Time);
        Assert.Equal(1, game.Heard.Count(sound => sound.StartsWith("lane-done")));
    }

    // The spatula glides from the end of one lane to the start of the next, and then rides on that lane's bone; also
    // when one quick swipe passes "done" and the lane's end in the same move.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(0)]
    public void The_spatula_glides_to_the_next_lane_instead_of_jumping(float swipeSeconds)
    {
        using var game = AtStep(out var step);
        var view = step.RollsView;
        game.WaitUntil(() => step.IsReady);
        // The finger stays down during the glide, so a held finger must not disturb it. With 0
        // seconds the whole swipe is a single move.
        Push(game, view, view.GetDragLength(0) * 1.1f, lift: false, seconds: swipeSeconds);
        game.WaitUntil(() => view.IsResettingSpatula);
        // The glide runs from the end of lane 0 to the blade bone at the start of lane 1, which
        // lies lower on the tray.
        var (from, to) = (view.Lanes[0].BoneEndWorld.XY, view.Lanes[1].GetBoneWorldPosition()!.Value.XY);

        game.Wait(0.15f);
        var between = view.SpatulaVisual!.XY;
        game.Wait(0.3f);

        // Caught 0.15 s into the glide, the spatula must be clearly between the lanes, at least
        // 0.1 from either; a jump would put it at one of them.
        Assert.InRange(between.Y, to.Y + 0.1f, from.Y - 0.1f);
        Assert.False(view.IsResettingSpatula);
        // After 0.45 s in all the glide is over, and the spatula sits exactly on the next lane's
        // bone.
        Assert.Equal(to, view.SpatulaVisual.XY);
        game.Finger.Lift();
    }

    [Fact]
    public void The_next_lane_s_arrow_pulses_and_is_not_drawn_while_the_spatula_is_held()
    {
        using var game = AtStep(out var step);
        var view = step.RollsView;
        game.WaitUntil(() => step.IsReady);
        var arrow = view.Lanes[0].Arrow!;
        var sizes = new List<float>();
        // The 72 frames are enough to see the arrow at both its smallest and its largest size.
        for (var frame = 0; frame < 72; frame++)
        {
            game.Step();
            sizes.Add(arrow.Node.LocalScale.X);
        }
        Assert.Equal(1.15f, sizes.Max(), 0.01f);
        Assert.Equal(1, sizes.Min(), 0.02f);

        game.Finger.Press(game.OnScreen(view.SpatulaVisual!.XY + Handle));
        // Only the arrow's drawing is switched off; its node stays active, and lifting the finger
        // shows it again.
        Assert.False(arrow.Enabled);
        Assert.True(arrow.Node.Active);
        game.Finger.Lift();
        Assert.True(arrow.Enabled);
    }

    /// <summary>
    /// The hand aims a fixed share beyond the progress: 0.2 leads to 0.5, while 0.8 would lead to
    /// 1.1 and is held at the lane's end, 1.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0.2f, 0.5f)]
    public void The_hand_drags_a_share_of_the_lane_past_the_progress_and_never_beyond_its_end(float at, float share)
    {
        using var game = AtStep(out var step);
        var lane = step.RollsView.Lanes[0];

        var end = step.RollsView.GetHintDragEndWorld(0, at, step.Config.TutorialDragFraction);

        Assert.Equal(Vector3.Lerp(lane.BoneStartWorld, lane.BoneEndWorld, share), end);
    }

    [Fact]
    public void With_one_lane_the_first_done_leads_straight_to_the_chord_and_the_ending()
    {
        using var game = AtStep(out var step, laneCount: 1);
        game.WaitUntil(() => step.IsReady);

        // The "done" event lies before the end of the lane, so 0.9 of the length is enough to
        // finish it.
        Push(game, step.RollsView, step.RollsView.GetDragLength(0) * 0.9f, lift: false, seconds: 0.4f);
        game.WaitUntil(() => step.Model!.Phase == IceCreamRollsPhase.Finishing);
        Assert.Contains("final-chord", game.Heard);
        // The ending takes about half a second after the chord: the step is still open at 0.45 s
        // and has ended by 0.55 s.
        game.Wait(0.45f);
        Assert.False(step.HasEnded);
        game.Wait(0.1f);

        Assert.True(step.HasEnded);
        game.Finger.Lift();
    }

    // The wobble comes after 5 s and the hand after 8 s, counted from the last touch, whether it hit the spatula or not.
    [Fact]
    public void A_touch_beside_the_spatula_starts_no_drag_but_starts_the_idle_hints_over()
    {
        using var game = AtStep(out var step);
        var (view, hints) = (step.RollsView, step.HintController!);
        game.WaitUntil(() => step.IsReady);
        var rest = view.SpatulaVisual!.LocalRotation;
        game.Wait(4);

        // This point is clear of the spatula. The touch comes 4 s after the step is ready, before
        // the first hint is due.
        game.Finger.Tap(game.OnScreen(new Vector2(5, -4.5f)));
        Assert.False(step.Model!.IsDragging);
        // By now 8.5 s have passed since the step was ready but only 4.5 s since the touch, so the
        // wobble must still wait; one more second takes it past 5.
        game.Wait(4.5f);
        Assert.False(hints.IsWobbleShowing);
        game.Wait(1);
        Assert.True(hints.IsWobbleShowing);
        Assert.NotEqual(rest, view.SpatulaVisual.LocalRotation);

        // A second touch stops the wobble at once and turns the spatula back to its rest angle,
        // with no tilt left over.
        game.Finger.Tap(game.OnScreen(new Vector2(5, -4.5f)));
        Assert.False(hints.IsWobbleShowing);
        Assert.Equal(rest, view.SpatulaVisual.LocalRotation);
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 9);
        Assert.True(hints.IsFingerShowing);
    }

    [Theory]
    [InlineData(BuffetResultColor.Pink, "strawberry")]
    [InlineData(BuffetResultColor.Brown, "chocolate")]
    [InlineData(BuffetResultColor.None, null)]
    public void The_lanes_wear_the_skin_of_the_colour_chosen_at_the_buffet(BuffetResultColor color, string? skin)
    {
        using var game = AtStep(out var step, color);

        Assert.All(step.RollsView.Lanes, lane => Assert.Equal(skin, lane.SkeletonView!.Skin));
        var dressed = game.Logged.Count(line => line.Message.Contains("applied skin"));
        // Each of the three lanes logs its own skin and the step logs the choice once; without a
        // chosen colour neither line appears.
        Assert.Equal(skin is null ? 0 : 3, dressed);
        Assert.Equal(skin is null ? 0 : 1, game.Logged.Count(line => line.Message.Contains("Applied buffet skin")));
    }

    [Fact]
    public void A_colour_that_the_table_does_not_name_leaves_the_lanes_as_they_are_and_says_so()
    {
        // The table is cut down to Pink alone, so Yellow has no entry.
        using var game = AtStep(
            out var step,
            BuffetResultColor.Yellow,
            skins: "[{ color: Pink, skinName: strawberry }]"
        );

        Assert.All(step.RollsView.Lanes, lane => Assert.Null(lane.SkeletonView!.Skin));
        Assert.Contains(game.Logged, line => line.Message.Contains("No skin mapping found for buffet color Yellow."));
    }

    [Fact]
    public void A_record_may_give_the_tray_its_own_picture_and_place()
    {
        using var game = TestGame.AtStep("ice-cream-rolls-pink-tray", MechanicType.IceCreamRolls);
        var step = (IceCreamRolls)game.Cook.AwaitStep()!;
        var tray = step.RollsView.Tray!;

        Assert.Equal("tray-pink", tray.Sprite!.Name);
        Assert.Equal(new Vector3(0, -0.4f, 0.5f), tray.Node.Position);
        // Playing the step through shows that the lanes can still be rolled on the replaced tray.
        game.Cook.PlayStep();
        Assert.True(step.HasEnded);
    }

    // More lanes than the tray has could never all be rolled: the step rolls those it has, and ends.
    [Fact]
    public void A_lane_count_beyond_the_tray_is_cut_down_to_its_lanes()
    {
        using var game = AtStep(out var step, laneCount: 5);
        Assert.Equal(3, step.Model!.TotalLaneCount);

        game.Cook.PlayStep();

        Assert.True(step.HasEnded);
        Assert.Contains(game.Logged, line => line.Message.Contains("5 lanes were asked for"));
    }

    // The question whether to leave lifts the finger: the lane stays where it was until the child comes back to it.
    [Fact]
    public void The_exit_popup_ends_a_push_in_progress()
    {
        using var game = AtStep(out var step);
        var view = step.RollsView;
        game.WaitUntil(() => step.IsReady);
        var start = view.SpatulaVisual!.XY + Handle;
        // Lanes are at least 6 long, so a push of 2 stops well before the end and leaves the lane
        // half rolled.
        Push(game, view, 2, lift: false, seconds: 0.5f);
        var reached = step.Model!.CurrentProgress;

        game.PressBack();
        // The finger is still down and moves on behind the popup; neither the progress nor the
        // drag may follow it.
        game.Finger.MoveTo(game.OnScreen(start + new Vector2(6, 0)));

        Assert.False(step.Model.IsDragging);
        Assert.Equal(reached, step.Model.CurrentProgress);
        Assert.DoesNotContain("scrape-loop", game.Playing);
        game.Finger.Lift();
        game.Wait(1.5f);
        game.Finger.Tap(game.Find("Stay"));
        game.Wait(1);
        // After choosing to stay, the dish must still be playable to its end.
        game.Cook.Finish();
    }

    [Fact]
    public void A_skip_in_the_middle_of_a_lane_stops_everything_and_ends_through_the_normal_ending()
    {
        using var game = AtStep(out var step);
        game.WaitUntil(() => step.IsReady);
        Push(game, step.RollsView, 2, lift: false, seconds: 0.5f);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.DoesNotContain("scrape-loop", game.Playing);
        // The skip clears the model as well: it is back in Idle and has no lanes left.
        Assert.Equal(IceCreamRollsPhase.Idle, step.Model!.Phase);
        Assert.Equal(0, step.Model.TotalLaneCount);
        Assert.False(HintsService.Instance!.IsShowing);
        game.Finger.Lift();
        // Finishing the dish shows that the skipped step still led on to the one after it.
        game.Cook.Finish();
    }

    // A skip while a rolled lane still plays out on its own must not let that lane's sequence end the step again.
    [Fact]
    public void A_skip_while_a_lane_plays_out_ends_the_step_once()
    {
        using var game = AtStep(out var step, laneCount: 1);
        var ended = 0;
        // The counter is attached before the push, so every ending is counted, whichever path
        // raises it.
        step.OnEndCooking += _ => ended++;
        game.WaitUntil(() => step.IsReady);
        Push(game, step.RollsView, step.RollsView.GetDragLength(0) * 0.9f, lift: false, seconds: 0.4f);
        // The skip must hit the time when the lane is done but the step has not ended, so this
        // phase is a precondition of the test.
        Assert.Equal(IceCreamRollsPhase.LaneFinishing, step.Model!.Phase);

        step.SkipMechanic();
        game.Finger.Lift();
        // Two seconds outlast the ending of about half a second, so a sequence left running would
        // have ended the step again or played the chord by now.
        game.Wait(2);

        Assert.Equal(1, ended);
        Assert.DoesNotContain("final-chord", game.Heard);
    }

    [Fact]
    public void A_tray_without_lanes_hands_on_what_it_was_given()
    {
        // The file passed along with the dish takes the place of the rolls template and gives it a
        // view without lanes. The template step before it supplies the layers to hand on.
        using var game = TestGame.WithDish(
            "!DishData { type: RolledIceCream, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !IceCreamRollsData { extends: "
                + "/mechanics/IceCreamRolls/_presets.yaml#rolls }] }",
            (
                "mechanics/IceCreamRolls/IceCreamRolls.yaml",
                "extends: ../_mechanic.yaml\nIceCreamRolls: { type: IceCreamRolls, view: View }\n"
                    + "children: { View: { IceCreamRollsView: {} } }"
            )
        );
        game.Cook.AwaitStep();
        var template = game.Find<MechanicTemplate>();
        game.Cook.PlayStep();
        // The names are copied into a list now, before the next step takes over.
        var given = template.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name).ToList();
        game.WaitUntil(() => game.App.Scenes.Find<IceCreamRolls>() is not null);
        var step = game.Find<IceCreamRolls>();
        // No touch is made: with nothing to roll the step has to end by itself.
        game.WaitUntil(() => step.HasEnded);

        // Without this check two empty lists would count as equal and the test would prove
        // nothing.
        Assert.NotEmpty(given);
        Assert.Equal(given, step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        Assert.Contains(game.Logged, line => line.Message.Contains("no lanes to roll"));
    }

    /// <summary>
    /// The empty change is the sound template and must give no fault. In the other rows one name or
    /// list is spoiled; lanes are counted from 0 in the messages, so the node Lane2 is reported as
    /// lane 1.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("IceCreamRolls: { config: { doneEventName: finished } }", "has no 'finished' event, so it never ends")]
    [InlineData("IceCreamRolls: { config: { rollingAnimationName: roll } }", "has no animation 'roll'")]
    [InlineData(
        "children: { View: { children: { Lane2: { IceCreamRollsLane: { trackBoneName: handle } } } } }",
        "Lane 1's rig has no bone 'handle'"
    )]
    [InlineData("children: { View: { IceCreamRollsView: { lanes: [] } } }", "The view has no lanes.")]
    public void A_template_that_would_strand_a_child_is_named(string change, string? fault)
    {
        using var game = TestGame.WithFiles(
            ("rolls.yaml", $"extends: /mechanics/IceCreamRolls/IceCreamRolls.yaml\n{change}"),
            ("step.yaml", "!IceCreamRollsData { laneCount: 0 }")
        );
        // The template is only instantiated and asked for its faults; no step is played.
        var rolls = game.App.Content.Load<Node>("/rolls.yaml").Instantiate().Require<IceCreamRolls>();

        if (fault is null)
            Assert.Empty(rolls.FindFaults());
        else
            Assert.Contains(rolls.FindFaults(), found => found.Contains(fault));
        // The step's own data is checked too, the same in each row: a lane count of 0 gives
        // exactly one fault.
        Assert.Contains(
            "one lane at least",
            game.App.Content.Load<IceCreamRollsData>("/step.yaml").FindFaults([]).Single()
        );
    }

    /// <summary>
    /// Opens a dish whose rolls step stands between two template steps, so that layers come in and
    /// a step follows. It plays the first and returns when the rolls step is there, which need not
    /// be ready for a push yet. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame AtStep(
        out IceCreamRolls step,
        BuffetResultColor color = BuffetResultColor.None,
        int laneCount = 3,
        string? skins = null
    )
    {
        // Without a table of its own the step keeps the skins of its preset.
        var table = skins is null ? "" : $", buffetSkinData: {{ entries: {skins} }}";
        var game = TestGame.WithDish(
            "!DishData { type: RolledIceCream, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !IceCreamRollsData { extends: "
                + $"/mechanics/IceCreamRolls/_presets.yaml#rolls, laneCount: {laneCount}{table} }}, "
                + "!TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }] }"
        );
        game.Cook.AwaitStep();
        // The colour has to be in the session before the rolls step opens, so it is set while the
        // first step is still waiting.
        if (color is not BuffetResultColor.None)
            game.Cook.Session.SessionData.SetSelectedBuffetColor(color);
        game.Cook.PlayStep();
        step = (IceCreamRolls)game.Cook.AwaitStep()!;
        return game;
    }

    /// <summary>
    /// Grabs the spatula by its handle and drags it to the right by a distance in world units, over
    /// the given seconds.
    /// </summary>
    private static void Push(
        TestGame game,
        IceCreamRollsView view,
        float distance,
        bool lift = true,
        float seconds = 1.5f
    )
    {
        var start = view.SpatulaVisual!.XY + Handle;
        game.Finger.Press(game.OnScreen(start));
        game.Finger.MoveTo(game.OnScreen(start + new Vector2(distance, 0)), seconds);
        // With the finger left down there is no settling wait either, so the caller sees the step
        // as it is right after the last move and has to lift the finger itself.
        if (!lift)
            return;

        game.Finger.Lift();
        game.Wait(SettleSeconds);
    }
}

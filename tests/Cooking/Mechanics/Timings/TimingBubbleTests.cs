/*
 * Plays the timing-bubble step in a simulated game and checks its device from intro to end: the
 * door shuts, the switch is offered, a bar fills by time and by burst bubbles, and the door opens
 * on the finished product. Most tests start a game at the step or from a dish written inline, wait
 * until PowerButton is interactable, tap it, then burst bubbles or let time pass until HasEnded.
 * Where the order of events matters, a handler on Stepped records every frame and the checks
 * compare the indexes of first occurrences. Times are read from the game's own clock.
 */
using SkiaSharp;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench;
using static System.StringComparison;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimingBubbleTests
{
    /// <summary>
    /// The doors of these two set-ups move along different axes: the freezer's ends open at Y 6.2,
    /// the hot box's at X 5.2, and 0 is shut.
    /// </summary>
    private const string Freezer = "timing-bubble";
    private const string HotBox = "timing-bubble-hot";

    [Fact]
    public void Ten_bursts_fill_the_freezer_long_before_the_time_would_and_the_product_comes_out_frozen()
    {
        using var game = TestGame.AtStep(Freezer, MechanicType.TimingBubble);
        var freezer = game.Find<TimingBubble>();
        // The switch ignores taps until the intro has offered it, so a tap sent without this wait
        // would leave IsWorking false.
        game.WaitUntil(() => freezer.PowerButton.Interactable);
        game.Finger.Tap(freezer.PowerButton.Node);
        Assert.True(freezer.IsWorking);
        Assert.Contains("wind-loop", game.Playing);

        var started = game.App.Clock.Now;
        // The cap of 20 s of game time ends the loop if the bar never fills, and the range below
        // then reports it.
        while (freezer.IsWorking && game.App.Clock.Now - started < 20)
            RisingBubbles.BurstLowest(game);

        var seconds = game.App.Clock.Now - started;
        Assert.InRange(seconds, 3, 12);
        // A burst is worth a tenth of the bar and a second a twentieth. For example, 7 bursts in 6
        // s give 0.7 + 0.3 = 1. The range leaves room for the last burst to overshoot.
        Assert.InRange(freezer.BubbleProgress.PoppedCount / 10f + seconds / 20, 0.95f, 1.1f);
        // This form of Single counts the entries equal to "freeze" and lets other sounds stand in
        // the list, so it checks that the sound came exactly once.
        Assert.Single(game.Heard, "freeze");
        Assert.True(freezer.Door!.IsUpgraded);
        game.WaitUntil(() => freezer.HasEnded, 3);
        Assert.DoesNotContain("wind-loop", game.Playing);
        Assert.Equal(new Vector3(0, -1.9f, 0), freezer.Result.Node.LocalPosition);
        // Comparing the whole list also proves that no raw layer is left on the product beside the
        // cooked one.
        Assert.Equal(["fruitice-cooked"], freezer.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
    }

    [Fact]
    public void Left_alone_the_bubbles_crawl_under_the_hand_and_the_bar_still_fills_by_time()
    {
        using var game = TestGame.AtStep(Freezer, MechanicType.TimingBubble);
        var freezer = game.Find<TimingBubble>();
        game.WaitUntil(() => freezer.PowerButton.Interactable);
        game.Finger.Tap(freezer.PowerButton.Node);

        // Together with the next wait this places the hint between 4.8 and 7.8 s after the switch
        // was tapped.
        Assert.False(game.TryWaitUntil(() => freezer.BubbleProgress.IsHintActive, 4.8f));
        game.WaitUntil(() => freezer.BubbleProgress.IsHintActive, 3);
        // ToList fixes the set of bubbles now. A lazy query would run again after the wait, take
        // in bubbles launched since, and pair them with the wrong heights.
        var rises = game.Find("Rising").Children.Where(bubble => bubble.Active).ToList();
        var heights = rises.ConvertAll(bubble => bubble.Position.Y);
        game.Wait(1);
        Assert.All(rises.Zip(heights), pair => Assert.True(pair.First.Position.Y - pair.Second < 0.3f));

        RisingBubbles.BurstLowest(game);
        Assert.False(freezer.BubbleProgress.IsHintActive);
        // The single burst gives only a tenth of the bar, so reaching the end with PoppedCount
        // still at 1 shows that time filled the rest.
        game.WaitUntil(() => freezer.HasEnded, 20);
        Assert.Equal(1, freezer.BubbleProgress.PoppedCount);
    }

    // Burst bubbles rest where they burst, just above the bottom edge; they must not keep new ones from starting there.
    [Fact]
    public void Bubbles_burst_as_they_come_up_do_not_stop_the_launches()
    {
        using var game = TestGame.AtStep(Freezer, MechanicType.TimingBubble);
        var freezer = game.Find<TimingBubble>();
        game.WaitUntil(() => freezer.PowerButton.Interactable);
        game.Finger.Tap(freezer.PowerButton.Node);
        var rising = game.Find("Rising");
        // Negating the top edge gives the bottom edge because the view is taken to be centred on Y
        // 0.
        var bottom = -Camera.Main.View.Max.Y;

        // A launch is counted when a bubble is below the edge in this frame and was not in the
        // frame before. One that waits there for many frames counts once, and a node used again
        // counts again.
        var (launched, below) = (0, new HashSet<Node>());
        var started = game.App.Clock.Now;
        while (game.App.Clock.Now - started < 6)
        {
            var now = rising.Children.Where(bubble => bubble.Active && bubble.Position.Y < bottom).ToHashSet();
            launched += now.Count(bubble => !below.Contains(bubble));
            below = now;
            // Only bubbles within 0.3 above the edge are tapped, so that they burst right where
            // new ones come up. With none in reach the game is stepped instead, or the clock would
            // not move towards the 6 s.
            if (RisingBubbles.Visible(rising, bottom + 0.3f).FirstOrDefault() is { } low)
                game.Finger.Tap(low);
            else
                game.Step();
        }

        Assert.True(launched >= 8, $"{launched} bubbles in 6 s");
    }

    // Leaving the dish takes the bubbles away in the middle of a launch.
    [Fact]
    public void Bubbles_taken_away_while_they_rise_launch_no_more()
    {
        using var game = TestGame.AtStep(Freezer, MechanicType.TimingBubble);
        var freezer = game.Find<TimingBubble>();
        game.WaitUntil(() => freezer.PowerButton.Interactable);
        game.Finger.Tap(freezer.PowerButton.Node);
        // One second of running gives the launches time to get under way, so that the bubbler is
        // destroyed in the middle of them.
        game.Wait(1);

        game.Find<Bubbler>().Node.DestroyNow();
        // A launch still pending after the destruction would run within these three seconds and
        // leave its error for TakeErrors to find.
        game.Wait(3);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_step_whose_intro_brings_its_own_freezer_lets_the_pixels_of_the_one_it_hides_go()
    {
        // The raster cache is looked up by content library, so a game with new content keeps
        // pixels drawn by other tests out of the list checked below.
        using var game = TestGame.AtDish("DinoCream", new GameSetup { Content = Repository.NewContent() });
        var (cache, stage) = (RasterCache.Of(game.App.Content.Library), game.App.Get<Stage>());
        using var surface = SKSurface.Create(new SKImageInfo(64, 40));
        cache.WindowDensity = 1;
        // Each step is really drawn, though onto a tiny surface, because pixels enter the cache
        // through drawing.
        game.Stepped += () => stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)));

        game.Cook.CookUpTo(step => step is TimingBubbleData);
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        game.Wait(0.2f);
        // The huge limit asks for the full list, so that a path missing from it is not merely cut
        // off at the end.
        var held = cache.Held(int.MaxValue).Largest.ConvertAll(pixels => pixels.Path);

        // This check comes first because it proves that a freezer was drawn at all; with an empty
        // cache the three absences below would hold for no reason.
        Assert.Contains(held, path => path.StartsWith("restaurants/Icecream/dishes/DinoCream/freezer.svg#", Ordinal));
        Assert.All(
            new[] { "front", "back", "door" },
            part => Assert.DoesNotContain($"mechanics/TimingBubble/art/freezer.svg#{part}", held)
        );
    }

    // The truck's freezer comes with the dish: the tub rises into it, its glass door slides down, and only then is the
    // switch offered and hinted; done, the door slides up again.
    [Fact]
    public void The_truck_freezer_shuts_its_door_down_on_the_tub_before_the_switch_is_offered()
    {
        // The game starts one step earlier, so that the freezer is watched from the first frame it
        // exists.
        using var game = TestGame.AtStep(DishType.DinoCream, MechanicType.FrontMixer);
        var hints = HintsService.Instance!;
        var seen = new List<(float Door, float Tub, bool Offered, bool Hinted)>();
        game.Stepped += () =>
        {
            // The pattern fails while there is no step or its door is not there yet, so seen[0] is
            // the first frame with both.
            if (game.App.Scenes.Find<TimingBubble>() is { Door.Door: { } door } step)
                seen.Add(
                    (
                        door.Node.LocalPosition.Y,
                        step.Result.Node.LocalPosition.Y,
                        step.PowerButton.Interactable,
                        hints.IsShowing
                    )
                );
        };
        game.Cook.PlayStep();
        var freezer = (TimingBubble)game.Cook.AwaitStep()!;
        game.WaitUntil(() => freezer.PowerButton.Interactable, seconds: 3);
        var door = freezer.Door!.Door!.Node;
        // Shows which door is in use: this one hangs three levels under the step's own node, in
        // the device the dish brought.
        Assert.Equal(freezer.Node, door.Parent!.Parent!.Parent);

        // FindIndex returns the first frame that matches. The switch may be offered in the frame
        // the door is shut or up to two frames later, but not before.
        var shut = seen.FindIndex(frame => frame.Door < 0.01f);
        var offered = seen.FindIndex(frame => frame.Offered);
        // In the first frame the door is open at 5.6 and the tub lies more than 14 units below its
        // place at -0.8, that is under -14.8.
        Assert.Equal((5.6f, true), (seen[0].Door, seen[0].Tub < -0.8f - 14));
        // The door's first movement has to come after the tub's arrival. The margins of 0.01
        // absorb rounding at the ends of both movements.
        Assert.True(seen.FindIndex(frame => frame.Door < 5.59f) > seen.FindIndex(frame => frame.Tub > -0.81f));
        Assert.InRange(offered, shut, shut + 2);
        // The slice stops just before the frame of the offer, so a hint in any earlier frame fails
        // the test.
        Assert.DoesNotContain(seen[..offered], frame => frame.Hinted);
        Assert.Contains("door-close", game.Heard);

        game.WaitUntil(() => hints.IsShowing, seconds: 10);
        game.Finger.Tap(freezer.PowerButton.Node);
        Assert.True(freezer.IsWorking);
        while (freezer.IsWorking)
            RisingBubbles.BurstLowest(game);

        game.WaitUntil(() => freezer.HasEnded, 3);
        Assert.Equal(5.6f, door.LocalPosition.Y, 0.01f);
        Assert.Equal(new Vector3(-0.6f, -1.5f, 0), freezer.Result.Node.LocalPosition);
        Assert.Equal(["icecream-mintmix-frozen"], freezer.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
    }

    // Built under the cover of the change, the freezer holds its intro until the cover has lifted: the child sees the
    // tub below the open door, then rising into it.
    [Fact]
    public void The_freezer_intro_starts_once_the_step_is_uncovered()
    {
        using var game = TestGame.AtStep(DishType.DinoCream, MechanicType.FrontMixer);
        var seen = new List<(bool Uncovered, float Door, float Tub)>();
        game.Stepped += () =>
        {
            if (game.App.Scenes.Find<TimingBubble>() is { Door.Door: { } door } step)
                seen.Add((game.Cook.Session.IsUncovered, door.Node.LocalPosition.Y, step.Result.Node.LocalPosition.Y));
        };
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        // seen[^1] is the latest frame and throws on an empty list, so the step has to be up
        // before this wait begins.
        game.WaitUntil(() => seen[^1].Door < 0.01f, seconds: 3);

        var uncovered = seen.FindIndex(frame => frame.Uncovered);
        // The first frame with the tub above -15.7 marks the start of its rise. Had it risen under
        // the cover, this index would be lower than uncovered and the last check would fail.
        var rising = seen.FindIndex(frame => frame.Tub > -0.8f - 14.9f);
        // A lower bound of 1 demands at least one frame recorded under the cover; otherwise the
        // test would not have seen the freezer being held back.
        Assert.InRange(uncovered, 1, seen.Count - 1);
        Assert.Equal((5.6f, true), (seen[uncovered].Door, seen[uncovered].Tub < -0.8f - 12));
        Assert.InRange(rising, uncovered, uncovered + 2);
    }

    [Fact]
    public void The_hot_box_shuts_its_product_in_first_and_steams_over_it_at_the_end()
    {
        using var game = TestGame.AtStep(HotBox, MechanicType.TimingBubble);
        var box = game.Find<TimingBubble>();
        var door = box.Door!.Door!.Node;
        // The door is caught on its way, somewhere between open at 5.2 and shut at 0, so the tap
        // that follows comes too early and must do nothing.
        Assert.InRange(door.LocalPosition.X, 1, 5.2f);
        game.Finger.Tap(box.PowerButton.Node);
        Assert.False(box.IsWorking);

        game.WaitUntil(() => box.PowerButton.Interactable, 3);
        Assert.Equal(0, door.LocalPosition.X, 0.01f);
        Assert.Contains("door-close", game.Heard);
        game.Finger.Tap(box.PowerButton.Node);
        while (box.IsWorking)
            RisingBubbles.BurstLowest(game);

        game.WaitUntil(() => box.HasEnded, 3);
        Assert.Equal(5.2f, door.LocalPosition.X, 0.01f);
        Assert.Contains("steam", game.Heard);
        Assert.Contains("sizzle", game.Heard);
        Assert.DoesNotContain("freeze", game.Heard);
        var product = box.Result.Node.GetAllInChildren<UpgradableItem>();
        // The product consists of two items that each change on their own, so both have to be
        // done.
        Assert.Equal(2, product.Count);
        Assert.All(product, item => Assert.True(item.IsDone));
    }

    // An intro device that brings no door of its own leaves the template's door to shut and open.
    [Fact]
    public void An_intro_device_without_a_door_keeps_the_templates()
    {
        // fridgePrefab names the small file passed beside the dish, which holds a back picture and
        // no door. introDoorAxisY makes the template's door move along Y, hence the checks on Y
        // below.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: FruitIce
            mechanics:
              - !TimingBubbleData
                hasIntroEffect: true
                introRequiresStartButton: true
                introDoorAxisY: true
                fridgePrefab: open-box.yaml
                ingredients: { sprites: [/ingredients/fruitice/fruitice-cooked.svg, /ingredients/fruitice/fruitice-raw.svg], quantity: 0 }
            """,
            (
                "dishes/open-box.yaml",
                "children: { Back: { SpriteRenderer: { sprite: /mechanics/TimingBubble/art/hot-box.svg#back } } }"
            )
        );
        var freezer = (TimingBubble)game.Cook.AwaitStep()!;
        // A parent named Container identifies the template's door.
        Assert.Equal("Container", freezer.Door!.Node.Parent!.Name);

        game.WaitUntil(() => freezer.PowerButton.Interactable, 3);
        Assert.Equal(0, freezer.Door.Door!.Node.LocalPosition.Y, 0.01f);
        Assert.Contains("door-close", game.Heard);
        // The skip comes with the door shut, so the end position of 6.2 shows that skipping opens
        // it again.
        freezer.SkipMechanic();
        game.WaitUntil(() => freezer.HasEnded, 3);
        Assert.Equal(6.2f, freezer.Door.Door.Node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_skip_before_the_switch_leaves_the_frosted_door_open_and_the_product_out()
    {
        using var game = TestGame.AtStep(Freezer, MechanicType.TimingBubble);
        var freezer = game.Find<TimingBubble>();

        freezer.SkipMechanic();
        // Read straight after the skip without a wait: the frosted door and the product's place
        // are set at once, and only the door's movement takes until HasEnded.
        Assert.True(freezer.Door!.IsUpgraded);
        Assert.Equal(new Vector3(0, -1.9f, 0), freezer.Result.Node.LocalPosition);
        game.WaitUntil(() => freezer.HasEnded, 3);
        Assert.Equal(6.2f, freezer.Door.Door!.Node.LocalPosition.Y, 0.01f);
        // The switch was never tapped, so no bubble may have been made.
        Assert.Empty(game.Find("Rising").Children);
    }

    // A template that holds no bubbles is named and left; an intro that needs no switch starts the device by itself.
    [Fact]
    public void Without_the_switch_the_intro_starts_the_device_and_a_wrong_bubble_template_leaves_the_own()
    {
        // bubbleProgressPrefab points at a single bubble instead of a bubble system, and
        // introRequiresStartButton is left out, so one dish covers both cases.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: FruitIce
            mechanics:
              - !TimingBubbleData
                bubbleProgressPrefab: /mechanics/TimingBubble/bubble.yaml
                hasIntroEffect: true
                fridgePrefab: /mechanics/TimingBubble/hot-box.yaml
                ingredients: { sprites: [/ingredients/fruitice/fruitice-cooked.svg, /ingredients/fruitice/fruitice-raw.svg], quantity: 0 }
            """
        );
        var freezer = (TimingBubble)game.Cook.AwaitStep()!;
        // The expected text has to follow the message the step logs, so a change of wording there
        // must be repeated here.
        game.ExpectError("[TimingBubble] BubbleProgressPrefab не содержит компонент BubbleProgressSystem.");
        // The switch hangs under a Pulse node. That node is inactive, so the switch is hidden and
        // not just deaf to taps.
        Assert.False(freezer.PowerButton.Node.GetInParents<Tamsel.Toolkit.Motion.Pulse>()!.Node.Active);

        game.WaitUntil(() => freezer.IsWorking, 3);
        Assert.Equal(new Vector3(0, 0, 0), freezer.Result.Node.LocalPosition);
        Assert.Equal(0, freezer.Door!.Door!.Node.LocalPosition.X, 0.01f);
        // Nobody bursts a bubble here, so the wait has to cover a bar filled by time alone and the
        // ending after it.
        game.WaitUntil(() => freezer.HasEnded, 22);
    }

    // One freezer serves many dishes: a dish re-skins its door and body and moves its bar and switch.
    [Fact]
    public void A_dish_dresses_the_device_in_its_own_pictures_and_places()
    {
        const string art = "/mechanics/TimingBubble/art/hot-box.svg";
        // The doubled dollar sign makes {{art}} the placeholder and leaves single braces to the
        // YAML.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: FruitIce
            mechanics:
              - !TimingBubbleData
                containerSettings:
                  doorStartSprite: {{art}}#door
                  doorUpgradeSprite: {{art}}#door-glowing
                  backSprite: {{art}}#back
                  frontSprite: {{art}}#front
                  hasCustomDevicePosition: true
                  deviceLocalPosition: [0.5, -1, 0]
                  hasCustomPowerButtonScale: true
                  powerButtonScale: [0.8, 0.8, 1]
                  progressBarShowInstant: true
                  hasCustomProgressBarPosition: true
                  progressBarLocalPosition: [1, 4, 0]
                ingredients: { sprites: [/ingredients/fruitice/fruitice-cooked.svg, /ingredients/fruitice/fruitice-raw.svg], quantity: 0 }
            """
        );
        var box = (TimingBubble)game.Cook.AwaitStep()!;

        // The part after # ends up in the sprite's name behind a dash, so hot-box.svg#door is
        // checked as hot-box-door.
        Assert.EndsWith("hot-box-door", box.Door!.Door!.Sprite!.Name);
        Assert.EndsWith("hot-box-front", game.Find("Front").Require<SpriteRenderer>().Sprite!.Name);
        Assert.Equal(new Vector3(0.5f, -1, 0), game.Find("Device").LocalPosition);
        Assert.Equal(new Vector3(1, 4, 0), box.ProgressBar.Node.LocalPosition);
        var power = box.PowerButton.Node.GetInParents<Tamsel.Toolkit.Motion.Pulse>()!.Node;
        // Ten looks 0.1 s apart catch the pulse at different sizes. It has to beat on top of the
        // dish's own scale, between 0.8 and 0.8 x 1.15 = 0.92, and not fall back to 1.
        for (var glance = 0; glance < 10; glance++, game.Wait(0.1f))
            Assert.InRange(power.LocalScale.X, 0.79f, 0.8f * 1.15f);

        // The glowing door is the upgrade picture, so it shows only after the step has been
        // played.
        game.Cook.PlayStep();
        Assert.EndsWith("hot-box-door-glowing", box.Door.Door.Sprite!.Name);
    }
}

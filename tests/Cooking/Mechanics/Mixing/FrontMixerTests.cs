/*
 * Checks the step in which a hand lowers a mixer into a bowl and holds it there until the content
 * is stirred. Begin starts a dish from a settings string and waits until the mixer has come in; a
 * test then presses at Handle, moves down and watches MixingProgress rise from 0 to 1. Cook.Hand
 * works in scene coordinates, while Fingers work in screen coordinates, which OnScreen supplies.
 * Other tests cover steps that cannot be finished, the content check that finds them beforehand,
 * and the queue that brings work from other threads to the frame loop.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class FrontMixerTests
{
    /// <summary>
    /// The inside of a flow mapping, without braces, so that a test can append further settings
    /// after a comma.
    /// </summary>
    private const string Cake = "extends: /mechanics/FrontMixer/_presets.yaml#cake";
    /// <summary>
    /// Where the hand takes hold of the mixer while it rests above the bowl.
    /// </summary>
    private static readonly Vector2 Handle = new(0, 3.5f);

    [Fact]
    public void Only_time_spent_dipped_counts_and_it_adds_up_over_several_holds()
    {
        using var game = Begin(Cake);
        var (step, hand) = (game.Find<FrontMixer>(), game.Cook.Hand);
        var machine = step.MixerMachine;

        hand.Press(Handle);
        // A hold without a dip must not count, however long it lasts.
        game.Wait(2);
        Assert.Equal(0, machine.MixingProgress);

        hand.MoveTo(new Vector2(7, -5), speed: 25);
        game.Wait(2);
        Assert.Contains("blender-loop", game.Playing);
        // The finger is far below and to the side, yet the machine stops at its lowest allowed
        // height.
        Assert.True(MathF.Abs(machine.Node.XY.Y - machine.Destination) < 0.01f);

        hand.Lift();
        var kept = machine.MixingProgress;
        game.Wait(2);
        Assert.InRange(kept, 0.4f, 0.55f);
        Assert.Equal(kept, machine.MixingProgress);
        Assert.DoesNotContain("blender-loop", game.Playing);

        hand.Press(Handle);
        hand.MoveTo(Vector2.Zero, speed: 25);
        // At the first dip's rate, 0.4 to 0.55 in two seconds, 3.1 seconds add only about 0.62 to
        // 0.85. Reaching 1 therefore depends on the share kept from before.
        game.Wait(3.1f);
        Assert.Equal(1, machine.MixingProgress);
        game.WaitUntil(() => step.HasEnded, seconds: 5);
    }

    [Theory]
    [InlineData("cake")]
    [InlineData("chocolate-cake")]
    [InlineData("ice-cream")] // which fades in its whipped picture first
    public void The_bowl_stays_where_it_stands_with_what_was_stirred_until_the_step_is_covered(string preset)
    {
        using var game = Begin($"extends: /mechanics/FrontMixer/_presets.yaml#{preset}");
        var (step, bowl) = (game.Find<FrontMixer>(), game.Find<FillVessel>()!.Node);
        var stood = bowl.XY;

        game.Cook.Hand.Press(Handle);
        game.Cook.Hand.MoveTo(Vector2.Zero, speed: 25);
        game.WaitUntil(() => step.MixerMachine.MixingProgress >= 1, seconds: 12);
        game.Cook.Hand.Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 6);

        Assert.True(bowl.IsActiveInScene);
        Assert.True(Vector2.Distance(stood, bowl.XY) < 0.01f, $"The bowl went from {stood} to {bowl.XY}.");
        // A step with a final picture ends on that one, any other on its output picture. It must
        // be nearly opaque under the bowl's own node, so that nothing changes to the eye when the
        // step ends.
        var stirred = step.Data.FinalCanvas ?? step.Data.OutputCanvas;
        Assert.Contains(
            bowl.GetAllInChildren<SpriteRenderer>(),
            picture => picture.Sprite == stirred && picture.Node.IsActiveInScene && picture.Alpha > 0.99f
        );
    }

    [Fact]
    public void A_mixer_left_alone_pulses_twice_with_its_click_and_a_held_one_never_does()
    {
        using var game = Begin(Cake);
        var machine = game.Find<FrontMixer>().MixerMachine;
        var (rest, largest) = (machine.Node.LocalScale.X, 0f);
        // Sounds from the mixer's entrance are dropped, so that the counts below belong to the
        // pulse alone.
        game.Heard.Clear();

        game.Wait(2.5f);
        Assert.DoesNotContain("boing", game.Heard);
        game.WaitUntil(() => game.Heard.Contains("boing"), seconds: 3);
        // The condition can never hold, as the largest scale starts at 0 and only grows. The call
        // thus runs its full 0.6 seconds and serves to sample the scale on the way.
        game.TryWaitUntil(() => (largest = MathF.Max(largest, machine.Node.LocalScale.X)) < 0, seconds: 0.6f);
        Assert.Equal(2, game.Heard.Count(sound => sound == "tick"));
        // The peak may fall between two samples, so anything from 5 to 10 percent above the
        // resting scale is accepted, plus a little for rounding.
        Assert.InRange(largest, rest * 1.05f, rest * 1.1f + 0.001f);
        Assert.Equal(rest, machine.Node.LocalScale.X, 0.001f);

        game.Cook.Hand.Press(Handle);
        game.Heard.Clear();
        // Seven seconds is longer than the 5.5 within which the untouched mixer had to pulse
        // above.
        game.Wait(7);
        Assert.DoesNotContain("boing", game.Heard);
    }

    [Fact]
    public void A_lift_above_the_bowl_flies_the_mixer_back_and_keeps_what_was_stirred()
    {
        using var game = Begin(Cake);
        var machine = game.Find<FrontMixer>().MixerMachine;
        var rest = machine.Node.XY;
        game.Cook.Hand.Press(Handle);
        game.Cook.Hand.MoveTo(new Vector2(7, -5), speed: 25);
        game.Wait(1);
        game.Cook.Hand.MoveTo(new Vector2(7, 5), speed: 25);
        // Read before the lift, when the mixer is already out of the liquid, so the flight back
        // must leave it as it is.
        var stirred = machine.MixingProgress;

        game.Cook.Hand.Lift();
        game.Wait(1.5f);

        Assert.True(Vector2.Distance(rest, machine.Node.XY) < 0.01f);
        Assert.Contains("slide-up", game.Heard);
        Assert.Equal(stirred, machine.MixingProgress);
        // Without this the equality above would also hold for a mixer that had never stirred, as 0
        // equals 0.
        Assert.True(stirred > 0);
    }

    /// <summary>
    /// Skips Begin and its wait on purpose, to press while the mixer is still moving. The hand then
    /// stays down for two seconds, so the hold must not start late either, once the mixer has
    /// arrived.
    /// </summary>
    [Fact]
    public void A_hold_while_the_mixer_comes_in_does_not_take_it()
    {
        using var game = TestGame.WithDish(DishOf(Cake));
        game.Cook.AwaitStep();
        var machine = game.Find<FrontMixer>().MixerMachine;

        game.Cook.Hand.Press(machine.Node);
        game.Cook.Hand.MoveTo(Vector2.Zero, speed: 25);
        game.Wait(2);

        Assert.Equal((false, 0f), (machine.IsHold, machine.MixingProgress));
    }

    [Fact]
    public void A_second_finger_does_not_take_the_mixer_from_the_first()
    {
        using var game = Begin(Cake);
        var machine = game.Find<FrontMixer>().MixerMachine;
        game.Cook.Hand.Press(Handle);
        game.Cook.Hand.MoveTo(Vector2.Zero);

        game.Fingers[1].Press(machine.Node);
        game.Fingers[1].MoveTo(new Vector2(60, 540));
        // The lift matters as much as the press: a finger that does not hold the mixer must not
        // release it for the one that does.
        game.Fingers[1].Lift();

        Assert.True(machine.IsMixing);
    }

    [Fact]
    public void A_finger_that_comes_down_beside_a_resting_one_takes_the_mixer()
    {
        using var game = Begin(Cake);
        var machine = game.Find<FrontMixer>().MixerMachine;
        var grip = game.OnScreen(machine.Node);
        // This finger goes down 600 to the side and only then slides to within a few units of the
        // grip. Having pressed elsewhere, it has no claim on the mixer, though it rests on it when
        // the next finger comes.
        game.Fingers[1].Press(grip + new Vector2(600, 0));
        game.Fingers[1].MoveTo(grip + new Vector2(9, 2));

        game.Fingers[2].Press(grip);
        Assert.True(machine.IsHold, "held");
        game.Fingers[2].MoveTo(grip - new Vector2(0, 300));
        game.Wait(0.5f);

        Assert.True(machine.IsMixing, $"mixing at {machine.Node.XY}");
    }

    [Fact]
    public void A_finger_whose_lift_went_unheard_does_not_keep_the_mixer_from_the_next()
    {
        using var game = Begin(Cake);
        var machine = game.Find<FrontMixer>().MixerMachine;
        var grip = game.OnScreen(machine.Node);
        game.Fingers[1].Press(grip);
        // With input switched off the lift goes unnoticed, which leaves the machine held by a
        // finger that is gone. The flag is static, so it has to be switched on again before the
        // next press.
        InputController.s_isEnabled = false;
        game.Fingers[1].Lift();
        game.Step();
        InputController.s_isEnabled = true;
        Assert.True(machine.IsHold);

        game.Fingers[2].Press(grip);
        game.Fingers[2].MoveTo(grip - new Vector2(0, 300));
        game.Wait(0.5f);

        Assert.True(machine.IsMixing);
    }

    /// <summary>
    /// The hand stays down after the skip, and six seconds are enough for the stirring to reach its
    /// end. Neither that nor the second skip may end the step again or play its closing sound.
    /// </summary>
    [Fact]
    public void A_skip_while_mixing_ends_the_step_once_and_the_mixer_finishing_later_changes_nothing()
    {
        using var game = Begin(Cake);
        var step = game.Find<FrontMixer>();
        game.Cook.Hand.Press(Handle);
        game.Cook.Hand.MoveTo(Vector2.Zero, speed: 25);
        game.Wait(1);
        var endings = 0;
        step.OnEndCooking += _ => endings++;

        step.SkipMechanic();
        step.SkipMechanic();
        game.Heard.Clear();
        game.Wait(6);

        Assert.True(step.HasEnded);
        Assert.Equal(1, endings);
        Assert.DoesNotContain("step-done", game.Heard);
    }

    [Theory]
    [InlineData("ingredients: { name: paint }", "No vessel available")]
    [InlineData(Cake + ", mixerMachineSettings: { yOffset: 2, deepPosition: 0.1 }", "cannot reach")]
    public void A_step_that_could_not_be_finished_ends_by_itself(string settings, string error)
    {
        using var game = TestGame.WithDish(DishOf(settings));

        // No hand touches the mixer, so the dish can finish only if the step gives up by itself,
        // once for want of a vessel and once because the mixer's lowest point stays above the
        // liquid.
        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError(error);
    }

    // The step may bring no settings, and then the template's own must reach the liquid.
    [Theory]
    [InlineData(
        "extends: /mechanics/FrontMixer/FrontMixer.yaml\n"
            + "children: { Machine: { MixerMachine: { yOffset: 1.4, deepPosition: 0.3 } } }"
    )]
    [InlineData("!FrontMixerData { mixerMachineSettings: { yOffset: 2, deepPosition: 0.1 } }")]
    public void The_content_check_names_a_mixer_that_would_never_reach_the_liquid(string text)
    {
        using var game = TestGame.WithFiles(("mixer.yaml", text));
        var check = new ContentCheck();

        check.CheckYaml("mixer.yaml");

        // Exactly one fault is expected, so a second message about the same file fails the test
        // too.
        Assert.Contains("never reach the liquid", Assert.Single(check.Faults).Message);
    }

    // The cauldron has a tool of its own, which the hint's ghost wears too; the bakery's mixer stays the mixer.
    [Theory]
    [InlineData(DishType.LovePotion, "cauldron-spoon", "magic")]
    [InlineData(DishType.StrawberryCake, "mixer", "bakery")]
    public void Each_vessel_is_stirred_with_its_own_tool_in_the_colours_of_what_is_in_it(
        DishType dish,
        string tool,
        string skin
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.FrontMixer);
        var machine = game.Find<FrontMixer>().MixerMachine;
        var rig = machine.Node.Require<Rig>();
        Assert.Equal(tool, rig.Data!.AssetName);
        Assert.Equal(skin, rig.Skin);

        // The hint's ghost appears only after a while without input, so it has to be checked
        // before the hand presses.
        game.WaitUntil(() => game.App.Scenes.Find("GhostItem") is not null, seconds: 10);
        var ghost = game.Find("GhostItem").Require<Rig>();
        Assert.Same(rig.Data, ghost.Data);
        Assert.Equal(skin, ghost.Skin);

        game.Cook.Hand.Press(Handle);
        game.Cook.Hand.MoveTo(new Vector2(7, -5), speed: 25);
        game.Wait(1);
        var splash = rig.FindSlot("splash")!;
        Assert.True(machine.IsMixing && splash.Alpha > 0);
        // White would mean that the splash was never tinted. The drop must share its colour, again
        // with alpha left out.
        Assert.NotEqual(Color.White, splash.Color.WithAlpha(1));
        Assert.Equal(splash.Color.WithAlpha(1), rig.FindSlot("drop-1")!.Color.WithAlpha(1));
    }

    /// <summary>
    /// The fire rig has none of the four animations, which gives one fault for each, in the order
    /// of the list. The potion preset goes through the same check with the same ingredient and
    /// yields none.
    /// </summary>
    [Fact]
    public void A_stirring_tool_must_play_every_animation_of_the_mixer_and_the_potions_does()
    {
        using var game = TestGame.WithFiles(
            ("step.yaml", "!FrontMixerData { mixerRig: /mechanics/Fill/vessels/fire.rig.yaml }")
        );
        var mushroom = game.App.Content.Load<Ingredient>("/ingredients/mushroom/mushroom-raw.svg");
        FrontMixerData Load(string path) => game.App.Content.Load<FrontMixerData>(path);
        string[] lacking = ["idle-clean", "idle-dirty", "action", "final"];

        Assert.Equal(
            lacking.Select(name => $"Its mixer's rig has no animation '{name}'."),
            Load("/step.yaml").FindFaults([mushroom])
        );
        Assert.Empty(Load("/mechanics/FrontMixer/_presets.yaml#potion").FindFaults([mushroom]));
    }

    /// <summary>
    /// The worker queues four entries: an action, one that throws, a null and another action. All
    /// are queued before a frame runs, so the list is still empty after Join. A single step then
    /// runs both good actions on the frame thread in order; the null leaves no trace and the
    /// exception is logged without stopping the rest.
    /// </summary>
    [Fact]
    public void Work_handed_over_from_other_threads_runs_on_the_frame_loop_in_order_past_a_failure()
    {
        using var game = new TestGame();
        var (dispatcher, frameThread) = (VantleMainThreadDispatcher.Instance!, Environment.CurrentManagedThreadId);
        var ran = new List<(int Number, int Thread)>();

        var worker = new Thread(() =>
        {
            dispatcher.Enqueue(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            dispatcher.Enqueue(() => throw new InvalidOperationException("spilt"));
            dispatcher.Enqueue(null);
            dispatcher.Enqueue(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);
        game.Step(1);

        Assert.Equal([(1, frameThread), (2, frameThread)], ran);
        Assert.Same(dispatcher, VantleMainThreadDispatcher.Instance);
        game.ExpectError("Error executing queued action: spilt");
    }

    /// <summary>
    /// A plain second step follows the mixer, so that the end of the mixing is not the end of the
    /// dish.
    /// </summary>
    private static string DishOf(string settings) =>
        $$"""
            !DishData
            type: StrawberryCake
            mechanics:
              - !FrontMixerData { {{settings}} }
              - !TemplateData { ingredients: /ingredients/dough/round-cooked.svg }
            """;

    /// <summary>
    /// The 1.5 seconds let the mixer finish its entrance, during which a press does not take it.
    /// </summary>
    private static TestGame Begin(string settings)
    {
        var game = TestGame.WithDish(DishOf(settings));
        game.Cook.AwaitStep();
        game.Wait(1.5f);
        return game;
    }
}

/*
 * Plays the flood and freeze transition overlays in a test game and reads the outcome from their
 * rigs, the log, the clock and the picture cache. The nodes come from YAML, and the effect is
 * found by its type or by its node's name. PlayStartThenIdleAsync starts the animations at once
 * and returns a task for the wait. Tests that need that wait step the game until the task
 * completes; the others drop the task with Forget and step a few frames.
 */
using Tamsel.Cooking.Session;
using Tamsel.Tests.Engine.Rendering;

namespace Tamsel.Tests.Cooking.Session;

public sealed class TransitionEffectTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Slot_colours_hold_against_the_animation_a_pattern_colours_every_slot_it_names_and_a_missing_slot_is_warned_of_on_every_frame()
    {
        using var game = TestGame.WithNodes("Flood: { extends: /transitions/flood/overlay.yaml }");
        var effect = game.Find<FloodFillTransitionEffect>();
        var rig = effect.Node.Require<Rig>();
        // No entry below names foam, so its colour must still be this one after the animation has
        // run.
        var authored = rig.FindSlot("foam")!.Color;

        // The entries are an empty name, a missing name, an exact name, a pattern with matches and
        // a pattern without. An exact name is no prefix: "wave" must leave "wave-back" as it was.
        effect.ApplySlotColors([
            new("", Red),
            new("nowhere", Red),
            new("wave", Red),
            new("bubbles-large-*", Red),
            new("nowhere-*", Red),
        ]);
        effect.PlayStartThenIdleAsync("start", "idle").Forget();
        game.Step(10);

        Assert.Equal(Red, rig.FindSlot("wave")!.Color);
        Assert.Equal(authored, rig.FindSlot("foam")!.Color);
        Assert.NotEqual(Red, rig.FindSlot("wave-back")!.Color);
        var bubbles = rig.Slots.Where(slot => slot.Name.StartsWith("bubbles-", StringComparison.Ordinal)).ToList();
        // Compares two lists of booleans slot by slot, so a bubble slot must be red exactly when
        // its name begins with "bubbles-large-". A red small bubble fails as surely as a large one
        // that is not red.
        Assert.Equal(
            bubbles.Select(slot => slot.Name.StartsWith("bubbles-large-", StringComparison.Ordinal)),
            bubbles.Select(slot => slot.Color == Red)
        );
        // The comparison would also hold if the pattern had one match or none; two red slots show
        // that it reaches past the first.
        Assert.True(bubbles.Count(slot => slot.Color == Red) > 1);
        var warnings = game.Logged.Count(line =>
            line.Message == "[FloodFillTransitionEffect] Slot 'nowhere' not found in skeleton"
        );
        // One warning for each of the ten steps gives at least 10, with room for three more. A
        // warning given only once would count 1 and fail.
        Assert.InRange(warnings, 10, 13);
        Assert.Contains(
            game.Logged,
            line => line.Message.Contains("Slot 'nowhere-*' not found", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Slot_colours_follow_a_rig_whose_skeleton_is_built_again()
    {
        using var game = TestGame.WithNodes("Flood: { extends: /transitions/flood/overlay.yaml }");
        var effect = game.Find<FloodFillTransitionEffect>();
        var rig = effect.Node.Require<Rig>();
        effect.ApplySlotColors([new("wave", Red), new("bubbles-large-*", Red)]);
        effect.PlayStartThenIdleAsync("start", "idle").Forget();
        game.Step(2);

        // Setting the same data again makes the rig build new slots. The colours must reach these
        // without a second ApplySlotColors, so slots remembered from the old skeleton are of no
        // use.
        rig.Data = rig.Data;
        effect.SetIdleImmediate("idle");
        game.Step(2);

        Assert.Equal(Red, rig.FindSlot("wave")!.Color);
        // Without a large bubble in the new skeleton, the Assert.All below would pass on nothing.
        Assert.Contains(rig.Slots, slot => slot.Name.StartsWith("bubbles-large-", StringComparison.Ordinal));
        Assert.All(
            rig.Slots.Where(slot => slot.Name.StartsWith("bubbles-large-", StringComparison.Ordinal)),
            slot => Assert.Equal(Red, slot.Color)
        );
    }

    [Fact]
    public void The_flood_over_the_whole_screen_holds_the_pixels_of_fewer_than_two_screens()
    {
        using var game = TestGame.WithNodes("Flood: { extends: /transitions/flood/overlay.yaml }");
        using var window = new CachedWindow(game);
        var effect = game.Find<FloodFillTransitionEffect>();
        var rig = effect.Node.Require<Rig>();
        effect.PlayStartThenIdleAsync("start", "idle").Forget();
        // The cache is measured with the flood at idle, once the start animation is over.
        game.WaitUntil(() => rig.Current()?.Animation.Name == "idle", seconds: 3);

        window.DrawAndAwait();

        // Four bytes to a pixel, so this is the size of one picture as large as the screen.
        var screen = game.App.Screen.Size.X * game.App.Screen.Size.Y * 4;
        // Its layer of bubbles as one picture was as large as the screen's width and most of its height, twice.
        Assert.InRange(window.Cache.Bytes / screen, 1, 2);
    }

    [Fact]
    public void A_missing_start_falls_back_to_idle_and_a_start_that_never_completes_is_waited_for_a_second_longer()
    {
        using var game = TestGame.WithNodes("Flood: { extends: /transitions/flood/overlay.yaml }");
        var effect = game.Find<FloodFillTransitionEffect>();
        var rig = effect.Node.Require<Rig>();

        // The task is complete on return, without a single step of the game: a fallback to idle
        // has nothing to wait for.
        Assert.True(effect.PlayStartThenIdleAsync("missing", "idle").IsCompleted);
        Assert.Equal("idle", rig.Current()?.Animation.Name);
        Assert.Contains(
            game.Logged,
            line => line.Message == "[FloodFillTransitionEffect] Animation 'missing' not found — falling back to idle"
        );

        // At a time scale of 0 the start animation never reaches its end, so only the time limit
        // can finish the wait.
        rig.TimeScale = 0;
        var (waiting, start) = (effect.PlayStartThenIdleAsync("start", "idle"), Time.Now);
        game.WaitUntil(() => waiting.IsCompleted, seconds: 4);
        // The limit is the start's own length plus one second: some 1.25 s and 1 s make 2.25 s,
        // and the rest of the range allows for whole frames.
        Assert.InRange(Time.Now - start, 2.25f, 2.4f);
    }

    [Fact]
    public void Of_three_rigs_only_the_one_with_the_start_plays_it_and_the_wait_follows_it()
    {
        // Only the middle rig has a "start", so an effect that went by its first or its last rig
        // alone would be caught.
        using var game = TestGame.WithNodes(
            """
            Freeze:
              FreezeTransitionEffect: {}
              children:
                First: { Rig: { data: /hints/hand.rig.yaml } }
                Second: { Rig: { data: /transitions/freeze/freeze.rig.yaml } }
                Third: { Rig: { data: /hints/hand.rig.yaml } }
            """
        );
        var effect = game.Find<FreezeTransitionEffect>();
        var (first, second, third) = (
            game.Find("First").Require<Rig>(),
            game.Find("Second").Require<Rig>(),
            game.Find("Third").Require<Rig>()
        );

        var (waiting, start) = (effect.PlayStartThenIdleAsync("start", "idle"), Time.Now);

        Assert.Equal(
            ("idle", "start", "idle"),
            (first.Current()?.Animation.Name, second.Current()?.Animation.Name, third.Current()?.Animation.Name)
        );
        // One warning each from First and Third, which fell back to idle.
        Assert.Equal(
            2,
            game.Logged.Count(line => line.Message.StartsWith("[FreezeTransitionEffect] Animation 'start' not found"))
        );
        game.WaitUntil(() => waiting.IsCompleted, seconds: 3);
        // Had the wait followed a rig that fell back, the task would have been complete at once.
        Assert.InRange(Time.Now - start, 1.25f, 1.4f);
        Assert.Equal("idle", second.Current()?.Animation.Name);
    }

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1)]
    public void The_frost_s_progress_is_kept_between_clear_and_covering_and_is_the_overlay_s_own(float set, float read)
    {
        // Two overlays from the same file show that progress is not shared: the 0.9 set on Other
        // must outlast what is set on One.
        using var game = TestGame.WithNodes(
            "One: { extends: /transitions/freeze/overlay.yaml }\nOther: { extends: /transitions/freeze/overlay.yaml }"
        );
        var (one, other) = (
            game.Find("One").Require<FreezeTransitionEffect>(),
            game.Find("Other").Require<FreezeTransitionEffect>()
        );
        other.SetProgress(0.9f);

        // Out of range values are clamped, not refused: -0.5 reads back as 0 and 1.7 as 1, while
        // 0.4 stays as it is.
        one.SetProgress(set);
        // The softness is not read back; a negative one only has to be accepted and leave the
        // progress alone.
        one.SetEdgeSoftness(-3);

        Assert.Equal((read, 0.9f), (one.Progress, other.Progress));
        Assert.True(one is { HasParticleSystem: true, HasSkeletonAnimation: true });
    }
}

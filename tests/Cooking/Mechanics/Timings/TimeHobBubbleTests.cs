/*
 * Plays the step in which a dish cooks on a hob while bubbles rise over it, and checks the dish's
 * pictures, the sounds, the bubbles and the layers handed on. A test that cooks by hand waits
 * until the power button can be pressed, taps it, and then bursts bubbles through RisingBubbles or
 * watches frame by frame. Two sets of bubbles are kept apart: the oil bubbles in the hob's
 * OilBubbleContainer, which only show, and those under the node "Rising", which the finger bursts.
 * Other tests skip the step or let the game play it.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Mechanics.Topping;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimeHobBubbleTests
{
    private const string Fry = "time-hob-bubble";
    private const string Boil = "time-hob-bubble-boil";

    [Fact]
    public void Bursts_fill_the_hob_the_dish_cooks_in_the_pan_and_the_next_step_shows_it_cooked()
    {
        using var game = TestGame.AtStep(Fry, MechanicType.TimeHobBubble);
        var hob = game.Find<TimeHobBubble>();
        Assert.Equal("breakfast-raw", hob.DishRenderer.Sprite!.Name);
        Assert.True(game.Find("Oil").Active);
        game.WaitUntil(() => hob.PowerButton.Interactable);
        game.Finger.Tap(hob.PowerButton.Node);
        Assert.True(hob.IsWorking);
        Assert.Contains("sizzle-loop", game.Playing);
        game.Wait(0.5f);
        Assert.InRange(hob.Cooktop.Alpha, 0.1f, 1);

        var started = game.App.Clock.Now;
        // Game time moves on in each pass, even when no bubble is in reach: BurstLowest then gives
        // up after three seconds. So the loop ends as soon as the hob stops working, by bursts or
        // by time.
        while (hob.IsWorking)
            RisingBubbles.BurstLowest(game);
        Assert.InRange(game.App.Clock.Now - started, 3, 12);
        Assert.True(hob.DishRenderer.Node.Require<UpgradableItem>().IsDone);
        // The layer handed on still carries the raw picture although the dish is done; the salt
        // step that follows must nevertheless show it cooked.
        Assert.Equal(["breakfast-raw"], hob.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        Assert.DoesNotContain("sizzle-loop", game.Playing);
        // The cooktop's glow must stand still once the work is over, so two readings half a second
        // apart have to be equal.
        var glow = hob.Cooktop.Alpha;
        game.Wait(0.5f);
        Assert.Equal(glow, hob.Cooktop.Alpha);

        game.WaitUntil(() => hob.HasEnded, 1.2f);
        game.Cook.AwaitStep();
        Assert.Equal("breakfast-cooked", game.Find<SaltDish>().Node.Require<SpriteRenderer>().Sprite!.Name);
    }

    // Oil bubbles come up a few at a time, anywhere within the pan's circle, in front of the dish.
    [Fact]
    public void No_more_than_three_oil_bubbles_show_at_once_and_each_comes_up_within_the_circle()
    {
        using var game = TestGame.AtStep(Fry, MechanicType.TimeHobBubble);
        var hob = game.Find<TimeHobBubble>();
        game.WaitUntil(() => hob.PowerButton.Interactable);
        game.Finger.Tap(hob.PowerButton.Node);

        var (most, seen) = (0, new HashSet<Node>());
        // The step sits in the loop's head, so the frame right after the tap is checked too,
        // before any time passes.
        for (var frame = 0; frame < 240; frame++, game.Step())
        {
            var shown = hob.OilBubbleContainer.Children.Where(bubble => bubble.Active).ToList();
            most = Math.Max(most, hob.ActiveBubbleCount);
            Assert.True(shown.Count <= 3, $"{shown.Count} oil bubbles at once");
            foreach (var bubble in shown)
            {
                // The circle's radius is 3.5 around the container's middle; the 0.001 only takes
                // up rounding.
                Assert.True(Vector2.Distance(bubble.XY, hob.OilBubbleContainer.XY) <= 3.5f + 0.001f);
                Assert.Equal(-8.9f, bubble.Position.Z, 0.001f);
                seen.Add(bubble);
            }
        }
        // The limit must be reached as well as kept, or a hob without any oil bubbles would pass.
        Assert.Equal(3, most);
        Assert.True(seen.Count >= 3);
    }

    [Fact]
    public void The_boiling_hob_bubbles_at_one_place_keeps_its_one_picture_and_rises_the_dishs_own_bubbles()
    {
        using var game = TestGame.AtStep(Boil, MechanicType.TimeHobBubble);
        var hob = game.Find<TimeHobBubble>();
        Assert.Equal("breakfast-raw", hob.DishRenderer.Sprite!.Name);
        Assert.False(game.Find("Oil").Active);
        game.WaitUntil(() => hob.PowerButton.Interactable);
        game.Finger.Tap(hob.PowerButton.Node);
        Assert.Contains("sizzle-loop", game.Playing);

        // Here the bubbles have one fixed place, 0.4 above the container's middle, instead of a
        // circle to come up in.
        var place = hob.OilBubbleContainer.XY + new Vector2(0, 0.4f);
        for (var frame = 0; frame < 120; frame++, game.Step())
            foreach (var bubble in hob.OilBubbleContainer.Children.Where(bubble => bubble.Active))
            {
                Assert.Equal(place, bubble.XY);
                Assert.NotNull(bubble.Get<OilBubbleItemSkeleton>());
            }
        Assert.InRange(hob.ActiveBubbleCount, 1, 2);
        // A bubble must be there before the next check, because Assert.All also passes on an empty
        // collection.
        game.WaitUntil(() => hob.BubbleProgress.Bubbler.Node.Find("Rising")!.Children.Any(bubble => bubble.Active));
        Assert.All(
            game.Find("Rising").Children.Where(bubble => bubble.Active),
            bubble => Assert.EndsWith("kernel", bubble.Require<SpriteRenderer>().Sprite!.Name)
        );

        game.Cook.PlayStep();
        Assert.True(hob.DishRenderer.Node.Require<UpgradableItem>().IsDone);
        Assert.Equal(["breakfast-raw"], hob.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
    }

    [Fact]
    public void A_skip_before_the_switch_cooks_the_dish_and_still_ends_a_second_later()
    {
        using var game = TestGame.AtStep(Fry, MechanicType.TimeHobBubble);
        var hob = game.Find<TimeHobBubble>();

        hob.SkipMechanic();
        // The dish has its cooked picture at once, but the step stays open until the raw one, on
        // the child node Raw-Dish, is out of sight: not ended at 0.9 s, ended by 1.2 s.
        Assert.Equal("breakfast-cooked", hob.DishRenderer.Sprite!.Name);
        Assert.False(hob.HasEnded);
        Assert.Contains("step-done", game.Heard);
        game.Wait(0.9f);
        Assert.False(hob.HasEnded);
        Assert.Equal(0, hob.DishRenderer.Node.Find("Raw-Dish")!.Require<SpriteRenderer>().Alpha, 0.01f);
        game.WaitUntil(() => hob.HasEnded, 0.3f);
        Assert.Equal(["breakfast-raw"], hob.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        // The switch was never on, so no bubble was ever made.
        Assert.Empty(game.Find("Rising").Children);
    }

    // A template that holds no bubbles is named and left; without a cooked form the dish stays as it was.
    [Fact]
    public void A_wrong_bubble_template_leaves_the_own_and_a_dish_without_a_cooked_form_never_changes()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: SpringRoll
            mechanics:
              - !TimeHobBubbleData
                bubbleProgressPrefab: /mechanics/TimingBubble/bubble.yaml
                ingredients: [/restaurants/Fastfood/dishes/EnglishBreakfast/breakfast-raw.svg]
            """
        );
        var hob = (TimeHobBubble)game.Cook.AwaitStep()!;
        // The message says that the prefab has no BubbleProgressSystem component. The hob then
        // goes on with its own node, Bubbles, and the step can still be played.
        game.ExpectError("[TimeHobBubble] BubbleProgressPrefab не содержит компонент BubbleProgressSystem.");
        Assert.Equal("Bubbles", hob.BubbleProgress.Node.Name);

        game.Cook.PlayStep();
        // Without a cooked form the dish gets no UpgradableItem at all, so there is nothing that
        // could change its picture.
        Assert.Null(hob.DishRenderer.Node.Get<UpgradableItem>());
        Assert.Equal("breakfast-raw", hob.DishRenderer.Sprite!.Name);
    }

    // The flames come up from just below the screen and rise straight up, anywhere across what the screen shows
    // but the 1.5-unit margins: on a wide phone, too, none is cut by an edge, and they use its width, not a tablet's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flames_rise_straight_up_across_the_whole_screen_and_keep_within_its_edges(bool isPhone)
    {
        var setup = new GameSetup { Screen = isPhone ? ScreenShape.Phone : ScreenShape.Tablet };
        using var game = TestGame.AtStep(nameof(DishType.Ratatouille), MechanicType.TimeHobBubble, setup: setup);
        var hob = game.Find<TimeHobBubble>();
        game.WaitUntil(() => hob.PowerButton.Interactable);
        game.Finger.Tap(hob.PowerButton.Node);

        var view = Camera.Main.View;
        // On a screen that reaches to 8 units, for instance, the middles of the flames keep within
        // 6.5 either side, and at least one must come up beyond 5.
        var widest = view.Max.X - 1.5f;
        // For each flame in flight risingAt holds the x at which it came up; launches keeps those
        // of all flames, for the checks on number and spread at the end.
        var (rising, risingAt, launches) = (game.Find("Rising"), new Dictionary<Node, float>(), new List<float>());
        // The cap of 900 frames keeps a hob that never finishes from hanging the test.
        for (var frame = 0; frame < 60 * 15 && hob.IsWorking; frame++, game.Step())
            foreach (var bubble in rising.Children)
            {
                if (!bubble.Active)
                {
                    // A flame that is no longer active is forgotten, so the same node counts as a
                    // new launch when it rises again, perhaps at another x.
                    risingAt.Remove(bubble);
                    continue;
                }
                var x = bubble.Position.X;
                // TryAdd succeeds only in the first frame of a rise, when the flame must still be
                // below the screen. Later it leaves the stored x as it is, and each frame is held
                // against that.
                if (risingAt.TryAdd(bubble, x))
                {
                    launches.Add(x);
                    Assert.True(bubble.Position.Y < view.Min.Y, $"A flame came up at {bubble.Position.Y}, in sight.");
                }
                Assert.Equal(risingAt[bubble], x, 0.001f);
                Assert.InRange(x, -widest, widest);
                // The middle alone is not enough: a wide picture could be cut by the edge although
                // its middle keeps the margin.
                var picture = bubble.Require<SpriteRenderer>().Bounds;
                Assert.True(
                    picture.Min.X >= view.Min.X && picture.Max.X <= view.Max.X,
                    $"A flame spans {picture.Min.X} to {picture.Max.X}, the screen {view.Min.X} to {view.Max.X}."
                );
            }
        // Flames that all rose in the middle would pass each check above, so their number and
        // their spread are checked as well.
        Assert.True(launches.Count >= 8, $"Only {launches.Count} flames rose.");
        Assert.True(
            launches.Max(x => MathF.Abs(x)) > widest - 1.5f,
            $"The flames keep within {launches.Max(x => MathF.Abs(x))} of the middle."
        );
    }
}

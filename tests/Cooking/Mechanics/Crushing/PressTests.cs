/*
 * Checks the step in which fruit is squashed by tapping: how the fruit is laid out, what each tap
 * does to it and when the step ends. TwoMangoes and WithMangoes build small dishes from the mango
 * preset, while other tests write their dish in place. The tests tap through the finger or the
 * cook's hand, let time pass and then count the fruits by CanPress or by picture. Because the
 * fruits overlap, they ask which one was squashed and do not assume it was the one aimed at.
 */
using Tamsel.Cooking.Mechanics.Crushing;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class PressTests
{
    // How far up its own axis, from the point it turns about, a rose hip's body reaches before its crown.
    private const float CrownReach = 1.5f;

    [Fact]
    public void A_tap_during_the_squash_of_the_fruit_under_it_does_nothing()
    {
        using var game = TwoMangoes(out var step, out var fruit);

        // Both presses come without a wait between them, so the second falls within the squash
        // begun by the first. It must not pass through to the other mango either, hence exactly
        // one pressed picture after 2 seconds.
        game.Finger.Press(fruit[0].Node);
        game.Finger.Lift();
        game.Finger.Press(fruit[0].Node);
        game.Finger.Lift();
        game.Wait(2);
        Assert.Equal(1, fruit.Count(item => item.SpriteView!.Sprite!.Name == "mango-pressed"));
        Assert.False(step.HasEnded);

        game.Cook.Hand.Tap(fruit.Single(item => item.CanPress));
        // The end follows the last squash by a delay: not yet after 0.8 seconds, but within
        // another 0.5.
        game.Wait(0.8f);
        Assert.False(step.HasEnded);
        game.WaitUntil(() => step.HasEnded, seconds: 0.5f);
    }

    [Fact]
    public void The_fruit_lies_in_a_pile_and_each_squashed_one_sinks_below_the_whole_ones()
    {
        using var game = TwoMangoes(out _, out var fruit);
        var centre = game.Find<Press>().Node.Find("Items")!.Position;
        Assert.All(fruit, item => Assert.InRange(Vector2.Distance(item.Node.XY, centre.XY), 0, 0.071f));
        // Whole fruit lies at 1 below the centre's depth, and a lower Z is in front. The first
        // squashed fruit goes to 0.01 below the centre and the second to 0.02, so both lie behind
        // any whole one and the later lies over the earlier.
        Assert.All(fruit, item => Assert.Equal(centre.Z - 1, item.Node.Position.Z, 3));

        game.Cook.Hand.Tap(fruit[0]);
        game.Wait(0.5f);
        // The squashed fruit is found by its state and remembered, so that the second one can be
        // told apart from it below.
        var first = fruit.Single(item => !item.CanPress);
        Assert.Equal(centre.Z - 0.01f, first.Node.Position.Z, 3);
        Assert.Equal(0.8f, first.Node.LocalScale.X, 2);

        game.Cook.Hand.Tap(fruit.Single(item => item.CanPress));
        game.Wait(0.5f);
        Assert.Equal(centre.Z - 0.02f, fruit.Single(item => item != first).Node.Position.Z, 3);
    }

    [Theory]
    [InlineData("[{ quantity: 9 }]", 8)]
    [InlineData("[{ quantity: 5 }, { quantity: 5 }]", 8)]
    [InlineData("[{ quantity: 3 }, { quantity: 3 }, { quantity: 3 }]", 8)]
    [InlineData("[{ quantity: 7 }, { quantity: 2 }, { quantity: 1 }]", 9)]
    public void Each_kind_comes_at_least_once_however_full_the_board(string quantities, int expected)
    {
        // With two dollar signs only double braces are filled in, so the single braces of the dish
        // text stay as they are. The expected counts fit a limit of 8 that gives way so each kind
        // appears: 7, then 1 of the 2, then 1 make 9.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !PressData
                ingredients: {{Kinds(quantities)}}
            """
        );
        game.Cook.AwaitStep();
        game.Wait(4);

        Assert.Equal(expected, game.App.Scenes.FindAll<PressItem>().Count);
    }

    [Fact]
    public void Two_fingers_squash_two_fruits_at_once()
    {
        using var game = TwoMangoes(out var step, out var fruit);

        // The first finger stays down while the second presses, so the second squash must not
        // depend on the first finger lifting.
        game.Fingers[0].Press(fruit[0].Node);
        game.Wait(0.5f);
        game.Fingers[1].Press(fruit[1].Node);
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();

        game.WaitUntil(() => step.HasEnded, seconds: 1.5f);
        Assert.All(fruit, item => Assert.Equal("mango-pressed", item.SpriteView!.Sprite!.Name));
    }

    [Fact]
    public void The_rose_hips_lie_in_a_heap_round_the_middle_and_each_answers_a_tap_near_its_crown()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: LovePotion
            mechanics: [{ extends: /mechanics/Press/_presets.yaml#rosehips }]
            """
        );
        game.Cook.AwaitStep();
        game.Wait(3);
        var (step, hips) = (game.Find<Press>(), game.App.Scenes.FindAll<PressItem>());
        var middle = step.Node.Find("Items")!.Position.XY;

        // Each hip is drawn off the point it turns about, so that turned every way they cover the board round the middle.
        Assert.All(hips, hip => Assert.InRange(Vector2.Distance(hip.SpriteView!.Bounds.Center, middle), 0.7f, 1.5f));

        // A hip reaches out along its own upward axis, to its crown: a tap there squashes one.
        var nearCrowns = hips.Select(hip => Vector2.Transform(new Vector2(0, CrownReach), hip.Node.LocalToWorld))
            .ToList();
        // The points were gathered into a list before the first tap, since squashing moves a
        // fruit. Each tap must raise the count by exactly one; which hip gives way is left open,
        // as a crown may lie over a neighbour.
        foreach (var (point, pressed) in nearCrowns.Select((point, i) => (point, i + 1)))
        {
            game.Finger.Tap(game.OnScreen(point));
            game.Wait(0.4f);
            Assert.Equal(pressed, hips.Count(hip => !hip.CanPress));
        }
        game.WaitUntil(() => step.HasEnded, seconds: 1.5f);
    }

    [Fact]
    public void With_nothing_to_squash_the_step_says_so_and_ends()
    {
        // The dish is played through without waiting for a step to tap in. An empty step must log
        // its error and end by itself, or the dish would never finish.
        using var game = WithMangoes(0);

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("nothing to squash");
    }

    // The kinds differ only in their quantities.
    private static string Kinds(string quantities) =>
        quantities.Replace("{ quantity", "{ extends: /mechanics/Press/_presets.yaml#mango, quantity");

    /// <summary>
    /// Waits a second beyond the start of the step before gathering the fruit, so both mangoes are
    /// there to be found. The caller disposes the game.
    /// </summary>
    private static TestGame TwoMangoes(out Press step, out List<PressItem> fruit)
    {
        var game = WithMangoes(2);
        game.Cook.AwaitStep();
        game.Wait(1);
        (step, fruit) = (game.Find<Press>(), game.App.Scenes.FindAll<PressItem>());
        return game;
    }

    /// <summary>
    /// Only loads the dish and waits for nothing, which lets the test with a quantity of 0 run the
    /// step itself.
    /// </summary>
    private static TestGame WithMangoes(int quantity) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - { extends: /mechanics/Press/_presets.yaml#mangoes, ingredients: { quantity: {{quantity}} } }
            """
        );
}

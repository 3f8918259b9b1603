/*
 * Drives the buffet step with simulated fingers and checks which bowl ends up in which slot, what
 * the session data records and when the step ends. The usual route is that Ready waits until the
 * step takes input, Place drags a bowl onto a slot and lets the drop play out, and then slots,
 * positions or the session are read. Filling the last of the three slots finishes the step by
 * itself, so the tests of swaps leave one empty. The colour lookup is also checked without a game,
 * on a small table built by hand.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class BuffetTests
{
    private const string Dish = "buffet-crusher";

    [Fact]
    public void The_bowls_on_the_tray_in_slot_order_and_their_colour_reach_the_blender()
    {
        using var game = Ready();
        var step = game.Find<Buffet>();
        // The slots are filled as Right, Left, Middle, so the list checked below comes out as
        // strawberry, chocolate, kiwi only if it follows the slots and not the time of placing.
        Place(game, "kiwi", "Right");
        Place(game, "strawberry", "Left");
        Assert.Equal(BuffetPhase.Playing, step.Phase);
        // The strawberry already lies in Left, so this drops it on its own slot. It must stay
        // there, and the step must still wait for a bowl in Middle.
        Place(game, "strawberry", "Left");
        Place(game, "chocolatechip", "Middle");
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Equal(
            [BuffetIngredientType.Strawberry, BuffetIngredientType.Chocolate, BuffetIngredientType.Kiwi],
            Choices(game).SelectedIngredients
        );
        Assert.Equal(BuffetResultColor.Brown, Choices(game).SelectedBuffetColor);
        Assert.Contains("shop-bell", game.Heard);

        var blender = (Crusher)game.Cook.AwaitStep()!;
        game.WaitUntil(() => blender.IsIdle && blender.ItemsToDrop.Any());
        // Both sides are in alphabetical order, so this checks which bowls reach the blender and
        // not the order in which they drop.
        Assert.Equal(
            ["chocolatechip", "kiwi", "strawberry"],
            blender.ItemsToDrop.Select(item => item.SourceIngredient!.Name).Order()
        );
    }

    [Fact]
    public void A_placed_bowl_trades_places_with_another_and_a_waiting_bowl_sends_the_old_one_home()
    {
        using var game = Ready();
        var (strawberry, banana, kiwi) = (Item(game, "strawberry"), Item(game, "banana"), Item(game, "kiwi"));
        Place(game, "strawberry", "Left");
        Place(game, "banana", "Middle");

        // The strawberry goes from Left onto Middle, where the banana lies. As the strawberry
        // leaves a free slot behind, the banana moves into Left.
        game.Finger.Drag(strawberry.Node, Slot(game, "Middle").Node);
        game.Wait(0.6f);
        Assert.Equal((banana, strawberry), (Slot(game, "Left").OccupiedItem, Slot(game, "Middle").OccupiedItem));
        // Occupancy alone would not show that the bowl itself has moved, so its position is
        // compared as well.
        AssertAt(Slot(game, "Left").PlacedPosition, banana);
        Assert.Contains("swish", game.Heard);

        // The kiwi comes from outside the tray and has no slot to give in exchange, so the banana
        // it pushes out goes home.
        game.Finger.Drag(kiwi.Node, Slot(game, "Left").Node);
        game.Wait(0.6f);
        Assert.Equal(kiwi, Slot(game, "Left").OccupiedItem);
        Assert.False(banana.IsInSlot);
        AssertAt(banana.HomePosition, banana);
    }

    [Fact]
    public void A_swap_whose_first_slot_another_finger_filled_meanwhile_sends_the_pushed_bowl_home()
    {
        using var game = Ready();
        var (strawberry, banana, kiwi) = (Item(game, "strawberry"), Item(game, "banana"), Item(game, "kiwi"));
        var (left, middle) = (Slot(game, "Left"), Slot(game, "Middle"));
        Place(game, "strawberry", "Left");
        Place(game, "banana", "Middle");

        // The first finger carries the strawberry off Left, and while it is in the air the second
        // finger puts the kiwi there. When the strawberry then lands on Middle, the banana finds
        // the slot it would have traded into taken and has to go home.
        var (carrying, other) = (game.Fingers[0], game.Fingers[1]);
        carrying.Press(strawberry.Node);
        carrying.MoveTo(game.OnScreen(new Vector2(-1.5f, 0.5f)));
        other.Drag(kiwi.Node, left.Node);
        game.Wait(0.6f);
        Assert.Equal(kiwi, left.OccupiedItem);
        carrying.MoveTo(middle.Node);
        carrying.Lift();
        game.Wait(0.6f);

        Assert.Equal((kiwi, strawberry), (left.OccupiedItem, middle.OccupiedItem));
        Assert.False(banana.IsInSlot);
        AssertAt(banana.HomePosition, banana);
        Assert.Equal(kiwi, left.OccupiedItem);
    }

    /// <summary>
    /// The distances lie on either side of the threshold: 0.1 must leave the bowl lying, 0.4 must
    /// pick it up and set the empty slot blinking.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.4f, true)]
    public void A_bowl_follows_the_finger_only_once_it_has_travelled_the_threshold(float distance, bool follows)
    {
        using var game = Ready();
        var strawberry = Item(game, "strawberry");
        var home = strawberry.Node.Position;

        game.Finger.Press(strawberry.Node);
        game.Finger.MoveTo(game.OnScreen(home.XY + new Vector2(distance, 0)));
        Assert.Equal(follows, strawberry.IsDragging);
        Assert.Equal(follows, Slot(game, "Left").IsBlinking);
        game.Finger.Lift();
        // Only the short move is checked for this, since a bowl that did follow the finger is let
        // go away from its home.
        if (!follows)
            Assert.Equal(home, strawberry.Node.Position);
    }

    [Fact]
    public void A_bowl_dropped_off_the_tray_goes_home_even_from_a_slot_and_a_held_bowl_is_not_taken_twice()
    {
        using var game = Ready();
        var strawberry = Item(game, "strawberry");
        Place(game, "strawberry", "Left");

        game.Finger.Drag(game.OnScreen(strawberry.Node), game.OnScreen(new Vector2(-6, -0.4f)));
        game.Wait(0.6f);
        Assert.False(Slot(game, "Left").IsOccupied);
        AssertAt(strawberry.HomePosition, strawberry);
        Assert.Contains("plop", game.Heard);

        // Finger 0 already holds the strawberry when finger 1 presses on it. The move of finger 1
        // to Right must therefore do nothing, and only the drop by finger 0 on Middle counts.
        game.Fingers[0].Press(strawberry.Node);
        game.Fingers[0].MoveTo(game.OnScreen(new Vector2(-4, 0)));
        game.Fingers[1].Press(strawberry.Node);
        game.Fingers[1].MoveTo(Slot(game, "Right").Node);
        game.Fingers[1].Lift();
        game.Fingers[0].MoveTo(Slot(game, "Middle").Node);
        game.Fingers[0].Lift();
        game.Wait(0.6f);
        Assert.Equal((null, strawberry), (Slot(game, "Right").OccupiedItem, Slot(game, "Middle").OccupiedItem));
    }

    [Fact]
    public void A_bowl_still_carried_when_the_last_slot_fills_goes_home_and_input_stops()
    {
        using var game = Ready();
        var step = game.Find<Buffet>();
        var cookie = Item(game, "sandwich");
        Place(game, "strawberry", "Left");
        Place(game, "banana", "Middle");

        // The second finger takes the sandwich cookie while one slot is still empty and goes on
        // holding it while the first finger fills that slot.
        game.Fingers[1].Press(cookie.Node);
        game.Fingers[1].MoveTo(game.OnScreen(new Vector2(4, 0.5f)));
        game.Finger.Drag(Item(game, "kiwi").Node, Slot(game, "Right").Node);
        game.Wait(0.4f);
        // With three slots full the step no longer takes drops. The cookie is let go right over
        // Right below, yet it must not push the kiwi out or change the saved list.
        Assert.Equal(BuffetPhase.Finishing, step.Phase);
        game.Fingers[1].MoveTo(Slot(game, "Right").Node);
        game.Fingers[1].Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 2);

        AssertAt(cookie.HomePosition, cookie);
        Assert.Equal(Item(game, "kiwi"), Slot(game, "Right").OccupiedItem);
        Assert.Equal(
            [BuffetIngredientType.Strawberry, BuffetIngredientType.Banana, BuffetIngredientType.Kiwi],
            Choices(game).SelectedIngredients
        );
    }

    [Fact]
    public void The_record_gives_the_tray_its_picture_and_place_and_the_slots_stay_where_they_are()
    {
        using var game = TestGame.AtStep("buffet-board", MechanicType.Buffet);
        var step = game.Find<Buffet>();
        game.WaitUntil(() => step.IsReady);
        var board = step.BuffetView.Board!;

        Assert.Equal(("tray-mint", new Vector2(0, -4f)), (board.Sprite!.Name, board.Node.XY));
        // The slot is expected at this fixed point although the record puts the board at (0, -4):
        // moving the picture must not move the places where bowls land.
        Assert.Equal(new Vector2(-2.95f, -3.66f), Slot(game, "Left").Node.XY);
        Place(game, "kiwi", "Left");
        Place(game, "banana", "Middle");
        Place(game, "strawberry", "Right");
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.Equal(BuffetResultColor.Yellow, Choices(game).SelectedBuffetColor);
    }

    [Fact]
    public void A_skip_ends_at_once_and_saves_nothing()
    {
        using var game = Ready();
        var step = game.Find<Buffet>();
        // A colour is set beforehand so that a skip which overwrote or cleared it would show. The
        // one bowl already placed must not reach the saved ingredients either.
        Choices(game).SetSelectedBuffetColor(BuffetResultColor.Green);
        Place(game, "kiwi", "Left");

        step.SkipMechanic();
        // A second skip must leave the ended step as it is.
        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Empty(Choices(game).SelectedIngredients);
        Assert.Equal(BuffetResultColor.Green, Choices(game).SelectedBuffetColor);
        Assert.Equal(BuffetPhase.Idle, step.Phase);
    }

    [Fact]
    public void A_buffet_with_no_bowls_hands_its_input_on_once_the_session_listens()
    {
        // The factory reports the only ingredient in the log and makes no bowl of it. The buffet
        // is then empty and has to give way to the template step by itself, or AwaitStep would
        // return the buffet.
        using var game = TestGame.WithDish(
            """
            !DishData
            type: RolledIceCream
            mechanics:
              - !BuffetData { ingredients: [{ sprites: /ingredients/kiwi/kiwi-raw.svg }] }
              - !TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }
            """
        );
        Assert.IsNotType<Buffet>(game.Cook.AwaitStep());
        Assert.Contains(game.Logged, line => line.Message.Contains("[BuffetItemFactory] The ingredient 'kiwi'"));
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[Buffet] There are no ingredients"));
    }

    /// <summary>
    /// Each row pairs three chosen bowls with the colour expected from the four entries in the test
    /// below. Kiwi, banana and cookie match the first two entries, and Green wins as the earlier
    /// one. Banana, kiwi, kiwi has the same kinds as the Yellow entry but repeats the wrong one, so
    /// it finds nothing. None counts as a kind of its own: with two kiwis it gives Pink, while
    /// three kiwis match no entry.
    /// </summary>
    public static TheoryData<BuffetIngredientType[], BuffetResultColor> Lookups =>
        new()
        {
            {
                [BuffetIngredientType.Kiwi, BuffetIngredientType.Banana, BuffetIngredientType.SandwichCookie],
                BuffetResultColor.Green
            },
            {
                [BuffetIngredientType.Banana, BuffetIngredientType.Banana, BuffetIngredientType.Kiwi],
                BuffetResultColor.Yellow
            },
            {
                [BuffetIngredientType.Banana, BuffetIngredientType.Kiwi, BuffetIngredientType.Kiwi],
                BuffetResultColor.None
            },
            {
                [BuffetIngredientType.None, BuffetIngredientType.Kiwi, BuffetIngredientType.Kiwi],
                BuffetResultColor.Pink
            },
            {
                [BuffetIngredientType.Kiwi, BuffetIngredientType.Kiwi, BuffetIngredientType.Kiwi],
                BuffetResultColor.None
            },
        };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void The_colour_table_ignores_the_order_but_counts_repeats_and_the_first_entry_wins(
        BuffetIngredientType[] chosen,
        BuffetResultColor expected
    )
    {
        var mapping = BuffetColorMapping.Of(
            Entry(
                BuffetIngredientType.Banana,
                BuffetIngredientType.SandwichCookie,
                BuffetIngredientType.Kiwi,
                BuffetResultColor.Green
            ),
            Entry(
                BuffetIngredientType.Kiwi,
                BuffetIngredientType.Banana,
                BuffetIngredientType.SandwichCookie,
                BuffetResultColor.Brown
            ),
            Entry(
                BuffetIngredientType.Kiwi,
                BuffetIngredientType.Banana,
                BuffetIngredientType.Banana,
                BuffetResultColor.Yellow
            ),
            Entry(
                BuffetIngredientType.Kiwi,
                BuffetIngredientType.Kiwi,
                BuffetIngredientType.None,
                BuffetResultColor.Pink
            )
        );

        // A lookup counts as found exactly when a colour other than None is expected, so one line
        // covers hits and misses.
        Assert.Equal((expected != BuffetResultColor.None, expected), mapping.TryGetResultColor(chosen));
        // A table without entries must report a miss for the same bowls.
        Assert.Equal((false, BuffetResultColor.None), BuffetColorMapping.Of().TryGetResultColor(chosen));
    }

    [Fact]
    public void Every_three_bowls_of_the_authored_table_give_a_colour_and_two_give_none()
    {
        using var game = Ready();
        var mapping = game.Find<Buffet>().Config.ColorMapping!;
        BuffetIngredientType[] kinds =
        [
            BuffetIngredientType.Banana,
            BuffetIngredientType.SandwichCookie,
            BuffetIngredientType.Kiwi,
            BuffetIngredientType.Chocolate,
            BuffetIngredientType.Strawberry,
        ];
        // Five kinds in three places give 5 × 5 × 5 = 125 ordered choices, repeats included, and
        // the authored table has to know them all.
        foreach (var (a, b, c) in kinds.SelectMany(a => kinds.SelectMany(b => kinds.Select(c => (a, b, c)))))
            Assert.True(mapping.TryGetResultColor(a, b, c).Found, $"{a}, {b}, {c}");

        // A wrong number of bowls is a miss with a warning in the log, not an exception.
        Assert.Equal(
            (false, BuffetResultColor.None),
            mapping.TryGetResultColor([BuffetIngredientType.Kiwi, BuffetIngredientType.Kiwi])
        );
        Assert.Contains(
            game.Logged,
            line => line is (LogLevel.Warning, "[BuffetColorMapping] Expected 3 ingredients, got 2.")
        );
    }

    private static BuffetColorEntry Entry(
        BuffetIngredientType a,
        BuffetIngredientType b,
        BuffetIngredientType c,
        BuffetResultColor color
    ) =>
        new()
        {
            Ingredient1 = a,
            Ingredient2 = b,
            Ingredient3 = c,
            ResultColor = color,
        };

    /// <summary>
    /// The caller owns the returned game and has to dispose of it. Waiting for IsReady matters
    /// because the tests touch bowls straight away.
    /// </summary>
    private static TestGame Ready()
    {
        var game = TestGame.AtStep(Dish, MechanicType.Buffet);
        game.WaitUntil(() => game.Find<Buffet>().IsReady);
        return game;
    }

    /// <summary>
    /// The wait gives the drop time to play out before the next drag. Item wants exactly one bowl
    /// of the name, so this works only for a dish whose bowls all have different names.
    /// </summary>
    private static void Place(TestGame game, string bowl, string slot)
    {
        game.Finger.Drag(Item(game, bowl).Node, Slot(game, slot).Node);
        game.Wait(0.4f);
    }

    /// <summary>
    /// Compares X and Y only, so a change of depth goes unnoticed, and allows a distance just under
    /// 0.02.
    /// </summary>
    private static void AssertAt(Vector3 expected, BuffetItem item) =>
        Assert.True(Vector2.Distance(expected.XY, item.Node.XY) < 0.02f, $"{item.Node.Name} at {item.Node.XY}");

    /// <summary>
    /// Single throws when no bowl or more than one has the name, so a mistyped name fails here and
    /// not later in the test.
    /// </summary>
    private static BuffetItem Item(TestGame game, string name) =>
        game.Find<Buffet>().Items.Single(item => item.Ingredient.Name == name);

    private static BuffetSlot Slot(TestGame game, string name) =>
        game.Find<Buffet>().Slots.Single(slot => slot.Node.Name == name);

    private static MechanicSessionData Choices(TestGame game) => game.Cook.Session.SessionData;
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Physics;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class ShapesTests
{
    private const string Kiwi = "/ingredients/kiwi/kiwi-raw.svg";
    private const float LeastTouchSize = 1.6f;

    [Fact]
    public void A_piece_settles_only_in_a_slot_of_its_type_and_takes_that_slot_s_angle()
    {
        using var game = TestGame.AtStep("shapes-set", MechanicType.Shapes, nth: 1);
        game.WaitUntil(() => game.Find<Shapes>().IsReady);
        var turned = game.App.Scenes.FindAll<ShapesSlot>()[0];
        var (whole, slices) = (Entry(game, "kiwiWhole"), Entry(game, "kiwi"));

        game.Finger.Drag(whole, to: turned.Node);
        Assert.False(whole.Active);
        game.Wait(1);
        Assert.True(whole.Active);
        Assert.Null(turned.Item);

        game.Finger.Drag(slices, to: turned.Node);
        game.Wait(1);
        Assert.Equal(120, turned.Item!.Node.Rotation, tolerance: 0.1f);
        Assert.Equal(0, Vector2.Distance(turned.Position, turned.Item.Node.XY), tolerance: 0.01f);
    }

    [Fact]
    public void Two_fingers_fill_the_last_slots_together_and_the_pieces_go_on_loose_over_their_base()
    {
        using var game = Dish(
            $"resultAsTexture: false, inputCanvas: /ingredients/dough/round-raw.svg, pieces: {{ sprite: {Kiwi}, at: [[2, 1, 30]], pair: true }}"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = Entry(game, "kiwi-raw");

        foreach (var (finger, slot) in game.Fingers.Zip(game.App.Scenes.FindAll<ShapesSlot>()))
        {
            finger.Press(entry);
            finger.MoveTo(slot.Node);
        }
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Single(game.Heard, "slide-down");
        Assert.Equal("round-raw", Assert.Single(step.Result.GetResultLayers()).Sprite!.Name);
        Assert.Equal(
            [("kiwi-raw", 2f, 30f, 1f), ("kiwi-raw", -2f, -30f, -1f)],
            step.Result.GetResultIngredients()
                .Select(piece =>
                    (
                        piece.Sprite!.Name,
                        MathF.Round(piece.Position.X),
                        MathF.Round(MathF.IEEERemainder(piece.Rotation, 360)),
                        MathF.Round(piece.Scale.X)
                    )
                )
        );
    }

    [Fact]
    public void A_step_that_a_child_began_at_its_last_slot_is_finished_by_the_player()
    {
        // Far from the shelf, so that a piece brought to the full slot is long on its way back.
        using var game = Dish($"pieces: {{ sprite: {Kiwi}, at: [[-4.4, 2], [-4.4, -2]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        game.Finger.Drag(Entry(game, "kiwi-raw"), to: game.App.Scenes.FindAll<ShapesSlot>()[0].Node);
        game.Cook.PlayStep();

        Assert.True(step.HasEnded);
    }

    [Fact]
    public void A_piece_brought_anywhere_on_a_stack_drops_to_its_lowest_free_slot()
    {
        using var game = Dish($"isStacked: true, pieces: {{ sprite: {Kiwi}, at: [[0, -2], [0, 0], [0, 2]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var slots = game.App.Scenes.FindAll<ShapesSlot>();

        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[2].Node);

        Assert.Equal([true, false, false], slots.Select(slot => slot.Item is not null));

        // Dropped back on the bottom of the pile, far from the free places, it still goes on top.
        game.Wait(1);
        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[0].Node);
        game.Wait(1);
        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[0].Node);

        Assert.Equal([true, true, true], slots.Select(slot => slot.Item is not null));
    }

    [Fact]
    public void A_part_without_a_place_ends_where_it_is_drawn()
    {
        using var game = Dish("pieces: /showcase/bowl.svg#contents");
        var step = (Shapes)game.Cook.AwaitStep()!;

        game.Cook.PlayStep();

        var drawn = step.Data.Pieces[0].Sprite;
        var made = step.Result.GetTopLayer()!;
        Assert.Equal(0, Vector2.Distance(Middle(drawn), Middle(made)), tolerance: 0.03f);

        static Vector2 Middle(Sprite sprite) =>
            sprite.Bounds.At(sprite.Texture.FindVisibleArea(0.5f)!.Value.Center / sprite.PixelSize);
    }

    [Fact]
    public void On_a_full_shelf_a_small_piece_is_taken_from_anywhere_in_its_cell_which_is_big_enough_for_a_finger()
    {
        using var game = Dish(
            "pieces: ["
                + "{ sprite: /restaurants/Sweets/dishes/Gingerbread/eye.svg, at: [[-0.4, 2], [0.4, 2]] }, "
                + $"{{ sprite: {Kiwi}, at: [[0, -2]] }}, "
                + "{ sprite: /ingredients/banana/banana-raw.svg, at: [[-2, 0]] }, "
                + "{ sprite: /ingredients/strawberry/strawberry-raw.svg, at: [[2, 0]] }, "
                + "{ sprite: /ingredients/blueberry/blueberry-raw.svg, at: [[0, 0]] }, "
                + "{ sprite: /ingredients/mint/mint-raw.svg, at: [[2, -3]] }]"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var eye = game.App.Scenes.FindAll<ShapesShelfItem>().Single(entry => entry.KeyName == "eye");
        var cell = eye.Node.Require<BoxCollider>().Size;
        Assert.True(
            cell.X >= LeastTouchSize && cell.Y >= LeastTouchSize,
            $"A cell of {cell} only; the eye is {eye.ShownWidth} across."
        );

        var slots = game.App.Scenes.FindAll<ShapesSlot>().Where(slot => slot.KeyName == "eye").ToList();
        game.Finger.Press(game.OnScreen(eye.Node.XY + new Vector2(-0.45f, 0.45f) * cell));
        game.Finger.MoveTo(slots[0].Node);
        game.Finger.Lift();
        game.Wait(1);

        Assert.Single(slots, slot => slot.Item is not null);
    }

    [Fact]
    public void A_piece_with_an_icon_shows_that_on_the_shelf_and_is_itself_where_it_settles()
    {
        using var game = Dish(
            "pieces: { sprite: /ingredients/tomato/tomato-layer.svg, icon: /ingredients/tomato/tomato-raw.svg, at: [[0, 0]] }"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = game.App.Scenes.FindAll<ShapesShelfItem>().Single();
        Assert.Equal("tomato-raw", entry.View.Sprite!.Name);

        var slot = Assert.Single(game.App.Scenes.FindAll<ShapesSlot>());
        game.Finger.Drag(entry.Node, to: slot.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Equal("tomato-layer", slot.Item!.Node.Require<SpriteRenderer>().Sprite!.Name);
    }

    [Theory]
    [InlineData("Circle", -1)]
    [InlineData("Square", 1)]
    public void The_form_of_the_first_ingredient_chooses_the_set_of_slots(string form, float x)
    {
        const string Set =
            "children: { Slot: { extends: /mechanics/Shapes/slot.yaml, position: [{0}, 0], "
            + "SpriteRenderer: { sprite: /ingredients/kiwi/kiwi-raw.svg } } }";
        using var game = TestGame.WithDish(
            "!DishData { type: Owl, mechanics: [!ShapesDataPlus { setSlotsCircle: /round.yaml, setSlotsSquare: "
                + $"/square.yaml, ingredients: {{ sprites: {Kiwi}, form: {form} }} }}] }}",
            ("round.yaml", Set.Replace("{0}", "-1")),
            ("square.yaml", Set.Replace("{0}", "1"))
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        Assert.Equal(x, Assert.Single(game.App.Scenes.FindAll<ShapesSlot>()).Position.X, tolerance: 0.01f);
        game.Cook.PlayStep();
        Assert.True(step.HasEnded);
    }

    [Theory]
    [InlineData($"ingredients: {Kiwi}", "NO SLOTS SET")]
    [InlineData($"setSlotsCircle: /placing/slots.yaml, ingredients: {{ sprites: {Kiwi}, quantity: 3 }}", "'kiwiWhole'")]
    [InlineData($"pieces: {{ sprite: {Kiwi}, at: [[9, 0]] }}", "lies beyond")]
    [InlineData($"pieces: {{ sprite: {Kiwi}, icon: /ingredients/tomato/tomato-raw.svg }}", "another thing")]
    public void Slots_that_could_never_be_filled_are_reported_and_end_the_step(string settings, string fault)
    {
        using var game = Dish(settings);

        game.Cook.Finish();

        game.ExpectError(fault);
    }

    private static TestGame Dish(string settings) =>
        TestGame.WithDish($"!DishData {{ type: Owl, mechanics: [!ShapesDataPlus {{ {settings} }}] }}");

    private static Node Entry(TestGame game, string type) =>
        game.App.Scenes.FindAll<ShapesShelfItem>().Single(entry => entry.KeyName == type).Node;
}

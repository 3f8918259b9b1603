/*
 * Plays the garnish step with simulated fingers and checks what it leaves in its result: where the
 * pieces lie, in what order, at what size, and what is merged into a picture. Many tests take a
 * started step from Ready, drag pieces from the shelf buttons named kiwi and orange, then read
 * step.Result. Others write a dish in inline YAML or start at another one, since they need
 * different settings or neighbouring steps. Places are world coordinates, which OnScreen turns
 * into screen points for the finger. Where something has to settle, the test moves the game on
 * with Wait, WaitUntil or Step before it asserts.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class GarnishTests
{
    /// <summary>
    /// A world point to the left of the dish. A piece let go here leaves the result, and one held
    /// here at the finish lies outside the mask.
    /// </summary>
    private static readonly Vector2 OffDish = new(-5, 1);

    [Fact]
    public void A_piece_that_is_picked_again_moves_to_the_front()
    {
        using var game = Ready(out var step);
        game.Finger.Drag(game.OnScreen(game.Find("kiwi")), game.OnScreen(new Vector2(-1.5f, 1)));
        // The orange is laid second, so before the next drag it is the front piece and the kiwi
        // lies behind it.
        game.Finger.Drag(game.OnScreen(game.Find("orange")), game.OnScreen(new Vector2(1.5f, 1)));

        // This drag starts at the kiwi's place on the dish, not at the shelf, so it picks up the
        // laid piece instead of adding a third.
        game.Finger.Drag(game.OnScreen(new Vector2(-1.5f, 1)), game.OnScreen(Vector2.UnitX));

        var pieces = step.Result.GetResultIngredients();
        // The list runs from back to front: the piece picked again has gone to its end, and a
        // smaller Z is nearer the viewer.
        Assert.Equal(["orange-whole", "kiwi-whole"], pieces.Select(piece => piece.Sprite!.Name));
        Assert.True(pieces[1].Position.Z < pieces[0].Position.Z);
        Assert.Equal(1, pieces[1].Position.X, tolerance: 0.02f);
    }

    /// <summary>Spread over the dish by a finger, pieces taken from the shelf stay each where it let them go.</summary>
    [Fact]
    public void Pieces_taken_from_the_shelf_lie_where_the_finger_lets_them_go()
    {
        using var game = Ready(out var step);
        Vector2[] places = [new(-1.8f, 1.2f), new(1.6f, -1.4f), new(0.2f, 1.9f), new(-1.2f, -1.6f)];
        // Even places get a kiwi and odd ones an orange, so each button is used twice and has to
        // give a new piece the second time.
        foreach (var (index, place) in places.Index())
            game.Finger.Drag(game.OnScreen(game.Find(index % 2 == 0 ? "kiwi" : "orange")), game.OnScreen(place));
        game.Wait(1);

        var laid = step.Result.GetIngredients().Select(piece => piece.Node.XY).ToList();
        // The count matters because the loop below asks merely that some piece lies near each
        // place. With four pieces, and places far more than 0.1 apart, it follows that each place
        // has exactly one.
        Assert.Equal(places.Length, laid.Count);
        foreach (var place in places)
            Assert.Contains(laid, piece => Vector2.Distance(piece, place) < 0.05f);
    }

    [Fact]
    public void The_shelf_comes_to_rest_hanging_from_its_rod_at_the_top_of_the_screen()
    {
        using var game = Ready(out var step);
        TapToPutTests.AssertHangsFromItsRod(step.Node.Find("Shelf")!);
    }

    [Fact]
    public void A_piece_thrown_off_cannot_be_caught_and_is_used_again_only_once()
    {
        using var game = Ready(out var step);
        game.Finger.Drag(game.Find("kiwi"), to: step.TapArea.Node);
        // The kiwi was dropped at the middle of the dish, so this drag lifts it again and lets it
        // go beside the dish.
        game.Finger.Drag(game.OnScreen(Vector2.Zero), game.OnScreen(OffDish));

        // No wait comes before this drag, so it reaches for the piece right after it was thrown.
        // Had it been caught, it would now lie in the middle and the result would not be empty.
        game.Finger.Drag(game.OnScreen(OffDish), game.OnScreen(Vector2.Zero));
        game.Wait(1);
        Assert.Empty(step.Result.GetIngredients());

        game.Finger.Drag(game.Find("orange"), to: step.TapArea.Node);
        game.Finger.Drag(game.Find("orange"), to: step.TapArea.Node);
        game.Wait(1);
        // Three pieces have been taken from the shelf, but two trackers exist, so one orange
        // reuses the thrown kiwi's object. Inactive ones are counted too, or a discarded third
        // could hide from the check. Had both oranges shared that object, the result would hold
        // one piece and the next check would fail.
        Assert.Equal(2, step.Node.GetAllInChildren<DragItemTracker>(includeInactive: true).Count);
        // A reused piece has to return at full size, whatever was done to it when it was thrown
        // off.
        Assert.Equal([Vector2.One, Vector2.One], step.Result.GetResultIngredients().Select(piece => piece.Scale));
    }

    [Fact]
    public void Each_button_keeps_a_hidden_copy_beside_it_that_shows_its_icon_and_takes_no_touch()
    {
        using var game = Ready(out var step);
        var shelf = step.Node.Find("Shelf")!;
        var buttons = shelf.GetAllInChildren<GarnishTapItem>();

        foreach (var button in buttons)
        {
            // The copy bears the same name as its button, so it is told apart by being another
            // node under the same parent.
            var copy = Assert.Single(shelf.Children, child => child.Name == button.Node.Name && child != button.Node);
            Assert.False(copy.Active);
            Assert.Null(copy.Get<GarnishTapItem>());
            Assert.Empty(copy.GetAllInChildren<Tamsel.Engine.Physics.Collider>(includeInactive: true));
            // The copy is inactive, so its renderer is found only when the search includes
            // inactive nodes.
            Assert.Equal(
                button.Node.GetInChildren<SpriteRenderer>()!.Sprite,
                copy.GetInChildren<SpriteRenderer>(includeInactive: true)!.Sprite
            );
        }
        // Without this check a shelf with no buttons would pass, since the loop would have nothing
        // to test.
        Assert.NotEmpty(buttons);
    }

    [Fact]
    public void The_drag_handler_refuses_a_missing_dish_or_shelf_by_name()
    {
        using var game = Ready(out var step);
        var input = step.Node.Require<InputController>();

        // An assignment can serve as an Action or as a function that returns a value, so the cast
        // settles which overload of Throws is meant.
        var noArea = Assert.Throws<ArgumentNullException>(
            (Action)(() => _ = new GarnishInputHandler(input, null!, [], step.Node, false))
        );
        var noShelf = Assert.Throws<ArgumentNullException>(
            (Action)(() => _ = new GarnishInputHandler(input, step.TapArea, null!, step.Node, false))
        );

        // The parameter names show that each null was refused by its own check.
        Assert.Equal("validArea", noArea.ParamName);
        Assert.Equal("availableItems", noShelf.ParamName);
    }

    [Fact]
    public void Finishing_drops_what_fingers_hold_and_only_what_is_inside_the_mask_is_merged()
    {
        using var game = Ready(out var step);
        // The orange is held on the rim, so that it reaches past it to 2.7, while the kiwi is held
        // wholly outside.
        var (onEdge, pastEdge) = (new Vector2(0, 2), new Vector2(0, 2.7f));
        foreach (var (finger, name, place) in new[] { (0, "orange", onEdge), (1, "kiwi", OffDish) })
        {
            // Neither finger is lifted, so both pieces are still held when a third finger taps the
            // finish button.
            game.Fingers[finger].Press(game.Find(name));
            game.Fingers[finger].MoveTo(game.OnScreen(place));
        }

        game.Fingers[2].Tap(step.FinishButton.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 2);

        var picture = Assert.Single(step.Result.GetMonoLayers());
        // Turns the world point into a pixel: its offset from the sprite's lower left corner times
        // the pixels per unit. The sample is then taken 60 pixels lower, towards the middle of the
        // dish, where little blue tells the orange.
        var pixel = (onEdge - picture.Sprite!.Bounds.Min) * picture.Sprite.PixelsPerUnit;
        Assert.True(picture.Sprite.Texture.PixelAt((int)pixel.X, (int)pixel.Y - 60).B < 0.35f);
        // No alpha past the rim means the orange was cut there, and none at the kiwi's place means
        // it was left out.
        Assert.Equal((0, 0), (picture.AlphaAt(pastEdge), picture.AlphaAt(OffDish)));
    }

    /// <summary>The last step of a masked dish hands its pieces on as they lie, even with nothing yet to mask them to.</summary>
    [Fact]
    public void The_last_step_of_a_masked_dish_keeps_its_pieces_loose_and_hands_on_its_tap_area()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: LovePotion
            mechanics:
              - !GarnishData { extends: /mechanics/Garnish/_presets.yaml#round, hasMaskInteraction: true,
                  resultAsTexture: true, ingredients: /ingredients/kiwi/kiwi-whole.svg }
            """
        );
        // The garnish is the dish's single step, so it is the last one as well as the first.
        var step = (Garnish)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        game.Finger.Drag(game.OnScreen(game.Find("kiwi")), game.OnScreen(new Vector2(0.5f, 0.5f)));

        game.Finger.Tap(step.FinishButton.Node);
        game.WaitUntil(() => step.HasEnded, seconds: 2);

        Assert.Single(step.Result.GetIngredients());
        // No picture is made although resultAsTexture is set.
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.Equal(step.Result.Node, step.TapArea.Node.Parent);
    }

    [Fact]
    public void The_dish_is_laid_on_the_layer_that_step_pictures_show()
    {
        using var game = Ready(out var step);

        Assert.Equal(ICookable.SNAPSHOTS, step.Result.GetTopLayerObject()!.Layer);
    }

    [Fact]
    public void A_skip_during_the_intro_ends_the_dish_and_gives_the_camera_back()
    {
        using var game = TestGame.AtStep("garnish-intro", MechanicType.Garnish);
        var step = game.Find<Garnish>();
        // Shows that the intro zoom is in force. The test does not wait for IsReady, since the
        // skip has to come before that.
        Assert.Equal(step.Data.IntroZoomSize, Camera.Main.HalfHeight);

        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded, seconds: 2);

        Assert.Equal(Camera.DefaultHalfHeight, Camera.Main.HalfHeight);
        game.Cook.Finish();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_of_the_pieces_is_taken_lower_in_a_vessel_and_its_copy_never_shows(bool inVessel)
    {
        // The text leaves its brace open, so that the case without a vessel can add an inputCanvas
        // before the dish closes it.
        const string garnish =
            "!GarnishData { extends: /mechanics/Garnish/_presets.yaml#round, parentVesselToResultOnFinish: false, "
            + "resultAsTexture: true, ingredients: /ingredients/kiwi/kiwi-whole.svg";
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: LovePotion
            mechanics:
              {{(inVessel ? "- !FillData { extends: /mechanics/Fill/_presets.yaml#love-potion }" : "")}}
              - {{garnish}}{{(inVessel ? "" : ", inputCanvas: /ingredients/dough/round-raw.svg")}} }
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """
        );
        if (inVessel)
        {
            // The fill step has to be played out first, or the cast to Garnish below would meet
            // the wrong step.
            game.Cook.PlayStep();
            game.WaitUntil(() => game.Cook.Session.CurrentMechanic is Garnish);
        }
        var step = (Garnish)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var place = new Vector2(1, 1.5f);
        game.Finger.Drag(game.OnScreen(game.Find("kiwi")), game.OnScreen(place));
        game.Wait(0.5f);

        step.Finish();
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        var cover = step.Node.Children.Single(child => child.Name == "{TempVisability}");
        Assert.False(cover.Active);
        Assert.Equal(!inVessel, step.Result.Node.Active);
        var picture = step.Result.GetMonoLayers()[^1];
        // In a vessel the picture is expected 0.2 to the left and 3.05 down, so the kiwi laid at
        // (1, 1.5) shows at (0.8, -1.55), and its old place has to be empty.
        var shift = inVessel ? new Vector2(-0.2f, -3.05f) : Vector2.Zero;
        Assert.True(picture.AlphaAt(place + shift) > 0.5f, "the kiwi is not where the picture was taken");
        if (inVessel)
            Assert.Equal(0, picture.AlphaAt(place));
    }

    /// <summary>
    /// On a stand, on a plate, in a glass, on dishes whose middle is no part of them, and on those whose toppings go only
    /// on a part of them.
    /// </summary>
    public static TheoryData<DishType> GarnishedDishes =>
        [
            DishType.BirthdayCake,
            DishType.PineappleTart,
            DishType.DogWaffle,
            DishType.MilkShake,
            DishType.SpringRoll,
            DishType.ChocolateStrawberry,
            DishType.Cone,
            DishType.CatOnigiri,
            DishType.Eskimo,
            DishType.StrawberryCake,
            DishType.ChocolateCake,
            DishType.UnicornCake,
            DishType.DinoCream,
            DishType.UnicornIceCream,
            DishType.Sorbetto,
            DishType.MermaidIceCream,
        ];

    [Theory]
    [MemberData(nameof(GarnishedDishes))]
    public void The_hand_brings_a_piece_to_the_board_which_lies_where_a_piece_stays(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Garnish);
        var step = game.Find<Garnish>();
        game.WaitUntil(() => step.IsReady);
        var board = step.Node.Find("Board")!;
        var hand = game.Find<HintCursorView>().Node;

        Assert.True(step.TapArea.Contains(board.XY), $"the board lies at {board.XY}, beside the dish");
        game.WaitUntil(() => hand.Active, seconds: 20);
        var letGo = hand.XY;
        // The position is noted before every step, so when the hand hides, letGo still holds the
        // last place at which it was seen.
        while (hand.Active)
        {
            letGo = hand.XY;
            game.Step();
        }
        Assert.True(Vector2.Distance(letGo, board.XY) < 0.3f, $"the hand lets go at {letGo}, not at {board.XY}");
    }

    private static TestGame Ready(out Garnish step)
    {
        var game = TestGame.AtStep("garnish", MechanicType.Garnish);
        // A lambda may not capture an out parameter, so the wait uses a local that holds the same
        // step. The caller disposes the game.
        var first = step = game.Find<Garnish>();
        game.WaitUntil(() => first.IsReady);
        return game;
    }
}

/*
 * Plays cooking steps in which a finger picks a topping from a shelf and puts pieces of it on a
 * dish, and checks where the pieces land, how they are layered, what the next step receives and
 * how the shelf and the hint hand stand. Tests of the rules build a small dish from YAML through
 * one of the two Ready helpers; tests of real dishes open a recipe at its step with
 * TestGame.AtStep and mostly rub over a whole area with ScribbleEachTopping. Either way the step
 * must report IsReady before a finger touches it. Results are read back through Stamped, which
 * drops the piece parked far below the dish, and are then measured against pictures by their drawn
 * pixels, using BodyOf, FootOf and DrawnSpots.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Physics;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

[SideBySide(3)]
public sealed class TapToPutTests
{
    /// <summary>In units of the world: about two pixels of a piece's picture.</summary>
    private const float Tolerance = 0.02f;

    /// <summary>How far towards its edges a piece's body must lie on the dish: its outline may lean over a little.</summary>
    private const float BodyReach = 0.6f;

    [Fact]
    public void A_piece_lands_off_the_touch_by_its_spread_either_way_on_each_axis_even_over_the_dish_s_edge()
    {
        // The same number goes into the recipe as the topping's radius, so the offsets measured
        // below can be held against it directly.
        const float spread = 0.6f;
        using var game = Ready(out var step, "overrideTapAreaShape: true, plateRadius: 1", spread);
        var edge = new Vector2(0, 0.95f);

        // The spread is random, so the two Contains checks below need many tries. If offsets fill
        // the square evenly, about 21 in 100 fall outside the disc, and 60 taps without one are as
        // good as impossible.
        for (var tap = 0; tap < 60; tap++)
            game.Finger.Tap(game.OnScreen(edge));

        // Subtracting the touch leaves just the random part. This holds because the taps all go to
        // one point.
        var offsets = Stamped(step).Select(piece => piece.Node.XY - edge).ToList();
        Assert.Equal(60, offsets.Count);
        // The larger of the two axis distances is compared, which describes a square: an offset of
        // (0.5, 0.5) passes although it is 0.71 long.
        Assert.All(offsets, offset => Assert.True(MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) <= spread));
        // Corners of the square lie beyond a disc of the spread, and half of them beyond the plate.
        Assert.Contains(offsets, offset => offset.Length() > spread);
        // A piece more than 0.3 above the touch lies above 1.25, outside the plate's radius of 1,
        // so this shows that landing places are not pulled back onto the plate.
        Assert.Contains(offsets, offset => offset.Y > spread / 2);
    }

    /// <summary>
    /// The middle two rows stand 0.05 either side of the radius of 3, so they pin down the edge
    /// itself, while the outer two would pass with a rough one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(2.95f, true)]
    [InlineData(3.05f, false)]
    [InlineData(4, false)]
    public void A_touch_puts_a_piece_only_within_the_plate_s_radius(float x, bool puts)
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true, plateRadius: 3");

        game.Finger.Tap(game.OnScreen(new Vector2(x, 0)));

        Assert.Equal(puts ? 1 : 0, Stamped(step).Count);
        // The sound for a wrong move must be heard exactly when no piece was put, so a miss is
        // neither silent nor a hit scolded.
        Assert.Equal(!puts, game.Heard.Contains("wrong"));
    }

    [Fact]
    public void The_step_begins_with_a_piece_out_of_sight_and_no_button_which_the_dish_hands_on()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");

        // This reads the dish's own list and not Stamped, which would filter out the very piece
        // under test.
        var first = Assert.Single(step.Result.GetIngredients());
        Assert.Equal(new Vector2(0, -9000), first.Node.XY);
        Assert.Equal("tomato-raw", first.Sprite!.Name);
        Assert.False(step.FinishButton.IsShown);

        // So far from the dish, it keeps no trail from starting.
        game.Finger.Press(game.OnScreen(new Vector2(-2, 0)));
        // The press puts one piece and the 1.5 units of this drag add one more, which makes the
        // two expected below. Were the parked piece counted as a neighbour, the trail could come
        // out differently.
        game.Finger.MoveTo(game.OnScreen(new Vector2(-0.5f, 0)));
        game.Finger.Lift();
        Assert.Equal(2, Stamped(step).Count);

        // Skipping only asks the step to end. The wait for HasEnded must come before AwaitStep, so
        // that the step returned is the second one of the recipe that Ready wrote.
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded);
        var next = ((TapToPut)game.Cook.AwaitStep()!).Result;
        Assert.Contains(next.GetIngredients(), piece => piece.Node.XY.Y < -8000);
    }

    [Fact]
    public void A_button_takes_a_touch_on_its_picture_and_not_beside_it()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");
        var olive = game.App.Scenes.FindAll<TapItem>().Single(button => button.Ingredient.Name == "olive");
        var picture = olive.View.Bounds;
        // A point 0.15 to the right of the picture's edge, at the button's own height, so only the
        // sideways distance can make the touch miss.
        var beside = new Vector2(picture.Max.X + 0.15f, olive.Node.XY.Y);

        // The first tap misses the button, so the tap on the dish after it still puts the tomato
        // that was selected from the start. Only the third tap changes the topping, and the fourth
        // then puts an olive.
        game.Finger.Tap(game.OnScreen(beside));
        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        game.Finger.Tap(game.OnScreen(olive.Node.XY));
        game.Finger.Tap(game.OnScreen(new Vector2(1.5f, 0)));

        Assert.Equal(["tomato-raw", "olive-raw"], Stamped(step).Select(piece => piece.Sprite!.Name));
    }

    /// <summary>
    /// A child taps a button in its middle: there the curled shrimp, between the rings and the mussels, has only the bend
    /// of its tail.
    /// </summary>
    [Fact]
    public void Each_button_of_a_shelf_takes_a_tap_in_its_middle_and_the_dish_gets_that_topping()
    {
        // Two dollar signs make doubled braces the ones that are filled in, so the single braces
        // of the YAML stay as they are written.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: {{DishType.SeaPizza}}
            mechanics:
              - !TTPData
                extends: /mechanics/TTP/_presets.yaml#round
                ingredients:
                  - { sprites: /ingredients/squid/squid-raw.svg, radius: 0 }
                  - { sprites: /ingredients/shrimp/shrimp-raw.svg, radius: 0 }
                  - { sprites: /ingredients/mussel/mussel-raw.svg, radius: 0 }
            """
        );
        var step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        // Sorted from the lowest button up. The shelf has its first topping on top, so the order
        // here is the reverse of the recipe's list.
        var buttons = game.App.Scenes.FindAll<TapItem>().OrderBy(button => button.Node.XY.Y).ToList();
        Assert.Equal(["mussel", "shrimp", "squid"], buttons.Select(button => button.Node.Name));

        foreach (var button in buttons)
        {
            // The centre of the picture's bounds is tapped and not the node's own position, since
            // the two need not be the same point.
            game.Finger.Tap(game.OnScreen(button.View.Bounds.Center));
            game.Wait(0.2f);
            game.Finger.Tap(game.OnScreen(Vector2.Zero));
        }

        // The pieces come back in the order in which they were put, so this one comparison proves
        // that each tap on a button chose its own topping.
        Assert.Equal(["mussel", "shrimp", "squid"], Stamped(step).Select(piece => piece.Node.Name));
    }

    /// <summary>What the steps before drew must not decide where a scribble's fruit stands.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_scribble_over_the_whole_jelly_stands_the_toppings_on_its_top_and_none_on_its_sides_or_behind_the_cream(
        int seed
    )
    {
        // Seen from the front, the jelly's top is the pale oval above its flutes, and the swirl of cream stands
        // towards its back, with its foot this far up.
        var (top, swirl, swirlFoot) = (Rect.Between(new Vector2(-2.2f, 0.25f), new Vector2(2.2f, 1.6f)), 0.6f, 1f);
        using var game = TestGame.AtStep(DishType.Jelly, MechanicType.TTP, setup: new() { Seed = seed });
        var step = game.Find<TapToPut>();
        game.WaitUntil(() => step.IsReady);

        // The rub starts far below the oval top, at -3, so that the jelly's sides are touched as
        // well and have their chance to take a piece wrongly. Rows lie 0.4 apart.
        game.Cook.Hand.Rub(Rect.Between(new Vector2(-3, -3), new Vector2(3, 1.6f)), rowHeight: 0.4f, speed: 20);

        var pieces = Stamped(step);
        // The lower bound matters most: Assert.All passes on an empty list, so without it a step
        // that puts nothing would satisfy the check that follows.
        Assert.InRange(pieces.Count, 2, 60);
        // The foot is tested and not the middle, because in a view from the front a tall piece
        // standing on the top may well have its middle above the oval.
        Assert.All(pieces, piece => Assert.True(top.Contains(FootOf(piece)), $"a piece stands at {FootOf(piece)}"));
        // Behind the cream means both within 0.6 of the centre line and with the foot higher than
        // 1. A piece in front of the swirl, at the same width but lower, is allowed.
        Assert.DoesNotContain(pieces, piece => MathF.Abs(piece.Node.XY.X) < swirl && FootOf(piece).Y > swirlFoot);
        // Pieces are required on both sides of the swirl, so that a dish which shuts out far more
        // than the cream's own place does not pass.
        Assert.Contains(pieces, piece => piece.Node.XY.X < -swirl);
        Assert.Contains(pieces, piece => piece.Node.XY.X > swirl);
        AssertLatestInFront(pieces);
    }

    /// <summary>The cookie is cut as a round, a heart or a star, whichever the seed's player chooses.</summary>
    public static TheoryData<int> CookieSeeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(CookieSeeds))]
    public void A_scribble_over_the_whole_tin_lays_every_topping_on_the_cookie_as_it_was_cut(int seed)
    {
        using var game = TestGame.AtStep(DishType.Cookie, MechanicType.TTP, setup: new() { Seed = seed });
        // The cookie's picture is taken before the scribble, so the pieces are measured against
        // the form that this step was given.
        var cookie = game.Find<TapToPut>().Result.GetTopLayerObject()!.Require<SpriteRenderer>();

        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-3.6f, -3.4f), new Vector2(3.6f, 3.4f)),
            "chocolatechip"
        );

        // At least four pieces are required, because the check after it would hold for none at
        // all.
        Assert.InRange(pieces.Count, 4, 120);
        AssertAllLieOn(cookie, pieces);
    }

    /// <summary>Seeds whose player cuts the pizza to a star.</summary>
    public static TheoryData<DishType, int> StarPizzas =>
        new() { { DishType.BlackPizza, 1 }, { DishType.SweetPizza, 3 } };

    [Theory]
    [MemberData(nameof(StarPizzas))]
    public void A_scribble_over_a_star_pizza_lays_toppings_into_its_points_and_none_past_its_crust(
        DishType dish,
        int seed
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.TTP, setup: new() { Seed = seed });
        var pizza = game.Find<TapToPut>().Result;
        // Guards the choice of seeds: should a seed stop leading to a star, the test fails here
        // and not with a puzzling distance further down.
        Assert.EndsWith(
            "-star",
            pizza.GetTopLayerObject()!.Require<SpriteRenderer>().Sprite!.Name,
            StringComparison.Ordinal
        );
        // Pieces are held against the lowest layer, while the name above was read from the top
        // one.
        var dough = pizza.GetMonoLayers()[0];
        // The names come from the buttons in the scene, so the test follows the recipe when its
        // toppings change. Distinct keeps a name from being scribbled twice.
        var toppings = game.App.Scenes.FindAll<TapItem>().Select(button => button.Node.Name).Distinct().ToArray();

        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-3.6f, -3.4f), new Vector2(3.6f, 3.4f)),
            toppings
        );

        Assert.InRange(pieces.Count, 10, 200);
        AssertAllLieOn(dough, pieces);
        // The star's top point, which reaches some 3 units up from the middle of the screen, has pieces in it too.
        var point = new Vector2(0, 2.2f);
        // Lying on the dough is not enough, since pieces heaped in the middle would do that too.
        // The closest piece to (0, 2.2) must have its centre within 0.8 units of it.
        var nearest = pieces.Min(piece => Vector2.Distance(piece.Bounds.Center, point));
        Assert.True(nearest < 0.8f, $"the nearest piece lies {nearest} from the star's point");
    }

    [Fact]
    public void A_scribble_over_the_whole_bowl_floats_every_bubble_on_the_sea_and_none_on_the_china()
    {
        using var game = TestGame.AtStep(DishType.Fish, MechanicType.TTP);
        var recipe = game.App.Content.Load<DishData>(DishFile.Find(nameof(DishType.Fish))!.File);
        // The sea is what the dish's drawing step paints, so its size is measured from the drawn
        // part of that step's first picture instead of being written here as a number.
        var painted = recipe.GetList(recipe.GetMechanic(MechanicType.Draw)!)[0].View.FindDrawnBounds();
        var step = game.Find<TapToPut>();
        // The painted bounds are relative to the picture, so the position of the dish's top layer
        // is added to bring the middle into the world. Half the width serves as the radius, which
        // treats the sea as a circle.
        var sea = (Middle: step.Result.GetTopLayerObject()!.XY + painted.Center, Radius: painted.Size.X / 2);

        var pieces = ScribbleEachTopping(game, Rect.Between(new Vector2(-4.4f), new Vector2(4.4f)), "bubble");

        Assert.InRange(pieces.Count, 4, 120);
        // Five points of each piece are tested and not just its centre, so a bubble that is mostly
        // over the rim fails even when its middle floats on the sea.
        Assert.All(
            pieces.SelectMany(BodyOf),
            point =>
                Assert.True(
                    Vector2.Distance(point, sea.Middle) < sea.Radius,
                    $"a piece reaches {point}, beyond the sea of {sea.Radius} round {sea.Middle}"
                )
        );
    }

    /// <summary>
    /// The animal that the child laid in the step before stays in sight: bubbles, berries and flowers go about it, and
    /// none lands on it, wherever the child scribbles.
    /// </summary>
    [Theory]
    [InlineData(DishType.Fish)]
    [InlineData(DishType.Snail)]
    public void A_scribble_over_the_whole_dish_strews_every_piece_about_the_animal_and_none_on_it(DishType dish)
    {
        // The game opens one step early, because the ghosts that show where the animal goes belong
        // to the step that lays it.
        using var game = TestGame.AtStep(dish, MechanicType.Shapes);
        var shapes = game.Find<Shapes>();
        game.WaitUntil(() => shapes.IsReady);
        game.Wait(1);
        // The outlines must be gathered before PlayStep runs this step to its end. They are plain
        // rectangles, so they can still be used when the next step is on.
        var animal = AnimalGhosts(game);
        game.Cook.PlayStep();
        game.Cook.AwaitStep();

        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-4.4f), new Vector2(4.4f)),
            [.. game.App.Scenes.FindAll<TapItem>().Select(button => button.Node.Name)]
        );

        Assert.InRange(pieces.Count, 4, 300);
        // Just the centre of each piece is held against the animal, so a piece beside it may
        // overlap its edge a little.
        foreach (var piece in pieces)
        {
            var middle = piece.Bounds.Center;
            // Find on a list of tuples returns the default tuple when nothing matches, and its
            // name is null. A name that is not null therefore says which part was hit, and goes
            // into the message.
            var hidden = animal.Find(part => part.Picture.Contains(middle)).Name;
            Assert.True(hidden is null, $"a {piece.Node.Name} at {middle} lies on the {hidden}");
        }
    }

    /// <summary>Where each part of the animal goes, as its ghost shows it: every ghost but the leaf that it sits on.</summary>
    private static List<(string Name, Rect Picture)> AnimalGhosts(TestGame game)
    {
        // The step of the sampling grid, in world units. A smaller one follows the outlines more
        // closely but needs many more samples: half the spacing means four times as many.
        const float Spacing = 0.1f;
        var parts = new List<(string, Rect)>();
        foreach (var ghost in game.App.Scenes.FindAll<ShapesSlot>().Select(slot => slot.Node.Require<SpriteRenderer>()))
        {
            // One ghost gives many small squares, each carrying the ghost's name. A single
            // rectangle round the whole picture would also forbid the clear corners beside the
            // animal.
            if (!ghost.Sprite!.Name.StartsWith("meadow", StringComparison.Ordinal))
                parts.AddRange(DrawnSpots(ghost, Spacing).Select(spot => (ghost.Sprite.Name, spot)));
        }
        return parts;
    }

    /// <summary>Small squares that together cover what a picture draws.</summary>
    private static List<Rect> DrawnSpots(SpriteRenderer picture, float spacing)
    {
        // Samples start at the lower left corner, and the counts are rounded down: a picture 1.25
        // wide at a spacing of 0.1 has 12 columns, from 0 to 1.1. A square centred on the sample
        // is kept where the picture's alpha is above 0.3, so faint edges and shadows do not count.
        var bounds = picture.Bounds;
        return
        [
            .. from x in Enumerable.Range(0, (int)(bounds.Width / spacing))
            from y in Enumerable.Range(0, (int)(bounds.Height / spacing))
            let world = bounds.Min + new Vector2(x, y) * spacing
            where picture.AlphaAt(world) > 0.3f
            select Rect.Around(world, new Vector2(spacing)),
        ];
    }

    [Fact]
    public void A_scribble_over_the_whole_plate_lays_every_topping_on_the_monster_s_toast()
    {
        using var game = TestGame.AtStep(DishType.Monster, MechanicType.TTP);
        // The bread, under the green that was spread on it.
        var toast = game.Find<TapToPut>().Result.GetMonoLayers()[0];
        // Makes sure that the lowest layer really is the bread. If the layers were in another
        // order, the pieces would be measured against the wrong picture.
        Assert.Equal("loaf-slice", toast.Sprite!.Name);

        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-4.4f), new Vector2(4.4f)),
            "sugardrop",
            "candy",
            "jellybean"
        );

        // The scribble covers more than the toast, so the count shows that enough touches were
        // accepted for the next check to mean something.
        Assert.InRange(pieces.Count, 6, 180);
        Assert.All(
            pieces.SelectMany(BodyOf),
            point => Assert.True(toast.AlphaAt(point) > 0, $"a piece hangs off the toast onto the plate at {point}")
        );
    }

    /// <summary>A piece's middle, and four points of its body towards the edges of its drawn picture.</summary>
    /// <summary>Each piece's body, its middle and the ends of its cross, on what the picture shows.</summary>
    private static void AssertAllLieOn(SpriteRenderer picture, List<SpriteRenderer> pieces) =>
        Assert.All(
            pieces,
            piece =>
                Assert.All(
                    BodyOf(piece),
                    point =>
                        Assert.True(
                            picture.AlphaAt(point) > 0,
                            $"a {piece.Node.Name} at {piece.Bounds.Center} hangs off the {picture.Sprite!.Name} at {point}"
                        )
                )
        );

    /// <summary>
    /// The points form a cross that reaches BodyReach of the way from the centre to each edge. For
    /// a piece 0.5 wide, the half width is 0.25 and the side points lie 0.15 from the middle.
    /// Multiplying by a unit vector keeps one axis of the reach and clears the other.
    /// </summary>
    private static IEnumerable<Vector2> BodyOf(SpriteRenderer piece)
    {
        var (middle, reach) = (piece.Bounds.Center, piece.Bounds.Extents * BodyReach);
        return
        [
            middle,
            middle + reach * Vector2.UnitX,
            middle - reach * Vector2.UnitX,
            middle + reach * Vector2.UnitY,
            middle - reach * Vector2.UnitY,
        ];
    }

    [Fact]
    public void A_scribble_over_the_whole_plate_lays_every_berry_on_the_pancake_and_none_on_the_plate()
    {
        using var game = TestGame.AtStep(DishType.Pancakes, MechanicType.TTP);
        var pancake = game.Find<TapToPut>().Result.GetMonoLayers()[0];

        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-3.6f, -3.4f), new Vector2(3.6f, 3.4f)),
            "strawberry",
            "blueberry",
            "raspberry"
        );

        // Each of the three berries must have been put at least once. A button that failed to be
        // selected would leave its kind missing here.
        Assert.Equal(3, pieces.DistinctBy(piece => piece.Node.Name).Count());
        // Only the centre has to lie on the pancake, a looser rule than the five points used for
        // other dishes, so a berry may lean over the edge.
        Assert.All(
            pieces,
            piece =>
                Assert.True(
                    pancake.AlphaAt(piece.Bounds.Center) > 0,
                    $"a {piece.Node.Name} lies off the pancake at {piece.Bounds.Center}"
                )
        );
    }

    /// <summary>
    /// Each nigiri keeps its one fish: the ginger and the wasabi go beside them on the leaf, wherever the child
    /// scribbles, and no part of a piece covers a nigiri.
    /// </summary>
    [Fact]
    public void A_scribble_over_the_whole_dish_lays_ginger_and_wasabi_on_the_leaf_beside_the_nigiri_and_none_on_them()
    {
        using var game = TestGame.AtStep(DishType.Sushi, MechanicType.Shapes);
        var shapes = game.Find<Shapes>();
        game.WaitUntil(() => shapes.IsReady);
        game.Wait(1);
        // The ghosts and the leaf are both measured while the laying step is still on, before
        // PlayStep moves the game past it.
        var nigiri = AnimalGhosts(game);
        var leaf = DrawnSpots(game.Find("Bottom").Require<SpriteRenderer>(), spacing: 0.1f);
        game.Cook.PlayStep();
        game.Cook.AwaitStep();

        // Short of the shelf, on the right.
        var pieces = ScribbleEachTopping(
            game,
            Rect.Between(new Vector2(-4.4f), new Vector2(4.3f, 4.4f)),
            "ginger",
            "wasabi"
        );

        Assert.Equal(2, pieces.DistinctBy(piece => piece.Node.Name).Count());
        // Each point of each body is paired with its piece's name, so that a failure can tell
        // which topping touched the fish and where.
        foreach (var (name, spot) in pieces.SelectMany(piece => BodyOf(piece).Select(spot => (piece.Node.Name, spot))))
        {
            var covered = nigiri.Find(part => part.Picture.Contains(spot)).Name;
            Assert.True(covered is null, $"a {name} at {spot} lies on the {covered}");
        }
        // The foot is what has to be on the leaf: some square sampled from the leaf's drawn
        // picture must contain it. The rest of the piece may stand out over the edge.
        Assert.All(
            pieces,
            piece =>
                Assert.True(leaf.Any(spot => spot.Contains(FootOf(piece))), $"a {piece.Node.Name} stands off the leaf")
        );
    }

    [Fact]
    public void A_piece_seen_from_the_front_lies_where_it_is_put_whatever_its_picture_and_turn()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");

        // A second finger picks the topping and the first one taps the dish. Five taps for each of
        // two toppings, at x from -2 to 2, give the ten pieces counted below.
        foreach (var kind in (string[])["tomato", "olive"])
        {
            game.Fingers[1].Tap(game.Find(kind));
            for (var x = -2f; x <= 2; x++)
                game.Finger.Tap(game.OnScreen(new Vector2(x, 0)));
        }
        game.Wait(0.5f);

        var pieces = Stamped(step);
        Assert.Equal(10, pieces.Count);
        // Ensures that the check on height is made with turned pieces among them: the cosine is
        // below 0.8 only when a piece is turned more than about 37 degrees from level.
        Assert.Contains(pieces, piece => MathF.Abs(Vector2.FromAngle(piece.Node.Rotation).X) < 0.8f);
        Assert.All(pieces, piece => Assert.Equal(0, piece.Node.XY.Y, Tolerance));
    }

    [Fact]
    public void Pieces_come_in_front_of_all_that_was_put_before_them_wherever_they_lie()
    {
        using var game = Ready(out var first, "overrideTapAreaShape: true");
        // The lower piece is put first and the upper one second, so the order of putting differs
        // from an order by height, in which the lower would come in front.
        foreach (var y in (float[])[-2, 2])
            game.Finger.Tap(game.OnScreen(new Vector2(0, y)));
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => first.HasEnded);
        var step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        // Farther back than the lower piece of the step before, and farther forward than the other.
        game.Finger.Tap(game.OnScreen(new Vector2(0.5f, 1)));
        game.Finger.Tap(game.OnScreen(new Vector2(-0.5f, -2)));

        // A larger Z lies farther back, so this lists the pieces from back to front. The two
        // handed on by the step before are in the second step's dish as well, which makes four.
        var places = Stamped(step)
            .OrderByDescending(piece => piece.Node.Position.Z)
            .Select(piece => piece.Node.XY)
            .ToList();
        Assert.Equal([-2f, 2f, 1f, -2f], places.Select(place => MathF.Round(place.Y)));
        // Confirms by its X that the third piece is the new one put at 0.5, since the earlier two
        // were put at 0.
        Assert.Equal(0.5f, places[2].X, Tolerance);
    }

    [Fact]
    public void Taps_always_stamp_while_a_trail_keeps_its_distance_and_follows_the_shelf()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");
        // A touch beside the dish comes first, to show that a miss does not bring up the finish
        // button. It must still be hidden until a piece is put.
        game.Finger.Tap(game.OnScreen(new Vector2(-5, 0)));
        Assert.Contains("wrong", game.Heard);
        Assert.False(step.FinishButton.IsShown);

        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        // This press falls on the very spot of the tap before it and still puts a piece: the
        // distance between pieces is kept along a trail, not between touches.
        game.Finger.Press(game.OnScreen(Vector2.Zero));
        game.Finger.MoveTo(game.OnScreen(new Vector2(0.9f, 0)));
        // The other finger changes the topping while the first is still down. The 0.9 units
        // dragged so far have added nothing, and the rest of the way to 2.6 adds two pieces, both
        // olives. With the tap and the press that makes two tomatoes and two olives.
        game.Fingers[1].Tap(game.Find("olive"));
        game.Finger.MoveTo(game.OnScreen(new Vector2(2.6f, 0)));

        Assert.Equal(
            ["tomato-raw", "tomato-raw", "olive-raw", "olive-raw"],
            Stamped(step).Select(piece => piece.Sprite!.Name)
        );
        Assert.True(step.FinishButton.IsShown);
    }

    [Fact]
    public void A_shape_without_a_collider_of_its_own_leaves_the_dish_without_a_tap_area()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true, tapAreaShapeOverride: Khachapuri");

        // The middle of the dish takes a piece in the other tests, so a wrong move here can only
        // come from the missing tap area.
        game.Finger.Tap(game.OnScreen(Vector2.Zero));

        Assert.Empty(Stamped(step));
        Assert.Contains("wrong", game.Heard);
    }

    [Fact]
    public void A_press_beside_the_plate_on_something_that_lies_there_is_no_wrong_move()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");
        // The napkin lies where an empty spot beside the plate would sound as a wrong move. Its
        // tag and its collider of radius 1 are what the touch finds there.
        var napkin = new Node("Napkin", step.Node) { Tag = TouchTags.Static, XY = new Vector2(-5, 0) };
        napkin.Add(new CircleCollider { Radius = 1, IsTrigger = true });

        game.Finger.Tap(game.OnScreen(new Vector2(-5, 0)));
        Assert.DoesNotContain("wrong", game.Heard);
        // Three units higher is outside the napkin's radius. Hearing the sound now proves that the
        // silence before was due to the napkin.
        game.Finger.Tap(game.OnScreen(new Vector2(-5, 3)));
        Assert.Contains("wrong", game.Heard);

        // The step can be skipped although no piece was put on the dish, and its end is still
        // logged.
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded);
        Assert.Contains(game.Logged, line => line.Message == "[EndToCook] TTP");
    }

    /// <summary>
    /// The numbers are the picture layers and the loose pieces that the next step should find, and
    /// a sideways shift for the place to look. Loose pieces leave the dough as the one layer, a
    /// picture adds a second layer, and a single picture merges both into one.
    /// </summary>
    [Theory]
    [InlineData("resultAsTexture: false", 1, 1, 0)]
    [InlineData("resultAsTexture: true", 2, 0, 0)]
    [InlineData("resultAsTexture: true, resultAsSingleTexture: true", 1, 0, -1)]
    public void The_next_step_gets_loose_pieces_or_a_picture_of_them(string result, int layers, int pieces, float x)
    {
        using var game = Ready(
            out var step,
            $"{result}, inputCanvas: /ingredients/dough/round-raw.svg, templateOffset: [-1, 0]"
        );

        // Beside the dough, so that only the piece shows there.
        game.Finger.Tap(game.OnScreen(new Vector2(-1, 3.5f)));
        // The place is taken relative to the piece's parent, because this step's dish is moved by
        // its templateOffset and the next one's is not. It must be read before the skip, which may
        // move pieces to another parent. The single picture is looked at one unit further left,
        // and 0.3 up keeps the sample inside the piece.
        var place = Stamped(step)[0].Node.LocalXY + new Vector2(x, 0.3f);
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded);
        var next = ((TapToPut)game.Cook.AwaitStep()!).Result;

        // Leaves out pieces parked out of sight, just as Stamped does.
        var handedOn = next.GetIngredients().FindAll(piece => piece.Node.XY.Y > -1000);
        Assert.Equal((layers, pieces), (next.GetMonoLayers().Count, handedOn.Count));
        // Loose pieces are appended after the layers, so the last entry is the piece if there is
        // one and otherwise the topmost picture. Either way something must be drawn at the piece's
        // place.
        Assert.True(next.GetMonoLayers().Concat(handedOn).Last().AlphaAt(place) > 0.5f);
        Assert.All(handedOn, piece => Assert.Equal(Vector2.One, piece.Node.LocalScale));
    }

    [Fact]
    public void Pieces_handed_on_as_a_picture_stay_in_sight_with_a_copy_of_it_until_the_step_is_gone()
    {
        using var game = Ready(
            out var step,
            "resultAsTexture: true, inputCanvas: /ingredients/dough/round-raw.svg, templateOffset: [-1, 0]"
        );
        game.Finger.Tap(game.OnScreen(new Vector2(-1, 0)));
        var piece = Stamped(step)[0].Node;

        // There is no wait after the skip on purpose: the checks are about the moment when the
        // pieces are already handed on but the step is still there.
        game.Cook.Session.SkipMechanic();

        // The piece has left the dish but stays under the step's own node, so it remains visible
        // for as long as the step does.
        Assert.Equal("{TempContaner}", piece.Parent!.Name);
        Assert.Equal(step.Node, piece.Parent.Parent);
        Assert.True(piece.IsActiveInScene);
        var cover = step.Node.Children.Single(child => child.Name == "{TempVisability}").Require<SpriteRenderer>();
        // The copy has to lie exactly where the dish is and at drawing order 20, or the picture
        // would seem to jump when the step goes.
        Assert.Equal((20, step.Result.Node.Position.XY), (cover.Order, cover.Node.XY));
        Assert.StartsWith("Temp-", cover.Sprite!.Name);
        Assert.True(cover.AlphaAt(piece.XY) > 0.5f);
        // The dish's list is fully emptied, the parked piece included, so the pieces are not
        // handed on a second time beside their picture.
        Assert.Empty(step.Result.GetIngredients());
    }

    [Fact]
    public void The_hand_goes_through_the_points_that_the_hint_settings_hold_for_the_step_as_they_are_authored()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true, plateRadius: 3");
        var path = HintsService.Instance!.Settings.GetHintPath(MechanicType.TTP)!;
        var hand = game.Find<HintCursorView>().Node;

        // The hand is hidden at first, so recording begins only when it shows itself. The loop
        // then notes its place at every step of the game until it hides again.
        game.WaitUntil(() => hand.Active);
        var visited = new List<Vector2>();
        while (hand.Active)
        {
            visited.Add(hand.XY);
            game.Step();
        }

        // The first place must match exactly, while the later points only need to be passed within
        // Tolerance, as the hand moves in steps and may not stop right on them.
        Assert.Equal(path[0], visited[0]);
        Assert.All(path, point => Assert.Contains(visited, place => Vector2.Distance(place, point) < Tolerance));
        Assert.All(visited, place => Assert.True(step.TapArea.Contains(place)));
    }

    /// <summary>
    /// One of each way a dish lies: in the middle, low, high, narrow, a ring, cut to a form, a heap, seen from the front.
    /// </summary>
    public static TheoryData<DishType> TappedDishes =>
        [
            DishType.Pepperoni,
            DishType.IceCreamSoup,
            DishType.Pancakes,
            DishType.CandyFriedEggs,
            DishType.Sushi,
            DishType.CreamRoll,
            DishType.FruitTaco,
            DishType.Jelly,
            DishType.Donut,
            DishType.Cookie,
            DishType.JamSandwich,
            DishType.IceCream,
        ];

    [Theory]
    [MemberData(nameof(TappedDishes))]
    public void Every_point_of_the_hand_s_path_lies_where_a_touch_puts_a_piece(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.TTP);
        var step = game.Find<TapToPut>();
        game.WaitUntil(() => step.IsReady);

        var path = HintsService.Instance!.Settings.GetHintPath(step.Data.Type);

        // The settings may hold no path for a step, and a missing one should be reported as such
        // before its points are checked.
        Assert.NotNull(path);
        Assert.All(path, point => Assert.True(step.TapArea.Contains(point), $"{point} is beside the dish"));
    }

    [Fact]
    public void Without_toppings_the_step_says_so_and_ends()
    {
        // The step is given no settings at all, so its list of ingredients is empty.
        using var game = TestGame.WithDish("!DishData { type: VeggiePizza, mechanics: [!TTPData {}] }");

        game.Cook.Finish();

        game.ExpectError("nothing to put on the dish");
    }

    /// <summary>Seen from the front, where a piece stands on the dish: below its middle, at its lowest drawn pixel.</summary>
    private static Vector2 FootOf(SpriteRenderer piece)
    {
        var bounds = piece.Bounds;
        // Rows are searched from the bottom up, each from left to right, every 0.01 units, so the
        // first drawn pixel found is on the lowest row. Its height is combined with the node's own
        // X, because a foot or leaf sticking out sideways should not move the place where the
        // piece stands.
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Tolerance / 2)
        {
            for (var x = bounds.Min.X; x < bounds.Max.X; x += Tolerance / 2)
            {
                if (piece.AlphaAt(new Vector2(x, y)) > 0)
                    return new Vector2(piece.Node.XY.X, y);
            }
        }
        // Reached only when no sample is drawn. Throwing is better than returning a corner of the
        // bounds, which a test would take for a real foot.
        throw new InvalidOperationException($"Nothing of the {piece.Node.Name} is drawn.");
    }

    /// <summary>Wherever they stand, those put later hide those put before them.</summary>
    private static void AssertLatestInFront(List<SpriteRenderer> pieces) =>
        Assert.Equal(pieces, pieces.OrderByDescending(piece => piece.Node.Position.Z));

    /// <summary>
    /// The inset is how far the lowest button is shifted up from its usual height above the shelf's
    /// bottom edge. One button shifts it by 0.4 and two by a third of that, three and four leave it
    /// alone, and five shift it down by a third of 0.4.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.4f / 3)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(5, -0.4f / 3)]
    public void The_shelf_comes_in_as_far_as_its_buttons_need_with_the_first_topping_on_top_and_selected(
        int count,
        float inset
    )
    {
        string[] toppings = ["tomato", "olive", "mushroom", "pepper", "basil"];
        var list = string.Join(", ", toppings.Take(count).Select(name => $"/ingredients/{name}/{name}-raw.svg"));
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [!TTPData {{ ingredients: [{list}] }}] }}"
        );
        var step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        var shelf = step.Node.Find("Shelf")!;
        var backdrop = shelf.Require<SpriteRenderer>().Bounds;
        var buttons = shelf.GetAllInChildren<TapItem>().OrderBy(button => button.Node.XY.Y).ToList();
        // The height of the shelf's first child is the measure for the positions below.
        var height = shelf.Children[0].Require<SpriteRenderer>().Bounds.Height;
        var top = Camera.Main.ScreenToWorld(Screen.Size).Y;
        // The lowest button's middle stands 0.7 of that height above the shelf's edge, plus the
        // inset: with two toppings the inset is about 0.13.
        Assert.Equal(backdrop.Min.Y + inset + 0.7f * height, buttons[0].Node.XY.Y, Tolerance);
        // The upper end of each button, half a height above its middle, must be below the screen's
        // top, or a full shelf would push its first topping out of sight.
        Assert.All(buttons, button => Assert.InRange(button.Node.XY.Y + height / 2, backdrop.Min.Y, top));
        AssertHangsFromItsRod(shelf);
        Assert.Equal("tomato", buttons[^1].Ingredient.Name);
        // The mark of the selection must sit on the top button, which shows that the first topping
        // is chosen before any touch.
        Assert.Equal(0, Vector2.Distance(buttons[^1].Node.XY, shelf.Find("Selection")!.XY), Tolerance);
    }

    /// <summary>
    /// The shelf's top lies above the screen, and wherever the shelf stops, the rod it hangs from stands at the top of
    /// the screen, wider than the shelf, so that no cut edge of it shows.
    /// </summary>
    internal static void AssertHangsFromItsRod(Node shelf)
    {
        var backdrop = shelf.Require<SpriteRenderer>().Bounds;
        var rod = shelf.Find("Rail")!.Require<SpriteRenderer>().Bounds;
        var top = Camera.Main.ScreenToWorld(Screen.Size).Y;
        Assert.True(backdrop.Max.Y > top, "the shelf hangs from above the screen");
        Assert.Equal(top, rod.Max.Y, Tolerance);
        Assert.True(rod.Min.Y > backdrop.Min.Y, "the rod is above the shelf's bottom");
        // The rod must stick out on both sides by more than Tolerance, so that it is visibly
        // wider, but by no more than one unit.
        Assert.InRange(backdrop.Min.X - rod.Min.X, Tolerance, 1);
        Assert.InRange(rod.Max.X - backdrop.Max.X, Tolerance, 1);
    }

    [Fact]
    public void A_shelf_tap_sounds_at_the_button_left_and_a_stamped_piece_grows_from_nothing()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");
        var sounds = new List<Tamsel.Engine.Audio.Playback>();
        // Listening starts before the first tap, so that no sound of the selection is missed.
        game.App.Get<Tamsel.Engine.Audio.AudioSystem>().Started += sounds.Add;
        var buttons = game.App.Scenes.FindAll<TapItem>();
        var (selected, other) = (buttons.Single(button => button.Ingredient.Name == "tomato"), buttons[1]);
        // The order of the buttons in the scene is not relied on: if the second one is the tomato,
        // the first is taken, so the tap really changes the selection.
        other = other == selected ? buttons[0] : other;

        game.Finger.Tap(other.Node);
        game.Finger.Press(game.OnScreen(Vector2.Zero));
        // The piece is read straight after the press, while it is still tiny. Waiting for even a
        // short time here would let it grow past the limit checked below.
        var piece = Stamped(step)[^1].Node;
        game.Finger.Lift();

        // The sound belongs to the button that was selected until now and not to the one tapped.
        // Single also fails if it is played twice.
        Assert.Equal(selected.Node, sounds.Single(sound => sound.Clip.Family == "pick-up").Owner);
        // The easing dips a little below nothing before it grows.
        Assert.InRange(MathF.Abs(piece.LocalScale.X), 0, 0.2f * other.Ingredient.Scale);
        game.Wait(0.3f);
        // After 0.3 the growth is over and the piece has the scale that its topping sets, within
        // Tolerance.
        Assert.Equal(other.Ingredient.Scale, piece.LocalScale.X, Tolerance);
    }

    /// <summary>Selects each topping in turn on the dish's step, and scribbles it row by row over the area.</summary>
    /// <returns>What the step put.</returns>
    private static List<SpriteRenderer> ScribbleEachTopping(TestGame game, Rect area, params string[] toppings)
    {
        var step = game.Find<TapToPut>();
        game.WaitUntil(() => step.IsReady);
        foreach (var topping in toppings)
        {
            // The button is tapped with the second finger, and only then does the hand rub, so
            // that each pass puts the topping just chosen.
            game.Fingers[1].Tap(game.Find(topping));
            game.Cook.Hand.Rub(area, rowHeight: 0.4f, speed: 20);
        }
        // The pieces of all passes are returned together, along with any loose ones that an
        // earlier step had handed on to this dish.
        return Stamped(step);
    }

    /// <summary>What the step put, without the piece that it begins with out of sight.</summary>
    private static List<SpriteRenderer> Stamped(TapToPut step) =>
        step.Result.GetIngredients().FindAll(piece => piece.Node.XY.Y > -1000);

    /// <summary>
    /// A recipe with one topping and one step, for tests of the spread. A number as third argument
    /// picks this overload, and text or nothing picks the other. The caller owns the game and
    /// disposes of it.
    /// </summary>
    private static TestGame Ready(out TapToPut step, string settings, float spread)
    {
        var game = TestGame.WithDish(
            $$"""
            !DishData
            type: {{DishType.VeggiePizza}}
            mechanics:
              - !TTPData { {{settings}}, ingredients: [{ sprites: /ingredients/tomato/tomato-raw.svg, radius: {{spread}} }] }
            """
        );
        // A lambda cannot capture an out parameter, so a local holds the step for the wait below.
        var first = step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => first.IsReady);
        return game;
    }

    /// <summary>
    /// A recipe with two steps that share their toppings through a YAML anchor, so that a test can
    /// skip the first and look at what the second receives. The radius of 0 takes away the random
    /// spread, and pieces lie where they were touched. The tomato is listed first and is therefore
    /// selected at the start.
    /// </summary>
    private static TestGame Ready(out TapToPut step, string settings, string next = "overrideTapAreaShape: true")
    {
        var game = TestGame.WithDish(
            $$"""
            !DishData
            type: {{DishType.VeggiePizza}}
            mechanics:
              - !TTPData { {{settings}}, ingredients: &toppings [
                  { sprites: /ingredients/tomato/tomato-raw.svg, radius: 0 },
                  { sprites: /ingredients/olive/olive-raw.svg, radius: 0 }] }
              - !TTPData { {{next}}, ingredients: *toppings }
            """
        );
        var first = step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => first.IsReady);
        return game;
    }
}

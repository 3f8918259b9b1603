/*
 * Tests the slicing step from the geometry of a cut line up to whole dishes. Most tests start a
 * dish at its slicing step, wait until the step offers a line, drag the finger or the cook's hand
 * along it from A to B, and then look at the pieces under the Parts node, the sounds heard or the
 * next line. A line must be present before it is read, so nearly every drag follows a wait. The
 * last theory compares the pieces cut in real dishes with the number that their recipes lay.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Slicing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics;

[SideBySide(3)]
public sealed class SliceTests
{
    private const string Tomato = "sprites: /ingredients/tomato/tomato-big.svg";
    /// <summary>
    /// Cuts are measured from the ingredient's right edge: the first lies 1.6 in, the second 2.9,
    /// the third 4.2.
    /// </summary>
    private const string ThreeLines = $"{Tomato}, slicesCount: 3, startOffset: 1.6, slicesOffset: 1.3";

    [Theory]
    [InlineData(-1, 1, -1)] // a convex end of the outline
    [InlineData(2, 1, -1.5f)] // across the notch, four times: the first and the last in the walk, not the extremes
    [InlineData(0, 2, -2)] // through two corners, each crossed once
    public void A_line_runs_between_the_first_and_last_crossing_of_the_walk_the_higher_on_top(
        float x,
        float top,
        float bottom
    )
    {
        // At x = 2 the walk meets the outline at y = 1, 2, -2 and -1.5, in that order. The line
        // takes the first and the last, 1 and -1.5, where the extremes would give 2 and -2.
        Vector2[] fish = [new(1, 0), new(3, 2), new(0, 2), new(-2, 0), new(0, -2), new(3, -2), new(1, -1)];

        var expected = new SlicePair(new(x, top), new(x, bottom));
        Assert.Equal(expected, SlicePair.Across([fish], x));
        // Walked backwards, the first crossing at x = 2 is -1.5 and the last is 1. The pair must
        // still put the higher end in A, so the direction of the outline does not matter.
        Assert.Equal(
            expected,
            SlicePair.Across(
                [
                    [.. fish.Reverse()],
                ],
                x
            )
        );
        // An outline that the line misses, here a triangle between x = 9 and 10, must not hide the
        // crossings of the one after it.
        Assert.Equal(
            expected,
            SlicePair.Across(
                [
                    [new(9, 9), new(10, 9), new(10, 10)],
                    fish,
                ],
                x
            )
        );
        // The fish ends at x = 3, so a line at 4 crosses nothing and there is no pair.
        Assert.Null(SlicePair.Across([fish], 4));
    }

    [Fact]
    public void Lines_lie_from_the_right_edge_leftwards_where_the_ingredient_lies_on_the_board()
    {
        using var game = Slicing($"{ThreeLines}, positionAtBoard: [1, 0.5]");
        var slice = game.Find<Slice>();
        var bounds = game.Find<SliceItem>().Sprite!.Bounds;

        List<SlicePair> lines = [];
        for (var cut = 0; cut < 3; cut++)
        {
            // Each round needs a new line: if the finished one were still set after its drag, it
            // would be recorded twice and the spacing below would fail.
            game.WaitUntil(() => slice.Line is not null);
            lines.Add(slice.Line!.Value);
            game.Cook.Hand.Drag(lines[^1].A, lines[^1].B);
        }

        // The sprite's bounds are its own, so the board position's 1 is added to them. Every
        // offset counts from the whole ingredient's edge, not from the edge left by the last cut.
        Assert.All(
            lines.Index(),
            line => Assert.Equal(1 + bounds.Max.X - 1.6f - line.Index * 1.3f, line.Item.A.X, 0.001f)
        );
        Assert.All(lines, line => Assert.Equal(line.A.X, line.B.X));
        // The ingredient lies at height 0.5 on the board, so each line must start above that and
        // end below it.
        Assert.All(lines, line => Assert.True(line.A.Y > 0.5f && line.B.Y < 0.5f));
    }

    [Fact]
    public void A_short_stroke_slides_back_and_a_long_crooked_one_cuts_off_a_slice_that_slides_a_little_right()
    {
        using var game = Slicing(ThreeLines);
        var (slice, indicator) = (game.Find<Slice>(), game.Find<SliceIndicator>());
        game.WaitUntil(() => slice.Line is not null);
        var line = slice.Line!.Value;

        // Three quarters of the way down is not enough for a cut: the handle returns to A within
        // half a second and no chop is heard.
        game.Finger.Drag(game.OnScreen(line.A), game.OnScreen(Vector2.Lerp(line.A, line.B, 0.75f)));
        game.Wait(0.5f);
        Assert.True(Vector2.Distance(line.A, indicator.Position) < 0.01f);
        Assert.DoesNotContain("chop", game.Heard);

        // Sideways and upwards the handle stays where it is; only the finger's height pulls it.
        game.Finger.Press(game.OnScreen(line.A));
        game.Finger.MoveTo(game.OnScreen(line.A + new Vector2(3, 1)));
        Assert.True(Vector2.Distance(line.A, indicator.Position) < 0.01f);
        // A second finger's tap during the hold must neither cut nor take the handle from the
        // first finger.
        game.Fingers[1].Tap(game.OnScreen(line.A + Vector2.UnitX));
        // The finger ends 4 units left of B but at its height, and that completes the cut.
        game.Finger.MoveTo(game.OnScreen(line.B - Vector2.UnitX * 4));
        game.Finger.Lift();

        // The cut-off slice comes first among the pieces and the rest second; the checks below
        // depend on that order.
        var pieces = Pieces(game);
        Assert.Equal(2, pieces.Count);
        var (cutOff, rest) = (pieces[0], pieces[1]);
        // Without gravity and with drag 1 the slice drifts and slows down instead of falling,
        // while the rest stays fixed. That is why it has moved less than half a unit after 4
        // seconds.
        Assert.Equal((BodyKind.Dynamic, 0, 1), (cutOff.Body.Kind, cutOff.Body.GravityScale, cutOff.Body.Drag));
        Assert.Equal(BodyKind.Static, rest.Body.Kind);
        Assert.InRange(Edge(rest).Max.X, line.A.X - 0.1f, line.A.X);
        var start = cutOff.Node.XY.X;
        game.Wait(4);
        Assert.InRange(cutOff.Node.XY.X - start, 0.4f, 0.5f);
        Assert.Single(game.Heard, "chop");
        // The next line is already out, one slicesOffset of 1.3 to the left of the first.
        Assert.Equal(line.A.X - 1.3f, slice.Line!.Value.A.X, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_food_shows_its_round_turned_on_each_slice_and_another_its_plain_flesh(bool isRound)
    {
        // The tomato's one picture is all that the step is given: its round is the cut face's own.
        var sprites = isRound ? Tomato : "sprites: /ingredients/chocolate/chocolate-big.svg";
        using var game = Slicing($"{sprites}, slicesCount: 3, startOffset: 1.6, slicesOffset: 1.3");
        var slice = game.Find<Slice>();
        // Two cuts are needed: the first lays open a face on the rest, and the second parts a
        // slice that carries this face.
        for (var cut = 0; cut < 2; cut++)
        {
            // The line alone is not enough to go by; the handle must be active too before the hand
            // can drag it.
            game.WaitUntil(() => slice.Line is not null && game.Find<SliceIndicator>().Node.Active);
            game.Cook.Hand.Drag(slice.Line!.Value.A, slice.Line!.Value.B);
        }

        // The slice between the two cuts carries the face that the first laid open.
        var between = Pieces(game)[1];
        var flesh = between.Node.GetAllInChildren<SpriteRenderer>().Single(renderer => renderer.Node.Name == "Flesh");
        Assert.Equal(isRound, flesh.Sprite!.Name.Contains("tomato-raw", StringComparison.Ordinal));
        var (width, height) = (flesh.Size!.Value.X, flesh.Size.Value.Y);
        // A round seen turned is an ellipse, wider than a quarter of its height. Plain flesh is
        // only a strip, less than 0.5 wide.
        Assert.True(isRound ? width > 0.25f * height : width < 0.5f, $"a face {width} wide and {height} high");
    }

    [Fact]
    public void A_press_beside_the_handle_is_ignored_and_the_tap_sounds_for_the_first_line_and_each_hold()
    {
        using var game = Slicing(ThreeLines);
        var slice = game.Find<Slice>();
        game.WaitUntil(() => slice.Line is not null);
        // This tap comes with the first line, before any finger has touched the screen.
        Assert.Single(game.Heard, "tap");

        var line = slice.Line!.Value;
        // The whole stroke is moved 4 to the left and 1 down, so it begins off the handle and
        // brings neither a tap nor a chop.
        game.Finger.Drag(game.OnScreen(line.A + new Vector2(-4, -1)), game.OnScreen(line.B + new Vector2(-4, -1)));
        Assert.Single(game.Heard, "tap");
        Assert.DoesNotContain("chop", game.Heard);

        game.Cook.Hand.Drag(line.A, line.B);
        game.WaitUntil(() => slice.Line is not null);
        game.Wait(0.5f);
        // One tap came from the first line and one from the hold. The half second gives the second
        // line time to sound, which it must not.
        Assert.Equal(2, game.Heard.Count(sound => sound == "tap"));
    }

    [Fact]
    public void Swipes_before_there_is_a_line_do_no_harm_and_the_input_passes_through()
    {
        using var game = TestGame.AtStep("slice", MechanicType.Slice);
        var (slice, tomato) = (game.Find<Slice>(), game.Find<SliceItem>());
        // Kept from the start so that the end can check that the step hands on this very object as
        // its result, not a new one.
        var input = slice.Input;
        Assert.Null(slice.Line);
        // No line is out yet. Had this swipe cut anything, the count of chops at the end would
        // exceed nine.
        game.Finger.Drag(game.OnScreen(new Vector2(1, 2)), game.OnScreen(new Vector2(1, -2)));
        for (var cut = 0; cut < 4; cut++)
        {
            game.WaitUntil(() => slice.Line is not null);
            game.Cook.Hand.Drag(slice.Line!.Value.A, slice.Line!.Value.B);
        }

        // The tomato's slices fly off and go before the sausage comes.
        game.WaitUntil(() => game.App.Scenes.Find<SliceItem>() is { } sausage && sausage != tomato);
        Assert.All(
            Pieces(game),
            piece => Assert.Equal("sausage-big", piece.Node.Require<SpriteRenderer>().Sprite!.Name)
        );
        game.Finger.Drag(game.OnScreen(new Vector2(1, 2)), game.OnScreen(new Vector2(1, -2)));
        game.Cook.PlayStep();

        // Four cuts for the tomato and five for the sausage; the two swipes made without a line
        // add none.
        Assert.Equal(4 + 5, game.Heard.Count(sound => sound == "chop"));
        Assert.True(game.Heard.LastIndexOf("step-done") > game.Heard.LastIndexOf("chop"));
        Assert.Contains(game.Logged, line => line.Message == "=== SLICE Finish ===");
        Assert.NotNull(input);
        Assert.Same(input, slice.Result);
    }

    [Theory]
    [InlineData("", true, true)]
    [InlineData("startTransition: /transitions/instant.yaml, endTransition: /transitions/instant.yaml", false, false)]
    public void Only_an_ingredient_that_no_transition_uncovers_scales_in_and_only_an_end_without_one_sounds(
        string transitions,
        bool firstScalesIn,
        bool endSounds
    )
    {
        // With no transitions the template leaves a stray comma after the brace, which the Replace
        // at its end removes.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
              - !SliceData { {{transitions}}, ingredients: [{ {{Tomato}} }, { {{Tomato}} }] }
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """.Replace("{ , ", "{ ")
        );
        game.Cook.PlayStep();
        // Sounds of the first template step are dropped, so only those of the slicing step are
        // counted.
        game.Heard.Clear();
        game.Cook.PlayStep();

        // Both ingredients pop when nothing uncovers the first one. With a start transition only
        // the second pops, which leaves one.
        Assert.Equal(firstScalesIn ? 2 : 1, game.Heard.Count(sound => sound == "pop"));
        Assert.Equal(endSounds, game.Heard.Contains("step-done"));
    }

    [Fact]
    public void A_line_gets_dashes_for_its_length_and_one_with_an_end_that_is_no_number_is_not_drawn()
    {
        using var game = Slicing(ThreeLines);
        var (slice, dashed) = (game.Find<Slice>(), game.Find<DashedLine>());
        game.WaitUntil(() => slice.Line is not null);
        var stroke = Vector2.Distance(dashed.StartPosition, dashed.EndPosition);
        var renderer = dashed.Node.Require<LineRenderer>();
        // The number of dashes is the length times 1.6, rounded down: a stroke of 4 gives 6.4 and
        // so 6 dashes.
        Assert.Equal((int)(stroke * 1.6f), renderer.Material!.GetFloat("_Rep"));
        Assert.Equal((1, 1), (renderer.StartColor.A, renderer.EndColor.A));

        // Switched off first, so that a setup that went on to draw in spite of a bad end would
        // show by switching the node on.
        dashed.Node.Active = false;
        game.Await(dashed.SetupAsync(new SlicePair(new(0, float.NaN), Vector2.Zero), slice.Token));
        game.Await(dashed.SetupAsync(new SlicePair(Vector2.Zero, new(float.PositiveInfinity, 0)), slice.Token));

        Assert.False(dashed.Node.Active);
        game.ExpectError("[DashedLine] Invalid StartPosition: <0, NaN, 0>");
        game.ExpectError("[DashedLine] Invalid EndPosition: <Infinity, 0, 0>");
    }

    [Fact]
    public void An_ingredient_that_no_line_crosses_ends_the_step()
    {
        // An offset of 9 from the right edge puts the line beyond the tomato's far side, so there
        // is nothing to cut. The step must report this and still let the dish finish.
        using var game = TestGame.WithDish(Dish($"{Tomato}, startOffset: 9"));

        game.Cook.Finish();

        game.ExpectError("No cut line crosses");
    }

    /// <summary>
    /// After the dish and the food come the name that the pieces on the board bear if it differs,
    /// the pieces cut but not laid, the slices that one laid picture stands for, and which slicing
    /// step to play, counted from 0.
    /// </summary>
    [Theory]
    [InlineData("Nuggets", "nugget", "chicken")]
    [InlineData("WatermelonStringBeans", "watermelon")]
    [InlineData("Snail", "kiwi")]
    [InlineData("FourCheses", "mozzarella")]
    [InlineData("FourCheses", "cheddar")]
    [InlineData("FourCheses", "bluecheese")]
    [InlineData("FourCheses", "parmesan")]
    [InlineData("FriedEgg", "tomato")] // four rounds and the two ends, all laid
    [InlineData("PineappleTart", "pineapple", null, 1)] // six rounds; the crown is cut off
    [InlineData("Salad", "cucumber")]
    [InlineData("Salad", "tomato")]
    [InlineData("RoastedSalad", "courgette")]
    [InlineData("RoastedSalad", "pepper")]
    [InlineData("RoastedSalad", "tomato")]
    [InlineData("GreenToast", "cucumber")]
    [InlineData("FishRoll", "salmon")]
    [InlineData("FishRoll", "cucumber")]
    [InlineData("Sandwich", "ham", null, 1)] // two slices off the end; the rest of the roll is put away
    [InlineData("Sandwich", "cheddar", null, 1)] // two slices off the end of the block
    [InlineData("HawaiianBurger", "pineapple", null, 2)] // the crown and the foot are cut off
    [InlineData("HawaiianBurger", "cheddar", null, 1)] // one slice from the block
    [InlineData("AppleSalad", "apple")] // four wedges of each apple, red and green
    [InlineData("FruitPlate", "banana")]
    [InlineData("FruitPlate", "mango")]
    [InlineData("FruitPlate", "kiwi")]
    [InlineData("FruitPlate", "strawberry")]
    [InlineData("Bear", "banana")]
    [InlineData("Owl", "banana")] // four rounds for the belly and two round the eyes
    [InlineData("CatOnigiri", "salmon")]
    [InlineData("PistachioRoll", "slice", "log")]
    [InlineData("CreamRoll", "slice", "log", 0, 1, 1)] // the avocado is cut first
    [InlineData("SweetRoll", "slice", "log", 0, 1, 1)] // the mango is cut first
    [InlineData("FishRoll", "slice", "log", 0, 1, 1)] // the salmon and cucumber are cut first
    [InlineData("Taco", "tomato", null, 0, 2)] // two rounds to a place on the filling
    [InlineData("Taco", "pepper", null, 0, 2)] // two slices to a place
    [InlineData("Burger", "tomato", null, 2, 2)] // its ends are cut off; its layer shows two rounds
    [InlineData("Burger", "cucumber", null, 2, 3)] // three thin slices from between its ends
    [InlineData("MarshmallowSalad", "marshmallow")]
    [InlineData("MagicSalad", "rainbow-red", "strawberry", 0, 6)] // each arch is one piece, drawn of all its slices
    [InlineData("MagicSalad", "rainbow-yellow", "starfruit", 0, 5)]
    [InlineData("MagicSalad", "rainbow-green", "kiwi", 0, 4)]
    [InlineData("MagicSalad", "rainbow-cloud", "dragonfruit", 0, 2)] // two clouds of two puffs
    public void The_knife_cuts_as_many_pieces_as_the_next_step_lays(
        string dish,
        string food,
        string? whole = null,
        int offcuts = 0,
        int eachShows = 1,
        int nthSlice = 0
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.Slice, nthSlice);
        var recipe = game.App.Content.Load<DishData>(DishFile.Find(dish)!.File);
        // Adds up the slices in the pieces whose sprite or icon names the food. A piece with 3
        // places, a ring of 2 and a pair counts 3 × 2 × 2 = 12, times eachShows; one without
        // places counts as a single place.
        var laid = recipe
            .Mechanics.OfType<ShapesDataPlus>()
            .SelectMany(step => step.Pieces)
            .Where(piece => piece.Sprite.Name.Contains(food) || piece.Icon?.Name.Contains(food) == true)
            .Sum(piece => Math.Max(1, piece.At.Count) * piece.Ring * (piece.Pair ? 2 : 1) * eachShows);
        var slice = game.Find<Slice>();

        // The pieces of each food on the board, counted when the next food takes its place.
        var (cut, onBoard) = (0, 0);
        // The loop does not know how many cuts there are: it ends when no new line with an active
        // handle comes within the limit of 3.
        while (game.TryWaitUntil(() => slice.Line is not null && game.Find<SliceIndicator>().Node.Active, 3))
        {
            game.Cook.Hand.Drag(slice.Line!.Value.A, slice.Line!.Value.B);
            game.Wait(0.2f);
            var pieces = Pieces(game).Count(piece => Shows(piece, whole ?? food));
            // Cutting one food only raises the count, so a drop means that another has taken its
            // place. If 5 pieces lay there and the next food's first cut shows 2, the 5 are added
            // and counting goes on from 2.
            if (pieces < onBoard)
                cut += onBoard;
            onBoard = pieces;
        }
        // No other food follows the last one to make the count drop, so its pieces are added here.
        cut += onBoard;

        // Without this a misspelt food would pass, with nothing laid and nothing cut.
        Assert.True(laid > 0, $"no {food} is laid in {dish}");
        Assert.Equal(laid, cut - offcuts);
    }

    /// <summary>
    /// Keeps the order of the children, which tests rely on when they pick a piece by its index.
    /// </summary>
    private static List<Sliceable> Pieces(TestGame game) =>
        [.. game.Find("Parts").Children.Select(child => child.Require<Sliceable>())];

    private static bool Shows(Sliceable piece, string food) =>
        piece.Node.Require<PieceRenderer>().Sprite?.Name.Contains(food, StringComparison.Ordinal) == true;

    private static Rect Edge(Sliceable piece) => piece.Node.Require<PieceRenderer>().Bounds;

    /// <summary>
    /// The ingredient's fields go inside the braces of an inline map, so callers can append more of
    /// them after a comma.
    /// </summary>
    private static string Dish(string ingredient) =>
        $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !SliceData { ingredients: [{ {{ingredient}} }] }
              - !TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }
            """;

    /// <summary>
    /// Returns once the slicing step has been awaited, though its first line may still be to come.
    /// The caller disposes the game.
    /// </summary>
    private static TestGame Slicing(string ingredient)
    {
        var game = TestGame.WithDish(Dish(ingredient));
        game.Cook.AwaitStep();
        return game;
    }
}

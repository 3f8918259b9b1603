/*
 * Plays the Shapes step with simulated fingers and checks what the child sees and hears and what
 * the step hands on. A test builds a one-step dish from YAML settings through `Dish`, or opens an
 * existing dish, then takes the step from `AwaitStep` and, where it touches the shelf, waits for
 * `IsReady` first. A drag begins on a `ShapesShelfItem`, brings out a `ShapesItem`, and ends with
 * that piece in the `Item` of a `ShapesSlot` or on its way back to the entry. The one-second waits
 * between drags outlast both endings, as the longest return timed here takes about 0.7 seconds.
 * The helpers at the end find entries and compare pictures by sampling points, so they work in
 * world units until a point is turned into a screen pixel.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

[SideBySide(2)]
public sealed class ShapesTests
{
    private const string Kiwi = "/ingredients/kiwi/kiwi-raw.svg";
    private const string Wing = "/restaurants/Kids/dishes/Owl/owl.svg#wing";
    private const string Wheels = "/placing/wheels.svg";
    /// <summary>
    /// Space in world units above the first entry and below the last. The shelf with a single kind
    /// widens it by a fifth, to 0.48.
    /// </summary>
    private const float ShelfMargin = 0.4f;
    /// <summary>
    /// Space between two neighbouring entries, so three entries have two gaps, 0.4 in all.
    /// </summary>
    private const float EntryGap = 0.2f;

    /// <summary>
    /// Tries the same turned slot twice, first with a piece of another type and then with one of
    /// its own, so the type alone decides between the two outcomes.
    /// </summary>
    [Fact]
    public void A_piece_settles_only_in_a_slot_of_its_type_and_takes_that_slot_s_angle()
    {
        using var game = TestGame.AtStep("shapes-set", MechanicType.Shapes, nth: 1);
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        // The top is inactive at this point, so the search has to include inactive nodes to find
        // it.
        var top = game.App.Scenes.Find("Top", includeInactive: true)!;
        Assert.False(top.Active);
        var turned = game.App.Scenes.FindAll<ShapesSlot>()[0];
        var (whole, slices) = (Entry(game, "kiwiWhole"), Entry(game, "kiwi"));

        game.Finger.Drag(whole, to: turned.Node);
        // The refused piece is still flying back, and its entry stays hidden until it lands. The
        // same check a second later finds the entry shown again.
        Assert.False(whole.Active);
        game.Wait(1);
        Assert.True(whole.Active);
        Assert.Null(turned.Item);

        game.Finger.Drag(slices, to: turned.Node);
        game.Wait(1);
        // The piece lay on the shelf at its own angle. Reading 120 degrees here shows that
        // settling copies the slot's rotation as well as its position.
        Assert.Equal(120, turned.Item!.Node.Rotation, tolerance: 0.1f);
        Assert.Equal(0, Vector2.Distance(turned.Position, turned.Item.Node.XY), tolerance: 0.01f);
    }

    [Fact]
    public void Two_fingers_fill_the_last_slots_together_and_the_pieces_go_on_loose_over_their_base()
    {
        // One place with `pair: true` yields two slots: the listed one at x 2, turned 30 degrees,
        // and its mirror image at x -2, turned -30 degrees and flipped by a negative x scale. With
        // `resultAsTexture: false` the pieces are handed on as separate ingredients instead of
        // being drawn into the base's layer.
        using var game = Dish(
            $"resultAsTexture: false, inputCanvas: /ingredients/dough/round-raw.svg, pieces: {{ sprite: {Kiwi}, at: [[2, 1, 30]], pair: true }}"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = Entry(game, "kiwi-raw");

        // `Zip` gives each finger a slot of its own. Both press the same entry, and neither lifts
        // inside the loop, so two pieces are out at the same time when the lifts come.
        foreach (var (finger, slot) in game.Fingers.Zip(game.App.Scenes.FindAll<ShapesSlot>()))
        {
            finger.Press(entry);
            finger.MoveTo(slot.Node);
        }
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        // Two pieces land almost together, but the shelf may leave just once. A second
        // `slide-down` would mean that each landing had ended the step for itself.
        Assert.Single(game.Heard, "slide-down");
        Assert.Equal("round-raw", Assert.Single(step.Result.GetResultLayers()).Sprite!.Name);
        // `IEEERemainder` folds an angle into -180 to 180, so a mirrored piece stored at 330
        // degrees still reads -30. Rounding takes off the small remainders of the settling
        // movement.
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
    public void Loose_pieces_go_on_stacked_as_the_step_drew_them_not_in_the_order_the_child_laid_them()
    {
        // As a sandwich's top slice, laid before the filling, must still cover it in the oven.
        using var game = Dish(
            $"resultAsTexture: false, pieces: [{{ sprite: {Kiwi}, at: [[0, 0]] }}, "
                + "{ sprite: /ingredients/strawberry/strawberry-raw.svg, at: [[0.5, 0]] }, "
                + "{ sprite: /ingredients/banana/banana-raw.svg, at: [[1, 0]] }]"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var slots = game.App.Scenes.FindAll<ShapesSlot>();
        // The data lists kiwi, strawberry, banana. This order differs from that one and from its
        // reverse, so neither can be mistaken for the order of laying.
        string[] laid = ["banana-raw", "kiwi-raw", "strawberry-raw"];

        foreach (var type in laid)
        {
            game.Finger.Drag(Entry(game, type), to: slots.Single(slot => slot.KeyName == type).Node);
            game.Wait(1);
        }
        // A larger Z lies further back, so sorting by falling Z lists the pieces from the rearmost
        // to the foremost, the order in which they must be handed on.
        var drawn = slots
            .Select(slot => slot.Item!.Node)
            .OrderByDescending(piece => piece.Position.Z)
            .Select(piece => piece.Require<SpriteRenderer>().Sprite!.Name)
            .ToList();
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        // Guards the next check: were the drawn order the same as the laid order, handing the
        // pieces on as laid would pass too.
        Assert.NotEqual(laid, drawn);
        Assert.Equal(drawn, step.Result.GetIngredients().Select(piece => piece.Sprite!.Name));
    }

    // A tart and its fruit, a pizza and its toppings: the base comes first in the data, and every piece laid on it shows
    // whichever the child lays first. A strawberry beside the dough stays unlaid, so that the step is still open.
    [Theory]
    [InlineData("base last", new[] { 1, 2, 3, 4, 0 })]
    [InlineData("base between", new[] { 2, 4, 0, 1, 3 })]
    public void Pieces_laid_before_their_base_still_show_on_it(string order, int[] laid)
    {
        // Largest `Distance` between two pixels that still count as the same colour, out of a
        // possible 3 for black against white.
        const float Alike = 0.05f;
        // Gives six slots in the order of the data: 0 is the dough, 1 to 4 are the kiwis and 5 is
        // the strawberry. The `laid` orders are indices into this list, and none of them holds 5.
        const string Data =
            "pieces: [{ sprite: /ingredients/dough/round-raw.svg, at: [[0, 0]], scale: 1.6 }, "
            + $"{{ sprite: {Kiwi}, at: [[-1.8, -0.2], [-0.6, 0], [0.6, 0], [1.8, -0.2]], scale: 1.6 }}, "
            + "{ sprite: /ingredients/strawberry/strawberry-raw.svg, at: [[-4.4, 2.5]] }]";
        // The reference: the same dish with the dough laid first, where nothing can have been
        // covered by a late base. The other game has to give the same pixels over each kiwi.
        using var baseFirst = Lay(Dish(Data), [0, 1, 2, 3, 4]);
        using var game = Lay(Dish(Data), laid);
        var slots = game.App.Scenes.FindAll<ShapesSlot>();
        var dough = slots[0].Item!.Node;
        var (expected, seen) = (baseFirst.Picture(), game.Picture());

        foreach (var kiwi in slots.Skip(1).Take(4).Select(slot => slot.Item!.Node))
        {
            Assert.True(kiwi.Position.Z < dough.Position.Z, $"{order}: a kiwi at {kiwi.XY} is behind the dough");
            // The small inset keeps the samples off the kiwi's edge, where blending with what lies
            // behind could differ slightly. A world point is rounded to the nearest pixel, and the
            // same pixel is read in both pictures.
            var unlike = InsideOf(kiwi.Require<SpriteRenderer>(), inset: 0.05f, spacing: 0.1f)
                .Select(world => Vector2.Round(game.OnScreen(world)))
                .Count(spot =>
                    Distance(seen.PixelAt((int)spot.X, (int)spot.Y), expected.PixelAt((int)spot.X, (int)spot.Y)) > Alike
                );
            Assert.True(unlike == 0, $"{order}: {unlike} spots of the kiwi at {kiwi.XY} look otherwise");
        }

        // Lays one piece in each slot named by `order` and returns the same game for the caller to
        // dispose. The wait lets each piece settle before the next is taken, so the order of
        // landing is the order given.
        static TestGame Lay(TestGame game, int[] order)
        {
            var step = (Shapes)game.Cook.AwaitStep()!;
            game.WaitUntil(() => step.IsReady);
            var slots = game.App.Scenes.FindAll<ShapesSlot>();
            foreach (var slot in order.Select(index => slots[index]))
            {
                game.Finger.Drag(Entry(game, slot.Type), to: slot.Node);
                game.Wait(1);
            }
            return game;
        }
    }

    [Fact]
    public void A_step_that_a_child_began_at_its_last_slot_is_finished_by_the_player()
    {
        // Far from the shelf, so that a piece brought to the full slot is long on its way back.
        using var game = Dish($"pieces: {{ sprite: {Kiwi}, at: [[-4.4, 2], [-4.4, -2]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        game.Finger.Drag(Entry(game, "kiwi-raw"), to: game.App.Scenes.FindAll<ShapesSlot>()[0].Node);
        // Follows the drag without a wait, so the player starts with one slot taken and one free.
        // It has to pick the free one, since a piece brought to the taken slot would only fly
        // back.
        game.Cook.PlayStep();

        Assert.True(step.HasEnded);
    }

    [Fact]
    public void A_piece_brought_anywhere_on_a_stack_drops_to_its_lowest_free_slot()
    {
        // The places are listed from the bottom up, so slot 0 at y -2 is the lowest and the
        // expected filling runs through the indices in order.
        using var game = Dish($"isStacked: true, pieces: {{ sprite: {Kiwi}, at: [[0, -2], [0, 0], [0, 2]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var slots = game.App.Scenes.FindAll<ShapesSlot>();

        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[2].Node);

        // Checked with no wait after the drop: a slot holds its piece from the moment of release,
        // before the movement into place is over. The finger let go over slot 2, yet slot 0 has
        // the piece.
        Assert.Equal([true, false, false], slots.Select(slot => slot.Item is not null));

        // Dropped back on the bottom of the pile, far from the free places, it still goes on top.
        game.Wait(1);
        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[0].Node);
        game.Wait(1);
        game.Finger.Drag(Entry(game, "kiwi-raw"), to: slots[0].Node);

        Assert.Equal([true, true, true], slots.Select(slot => slot.Item is not null));
    }

    // A ghost shows where a piece goes and not the piece: a kiwi's seeds or an owl's feathers would show the finished
    // dish before the child has made it. It is one tone within its dashed edge, and that tone is its own piece's: the
    // colour that covers most of it, so that a red wheel round a teal hub has the ghost of a red disc, not a grey one.
    [Theory]
    [InlineData($"{{ sprite: {Kiwi}, at: [[-2, 0]], scale: 2 }}", $"{{ sprite: {Wing} }}", false)]
    [InlineData($"{{ sprite: {Wheels}#wheel, at: [[-2, 0]] }}", $"{{ sprite: {Wheels}#disc, at: [[2, 0]] }}", true)]
    public void A_ghost_is_one_pale_tone_of_its_piece_with_none_of_the_piece_s_details(
        string one,
        string other,
        bool areAlike
    )
    {
        // `Inset` and `Spacing` are world units, while `Flat` and `Unlike` are colour distances. A
        // ghost's own spread must stay below 0.05 and two different tones must be more than 0.15
        // apart, so variation within one ghost cannot pass for a difference between two.
        const float Inset = 0.2f;
        const float Spacing = 0.1f;
        const float Flat = 0.05f;
        const float Unlike = 0.15f;
        using var game = Dish($"inputCanvas: /ingredients/dough/round-raw.svg, pieces: [{one}, {other}]");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        game.Wait(1);
        var screen = game.Picture();

        var tones = game
            .App.Scenes.FindAll<ShapesSlot>()
            .Select(slot =>
            {
                var ghost = slot.Node.Require<SpriteRenderer>();
                // Sampling 0.2 inside the outline leaves out the dashed edge, which is meant to
                // differ from the tone within it.
                var shown = InsideOf(ghost, Inset, Spacing)
                    .Select(world => Vector2.Round(game.OnScreen(world)))
                    .Select(spot => screen.PixelAt((int)spot.X, (int)spot.Y))
                    .ToList();
                // Without enough spots the spread below would be small whatever the ghost showed;
                // a single spot has a spread of zero.
                Assert.True(shown.Count > 50, $"{shown.Count} spots inside {slot.Type}");
                // Each spot is compared with the first rather than with every other. As each is
                // within 0.05 of that one, no two of them can be 0.1 or more apart.
                var spread = shown.Max(colour => Distance(colour, shown[0]));
                Assert.True(spread < Flat, $"the ghost of {slot.Type} varies by {spread}");
                return shown[0];
            })
            .ToList();

        var apart = Distance(tones[0], tones[1]);
        Assert.True(areAlike ? apart < Flat : apart > Unlike, $"{tones[0]} and {tones[1]} are {apart} apart");
    }

    // A dish that the step lays off the middle takes its parts with it: on the screen they go where the dish went, and
    // in what is handed on they lie on the dish as they were drawn.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1.5f, 0.5f)]
    public void A_part_without_a_place_ends_where_it_is_drawn_on_the_dish(float x, float y)
    {
        using var game = Dish($"templateOffset: [{x}, {y}], pieces: /showcase/bowl.svg#contents");
        var step = (Shapes)game.Cook.AwaitStep()!;
        var drawn = step.Data.Pieces[0].Sprite;
        var slot = game.App.Scenes.Find<ShapesSlot>()!;
        var onScreen = slot.Node.Require<SpriteRenderer>().Bounds.Center;
        // The slot shows the part where it was drawn plus the dish's offset: a part drawn round
        // (1, 0) with an offset of (-1.5, 0.5) should appear round (-0.5, 0.5).
        Assert.Equal(0, Vector2.Distance(drawn.Bounds.Center + new Vector2(x, y), onScreen), tolerance: 0.03f);

        game.Cook.PlayStep();

        var made = step.Result.GetTopLayer()!;
        // The offset is missing here on purpose: what is handed on is measured on the dish itself,
        // so the part must be back at its drawn place even when the dish stood off the middle.
        Assert.Equal(0, Vector2.Distance(Middle(drawn), Middle(made)), tolerance: 0.03f);

        // Takes the middle of the part of the texture with an alpha above the threshold, turns it
        // from pixels into a fraction of the picture, and maps that into the sprite's bounds. Two
        // sprites with different transparent margins or resolutions can then be compared. It needs
        // a picture with something visible in it, as it uses the found area without a check.
        static Vector2 Middle(Sprite sprite) =>
            sprite.Bounds.At(sprite.Texture.FindVisibleArea(0.5f)!.Value.Center / sprite.PixelSize);
    }

    [Fact]
    public void A_piece_with_an_icon_shows_it_on_the_shelf_and_still_fits_only_its_own_slot()
    {
        const string Cake = "/restaurants/Bakery/dishes/BirthdayCake/";
        using var game = Dish(
            $"pieces: [{{ sprite: {Cake}tiers.svg#bottom, icon: {Cake}tier-icons.svg#bottom-lower }}, "
                + $"{{ sprite: {Cake}tiers.svg#top, icon: {Cake}tier-icons.svg#top-upper }}]"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        // The key comes from the piece's file and part, `tiers.svg#bottom`, and not from its icon.
        // Matching by the icon's name would leave the entry without a slot.
        var big = game.App.Scenes.FindAll<ShapesShelfItem>().Single(entry => entry.KeyName == "tiers-bottom");
        var slots = game.App.Scenes.FindAll<ShapesSlot>();
        var own = slots.Single(slot => slot.KeyName == big.KeyName);
        var other = slots.Single(slot => slot != own);
        Assert.Equal("tier-icons-bottom-lower", big.Node.Require<SpriteRenderer>().Sprite!.Texture.Name);

        game.Finger.Drag(big.Node, to: other.Node);
        game.Wait(1);
        Assert.Null(other.Item);

        game.Finger.Drag(big.Node, to: own.Node);
        game.Wait(1);
        // Once laid, the piece shows its own picture; the icon stays with the shelf.
        Assert.Equal("tiers-bottom", own.Item!.Node.Require<SpriteRenderer>().Sprite!.Texture.Name);
    }

    [Fact]
    public void The_shelf_leaves_while_the_filled_set_swells_and_the_top_kept_for_the_end_fades_in_after_it()
    {
        using var game = Dish(
            $"isTopAppearAtEnd: true, top: /showcase/bowl.svg#front, pieces: {{ sprite: {Kiwi}, at: [[-2, 0]] }}"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var top = game.App.Scenes.Find("Top", includeInactive: true)!;

        game.Finger.Drag(Entry(game, "kiwi-raw"), to: game.App.Scenes.Find<ShapesSlot>()!.Node);
        // The checks bracket each moment from the drop: the shelf starts to leave and the top
        // turns active between 0.45 and 0.55 seconds, and the step ends between 1.25 and 1.35. A
        // change to the length of the swelling or of the fade moves these numbers.
        game.Wait(0.45f);
        Assert.DoesNotContain("slide-down", game.Heard);
        Assert.False(top.Active);
        game.Wait(0.1f);
        Assert.Contains("slide-down", game.Heard);
        Assert.True(top.Active);
        game.Wait(0.7f);
        Assert.False(step.HasEnded);
        game.Wait(0.1f);
        Assert.True(step.HasEnded);
    }

    // The doner stands where it was rolled, on its board left of the middle, and the pieces go by it, not by the
    // middle of the screen: the striped paper round its lower half and over its closed end, and a piece of tomato
    // either side lying flat on the board by its foot, not hanging in the air beside it.
    [Fact]
    public void The_doner_s_paper_goes_round_the_lower_half_of_the_doner_and_a_tomato_lies_at_each_side_of_its_foot()
    {
        const float Near = 0.25f;
        using var game = TestGame.AtStep(DishType.Doner, MechanicType.Shapes);
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.Cook.PlayStep();
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        var doner = SolidBounds(game.App.Scenes.FindAll<SpriteRenderer>().First(view => view.Sprite?.Name == "doner"));
        var pieces = game.App.Scenes.FindAll<ShapesItem>().Where(item => item.Node.Active).ToList();
        var paper = SolidBounds(pieces.Single(item => item.Type == "sleeve").Node.Require<SpriteRenderer>());
        var tomatoes = pieces
            .Where(item => item.Type == "tomato-lying")
            .Select(item => SolidBounds(item.Node.Require<SpriteRenderer>()))
            .ToList();
        // Signed distances from the doner's middle, negative on the left. The two `Assert.Single`
        // calls on them need exactly one tomato on each side.
        var away = tomatoes.Select(tomato => tomato.Center.X - doner.Center.X).ToList();

        Assert.Equal(doner.Center.X, paper.Center.X, Near);
        // The paper's upper edge must lie between the doner's foot and its middle, so it covers no
        // more than the lower half. The next check has it reach below the foot, closing the end.
        Assert.InRange(paper.Max.Y, doner.Min.Y, doner.Center.Y);
        Assert.True(paper.Min.Y < doner.Min.Y, $"The paper ends at {paper.Min.Y}, the doner at {doner.Min.Y}.");
        Assert.Single(away, x => x < 0);
        Assert.Single(away, x => x > 0);
        // Bounds the distance both ways: at least a quarter of the doner's width, so that the
        // tomato is beside it and not on its middle, and at most 3 units, so that it is still
        // near.
        Assert.All(away, x => Assert.InRange(MathF.Abs(x), doner.Width / 4, 3));
        Assert.All(tomatoes, tomato => Assert.InRange(tomato.Min.Y, paper.Min.Y - Near, paper.Min.Y + Near));

        // Where a picture is solid, in the world.
        static Rect SolidBounds(SpriteRenderer view)
        {
            // Tests a grid of 61 by 61 points over the renderer's bounds, so an edge is found to
            // within a sixtieth of the width or height. Transparent margins are left out, which
            // plain bounds would count. A picture with no solid point makes `Min` throw.
            const int Cells = 60;
            var bounds = view.Bounds;
            var solid = Enumerable
                .Range(0, Cells + 1)
                .SelectMany(x => Enumerable.Range(0, Cells + 1).Select(y => bounds.At(new Vector2(x, y) / Cells)))
                .Where(point => view.AlphaAt(point) > 0.5f)
                .ToList();
            return Rect.Between(
                new(solid.Min(point => point.X), solid.Min(point => point.Y)),
                new(solid.Max(point => point.X), solid.Max(point => point.Y))
            );
        }
    }

    // The sandwich's cheese is as wide as its bread, and its entry stands at the screen's right edge.
    [Fact]
    public void A_large_piece_keeps_to_the_finger_where_it_was_taken_up_to_the_screen_s_corner_and_settles_in_its_slot()
    {
        using var game = TestGame.AtStep(DishType.Sandwich, MechanicType.Shapes);
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = Entry(game, "cheeseslice-raw");
        var view = Camera.Main.View;
        // Off the entry's middle on purpose: a piece that jumped to centre itself under the finger
        // would otherwise look the same as one held where it was taken.
        var grip = entry.XY + new Vector2(0.2f, 0.1f);

        game.Finger.Press(game.OnScreen(grip));
        var piece = game.App.Scenes.FindAll<ShapesItem>().Single(item => item.Node.Active && item.Type == entry.Name);
        // The offset from the piece's middle to the finger. It must stay constant through the
        // drag, so the piece is expected at the finger's place minus this.
        var held = grip - piece.Node.XY;
        var corner = view.Max - new Vector2(0.05f);
        game.Finger.MoveTo(game.OnScreen(corner));
        Assert.Equal(corner - held, piece.Node.XY, (a, b) => Vector2.Distance(a, b) < 0.02f);

        var slot = game.App.Scenes.FindAll<ShapesSlot>().First(slot => slot.Type == entry.Name);
        // Adding the offset puts the piece's middle, and not the fingertip, over the slot.
        game.Finger.MoveTo(game.OnScreen(slot.Node.XY + held));
        game.Finger.Lift();
        game.Wait(1);
        Assert.Contains(game.App.Scenes.FindAll<ShapesSlot>(), laid => laid.Item == piece);
    }

    [Fact]
    public void A_piece_waits_in_its_entry_at_the_entry_s_size_and_comes_back_as_wide_as_its_icon()
    {
        const string Cake = "/restaurants/Bakery/dishes/BirthdayCake/";
        // Two places for one picture make two pieces behind a single entry. Both are hidden while
        // they wait, hence the search below that includes inactive nodes.
        using var game = Dish(
            $"pieces: {{ sprite: {Cake}tiers.svg#bottom, icon: {Cake}tier-icons.svg#bottom-lower, at: [[-2, 0], [2, 0]] }}"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = Entry(game, "tiers-bottom");
        var pieces = game.App.Scenes.FindAll<ShapesItem>(includeInactive: true);

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, piece => Assert.Equal(entry.LocalScale, piece.Node.LocalScale));

        game.Finger.Press(entry);
        var taken = pieces.Single(piece => piece.Node.Active);
        // This point is about 3.6 units from either slot, too far to settle, so lifting here sends
        // the piece back.
        game.Finger.MoveTo(game.OnScreen(new Vector2(0, -3)));
        game.Finger.Lift();
        game.Wait(1);
        // Compares drawn widths and not scales, since icon and piece are different pictures: a
        // piece drawn twice as wide as its icon has to return at half the icon's scale to match
        // it.
        var icon = entry.Require<SpriteRenderer>().Sprite!.FindDrawnBounds().Width * entry.LocalScale.X;
        var view = taken.Node.Require<SpriteRenderer>().Sprite!.FindDrawnBounds().Width * taken.Node.LocalScale.X;
        Assert.False(taken.Node.Active);
        Assert.Equal(icon, view, tolerance: 0.01f);
    }

    [Fact]
    public void A_step_skipped_before_any_piece_is_placed_still_hands_on_a_picture()
    {
        using var game = Dish(
            $"inputCanvas: /ingredients/dough/round-raw.svg, pieces: {{ sprite: {Kiwi}, at: [[-2, 0]] }}"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;

        // Called without waiting for `IsReady` and with the slot still empty, so the result has to
        // come from the dough alone.
        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.NotNull(Assert.Single(step.Result.GetResultLayers()).Sprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_shelf_is_as_high_as_its_entries_which_hang_from_its_top_with_the_last_ingredient_first(int kinds)
    {
        string[] fruit = ["kiwi", "banana", "strawberry"];
        var pieces = fruit
            .Take(kinds)
            .Select((name, i) => $"{{ sprite: /ingredients/{name}/{name}-raw.svg, at: [[{i * 2 - 2}, 0]] }}");
        using var game = Dish($"pieces: [{string.Join(", ", pieces)}]");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var shelf = game.App.Scenes.Find("Shelf")!;
        var entries = shelf.Children.Select(child => child.Get<ShapesShelfItem>()).OfType<ShapesShelfItem>().ToList();
        // The visible height on the shelf: the drawn part of the picture, without its transparent
        // margin, times the entry's scale.
        var heights = entries
            .Select(entry =>
                entry.Node.LocalScale.Y * entry.Node.Require<SpriteRenderer>().Sprite!.FindDrawnBounds().Height
            )
            .ToList();
        var margin = ShelfMargin * (kinds == 1 ? 1.2f : 1);

        Assert.Equal(
            [.. fruit.Take(kinds).Reverse().Select(name => $"{name}-raw")],
            entries.Select(entry => entry.Type)
        );
        // For three kinds this is the heights plus two gaps and two margins, 0.4 + 0.8 = 1.2. For
        // one kind there is no gap and the margin is 0.48, so 0.96 is added.
        Assert.Equal(
            heights.Sum() + (kinds - 1) * EntryGap + 2 * margin,
            shelf.Require<SpriteRenderer>().Size!.Value.Y,
            tolerance: 0.01f
        );
        // Walks down from the shelf's upper edge, which is y 0 in its own coordinates. Each
        // entry's middle is half its height below `top`, and `top` then drops by the full height
        // and a gap.
        var top = -margin;
        foreach (var (entry, height) in entries.Zip(heights))
        {
            Assert.Equal(top - height / 2, entry.Node.LocalXY.Y, tolerance: 0.01f);
            top -= height + EntryGap;
        }
    }

    [Fact]
    public void A_touch_on_an_entry_s_edge_takes_that_entry_and_not_a_neighbour_that_the_fingertip_grazes()
    {
        using var game = Dish(
            $"pieces: [{{ sprite: {Kiwi}, at: [[-2, 0]] }}, {{ sprite: /ingredients/banana/banana-raw.svg, at: [[0, 0]] }}, "
                + "{ sprite: /ingredients/blueberry/blueberry-raw.svg, at: [[2, 0]] }]"
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entries = game.App.Scenes.FindAll<ShapesShelfItem>();
        // Counts the pairs really tried. Pairs too far apart are skipped in the loop, and with
        // none left the test would pass without a single touch.
        var touched = 0;
        foreach (
            var (own, neighbour) in entries.SelectMany(own => entries.Where(other => other != own), (a, b) => (a, b))
        )
        {
            // A point inside the entry alone on the way to its neighbour, where the fingertip reaches both.
            var edges = Enumerable
                .Range(0, 200)
                .Select(i => Vector2.Lerp(own.Node.XY, neighbour.Node.XY, i / 200f))
                .Where(point => EntriesAt(point, 0).SequenceEqual([own]) && EntriesAt(point, 0.3f).Contains(neighbour))
                .ToList();
            if (edges.Count == 0)
                continue;

            // The middle of the candidates, so that a small rounding on the way to the screen does
            // not move the press out of the zone where both entries are in reach.
            var edge = edges[edges.Count / 2];

            touched++;
            game.Finger.Press(game.OnScreen(edge));
            game.Wait(0.1f);
            // Each kind has one place and so one piece. Taking it empties the entry, which hides
            // it, and that tells which entry the touch took.
            Assert.False(own.Node.Active);
            Assert.True(neighbour.Node.Active);
            game.Finger.Lift();
            game.Wait(1);
            Assert.True(own.Node.Active);
        }
        Assert.NotEqual(0, touched);
    }

    [Fact]
    public void A_touch_beside_an_entry_s_outline_takes_nothing()
    {
        using var game = Dish($"pieces: {{ sprite: {Kiwi}, at: [[-2, 0]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = game.App.Scenes.FindAll<ShapesShelfItem>().Single();
        // Steps to the right from the entry's middle by 0.01 until the point itself hits no entry
        // but a circle of 0.2 round it does. The press is thus a near miss, not a touch on empty
        // screen.
        var beside = Enumerable
            .Range(0, 400)
            .Select(i => entry.Node.XY + new Vector2(i / 100f, 0))
            .First(point => EntriesAt(point, 0) is [] && EntriesAt(point, 0.2f) is [_]);

        game.Finger.Press(game.OnScreen(beside));
        game.Wait(0.1f);

        Assert.True(entry.Node.Active);
        Assert.DoesNotContain(game.App.Scenes.FindAll<ShapesItem>(), piece => piece.Node.Active);
    }

    // Pictures with a gap in their middle: a pair of fins, a pair of horns.
    [Theory]
    [InlineData("/restaurants/Kids/dishes/Fish/fish.svg#fins")]
    [InlineData("{ file: /restaurants/Kids/dishes/Snail/snail.svg#horns, pivot: [0.15, 0.36625] }")]
    public void A_press_in_the_middle_of_an_entry_with_a_gap_takes_a_piece(string picture)
    {
        using var game = Dish($"pieces: {{ sprite: {picture}, at: [[-2, 0]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = game.App.Scenes.FindAll<ShapesShelfItem>().Single();

        game.Finger.Press(game.OnScreen(entry.Node.XY));
        game.Wait(0.1f);

        Assert.False(entry.Node.Active);
        Assert.Contains(game.App.Scenes.FindAll<ShapesItem>(), piece => piece.Node.Active);
    }

    /// <summary>
    /// Lists the entries whose colliders touch a circle; a radius of 0 tests the point alone. The
    /// colliders sit on child nodes, so the entry is looked up on the parent, and hits on anything
    /// else drop out. Repeated hits are not merged: an entry hit through two colliders would appear
    /// twice.
    /// </summary>
    private static List<ShapesShelfItem> EntriesAt(Vector2 point, float radius) =>
        [
            .. Colliders
                .AllInCircle(point, radius)
                .Select(hit => hit.Node.Parent?.Get<ShapesShelfItem>())
                .OfType<ShapesShelfItem>(),
        ];

    /// <summary>
    /// The two distances enclose the limit from both sides: a piece let go 1.26 units above the
    /// slot's middle settles, and one at 1.27 returns.
    /// </summary>
    [Theory]
    [InlineData(1.26f, true)]
    [InlineData(1.27f, false)]
    public void A_piece_settles_only_nearer_than_the_install_distance_and_otherwise_goes_back_to_its_entry(
        float away,
        bool settles
    )
    {
        using var game = Dish($"pieces: {{ sprite: {Kiwi}, at: [[-2, 0]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var slot = game.App.Scenes.Find<ShapesSlot>()!;
        var entry = Entry(game, "kiwi-raw");

        game.Finger.Drag(game.OnScreen(entry), game.OnScreen(slot.Position + new Vector2(0, away)));
        game.Wait(1);

        Assert.Equal(settles, slot.HasItem);
        Assert.Equal(!settles, entry.Active);
        // The sound belongs to the return: heard once when the piece goes back, and not at all
        // when it settles.
        Assert.Equal(settles ? [] : ["swish"], game.Heard.Where(sound => sound == "swish"));
    }

    [Theory]
    [InlineData(0.5f, 0.3f)]
    [InlineData(12, 0.7f)]
    public void A_returning_piece_takes_longer_from_further_away_within_bounds(float away, float seconds)
    {
        using var game = Dish($"pieces: {{ sprite: {Kiwi}, at: [[-2, 0]] }}");
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var entry = Entry(game, "kiwi-raw");

        game.Finger.Press(entry);
        game.Finger.MoveTo(game.OnScreen(entry.XY - new Vector2(away, 0)));
        game.Finger.Lift();
        Assert.False(entry.Active);
        // Checks 0.05 seconds before and after the expected landing: for a distance of 0.5 the
        // entry is still hidden at 0.25 and back at 0.35, for 12 at 0.65 and 0.75.
        game.Wait(seconds - 0.05f);
        Assert.False(entry.Active);
        game.Wait(0.1f);
        Assert.True(entry.Active);
    }

    [Fact]
    public void A_plate_spread_in_the_dish_s_buffet_colour_is_handed_on_with_the_pieces()
    {
        using var game = TestGame.AtDish("shapes-buffet");
        game.Cook.AwaitStep();
        // Set while the earlier step is still open, so the colour is already in the session when
        // the Shapes step builds its plate.
        game.Cook.Session.SessionData.SetSelectedBuffetColor(BuffetResultColor.Brown);
        game.Cook.PlayStep();
        var step = (Shapes)game.Cook.AwaitStep()!;
        var bottom = game.App.Scenes.Find("Bottom")!;

        Assert.Equal("chocolate-spread", bottom.Children.Single().Require<SpriteRenderer>().Sprite!.Name);
        // A larger Z is further back, which keeps the spread behind the pieces.
        Assert.Equal(2, bottom.LocalPosition.Z);
        game.Cook.PlayStep();

        Assert.Contains("chocolate-spread", step.Result.GetResultIngredients().Select(piece => piece.Sprite!.Name));
    }

    [Theory]
    [InlineData("Circle", -1)]
    [InlineData("Square", 1)]
    public void The_form_of_the_first_ingredient_chooses_the_set_of_slots(string form, float x)
    {
        // The placeholder is filled with `Replace`, because `string.Format` would take the YAML's
        // own braces for format items and throw.
        const string Set =
            "children: { Slot: { extends: /mechanics/Shapes/slot.yaml, position: [{0}, 0], "
            + "SpriteRenderer: { sprite: /ingredients/kiwi/kiwi-raw.svg } } }";
        using var game = TestGame.WithDish(
            "!DishData { type: Owl, mechanics: [!ShapesDataPlus { setSlotsCircle_Main: /round.yaml, setSlotsSquare: "
                + $"/square.yaml, ingredients: {{ sprites: {Kiwi}, form: {form} }} }}] }}",
            ("round.yaml", Set.Replace("{0}", "-1")),
            ("square.yaml", Set.Replace("{0}", "1"))
        );
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        // Both sets are given in the data, each with one slot on its own side. A single slot at
        // the expected x shows that the form chose one set and that the other was not laid out as
        // well.
        Assert.Equal(x, Assert.Single(game.App.Scenes.FindAll<ShapesSlot>()).Position.X, tolerance: 0.01f);
        game.Cook.PlayStep();
        Assert.True(step.HasEnded);
    }

    /// <summary>
    /// Four faults in turn: no slots at all, a set of slots asking for a `kiwiWhole` that the
    /// ingredients do not supply, a place at x 9, and a pivot outside the picture. Each must be
    /// reported with its own text, and `Finish` must still get through the dish.
    /// </summary>
    [Theory]
    [InlineData($"ingredients: {Kiwi}", "NO SLOTS SET")]
    [InlineData(
        $"setSlotsCircle_Main: /placing/slots.yaml, ingredients: {{ sprites: {Kiwi}, quantity: 3 }}",
        "'kiwiWhole'"
    )]
    [InlineData($"pieces: {{ sprite: {Kiwi}, at: [[9, 0]] }}", "lies beyond")]
    [InlineData($"pieces: {{ sprite: {{ file: {Kiwi}, pivot: [2, 2] }}, at: [[0, 0]] }}", "lies off what it shows")]
    public void Slots_that_could_never_be_filled_are_reported_and_end_the_step(string settings, string fault)
    {
        using var game = Dish(settings);

        game.Cook.Finish();

        game.ExpectError(fault);
    }

    /// <summary>Points of a picture, in the world, that lie at least so far inside its edge.</summary>
    private static IEnumerable<Vector2> InsideOf(SpriteRenderer picture, float inset, float spacing)
    {
        var bounds = picture.Bounds;
        var around = Enumerable
            .Range(0, 8)
            .Select(turn => inset * new Vector2(MathF.Cos(turn * MathF.PI / 4), MathF.Sin(turn * MathF.PI / 4)))
            .ToList();
        for (var x = bounds.Min.X; x < bounds.Max.X; x += spacing)
        {
            for (var y = bounds.Min.Y; y < bounds.Max.Y; y += spacing)
            {
                var point = new Vector2(x, y);
                if (picture.AlphaAt(point) > 0.99f && around.All(offset => picture.AlphaAt(point + offset) > 0.99f))
                    yield return point;
            }
        }
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha. With channels from 0
    /// to 1, equal colours give 0, pure red against pure green gives 2, and black against white
    /// gives 3.
    /// </summary>
    private static float Distance(Color one, Color other) =>
        MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B);

    /// <summary>
    /// The settings are pasted between the braces of the step's data, so they must be written as
    /// YAML flow entries separated by commas.
    /// </summary>
    private static TestGame Dish(string settings) =>
        TestGame.WithDish($"!DishData {{ type: Owl, mechanics: [!ShapesDataPlus {{ {settings} }}] }}");

    /// <summary>
    /// Finds the entry by its key. `Single` makes a misspelt key, or two entries with one key, fail
    /// here and not later at the drag.
    /// </summary>
    private static Node Entry(TestGame game, string type) =>
        game.App.Scenes.FindAll<ShapesShelfItem>().Single(entry => entry.KeyName == type).Node;
}

/*
 * Plays the grab step, where pieces are dragged from a tray to the plates that ask for them, and
 * checks serving, wrong drops, the return of shoved pieces, the layout and the end of the step.
 * Ready starts the shared dish and lets the tray settle, then Piece and Plate find by KeyName what
 * a finger moves and where to. Pieces are bodies that shove one another, so tests wait after a
 * release and compare positions with some tolerance. The tests of counts, decoys and gaps write
 * their own dishes in inline YAML, while the check for faults calls GrabData directly and plays no
 * step.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class GrabTests
{
    [Fact]
    public void A_piece_dropped_on_the_wrong_plate_goes_home()
    {
        using var game = Ready();
        var block = Piece(game, "block");

        game.Finger.Drag(block.Node, to: Plate(game, "tomato").Node);
        game.Wait(2);

        Assert.Contains("wrong", game.Heard);
        // Home is the tray in the upper half of the screen, so a Y above zero and a piece that can
        // be moved again show that it returned.
        Assert.True(block.IsMovable && block.Position.Y > 0);
        Assert.False(Plate(game, "tomato").IsFull);
    }

    [Fact]
    public void The_step_waits_for_a_second_finger_to_let_go_and_then_ends_two_seconds_later()
    {
        using var game = Ready();
        var step = game.Find<Grab>();
        // No plate is served with the duck here. It is held by the second finger merely to keep a
        // piece in hand while the plates are filled.
        game.Fingers[1].Press(Piece(game, "duck").Node);
        game.Fingers[1].MoveTo(new Vector2(60, 540));

        foreach (var name in new[] { "tomato", "pepper", "chilli" })
        {
            game.Finger.Drag(Piece(game, name).Node, to: Plate(game, name).Node);
            // A served plate leaves and the others move, so the wait lets them come to rest before
            // the next drag aims at one.
            game.Wait(1.5f);
        }
        game.Wait(3);
        // The three pieces have been served, so what still holds the step open is the duck in the
        // second finger.
        Assert.False(step.HasEnded);
        Assert.DoesNotContain("step-done", game.Heard);

        game.Fingers[1].Lift();
        // The sound is absent 0.9 seconds after the lift and heard by 1.1, so it comes after about
        // one second. The step is still open then and has to end within another 1.1, which makes
        // about two seconds in all.
        game.Wait(0.9f);
        Assert.DoesNotContain("step-done", game.Heard);
        game.Wait(0.2f);
        Assert.Contains("step-done", game.Heard);
        Assert.False(step.HasEnded);
        game.WaitUntil(() => step.HasEnded, seconds: 1.1f);
    }

    [Fact]
    public void A_served_plate_leaves_below_the_table_and_the_others_close_ranks()
    {
        using var game = Ready();
        var served = Plate(game, "tomato");
        // The other plates are listed before the drag, while the served one is still told apart
        // simply by identity.
        var others = game.App.Scenes.FindAll<GrabPlate>().FindAll(plate => plate != served);

        game.Finger.Drag(Piece(game, "tomato").Node, to: served.Node);
        game.Wait(2);

        // Two plates and three equal gaps fill the band of 14.4 across the middle, as they are drawn.
        var gap = (14.4f - 2 * served.Width) / 3;
        // The centre of the left plate, with the right one mirrored. Were a plate 3 wide, the gap
        // would be (14.4 - 6) / 3 = 2.8 and the centre -7.2 + 1.5 + 2.8 = -2.9.
        var x = -7.2f + served.Width / 2 + gap;
        Assert.Equal([x, -x], others.ConvertAll(plate => plate.Position.X).Order(), (a, b) => MathF.Abs(a - b) < 1e-3f);
        var drawn = others.ConvertAll(plate => plate.Node.Require<SpriteRenderer>().Bounds).OrderBy(at => at.Min.X);
        // The band's ends and the plates' sides stand in order from left to right, so pairs of
        // neighbours are the gaps: two plates give six edges and three pairs.
        float[] edges = [-7.2f, .. drawn.SelectMany(at => new[] { at.Min.X, at.Max.X }), 7.2f];
        Assert.All(edges.Chunk(2), pair => Assert.Equal(gap, pair[1] - pair[0], 3));
        Assert.True(served.IsFull);
        Assert.Equal(-8.25f, served.Position.Y, 3);
        // The served piece has become a child of its plate, so it travels down with it, and
        // fingers can no longer move it.
        Assert.Single(served.GetListGrabItems(), item => item.Node.Parent == served.Node && !item.IsMovable);
        Assert.All(others, plate => Assert.Equal(-3.583f, plate.Position.Y, 3));
    }

    [Fact]
    public void A_piece_that_once_touched_a_plate_is_served_by_a_later_release_anywhere()
    {
        using var game = Ready();
        var plate = Plate(game, "pepper");
        var pepper = Piece(game, "pepper");

        // Let go beside the plate, out of reach, and so the piece flies home.
        game.Finger.Press(pepper.Node);
        // Passing over the plate while held is the touch that counts later. The release comes 2.2
        // to the side, so it does not serve the plate yet.
        game.Finger.MoveTo(game.OnScreen(plate.Position), seconds: 0.3f);
        game.Finger.MoveTo(game.OnScreen(plate.Position + new Vector2(2.2f, 0)), seconds: 0.2f);
        game.Finger.Lift();
        game.Wait(1);
        Assert.False(plate.IsFull);

        // Back on the plate by a shove, it is taken at the next release of any finger.
        pepper.Node.XY = plate.Position;
        game.Finger.Tap(game.OnScreen(new Vector2(8, -1)));
        Assert.True(plate.IsFull);
    }

    [Fact]
    public void Pieces_shoved_off_the_tray_come_back_within_reach()
    {
        using var game = Ready();
        var pieces = game.App.Scenes.FindAll<GrabItem>();
        var places = pieces.ConvertAll(piece => piece.Position);

        // A set, because the same piece may be found away from home at many steps and must count
        // once.
        var shoved = new HashSet<GrabItem>();
        game.Finger.Press(Piece(game, "block").Node);
        // The filter is evaluated as the loop goes, so a piece's looseness is judged when its turn
        // comes, after the earlier shoves.
        foreach (var piece in pieces.Where(piece => piece.IsLoose))
        {
            var start = piece.Position;
            // The held block goes below the piece first and then up through it, so that it pushes
            // the piece towards the top edge. From a height of 2.8 the four moves would end at
            // 3.425, 4.05, 4.675 and 5.3.
            game.Finger.MoveTo(game.OnScreen(start - Vector2.UnitY * 2), seconds: 0.2f);
            for (var step = 1; step <= 4; step++)
            {
                game.Finger.MoveTo(
                    game.OnScreen(Vector2.Lerp(start, start with { Y = 5.3f }, step / 4f)),
                    seconds: 0.1f
                );
                // Both lists keep the same order, so index i gives each piece its own starting
                // place.
                shoved.UnionWith(pieces.Where((one, i) => Vector2.Distance(one.Position, places[i]) > 0.5f));
            }
        }
        game.Finger.Lift();
        game.Wait(2);

        // The carried block leaves its place too and is counted, so more than two means that at
        // least two others were shoved. Otherwise the last check could pass on a tray that was
        // hardly touched.
        Assert.True(shoved.Count > 2, $"only {shoved.Count} were shoved");
        Assert.All(pieces, piece => Assert.True(Camera.Main.View.Grown(-0.8f).Contains(piece.Position)));
    }

    [Fact]
    public void A_piece_put_down_and_then_shoved_off_the_screen_comes_back_within_reach()
    {
        using var game = Ready();
        var pepper = Piece(game, "pepper");
        // The tray's right end, clear of the pieces there, which would shove it on.
        var spot = new Vector2(5.6f, 2.8f);
        game.Finger.Drag(game.OnScreen(pepper.Node), to: game.OnScreen(spot));
        game.Wait(1);
        // The shove below starts from the pepper's position, so it has to have stayed near the
        // spot first.
        Assert.Equal(spot, pepper.Position, (a, b) => Vector2.Distance(a, b) < 0.3f);

        // Another piece, carried through it and off the right edge, takes it along.
        game.Finger.Press(Piece(game, "block").Node);
        var (start, farthest) = (pepper.Position - Vector2.UnitX * 2, pepper.Position.X);
        game.Finger.MoveTo(game.OnScreen(start), seconds: 0.3f);
        // Small moves let the block push the pepper along. From 3.6 to 9.5 each is a little under
        // one unit.
        for (var step = 1; step <= 6; step++)
        {
            game.Finger.MoveTo(game.OnScreen(Vector2.Lerp(start, start with { X = 9.5f }, step / 6f)), seconds: 0.05f);
            // The greatest X is kept because the pepper may already be on its way back when the
            // shoving ends.
            farthest = MathF.Max(farthest, pepper.Position.X);
        }
        game.Finger.MoveTo(game.OnScreen(new Vector2(9.6f, 2)), seconds: 0.1f);
        game.Finger.Lift();
        Assert.True(farthest > spot.X + 1, $"the pepper went no farther than {farthest}");
        game.Wait(2);

        Assert.True(Camera.Main.View.Grown(-0.8f).Contains(pepper.Position), $"the pepper lies at {pepper.Position}");
        // Being in view is not enough: the returned pepper must still be one that a finger can
        // take and a plate accepts.
        game.Finger.Drag(pepper.Node, to: Plate(game, "pepper").Node);
        game.Wait(1);
        Assert.True(Plate(game, "pepper").IsFull);
    }

    /// <summary>
    /// Every third of the tray's width holds pieces too, whatever the draw: neither end is crowded while the other
    /// lies bare, as when eight pieces took eight of twelve cells at random and a whole column could stay empty.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_fresh_tray_lays_every_piece_apart_from_the_others_on_the_tray_and_all_across_it(int seed)
    {
        // The seed fixes the draw, so a layout that fails can be repeated.
        using var game = Ready(new GameSetup { Seed = seed });
        var tray = game.Find<Grab>().Node.Child("Tray")!.Require<SpriteRenderer>().Bounds;
        var pieces = game.App.Scenes.FindAll<GrabItem>().ConvertAll(piece => piece.Position);

        // The pieces' bodies shove apart any two that land on one another; a little overlap is all there is.
        var first = game.App.Scenes.FindAll<GrabItem>()[0];
        // Twice the collider size is the distance at which two pieces just touch, scaled as their
        // parent is, and 0.98 allows two percent of overlap. A size of 0.5 at scale 1 gives 0.98.
        var apart = 2 * GrabItem.GetColliderSize(first.SpriteView!.Sprite!) * first.Node.Parent!.LocalScale.X * 0.98f;
        Assert.All(pieces, piece => Assert.True(tray.Grown(-1).Contains(piece), $"{piece} is off {tray}"));
        foreach (var (i, piece) in pieces.Index())
            Assert.All(pieces.Skip(i + 1), other => Assert.InRange(Vector2.Distance(piece, other), apart, 99));
        // Sorts the pieces by thirds of the tray: on a tray 12 wide, a piece 5 from the left gives
        // 1.25 and so falls in third 1. The clamp keeps one on the right edge in third 2. CountBy
        // lists only thirds that occur, so three entries mean none is bare.
        var thirds = pieces.CountBy(piece => Math.Clamp((int)((piece.X - tray.Min.X) / tray.Width * 3), 0, 2));
        Assert.True(thirds.Count() == 3, $"the pieces lie at {string.Join(" ", pieces)} on {tray}");
    }

    /// <summary>
    /// The dish has three kinds. One of each gives three pieces, while five of each would be
    /// fifteen and is cut to the tray's six.
    /// </summary>
    [Theory]
    [InlineData("", 6)]
    [InlineData("eachIngredientSpawnCount: true,", 6)]
    [InlineData("eachIngredientSpawnCount: true, spawnCountPerIngredient: 1,", 3)]
    [InlineData("eachIngredientSpawnCount: true, spawnCountPerIngredient: 5,", 6)] // no more cells
    public void The_tray_holds_the_templates_number_of_pieces_or_so_many_of_each_as_there_is_room_for(
        string count,
        int pieces
    )
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !GrabData { {{count}} ingredients: [
                  /ingredients/tomato/tomato-whole.svg,
                  /ingredients/pepper/pepper-whole.svg,
                  { extends: /mechanics/Grab/_presets.yaml#block }] }
            """
        );
        var step = (Grab)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        var kinds = game.App.Scenes.FindAll<GrabItem>().CountBy(item => item.KeyName ?? "").ToList();

        Assert.Equal(pieces, kinds.Sum(kind => kind.Value));
        Assert.Equal(3, kinds.Count);
        // The kinds share the tray evenly, with at most one piece between the most and the least
        // frequent.
        Assert.InRange(kinds.Max(kind => kind.Value) - kinds.Min(kind => kind.Value), 0, 1);
    }

    [Fact]
    public void With_only_decoys_no_plate_asks_and_the_first_release_ends_the_step()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: VeggiePizza, mechanics: [!GrabData { ingredients: { extends: /mechanics/Grab/_presets.yaml#block } }] }"
        );
        var step = (Grab)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        // With no plate to fill, the step could end at once. The wait shows that it stays open
        // until a finger is released.
        game.Wait(2);

        Assert.NotEmpty(game.App.Scenes.FindAll<GrabItem>());
        Assert.Empty(game.App.Scenes.FindAll<GrabPlate>());
        Assert.False(step.HasEnded);

        game.Finger.Tap(game.OnScreen(new Vector2(8, -1)));
        game.WaitUntil(() => step.HasEnded, seconds: 2.2f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_count_of_plates_stands_apart_in_the_band_in_equal_gaps(int count)
    {
        string[] wanted = ["tomato", "pepper", "chilli", "banana", "kiwi", "mango"];
        var ingredients = string.Join(", ", wanted.Take(count).Select(name => $"/ingredients/{name}/{name}-whole.svg"));
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [!GrabData {{ ingredients: [{ingredients}] }}] }}"
        );
        var step = (Grab)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        var drawn = game
            .App.Scenes.FindAll<GrabPlate>()
            .ConvertAll(plate => plate.Node.Require<SpriteRenderer>().Bounds);
        // The plates are sorted by their left sides first, since the search promises no order from
        // left to right. Four plates give ten edges and so five gaps.
        float[] edges = [-7.2f, .. drawn.OrderBy(at => at.Min.X).SelectMany(at => new[] { at.Min.X, at.Max.X }), 7.2f];
        var gaps = edges.Chunk(2).Select(pair => pair[1] - pair[0]).ToList();
        Assert.Equal(count, drawn.Count);
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 3));
        // Equal gaps could still be zero or negative if the plates were too wide for the band, so
        // the size is checked as well.
        Assert.True(gaps[0] > 0.1f, $"{count} plates stand {gaps[0]} apart");
    }

    // The tray holds six pieces, one a cell: a seventh kind, wanted or not, would leave a plate that nothing can serve.
    [Theory]
    [InlineData(6, 0, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(6, 1, 1)]
    [InlineData(7, 0, 1)]
    [InlineData(0, 2, 1)]
    public void The_check_names_more_kinds_than_the_tray_has_cells(int wanted, int decoys, int faults)
    {
        // The game is needed just to load a sprite, as FindFaults works on the bare list of
        // ingredients.
        using var game = new TestGame();
        var picture = new IngredientData
        {
            Sprites = [game.App.Content.Load<Sprite>("/ingredients/tomato/tomato-whole.svg")],
        };
        // Entries are what count as kinds, for they all share one picture here. A quantity of 1
        // makes an entry wanted and 0 makes it a decoy.
        var ingredients = Enumerable
            .Repeat(new Ingredient(picture, quantity: 1), wanted)
            .Concat(Enumerable.Repeat(new Ingredient(picture, quantity: 0), decoys))
            .ToList();

        // Six wanted and one decoy make seven kinds and so one fault, while five and one just fit.
        // Two decoys alone would fit too, but a list that wants nothing is a fault of its own.
        Assert.Equal(faults, new GrabData().FindFaults(ingredients).Count());
    }

    private static TestGame Ready(GameSetup? setup = null)
    {
        var game = TestGame.AtStep("grab-and-shape", MechanicType.Grab, setup: setup);
        game.WaitUntil(() => game.Find<Grab>().IsReady);
        // The extra second lets pieces that landed on one another push apart before a test notes
        // or grabs their positions.
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// Several pieces may share a name, so the last that can still be moved is taken, which passes
    /// over those already served. It throws when none is left.
    /// </summary>
    private static GrabItem Piece(TestGame game, string name) =>
        game.App.Scenes.FindAll<GrabItem>().Last(item => item.IsMovable && item.KeyName == $"{name}-whole");

    /// <summary>
    /// Throws unless exactly one plate asks for that name, so a dish with two such plates cannot be
    /// tested through it.
    /// </summary>
    private static GrabPlate Plate(TestGame game, string name) =>
        game.App.Scenes.FindAll<GrabPlate>().Single(plate => plate.KeyName == $"{name}-whole");
}

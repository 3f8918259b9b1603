/*
 * Plays the washing step with simulated fingers and stepped game time, and checks the items,
 * sprayer, drops, hose and the step itself by what the running game shows. Most tests enter
 * through AtSink, which lets the pieces land and rest first; the heap test opens the step directly
 * because it measures that landing. Each test that needs a game makes its own and disposes it at
 * the end. Waits in seconds give effects time to finish, while single steps check what must happen
 * within a frame or two.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cleaning;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class WashTests
{
    /// <summary>The floor of the sink as its picture draws it, inside the rim.</summary>
    private static readonly Rect SinkFloor = new(new Vector2(-5.8f, -4.2f), new Vector2(5.7f, 2.4f));

    /// <summary>
    /// Two sprays show the two ways dirt goes. The first, of half a second, stays short of half, so
    /// the remainder must hold still once the water is away. The second passes half, which marks
    /// the item washed while some dirt is left, and that remainder then goes with no water on it.
    /// </summary>
    [Fact]
    public void Mud_goes_only_under_running_water_until_half_is_gone_and_then_by_itself()
    {
        using var game = AtSink(nth: 0);
        var (item, sprayer) = (game.Find<WashItem>(), game.Find<SinkSprayer>());
        var home = sprayer.Position;
        var picture = item.Node.Find("Picture")!.Require<SpriteRenderer>();
        var mud = item.Node.Find("Dirt")!.Require<SpriteRenderer>();
        Assert.Equal(picture.Order + 1, mud.Order);
        Assert.Equal(picture.Sprite, picture.Node.Require<SpriteMask>().Sprite);
        Assert.NotEqual(picture.Sprite, mud.Sprite);
        var places = game.App.Scenes.FindAll<WashItem>().Select(piece => piece.Node.Require<SortingGroup>().Order);
        // With three pieces the expected orders are 1, 3 and 5: no two pieces share one, and a
        // number stays free between neighbours.
        Assert.Equal(Enumerable.Range(1, places.Count()).Select(layer => 2 * layer - 1), places.Order());

        Spray(seconds: 0.5f);
        var dirt = item.Dirt;
        // The dirt was read before this wait, so the equality below proves that none goes without
        // water. The wait also gives the sprayer time to return home.
        game.Wait(1.5f);
        Assert.InRange(dirt, 0.6f, 0.85f);
        Assert.Equal(dirt, item.Dirt);
        Assert.Equal(home, sprayer.Position);
        Assert.DoesNotContain("water-loop", game.Playing);

        Spray(seconds: 0.8f);
        Assert.True(item is { IsWashed: true, IsEligible: false, Dirt: > 0 });
        game.Wait(1.5f);
        Assert.Equal(0, item.Dirt);
        Assert.False(game.Find<Wash>().HasEnded);

        void Spray(float seconds)
        {
            // The finger holds the sprayer two units above the item while a second finger taps it.
            // The loop must still sound after that tap, so a second touch cannot end the first
            // one's spraying.
            game.Finger.Press(sprayer.Node);
            game.Finger.MoveTo(game.OnScreen(item.Position + Vector2.UnitY * 2), seconds: 0.05f);
            game.Fingers[1].Tap(sprayer.Node);
            game.Wait(seconds);
            Assert.Contains("water-loop", game.Playing);
            game.Finger.Lift();
            game.Step(2);
        }
    }

    [Fact]
    public void Once_every_piece_is_washed_the_step_ends_only_when_the_finish_sound_has_stopped()
    {
        using var game = AtSink(nth: 0);
        var (wash, sprayer) = (game.Find<Wash>(), game.Find<SinkSprayer>());

        game.Finger.Press(sprayer.Node);
        // One finger stays down through all the pieces and is lifted only after the step has
        // ended, so the end cannot depend on letting go. The list is copied so that the loop does
        // not search the scene again while the pieces change.
        foreach (var item in game.App.Scenes.FindAll<WashItem>().ToList())
        {
            game.Finger.MoveTo(game.OnScreen(item.Position + Vector2.UnitY * 2), seconds: 0.05f);
            game.WaitUntil(() => item.IsWashed, seconds: 5);
        }
        Assert.Contains("step-done", game.Playing);
        Assert.False(wash.HasEnded);

        game.WaitUntil(() => !game.Playing.Contains("step-done"), seconds: 5);
        game.Step(2);
        Assert.True(wash.HasEnded);
        game.Finger.Lift();
    }

    [Fact]
    public void The_first_frame_of_each_contact_only_looks_and_the_item_reports_washed_once()
    {
        using var game = AtSink(nth: 0);
        var item = game.Find<WashItem>();
        var reports = 0;
        // The step's own handler is kept and called from the counting one, so the step still hears
        // that the item is washed.
        var step = item.OnFinishWash;
        item.OnFinishWash = () =>
        {
            reports++;
            step?.Invoke();
        };

        var before = item.Dirt;
        item.StartWashing();
        game.Step(5);
        item.StopWashing();
        // Five frames of contact wash for only four, as the first one just looks; dividing by five
        // would give too low a rate.
        var perFrame = (before - item.Dirt) / 4;
        Assert.InRange(perFrame, 0.001f, 0.05f);

        // Contacts add up until half the dirt is gone, and a washed item that is touched again says nothing more.
        while (!item.IsWashed)
        {
            item.StartWashing();
            game.Step(6);
            item.StopWashing();
        }
        Assert.Equal(1, reports);
        item.StartWashing();
        // Three seconds are enough for the dirt left after the halfway report to go, and its node
        // with it, as the last two checks need.
        game.Wait(3);
        item.StopWashing();
        Assert.Equal(1, reports);
        Assert.Equal(0, item.Dirt);
        Assert.Null(item.Node.Find("Dirt"));
    }

    [Fact]
    public void Drops_well_up_on_the_upper_half_a_few_at_a_time_stay_where_they_fall_and_go_at_once_when_forced()
    {
        using var game = AtSink(nth: 0);
        var item = game.Find<WashItem>();
        var body = item.Node.GetInChildren<PolygonCollider>()!.Bounds;
        var most = 0;
        HashSet<Node> seen = [];

        item.StartWaterDrops();
        for (var frame = 0; frame < 180; frame++)
        {
            // The drops are looked at before each step, so a new one is checked where it began.
            // Using seen.Add as the filter lets each drop through once, since it returns false for
            // one already in the set.
            most = Math.Max(most, item.WaterDrops.Count);
            // Each begins on the item's upper half, and only then runs down, of its own and not with the item.
            foreach (var drop in item.WaterDrops.Where(seen.Add))
            {
                Assert.InRange(drop.XY.X, body.Min.X, body.Max.X);
                Assert.InRange(drop.XY.Y, body.Center.Y - 1e-3f, body.Max.Y);
                Assert.False(drop.IsWithin(item.Node));
            }
            game.Step();
        }
        // At most three drops are present in any looked-at frame, yet more than three are seen
        // over 180 frames, so old ones must give way to new ones.
        Assert.InRange(most, 1, 3);
        Assert.True(seen.Count > 3);

        item.StopWaterDrops();
        game.Wait(2);
        Assert.Empty(item.WaterDrops);
        Assert.All(seen, drop => Assert.False(drop.IsAlive()));

        item.StartWaterDrops();
        game.Wait(0.3f);
        var left = item.WaterDrops.ToList();
        Assert.NotEmpty(left);
        // The plain stop above leaves the drops two seconds to go; the forced one must have
        // removed them by the next frame.
        item.StopWaterDrops(forceImmediate: true);
        game.Step();
        Assert.Empty(item.WaterDrops);
        Assert.All(left, drop => Assert.False(drop.IsAlive()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Generated_spots_are_as_many_as_asked_and_lie_in_the_area(int count)
    {
        using var game = AtSink(nth: 0);
        var spots = game.Find<Wash>().GenerateNonOverlappingPositions(count);

        Assert.Equal(count, spots.Count);
        Assert.All(spots, spot => Assert.True(spot is { X: >= -4.4f and <= 2.3f, Y: >= -2.8f and <= 0.9f, Z: 0 }));
    }

    /// <summary>
    /// The count is the length divided by the width of one repeat, which is the hose's width times
    /// the picture's 2 to 1 shape, then rounded. In the last row 6 / (0.5 × 2) gives 6, so a hose
    /// half as wide repeats twice as often.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2)] // 2.5 goes to the even 2
    [InlineData(7, 1, 4)] // 3.5 goes to the even 4
    [InlineData(6.2f, 1, 3)]
    [InlineData(6, 0.5f, 6)]
    public void The_hose_picture_repeats_a_whole_number_of_times(float length, float width, int times) =>
        Assert.Equal(times, Hose.TextureScale(length, width, new Vector2(2, 1)));

    [Fact]
    public void With_both_ends_at_one_height_the_hose_crests_three_quarters_of_its_strength_above_them()
    {
        using var game = AtSink(nth: 0);
        var (hose, socket, inlet) = (game.Find<Hose>(), game.Find("Socket"), game.Find("Inlet"));
        var sprayer = game.Find<SinkSprayer>().Node;

        // Moving the sprayer carries the inlet along, so adding the difference in height brings
        // the inlet level with the socket.
        sprayer.XY += new Vector2(0, socket.XY.Y - inlet.XY.Y);
        game.Step();

        Assert.Equal(socket.XY.Y, inlet.XY.Y, 3);
        // The crest is 0.75 × 1.5 = 1.125 above the ends. A cubic Bézier curve gives this when
        // both inner points are raised by 1.5, as each weighs 3/8 at the middle.
        Assert.Equal(socket.XY.Y + 0.75f * 1.5f, hose.PointAt(0.5f).Y, 3);
    }

    [Fact]
    public void A_heap_drifts_apart_then_stays_still_and_the_input_passes_through()
    {
        using var game = TestGame.AtStep("wash", MechanicType.Wash, nth: 1, new GameSetup());
        var wash = game.Find<Wash>();
        var input = wash.Input;
        var mostOverlapping = 0;
        game.WaitUntil(() =>
        {
            // The wait's condition also does the measuring, so the highest count is taken while
            // the pieces are still landing.
            mostOverlapping = Math.Max(mostOverlapping, OverlappingPairs());
            return wash.IsReady;
        });

        game.Wait(2);
        var settled = Spots();
        game.Wait(1);

        Assert.True(
            OverlappingPairs() < mostOverlapping,
            $"{mostOverlapping} pairs lay over each other as they landed, {OverlappingPairs()} after"
        );
        Assert.Equal(settled, Spots());

        game.Cook.PlayStep();
        Assert.NotNull(input);
        Assert.Same(input, wash.Result);

        List<WashItem> Pieces() => [.. wash.Node.GetAllInChildren<WashItem>()];
        List<Vector2> Spots() => [.. Pieces().Select(item => item.Position)];

        // Pairs of pieces that both cover a point of a tenth-unit grid over the sink.
        int OverlappingPairs()
        {
            HashSet<(WashItem, WashItem)> pairs = [];
            for (var x = -6f; x <= 6; x += 0.1f)
            for (var y = -4.5f; y <= 3; y += 0.1f)
            {
                var under = Colliders.AllAt(new Vector2(x, y)).Select(hit => hit.Node.GetInParents<WashItem>());
                // Sorting by sibling index puts two pieces in the same order at every grid point.
                // Otherwise (a, b) and (b, a) would count as two pairs in the set. Distinct keeps
                // a piece hit through several colliders from pairing with itself.
                var pieces = under.OfType<WashItem>().Distinct().OrderBy(piece => piece.Node.SiblingIndex).ToList();
                for (var a = 0; a < pieces.Count; a++)
                for (var b = a + 1; b < pieces.Count; b++)
                    pairs.Add((pieces[a], pieces[b]));
            }
            return pairs.Count;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Pieces_given_spots_apart_rest_with_all_that_they_show_on_the_floor_of_the_sink(int seed)
    {
        using var game = AtSink(nth: 0, seed);
        game.Wait(2);

        foreach (var outline in game.Find<Wash>().Node.GetAllInChildren<PolygonCollider>())
        {
            var placement = outline.Node.LocalToWorld;
            foreach (var corner in outline.Paths.SelectMany(path => path))
            {
                // Corners are stored in the collider's own space, so they are moved to world
                // space, with the piece's turn and scale, before the floor is asked.
                var seen = Vector2.Transform(corner, placement);
                Assert.True(SinkFloor.Contains(seen), $"{outline.Node.Parent!.Parent!.Name} shows at {seen}");
            }
        }
    }

    [Theory]
    [InlineData("{ sprites: /ingredients/tomato/tomato-whole.svg, quantity: 0 }", "There is nothing to wash.")]
    [InlineData("/ingredients/tomato/tomato-whole.svg", "'tomato' needs its clean picture and then its dirt")]
    public void With_no_piece_or_one_without_its_dirt_the_step_says_so_and_ends_at_once(string piece, string error)
    {
        // The first string is plain and has single braces; the second is interpolated, so its
        // braces are doubled to come out single.
        using var game = TestGame.WithDish(
            "!DishData { type: VeggiePizza, mechanics: [!WashData { extends: /mechanics/Wash/_presets.yaml#sink, "
                + $"ingredients: [{piece}] }}] }}"
        );

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError(error);
        Assert.Empty(game.App.Scenes.FindAll<WashItem>());
    }

    private static TestGame AtSink(int nth, int seed = 0)
    {
        // The seed fixes the random choices of a run. After the step is ready, two more seconds
        // let the pieces come to rest, so positions read by a test do not drift under it.
        var game = TestGame.AtStep("wash", MechanicType.Wash, nth, new GameSetup { Seed = seed });
        game.WaitUntil(() => game.Find<Wash>().IsReady);
        game.Wait(2);
        return game;
    }
}

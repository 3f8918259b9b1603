/*
 * Plays the soup step with a simulated finger: pieces go from the tray into the pot, the shelf
 * crosses out what it asked for, and once nothing is wanted the pot stirs or is photographed and
 * the step ends. Tests usually begin with Ready and then use Pieces, Drop and FillThePot to bring
 * the pot to the stage they need. The last scene test follows the soup onto the hob and compares
 * sampled screen colours, for which the helpers at the end work on rings of points.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class SoupTests
{
    /// <summary>
    /// The distance from the pot's middle within which floating pieces must stay.
    /// </summary>
    private const float WellRadius = 3.1f;

    // Where a ring round the soup runs through the broth just inside its rim.
    private const float RimShare = 0.93f;

    /// <summary>
    /// Must divide 360 evenly: RingAround then takes one point every 10 degrees, and Turned relies
    /// on each ring having exactly this many entries.
    /// </summary>
    private const int RingPoints = 36;

    [Fact]
    public void A_decoy_is_refused_with_a_wobble_and_goes_home_even_when_caught_on_its_way()
    {
        using var game = Ready();
        var block = Pieces(game, "block")[0];
        var home = block.Position;

        // The block is a decoy in this dish, so the drop over the pot is refused and the piece
        // starts its way home.
        Drop(game, block);
        game.Wait(0.2f);
        Assert.Contains("wrong", game.Heard);
        Assert.NotEqual(0, block.Node.LocalRotation % 360);

        // Catches the piece in flight and holds it for longer than the flight lasts. After the
        // lift it must still get home and be free to move, and no icon on the shelf may have been
        // crossed out.
        game.Finger.Press(block.Node);
        game.Wait(1.5f);
        game.Finger.Lift();

        Assert.True(Vector2.Distance(home, block.Position) < 1, $"{block.Position}");
        Assert.True(block is { IsMovable: true, IsLoose: true });
        Assert.All(game.App.Scenes.FindAll<SoupIconRequest>(), icon => Assert.NotNull(icon.Wanted));
    }

    [Fact]
    public void A_piece_let_go_beyond_the_top_of_the_screen_flies_home_and_not_out_of_reach()
    {
        using var game = Ready();
        var carrot = Pieces(game, "carrot")[0];
        var home = carrot.Position;

        // The finger itself stays on the screen, 0.05 under the top edge. It holds the piece half
        // a unit below its middle, so a piece that keeps its grip is let go with its middle past
        // the edge.
        game.Finger.Press(game.OnScreen(carrot.Position - new Vector2(0, 0.5f)));
        game.Finger.MoveTo(game.OnScreen(new Vector2(home.X, Camera.Main.View.Max.Y - 0.05f)), seconds: 0.4f);
        game.Finger.Lift();
        game.Wait(0.7f);

        Assert.True(Vector2.Distance(home, carrot.Position) < 1, $"{carrot.Position} from {home}");
        Assert.True(carrot.IsLoose);
    }

    /// <summary>
    /// The list of two carrots and a leek is repeated to six pieces, which makes four carrots. Two
    /// are asked for: the first two drops are taken in, the third is refused, and the fourth is
    /// never touched, hence false, false, true, true.
    /// </summary>
    [Fact]
    public void Once_one_of_a_kind_is_in_none_of_its_kind_is_pointed_out_and_a_spare_is_then_refused()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: Soup
            mechanics:
              - extends: /mechanics/Soup/_presets.yaml#pot
                ingredients: [{ sprites: /ingredients/carrot/carrot-raw.svg, quantity: 2 }, /ingredients/leek/leek-raw.svg]
            """
        );
        game.Cook.AwaitStep();
        game.Wait(1);
        var carrots = Pieces(game, "carrot");

        Drop(game, carrots[0]);
        // One carrot is still asked for at this point, yet no carrot is eligible any more: the
        // pointing out stops with the first of a kind, while the drop of the second is still
        // accepted.
        Assert.DoesNotContain(carrots, carrot => carrot.IsEligible);

        Drop(game, carrots[1]);
        Drop(game, carrots[2]);
        Assert.DoesNotContain(carrots, carrot => carrot.IsEligible);
        Assert.Equal([false, false, true, true], carrots.Select(carrot => carrot.IsMovable));
    }

    [Fact]
    public void A_floating_piece_is_shoved_by_the_finger_and_stays_in_the_pot()
    {
        using var game = Ready();
        var (carrot, pot) = (Pieces(game, "carrot")[0], game.Find<SoupSaucepan>());
        Drop(game, carrot);
        game.Wait(1);
        var (start, aim) = (pot.Node.XY - new Vector2(1.8f, 0), pot.Node.XY + new Vector2(1.8f, 0));
        // Puts the carrot in the very middle, so that the stroke from 1.8 left to 1.8 right of it
        // must run into the carrot wherever it had drifted.
        carrot.Node.XY = pot.Node.XY;

        game.Finger.Press(game.OnScreen(start));
        game.Finger.MoveTo(game.OnScreen(aim), seconds: 0.6f);
        game.Wait(0.2f);

        Assert.True(Vector2.Distance(pot.Node.XY, carrot.Position) > 1, $"{carrot.Position}");
        // After the shove it lies more than 1 from the middle, but no further than 3.1 - 0.7 =
        // 2.4, and it is still a child of the pot.
        Assert.True(Vector2.Distance(pot.Node.XY, carrot.Position) < WellRadius - 0.7f);
        Assert.Equal(pot.Node, carrot.Node.Parent);
    }

    [Fact]
    public void A_skip_hands_on_the_finished_soup_in_the_middle()
    {
        using var game = Ready();
        var step = game.Find<Soup>();

        step.SkipMechanic();
        // The state changes at once but the step ends later, so the two are checked on either side
        // of the wait.
        Assert.Equal(SoupGameState.State.Finished, step.State);
        Assert.False(step.HasEnded);
        game.Wait(1.1f);

        // Puts the resulting picture on a node of its own at the origin and reads its alpha there:
        // 3 to the right is still soup, 3.6 to the left is already clear.
        var shown = new Node("Shown").Add(new SpriteRenderer { Sprite = step.Result.GetTopLayer() });
        Assert.True(step.HasEnded && shown.AlphaAt(new Vector2(3, 0)) > 0.9f);
        Assert.Equal(0, shown.AlphaAt(new Vector2(-3.6f, 0)));
    }

    [Fact]
    public void A_skip_while_the_pieces_are_still_coming_stays_finished_and_takes_no_more_touches()
    {
        // Opens the dish and not the ready step, because the skip has to hit the stage before
        // input is accepted.
        using var game = TestGame.AtDish("soup-pot");
        game.WaitUntil(() => game.App.Scenes.Find<Soup>() is { State: SoupGameState.State.ShowingEnvironment }, 5);
        var step = game.Find<Soup>();

        step.SkipMechanic();
        // The normal course goes on from ShowingEnvironment to WaitingForInput; half a second lets
        // that change come due, and it must not undo the skip.
        game.Wait(0.5f);

        Assert.Equal(SoupGameState.State.Finished, step.State);
        Assert.False(step.CanAcceptInput);
    }

    /// <summary>
    /// Here a step before the soup hands on a picture. With hasInput the soup step starts from it,
    /// without hasInput it does not, and in both cases the one carrot completes the pot, as the
    /// block is a decoy.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_soup_picture_the_pot_is_photographed_as_it_is_at_once(bool hasInput)
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Soup
            mechanics:
              - !TTPData
                extends: /mechanics/TTP/_presets.yaml#round
                inputCanvas: /mechanics/Soup/art/vegetable-soup.svg
                ingredients: { extends: /mechanics/TTP/_presets.yaml#small, sprites: /ingredients/pea/pea-raw.svg }
              - extends: /mechanics/Soup/_presets.yaml#pot
                hasInput: {{hasInput.ToString().ToLowerInvariant()}}
                ingredients: [/ingredients/carrot/carrot-raw.svg, { extends: /mechanics/Grab/_presets.yaml#block }]
            """
        );
        var step = (Soup)game.Cook.CookUpTo(step => step.Type == MechanicType.Soup);
        game.Wait(1);
        Assert.Equal(hasInput, step.Result.GetTopLayer()?.Name == "vegetable-soup");

        Drop(game, Pieces(game, "carrot")[0]);
        // The limit of 1.8 seconds leaves no room for the stirring, which must not be heard
        // either.
        game.WaitUntil(() => step.HasEnded, seconds: 1.8f);

        Assert.DoesNotContain("stir-loop", game.Heard);
        // The result is a single layer on a hidden node, and its name shows that it is a new
        // picture and not the one handed in.
        Assert.True(step.Result is { Node.Active: false } && step.Result.GetMonoLayers().Count() == 1);
        Assert.NotEqual("vegetable-soup", step.Result.GetTopLayer()?.Name);
    }

    /// <summary>
    /// Three and six icons share the first icon's x and the board's width; four and six share its y
    /// and the board's height. The sizes are compared exactly, so a change of the layout has to be
    /// carried into these rows.
    /// </summary>
    [Theory]
    [InlineData(3, -1.55f, -1.38f, 5.1f, 2.32f)]
    [InlineData(4, -0.8f, -1, 4.04f, 2.7f)]
    [InlineData(6, -1.55f, -1, 5.1f, 2.7f)]
    public void The_shelf_lays_its_icons_out_by_their_count_stands_whole_on_the_screen_and_crosses_out_one_a_piece(
        int count,
        float firstX,
        float firstY,
        float width,
        float height
    )
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Soup
            mechanics:
              - extends: /mechanics/Soup/_presets.yaml#pot
                ingredients: [{ sprites: /ingredients/carrot/carrot-raw.svg, quantity: {{count}} }]
            """
        );
        game.Cook.AwaitStep();
        game.Wait(2);
        var icons = game.App.Scenes.FindAll<SoupIconRequest>();
        var board = game.Find<SoupShelfRequest>().Node.Find("Board")!.Get<SpriteRenderer>()!;

        Assert.Equal(count, icons.Count);
        Assert.Equal(new Vector2(firstX, firstY), icons[0].Node.LocalXY);
        Assert.Equal(new Vector2(width, height), board.Size);
        Assert.InRange(game.Find<SoupShelfRequest>().Node.XY.Y, 5, 5.8f);
        Assert.True(Camera.Main.View.Contains(board.Bounds), $"{board.Bounds} leaves the screen");
        var shown = board.Bounds;
        var pictures = icons.Select(icon => icon.Node.Find("View")!.Get<SpriteRenderer>()!.Bounds).ToList();
        Assert.All(pictures, picture => Assert.True(shown.Contains(picture), $"{picture} out of {shown}"));
        // Compares each picture only with those after it, so no pair is checked twice and none
        // with itself: four icons make 3 + 2 + 1 = 6 pairs.
        Assert.DoesNotContain(pictures.Index(), each => pictures.Skip(each.Index + 1).Any(each.Item.Overlaps));
        Assert.Equal(board.Bounds.Max.Y, game.Find<SoupShelfRequest>().Node.XY.Y - 0.2f, 2);

        // One piece may cross out one icon only, though all the icons here ask for the same kind.
        Drop(game, Pieces(game, "carrot")[0]);
        Assert.Null(icons[0].Wanted);
        Assert.All(icons.Skip(1), icon => Assert.NotNull(icon.Wanted));

        // Once all is in, the board leaves the screen whole, with no edge of it left hanging in from the top.
        FillThePot(game);
        game.Wait(1.5f);
        Assert.True(board.Bounds.Min.Y > Camera.Main.View.Max.Y, $"{board.Bounds} still in {Camera.Main.View}");
    }

    // The shelf has places for three, four and six wanted pieces; a decoy is not asked for.
    [Theory]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { 1, 3, 0 }, false)]
    [InlineData(new[] { 2, 2, 2 }, false)]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 1, 1 }, true)]
    [InlineData(new[] { 5, 0 }, true)]
    [InlineData(new[] { 4, 3 }, true)]
    public void The_check_lets_the_list_ask_only_for_the_counts_that_the_shelf_lays_out(int[] wanted, bool isFault)
    {
        // Adds up the quantities, with 0 standing for a decoy: 1 + 3 + 0 = 4 fits, while 5 + 0 = 5
        // and 4 + 3 = 7 do not. The blank data may have other faults too, so only the one about
        // quantities is looked at.
        var faults = new SoupData().FindFaults([
            .. wanted.Select(count => new Ingredient(new IngredientData(), count)),
        ]);

        Assert.Equal(isFault, faults.Any(fault => fault.StartsWith("Its quantities", StringComparison.Ordinal)));
    }

    [Fact]
    public void Once_all_is_in_the_pot_turns_and_the_pieces_gather_in_its_middle()
    {
        using var game = Ready();
        var pot = game.Find<SoupSaucepan>();
        FillThePot(game);
        // Everything that can no longer be moved is in the pot. The list is taken before the wait,
        // so the same pieces are followed to the middle.
        var inPot = game.App.Scenes.FindAll<SoupItem>().FindAll(piece => !piece.IsMovable);

        game.Wait(4.2f);

        Assert.Equal(SoupGameState.State.Mixing, game.Find<Soup>().State);
        Assert.True(pot.Node.LocalRotation > 10);
        Assert.All(inPot, piece => Assert.True(piece.Node.LocalXY.Length() < 0.01f));
    }

    [Fact]
    public void The_pieces_are_dealt_in_the_list_order_each_as_often_as_its_quantity_and_the_list_repeats_to_six()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: Soup
            mechanics:
              - extends: /mechanics/Soup/_presets.yaml#pot
                ingredients:
                  - { sprites: /ingredients/carrot/carrot-raw.svg, quantity: 2 }
                  - /ingredients/leek/leek-raw.svg
                  - { extends: /mechanics/Grab/_presets.yaml#block }
            """
        );
        game.Cook.AwaitStep();
        game.Wait(1);
        var pieces = game.Find<SoupItemManager>().Node.Find("Items")!.Children.Select(child => child.Get<SoupItem>()!);

        // The four entries dealt first are carrot, carrot, leek and block; two more are needed for
        // six, so the list starts again with its two carrots.
        Assert.Equal(["carrot", "carrot", "leek", "block", "carrot", "carrot"], pieces.Select(piece => piece.KeyName));
        Assert.Equal([true, true, true, false, true, true], pieces.Select(piece => piece.IsEligible));
        Assert.All(pieces, piece => Assert.InRange(piece.Position.X, SoupItem.s_offsetXMin, SoupItem.s_offsetYMax));
        Assert.Contains("Soup State: ShowingEnvironment -> WaitingForInput", game.Logged.Select(line => line.Message));
    }

    /// <summary>
    /// A drop 3.6 from the middle is beyond the well and must come to rest at 1.5, while a drop at
    /// 2 stays at 2, both within 0.25.
    /// </summary>
    [Theory]
    [InlineData(3.6f, 1.5f)]
    [InlineData(2, 2)]
    public void A_piece_let_go_far_out_on_the_rim_is_drawn_in_and_one_let_go_nearer_lands_there(
        float dropped,
        float lands
    )
    {
        using var game = Ready();
        var (carrot, pot) = (Pieces(game, "carrot")[0], game.Find<SoupSaucepan>());

        game.Finger.Drag(game.OnScreen(carrot.Node), game.OnScreen(pot.Node.XY + new Vector2(0, dropped)));
        // Waits just long enough for the move into the pot, so that the place is read before the
        // piece can drift.
        game.Wait(SoupConstants.s_itemMoveDuration + 0.02f);

        Assert.False(carrot.IsMovable);
        Assert.Equal(SoupItem.StaticTag, carrot.Node.Tag);
        Assert.Equal(pot.Node, carrot.Node.Parent);
        Assert.Equal(lands, Vector2.Distance(pot.Node.XY, carrot.Position), 0.25f);
    }

    [Fact]
    public void A_piece_in_the_pot_cannot_be_taken_out_again_and_each_wrong_drop_is_reported_once()
    {
        using var game = Ready();
        var (carrot, block) = (Pieces(game, "carrot")[0], Pieces(game, "block")[0]);
        Drop(game, carrot);
        game.Wait(1);
        var floating = carrot.Position;

        game.Finger.Drag(game.OnScreen(floating), game.OnScreen(new Vector2(4, 0)));
        Drop(game, block);
        // Gives the refused block time to get home, so that the second drop is a new one. Two
        // drops must then give two log lines and two sounds.
        game.Wait(1.5f);
        Drop(game, block);
        game.Wait(1.5f);

        Assert.False(carrot.IsMovable);
        Assert.Equal(game.Find<SoupSaucepan>().Node, carrot.Node.Parent);
        Assert.True(Vector2.Distance(game.Find<SoupSaucepan>().Node.XY, carrot.Position) < WellRadius);
        Assert.Equal(2, game.Logged.Count(line => line.Message.StartsWith("[Soup] Wrong ingredient block")));
        Assert.Equal(2, game.Heard.Count(sound => sound == "wrong"));
    }

    [Fact]
    public void The_input_handler_refuses_a_missing_state()
    {
        using var game = Ready();
        // The handler gets a real input controller, so the missing state is what it refuses, as
        // the parameter name confirms.
        var error = Assert.Throws<ArgumentNullException>(() =>
            new SoupInputHandler(null!, game.Find<Soup>().Node.Get<Tamsel.Cooking.Services.InputController>()!, null)
        );

        Assert.Equal("gameState", error.ParamName);
    }

    [Fact]
    public void The_stirring_pot_speeds_up_for_a_moment_and_slows_down_as_the_soup_grows_in()
    {
        using var game = Ready();
        var pot = game.Find<SoupSaucepan>();
        FillThePot(game);
        // The sound marks the start of the stirring, and the speeds are recorded from that frame
        // on.
        game.WaitUntil(() => game.Heard.Contains("stir-loop"), seconds: 1);
        var speeds = new List<float>();
        // Steps through 7.4 seconds at 60 frames, 444 readings. The speed starts at 0.1, peaks at
        // 3.7 and is back at 0.1 at the end, when the gravy is opaque and the pieces have faded
        // out.
        for (var frame = 0; frame < 7.4f * 60; frame++)
        {
            game.Step();
            speeds.Add(pot.RotateEulersZ);
        }

        Assert.Equal(0.1f, speeds[0], 3);
        Assert.Equal(3.7f, speeds.Max(), 2);
        Assert.Equal(0.1f, speeds[^1], 2);
        Assert.Equal(1, pot.Node.Find(SoupSaucepan.GravyName)!.Get<SpriteRenderer>()!.Color.A);
        Assert.All(pot.Items, piece => Assert.Equal(0, piece.View.Color.A));
    }

    [Theory]
    [InlineData("Ramen", "leek")]
    [InlineData("Ramen", "pork")]
    [InlineData("TomYam", "lime")]
    [InlineData("ExoticSoup", "mango")]
    [InlineData("Funchose", "pepper")]
    [InlineData("Funchose", "carrot")]
    [InlineData("IceCreamSoup", "pickle")]
    [InlineData("IceCreamSoup", "wafer")]
    [InlineData("Soup", "potato")]
    [InlineData("Soup", "carrot")]
    [InlineData("CreamSoup", "pumpkin")]
    public void The_pot_asks_for_every_piece_that_the_knife_cut_and_takes_each_in_on_its_own(string dish, string kind)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Soup);
        game.Wait(1);
        var recipe = game.App.Content.Load<DishData>(DishFile.Find(dish)!.File);
        var knife = recipe.GetList(recipe.GetMechanic(MechanicType.Slice)!).Single(food => food.Name == kind);
        // The number of pieces is one more than SlicesCount: a food with 2 there comes as 3
        // pieces. Reading it from the recipe keeps the soup in step with the slicing step before
        // it.
        var cut = knife.SlicesCount + 1;
        var offered = Pieces(game, kind);
        var pot = game.Find<SoupSaucepan>();

        Assert.Equal(cut, offered.Count);
        Assert.Equal(cut, game.App.Scenes.FindAll<SoupIconRequest>().Count(icon => icon.Wanted == kind));
        foreach (var (count, piece) in offered.Index())
        {
            Drop(game, piece);
            // Waits for the move to end before counting, as the count must grow by one after each
            // drop and the piece must still be fully visible.
            game.Wait(SoupConstants.s_itemMoveDuration + 0.1f);
            Assert.Equal(count + 1, pot.Items.Count(item => item.KeyName == kind));
            Assert.True(piece.View.Color.A > 0.99f);
        }
    }

    // The pot is drawn turned, its handles up and down; the hob after it takes the same pot, standing the same way.
    [Theory]
    [InlineData("tablet", MechanicType.Soup)]
    [InlineData("phone", MechanicType.Soup)]
    [InlineData("tablet", MechanicType.TimeHob)]
    [InlineData("phone", MechanicType.TimeHob)]
    public void The_pot_and_its_handles_stand_clear_of_the_top_and_bottom_of_the_screen(
        string screen,
        MechanicType step
    )
    {
        const float Room = 0.8f;
        using var game = TestGame.AtStep("Soup", step, setup: new GameSetup { Screen = Shape(screen) });
        game.Wait(1);
        // The pot hangs under a differently named node in each step: "Skin" in the soup, "Vessel"
        // on the hob.
        var pot = game.Find(step == MechanicType.Soup ? "Skin" : "Vessel").GetInChildren<SpriteRenderer>()!;
        // Measures the visible pixels, because the sprite's bounds would also count any clear
        // margin round the pot.
        var drawn = DrawnInWorld(pot);
        var view = Camera.Main.View;

        Assert.True(drawn.Min.Y - view.Min.Y >= Room, $"{drawn} in {view}");
        Assert.True(view.Max.Y - drawn.Max.Y >= Room, $"{drawn} in {view}");
        if (step == MechanicType.Soup)
            Assert.True(drawn.Max.X < game.Find("Tray").Require<SpriteRenderer>().Bounds.Min.X, $"{drawn}");
    }

    private static ScreenShape Shape(string name) =>
        ScreenShape.TryParse(name, out var shape) ? shape : throw new ArgumentException(name);

    /// <summary>Around the pixels that the picture shows, wherever it stands and however it is turned.</summary>
    private static Rect DrawnInWorld(SpriteRenderer view)
    {
        var sprite = view.Sprite!;
        var pixels = sprite.Texture.FindVisibleArea()!.Value;
        var (min, max) = (pixels.Min / sprite.PixelSize, pixels.Max / sprite.PixelSize);
        // The pixel area is counted from the top and the bounds from the bottom, so y is flipped
        // and its ends swap: a share of 0.1 to 0.7 from the top becomes 0.3 to 0.9 from the
        // bottom.
        var local = Rect.Between(sprite.Bounds.At(new(min.X, 1 - max.Y)), sprite.Bounds.At(new(max.X, 1 - min.Y)));
        return local.Transformed(view.Node.LocalToWorld);
    }

    /// <summary>
    /// Samples the soup when the step ends, again on the hob before the power is on, and once more
    /// after nine tenths of the boiling time. The first and last samples are compared for the
    /// places of the pieces, the last two for the darkening at the rim.
    /// </summary>
    [Fact]
    public void The_hob_boils_the_soup_on_as_the_child_left_it_in_the_turned_pot_and_it_cooks_down_at_the_rim()
    {
        using var game = Ready();
        var soup = game.Find<Soup>();
        FillThePot(game);
        game.WaitUntil(() => soup.HasEnded, seconds: 12);
        var pot = game.Find<SoupSaucepan>().Node;
        var (left, turned) = (RingAround(game, pot.XY), pot.Rotation);

        game.WaitUntil(() => game.App.Scenes.Find<TimeHob>() is not null, seconds: 5);
        var hob = game.Find<TimeHob>();
        game.Wait(1);
        var dish = hob.Result.GetTopLayerObject()!;
        var rim = Radius(dish.Require<SpriteRenderer>()) * RimShare;
        // Taken before the power button is tapped, so it is the brightness that the boiling is
        // measured against.
        var raw = Brightness(RingAround(game, dish.XY, dish.Rotation, rim));
        game.Finger.Tap(hob.PowerButton.Node);
        game.Wait(hob.ProgressBar.TotalTime * 0.9f);
        // Starts from the dish's own rotation, which cancels any turn of the dish on the hob and
        // lines the points up with those taken from the pot.
        var boiled = RingAround(game, dish.XY, dish.Rotation);

        // Every piece lies where it lay, as the child left it: what boils matches it at no other turn as well, though
        // the broth has gone deeper at its rim and fat floats on it.
        var alike = Enumerable.Range(0, RingPoints).Select(shift => Alike(left, Turned(boiled, shift))).ToList();
        // The index is the shift in points, so 0 means that no turn matches better than the
        // unturned one.
        Assert.True(alike.IndexOf(alike.Max()) == 0, $"{string.Join(", ", alike)} alike, the pot turned {turned}");
        // The three rings have 3 * 36 = 108 points, of which 81 have to match.
        Assert.True(alike[0] >= left.Count * 3 / 4, $"{alike[0]} of {left.Count} points alike");
        var cooked = Brightness(RingAround(game, dish.XY, dish.Rotation, rim));
        Assert.True(cooked < raw - 0.02f, $"The rim at {rim} went from {raw} to {cooked}.");
    }

    // What the screen shows on three rings round a point, every ten degrees from a turn: the pieces of a soup lie on
    // them.
    private static List<Color> RingAround(TestGame game, Vector2 centre, float turn = 0, params float[] radii)
    {
        var picture = game.Picture();
        var seen = new List<Color>();
        // Without radii it takes the three default rings. Points are added ring after ring, the
        // order that Turned and Alike count on.
        foreach (var radius in radii is [] ? [0.8f, 1.5f, 2.2f] : radii)
            for (var degrees = 0; degrees < 360; degrees += 360 / RingPoints)
            {
                var pixel = game.OnScreen(centre + radius * Vector2.FromAngle(turn + degrees));
                seen.Add(picture.PixelAt((int)pixel.X, (int)pixel.Y));
            }
        return seen;
    }

    /// <summary>Half as wide as the pixels that a round picture shows, however it is turned.</summary>
    private static float Radius(SpriteRenderer view)
    {
        var sprite = view.Sprite!;
        // Pixels divided by PixelsPerUnit give units, and the node's scale brings them into the
        // world: 600 visible pixels at 100 a unit and a scale of 1 give a radius of 3.
        return sprite.Texture.FindVisibleArea()!.Value.Width / sprite.PixelsPerUnit * view.Node.WorldScale.X / 2;
    }

    /// <summary>
    /// Pairs points by position, so both lists must be sampled with the same radii. A difference
    /// below 0.15 counts as the same, which leaves room for what boiling does to the colour.
    /// </summary>
    private static int Alike(List<Color> seen, List<Color> other) =>
        seen.Zip(other).Count(pair => ColourDistance(pair.First, pair.Second) < 0.15f);

    // The same rings, each turned on by so many points.
    private static List<Color> Turned(List<Color> rings, int shift) =>
        [.. rings.Select((_, index) => rings[index - index % RingPoints + (index + shift) % RingPoints])];

    /// <summary>
    /// The plain mean of the three channels over all points; an empty list would throw.
    /// </summary>
    private static float Brightness(List<Color> colours) =>
        colours.Average(colour => (colour.R + colour.G + colour.B) / 3);

    /// <summary>
    /// Takes the channel that differs most, so a strong change in one colour is not averaged away;
    /// alpha is ignored.
    /// </summary>
    private static float ColourDistance(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    /// <summary>
    /// Drops one movable piece for each icon that still wants something, until none does. It relies
    /// on the icon being crossed out by the time Drop returns, and on the tray still holding a
    /// movable piece of the wanted kind.
    /// </summary>
    private static void FillThePot(TestGame game)
    {
        var icons = game.App.Scenes.FindAll<SoupIconRequest>();
        while (icons.Find(icon => icon.Wanted is not null) is { Wanted: { } name })
            Drop(game, Pieces(game, name).Find(piece => piece.IsMovable)!);
    }

    /// <summary>
    /// The second of waiting lets the pieces arrive and the step begin to accept input.
    /// </summary>
    private static TestGame Ready()
    {
        var game = TestGame.AtStep("soup-pot", MechanicType.Soup);
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// Includes pieces already in the pot; the list is a snapshot, but its items go on changing.
    /// </summary>
    private static List<SoupItem> Pieces(TestGame game, string name) =>
        game.App.Scenes.FindAll<SoupItem>().FindAll(item => item.KeyName == name);

    /// <summary>
    /// Returns when the finger is lifted, not when the piece has landed, so tests that look at its
    /// final place must wait for the move as well.
    /// </summary>
    private static void Drop(TestGame game, SoupItem piece) =>
        game.Finger.Drag(piece.Node, to: game.Find<SoupSaucepan>().Node);
}

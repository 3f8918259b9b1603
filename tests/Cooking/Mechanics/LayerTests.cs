using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Cooking.Mechanics.Template;

namespace Tamsel.Tests.Cooking.Mechanics;

[SideBySide(2)]
public sealed class LayerTests
{
    private const string Next = "!TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }";

    /// <summary>How long a pourer takes to come over a finger held still and tip there.</summary>
    private const float SettlesOverTheFinger = 0.6f;

    /// <summary>Within the corners of the usual sheet of dough, and well outside a round one.</summary>
    private static readonly Vector2 Corner = new(3, 2.5f);

    [Theory]
    [InlineData("LayerDough", "pizza")]
    [InlineData("LayerDough", "round")]
    [InlineData("LayerRice", "sheet")]
    [InlineData("LayerRice", "round")]
    [InlineData("LayerRice", "fleece")]
    [InlineData("LayerRice", "cat")]
    public void A_child_who_only_scribbles_on_one_spot_still_covers_the_surface(string mechanic, string preset)
    {
        using var game = Cooking(Step(mechanic, preset));
        var step = game.Cook.AwaitStep()!;
        game.Wait(1);
        var spot = mechanic == nameof(LayerDough) ? game.Find("Pin").XY + Vector2.UnitY : new Vector2(0.8f, 0);

        for (var stroke = 0; stroke < 20 && !step.HasEnded; stroke++)
        {
            game.Cook.Hand.Circle(spot - new Vector2(0.4f, 0), radius: 0.4f, turns: 2, speed: 3);
            game.Cook.Hand.Lift();
        }

        Assert.True(step.HasEnded);
        AssertWholeWithin(2.3f, HandedOn(game));
    }

    [Theory]
    [InlineData("LayerDough", "pizza")]
    [InlineData("LayerDough", "round")]
    [InlineData("LayerRice", "sheet")]
    [InlineData("LayerRice", "cat")]
    [InlineData("Pour", "pancake")]
    [InlineData("Pour", "brownie")]
    public void However_hard_it_is_pushed_the_mass_keeps_to_its_surface(string mechanic, string preset)
    {
        using var game = Cooking(Step(mechanic, preset));
        var step = (dynamic)game.Cook.AwaitStep()!;
        var (mass, surface) = ((SpreadMass)step.Mass, (SpreadCounter)step.SpreadCounter);
        game.Wait(1.5f);
        var grab = mechanic == nameof(LayerDough) ? ((RectTouch)step.RollingPin).Node.XY : Vector2.Zero;

        // The middle of a lump lies where its blob, but for half a body, stays within the outline.
        var room = surface.Shape.Inset((SpreadPiece.Reach - 1.5f) * mass.PieceRadius);
        var looked = 0;

        // Out to the screen's edge and back, round the compass, a stroke to each side of the middle.
        for (var stroke = 0; stroke < 12; stroke++)
        {
            var far = Vector2.FromAngle(stroke * 47f) * 9;
            game.Cook.Hand.Trace([grab, Vector2.Zero, far, Vector2.Zero, -far], speed: 8);
            if (step.HasEnded)
                break;

            foreach (var piece in mass.Pieces)
            {
                var local = piece.Node.XY - surface.Node.XY;
                Assert.True(room.Clamp(local) == local, $"{piece.Node.Name} at {local} has left the surface.");
            }
            looked += mass.Pieces.Count;
            game.Cook.Hand.Lift();
            game.Wait(mechanic == nameof(LayerDough) ? 1.4f : 0.1f);
        }
        Assert.True(looked > 100);
    }

    [Theory]
    [InlineData("LayerDough", "pizza", 0, 2.5f)]
    [InlineData("LayerRice", "round", 0, 2.5f)]
    [InlineData("Pour", "pancake", 1.5f, -1.5f)]
    public void A_skip_hands_on_what_lies_there_as_it_lies_without_what_it_lies_on(
        string mechanic,
        string preset,
        float heap,
        float bare
    )
    {
        using var game = Cooking(Step(mechanic, preset));
        var step = game.Cook.AwaitStep()!;
        if (mechanic == nameof(Pour))
            game.Cook.Hand.Press(new Vector2(heap, 0));
        game.Wait(0.3f);
        for (var splash = 0; splash < 5 && mechanic == nameof(Pour); splash++)
            game.Find("Deck").Require<PourDeck>().AddVisualAffectBunchOfParticles(new Vector2(bare, 0));
        game.Wait(0.15f);

        step.SkipMechanic();

        // The heap in the middle, or the puddle under the finger, and no layer that nobody spread, nor a splash.
        var layer = HandedOn(game);
        Assert.True(layer.AlphaAt(new Vector2(heap, 0)) > 0.99f);
        var around = Enumerable
            .Range(-3, 7)
            .SelectMany(_ => Enumerable.Range(-3, 7), (x, y) => new Vector2(x, y) * 0.1f);
        Assert.All(around, offset => Assert.Equal(0, layer.AlphaAt(new Vector2(bare, 0) + offset)));
        Assert.Equal(0, layer.AlphaAt(new Vector2(4.7f, 0)));
    }

    /// <summary>
    /// Round dough is rolled into a round sheet, which ends the step once it is covered and is handed on without the
    /// corners of the usual sheet; dough of no form rolls the sheet with its corners.
    /// </summary>
    [Theory]
    [InlineData("pizza", true)]
    [InlineData("round", false)]
    public void Dough_is_rolled_out_to_the_sheet_of_its_form_and_handed_on_in_that_shape(string preset, bool cornered)
    {
        using var game = Cooking(Step("LayerDough", preset));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        var outline = dough.SpreadCounter.Shape;
        Assert.Equal(cornered, outline.Clamp(Corner) == Corner);

        game.Cook.PlayStep();

        Assert.True(dough.SpreadCounter.IsRolledOut);
        var layer = HandedOn(game);
        AssertWholeWithin(2.8f, layer);
        foreach (var corner in new[] { Corner, -Corner, Corner with { X = -Corner.X }, Corner with { Y = -Corner.Y } })
            Assert.Equal(cornered, layer.AlphaAt(corner) > 0.99f);
    }

    [Fact]
    public void The_pin_shoves_the_dough_the_way_it_rolls_and_goes_home_when_let_go()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 8);
        var (pin, heap) = (dough.RollingPin, dough.Mass.Pieces.ToList());
        var home = pin.Node.XY;

        // Off the pin, a drag leaves it where it lies, silent; only the thin middle is fed.
        game.Cook.Hand.Drag(new Vector2(-4, 2), new Vector2(4, 2));
        Assert.Equal(home, pin.Node.XY);
        Assert.False(pin.IsHold);
        Assert.DoesNotContain("rolling-loop", game.Heard);
        heap = [.. dough.Mass.Pieces];
        var rightmost = () => heap.Max(piece => piece.Node.XY.X);
        var before = rightmost();

        game.Cook.Hand.Trace([home, Vector2.Zero, new(3, 0.4f)], speed: 3);
        Assert.InRange(MathF.Abs(Numbers.Turn(0, pin.Node.Rotation)), 70, 110);
        Assert.InRange(rightmost(), before + 0.8f, 5);
        Assert.Contains("rolling-loop", game.Playing);

        game.Fingers[1].Tap(game.OnScreen(pin.Node));
        Assert.True(pin.IsHold);

        game.Cook.Hand.Lift();
        game.Wait(1);
        Assert.Equal(home, pin.Node.XY);
        Assert.DoesNotContain("rolling-loop", game.Playing);
        Assert.False(dough.HasEnded);
    }

    /// <summary>
    /// The mouse is no finger that the pin can tell from the rest: its lift beside the pin reaches it too. A pin that
    /// was not held stays where it is, ready, and does not take the lift for the end of a roll.
    /// </summary>
    [Fact]
    public void A_click_beside_the_pin_leaves_it_ready_to_be_taken_at_once()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 8);
        var pin = dough.RollingPin;
        var mouse = new Finger(game, Touch.MouseId);

        mouse.Tap(game.OnScreen(new Vector2(-4, 3)));
        Assert.False(pin.IsBusy);

        mouse.Press(game.OnScreen(pin.Node));
        mouse.MoveTo(game.OnScreen(pin.Node.XY + Vector2.UnitY));
        Assert.True(pin.IsHold);
        Assert.Contains("rolling-loop", game.Playing);
    }

    [Fact]
    public void The_flour_on_the_board_shows_where_a_lump_of_dough_has_lain_and_stays()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        var flour = game.Find("Flour").Children;
        game.WaitUntil(() => !dough.RollingPin.IsBusy);
        Assert.All(flour, dust => Assert.False(dust.Active));

        var pin = dough.RollingPin.Node.XY;
        game.Cook.Hand.Trace([pin, Vector2.Zero, new(-3, 0.7f), Vector2.Zero, new(3, -0.5f)], speed: 3);
        var shown = flour.Where(dust => dust.Active).ToList();
        Assert.NotEmpty(shown);
        Assert.All(
            shown,
            dust => Assert.Contains(dough.Mass.Pieces, piece => Vector2.Distance(piece.Node.XY, dust.XY) < 1)
        );

        game.Cook.Hand.Lift();
        game.Wait(1.5f);
        game.Cook.Hand.Trace([pin, new(0, 3)], speed: 3);
        Assert.All(shown, dust => Assert.True(dust.Active));
    }

    [Fact]
    public void Dough_opens_as_two_bunches_in_the_middle_and_comes_in_whole_bunches_up_to_its_cap()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        var deck = game.Find("Deck").Require<ParticleController>();
        game.Wait(0.15f);
        Assert.Equal(12, dough.Mass.Pieces.Count);

        // A lump lies there at its size as it comes; only poured pieces grow in.
        Assert.All(dough.Mass.Pieces, piece => Assert.Equal(1, piece.Growth));
        Assert.InRange(deck.GetCentroid().Length(), 0, 0.5f);

        // Each speck lies a little off the middle of its lump, and keeps to it.
        var specks = () => dough.Mass.Pieces.Select(piece => piece.Bit.Node.XY - piece.Node.XY).ToList();
        var scattered = specks();
        Assert.All(scattered, offset => Assert.True(MathF.Abs(offset.X) <= 0.1f && MathF.Abs(offset.Y) <= 0.1f));
        Assert.Contains(scattered, offset => offset.Length() > 0.01f);

        // One bunch at a time, unless forced.
        deck.AddBunchParticles(Vector2.Zero);
        deck.AddBunchParticles(Vector2.Zero);
        deck.AddBunchParticles(Vector2.Zero, forceSpawn: true);
        game.Wait(0.5f);
        Assert.Equal(24, dough.Mass.Pieces.Count);

        // Bunches of 6 up to a cap of 130: the 22nd would pass it, and brings nothing.
        for (var bunch = 0; bunch < 20; bunch++)
        {
            deck.AddBunchParticles(new Vector2(1, 1));
            game.Wait(0.2f);
        }
        Assert.Equal(126, dough.Mass.Pieces.Count);
        Assert.All(scattered.Zip(specks()), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-4f));
    }

    [Fact]
    public void Rolled_out_dough_glows_once_and_waits_for_the_lift_then_the_pin_leaves()
    {
        using var game = Cooking(Step("LayerDough", "pizza", "resultAsTexture: false"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        game.WaitUntil(() => !dough.RollingPin.IsBusy);

        game.Cook.Hand.Press(dough.RollingPin);
        game.Cook.Hand.Circle(Vector2.Zero, radius: 2, turns: 12);
        Assert.True(dough is { IsGlowing: true, HasEnded: false });

        var (pin, up) = (dough.RollingPin.Node, Vector2.UnitY.Rotated(dough.RollingPin.Node.Rotation));
        var (start, away) = (pin.XY, MathF.Abs(up.X) > MathF.Abs(up.Y) ? 14 : 8);
        var home = new Vector2(0, -3.2f);
        game.Cook.Hand.Lift();

        // It rises for 0.3 s on its way home, which the lift began, then leaves at an even speed the way that it
        // faced, for where it was let go and as far again.
        game.Wait(0.3f);
        var risen = pin.XY;
        Assert.InRange(Vector2.Distance(risen, home), 0, 0.7f * Vector2.Distance(start, home));
        game.Wait(0.25f);
        Assert.InRange(Vector2.Distance(pin.XY, Vector2.Lerp(risen, start + up * away, 0.5f)), 0, 0.4f);
        game.WaitUntil(() => dough.HasEnded, seconds: 2);
        Assert.Single(game.Heard, "step-done");
        Assert.Empty(dough.Result.GetMonoLayers());
    }

    [Fact]
    public void A_lift_of_another_finger_that_ends_the_step_stops_the_pin_that_is_still_held()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        game.WaitUntil(() => !dough.RollingPin.IsBusy);
        game.Cook.Hand.Press(dough.RollingPin);
        for (var turn = 0; turn < 48 && !dough.IsGlowing; turn++)
            game.Cook.Hand.Circle(Vector2.Zero, radius: 2, turns: 0.25f);

        game.Fingers[1].Tap(game.OnScreen(new Vector2(-6, 4)));
        var count = dough.Mass.Pieces.Count;
        Assert.False(dough.RollingPin.IsHold);
        game.WaitUntil(() => dough.HasEnded, seconds: 3);

        // No more dough falls, and no flour trails the pin as it leaves.
        Assert.Equal(count, dough.Mass.Pieces.Count);
        Assert.False(game.Find("Puffs").Require<ParticleEmitter>().IsEmitting);
    }

    [Fact]
    public void A_skip_during_the_glow_photographs_the_layer_as_it_was_before_the_flash()
    {
        using var game = Cooking(Step("LayerDough", "pizza"));
        var dough = (LayerDough)game.Cook.AwaitStep()!;
        game.WaitUntil(() => !dough.RollingPin.IsBusy);
        var (crust, scale) = (dough.Mass.Crust, dough.Mass.Node.LocalScale);
        game.Cook.Hand.Press(dough.RollingPin);
        for (var turn = 0; turn < 48 && !dough.IsGlowing; turn++)
            game.Cook.Hand.Circle(Vector2.Zero, radius: 2, turns: 0.25f);
        game.Wait(0.3f);
        Assert.NotEqual(crust, dough.Mass.Crust);

        dough.SkipMechanic();

        Assert.True(dough.HasEnded);
        Assert.Equal((crust, scale), (dough.Mass.Crust, dough.Mass.Node.LocalScale));
        Assert.Single(dough.Result.GetMonoLayers());
    }

    [Fact]
    public void Rice_stays_put_under_a_finger_beside_it_and_is_handed_on_without_its_nori()
    {
        using var game = Cooking(Step("LayerRice", "sheet"));
        var rice = (LayerRice)game.Cook.AwaitStep()!;
        var count = rice.Mass.Pieces.Count;

        game.Cook.Hand.Circle(Vector2.Zero, radius: 3.2f);
        Assert.Equal(count, rice.Mass.Pieces.Count);
        Assert.DoesNotContain("spread-loop", game.Heard);

        game.Cook.PlayStep();
        var layer = HandedOn(game);
        Assert.True(layer.AlphaAt(Vector2.Zero) > 0.99f);
        Assert.Equal(0, layer.AlphaAt(new Vector2(3.9f, 3.3f)));
    }

    // Rice is spread on the bamboo mat unless the dish names what it lies on; it goes on without it.
    [Theory]
    [InlineData("", "mat")]
    [InlineData("mat: /restaurants/Kids/kitchenware/plate.svg,", "plate")]
    public void Rice_is_spread_on_the_mat_that_the_dish_names_and_handed_on_without_it(string mat, string shown)
    {
        using var game = Cooking(Step("LayerRice", "fleece", mat));
        var rice = (LayerRice)game.Cook.AwaitStep()!;
        var under = rice.Node.Find("Mat", includeInactive: true)!;
        Assert.True(under.IsActiveInScene);
        Assert.Equal(shown, under.Require<SpriteRenderer>().Sprite!.Name);

        game.Cook.PlayStep();
        Assert.Equal(0, HandedOn(game).AlphaAt(new Vector2(3.9f, 3.3f)));
    }

    /// <summary>
    /// A finger's point lies at the camera's depth, well before the rice on the board: the circle under a finger that
    /// rests pushes a grain away from it only by the little of that slant that lies across the board.
    /// </summary>
    [Fact]
    public void A_finger_at_rest_on_the_rice_pushes_a_grain_away_only_by_the_slant_that_lies_across_the_board()
    {
        using var game = Cooking(Step("LayerRice", "sheet"));
        var rice = (LayerRice)game.Cook.AwaitStep()!;
        game.Wait(2);
        var (touch, pieces) = (game.Find<CircleTouch>(), rice.Mass.Pieces.ToList());
        var finger = pieces.MinBy(piece => piece.Node.XY.Length())!.Node.XY;
        var grain = pieces.First(piece => Vector2.Distance(piece.Node.XY, finger) is > 0.3f and < 0.9f).Node;
        var (away, reach) = (Vector2.Normalize(grain.XY - finger), Vector2.Distance(grain.XY, finger));
        touch.OnMove(game.OnScreen(finger));
        game.Step();

        float Push(Action push)
        {
            pieces.ForEach(piece => piece.Node.Require<RigidBody>().Stop());
            push();
            game.Step();
            return Vector2.Dot(grain.Require<RigidBody>().Velocity, away);
        }

        // Where the finger was last, so that it drags nothing along.
        var fromTheFinger = Push(() => touch.OnMove(game.OnScreen(finger)));
        var fromTheBoard = Push(() => touch.ApplyForceToAll(Vector3.Zero, new Vector3(finger, 0)));
        Assert.True(fromTheBoard > 0);
        Assert.Equal(reach / MathF.Sqrt(reach * reach + 10 * 10), fromTheFinger / fromTheBoard, 0.005f);
    }

    [Fact]
    public void A_vessel_that_is_full_but_unevenly_covered_takes_no_more_and_waits_for_its_bare_cells()
    {
        using var game = Cooking(
            Step("Pour", "pancake", "vessel: /small.yaml"),
            (
                "small.yaml",
                """
                extends: /mechanics/Shared/vessels/pan.yaml
                position: [2, 0]
                Vessel: { capacity: 20 }
                children: { Cells: { position: [1.5, 0] } }
                """
            )
        );
        var pour = (Pour)game.Cook.AwaitStep()!;

        game.Cook.Hand.Drag(new Vector2(-5, -3), new Vector2(-5, 2));
        Assert.Empty(pour.Mass.Pieces);
        Assert.DoesNotContain("pour-loop", game.Heard);

        var touch = new Vector2(3.5f, 0);
        game.Cook.Hand.Press(touch);
        var near = 3 * pour.Mass.PieceRadius;
        Assert.All(pour.Mass.Pieces, piece => Assert.InRange(Vector2.Distance(touch, piece.Node.XY), 0, near));
        game.Cook.Hand.Circle(touch - new Vector2(0.3f, 0), radius: 0.3f, turns: 2);
        Assert.True(game.Find("Deck").Require<PourDeck>().IsFull);
        game.Wait(3);
        var pieces = pour.Mass.Pieces.ToList();
        game.Cook.Hand.Circle(new Vector2(2, 0), radius: 1.5f, turns: 2);
        Assert.Equal(pieces, pour.Mass.Pieces);

        game.Cook.Hand.Lift();
        game.Wait(1);
        Assert.False(pour.SpreadCounter.IsRolledOut || pour.IsGlowing || pour.HasEnded);

        // What was poured, where it lies from the vessel's middle, and nothing where nothing was poured.
        pour.SkipMechanic();
        var layer = HandedOn(game);
        Assert.Equal("Tex-PourResult", layer.Sprite!.Name);
        Assert.True(layer.AlphaAt(touch - new Vector2(2, 0)) > 0.99f);
        Assert.Equal(0, layer.AlphaAt(Vector2.Zero));
    }

    [Theory]
    [InlineData("brownie", true)]
    [InlineData("jelly", false)]
    [InlineData("cheesecake", false)]
    [InlineData("oats", false)]
    [InlineData("pancake", true)]
    public void A_vessel_poured_only_in_its_middle_ends_only_once_what_was_poured_has_spread_out_to_the_rim(
        string preset,
        bool isBareWhenFull
    )
    {
        using var game = Cooking(Step("Pour", preset));
        var pour = (Pour)game.Cook.AwaitStep()!;
        var deck = game.Find("Deck").Require<PourDeck>();

        // All that the tin takes, poured in its middle: the square tin's corners are still bare.
        game.Cook.Hand.Press(Vector2.Zero);
        for (var stroke = 0; stroke < 40 && !deck.IsFull; stroke++)
            game.Cook.Hand.Circle(Vector2.Zero, radius: 1, turns: 0.5f);
        game.Cook.Hand.Lift();
        game.Wait(0.1f);
        Assert.True(deck.IsFull);
        Assert.Equal(!isBareWhenFull, pour.IsGlowing);
        if (isBareWhenFull)
        {
            var rim = pour.SpreadCounter.Shape.Size.Length() / 2 * 0.6f;
            Assert.All(pour.SpreadCounter.GetEmptyCellsPath(), bare => Assert.True(bare.Length() > rim, $"{bare}"));
        }

        // The batter spreads under its own weight, and a tap after it has reached the rim ends the step.
        for (var tap = 0; tap < 10 && !pour.IsGlowing; tap++)
        {
            game.Wait(1);
            game.Cook.Hand.Tap(Vector2.Zero);
        }
        var layer = HandedOn(game);
        var edge = pour.SpreadCounter.Shape.Inset(SpreadPiece.Reach * pour.Mass.PieceRadius).Ring(0.3f).ToList();
        Assert.All(edge, spot => Assert.True(layer.AlphaAt(spot) > 0.99f, $"Bare at {spot}."));
    }

    [Theory]
    [InlineData("brownie")]
    [InlineData("jelly")]
    [InlineData("cheesecake")]
    public void A_tin_poured_all_over_is_covered_out_to_its_corners_within_a_childs_time(string preset)
    {
        using var game = Cooking(Step("Pour", preset));
        var pour = (Pour)game.Cook.AwaitStep()!;
        var shape = pour.SpreadCounter.Shape;
        var start = Time.Now;

        // To and fro over the tin, then wherever it still shows the floor, as the hint leads.
        var area = Rect.Around(Vector2.Zero, shape.Size - new Vector2(1.8f));
        game.Cook.Hand.Press(area.At(new Vector2(0, 1)));
        game.Cook.Hand.Rub(area, rowHeight: 0.7f);
        while (!pour.SpreadCounter.IsRolledOut && Time.Now - start < 20)
            game.Cook.Hand.Trace(pour.SpreadCounter.GetEmptyCellsPath());
        game.Cook.Hand.Lift();

        Assert.InRange(Time.Now - start, 3, 20);
        var layer = HandedOn(game);
        // As far out as the middle of a lump can lie, which its batter covers.
        var rim = shape.Inset(SpreadPiece.Reach * pour.Mass.PieceRadius).Ring(0.3f).ToList();
        Assert.All(rim, spot => Assert.True(layer.AlphaAt(spot) > 0.99f, $"Bare at {spot}."));
    }

    [Fact]
    public void Anything_poured_plays_the_steps_own_loop_from_the_vessel_until_the_lift_however_the_finger_wanders()
    {
        using var game = Cooking(
            Step("Pour", "oats", "ingredients: { ingredientSound: /sounds/events.yaml#pour-grains-loop }")
        );
        game.Cook.AwaitStep();

        game.Cook.Hand.Press(Vector2.Zero);
        Assert.Contains("pour-loop", game.Playing);
        game.Cook.Hand.MoveTo(new Vector2(-7, 4));
        game.Wait(0.5f);
        Assert.Contains("pour-loop", game.Playing);
        game.Cook.Hand.Lift();
        game.Wait(0.1f);

        Assert.DoesNotContain("pour-loop", game.Playing);
        Assert.DoesNotContain("pour-grains-loop", game.Heard);
    }

    [Fact]
    public void Pieces_come_in_whole_bunches_the_last_from_the_oldest_and_then_only_splashes_that_come_and_go()
    {
        using var game = Cooking(
            Step("Pour", "pancake", "vessel: /small.yaml"),
            ("small.yaml", "extends: /mechanics/Shared/vessels/pan.yaml\nVessel: { capacity: 4 }")
        );
        var pour = (Pour)game.Cook.AwaitStep()!;
        var deck = game.Find("Deck").Require<PourDeck>();
        Vector2[] points = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

        foreach (var point in points[..3])
            deck.AddBunchOfParticles(point);
        Assert.False(deck.IsFull);
        Assert.Equal(["PourPiece_0", "PourPiece_1", "PourPiece_2"], pour.Mass.Pieces.Select(piece => piece.Node.Name));

        // 4 is over nine tenths of 4, and not below it: the oldest is poured again, where the finger is now.
        var oldest = pour.Mass.Pieces[0];
        deck.AddBunchOfParticles(points[3]);
        Assert.True(deck.IsFull);
        Assert.Equal(3, pour.Mass.Pieces.Count);
        Assert.InRange(Vector2.Distance(oldest.Node.XY, points[3]), 0, 0.2f);

        var splashes = () => game.Find("Deck").Children.Where(node => node.Name.StartsWith("visual_")).ToList();
        deck.AddVisualAffectBunchOfParticles(points[0]);
        var splash = Assert.Single(splashes());
        Assert.True(splash.Active);
        game.Wait(0.6f);
        Assert.False(splash.Active);
        deck.AddVisualAffectBunchOfParticles(points[1]);
        Assert.Equal([splash], splashes());
        Assert.True(splash.Active);

        game.Cook.Hand.Circle(Vector2.Zero, radius: 1.5f, turns: 3);
        Assert.Equal(3, pour.Mass.Pieces.Count);
        Assert.InRange(splashes().Count, 1, 40);
    }

    /// <summary>
    /// The vessel rests beside what it pours into, as large as the corner holds and clear of the screen's edges, up to
    /// as large as it was stirred. On a hob it rests inside the hob's edges, over the pan's corner where there is no
    /// room beside it.
    /// </summary>
    [Theory]
    [InlineData("Brownie", "Mixer", "bowl", false, 0.77f)]
    [InlineData("Cheesecake", "Mixer", "bowl", false, 0.8f)]
    [InlineData("Pancakes", "Mixer", "bowl", false, 0.75f)]
    [InlineData("Pancakes", "Mixer", "bowl", true, 0.75f)]
    [InlineData("Jelly", "TimeSpin", "pot", false, 0.77f)]
    [InlineData("Brownie", "Mixer", "bowl", true, 1.15f)]
    [InlineData("Jelly", "TimeSpin", "pot", true, 1.14f)]
    public void What_was_stirred_is_poured_from_its_own_vessel_which_tips_over_the_finger_and_goes_home(
        string dish,
        string stirred,
        string vessel,
        bool isPhone,
        float restingScale
    )
    {
        var screen = isPhone ? ScreenShape.Phone : ScreenShape.Tablet;
        using var game = TestGame.AtDish(dish, new GameSetup { Screen = screen });
        game.Cook.CookUpTo(step => step.Type == MechanicType.Pour);
        Assert.Equal(stirred, game.Cook.Played[^1].Type.ToString());
        var pour = (Pour)game.Cook.AwaitStep()!;
        var bowl = Assert.Single(game.App.Scenes.FindAll<Jug>());
        var (body, stream) = (bowl.Node.Find("Body")!, bowl.Node.Find("Stream", includeInactive: true)!);
        var home = bowl.Node.XY;
        Assert.Contains(vessel, body.Require<SpriteRenderer>().Sprite!.Name);
        Assert.InRange(body.LocalScale.X, restingScale, restingScale * 1.3f);
        var (rest, poured) = (DrawnArea(body), game.Find("PourArea").Require<Collider>().Bounds);
        const float clearOfTheEdge = 0.55f;
        var view = Camera.Main.View;
        Assert.True(rest.Max.X < view.Max.X - clearOfTheEdge && rest.Max.Y < view.Max.Y - clearOfTheEdge, $"{rest}");
        if (game.Find("Hob") is { Active: true } hob)
        {
            var panel = hob.Require<SpriteRenderer>().Bounds.Grown(-0.3f);
            Assert.True(rest.Max.X < panel.Max.X && rest.Max.Y < panel.Max.Y, $"{rest} hangs over the hob {panel}");
        }
        else
            Assert.True(rest.Min.X > poured.Max.X, $"{rest} rests over {poured}");
        var batter = pour.Mass.Node.Require<MeltRenderer>().Material!.GetColor("_Color");
        Assert.Equal(batter, bowl.Node.Find("Contents")!.Require<SpriteRenderer>().Color);

        // Over the tin, it tips about its lip, from which the stream runs down to the finger. Over the lower part it
        // tips all the way; higher up it hovers lower and tips less, so that it stays on the screen.
        const float allTheWay = 56;
        foreach (
            var (finger, least) in new[]
            {
                (new Vector2(0, 2.6f), 10f),
                (new Vector2(-1, -1.6f), allTheWay),
                (new Vector2(1.5f, 1.2f), 28f),
            }
        )
        {
            game.Cook.Hand.Press(finger);
            game.Cook.Hand.Circle(finger, radius: 0.5f, turns: 0.5f, speed: 2);
            Assert.InRange(body.LocalRotation, least, 59);
            Assert.True(stream.Active);
            Assert.Equal(bowl.Node.XY, stream.XY);
            Assert.InRange(bowl.Node.XY.Y - game.Cook.Hand.Position.Y, 0.5f, 3.1f);
            var top = HighestDrawn(body);
            Assert.True(top < Camera.Main.View.Max.Y + 0.1f, $"The tipped body reaches {top}.");
            game.Cook.Hand.Lift();
        }

        game.Wait(1.5f);
        Assert.InRange(Vector2.Distance(home, bowl.Node.XY), 0, 0.1f);
        Assert.InRange(body.LocalRotation, -1, 1);
        Assert.False(stream.Active);
    }

    [Theory]
    [InlineData("Brownie")]
    [InlineData("Pancakes")]
    [InlineData("Jelly")]
    [InlineData(null)]
    public void What_is_left_in_the_bowl_goes_down_as_it_is_poured_until_an_emptied_bowl_is_empty_and_runs_dry(
        string? dish
    )
    {
        using var game = dish is null ? Cooking(Step("Pour", "oats")) : TestGame.AtDish(dish);
        if (dish is not null)
            game.Cook.CookUpTo(step => step.Type == MechanicType.Pour);
        game.Cook.AwaitStep();
        var deck = game.Find("Deck").Require<PourDeck>();
        var bowl = Assert.Single(game.App.Scenes.FindAll<Jug>()).Node;
        var held = Seen(bowl, "Contents");
        Assert.True(held > 100, $"{held}");

        // Half of it poured: as much again runs to the lip while it pours, and stands in it when it is home.
        var finger = new Vector2(-0.5f, -0.5f);
        game.Cook.Hand.Press(finger);
        game.Cook.Hand.Circle(finger, radius: 0.8f, turns: 0.5f);
        var running = Seen(bowl, "Tipped");
        PourUntil(() => deck.PouredShare >= 0.5f);
        Assert.InRange(Seen(bowl, "Tipped"), 0.3f * running, 0.8f * running);
        game.Cook.Hand.Lift();
        game.Wait(1.5f);
        Assert.InRange(Seen(bowl, "Contents"), 0.3f * held, 0.75f * held);

        // Poured out, and its last trickle run out once the batter has settled, the bowl is empty, tipped and upright,
        // and a finger that pours on draws nothing more from it.
        var (stream, splash) = (
            bowl.Find("Stream", includeInactive: true)!,
            bowl.Find("Splash")!.Require<ParticleEmitter>()
        );
        game.Cook.Hand.Press(finger);
        PourUntil(() => deck.IsFull && !stream.Active);
        Assert.Equal(0, Seen(bowl, "Tipped"));
        game.Cook.Hand.Circle(finger, radius: 0.8f, turns: 1);
        Assert.True(bowl.Find("Body")!.LocalRotation > 20, "It tips over the finger all the same.");
        Assert.False(stream.Active);
        Assert.False(splash.IsEmitting);
        game.Wait(0.6f);
        Assert.Equal(0, splash.ParticleCount);
        game.Cook.Hand.Lift();
        game.Wait(0.4f);
        Assert.Equal(0, Seen(bowl, "Contents"));

        void PourUntil(Func<bool> done)
        {
            for (var turn = 0; turn < 80 && !done(); turn++)
                game.Cook.Hand.Circle(finger, radius: 0.8f, turns: 0.5f);
            Assert.True(done());
        }
    }

    /// <summary>
    /// Poured in its middle, the tin is full before the batter reaches its corners. The jug pours on, in a thinning
    /// trickle, while the batter spreads out to them, and runs dry once it has settled, so that nothing creeps on under
    /// an empty jug.
    /// </summary>
    [Theory]
    [InlineData("Brownie")]
    [InlineData("Pancakes")]
    public void The_jug_keeps_a_last_trickle_while_the_batter_still_spreads_and_runs_dry_once_it_has_settled(
        string dish
    )
    {
        using var game = TestGame.AtDish(dish);
        game.Cook.CookUpTo(step => step.Type == MechanicType.Pour);
        var pour = (Pour)game.Cook.AwaitStep()!;
        var deck = game.Find("Deck").Require<PourDeck>();
        var bowl = Assert.Single(game.App.Scenes.FindAll<Jug>()).Node;
        var stream = bowl.Find("Stream", includeInactive: true)!;
        game.Cook.Hand.Press(new Vector2(0.5f, 0));
        for (var turn = 0; turn < 200 && !deck.IsFull; turn++)
            game.Cook.Hand.Circle(Vector2.Zero, radius: 0.5f, turns: 0.25f, speed: 3);
        Assert.True(deck.IsFull);
        Assert.False(pour.SpreadCounter.IsRolledOut);

        var (full, width) = (Time.Now, stream.LocalScale.X);
        while (stream.Active && Time.Now - full < 10)
        {
            Assert.True(Seen(bowl, "Tipped") > 0, "It pours with nothing left at its lip.");
            width = stream.LocalScale.X;
            game.Cook.Hand.Circle(Vector2.Zero, radius: 0.5f, turns: 0.1f, speed: 1.5f);
        }
        Assert.InRange(Time.Now - full, 1, 6);
        Assert.True(pour.SpreadCounter.IsRolledOut, "It runs dry before the batter has reached the corners.");
        Assert.InRange(width, 0.3f, 0.6f);

        // Dry, it tips on over the finger, and the batter moves on by little more than a stir.
        var settled = pour.Mass.Pieces.Select(piece => piece.Node.XY).ToList();
        game.Cook.Hand.Circle(Vector2.Zero, radius: 0.5f, turns: 0.5f, speed: 1.5f);
        Assert.False(stream.Active);
        Assert.Equal(0, Seen(bowl, "Tipped"));
        var moved = pour.Mass.Pieces.Select(piece => piece.Node.XY).Zip(settled, Vector2.Distance).Average();
        Assert.True(moved < 0.06f, $"The batter moved on by {moved} under the dry jug.");
    }

    /// <summary>
    /// On a phone the vessel rests beside what it pours into, larger than on a tablet; tipped over it, it is no larger
    /// there than on a tablet, so that most of what it pours into stays seen, and it stays on the screen.
    /// </summary>
    [Theory]
    [InlineData("Jelly")]
    [InlineData("Brownie")]
    [InlineData("Pancakes")]
    public void The_tipped_vessel_leaves_most_of_what_it_pours_into_seen_on_either_screen(string dish)
    {
        Vector2[] fingers = [new(0, 0), new(-1.5f, -1.5f), new(1.5f, -1.5f), new(-2, 0), new(0, -2.2f)];
        var tablet = CoveredWhileTipped(dish, ScreenShape.Tablet, fingers);
        var phone = CoveredWhileTipped(dish, ScreenShape.Phone, fingers);

        Assert.All(phone.Zip(tablet), pair => Assert.True(pair.First <= pair.Second + 0.03f, $"{pair}"));
        Assert.InRange(phone.Average(), 0.05f, 0.3f);
        Assert.InRange(tablet.Average(), 0.05f, 0.3f);
    }

    /// <summary>
    /// The tipped vessel lies above and to the right of the finger, so it hides the most of what it pours into while
    /// the finger pours over the left half. Even there, most of it stays seen, wherever the finger is.
    /// </summary>
    [Theory]
    [InlineData("Pancakes", false)]
    [InlineData("Jelly", false)]
    [InlineData("Brownie", true)]
    [InlineData("Cheesecake", true)]
    public void With_the_finger_over_the_left_half_the_tipped_vessel_still_leaves_most_of_the_mould_seen(
        string dish,
        bool isPhone
    )
    {
        Vector2[] fingers = [new(-2, 2), new(-1, 2), new(-2, 0.8f), new(-1, 0), new(-0.25f, 0.8f), new(-2, -0.8f)];
        Vector2[] lower = [new(-1, -2), new(-0.25f, -1.5f), new(-2, -2)];
        var covered = CoveredWhileTipped(
            dish,
            isPhone ? ScreenShape.Phone : ScreenShape.Tablet,
            [.. fingers, .. lower]
        );

        Assert.True(covered.Max() <= 0.25f, $"It hides {covered.Max():P0} of the mould.");
        Assert.True(covered.Average() <= 0.15f, $"It hides {covered.Average():P0} of the mould on average.");
    }

    /// <summary>How much of the pour area the tipped vessel covers, with a finger held at each of the points.</summary>
    private static List<float> CoveredWhileTipped(string dish, ScreenShape screen, Vector2[] fingers)
    {
        using var game = TestGame.AtDish(dish, new GameSetup { Screen = screen });
        game.Cook.CookUpTo(step => step.Type == MechanicType.Pour);
        game.Cook.AwaitStep();
        var body = Assert.Single(game.App.Scenes.FindAll<Jug>()).Node.Find("Body")!;
        var area = game.Find("PourArea").Require<CircleCollider>();
        var parts = body.GetAllInChildren<SpriteRenderer>();
        var radius = area.Bounds.Size.X / 2;
        var within = Grid(area.Bounds).Where(spot => Vector2.Distance(spot, area.Node.XY) <= radius).ToList();
        var covered = new List<float>();
        foreach (var finger in fingers)
        {
            // Held still, the finger pours once, and the vessel settles over it, tipped.
            game.Cook.Hand.Press(finger);
            game.Wait(SettlesOverTheFinger);
            covered.Add(ShownAt(within, parts).Count() / (float)within.Count);
            Assert.True(
                HighestDrawn(body) < Camera.Main.View.Max.Y + 0.1f,
                $"Off the top at {finger} on the {screen}."
            );
            game.Cook.Hand.Lift();
            game.Wait(1);
        }
        return covered;
    }

    /// <summary>How high the pictures under a node show.</summary>
    private static float HighestDrawn(Node body) => DrawnArea(body).Max.Y;

    /// <summary>Around where the pictures under a node show.</summary>
    private static Rect DrawnArea(Node body)
    {
        var parts = body.GetAllInChildren<SpriteRenderer>();
        var spots = ShownAt(parts.Select(part => part.Bounds).Aggregate((all, one) => all.Including(one)), parts)
            .ToList();
        return new Rect(spots.Aggregate(Vector2.Min), spots.Aggregate(Vector2.Max));
    }

    /// <summary>How much of a part of the bowl shows, in spots over the bowl.</summary>
    private static int Seen(Node bowl, string part) =>
        ShownAt(bowl.Find("Body")!.Require<SpriteRenderer>().Bounds, [bowl.Find(part)!.Require<SpriteRenderer>()])
            .Count();

    /// <summary>The spots of a fine grid over an area where any of the pictures shows.</summary>
    private static IEnumerable<Vector2> ShownAt(Rect area, IReadOnlyList<SpriteRenderer> parts) =>
        ShownAt(Grid(area), parts);

    private static IEnumerable<Vector2> ShownAt(IEnumerable<Vector2> spots, IReadOnlyList<SpriteRenderer> parts) =>
        spots.Where(spot => parts.Any(part => part.Alpha * part.AlphaAt(spot) > 0.5f));

    private static IEnumerable<Vector2> Grid(Rect area)
    {
        const int Across = 60;
        for (var x = 0; x < Across; x++)
        {
            for (var y = 0; y < Across; y++)
                yield return area.At(new Vector2(x + 0.5f, y + 0.5f) / Across);
        }
    }

    [Theory]
    [InlineData("!LayerDoughData {}", "no ingredients")]
    [InlineData("!PourData { ingredients: { color: FFFFFF } }", "needs a vessel")]
    public void A_step_that_cannot_be_played_says_so_and_ends(string step, string error)
    {
        using var game = Cooking(step);

        game.Cook.CookUpTo(data => data.Type == MechanicType.MechanicTemplate);

        game.ExpectError(error);
    }

    private static string Step(string mechanic, string preset, string more = "") =>
        $"!{mechanic}Data {{ extends: /mechanics/{mechanic}/_presets.yaml#{preset}, {more} }}";

    [Fact]
    public void In_a_window_the_outline_that_the_hint_shows_is_shown_ahead_as_the_step_begins()
    {
        using var game = TestGame.AtDish("Brownie", new GameSetup { IsRealTime = true });
        var stage = game.App.Get<Stage>();
        game.Cook.CookUpTo(step => step.Type == MechanicType.Pour);

        var surface = (SpreadCounter)((dynamic)game.Cook.AwaitStep()!).SpreadCounter;
        Assert.True(stage.IsToShowAhead(surface.Outline.Texture));
    }

    private static TestGame Cooking(string step, params (string, string)[] files) =>
        TestGame.WithDish($"!DishData\ntype: VeggiePizza\nmechanics:\n  - {step}\n  - {Next}", files);

    private static SpriteRenderer HandedOn(TestGame game)
    {
        game.WaitUntil(() => game.Cook.Session.CurrentMechanic is MechanicTemplate);
        return Assert.Single(((MechanicTemplate)game.Cook.AwaitStep()!).Input!.GetMonoLayers());
    }

    private static void AssertWholeWithin(float radius, SpriteRenderer layer) =>
        Assert.All(
            new SpreadShape { Size = new Vector2(2 * radius) }.Spots(0.3f),
            spot => Assert.True(layer.AlphaAt(spot) > 0.99f, $"A hole at {spot}.")
        );
}

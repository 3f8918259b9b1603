using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Physics;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class TapToPutTests
{
    /// <summary>In units of the world: about two pixels of a piece's picture.</summary>
    private const float Tolerance = 0.02f;

    [Theory]
    [InlineData("round")]
    [InlineData("heart")]
    [InlineData("star")]
    public void A_scribble_over_the_whole_table_leaves_every_piece_wholly_on_the_pizza(string form)
    {
        using var game = Ready(out var step, $"fitsDish: true, inputCanvas: /ingredients/dough/{form}-raw.svg");

        game.Cook.Hand.Rub(Rect.Around(Vector2.Zero, new Vector2(8)), speed: 20);

        var dough = step.Result.GetMonoLayers()[0];
        Assert.InRange(step.Result.GetIngredients().Count, 10, 50);
        foreach (var piece in step.Result.GetIngredients())
        {
            for (var angle = 0; angle < 360; angle += 20)
                Assert.True(dough.AlphaAt(piece.Node.XY + Vector2.FromAngle(angle) * 0.5f) > 0.5f);
        }
    }

    /// <summary>What the steps before drew must not decide where a scribble's fruit stands.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_scribble_over_the_whole_jelly_stands_the_toppings_round_the_cream_on_its_top_and_none_on_its_sides(
        int seed
    )
    {
        // Seen from the front, the jelly's top is the pale oval above its flutes, and the swirl of cream stands
        // towards its back, with its foot this far up.
        var (top, swirl, swirlFoot) = (Rect.Between(new Vector2(-2.1f, 0.4f), new Vector2(2.1f, 1.5f)), 0.6f, 1f);
        using var game = TestGame.AtStep(DishType.Jelly, MechanicType.TTP, setup: new() { Seed = seed });
        var step = game.Find<TapToPut>();
        game.WaitUntil(() => step.IsReady);

        game.Cook.Hand.Rub(Rect.Between(new Vector2(-3, -3), new Vector2(3, 1.6f)), rowHeight: 0.4f, speed: 20);

        var pieces = step.Result.GetIngredients();
        Assert.InRange(pieces.Count, 2, 60);
        Assert.All(pieces, piece => Assert.True(top.Contains(FootOf(piece)), $"a piece stands at {FootOf(piece)}"));
        Assert.DoesNotContain(pieces, piece => MathF.Abs(piece.Node.XY.X) < swirl && FootOf(piece).Y > swirlFoot);
        Assert.Contains(pieces, piece => MathF.Abs(piece.Node.XY.X) < swirl);
        Assert.Contains(pieces, piece => piece.Node.XY.X < -swirl);
        Assert.Contains(pieces, piece => piece.Node.XY.X > swirl);
        AssertNearerInFront(pieces);
    }

    [Fact]
    public void A_scribble_over_the_whole_stack_stands_every_berry_on_the_top_pancake()
    {
        // Seen from the front, the top pancake's face is an oval from its lip to its far edge, and its rim reaches a
        // little wider. A berry stands on the face with its foot, and its picture rises from there.
        var (face, faceMiddle, rim) = (new Vector2(2.8f, 0.84f), new Vector2(0, 0.26f), 3f);
        using var game = TestGame.AtStep(DishType.Pancakes, MechanicType.TTP);
        var step = game.Find<TapToPut>();
        game.WaitUntil(() => step.IsReady);

        foreach (var berry in (string[])["strawberry", "blueberry", "raspberry"])
        {
            game.Fingers[1].Tap(game.Find(berry));
            game.Cook.Hand.Rub(
                Rect.Between(new Vector2(-3.6f, -2.4f), new Vector2(3.6f, 2.4f)),
                rowHeight: 0.4f,
                speed: 20
            );
        }

        var pieces = step.Result.GetIngredients();
        Assert.Equal(3, pieces.DistinctBy(piece => piece.Node.Name).Count());
        Assert.All(
            pieces,
            piece =>
            {
                var (foot, drawn) = (FootOf(piece), piece.Sprite!.FindDrawnBounds());
                var side = MathF.Abs(piece.Node.XY.X) + drawn.Extents.X * piece.Node.LocalScale.X;
                Assert.True(((foot - faceMiddle) / face).LengthSquared() < 1, $"a {piece.Node.Name} stands at {foot}");
                Assert.True(side < rim, $"a {piece.Node.Name} hangs over the side at {piece.Node.XY}");
            }
        );
        AssertNearerInFront(pieces);
    }

    [Fact]
    public void A_turned_piece_that_stands_up_stands_on_the_spot_where_it_is_put()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true, standsUp: true");

        foreach (var kind in (string[])["tomato", "olive"])
        {
            game.Fingers[1].Tap(game.Find(kind));
            for (var x = -2f; x <= 2; x++)
                game.Finger.Tap(game.OnScreen(new Vector2(x, 0)));
        }
        game.Wait(0.5f);

        var pieces = step.Result.GetIngredients();
        Assert.Equal(10, pieces.Count);
        Assert.Contains(pieces, piece => MathF.Abs(Vector2.FromAngle(piece.Node.Rotation).X) < 0.8f);
        Assert.All(pieces, piece => Assert.Equal(0, FootOf(piece).Y, Tolerance));
    }

    [Fact]
    public void Pieces_that_stand_up_stand_in_front_of_all_that_an_earlier_step_left()
    {
        using var game = Ready(out var first, "overrideTapAreaShape: true", next: "standsUp: true");
        foreach (var y in (float[])[-2, 2])
            game.Finger.Tap(game.OnScreen(new Vector2(0, y)));
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => first.HasEnded);
        var step = (TapToPut)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        // Farther back than the lower piece of the step before, and nearer than the other.
        game.Finger.Tap(game.OnScreen(new Vector2(0.5f, 1)));

        var places = step
            .Result.GetIngredients()
            .OrderByDescending(piece => piece.Node.Position.Z)
            .Select(piece => piece.Node.XY)
            .ToList();
        Assert.Equal([-2f, 2f], places.Take(2).Select(place => MathF.Round(place.Y)));
        Assert.Equal(0.5f, places[2].X, Tolerance);
    }

    [Fact]
    public void Taps_always_stamp_while_a_trail_keeps_its_distance_and_follows_the_shelf()
    {
        // This shape has no collider of its own, and gets the circle.
        using var game = Ready(out var step, "overrideTapAreaShape: true, tapAreaShapeOverride: Khachapuri");
        game.Finger.Tap(game.OnScreen(new Vector2(-5, 0)));
        Assert.Contains("wrong", game.Heard);
        Assert.False(step.FinishButton.IsShown);

        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        game.Finger.Press(game.OnScreen(Vector2.Zero));
        game.Finger.MoveTo(game.OnScreen(new Vector2(0.9f, 0)));
        game.Fingers[1].Tap(game.Find("olive"));
        game.Finger.MoveTo(game.OnScreen(new Vector2(2.6f, 0)));

        Assert.Equal(
            ["tomato-raw", "tomato-raw", "olive-raw", "olive-raw"],
            step.Result.GetIngredients().Select(piece => piece.Sprite!.Name)
        );
        Assert.True(step.FinishButton.IsShown);
    }

    [Fact]
    public void A_press_beside_the_plate_on_something_that_lies_there_is_no_wrong_move()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true");
        var napkin = new Node("Napkin", step.Node) { Tag = TouchTags.Static, XY = new Vector2(-5, 0) };
        napkin.Add(new CircleCollider { Radius = 1, IsTrigger = true });

        game.Finger.Tap(game.OnScreen(new Vector2(-5, 0)));
        Assert.DoesNotContain("wrong", game.Heard);
        game.Finger.Tap(game.OnScreen(new Vector2(-5, 3)));
        Assert.Contains("wrong", game.Heard);

        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded);
        Assert.Contains(game.Logged, line => line.Message == "[EndToCook] TTP");
    }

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
        var place = step.Result.GetIngredients()[0].Node.LocalXY + new Vector2(x, 0.3f);
        game.Cook.Session.SkipMechanic();
        game.WaitUntil(() => step.HasEnded);
        var next = ((TapToPut)game.Cook.AwaitStep()!).Result;

        Assert.Equal((layers, pieces), (next.GetMonoLayers().Count, next.GetIngredients().Count));
        Assert.True(next.GetMonoLayers().Concat(next.GetIngredients()).Last().AlphaAt(place) > 0.5f);
        Assert.All(next.GetIngredients(), piece => Assert.Equal(Vector2.One, piece.Node.LocalScale));
    }

    [Fact]
    public void The_hand_points_within_a_tap_area_that_lies_off_the_middle()
    {
        using var game = Ready(out var step, "overrideTapAreaShape: true, plateRadius: 1, colliderOffset: [0, -3]");
        var hand = game.Find<HintCursorView>().Node;

        game.WaitUntil(() => hand.Active);

        while (hand.Active)
        {
            Assert.True(step.TapArea.Contains(hand.XY));
            game.Step();
        }
    }

    [Fact]
    public void Without_toppings_the_step_says_so_and_ends()
    {
        using var game = TestGame.WithDish("!DishData { type: VeggiePizza, mechanics: [!TTPData {}] }");

        game.Cook.Finish();

        game.ExpectError("nothing to put on the dish");
    }

    /// <summary>Seen from the front, where a piece stands on the dish: below its middle, at its lowest drawn pixel.</summary>
    private static Vector2 FootOf(SpriteRenderer piece)
    {
        var bounds = piece.Bounds;
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Tolerance / 2)
        {
            for (var x = bounds.Min.X; x < bounds.Max.X; x += Tolerance / 2)
            {
                if (piece.AlphaAt(new Vector2(x, y)) > 0)
                    return new Vector2(piece.Node.XY.X, y);
            }
        }
        throw new InvalidOperationException($"Nothing of the {piece.Node.Name} is drawn.");
    }

    /// <summary>Whenever they were put, those that stand nearer hide those behind them.</summary>
    private static void AssertNearerInFront(List<SpriteRenderer> pieces)
    {
        var feet = pieces.OrderBy(piece => piece.Node.Position.Z).Select(piece => FootOf(piece).Y).ToList();
        Assert.All(
            feet.Zip(feet.Skip(1)),
            pair =>
                Assert.True(pair.First < pair.Second + Tolerance, $"a piece at {pair.First} hides one at {pair.Second}")
        );
    }

    [Fact]
    public void A_shelf_tap_sounds_at_the_button_left_and_a_stamped_piece_grows_from_nothing()
    {
        using var game = Ready(out var step, "fitsDish: true");
        var sounds = new List<Tamsel.Engine.Audio.Playback>();
        game.App.Get<Tamsel.Engine.Audio.AudioSystem>().Started += sounds.Add;
        var buttons = game.App.Scenes.FindAll<TapItem>();
        var (selected, other) = (buttons.Single(button => button.Ingredient.Name == "tomato"), buttons[1]);
        other = other == selected ? buttons[0] : other;

        game.Finger.Tap(other.Node);
        game.Finger.Press(game.OnScreen(Vector2.Zero));
        var piece = step.Result.GetIngredients()[^1].Node;
        game.Finger.Lift();

        Assert.Equal(selected.Node, sounds.Single(sound => sound.Clip.Family == "pick-up").Owner);
        // The easing dips a little below nothing before it grows.
        Assert.InRange(MathF.Abs(piece.LocalScale.X), 0, 0.2f * other.Ingredient.Scale);
        game.Wait(0.3f);
        Assert.Equal(other.Ingredient.Scale, piece.LocalScale.X, Tolerance);
    }

    private static TestGame Ready(out TapToPut step, string settings, string next = "standsUp: false")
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

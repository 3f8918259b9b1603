/*
 * Checks the step in which tapped pieces of dough puff up and fold into dumplings: the colours and
 * shapes they get, the timing of fold and finish, and what the step records. Start builds a dish
 * of one to four pieces with optional settings and returns once the pieces can be tapped; one test
 * instead plays a whole dish to take its colours from the filling step before. A piece goes from
 * Unconverted through Converting to a finished dumpling, which then only moves between Animating
 * and Idle. The records are written after the last fold, so tests wait for them separately from
 * the fold.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Session;
using static Tamsel.Cooking.Mechanics.Crushing.TapConversionDoughItem;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class TapConversionTests
{
    private const string Presets = "/mechanics/TapConversion/_presets.yaml";
    /// <summary>
    /// The picture given to every ingredient that Start writes.
    /// </summary>
    private const string Meat = "/restaurants/Sushi/dishes/Dumplings/filling.svg";

    [Fact]
    public void The_colours_of_the_rounds_fold_into_dumplings_of_every_shape_recorded_in_the_order_of_the_pieces()
    {
        using var game = TestGame.AtDish("dumpling-line");
        game.Cook.AwaitStep();
        // The filling step is found while it is still running, because its result is read only
        // after the next step has begun.
        var filling = game.Find<Filling>();
        game.Cook.PlayStep();
        var step = (TapConversion)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var pieces = step.Items;

        // Piece number n takes colour number n of the filling's result.
        Assert.Equal(filling.Result.OutputColorTypeOrder, pieces.Select(piece => piece.ColorTypeId));
        // Each of the three shapes appears once, but which piece gets which is open, so the shapes
        // are sorted before comparing.
        Assert.Equal(["Crescent", "Flower", "Purse"], pieces.Select(piece => piece.ShapeId).Order());
        Assert.Equal(
            pieces.Select(piece => $"rounds-{piece.ColorTypeId!.ToLowerInvariant()}"),
            pieces.Select(piece => piece.BaseView!.Sprite!.Name)
        );
        // The pieces are folded as 2, 0, 1 so that a result recorded in the order of tapping would
        // differ from the expected order of the pieces.
        foreach (var index in new[] { 2, 0, 1 })
        {
            game.Finger.Tap(pieces[index].Node);
            game.WaitUntil(() => pieces[index].IsConverted, seconds: 1);
        }
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Equal(
            pieces.Select(piece => new DumplingInfo(piece.ShapeId!, piece.ColorTypeId!)),
            step.Result.DumplingInfoList
        );
        // The picture is named by shape, then colour, both in lower case: a Purse in Pink would
        // show dumplings-purse-pink.
        Assert.All(
            pieces,
            piece =>
                Assert.Equal(
                    $"dumplings-{piece.ShapeId!.ToLowerInvariant()}-{piece.ColorTypeId!.ToLowerInvariant()}",
                    piece.DumplingView!.Sprite!.Name
                )
        );
        Assert.Empty(step.Result.GetMonoLayers());
    }

    [Fact]
    public void A_piece_folds_halfway_through_its_puff_and_a_dumpling_tapped_only_jumps()
    {
        using var game = Start(2, "");
        var step = game.Find<TapConversion>();
        var (piece, other) = (step.Items[0], step.Items[1]);

        game.Finger.Press(piece.Node);
        // The clock is read at the press, before the finger lifts, because the fold is timed from
        // there.
        var tapped = game.App.Clock.Now;
        game.Finger.Lift();
        // This second tap falls within the puff and must change nothing: the piece stays
        // Converting and a single puff is heard.
        game.Finger.Tap(piece.Node);
        Assert.Equal(DoughItemState.Converting, piece.State);
        game.WaitUntil(() => piece.IsConverted, seconds: 1);
        // The fold is due about 0.4 seconds after the press; the range leaves room for whole
        // frames.
        Assert.InRange(game.App.Clock.Now - tapped, 0.38f, 0.44f);
        Assert.Equal((false, true), (piece.BaseView!.Node.Active, piece.DumplingView!.Node.Active));
        Assert.Equal(1, game.Heard.Count(sound => sound == "puff"));

        game.Wait(1);
        // Forgets the sounds of the fold, so that exactly one jump sound can be counted for the
        // next tap.
        game.Heard.Clear();
        var rest = piece.Node.XY;
        game.Finger.Tap(piece.Node);
        Assert.Equal(DoughItemState.Animating, piece.State);
        Assert.Single(game.Heard, sound => sound is "squeak" or "bloop" or "hop");
        var highest = rest.Y;
        // The height is sampled on each of 60 frames, since the top of the hop lies between two
        // moments at rest and would be missed by checking only the end.
        for (var frame = 0; frame < 60; frame++, game.Step(1))
            highest = Math.Max(highest, piece.Node.XY.Y);
        Assert.InRange(highest - rest.Y, 0.3f, 0.5f);
        Assert.Equal((DoughItemState.Idle, rest), (piece.State, piece.Node.XY));
        // The second piece is still dough, so neither the fold nor the jump of the first may
        // finish the step.
        Assert.False(step.HasEnded);
        Assert.Equal(DoughItemState.Unconverted, other.State);
    }

    // A dumpling tapped while it still slides to its place hops the rest of the way there, rather than back to where
    // the tap found it.
    [Fact]
    public void A_dumpling_tapped_on_its_way_hops_to_its_place()
    {
        using var game = Start(2, "", slideUp: 2.5f);
        var step = game.Find<TapConversion>();
        var piece = step.Items[0];
        // The goal is worked out before the first tap, while the piece still lies at its start,
        // 2.5 below it.
        var place = piece.Node.LocalPosition + new Vector3(0, 2.5f, 0);
        game.Finger.Tap(piece.Node);
        game.WaitUntil(() => piece.IsConverted, seconds: 1);
        // Two frames after the fold the dumpling has only begun its slide, so the next tap catches
        // it under way.
        game.Step(2);

        game.Finger.Tap(piece.Node);
        Assert.Equal(DoughItemState.Animating, piece.State);
        game.WaitUntil(() => piece.State == DoughItemState.Idle, seconds: 2);

        Assert.Equal(place.X, piece.Node.LocalPosition.X, 3);
        Assert.Equal(place.Y, piece.Node.LocalPosition.Y, 3);
    }

    // Without a registry the shapes come round one, two, three; pieces past the end of the colours have none.
    [Theory]
    [InlineData(4, "Yellow Pink", "Shape1 Shape1 Shape2 Shape3")]
    [InlineData(3, "Yellow Pink", "Shape1 Shape2 Shape3")]
    public void Without_a_registry_the_shapes_repeat_and_a_piece_past_the_colours_has_none(
        int pieces,
        string colours,
        string shapes
    )
    {
        // The tilde sets the registry to null, and "Yellow Pink" becomes the list [Yellow,Pink].
        using var game = Start(pieces, $"shapeTypesRegistry: ~, fallbackColors: [{colours.Replace(' ', ',')}]");
        var step = game.Find<TapConversion>();

        Assert.Equal(shapes.Split(' '), step.Items.Select(piece => piece.ShapeId).Order());
        // Both cases have two colours, so pieces - 2 is the number of pieces left without: 4
        // pieces give Yellow, Pink, null, null.
        Assert.Equal(
            colours.Split(' ').Cast<string?>().Concat(Enumerable.Repeat<string?>(null, pieces - 2)),
            step.Items.Select(piece => piece.ColorTypeId)
        );
        game.Cook.PlayStep();
        // A piece without a colour is still recorded, with null in its place.
        Assert.Equal(pieces, step.Result.DumplingInfoList.Count);
        Assert.Null(step.Result.DumplingInfoList[^1].ColorTypeId);
    }

    [Fact]
    public void A_skip_ends_at_once_without_dumplings()
    {
        using var game = Start(3, "");
        var step = game.Find<TapConversion>();
        game.Finger.Tap(step.Items[0].Node);
        // One second is enough for the first piece to fold, so the skip must drop a dumpling that
        // is already made.
        game.Wait(1);

        game.Cook.Session.SkipMechanic();

        // No time passes between the skip and this check, so the step may not wait for an
        // animation or delay.
        Assert.True(step.HasEnded);
        Assert.Empty(step.Result.DumplingInfoList);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(", tapConversionMechanicData: ~", "tapConversionMechanicData")]
    [InlineData(
        ", tapConversionMechanicData: { extends: \"#settings\", doughItemPrefab: /mechanics/Filling/round.yaml }",
        "TapConversionDoughItem"
    )]
    [InlineData(
        ", tapConversionMechanicData: { extends: \"#settings\", puffAnimationName: pop }",
        "no animation 'pop'"
    )]
    public void A_step_that_would_strand_a_child_is_named(string change, string? fault)
    {
        // The change is appended after the preset the step extends, so it overrides just that one
        // setting. The short #settings is expanded to the full preset path first.
        using var game = TestGame.WithFiles(
            (
                "step.yaml",
                $"!TapConversionData {{ extends: {Presets}#tap{change.Replace("#settings", Presets + "#settings")} }}"
            )
        );
        // The data is loaded and examined without playing the step, so a broken setting shows up
        // as a named fault and not as a step that hangs.
        var data = game.App.Content.Load<TapConversionData>("/step.yaml");
        var meat = game.App.Content.Load<IngredientData>($"{Presets}#meat");

        var faults = data.FindFaults([new Ingredient(meat)]).ToList();

        StepFaults.AreAsExpected(faults, fault);
    }

    // After the last fold: the finish sound at once, the records a tenth of a second later, the end after the delay.
    [Fact]
    public void The_records_follow_the_last_fold_by_a_tenth_of_a_second_and_the_end_follows_the_delay()
    {
        using var game = Start(2, "");
        var step = game.Find<TapConversion>();
        foreach (var piece in step.Items)
        {
            game.Finger.Tap(piece.Node);
            game.WaitUntil(() => piece.IsConverted, seconds: 1);
        }
        // Read in the frame in which the last piece reports itself folded; both ranges below are
        // measured from here.
        var folded = game.App.Clock.Now;
        Assert.Contains("step-done", game.Heard);
        Assert.Empty(step.Result.DumplingInfoList);

        game.WaitUntil(() => step.Result.DumplingInfoList.Count == 2, seconds: 1);
        Assert.InRange(game.App.Clock.Now - folded, 0.08f, 0.14f);
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        // About 0.1 seconds to the records and 1 more to the end make 1.1; the range allows for
        // whole frames.
        Assert.InRange(game.App.Clock.Now - folded, 1.08f, 1.16f);
    }

    /// <param name="slideUp">How far each dumpling slides up from where its piece lay; by default it stays.</param>
    private static TestGame Start(int pieces, string settings, float slideUp = 0)
    {
        // The places lie well apart, so a tap on one piece does not reach another. There are four,
        // which is therefore the most pieces a test can ask for.
        var places = new[] { new Vector2(-5, -2), new(-1.5f, -2), new(2, -2), new(-3.3f, 1.6f) };
        // With slideUp 2.5 the first piece starts at (-5, -2) and its dumpling ends at (-5, 0.5);
        // with 0 the two places are the same.
        var ingredients = places
            .Take(pieces)
            .Select(place =>
                $"{{ sprites: {Meat}, initialPosition: [{place.X}, {place.Y}, 0], "
                + $"finalSpritePosition: [{place.X}, {place.Y + slideUp}, 0] }}"
            );
        // Settings are joined on with a comma only when there are some, so an empty string leaves
        // the preset untouched.
        var tuning = settings.Length == 0 ? "" : $", {settings}";
        var step =
            $"!TapConversionData {{ extends: {Presets}#tap, ingredients: [{string.Join(", ", ingredients)}], "
            + $"tapConversionMechanicData: {{ extends: {Presets}#settings{tuning} }} }}";
        var game = TestGame.WithDish($"!DishData {{ type: Dumplings, mechanics: [{step}] }}");
        game.Cook.AwaitStep();
        // The step can be current before its pieces accept taps, so a test that tapped without
        // this wait could lose its first tap.
        game.WaitUntil(() => game.Find<TapConversion>().IsReady);
        return game;
    }
}

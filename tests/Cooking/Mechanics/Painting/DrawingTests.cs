/*
 * Plays the drawing step of a dish in a test game and checks what is painted, heard, shown and
 * handed on. The tests describe a dish as YAML text or start at the step of a ready one, find its
 * Drawing, and drive it with a finger, with PaintAll or with PlayStep. Many then read the layers
 * of the step's Result, where what lay there before comes first and the painted rounds follow in
 * order. Each game belongs to the test that opened it and is disposed when that test ends.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

public sealed class DrawingTests
{
    /// <summary>
    /// A reference adds # and a name to this path to pick one entry of the file, as #pizza and
    /// #sauce do below.
    /// </summary>
    private const string Presets = "/mechanics/Draw/_presets.yaml";
    private const string Pizzas = "/restaurants/Pizzeria/dishes/_steps.yaml";
    /// <summary>
    /// Doubled braces come out as single ones, so this reads { extends:
    /// /mechanics/Draw/_presets.yaml#sauce } and can stand as one item of an ingredients list.
    /// </summary>
    private const string Sauce = $"{{ extends: {Presets}#sauce }}";
    private const string Tomato = "/ingredients/tomato/tomato-whole.svg";

    // The bases that a pizza may offer, and the word in the names of the pictures drawn for each.
    private static readonly (ShapeType Form, string Name)[] Bases =
    [
        (ShapeType.Circle, "round"),
        (ShapeType.Ellipse, "heart"),
        (ShapeType.Star, "star"),
    ];

    // The session keeps the spreads drawn for the base that was cut, and each is painted as it is drawn.
    [Theory]
    [InlineData("round")]
    [InlineData("heart")]
    [InlineData("star")]
    public void Sauce_fills_the_pizza_and_stays_inside_its_rim(string form)
    {
        using var game = Start(
            $"inputCanvas: /ingredients/dough/{form}-raw.svg, ingredients: [{{ extends: {Pizzas}#sauce-{form} }}]"
        );
        var step = game.Find<Drawing>();
        var inside = game.App.Content.Load<Sprite>($"/ingredients/dough/{form}-inside.svg").Texture.ReadAlpha();

        // With the whole shape painted, only its own edge decides where paint lies, so the
        // comparison below measures that edge and not the path of a stroke.
        step.PaintableShape.PaintAll();

        // Every seventh pixel is enough and keeps the test quick. As 640 is not a multiple of 7,
        // the sampled columns shift from row to row instead of forming stripes.
        var pixels = Enumerable.Range(0, inside.Length).Where(pixel => pixel % 7 == 0).ToList();
        // Turns a pixel's index into a place on the picture: 640 pixels to a row, the middle at
        // (320, 320), 100 pixels to a unit. Pixel 0 thus lies at (-3.2, -3.2). The comparison with
        // 127 binds tighter than the inequality, so two yes-or-no answers are compared: painted
        // here, and inside the rim here.
        var wrong = pixels.Count(pixel =>
            step.PaintableShape.IsPaintedAt((new Vector2(pixel % 640, pixel / 640) - new Vector2(320)) / 100)
            != inside[pixel] > 127
        );
        // Allows one sample in 25 to differ, as pixels along the edge may. For a picture of 640 by
        // 640 that is 2,340 of 58,515.
        Assert.InRange(wrong, 0, pixels.Count / 25);
    }

    [Theory]
    [InlineData("BlackPizza")]
    [InlineData("CornPizza")]
    [InlineData("FourCheses")]
    [InlineData("FruitPizza")]
    [InlineData("GermanPizza")]
    [InlineData("Pepperoni")]
    [InlineData("SeaPizza")]
    [InlineData("SpicyPizza")]
    [InlineData("SweetPizza")]
    [InlineData("VeggiePizza")]
    public void A_pizza_spreads_in_the_shape_of_each_base_that_it_offers(string name)
    {
        // The dish given here only brings up a game whose content can be loaded; the pizza under
        // test is read from its file and not played.
        using var game = TestGame.WithDish(Dish($"ingredients: [{Sauce}]"));
        var dish = game.App.Content.Load<DishData>($"/restaurants/Pizzeria/dishes/{name}/dish.yaml");
        var spread = dish.GetMechanic(MechanicType.Draw)!;

        // The MAS step lists the bases that the pizza offers, and GetList with a form narrows the
        // spreads to those for that base.
        foreach (var form in dish.GetList(dish.GetMechanic(MechanicType.MAS)!).Select(shape => shape.Form))
        {
            // Looks for the names of the other bases rather than for the right one, so a picture
            // that names no base passes. For a circle the forbidden parts are "-heart" and
            // "-star"; the hyphen ties the match to the end of a name such as sauce-round.
            var others = Bases.Where(other => other.Form != form).Select(other => $"-{other.Name}").ToList();
            var pictures = dish.GetList(spread, form).Select(ingredient => ingredient.View!.Name).ToList();
            Assert.True(
                pictures.TrueForAll(picture => !others.Exists(picture.Contains)),
                $"{form}: {string.Join(", ", pictures)}"
            );
        }
    }

    [Fact]
    public void A_finger_paints_with_a_sound_and_a_small_stroke_does_not_end_the_round()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var step = game.Find<Drawing>();

        // A press alone paints a spot under the finger, too small to reach 1.5 units away, and
        // stays silent: the loop needs a finger that moves.
        game.Finger.Press(game.OnScreen(Vector2.Zero));
        Assert.True(step.PaintableShape.IsPaintedAt(Vector2.Zero));
        Assert.False(step.PaintableShape.IsPaintedAt(new Vector2(0, 1.5f)));
        Assert.DoesNotContain("spread-loop", game.Playing);
        game.Finger.MoveTo(game.OnScreen(new Vector2(0.2f, 0)), seconds: 0.1f);
        Assert.Contains("spread-loop", game.Playing);
        // The finger still rests on the picture, so even seven seconds without a move must not
        // bring up a hint.
        game.Wait(7);
        Assert.False(HintsService.Instance!.IsShowing);

        // Six units to the left is off the picture, where the loop must stop though the finger is
        // still down.
        game.Finger.MoveTo(game.OnScreen(new Vector2(-6, 0)));
        Assert.DoesNotContain("spread-loop", game.Playing);
        game.Finger.Lift();
        game.Wait(3);
        Assert.True(step.IsPainting);
    }

    // The sauce is heard only where the picture is the frontmost thing under the finger.
    [Fact]
    public void Something_lying_over_the_picture_silences_the_sauce_while_the_finger_is_on_it()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var step = game.Find<Drawing>();
        // With a radius of 0.3 around x = 0.6 the lid covers x from 0.3 to 0.9 on the row y = 0.
        // The stops at (0.2, 0) and (0, 0.2) are therefore clear of it, and (0.6, 0) is at its
        // centre. Its depth of -5 brings it in front of the picture.
        var lid = new Node("Lid", step.Node) { Position = new Vector3(0.6f, 0, -5) };
        lid.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });

        game.Finger.Press(game.OnScreen(Vector2.Zero));
        game.Finger.MoveTo(game.OnScreen(new Vector2(0.2f, 0)), seconds: 0.1f);
        Assert.Contains("spread-loop", game.Playing);
        game.Finger.MoveTo(game.OnScreen(new Vector2(0.6f, 0)), seconds: 0.1f);
        Assert.DoesNotContain("spread-loop", game.Playing);
        game.Finger.MoveTo(game.OnScreen(new Vector2(0, 0.2f)), seconds: 0.1f);
        Assert.Contains("spread-loop", game.Playing);
    }

    [Fact]
    public void Nothing_is_painted_while_input_is_switched_off()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        // The switch is static and not part of the step, so it is turned off once the game stands
        // at the step and before the finger goes down. The drag then crosses the middle of the
        // picture, where it would otherwise leave paint.
        InputController.s_isEnabled = false;

        game.Finger.Drag(game.OnScreen(-Vector2.One), game.OnScreen(Vector2.One));

        Assert.Equal(0, game.Find<Drawing>().PaintableShape.Painted);
    }

    [Fact]
    public void Every_round_lies_on_a_canvas_that_is_off_the_middle()
    {
        using var game = Start(
            $"inputCanvas: {Tomato}, extraTemplateOffset: [2, 1], ingredients: [{Tomato}, {Tomato}]"
        );
        var result = game.Find<Drawing>().Result;

        game.Cook.PlayStep();

        // Three places for two ingredients: the canvas itself and one layer for each round, none
        // of them drawn back to the middle.
        Assert.Equal([new(2, 1), new(2, 1), new Vector2(2, 1)], result.GetMonoLayers().Select(layer => layer.Node.XY));
    }

    // An offset moves its piece in depth as well, so that a dish can lay the board behind something of its own.
    [Fact]
    public void The_board_and_the_canvas_move_by_their_offsets_in_all_three_directions()
    {
        // Opens a game of its own for each set of offsets and closes it on return; the positions
        // are plain values and outlive it.
        Vector3[] Places(string offsets)
        {
            using var game = Start($"inputCanvas: {Tomato}, ingredients: [{Tomato}]{offsets}");
            return [game.Find("Board").Position, game.Find<Drawing>().Canvas.Position];
        }

        // Subtracting a second run leaves what the offsets add, wherever the pieces stand by
        // default. That run sets templateOffset to zero, so the canvas is compared with one that
        // has not been moved.
        var moved = Places(", boardOffset: [0.5, 0.25, -0.5], templateOffset: [-1, 0.5, 0.25]")
            .Zip(Places(", templateOffset: [0, 0]"), (after, before) => after - before);

        Assert.Equal([new(0.5f, 0.25f, -0.5f), new Vector3(-1, 0.5f, 0.25f)], moved);
    }

    // Else they would lie over the paint, and be lost with the step before.
    [Fact]
    public void The_pieces_that_the_step_before_left_loose_go_on_as_a_layer_under_the_paint()
    {
        using var game = TestGame.AtStep(DishType.Doner, MechanicType.Draw);
        var step = game.Find<Drawing>();
        var input = step.Input!;
        // Without loose pieces in the input the counts below would prove nothing about them.
        Assert.NotEmpty(input.GetIngredients());

        // The extra layer is there before any painting is done. It comes last, and some of its
        // pixels must be more than half opaque, so that it truly holds the pieces and is not an
        // empty picture.
        Assert.Equal(input.GetMonoLayers().Count + 1, step.Result.GetMonoLayers().Count);
        Assert.Contains(step.Result.GetMonoLayers()[^1].Sprite!.Texture.ReadAlpha(), alpha => alpha > 127);
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData(", extraTemplateOffset: [2, 1]", 3)]
    public void With_extra_input_the_top_layer_of_the_step_before_shows_from_the_start(string extra, int templates)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // YAML. The second step names no inputCanvas and has to take its canvas from the first.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !DrawData { extends: {{Presets}}#pizza, inputCanvas: /ingredients/dough/round-raw.svg, ingredients: [{{Tomato}}] }
              - !DrawData { extends: {{Presets}}#pizza{{extra}}, ingredients: [{{Tomato}}] }
            """
        );
        var first = (Drawing)game.Cook.AwaitStep()!;
        game.Cook.PlayStep();
        // Both steps are Drawings, so the cast below could not tell them apart; waiting for the
        // first to end makes sure that the next one awaited is the second.
        game.WaitUntil(() => first.HasEnded);
        var second = (Drawing)game.Cook.AwaitStep()!;

        // The dough comes first and the rest are tomatoes. With templates at 3 the list is
        // Template-round-raw and then Template-tomato-whole twice: the layer of the step before
        // and its extra copy.
        Assert.Equal(
            ["Template-round-raw", .. Enumerable.Repeat("Template-tomato-whole", templates - 1)],
            second.Canvas.Children.Select(child => child.Name)
        );
    }

    [Theory]
    [InlineData(0, "sauce-round")]
    [InlineData(1, "sauce-round", "cheese-round")]
    public void A_skip_hands_on_the_round_under_way_and_none_after_it(int painted, params string[] handedOn)
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var step = game.Find<Drawing>();
        // Finishes whole rounds before the skip. PaintAll fills the shape without a finger, so a
        // tap follows it before the wait for the round to end.
        for (var round = 0; round < painted; round++)
        {
            game.WaitUntil(() => step.IsPainting);
            step.PaintableShape.PaintAll();
            game.Finger.Tap(game.OnScreen(Vector2.Zero));
            game.WaitUntil(() => !step.IsPainting);
        }
        game.WaitUntil(() => step.IsPainting);

        game.Cook.Session.SkipMechanic();

        // Skip(1) leaves out the canvas. With one round painted, the list holds that round and the
        // one the skip cut short, but nothing later.
        Assert.Equal(handedOn, step.Result.GetMonoLayers().Skip(1).Select(layer => layer.Sprite?.Name));
    }

    [Fact]
    public void The_silhouette_fades_in_to_a_third_by_its_material_and_out_when_painted()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var step = game.Find<Drawing>();
        // The area may be switched off when it is looked up, and a search without includeInactive
        // would then miss it.
        var silhouette = game.Find<DrawAreaHint>().Node.Find("Area", includeInactive: true)!.Require<SpriteRenderer>();
        float Shown() => silhouette.Material!.GetFloat("_Alpha");
        game.WaitUntil(() => step.IsPainting);

        game.Wait(1);
        // The fade is read from the material's _Alpha, while the renderer's own alpha stays at 1;
        // a fade made through the renderer would fail here.
        Assert.Equal((0.3f, 1), (Shown(), silhouette.Alpha));

        step.PaintableShape.PaintAll();
        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        game.Wait(0.15f);
        // Caught on the way down, so the silhouette must fade and not vanish at once. By 0.45
        // seconds it is at zero, yet its node stays active.
        Assert.InRange(Shown(), 0.01f, 0.29f);
        game.Wait(0.3f);
        Assert.Equal((0, true), (Shown(), silhouette.Node.Active));
    }

    [Fact]
    public void A_skip_in_the_pause_after_a_round_hands_on_that_round_once_and_not_the_next()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var step = game.Find<Drawing>();
        game.WaitUntil(() => step.IsPainting);
        step.PaintableShape.PaintAll();
        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        game.WaitUntil(() => !step.IsPainting);
        // Lands in the pause between two rounds, when the first is already in the result and the
        // second has not begun. The skip must neither add the first again nor start the second.
        game.Wait(1.5f);

        game.Cook.Session.SkipMechanic();

        Assert.Equal(["sauce-round"], step.Result.GetMonoLayers().Skip(1).Select(layer => layer.Sprite?.Name));
    }

    [Fact]
    public void A_picture_with_nothing_under_it_is_painted_as_it_is()
    {
        using var game = Start($"ingredients: [{Sauce}]");
        var step = game.Find<Drawing>();

        game.Cook.PlayStep();

        // No Skip(1) here: with no canvas the painted picture is the only layer.
        Assert.Equal(["sauce-round"], step.Result.GetMonoLayers().Select(layer => layer.Sprite?.Name));
    }

    // A canvas far smaller than the pictures leaves no room for them, and each is still painted where it is drawn.
    [Fact]
    public void Every_ingredient_is_painted_in_a_round_of_its_own_whatever_the_canvas()
    {
        using var game = Start(
            $"inputCanvas: /ingredients/tomato/tomato-cooked.svg, ingredients: [{Sauce}, {Sauce}, {Sauce}, {Sauce}]"
        );
        var step = game.Find<Drawing>();

        game.Cook.PlayStep();

        Assert.Equal(
            ["tomato-cooked", "sauce-round", "sauce-round", "sauce-round", "sauce-round"],
            step.Result.GetMonoLayers().Select(layer => layer.Sprite?.Name)
        );
        Assert.All(step.Result.GetMonoLayers(), layer => Assert.Equal(Vector2.Zero, layer.Node.XY));
    }

    // While the next canvas falls in, the picture of the round before stays where it lay; the new round's picture is
    // not seen before it is painted.
    [Fact]
    public void The_canvas_falls_in_at_once_and_each_round_after_on_the_picture_of_the_one_before()
    {
        using var game = TestGame.WithDish(
            Dish(
                $"inputCanvas: /ingredients/dough/round-raw.svg, isShowingAnimated: true, ingredients: [{Tomato}, {Sauce}]"
            )
        );
        var step = (Drawing)game.Cook.AwaitStep()!;
        var painting = game.Find("ResultPainting").Require<SpriteRenderer>();
        // Gives the canvas time to fall in; painting must be open by then.
        game.Wait(0.6f);
        Assert.True(step.IsPainting);

        step.PaintableShape.PaintAll();
        game.Finger.Tap(game.OnScreen(Vector2.Zero));
        // A second child on the canvas marks the moment when the picture of the first round begins
        // to fall in as the next canvas. ResultPainting must still show the tomato in full then,
        // or the picture would blink.
        game.WaitUntil(() => step.Canvas.Children.Count == 2);
        Assert.Equal(("tomato-whole", 1f), (painting.Sprite?.Name, painting.Alpha));
        game.WaitUntil(() => step.IsPainting);

        Assert.Equal("Template-tomato-whole", step.Canvas.Children[^1].Name);
        // Once painting opens, the same renderer has changed over to the sauce and stays at alpha
        // 0 until it is painted.
        Assert.Equal(("sauce-round", 0f), (painting.Sprite?.Name, painting.Alpha));
    }

    [Fact]
    public void Left_alone_the_hand_paints_along_the_path_that_the_shared_hint_settings_give_the_step()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw);
        var path = game.App.Content.Load<HintSettings>("/hints/settings.yaml").GetHintPath(MechanicType.Draw);
        Assert.NotNull(path);
        var hand = game.Find<HintCursorView>().Node;

        // Each wait begins where the last one ended, so the hand has to reach the points in the
        // order of the path, within 0.2 units and 12 seconds for each.
        foreach (var point in path)
            Assert.True(
                game.TryWaitUntil(() => hand.Active && Vector2.Distance(hand.XY, point) < 0.2f, 12),
                $"{point}"
            );
    }

    /// <summary>
    /// Colour 1 matches the olive's record and paints it alone. Colour 2 matches none and falls
    /// back on the first ingredient. Colour 0 narrows nothing, and both are painted.
    /// </summary>
    [Theory]
    [InlineData(0, "tomato-cooked", "olive-cooked")]
    [InlineData(1, "olive-cooked")]
    [InlineData(2, "tomato-cooked")]
    public void The_buffets_colour_picks_the_ingredient_or_else_the_first(int color, params string[] painted)
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !TemplateData { ingredients: {{Tomato}} }
              - !DrawData
                hasManyIngredients: true
                ingredients:
                  - sprites: [{{Tomato}}, /ingredients/tomato/tomato-cooked.svg]
                  - sprites: [{{Tomato}}, /ingredients/olive/olive-cooked.svg]
                    buffetResultColor: {{(BuffetResultColor)1}}
            """
        );
        game.Cook.AwaitStep();
        // The colour is set while the template step is still under way, so that it is in place
        // before the drawing step chooses its ingredients.
        game.Cook.Session.SessionData.SetSelectedBuffetColor((BuffetResultColor)color);
        game.Cook.PlayStep();
        var result = ((Drawing)game.Cook.AwaitStep()!).Result;

        game.Cook.PlayStep();

        Assert.Equal(painted, result.GetMonoLayers().Skip(1).Select(layer => layer.Sprite?.Name));
    }

    /// <summary>
    /// The settings follow the preset in the same record and override what it gives. The text must
    /// be the inside of a YAML flow mapping, such as "ingredients: [...]", without braces around
    /// it.
    /// </summary>
    private static string Dish(string settings) =>
        $"!DishData {{ type: VeggiePizza, mechanics: [!DrawData {{ extends: {Presets}#pizza, {settings} }}] }}";

    /// <summary>
    /// Returns once the step is there, so that Find&lt;Drawing&gt; can follow at once. The caller
    /// owns the game and must dispose it.
    /// </summary>
    private static TestGame Start(string settings)
    {
        var game = TestGame.WithDish(Dish(settings));
        game.Cook.AwaitStep();
        return game;
    }
}

/*
 * Plays the waffle step as a child would, tapping or dragging jugs of batter with simulated
 * fingers and letting game time run until the iron, the plate and the step reach the expected
 * state. Most tests start from Ready, which opens a dish at this step and waits until it takes
 * input, and reach the jugs through Jugs in a fixed order. Others build a dish, a scene or data
 * files in place, to check skipping, faulty data, the jug's touch area or the iron by itself.
 * Positions, track numbers and waiting times are tied to the rigs and presets that the tests load.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimeWaffleTests
{
    private const string Waffle = "time-waffle";
    private const string TwoJugs = "time-waffle-variants";
    /// <summary>
    /// Pasted into the YAML that the tests build, followed by # and the name of a preset.
    /// </summary>
    private const string Presets = "/mechanics/TimeWaffle/_presets.yaml";

    [Fact]
    public void A_tapped_jug_pours_then_the_iron_shuts_bakes_and_opens_on_a_waffle_that_lands_on_the_plate()
    {
        using var game = Ready(Waffle, out var step);
        var iron = step.Vessel!;
        var lid = iron.Container!;
        var bar = step.ProgressBar!;
        // The bar's height before the pour; it has to drop by more than 9 units by the time the
        // lid closes.
        var parked = bar.Node.LocalPosition.Y;
        var waffleSize = iron.WaffleSprite!.Node.LocalScale;

        // Forgets the sounds of the step's opening, so that the timeline below starts with the
        // tap.
        game.Heard.Clear();
        game.Finger.Tap(Jugs(game)[0].Node);
        // The lid closes on track 1 while the dough keeps its own animation on track 0, so both
        // are checked at the same moment.
        game.WaitUntil(() => lid.Current(1)?.Name == "close", seconds: 4);
        Assert.Equal("dough-idle", lid.Current(0)!.Name);
        Assert.True(parked - bar.Node.LocalPosition.Y > 9);
        game.WaitUntil(() => bar.IsActive, seconds: 1);

        game.WaitUntil(() => iron.IsCompleted, seconds: 8);
        Assert.Equal(new Vector2(5.9f, 0), iron.WaffleSprite!.Node.LocalXY);
        Assert.Equal(Masking.None, iron.WaffleSprite.Masking);
        Assert.Equal(new Vector2(5.97f, -0.21f), iron.Plate!.Node.LocalXY);
        Assert.True(iron.Steam!.Node.Active);
        game.Wait(0.1f);
        Assert.Equal(waffleSize, iron.WaffleSprite.Node.LocalScale);
        // The batter in the iron must be invisible by now, or it would show as well as the baked
        // waffle on the plate.
        Assert.Equal(0, lid.FindSlot("batter")!.Alpha);
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Single(step.Result.GetMonoLayers());
        string[] timeline = ["batter-pour", "iron-clack", "waffle-sizzle", "iron-open", "swish", "boing", "step-done"];
        // Other sounds are filtered out and repeats dropped, so this compares the order in which
        // each of the seven is first heard.
        Assert.Equal(timeline, game.Heard.Where(timeline.Contains).Distinct());
    }

    // The plate waits out of sight until the waffle is baked, on the phone's wide screen too, and slides in whole.
    [Theory]
    [InlineData("1024x768")]
    [InlineData("tablet")]
    [InlineData("phone")]
    public void The_plate_stays_out_of_sight_until_it_slides_in_beside_the_iron(string screen)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        using var game = TestGame.AtStep("Cone", MechanicType.TimeWaffle, setup: new() { Screen = shape });
        var step = game.Find<TimeWaffle>();
        game.WaitUntil(() => step.IsReady, seconds: 5);
        var view = Camera.Main.View;
        var plate = step.Vessel!.Plate!;
        Assert.False(view.Overlaps(plate.Bounds), $"{plate.Bounds} shows in {view}");

        game.Finger.Tap(Jugs(game)[0].Node);
        game.WaitUntil(() => step.Vessel.IsCompleted, seconds: 12);
        // The iron counts as completed before the plate has to be wholly in view, so the slide
        // gets another 0.6 seconds.
        game.Wait(0.6f);
        Assert.True(view.Contains(plate.Bounds), $"{plate.Bounds} leaves {view}");
    }

    // A press that strays no farther than the threshold stays a tap, though the jug follows the finger.
    [Theory]
    [InlineData(5, true)]
    [InlineData(400, false)]
    public void A_jug_let_go_beside_the_iron_jumps_home_unless_it_hardly_moved(float pixels, bool pours)
    {
        using var game = Ready(Waffle, out _);
        var jug = Jugs(game)[0];
        var home = jug.Node.Position;

        game.Finger.Press(jug.Node);
        game.Finger.MoveTo(game.OnScreen(jug.Node) + new Vector2(0, -pixels));
        // The jug follows the finger even over 5 pixels, so only the distance decides between a
        // tap and a drag when it is let go.
        Assert.NotEqual(home.Y, jug.Node.Position.Y);
        game.Finger.Lift();
        game.Wait(0.6f);

        Assert.Equal(pours, jug.IsProcessed);
        if (!pours)
        {
            Assert.True(Vector3.Distance(home, jug.Node.Position) < 0.01f);
            Assert.Equal("put-down", game.Heard[^1]);
        }
    }

    [Fact]
    public void A_jug_dragged_onto_the_iron_pours_and_a_second_finger_cannot_take_a_held_one()
    {
        using var game = Ready(Waffle, out var step);
        var jug = Jugs(game)[0];
        var home = jug.Node.Position;
        game.Finger.Press(jug.Node);
        // The first finger still holds the jug, so the second one's press, move and lift must
        // leave it exactly at home.
        game.Fingers[1].Press(jug.Node);
        game.Fingers[1].MoveTo(new Vector2(10, 10));
        game.Fingers[1].Lift();
        Assert.Equal(home, jug.Node.Position);

        game.Finger.MoveTo(step.Vessel!.Node);
        game.Finger.Lift();
        game.Wait(0.35f);

        Assert.True(jug.IsProcessed);
        // After 0.35 seconds the jug has left the spot where it was dropped and stands at its
        // pouring place.
        Assert.True(Vector2.Distance(new Vector2(-2.6f, 2), jug.Node.XY) < 0.01f);
    }

    // The hint goes only with the last jug, and a jug let go while another pours goes home with its trail ended.
    [Fact]
    public void With_two_jugs_the_hint_stays_for_the_second_and_a_jug_let_go_during_a_pour_goes_home()
    {
        using var game = Ready(TwoJugs, out var step);
        var (first, second) = (Jugs(game)[0], Jugs(game)[1]);
        var home = second.Node.Position;
        // The second jug is already in the air when the first is tapped, so it is let go while the
        // first one pours.
        game.Fingers[1].Press(second.Node);
        game.Fingers[1].MoveTo(new Vector2(400, 400));
        Assert.True(Emitting(Assert.Single(game.App.Scenes.FindAll<DragParticles>())));
        game.Finger.Tap(first.Node);
        game.Fingers[1].Lift();
        game.Wait(0.6f);

        Assert.Equal((home, false, true), (second.Node.Position, second.IsProcessed, first.IsProcessed));
        Assert.False(Emitting(game.App.Scenes.FindAll<DragParticles>()[0]));
        // The hint is looked for only once the first pour is over and the step takes input again.
        game.WaitUntil(() => !first.IsAnimating && step.IsReady, seconds: 4);
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 10);

        game.Finger.Tap(second.Node);
        game.WaitUntil(() => !second.Node.Active, seconds: 4);
        Assert.False(HintsService.Instance!.IsShowing);
        // Ten seconds is as long as the hint was given to appear above, so its absence here means
        // that it is gone for good.
        Assert.False(game.TryWaitUntil(() => HintsService.Instance.IsShowing, seconds: 10));
    }

    // The iron waits for every jug, and every jug waits for the iron.
    [Fact]
    public void When_the_waffle_lands_before_the_last_jug_the_step_ends_once_that_jug_has_poured()
    {
        using var game = Ready(TwoJugs, out var step);
        var (iron, jugs) = (step.Vessel!, Jugs(game));
        game.Finger.Tap(jugs[0].Node);
        game.WaitUntil(() => iron.IsCompleted, seconds: 12);
        // The waffle is done but one jug is still full, so the step has to stay open through this
        // pause.
        game.Wait(2);
        Assert.False(step.HasEnded);

        game.Finger.Tap(jugs[1].Node);
        game.Wait(0.35f);
        // The second jug pours into an iron that has already baked, and the dough plays its
        // animation for the new batter.
        Assert.Equal("dough-action", iron.Container!.Current(0)!.Name);
        game.WaitUntil(() => step.HasEnded, seconds: 6);

        Assert.Equal(2, iron.Slots.Count);
        // Each pour has its own slot, and the later one has the lower Z.
        Assert.True(iron.Slots[1].Node.LocalPosition.Z < iron.Slots[0].Node.LocalPosition.Z);
        Assert.Equal(2, step.Result.GetMonoLayers().Count);
    }

    [Fact]
    public void The_iron_slides_in_to_its_own_place_the_jugs_wear_the_step_s_skin_and_the_iron_leaves_at_the_end()
    {
        using var game = Ready(TwoJugs, out var step);
        var iron = step.Vessel!;

        Assert.Equal(new Vector3(0.6f, -1.05f, 0), iron.Node.LocalPosition);
        Assert.All(Jugs(game), jug => Assert.Equal("pink", jug.Node.Require<Rig>().Skin));
        // The result holds the butter before any jug has poured, so it came in from earlier and
        // must not be lost.
        Assert.Equal(["butter-pat"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 10);
        var jugRig = Jugs(game)[0].Node.Require<Rig>().Data;
        // The hint shows a copy of the jug: the one rig with the same data but no TimeWaffleItem.
        // Single also fails if there are two such copies.
        var ghost = game
            .App.Scenes.FindAll<Rig>()
            .Single(rig => rig.Data == jugRig && rig.Node.Get<TimeWaffleItem>() is null);
        Assert.Equal("pink", ghost.Skin);

        foreach (var jug in Jugs(game).ToList())
        {
            game.Finger.Tap(jug.Node);
            game.Wait(2.5f);
        }
        // The iron has to be more than 8 units down while the step is still open; the step ends
        // only after it has left.
        game.WaitUntil(() => iron.Node.LocalPosition.Y < -8, seconds: 12);
        Assert.False(step.HasEnded);
        game.WaitUntil(() => step.HasEnded, seconds: 3);
    }

    /// <summary>
    /// Nothing has been poured, so the result can hold only the picture that the step itself adds:
    /// one layer with resultAsTexture, none without.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_skip_before_any_batter_ends_at_once_with_the_photograph_if_the_step_takes_one(
        bool asTexture,
        int layers
    )
    {
        // C# writes a bool as True or False, so it is put in lower case for the YAML.
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: DogWaffle
            mechanics:
              - !TimeWaffleData { extends: {{Presets}}#waffle, resultAsTexture: {{asTexture.ToString().ToLowerInvariant()}} }
            """
        );
        var step = (TimeWaffle)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady, seconds: 5);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(layers, step.Result.GetMonoLayers().Count);
    }

    /// <summary>
    /// Each row breaks one thing in a sound preset. The settings go into the step and the jug's
    /// text into its ingredient. An empty jug means no ingredient at all, while {} means the preset
    /// jug unchanged, which leaves the missing iron as the fault to be named.
    /// </summary>
    [Theory]
    [InlineData("", "", "no batter")]
    [InlineData("vessel: ~", "{}", "needs a waffle iron")]
    [InlineData("", "{ animationData: ~ }", "a rig that pours")]
    [InlineData("", "{ sprites: [] }", "the baked waffle")]
    [InlineData("", "{ initialPosition: [0, 0, 0] }", "its place on the counter")]
    [InlineData("", "{ ingredientDropSound: ~ }", "its own sounds")]
    public void Data_that_would_strand_a_child_is_named(string settings, string jug, string fault)
    {
        // The braces are trimmed off the jug's text so that its keys join the same mapping as
        // extends and override the presets.
        using var game = TestGame.WithFiles(
            ("step.yaml", $"!TimeWaffleData {{ extends: {Presets}#waffle, {settings} }}"),
            ("jug.yaml", $"!IngredientData {{ extends: [{Presets}#jug, {Presets}#counter-1], {jug.Trim('{', '}')} }}")
        );
        var content = game.App.Content;
        var step = content.Load<TimeWaffleData>("/step.yaml");
        List<Ingredient> batter = jug == "" ? [] : [new(content.Load<IngredientData>("/jug.yaml"))];

        Assert.Contains(step.FindFaults(batter), found => found.Contains(fault));
        // A real dish must come through without faults, so that the checks don't simply complain
        // about everything.
        Assert.Empty(content.Load<DishData>("/restaurants/Kids/dishes/DogWaffle/dish.yaml").FindFaults());
    }

    // The touch area grows with the picture that the jug leaves, up to a cap; without one, a plain circle.
    [Theory]
    [InlineData("wide.svg", 1.3f)]
    [InlineData("small.svg", 0.5f)]
    [InlineData(null, 1f)]
    public void A_jug_s_touch_area_is_sized_by_its_picture(string? picture, float radius)
    {
        using var game = TestGame.WithFiles(
            ("Test.scene.yaml", "children:\n  Jug: { CircleCollider: {}, Rig: {}, TimeWaffleItem: {} }"),
            ("wide.svg", Square(292, 100)),
            ("small.svg", Square(112, 112))
        );
        game.Open("Test");
        List<Sprite> sprites = picture is null ? [] : [game.App.Content.Load<Sprite>(picture)];

        // Init sizes the collider, so the ingredient has to carry its picture by then; an empty
        // list stands for a jug without one.
        game.Find("Jug").Require<TimeWaffleItem>().Init(new Ingredient(new IngredientData { Sprites = sprites }));

        Assert.Equal(radius, game.Find("Jug").Require<CircleCollider>().Radius, 3);
    }

    /// <summary>
    /// The failure is caught and logged inside PlayDoughAction, so awaiting it returns normally.
    /// The test therefore looks for the log line, and for an empty track 1, where the closing would
    /// play.
    /// </summary>
    [Fact]
    public void An_iron_without_a_batter_animation_says_so_and_never_shuts()
    {
        using var game = TestGame.WithNodes(
            "Iron: { Rig: { data: /mechanics/TimeWaffle/iron.rig.yaml }, TimeWaffleVessel: { container: ., closing: closing } }"
        );
        var iron = game.Find("Iron").Require<TimeWaffleVessel>();

        game.Await(iron.PlayDoughAction());

        Assert.Contains(
            game.Logged,
            line => line.Message.StartsWith("[TimeWaffleVessel] PlayDoughAction error: ", StringComparison.Ordinal)
        );
        Assert.Null(iron.Container!.Current(1));
    }

    // In the magic restaurant the picture is placed by the result's own place, elsewhere by the iron's skin.
    [Theory]
    [InlineData("DogWaffle", false)]
    [InlineData("LovePotion", true)]
    public void The_picture_lies_where_the_restaurant_puts_it(string dish, bool isMagic)
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: {{dish}}
            mechanics:
              - !TimeWaffleData { extends: {{Presets}}#waffle }
            """
        );
        var step = (TimeWaffle)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady, seconds: 5);

        step.SkipMechanic();

        var layer = Assert.Single(step.Result.GetMonoLayers()).Node;
        var skin = game.Find("VesselSkin").LocalXY;
        // In the magic restaurant the layer takes the negative of the result's own offset, which
        // cancels it out. Elsewhere it takes the skin's offset with X mirrored and Y kept: a skin
        // at (2, 1) would put it at (-2, 1).
        Assert.Equal(isMagic ? -step.Result.Node.LocalXY : new Vector2(-skin.X, skin.Y), layer.LocalXY);
    }

    // Without an iron of its own, the step takes over the one that the step before handed on.
    [Fact]
    public void An_iron_handed_on_by_the_step_before_is_taken_over_where_the_step_wants_it()
    {
        using var game = TestGame.WithNodes(
            """
            Skin: {}
            Slots: {}
            Counter: {}
            Input: { extends: /scenes/game/result.yaml }
            Iron: { extends: /mechanics/TimeWaffle/iron.yaml, active: false }
            """
        );
        var (input, iron) = (game.Find("Input").Require<ResultContainer>(), game.Find("Iron"));
        // The iron is handed over inactive, so the view has to switch it on as well as adopt it.
        input.AddCurrentVessel(iron);
        var data = new TimeWaffleData { IsUseCustomPosition = true, CustomVesselPosition = new Vector3(1, -1, 0) };
        var view = new TimeWaffleView(data, result: null, CancellationToken.None, isMagic: false);
        view.Initialize(game.Find("Skin"), game.Find("Slots"), game.Find("Counter"));

        // The place passed here is zero, yet the iron must end at (1, -1, 0), because the data
        // asks for a custom position.
        view.ShowVessel(Vector3.Zero, input);
        game.Await(view.BringInVesselAsync(0));

        // The very same component has to be in use, not a new iron made from a prefab.
        Assert.Same(iron.Get<TimeWaffleVessel>(), view.TimeWaffleVessel);
        Assert.True(iron.Active);
        Assert.Equal(new Vector3(1, -1, 0), iron.LocalPosition);
    }

    /// <summary>
    /// The times and places here follow the bowl's pouring animation, so a change to that rig can
    /// break this test without any change to the code.
    /// </summary>
    [Fact]
    public void A_dog_waffles_batter_pours_from_the_rim_of_the_bowl_it_was_beaten_in_onto_the_middle_of_the_iron()
    {
        using var game = Ready("DogWaffle", out var step);
        var bowl = Assert.Single(Jugs(game)).Node.Require<Rig>();
        Assert.Contains("bowl", bowl.Data!.AssetName);

        game.Finger.Tap(bowl.Node);
        var stream = bowl.FindSlot("stream")!;
        // Positions are read only once the stream is fully visible, when the bowl is already
        // tipped.
        game.WaitUntil(() => stream.Alpha > 0.99f, seconds: 3);

        // Its top lies on the tipped rim, and it falls on the iron's plate.
        var rim = bowl.FindSlot("back")!.Bounds;
        var top = stream.Bone.WorldPosition;
        // The rim's box is widened by 0.2 in all, which allows the stream's top to lie 0.1 outside
        // it on any side.
        Assert.True(Rect.Around(rim.Center, rim.Size + new Vector2(0.2f)).Contains(top), $"{top} is off {rim}.");
        Assert.InRange(MathF.Abs(top.X - step.Vessel!.Node.XY.X), 0, 0.5f);
        Assert.True(top.Y > step.Vessel.Node.XY.Y);

        // What is left in it goes down as it pours, and the bowl is empty before it goes.
        var batter = bowl.FindSlot("batter")!;
        var full = Area(batter.Bounds);
        game.Wait(0.3f);
        // After 0.3 seconds some batter must have gone but not all of it: between 5 and 80 percent
        // of the first area is left.
        Assert.InRange(Area(batter.Bounds), 0.05f * full, 0.8f * full);
        game.Wait(0.62f);
        Assert.InRange(Area(batter.Bounds), 0, 0.01f * full);
        // The bowl itself is still there at full width, so the batter's area fell because it
        // poured out and not because the whole rig shrank or vanished.
        Assert.True(bowl.FindSlot("back")!.Bounds.Width > 1);

        static float Area(Rect bounds) => bounds.Width * bounds.Height;
    }

    /// <summary>
    /// Returns a game that the caller has to dispose, with the step already taking input. A lambda
    /// can't capture an out parameter, so the step is kept in a local until the wait is over.
    /// </summary>
    private static TestGame Ready(string dish, out TimeWaffle step)
    {
        var game = TestGame.AtStep(dish, MechanicType.TimeWaffle);
        var found = game.Find<TimeWaffle>();
        game.WaitUntil(() => found.IsReady, seconds: 5);
        step = found;
        return game;
    }

    /// <summary>
    /// Sorted by node name, so that index 0 is the same jug at every call, whatever order the scene
    /// search gives.
    /// </summary>
    private static List<TimeWaffleItem> Jugs(TestGame game) =>
        [.. game.App.Scenes.FindAll<TimeWaffleItem>().OrderBy(jug => jug.Node.Name, StringComparer.Ordinal)];

    /// <summary>
    /// The rectangle fills the whole view box, so the picture has no empty margin and its size is
    /// exactly the one given.
    /// </summary>
    private static string Square(int width, int height) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\"><rect width=\"{width}\" height=\"{height}\"/></svg>";

    /// <summary>
    /// One emitter still running anywhere under the trail is enough, so false means that all of
    /// them have stopped.
    /// </summary>
    private static bool Emitting(DragParticles trail) =>
        trail.Node.GetAllInChildren<ParticleEmitter>().Any(emitter => emitter.IsEmitting);
}

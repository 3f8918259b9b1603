using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Topping;

public sealed class WhipCreamTests
{
    private const string Milkshake = "whip-cream";
    private const string Mane = "whip-cream-mane";

    [Fact]
    public void Piping_the_swirl_by_touch_leaves_its_picture_and_hands_on_nothing()
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);
        var line = tracing.CreamLine!;

        Pipe(game, tracing, to: 0.5f);
        Assert.True(tracing.IsHolding);
        Assert.True(line.Points.Count > 10);
        Assert.Contains("cream-spray-loop", game.Playing);
        Assert.True(tracing.Canister!.IsDispensing);
        Assert.True(tracing.Guide!.CurrentFadeIndex > 0);

        Pipe(game, tracing, to: 1);
        game.WaitUntil(() => step.HasEnded);
        game.Finger.Lift();

        Assert.True(tracing.IsFinished);
        Assert.True(tracing.ResultSprite!.Node.Active);
        Assert.Equal(1, tracing.ResultSprite.Alpha, 0.01f);
        Assert.Equal(0, ColorsOf(line).Max(color => color.A), 0.01f);
        Assert.False(tracing.Canister.Node.Active);
        Assert.Equal(Vector2.Zero, tracing.Pointer!.LocalScale);
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.DoesNotContain("cream-spray-loop", game.Playing);
        Assert.Contains("can-appear", game.Heard);
        Assert.Contains(game.Logged, line => line.Message == "[WhipCreamTracing] Tracing complete!");
    }

    // The step asks nothing of the hint service: its own guides show the way, and stay while the child waits.
    [Fact]
    public void A_child_who_waits_sees_the_cream_s_own_guides_and_no_hand()
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);
        var hand = game.Find<HintCursorView>().Node;
        List<float> sizes = [];
        for (var frames = 0; frames < 8 * 60; frames++, game.Step())
        {
            Assert.False(hand.IsActiveInScene);
            sizes.Add(tracing.Pointer!.LocalScale.X);
        }

        Assert.Equal(tracing.PathPoints[0].Position.XY, tracing.Pointer!.XY);
        Assert.InRange(sizes.Min(), 0.99f, 1.02f);
        Assert.InRange(sizes.Max(), 1.08f, 1.1f);
        Assert.True(tracing.Guide!.GetCurrentAlpha() > 0.8f);
        Assert.Equal(1, tracing.Node.Find("Ghost")!.Require<SpriteRenderer>().Alpha, 0.01f);
        Assert.False(HintsService.Instance!.IsShowing);
    }

    // Nine points in ten are enough: the rest come by themselves. Fewer, and the pointer waits where the stroke stopped.
    [Theory]
    [InlineData(0.93f, true)]
    [InlineData(0.6f, false)]
    public void A_release_at_nine_tenths_finishes_the_stroke_and_one_before_waits_to_go_on(float share, bool finishes)
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);

        Pipe(game, tracing, to: share);
        game.Finger.Lift();
        var passed = tracing.PassedCount;
        game.Wait(finishes ? 0.02f * (tracing.PathPoints.Count - passed) + 0.5f : 2);

        Assert.Equal(finishes, tracing.IsFinished);
        if (finishes)
            return;

        Assert.Equal(passed, tracing.PassedCount);
        Assert.Equal(tracing.PathPoints[passed - 1].Position.XY, tracing.Pointer!.XY);
        // The cream stays as the finger left it, its last reach toward the next point included.
        Assert.Equal(tracing.CreamPointCount + 1, tracing.CreamLine!.Points.Count);
        Assert.Contains("can-idle-loop", game.Playing);
        Pipe(game, tracing, to: 1);
        game.WaitUntil(() => step.HasEnded);
    }

    [Fact]
    public void A_press_on_the_path_away_from_the_pointer_starts_nothing()
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);
        var points = tracing.PathPoints;

        game.Finger.Press(game.OnScreen(points[points.Count / 2].Position.XY));
        foreach (var point in points.Skip(points.Count / 2).Where((_, i) => i % 4 == 0))
            game.Finger.MoveTo(game.OnScreen(point.Position.XY), seconds: 0.05f);

        Assert.False(tracing.IsHolding);
        Assert.Equal(1, tracing.PassedCount);
    }

    // Back along the stroke the nearest point lies behind; far from the path the cream waits at its end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_that_goes_back_or_strays_far_from_the_path_passes_nothing(bool strays)
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);
        Pipe(game, tracing, to: 0.4f);
        var passed = tracing.PassedCount;

        var back = tracing.PathPoints[passed / 2].Position.XY;
        var away = tracing.Pointer!.XY + new Vector2(0, -11 * tracing.DragOffset);
        game.Finger.MoveTo(game.OnScreen(strays ? away : back), seconds: 0.6f);
        game.Wait(0.2f);

        Assert.True(tracing.IsHolding);
        Assert.Equal(passed, tracing.PassedCount);
        if (strays)
            Assert.Equal(tracing.CreamPointCount, tracing.CreamLine!.Points.Count);
    }

    // The exit popup turns every touch off: a stroke under way ends where it is, and moves meanwhile pipe nothing.
    [Fact]
    public void A_stroke_ends_when_touches_are_switched_off_and_pipes_nothing_meanwhile()
    {
        using var game = AtStep(Milkshake, out var step);
        var tracing = Ready(game, step);
        Pipe(game, tracing, to: 0.3f);
        var passed = tracing.PassedCount;

        InputController.s_isEnabled = false;
        game.Step();
        Assert.False(tracing.IsHolding);
        Assert.False(tracing.Canister!.IsDispensing);
        Pipe(game, tracing, to: 0.6f, pressFirst: false);
        InputController.s_isEnabled = true;
        Pipe(game, tracing, to: 0.7f, pressFirst: false);

        Assert.Equal(passed, tracing.PassedCount);
        game.Wait(0.3f);
        Assert.DoesNotContain("cream-spray-loop", game.Playing);
    }

    // The scoop hops in close up; the view widens to its usual size, and only then does the first tracing begin.
    [Fact]
    public void After_the_intro_the_tracings_come_one_after_another_on_the_scoop_with_the_chosen_horn()
    {
        using var game = TestGame.AtDish(Mane);
        game.Cook.PlayStep();
        var horn = game.Cook.Session.SessionData.SelectedIceCreamForm;
        var step = (WhipCream)game.Cook.AwaitStep()!;
        var tracings = step.Tracings.OfType<WhipCreamTracing>().ToList();

        Assert.Equal(step.Data.IntroZoomSize, Camera.Main.HalfHeight);
        Assert.Null(step.CurrentTracing);
        Assert.Equal(
            $"unicorn-head-{horn}".ToLowerInvariant(),
            step.Holder!.Node.Find("Scoop")!.Require<SpriteRenderer>().Sprite!.Name
        );

        for (var i = 0; i < tracings.Count; i++)
        {
            var tracing = Ready(game, step);
            Assert.Same(tracings[i], tracing);
            Assert.Equal(Camera.DefaultHalfHeight, Camera.Main.HalfHeight);
            Assert.All(tracings.Skip(i + 1), later => Assert.False(later.Node.Active));
            Pipe(game, tracing, to: 1);
            game.Finger.Lift();
            game.WaitUntil(() => tracing.ResultSprite!.Alpha >= 1);
        }
        game.WaitUntil(() => step.HasEnded);

        Assert.Equal(3, tracings.Count);
        Assert.All(tracings, tracing => Assert.True(tracing.ResultSprite!.Node.Active));
    }

    // The unicorn ice cream hops in and lands close up, and all of it is then in view, down to the tip of its cone.
    [Fact]
    public void The_close_up_of_the_unicorn_shows_its_whole_cone_once_it_has_landed()
    {
        using var game = TestGame.AtStep("UnicornIceCream", MechanicType.WhipCream);
        var step = (WhipCream)game.Cook.AwaitStep()!;
        var head = step.Holder!.Node.Find("Unicorn")!.Find("Head")!.Require<SpriteRenderer>();

        // The view widens only once the hop is over, so the last close view shows the unicorn where it landed.
        var (landed, view) = (head.Bounds, Camera.Main.View);
        while (Camera.Main.HalfHeight == step.Data.IntroZoomSize)
        {
            (landed, view) = (head.Bounds, Camera.Main.View);
            game.Wait(0.05f);
        }

        Assert.True(view.Height < 2 * Camera.DefaultHalfHeight);
        Assert.True(view.Contains(landed), $"{landed} is not all within {view}");
    }

    // Skipped in the intro or while a tracing's picture fades in, the step ends once and starts nothing further.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_ends_the_step_once_starts_no_tracing_and_leaves_the_camera_at_its_usual_size(bool inIntro)
    {
        using var game = TestGame.AtDish(Mane);
        game.Cook.PlayStep();
        var step = (WhipCream)game.Cook.AwaitStep()!;
        if (inIntro)
            Assert.NotEqual(Camera.DefaultHalfHeight, Camera.Main.HalfHeight);
        else
        {
            var first = Ready(game, step);
            Pipe(game, first, to: 1);
            game.Finger.Lift();
            game.WaitUntil(() => first.ResultSprite!.Node.Active);
            Assert.True(first.ResultSprite!.Alpha < 1);
        }

        step.SkipMechanic();
        step.SkipMechanic();
        game.Wait(3);

        Assert.True(step.HasEnded);
        Assert.Equal(Camera.DefaultHalfHeight, Camera.Main.HalfHeight);
        Assert.IsType<MechanicTemplate>(game.Cook.AwaitStep());
        Assert.Equal(
            inIntro ? 0 : 1,
            game.Logged.Count(line => line.Message.StartsWith("[WhipCream] Started tracing"))
        );
    }

    // A step that has nothing to trace, or a tracing that cannot start, must not leave the child waiting.
    [Theory]
    [InlineData("WhipCreamTracingsHolder: {}", "No WhipCreamTracing instances")]
    [InlineData(
        "WhipCreamTracingsHolder: {}\nchildren: { Stroke: { WhipCreamTracing: { pointer: Stroke } } }",
        "WhipCreamShape is not assigned!"
    )]
    [InlineData(
        "WhipCreamTracingsHolder: {}\nchildren: { Stroke: { WhipCreamTracing: { shape: Stroke }, WhipCreamShape: {} } }",
        "Pointer is not assigned!"
    )]
    public void A_step_given_nothing_it_can_trace_hands_on_its_input_and_ends(string holder, string error)
    {
        using var game = BetweenTwoSteps(holder);
        game.Cook.AwaitStep();
        var template = game.Find<MechanicTemplate>();
        game.Cook.PlayStep();
        var given = Pictures(template.Result);
        game.WaitUntil(() => game.App.Scenes.Find<WhipCream>() is { HasEnded: true });
        var step = game.Find<WhipCream>();
        game.ExpectError(error);

        Assert.NotEmpty(given);
        Assert.Equal(given, Pictures(step.Result));
        Assert.IsType<MechanicTemplate>(game.Cook.AwaitStep());
        game.TakeErrors();
    }

    // Skipped before its own ending comes on the next frame, it keeps the result that the skip handed over.
    [Fact]
    public void A_skip_before_a_failed_set_up_ends_keeps_what_it_handed_over()
    {
        using var game = BetweenTwoSteps("WhipCreamTracingsHolder: {}");
        game.Cook.PlayStep();
        game.WaitUntil(() => game.Logged.Any(line => line.Message.Contains("No WhipCreamTracing instances")));
        game.ExpectError("No WhipCreamTracing instances");
        var step = game.Find<WhipCream>();
        ResultContainer? handed = null;
        step.OnEndCooking += result => handed = result;

        step.SkipMechanic();
        game.Step();
        game.Step();

        Assert.NotNull(handed);
        Assert.Same(handed, step.Result);
        Assert.False(handed.IsDiscarded);
    }

    // Without a holder the step's own tracings run. A tracing needs only a path and a pointer: without an arrow the
    // pointer turns, and a path of no dots is done at the first release.
    [Theory]
    [InlineData(false, 5, 101, "Arrow rotation")]
    [InlineData(true, 5, 101, "Pointer rotation")]
    [InlineData(true, 0, 0, "Need at least 4 control points")]
    public void Without_a_holder_the_step_s_own_tracings_are_piped(
        bool bare,
        int controlPoints,
        int points,
        string line
    )
    {
        var dots = string.Join(
            ", ",
            new[] { "[-3, 0]", "[-2, 0]", "[0, 0.5]", "[2, 0]", "[3, 0]" }
                .Take(controlPoints)
                .Select((at, i) => $"d{i}: {{ position: {at} }}")
        );
        using var game = TestGame.WithDish(
            "!DishData { type: MilkShake, mechanics: [!WhipCreamData {}] }",
            (
                "mechanics/WhipCream/WhipCream.yaml",
                "extends: /mechanics/_mechanic.yaml\nWhipCream: { type: WhipCream, tracings: [Line] }\nchildren: { Line: { "
                    + (bare ? BareTracing : "extends: /mechanics/WhipCream/_tracing.yaml")
                    + ", children: { "
                    + (bare ? BarePointer : "")
                    + "Path: { WhipCreamShape: { isLooping: false, dotsContainer: Dots }, children: { Dots: { children: { "
                    + dots
                    + " } } } } } } }"
            )
        );
        game.App.Log.Threshold = LogLevel.Trace;
        var step = (WhipCream)game.Cook.AwaitStep()!;
        var stroke = Ready(game, step);

        Assert.Null(step.Holder);
        Assert.Same(step.Tracings.Single(), stroke);
        // Two segments of 51 dots, where the first ends on the dot that the second begins with.
        Assert.Equal(points, stroke.PathPoints.Count);
        Pipe(game, stroke, to: 1);
        game.Finger.Lift();
        game.WaitUntil(() => step.HasEnded);
        Assert.Contains(game.Logged, logged => logged.Message.Contains(line));
    }

    private const string BareTracing = "WhipCreamTracing: { shape: Path, pointer: Pointer }";
    private const string BarePointer = "Pointer: { CircleCollider: { radius: 1 } }, ";

    // Tiled, the cream's texture keeps its proportions; per segment it comes once a segment; else once along it all.
    [Theory]
    [InlineData(LineTextureMode.Tile)]
    [InlineData(LineTextureMode.Stretch)]
    [InlineData(LineTextureMode.RepeatPerSegment)]
    public void The_cream_s_texture_is_laid_along_its_line_as_its_mode_says(LineTextureMode mode)
    {
        using var game = BetweenTwoSteps(
            "WhipCreamTracingsHolder: {}\nchildren: { S: { extends: /mechanics/WhipCream/_tracing.yaml, WhipCreamTracing: "
                + $"{{ lineTextureMode: {mode}, textureScale: 2 }}, children: {{ Path: {{ children: {{ Dots: {{ children: "
                + "{ a: { position: [-3, 0] }, b: { position: [-2, 0] }, c: { position: [2, 0] }, d: { position: [3, 0] } } "
                + "} } } } } }"
        );
        game.Cook.PlayStep();
        var tracing = Ready(game, (WhipCream)game.Cook.AwaitStep()!);

        Pipe(game, tracing, to: 0.5f);
        var line = tracing.CreamLine!;

        Assert.Equal(
            mode switch
            {
                LineTextureMode.Tile => null,
                LineTextureMode.Stretch => 2,
                _ => 2 * (line.Points.Count - 1),
            },
            line.Repetitions
        );
        Assert.Equal(2, mode is LineTextureMode.Tile ? line.TextureScale : 2);
    }

    [Fact]
    public void An_intro_without_an_animation_zooms_back_at_once_and_warns()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: MilkShake, mechanics: [!WhipCreamData { extends: "
                + "/mechanics/WhipCream/_presets.yaml#milkshake, hasIntroSequence: true, cameraZoomDuration: 3 }] }"
        );
        var step = (WhipCream)game.Cook.AwaitStep()!;

        Assert.Equal(8, step.Data.IntroZoomSize);
        Assert.InRange(Camera.Main.HalfHeight, Camera.DefaultHalfHeight + 0.1f, 8);
        Assert.Contains(
            game.Logged,
            line => line.Level == LogLevel.Warning && line.Message.Contains("no intro animation")
        );
        game.WaitUntil(() => step.CurrentTracing is not null);
        Assert.Equal(Camera.DefaultHalfHeight, Camera.Main.HalfHeight);
    }

    // Segments of 51 dots: a point and 50 samples; an open curve runs from the second point to the last but one.
    [Theory]
    [InlineData(true, 4, 1, 204)]
    [InlineData(false, 4, 1, 51)]
    [InlineData(false, 5, 1, 102)]
    [InlineData(true, 4, 2, 104)]
    [InlineData(false, 3, 1, 0)]
    public void A_path_is_sampled_into_dots_segment_by_segment(bool looping, int points, int speedK, int dots)
    {
        using var game = TestGame.WithNodes(ShapeNodes(points, looping, speedK));
        var shape = game.Find<WhipCreamShape>();

        Assert.Equal(dots, shape.GetSplineDots().Count);
        Assert.Equal(points - 1, shape.ClampListIndex(-1));
        Assert.Equal(0, shape.ClampListIndex(points + 1));
        if (dots > 0)
            Assert.Equal(shape.GetControlPoints()[looping ? 0 : 1].Position, shape.GetSplineDots()[0]);
        else
            Assert.Contains(game.Logged, line => line.Message.Contains("Need at least 4 control points"));
    }

    [Fact]
    public void The_guide_hides_only_as_far_as_the_stroke_has_come()
    {
        using var game = TestGame.WithNodes(
            "Guide: { DashedTrajectory: { lineColor: [0, 0, 0, 1] }, LineRenderer: {} }"
        );
        var guide = game.Find<DashedTrajectory>();
        guide.Initialize(Enumerable.Range(0, 11).Select(i => new Vector3(i, 0, 0)));
        guide.FadeIn();
        game.Wait(1);

        guide.UpdateProgress(0);
        Assert.Equal(1, guide.GetCurrentAlpha());
        guide.UpdateProgress(5);
        var hidden = guide.Line!.Gradient!;
        guide.UpdateProgress(4);
        guide.UpdateProgress(5);

        Assert.Same(hidden, guide.Line.Gradient);
        Assert.Equal(0, hidden.Evaluate(0.44f).A, 0.01f);
        Assert.Equal(1, hidden.Evaluate(0.6f).A, 0.01f);
        Assert.Equal(0, guide.GetCurrentAlpha());
    }

    // 15 a second of the way to its target, so at 60 frames a second a quarter of it each frame.
    [Fact]
    public void The_canister_closes_in_on_its_target_each_frame_and_is_hidden_once_it_has_flown_away()
    {
        using var game = TestGame.WithNodes("Can: { active: false, CreamCanister: { entryDuration: 0.1 } }");
        var canister = game.Find<CreamCanister>();
        canister.Enter(Vector3.Zero);
        game.Wait(0.3f);
        Assert.True(canister.IsActive);
        Assert.Equal(canister.Offset.XY, canister.WorldPosition.XY);

        canister.SetTargetPosition(new Vector3(1, 0, 0));
        var before = canister.WorldPosition.X;
        game.Step();
        Assert.Equal(before + (canister.TargetPosition.X - before) / 4, canister.WorldPosition.X, 3);

        canister.FlyAway();
        game.Wait(0.6f);
        Assert.False(canister.Node.Active);
        Assert.False(canister.IsActive);
    }

    [Fact]
    public void A_holder_that_lists_no_tracings_takes_those_below_it_in_order()
    {
        using var game = TestGame.WithNodes(
            "Holder: { WhipCreamTracingsHolder: {}, children: { A: { WhipCreamTracing: {} }, B: { active: false, "
                + "children: { C: { WhipCreamTracing: {} } } } } }"
        );
        var holder = game.Find<WhipCreamTracingsHolder>();

        Assert.Equal(["A", "C"], holder.Tracings.Select(tracing => tracing!.Node.Name));
        Assert.Contains(
            game.Logged,
            line => line.Message == "[WhipCreamTracingsHolder] Auto-collected 2 tracings from children"
        );
    }

    [Theory]
    [InlineData("tracingsHolderPrefab: /bare.yaml", "no WhipCreamTracingsHolder")]
    [InlineData("tracingsHolderPrefab: /empty.yaml", "has no tracing")]
    [InlineData("tracingsHolderPrefab: /short.yaml", "fewer than 4 control points")]
    [InlineData("tracingsHolderPrefab: /short.yaml", "has no pointer")]
    [InlineData("tracingsHolderPrefab: /layered.yaml", "sorting layer 'Front'")]
    [InlineData("extends: /mechanics/WhipCream/_presets.yaml#mane, introZoomSize: 0", "above 0")]
    public void Data_that_would_strand_a_child_is_named(string settings, string fault)
    {
        using var game = TestGame.WithFiles(
            ("step.yaml", $"!WhipCreamData {{ {settings} }}"),
            ("bare.yaml", "SpriteRenderer: {}"),
            ("empty.yaml", "WhipCreamTracingsHolder: {}"),
            (
                "short.yaml",
                "WhipCreamTracingsHolder: {}\nchildren: { S: { WhipCreamTracing: { shape: . }, WhipCreamShape: "
                    + "{ dotsContainer: Dots }, children: { Dots: { children: { a: {}, b: {}, c: {} } } } } }"
            ),
            (
                "layered.yaml",
                "WhipCreamTracingsHolder: {}\nchildren: { S: { extends: /mechanics/WhipCream/_tracing.yaml, "
                    + "WhipCreamTracing: { pointerSortingLayerName: Front } } }"
            )
        );
        WhipCreamData Load(string path) => game.App.Content.Load<WhipCreamData>(path);

        Assert.Contains(Load("/step.yaml").FindFaults([]), found => found.Contains(fault));
        foreach (var preset in new[] { "milkshake", "cone", "mane" })
            Assert.Empty(Load($"/mechanics/WhipCream/_presets.yaml#{preset}").FindFaults([]));
    }

    /// <summary>A dish whose whipped cream, with this holder, comes between two steps that leave pictures.</summary>
    private static TestGame BetweenTwoSteps(string holder) =>
        TestGame.WithDish(
            "!DishData { type: MilkShake, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !WhipCreamData { tracingsHolderPrefab: /holder.yaml }, "
                + "!TemplateData { ingredients: /ingredients/strawberry/strawberry-raw.svg }] }",
            ("holder.yaml", holder)
        );

    private static TestGame AtStep(string dish, out WhipCream step)
    {
        var game = TestGame.AtStep(dish, MechanicType.WhipCream);
        step = (WhipCream)game.Cook.AwaitStep()!;
        return game;
    }

    private static WhipCreamTracing Ready(TestGame game, WhipCream step)
    {
        game.WaitUntil(() => step.CurrentTracing is { IsReady: true });
        return step.CurrentTracing!;
    }

    /// <summary>A finger from the pointer along the path, a few points at a time, as far as a share of its points.</summary>
    private static void Pipe(TestGame game, WhipCreamTracing tracing, float to, bool pressFirst = true)
    {
        var points = tracing.PathPoints;
        if (pressFirst)
            game.Finger.Press(game.OnScreen(tracing.Pointer!.XY));
        if (points.Count == 0)
            return;
        var last = (int)MathF.Ceiling(to * (points.Count - 1));
        for (var i = tracing.PassedCount; i <= last; i += 3)
            game.Finger.MoveTo(game.OnScreen(points[i].Position.XY), seconds: 0.05f);
        game.Finger.MoveTo(game.OnScreen(points[last].Position.XY), seconds: 0.05f);
    }

    private static List<string?> Pictures(ResultContainer result) =>
        [.. result.GetMonoLayers().Concat(result.GetIngredients()).Select(picture => picture.Sprite?.Name)];

    private static IEnumerable<Color> ColorsOf(LineRenderer line) => line.Gradient?.Colors ?? [Color.White];

    private static string ShapeNodes(int points, bool looping, int speedK)
    {
        var dots = string.Join(", ", Enumerable.Range(0, points).Select(i => $"p{i}: {{ position: [{i}, {i % 2}] }}"));
        return $"S: {{ WhipCreamShape: {{ isLooping: {looping.ToString().ToLowerInvariant()}, speedK: {speedK}, dotsContainer: Dots }}, children: {{ Dots: {{ children: {{ {dots} }} }} }} }}";
    }
}

/*
 * Drives the brush step of a dish with simulated fingers and follows it through its states. A
 * press on the brush leads to Dragging, and enough paint to GoalReached; letting go sends the
 * brush home through Returning, to Idle if too little shows or to Completing if enough does. After
 * Completing comes Done, with the result handed on. Ready and PaintRows bring a test to the state
 * it needs, while Logged and HeardInOrder check the traces left behind. Other tests feed the
 * progress tracker or the content check directly, without a brush stroke.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

public sealed class FastBrushTests
{
    private const string Bar = "fast-brush";
    private const string Sauce = "fast-brush-sauce";

    /// <summary>
    /// The record's brace is left open on purpose: a test adds further settings after a comma and
    /// then closes the record, the list and the dish with "}] }".
    /// </summary>
    private const string BarStep =
        "!FastBrushData { extends: /mechanics/FastBrush/_presets.yaml#chocolate-bar, ingredients: "
        + "[{ extends: /mechanics/FastBrush/_presets.yaml#chocolate-coat }]";

    [Fact]
    public void Brushing_the_bar_all_over_flies_the_brush_home_shows_all_the_chocolate_and_photographs_the_bar()
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        var step = Ready(game);
        var brush = step.BrushView!.Brush;

        game.Finger.Press(brush.Node);
        Assert.Equal(FastBrushGameState.Dragging, step.State);
        Assert.True(brush.IsHeld);
        // Goes on past the goal, since the brush is still held when GoalReached comes and the step
        // completes only later.
        PaintRows(game, step, until: () => step.State is FastBrushGameState.Completing);

        // The finger has not been lifted, so it is the step that takes the brush away and sends it
        // home.
        Assert.True(brush.IsReturning);
        game.WaitUntil(() => step.HasEnded, seconds: 5);
        // The rows need not cover every spot; by its end the step must have filled in whatever
        // they missed.
        Assert.True(step.Progress.PaintedPercent >= 99.95f);
        // The photograph joins bar and chocolate in one layer, and afterwards the bar's own node
        // is on layer 0.
        Assert.Single(step.Result.GetMonoLayers());
        Assert.Equal(0, step.BaseInstance!.Child("Bar")!.Layer);
        HeardInOrder(["pick-up", "spread-loop", "success", "step-done"], game.Heard);
        Logged(game, "[FastBrush] *** OnFullyCovered fired at");
    }

    [Fact]
    public void A_brush_let_go_before_enough_shows_goes_home_and_pulses_after_the_idle_time_until_a_touch()
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        var step = Ready(game);
        var brush = step.BrushView!.Brush;
        // Place and size are noted before the press, so that the return can be checked exactly and
        // the pulse measured against the size at rest.
        var home = brush.Node.XY;
        var rest = brush.Node.LocalScale;

        game.Finger.Press(brush.Node);
        game.Finger.MoveTo(game.OnScreen(step.BrushView.PaintableShape.Node), 0.3f);
        game.Finger.Lift();
        Assert.Equal(FastBrushGameState.Returning, step.State);
        HeardInOrder(["pick-up", "put-down"], game.Heard);
        game.WaitUntil(() => !brush.IsReturning, seconds: 1);

        Assert.Equal(FastBrushGameState.Idle, step.State);
        Assert.Equal(home, brush.Node.XY);
        // The idle time counts from the brush's return. At 4.5 seconds it is still at rest, and
        // 0.8 seconds later it must have grown by more than a twentieth.
        game.Wait(4.5f);
        Assert.Equal(rest, brush.Node.LocalScale);
        game.Wait(0.8f);
        Assert.True(brush.Node.LocalScale.X > rest.X * 1.05f);
        game.Finger.Tap(game.OnScreen(new Vector2(0, 4.5f)));
        // Checked with no wait after the tap: a touch ends the pulse at once and does not let it
        // run out.
        Assert.Equal(rest, brush.Node.LocalScale);
    }

    [Theory]
    [InlineData(Bar)]
    [InlineData(Sauce)]
    public void A_child_who_never_touches_sees_the_resting_brush_pulse_once_the_idle_time_is_up(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.FastBrush);
        var step = Ready(game);
        var (brush, rest) = (step.BrushView!.Brush.Node, step.BrushView.Brush.Node.LocalScale);

        // Nothing has been touched, so the count starts with the step being ready and not with a
        // return of the brush. The pulse has to show between 4.5 and 6 seconds.
        game.Wait(4.5f);
        Assert.False(step.IsPulsing);
        Assert.Equal(rest, brush.LocalScale);
        Assert.True(game.TryWaitUntil(() => brush.LocalScale.X > rest.X * 1.1f, 1.5f));
        Assert.True(step.IsPulsing);
    }

    [Fact]
    public void Letting_go_once_enough_shows_completes_when_the_brush_is_home_without_waiting_out_the_extra_time()
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        var step = Ready(game);

        game.Finger.Press(step.BrushView!.Brush.Node);
        PaintRows(game, step, until: () => step.State is FastBrushGameState.GoalReached);
        game.Finger.Lift();

        Assert.Equal(FastBrushGameState.Returning, step.State);
        // The short limit tells this way to the end from the other: completion comes with the
        // brush's flight home and not with the time allowed after the goal.
        game.WaitUntil(() => step.State is FastBrushGameState.Completing, seconds: 0.6f);
        Logged(game, "(threshold=70.0%) ***");
    }

    [Fact]
    public void Once_enough_shows_three_hundred_moves_that_bring_out_nothing_count_as_all_of_it()
    {
        // Sixty seconds of extra time keep the timer out of the way. The moves below take about
        // five, so only the count of fruitless moves can end the step.
        using var game = TestGame.WithDish(
            "!DishData { type: Eskimo, mechanics: ["
                + BarStep
                + ", fastBrushMechanicData: { extraTimeAfterGoal: 60 } }] }"
        );
        var step = Ready(game);

        game.Finger.Press(step.BrushView!.Brush.Node);
        PaintRows(game, step, until: () => step.State is FastBrushGameState.GoalReached);
        // With the brush held here its strokes bring out nothing new, which is what lets the count
        // grow.
        var (left, right) = (game.OnScreen(new Vector2(2.5f, 4)), game.OnScreen(new Vector2(3.5f, 4)));
        game.Finger.MoveTo(left, 0.2f);
        // Each pass lasts two sixtieths of a second and so gives two moves; 150 passes make the
        // 300. The loop stops early if the state changes.
        for (var move = 0; move < 150 && step.State is FastBrushGameState.GoalReached; move++)
            game.Finger.MoveTo(move % 2 == 0 ? right : left, 2f / 60);

        Assert.Equal(FastBrushGameState.Completing, step.State);
        Logged(game, "[FastBrush] *** Plateau detected: no progress for 300 moves at");
        game.WaitUntil(() => step.HasEnded, seconds: 5);
    }

    /// <summary>
    /// The step slides all it shows away at its end and the curtain covers the bare counter; what was brushed comes
    /// back as the next step is uncovered, as it was and where it was. The brush's handle stays on the screen all the
    /// while it paints, up to the top of the food.
    /// </summary>
    [Theory]
    [InlineData(DishType.Eskimo)]
    [InlineData(DishType.PinkPizza)]
    public void What_was_brushed_is_where_it_was_brushed_as_the_next_step_is_uncovered(DishType dish)
    {
        // Spots are compared on a grid of 0.2 units, and two colours count as alike when their
        // channels differ by less than 0.1 in sum.
        const float Spacing = 0.2f;
        const float Unlike = 0.1f;
        using var game = TestGame.AtStep(dish, MechanicType.FastBrush);
        var step = Ready(game);
        var (brush, paintable) = (step.BrushView!.Brush, step.BrushView.PaintableShape);
        var handle = brush.Node.Find("Picture")!.Require<SpriteRenderer>();
        var top = Camera.Main.View.Max.Y;
        var highest = float.MinValue;
        PixelTexture? brushed = null;
        var surface = paintable.Bounds;
        // Runs on each step of the game, because both things it looks for pass by during the
        // strokes and waits below. While the tip is over the food it keeps the highest point that
        // the handle's drawing reaches. On the first step in Done it takes the picture and the
        // food's bounds together, before the slide carries them apart.
        void Watch()
        {
            if (brush.IsHeld && paintable.Contains(brush.BrushTipWorldPosition))
                highest = MathF.Max(
                    highest,
                    handle.Sprite!.FindDrawnBounds().Transformed(handle.Node.LocalToWorld).Max.Y
                );
            if (brushed is null && step.State is FastBrushGameState.Done)
                (brushed, surface) = (game.Picture(), paintable.Bounds);
        }
        game.Stepped += Watch;

        game.Finger.Press(brush.Node);
        PaintRows(game, step, until: () => step.State is FastBrushGameState.Completing);
        game.WaitUntil(() => step.HasEnded, seconds: 5);
        game.Stepped -= Watch;
        // Taken when the food has slid out, so this picture shows the bare counter and serves to
        // tell food from background.
        var cleared = game.Picture();
        // The session must have moved on to another step and lifted the curtain; either alone
        // would give a picture of the curtain or of the old step.
        game.WaitUntil(() => game.Cook.Session is { CurrentMechanic: { } next, IsUncovered: true } && next != step);
        var uncovered = game.Picture();

        Assert.True(highest <= top, $"the brush's handle reaches {highest:0.00}, above the screen's top at {top:0.00}");
        // Keeps only the spots where the brushed picture differs from the bare counter. A surface
        // 4 wide and 2 high gives 20 by 10 spots, of which those showing plain counter drop out.
        var food = (
            from x in Enumerable.Range(0, (int)(surface.Width / Spacing))
            from y in Enumerable.Range(0, (int)(surface.Height / Spacing))
            let spot = Vector2.Round(game.OnScreen(surface.Min + new Vector2(x, y) * Spacing))
            where Distance(PixelAt(brushed!, spot), PixelAt(cleared, spot)) > Unlike
            select spot
        ).ToList();
        var alike = food.Count(spot => Distance(PixelAt(brushed!, spot), PixelAt(uncovered, spot)) < Unlike);
        // A handful of spots would make the share below meaningless, so more than 50 are required.
        // Four fifths of them must then look as they did, which leaves room for edges and small
        // shifts.
        Assert.True(food.Count > 50, $"only {food.Count} spots of the food showed");
        Assert.True(alike > 0.8f * food.Count, $"{alike} of {food.Count} spots of the food show as they were brushed");
    }

    [Fact]
    public void The_held_brush_follows_only_its_own_finger_and_a_brush_flying_home_cannot_be_taken()
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        var step = Ready(game);
        var brush = step.BrushView!.Brush;
        var (first, second) = (game.Fingers[0], game.Fingers[1]);

        first.Press(brush.Node);
        second.Press(brush.Node);
        // Noted after the second finger's press, so a jump of the brush during that finger's move
        // would show as a difference.
        var held = brush.Node.XY;
        second.MoveTo(game.OnScreen(Vector2.Zero), 0.2f);
        Assert.Equal(held, brush.Node.XY);
        second.Lift();
        Assert.True(brush.IsHeld);

        first.Lift();
        Assert.True(brush.IsReturning);
        // The finger goes down on the brush while it flies. Neither the brush nor the state may
        // react, or the flight would break off halfway.
        first.Press(brush.Node);
        Assert.False(brush.IsHeld);
        Assert.Equal(FastBrushGameState.Returning, step.State);
    }

    // A jump from a bare surface to all of it raises only the full coverage; the log waits for a point of change.
    [Fact]
    public void Coverage_that_jumps_past_the_goal_to_all_of_it_is_only_full_coverage()
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        // Set to the lowest level so that the progress lines counted at the end are kept.
        game.App.Log.Threshold = LogLevel.Trace;
        var step = Ready(game);
        var surface = step.BrushView!.PaintableShape;
        // A tracker of the test's own on the step's surface, so that each check happens exactly
        // when the test calls for it.
        var tracker = new FastBrushProgressTracker();
        var heard = new List<string>();
        tracker.OnGoalReached += () => heard.Add("goal");
        tracker.OnFullyCovered += () => heard.Add("covered");
        tracker.Init(surface, 70);

        // Two checks see the bare surface and two the full one. Coverage goes from 0 to 100
        // percent between them, past the goal of 70, without a check in between.
        tracker.Check();
        tracker.Check();
        surface.PaintAll();
        tracker.Check();
        tracker.Check();

        // The goal counts as reached though its event was not raised, and the second check of the
        // full surface does not raise full coverage again.
        Assert.Equal(["covered"], heard);
        Assert.True(tracker.IsGoalReached);
        // Four checks but two lines, as a repeated check finds nothing changed.
        Assert.Equal(
            2,
            game.Logged.Count(line => line.Message.Contains("[FastBrush] PaintedPercent=", StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData(true, null)] // the photograph of the surface and the bar
    [InlineData(false, "coat")] // the coat's own picture, where the surface stands
    public void A_skip_during_the_slide_in_ends_at_once_with_the_result_the_record_asks_for(
        bool photographed,
        string? sprite
    )
    {
        // ToString gives True or False with a capital, so it is put in lower case for the YAML.
        using var game = TestGame.WithDish(
            "!DishData { type: Eskimo, mechanics: ["
                + BarStep
                + $", resultAsTexture: {photographed.ToString().ToLowerInvariant()} }}] }}"
        );
        // Ready is not used here, since the skip has to come before the step is ready.
        var step = (FastBrush)game.Cook.AwaitStep()!;
        Assert.False(step.IsReady);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        var layer = Assert.Single(step.Result.GetMonoLayers());
        // A photograph is placed at the middle. The coat's own picture has to carry the place of
        // the surface, (-2.2, 0.2), or it would lie beside the bar in the next step.
        if (sprite is null)
            Assert.Equal(Vector2.Zero, layer.Node.LocalXY);
        else
        {
            Assert.Equal(sprite, layer.Sprite!.Name);
            Assert.Equal(new Vector2(-2.2f, 0.2f), layer.Node.LocalXY);
        }
        Assert.Equal(FastBrushGameState.Done, step.State);
    }

    [Theory]
    [InlineData(false)] // in the pause after the whole picture shows
    [InlineData(true)] // while everything slides out
    public void A_skip_while_the_brush_step_completes_hands_over_one_picture_and_nothing_more_slides(bool sliding)
    {
        using var game = TestGame.AtStep(Bar, MechanicType.FastBrush);
        var step = Ready(game);
        var surface = step.BrushView!.PaintableShape.Node;

        game.Finger.Press(step.BrushView.Brush.Node);
        PaintRows(game, step, until: () => step.State is FastBrushGameState.Completing);
        // Chooses the moment of the skip. Once the brush is home the step is still in its pause,
        // while Done means that the slide has begun.
        game.WaitUntil(() => sliding ? step.State is FastBrushGameState.Done : !step.BrushView.Brush.IsReturning, 2);
        var stands = surface.XY;
        step.SkipMechanic();
        // Long enough for a slide that the skip failed to stop to show itself, or for a second
        // picture to be handed over.
        game.Wait(1.2f);

        Assert.True(step.HasEnded);
        Assert.Single(step.Result.GetMonoLayers());
        // Only a skip in the pause can promise that the surface stays where it stood, so the place
        // is compared in that case alone.
        if (!sliding)
            Assert.Equal(stands, surface.XY);
    }

    [Fact]
    public void What_came_before_lies_under_the_paint_each_layer_nearer_the_camera_is_in_the_photograph_and_leaves_with_it()
    {
        using var game = TestGame.AtStep(Sauce, MechanicType.FastBrush);
        var step = Ready(game);

        var layer = Assert.Single(step.InputLayers);
        Assert.Equal("InputLayer-" + layer.Require<SpriteRenderer>().Sprite!.Name, layer.Name);
        // A smaller z is nearer the camera, so the first layer stands 0.1 in front of its parent.
        Assert.Equal(new Vector3(-1.6f, 0, -0.1f), layer.LocalPosition);
        Assert.Equal(ICookable.SNAPSHOTS, layer.Layer);
        Assert.Null(step.Input);
        var (surface, under) = (step.BrushView!.PaintableShape.Node, layer.Require<SpriteRenderer>());
        // The gap between the base and the paint is taken before the slide and compared after it,
        // to three decimals; a base that was left behind or went at its own speed would change it.
        var apart = under.Node.XY.X - surface.XY.X;
        game.Cook.PlayStep();
        Assert.Single(step.Result.GetMonoLayers());

        // No bare base is left on the screen once the paint on it has slid away.
        Assert.True(under.Bounds.Max.X < Camera.Main.View.Min.X);
        Assert.Equal(apart, under.Node.XY.X - surface.XY.X, 3);
    }

    [Fact]
    public void A_step_with_nothing_to_paint_says_so_and_hands_on_what_it_was_given_on_the_next_frame()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: PinkPizza, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/dough/round-cooked.svg }, !FastBrushData { extends: "
                + "/mechanics/FastBrush/_presets.yaml#pink-sauce, ingredients: [] }] }"
        );
        game.Cook.AwaitStep();
        game.Cook.PlayStep();
        // This step ends almost as soon as it begins, so it is looked for in the scenes from the
        // moment it is there.
        game.WaitUntil(() => game.App.Scenes.Find<FastBrush>() is not null);
        var step = game.Find<FastBrush>();

        game.WaitUntil(() => step.HasEnded, seconds: 1);
        Assert.NotEmpty(step.Result.GetMonoLayers());
        Logged(game, "[FastBrush] The first ingredient has no picture to paint");
    }

    /// <summary>
    /// The first row is a sound record and expects no fault. Each of the others changes one number
    /// of it, so that the fault named can only come from that number.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 70f, 3f, null)]
    [InlineData(0f, 70f, 3f, "brush radius above 0")] // the brush would paint nothing
    [InlineData(0.75f, 0f, 3f, "completion percent")] // enough would show before the first stroke
    [InlineData(0.75f, 120f, 3f, "completion percent")] // enough would never show
    [InlineData(0.75f, 70f, -1f, "cannot be negative")]
    public void The_content_check_names_a_record_that_would_strand_a_child(
        float radius,
        float percent,
        float extra,
        string? fault
    )
    {
        var data = new FastBrushData
        {
            FastBrushMechanicData = new FastBrushMechanicData
            {
                CompletionPercent = percent,
                ExtraTimeAfterGoal = extra,
            },
        };

        // No game is needed, as the check works on the records alone. The radius belongs to the
        // ingredient, the percent and the extra time to the step.
        var faults = data.FindFaults([new Ingredient(new IngredientData { Radius = radius })]).ToList();

        StepFaults.AreAsExpected(faults, fault);
        Assert.Contains("It has no ingredients.", data.FindFaults([]));
    }

    /// <summary>
    /// The cast drops fractions, so callers pass spots already rounded to whole pixels.
    /// </summary>
    private static Color PixelAt(PixelTexture screen, Vector2 spot) => screen.PixelAt((int)spot.X, (int)spot.Y);

    /// <summary>
    /// Adds up the differences of the three colour channels and leaves alpha out. Greys of 0.5 and
    /// 0.52 are 0.06 apart, below the 0.1 that counts as alike.
    /// </summary>
    private static float Distance(Color one, Color other) =>
        MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B);

    private static void Logged(TestGame game, string text) =>
        Assert.Contains(game.Logged, line => line.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Other sounds may come between those listed. Each search starts where the last sound was
    /// found: with pick-up, spread-loop, spread-loop, success heard, success is sought from 1 and
    /// found at 3. A missing sound gives -1 and fails the test before that could be used as a
    /// start.
    /// </summary>
    private static void HeardInOrder(string[] sounds, List<string> heard)
    {
        var at = 0;
        foreach (var sound in sounds)
        {
            at = heard.IndexOf(sound, at);
            Assert.True(at >= 0, $"'{sound}' was not heard in order among {string.Join(", ", heard)}.");
        }
    }

    /// <summary>
    /// Waits for the slide-in to end, since the brush is to be taken only when the step is ready.
    /// </summary>
    private static FastBrush Ready(TestGame game)
    {
        var step = (FastBrush)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady, seconds: 3);
        return step;
    }

    /// <summary>Row after row across the surface with the held brush's tip, until the condition holds.</summary>
    private static void PaintRows(TestGame game, FastBrush step, Func<bool> until)
    {
        var (brush, surface) = (step.BrushView!.Brush, step.BrushView.PaintableShape.Bounds);
        // The finger carries the brush's node, but it is the tip that paints. Adding this offset
        // puts the tip on the row: with the node at (1, 3) and the tip at (0, 2), a finger sent to
        // (-1, 1) brings the tip to (-2, 0).
        var reach = brush.Node.XY - brush.BrushTipWorldPosition;
        // Four passes at most, so a condition that never holds fails at the last line instead of
        // running for ever.
        for (var pass = 0; pass < 4 && !until(); pass++)
        {
            // Rows lie 0.9 apart from 0.3 below the top: a surface from -1 to 1.5 gets them at
            // 1.2, 0.3 and -0.6. The condition is looked at between rows, so a stroke under way is
            // finished, and the state waited for must last until then.
            for (var y = surface.Max.Y - 0.3f; y > surface.Min.Y && !until(); y -= 0.9f)
            {
                // Odd passes run from right to left, going over the same rows the other way.
                var (from, to) = pass % 2 == 0 ? (surface.Min.X, surface.Max.X) : (surface.Max.X, surface.Min.X);
                game.Finger.MoveTo(game.OnScreen(new Vector2(from, y) + reach), 0.1f);
                game.Finger.MoveTo(game.OnScreen(new Vector2(to, y) + reach), 0.3f);
            }
        }
        Assert.True(until());
    }
}

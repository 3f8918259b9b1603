/*
 * Drives ice-pack steps with a simulated finger and clock: a step waits for a swipe along the cut
 * line, showers cubes through its spawner into the bowl, and ends with a result for whatever
 * follows. Tests that swipe first wait for WaitingForSwipe, then follow the step's State, the
 * spawner's list of cubes and the sounds heard; others let PlayStep or SkipMechanic move the step
 * on. The pool test leaves the step out and runs the spawner alone in a small scene.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Unwrapping;

namespace Tamsel.Tests.Cooking.Mechanics.Unwrapping;

public sealed class OpenPackIceTests
{
    [Fact]
    public void A_finger_along_the_cut_line_pours_the_cubes_one_by_one_into_the_bowl_where_they_stay()
    {
        using var game = AtStep("open-pack-ice", out var step);
        var bowl = step.Bowl!;
        game.WaitUntil(() => step.State == OpenPackIceState.WaitingForSwipe);
        // Untouched, the step must show its hint within ten seconds. The swipe below must take it
        // down at once, as no wait stands between the two.
        game.WaitUntil(() => HintsService.Instance!.IsShowing, seconds: 10);

        Swipe(game, step.PackView);
        Assert.False(HintsService.Instance!.IsShowing);
        game.WaitUntil(() => step.State == OpenPackIceState.Pouring);
        var pouring = game.App.Clock.Now;
        game.WaitUntil(() => step.Spawner.SpawnedCubes.Count == 2);
        // Cubes come 0.15 s apart, so the second is due about 0.15 s into the pouring; the rest of
        // the window leaves room for frame steps.
        Assert.InRange(game.App.Clock.Now - pouring, 0.14, 0.2);
        game.WaitUntil(() => game.Heard.Contains("ice-pour"));
        Assert.InRange(game.App.Clock.Now - pouring, 0.84, 0.9);
        game.WaitUntil(() => step.State == OpenPackIceState.Done);
        var showered = game.App.Clock.Now - pouring;

        var cubes = step.Spawner.SpawnedCubes;
        Assert.Equal(Enumerable.Range(0, 18).Select(n => $"IceCube_{n}"), cubes.Select(cube => cube.Name));
        // Eighteen cubes have 17 gaps between them, so the shower takes at least 17 * 0.15 = 2.55
        // s; up to 2 s more may pass before Done.
        Assert.InRange(showered, 17 * 0.15, 17 * 0.15 + 2);
        game.WaitUntil(() => step.HasEnded);
        Assert.True(bowl.SmallBowl!.Active);
        // The limits are measured from the bowl's own position, so they hold wherever the dish
        // places it.
        Assert.All(cubes, cube => Assert.InRange(cube.XY.X - bowl.Node.XY.X, -2.8f, 2.8f));
        Assert.All(cubes, cube => Assert.InRange(cube.XY.Y - bowl.Node.XY.Y, -2.5f, 0.8f));
        // This dish hands on no vessel, whereas open-pack-ice-fill, which has a fill step next,
        // passes the bowl along.
        Assert.Null(step.Result.GetCurrentVessel());
        Assert.Contains("ice-clink", game.Heard);
    }

    [Fact]
    public void The_kinds_on_two_layers_pass_through_each_other_until_the_step_is_gone()
    {
        using var game = AtStep("open-pack-ice", out var step);
        var layers = game.App.Get<PhysicsWorld>().Layers;
        // Only the pair 8 and 9 is switched off: layer 8 must still meet layer 0 and itself.
        Assert.False(layers.MetBy(8).Contains(9));
        Assert.True(layers.MetBy(8).Contains(0));
        Assert.True(layers.MetBy(8).Contains(8));

        step.SkipMechanic();
        game.Cook.Finish();

        // The layer table belongs to the app's physics world and outlives the step, so the pair
        // must be meeting again once the step is finished.
        Assert.True(layers.MetBy(8).Contains(9));
    }

    // The bowl goes on with its cubes frozen, and the fill step after it fills it.
    [Fact]
    public void The_bowl_goes_on_detached_with_its_cubes_frozen_and_its_walls_off()
    {
        using var game = TestGame.AtStep("open-pack-ice-fill", MechanicType.OpenPackIce);
        var step = (OpenPackIce)game.Cook.AwaitStep()!;
        var bowl = step.Bowl!;
        var container = bowl.IceCubeContainer!;
        game.Cook.PlayStep();
        game.WaitUntil(() => step.HasEnded);

        var cubes = container.Children.Where(child => child.Get<IceCube>() is not null).ToList();
        Assert.Equal(bowl.Node, step.Result.GetCurrentVessel());
        // The cubes are children of the container and the container is still a child of the bowl,
        // so handing on the bowl carries all 18 along.
        Assert.Equal(bowl.Node, container.Parent);
        Assert.Equal(18, cubes.Count);
        Assert.All(cubes, cube => Assert.Equal(BodyKind.Static, cube.Require<RigidBody>().Kind));
        Assert.All(cubes, cube => Assert.False(cube.Require<Collider>().Enabled));
        Assert.False(bowl.Node.Find("Walls")!.Require<EdgeCollider>().Enabled);

        var fill = (Fill)game.Cook.AwaitStep()!;
        Assert.Equal(bowl, fill.Vessel);
        Assert.True(bowl.Node.Require<CircleCollider>().Enabled);
        game.Cook.Finish();
    }

    [Fact]
    public void A_skip_during_the_shower_stops_it_and_the_sounds_and_takes_the_bowl_and_cubes_away()
    {
        using var game = AtStep("open-pack-ice", out var step);
        var bowl = step.Bowl!;
        game.WaitUntil(() => step.State == OpenPackIceState.WaitingForSwipe);
        Swipe(game, step.PackView);
        game.WaitUntil(() => step.Spawner.SpawnedCubes.Count == 3);
        // Copied to a list of its own, so the check after Finish covers these three cubes whatever
        // happens to the spawner's list.
        var cubes = step.Spawner.SpawnedCubes.ToList();

        step.SkipMechanic();
        // Half a second spans three intervals of 0.15 s, so a shower still running would show up
        // as more than three cubes.
        game.Wait(0.5f);

        Assert.True(step.HasEnded);
        Assert.Equal(3, step.Spawner.SpawnedCubes.Count);
        Assert.DoesNotContain("ice-pour", game.Playing);
        game.Cook.Finish();
        Assert.False(bowl.IsAlive());
        Assert.All(cubes, cube => Assert.False(cube.IsAlive()));
    }

    [Fact]
    public void A_step_without_a_bowl_says_so_and_hands_on_what_it_was_given()
    {
        // The template step comes first to supply a strawberry layer; the ice step has no bowl set
        // and must still pass that layer on.
        using var game = TestGame.WithDish(
            "!DishData { type: IcePotion, mechanics: [!TemplateData { ingredients: "
                + "/ingredients/strawberry/strawberry-raw.svg }, !OpenPackIceData { ingredients: "
                + "/mechanics/OpenPackIce/_presets.yaml#ice }] }"
        );
        game.Cook.AwaitStep();
        game.Cook.PlayStep();
        game.WaitUntil(() => game.App.Scenes.Find<OpenPackIce>() is not null);
        var step = game.Find<OpenPackIce>();

        game.WaitUntil(() => step.HasEnded, seconds: 3);

        game.ExpectError("No BowlPrefab assigned");
        Assert.NotEmpty(step.Result.GetMonoLayers());
        game.Cook.Finish();
    }

    /// <summary>
    /// Each kind is written as "count layer" and paired with the template at the same position. The
    /// first row gives 6 + 0 + 4 = 10 cubes; the second gives 2 + 2 + 2 = 6, as its last 3 have no
    /// template.
    /// </summary>
    [Theory]
    [InlineData("6 0, 0 8, 4 9", 3, 10)] // a kind of none adds nothing
    [InlineData("2 0, 2 8, 2 9, 3 0", 3, 6)] // a fourth kind has no template: warned and left out
    public void The_pool_holds_each_kind_s_count_of_its_template(string kinds, int templates, int cubes)
    {
        using var game = TestGame.WithNodes(
            "Spawner: { IceCubeSpawner: { spawnPoint: . } }\nBowl: { position: [0, -3], IceCubeBowl: { container: Cubes, targetPoint: ., iceCubeContainer: Cubes }, children: { Cubes: {} } }"
        );
        var config = new OpenPackIceMechanicData
        {
            SpawnInterval = 0,
            IceCubeTypes = [.. kinds.Split(", ").Select(Kind)],
        };
        var prefabs = new[] { "blue", "mint", "lilac" }
            .Take(templates)
            .Select(name => game.App.Content.Load<Node>($"/mechanics/OpenPackIce/cube-{name}.yaml"))
            .ToList();
        var spawner = game.Find<IceCubeSpawner>();
        spawner.Initialize(config, prefabs, game.Find<IceCubeBowl>());

        var shower = spawner.SpawnAllCubesAsync(CancellationToken.None);
        game.WaitUntil(() => shower.IsCompleted);

        Assert.Equal(cubes, spawner.SpawnedCubes.Count);
        Assert.All(spawner.SpawnedCubes, cube => Assert.Equal(game.Find("Cubes"), cube.Parent));
        // The warning is expected just when there are more kinds than templates: 3 against 3 logs
        // nothing, even with a count of zero, and 4 against 3 does.
        Assert.Equal(
            templates < 4 && kinds.Split(", ").Length > templates,
            game.Logged.Any(line => line.Message.Contains("has no prefab"))
        );
    }

    /// <summary>
    /// Turns "6 0" into a count of 6 on layer 0. Text without exactly two parts throws, so a slip
    /// in the test data fails the test.
    /// </summary>
    private static IceCubeTypeConfig Kind(string written) =>
        written.Split(' ') is [var count, var layer]
            ? new IceCubeTypeConfig { SpawnCount = int.Parse(count), PhysicsLayer = int.Parse(layer) }
            : throw new FormatException(written);

    private static TestGame AtStep(string dish, out OpenPackIce step)
    {
        var game = TestGame.AtDish(dish);
        step = (OpenPackIce)game.Cook.AwaitStep()!;
        return game;
    }

    /// <summary>
    /// Reads the line's ends at the moment of the call, so callers wait for WaitingForSwipe first.
    /// </summary>
    private static void Swipe(TestGame game, OpenPackIceView view) =>
        game.Finger.Drag(game.OnScreen(view.LineStartPosition), game.OnScreen(view.LineEndPosition));
}

/*
 * Covers the salting step from the shaker's drag to the picture that is handed on, including
 * grains, sparkles, the salt dish, the wand and coloured dumplings. Most tests write a small YAML
 * step, often through Start, and wait for it with AwaitStep. They then salt by finger to check
 * touch and timing, or call PlayStep when only the outcome matters. Results are judged by probing
 * pictures with AlphaAt, by the sounds in Heard and by the lines in Logged. A few tests set up
 * bare nodes instead and need no dish.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Topping;

public sealed class SaltTests
{
    private const string Presets = "/mechanics/Salt/_presets.yaml";
    /// <summary>
    /// Entries for the inside of a YAML flow mapping, without braces, so that tests can append more
    /// settings after a comma.
    /// </summary>
    private const string Pizza = "inputCanvas: /ingredients/dough/star-cooked.svg";

    [Fact]
    public void Dropped_beside_the_dish_the_shaker_goes_home_and_can_be_taken_again()
    {
        using var game = Start(Pizza);
        var shaker = game.Find<SaltContainer>();
        var home = shaker.Position;

        game.Finger.Drag(game.OnScreen(home), game.OnScreen(new Vector2(6, -4)));
        game.Wait(1);
        // Position and state are compared as one pair: the shaker must be exactly home and must
        // not have started salting on the way.
        Assert.Equal((home, false), (shaker.Position, shaker.IsSalting));

        game.Finger.Drag(game.OnScreen(home), game.OnScreen(Vector2.Zero));
        Assert.True(shaker.IsSalting);
    }

    /// <summary>
    /// The last two numbers bound the duration in seconds. A finger that stays down makes the step
    /// last half a second longer than one that lifts, and the instant mode ends it within two
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(false, true, 4, 5)]
    [InlineData(false, false, 4.5f, 5.5f)]
    [InlineData(true, true, 1, 2)]
    public void Salting_runs_out_by_itself_and_leaves_grains_on_the_dish(
        bool isInstant,
        bool lifts,
        float least,
        float most
    )
    {
        using var game = Start($"{Pizza}, hasInstantFinishMode: {(isInstant ? "true" : "false")}");
        var step = game.Find<Salt>();

        game.Finger.Press(step.Container.Node);
        game.Finger.MoveTo(step.Dish.Node);
        if (lifts)
            game.Finger.Lift();

        // This wait is meant to run out, and it uses up the lower bound. The later wait then gets
        // only the remainder: in the first row 4 seconds pass here and 1 more is allowed.
        Assert.False(game.TryWaitUntil(() => step.HasEnded, least));
        var grains = game.Find("Grains").Children;
        game.WaitUntil(() => step.HasEnded, most - least);
        Assert.Equal(step.Container.GrainCount, grains.Count);
        // An alpha of 1 under a grain means it lies on a fully opaque part of the dish's picture,
        // not on a soft edge or beside it.
        Assert.All(grains, grain => Assert.Equal(1, step.Dish.SpriteView!.AlphaAt(grain.XY)));
    }

    // The grain area and its gap are the dish's own, wherever the dish stands: here the top of a slab four wide and two
    // high, bare in its middle.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -1.6f)]
    [InlineData(1.5f, 1)]
    public void Grains_stay_on_the_dish_in_its_area_and_out_of_its_gap_where_the_dish_is_moved(float x, float y)
    {
        // Doubled braces come out as single ones in an interpolated string, so this yields a plain
        // YAML mapping. The area and gap are written relative to the dish, while dishPosition
        // moves the dish itself.
        var step =
            $"!SaltData {{ extends: [{Presets}#salt, {Presets}#front], inputCanvas: /slab.svg, "
            + $"dishPosition: [{x}, {y}], grainArea: [-1.5, 0.2, 1.5, 1], grainGaps: [{{ center: [0, 0.6], radius: 0.5 }}] }}";
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}",
            (
                "slab.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 200"><rect width="400" height="200"/></svg>"""
            )
        );
        var salt = (Salt)game.Cook.AwaitStep()!;

        game.Cook.PlayStep();

        var grains = salt.Dish.Node.Children.Single(child => child.Get<SaltGrains>() is not null).Children;
        // Assert.All passes on an empty list, so without this line the checks below would prove
        // nothing if no grain fell.
        Assert.NotEmpty(grains);
        // Shifts the configured area by the dish's position. With the dish at (1.5, 1) it runs
        // from (0, 1.2) to (3, 2), and the gap's centre below becomes (1.5, 1.6).
        var area = new Rect(new Vector2(x - 1.5f, y + 0.2f), new Vector2(x + 1.5f, y + 1));
        Assert.All(grains, grain => Assert.True(area.Contains(grain.XY), $"{grain.XY} lies outside {area}"));
        Assert.All(grains, grain => Assert.Equal(1, salt.Dish.SpriteView!.AlphaAt(grain.XY)));
        var gap = new Vector2(x, y + 0.6f);
        Assert.All(
            grains,
            grain => Assert.True(Vector2.Distance(grain.XY, gap) >= 0.5f, $"{grain.XY} lies in the gap")
        );
    }

    // A dish of small fruit, none of it as deep as the default margin: what the child shakes still lands on the fruit.
    [Fact]
    public void Grains_land_on_a_dish_of_pieces_thinner_than_the_margin()
    {
        // Three separate circles with wide empty space between them, so a grain placed without
        // regard to the picture would likely miss.
        const string dots =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 200">"""
            + """<circle cx="60" cy="60" r="30"/><circle cx="200" cy="100" r="30"/><circle cx="340" cy="140" r="30"/>"""
            + "</svg>";
        var step = $"!SaltData {{ extends: {Presets}#sprinkles, inputCanvas: /dots.svg }}";
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}",
            ("dots.svg", dots)
        );
        var salt = (Salt)game.Cook.AwaitStep()!;

        game.Finger.Press(salt.Container.Node);
        game.Finger.MoveTo(salt.Dish.Node);
        game.Finger.Lift();
        game.WaitUntil(() => salt.HasEnded, 10);

        var grains = salt.Dish.Node.Children.Single(child => child.Get<SaltGrains>() is not null).Children;
        // The full number of grains must appear: dropping those that find no deep enough spot
        // would fail here, just as placing them off the fruit fails below.
        Assert.Equal(salt.Container.GrainCount, grains.Count);
        Assert.All(grains, grain => Assert.Equal(1, salt.Dish.SpriteView!.AlphaAt(grain.XY)));
    }

    [Fact]
    public void Leaving_another_collider_does_not_count_as_leaving_the_dish()
    {
        // None of the three nodes has a position, so they start on top of each other and the
        // shaker touches both the dish and the crumb.
        using var game = TestGame.WithNodes(
            """
            Dish: { SaltDish: {}, CircleCollider: { radius: 3, isTrigger: true } }
            Crumb: { CircleCollider: { radius: 1, isTrigger: true } }
            Shaker: { SaltTrigger: {}, CircleCollider: { radius: 1, isTrigger: true } }
            """
        );
        game.Step(2);

        // At nine units the crumb, with radius 1, no longer reaches the shaker, while the dish
        // still does. The trigger must therefore stay set.
        game.Find("Crumb").XY = new Vector2(9, 0);
        game.Step(2);
        Assert.True(game.Find<SaltTrigger>().IsTriggered);

        // Nine units is more than the radii 3 and 1 together, so now the dish itself has left and
        // the trigger must clear.
        game.Find("Dish").XY = new Vector2(-9, 0);
        game.Step(2);
        Assert.False(game.Find<SaltTrigger>().IsTriggered);
    }

    // No input at all, and a transform whose ingredient has no template for the gathering sparkles.
    [Theory]
    [InlineData("viewType: Top")]
    [InlineData(
        $"hasTransformStage: true, ingredients: [{{ extends: {Presets}#finished-front, sprites: /ui/effects/star.svg }}]"
    )]
    public void A_step_with_little_to_show_can_still_be_finished(string settings)
    {
        using var game = Start(settings);
        var step = game.Find<Salt>();

        game.Cook.PlayStep();

        // Even with no input picture or no sparkle template, exactly one picture is handed on, so
        // the next step has something to show.
        Assert.Single(step.Result.GetMonoLayers());
    }

    [Fact]
    public void A_skip_ends_the_step_while_the_shaker_is_held()
    {
        using var game = Start(Pizza);
        var step = game.Find<Salt>();
        game.Finger.Press(step.Container.Node);

        game.Cook.Session.SkipMechanic();

        // The end may come up to 1.5 seconds after the skip, so the test waits for it instead of
        // checking at once.
        Assert.True(game.TryWaitUntil(() => step.HasEnded, 1.5f));
        Assert.Single(step.Result.GetMonoLayers());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_salt_dish_stands_beside_the_dish_and_is_photographed_with_it_only_if_asked(bool isIncluded)
    {
        // The pepper prefab stands in as the salt dish. Its place at (-4.5, -4.5) is the point
        // probed later, away from the pizza's centre.
        var settings =
            $"{Pizza}, hasSaltDish: true, includeHasDishInSnapshot: {(isIncluded ? "true" : "false")}, "
            + "ingredients: [{ sprites: /ingredients/pepper/pepper-whole.svg, prefabs: /salt-dish.yaml }]";
        var step = $"!SaltData {{ extends: {Presets}#salt, {settings} }}";
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}",
            (
                "salt-dish.yaml",
                "{ position: [-4.5, -4.5], SpriteRenderer: { sprite: /ingredients/pepper/pepper-whole.svg } }"
            )
        );
        var salt = (Salt)game.Cook.AwaitStep()!;
        Assert.Contains(salt.Node.Children, child => child.Name == "salt-dish" && child.Active);

        game.Cook.PlayStep();

        var picture = Assert.Single(salt.Result.GetMonoLayers());
        Assert.Equal(isIncluded, picture.AlphaAt(new Vector2(-4.5f, -4.5f)) > 0.5f);
        // The pizza must be in the picture in both cases, so an empty snapshot cannot pass as one
        // that merely leaves out the salt dish.
        Assert.Equal(1, picture.AlphaAt(Vector2.Zero));
    }

    [Fact]
    public void Without_a_container_the_step_gives_up()
    {
        using var game = TestGame.WithDish("!DishData { type: VeggiePizza, mechanics: [!SaltData {}] }");

        // The pattern is false while CurrentMechanic is null, so the wait also covers the time
        // before the step exists.
        game.WaitUntil(() => game.Cook.Session.CurrentMechanic is { HasEnded: true });

        game.ExpectError("DragableContainer");
    }

    [Fact]
    public void The_wand_turns_the_vessel_into_a_potion()
    {
        using var game = TestGame.AtStep("salt-magic", MechanicType.Salt, nth: 1);
        var vessel = new Node("Cauldron", game.Find<Salt>().Node) { XY = new Vector2(-3, -1) };
        // The vessel travels in this step's Result. PlayStep finishes the step and the next one
        // takes the vessel over, which is why Find<Salt> is asked again afterwards instead of
        // keeping the first instance.
        game.Find<Salt>().Result.AddCurrentVessel(vessel);
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Find<Salt>().Container.IsReady);
        // The vessel has been moved to the middle sideways, from -3 to 0, and keeps its height of
        // -1.
        Assert.Equal(new Vector2(0, -1), vessel.XY);
        // Forgets the sounds of the earlier step, so that the story below holds only what the wand
        // causes.
        game.Heard.Clear();

        game.Cook.PlayStep();

        Assert.False(vessel.Active);
        Assert.Equal("icon", game.Find("Bottle").Require<SpriteRenderer>().Sprite?.Name);
        string[] story = ["wand-loop", "magic-smoke", "magic"];
        // The filter also lets "shake" through although the story lacks it, so a shaking sound
        // fails the test, as does a repeated or misplaced one.
        Assert.Equal(story, game.Heard.Where(sound => story.Contains(sound) || sound == "shake"));
        Assert.DoesNotContain("wand-loop", game.Playing);
    }

    // The shaker salts for 3.2 s after its tilt; the sparkles were authored at 50 a second.
    [Fact]
    public void The_sparkles_over_a_dish_that_will_change_thicken_as_it_is_salted()
    {
        using var game = TestGame.AtStep("salt-magic", MechanicType.Salt);
        var step = game.Find<Salt>();
        game.WaitUntil(() => step.Container.IsReady);
        var sparkles = step.Node.GetInChildren<ProgressParticles>()!.Node.Children[0].Require<ParticleEmitter>();
        Assert.Equal(0, sparkles.Rate);

        game.Finger.Press(step.Container.Node);
        game.Finger.MoveTo(step.Dish.Node);
        game.Finger.Lift();
        // Read after the shaker has arrived, so that only the growth during the wait is measured.
        // Half of 3.2 seconds should add about half of 50, hence 22 to 28.
        var early = sparkles.Rate;
        game.Wait(1.6f);

        Assert.InRange(sparkles.Rate - early, 22, 28);
        Assert.True(sparkles.IsEmitting);
        // Together with the first wait this makes 3.6 seconds, past the 3.2 of salting, so the
        // rate must have reached its full value.
        game.Wait(2);
        Assert.Equal(50, sparkles.Rate);
    }

    // Three ingredients for four dumplings, one of a colour with no pictures: two are laid out, one for each pair.
    [Fact]
    public void Dumplings_of_known_colours_are_salted_and_their_list_goes_on()
    {
        using var game = TestGame.AtDish("salt-dumplings");
        DumplingInfo[] dumplings =
        [
            new("Moon", "Pink"),
            new("Moon", "Blue"),
            new("Moon", "Green"),
            new("Moon", "Pink"),
        ];
        game.Cook.AwaitStep();
        // The list has to be set before PlayStep ends the template step, because the salting step
        // reads it from what that step hands on.
        game.Find<MechanicTemplate>().Result.SetDumplingInfo(dumplings);
        game.Cook.PlayStep();
        var step = (Salt)game.Cook.AwaitStep()!;
        var items = game.App.Scenes.FindAll<SaltColoredItem>();
        // The numbers in the names are places counted from 0 with Blue included, so skipping Blue
        // leaves a gap between 0 and 2.
        var expected = new[]
        {
            ("SaltColoredItem_0_Pink", -1.9f, "dumpling-pink"),
            ("SaltColoredItem_2_Green", 0f, "dumpling-green"),
        };
        Assert.Equal(
            expected,
            items.Select(item => (item.Node.Name, item.Node.LocalXY.X, item.SpriteView!.Sprite!.Name))
        );
        Assert.Equal(2, game.Logged.Count(line => line.Message.EndsWith("for color Blue")));

        game.Cook.PlayStep();

        Assert.All(items, item => Assert.EndsWith("-salted", item.SpriteView!.Sprite!.Name));
        // All four dumplings go on, Blue among them, although only two were laid out.
        Assert.Equal(dumplings, step.Result.DumplingInfoList);
        var picture = Assert.Single(step.Result.GetMonoLayers());
        // Takes off the dish's position, since the handed-on picture is probed relative to the
        // dish.
        Assert.All(items, item => Assert.True(picture.AlphaAt(item.Node.XY - step.Dish.Node.XY) > 0));
    }

    [Fact]
    public void A_dumpling_is_salted_once_and_one_without_a_salted_picture_keeps_its_own()
    {
        using var game = TestGame.WithNodes("Dumpling: { extends: /mechanics/Salt/dumpling.yaml }");
        var item = game.Find<SaltColoredItem>();
        var raw = game.App.Content.Load<Sprite>("/showcase/dumpling.svg#pink");
        item.Init(new("Moon", "Pink"), raw, saltedSprite: null);

        item.SetSaltedState(animate: false);
        // The second call must change nothing and log one message. Assert.Single also fails if the
        // first call logs it.
        item.SetSaltedState(animate: false);

        Assert.True(item.IsSalted);
        Assert.Equal(raw, item.SpriteView!.Sprite);
        Assert.Single(game.Logged, line => line.Message.Contains("Cannot set salted state"));
    }

    /// <summary>
    /// Puts the settings into a step based on the salt preset and returns once that step is
    /// running. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame Start(string settings)
    {
        var step = $"!SaltData {{ extends: {Presets}#salt, {settings} }}";
        var game = TestGame.WithDish($"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}");
        game.Cook.AwaitStep();
        return game;
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class FillTests
{
    private const string Presets = "/mechanics/Fill/_presets.yaml";

    [Fact]
    public void A_missed_drop_goes_home_and_nothing_is_picked_up_during_a_pour()
    {
        using var game = Ready("cake");
        var (flour, egg) = (Item(game, "flour"), Item(game, "egg"));
        var home = flour.Position;

        game.Finger.Press(flour.Node);
        game.Finger.MoveTo(new Vector2(5, 500));
        game.Finger.Lift();
        game.Wait(1);
        Assert.True(Vector2.Distance(home, flour.Position) < 0.01f && !flour.IsProcessed);

        game.Finger.Drag(flour.Node, to: game.Find<Fill>().Vessel!.Node);
        game.Finger.Tap(egg.Node);
        game.Wait(3);
        Assert.True(flour.IsProcessed && !egg.IsProcessed);
        Assert.DoesNotContain("pour-grains-loop", game.Playing);
    }

    [Theory]
    [InlineData("")]
    [InlineData("isUseCustomComboDelay: true, customComboDelay: 0.2")]
    public void The_bowl_shows_the_largest_complete_combo_over_the_risen_dough(string settings)
    {
        using var game = Ready("cake", settings);
        var bowl = game.Find<Fill>().Vessel!;
        Assert.Equal(0, bowl.Dough!.Alpha);

        foreach (var (name, picture) in new[] { ("egg", null), ("milk", "combo-milk"), ("flour", "combo-batter") })
        {
            PutIn(game, name);
            Assert.Equal(picture, bowl.ComboSpriteRenderer!.Sprite?.Name);
        }
        Assert.Equal((1, 0), (bowl.Dough.Alpha, bowl.Dough.Node.LocalXY.Y));
        Assert.Equal("egg-in", bowl.Slots[0].Node.Require<SpriteRenderer>().Sprite?.Name);
    }

    [Fact]
    public void The_cauldron_takes_the_colour_of_an_ingredient_and_its_one_extra_picture()
    {
        using var game = Ready("love-potion");
        var cauldron = game.Find<SkeletonFillVessel>();

        PutIn(game, "heart");

        var liquid = cauldron.Skeleton.Node.Require<Rig>().FindSlot("liquid-1")!;
        Assert.Equal(Color.Parse("F74F92").G, liquid.Color.G, 0.01f);
        Assert.Equal("mote-heart", Assert.Single(cauldron.BubblesParticles.Sprites).Name);
        Assert.False(cauldron.BlastSkeleton.Node.Active);
    }

    [Fact]
    public void The_cauldron_whirls_from_its_third_ingredient_on_and_grinds_one_in_three()
    {
        using var game = Ready("love-potion");
        var cauldron = game.Find<SkeletonFillVessel>();
        var swirl = cauldron.Skeleton.Node.Require<Rig>().FindSlot("swirl-1")!;
        var (whole, bit) = (Item(game, "rosehip").Ingredient.View, Item(game, "heart").Ingredient.GetViewAt(1));
        foreach (var (name, alpha) in new[] { ("rosehip", 0), ("heart", 0), ("flask", 1) })
        {
            PutIn(game, name);
            cauldron.PlayActionMixingAnimation();
            game.Wait(0.5f);
            Assert.Equal(alpha, swirl.Alpha);
        }

        cauldron.GrindIngredient([new Ingredient(new IngredientData { Icon = whole, Sprites = [bit] })]);

        var afloat = cauldron.Skeleton.Node.GetAllInChildren<SpriteRenderer>().Select(piece => piece.Sprite?.Name);
        Assert.Equal(["mote-heart", "mote-heart", "mote-heart", "heart-gem"], afloat);
    }

    [Fact]
    public void A_skip_in_mid_pour_hands_on_the_cauldron_as_it_is_and_its_picture_at_once()
    {
        using var game = Ready("love-potion");
        var step = game.Find<Fill>();
        PutIn(game, "heart");
        game.Finger.Tap(Item(game, "flask").Node);
        game.Wait(0.6f);

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Single(step.Result.GetMonoLayers());
        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { IsReady: true } next && next != step, seconds: 10);
        Assert.Equal(2, Assert.IsType<SkeletonFillVessel>(game.Find<Fill>().Vessel!).Colors.Count);
    }

    [Fact]
    public void An_ingredient_may_bring_its_own_depth_and_angle_and_the_step_its_own_vessel_place()
    {
        const string Egg =
            $"{{ extends: {Presets}#egg, sortVisualOrder: true, customZOverride: -0.5, finalSpriteRotation: 30 }}";
        const string Flour = $"{{ extends: {Presets}#flour }}";
        using var game = Ready(
            "cake",
            $"isUseCustomPosition: true, customVesselPosition: [1, -1.5], ingredients: [{Egg}, {Flour}]"
        );
        var bowl = game.Find<Fill>().Vessel!;
        Assert.Equal(new Vector2(1, -1.5f), bowl.Node.LocalXY);

        PutIn(game, "egg");
        PutIn(game, "flour");

        var (egg, flour) = (bowl.Slots[0].Node, bowl.Slots[1].Node);
        Assert.Equal((-0.5f, 30f), (egg.LocalPosition.Z, egg.LocalRotation));
        Assert.Equal(-0.02f, flour.LocalPosition.Z, 0.001f);
        Assert.Equal(0, flour.LocalRotation);
    }

    [Fact]
    public void A_step_without_any_vessel_ends_instead_of_waiting()
    {
        using var game = Begin("cake", "vessel: ~");
        game.WaitUntil(() => game.App.Scenes.Find<Fill>() is { HasEnded: true }, seconds: 10);
        game.ExpectError("no vessel");
    }

    private static TestGame Begin(string preset, string settings) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: LovePotion
            mechanics:
              - !FillData { extends: {{Presets}}#{{preset}}, {{settings}} }
              - !FillData { extends: {{Presets}}#ice-cream, vessel: ~ }
            """
        );

    private static TestGame Ready(string preset, string settings = "")
    {
        var game = Begin(preset, settings);
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Find<Fill>().IsReady, seconds: 5);
        return game;
    }

    private static FillItem Item(TestGame game, string name) =>
        game.App.Scenes.FindAll<FillItem>().First(item => item.Ingredient.Name == name);

    private static void PutIn(TestGame game, string name)
    {
        game.Finger.Tap(Item(game, name).Node);
        game.Wait(2.5f);
    }
}

using System.Text.Json.Nodes;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Analytics;
using Tamsel.Workbench;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Session;

public sealed class FinaleTests
{
    private const string Scene = "scenes/game/GameScene.scene.yaml";

    [Theory]
    [InlineData(PackType.Pizzeria, false)]
    [InlineData(PackType.Pizzeria, true)]
    [InlineData(PackType.Magic, false)]
    [InlineData(PackType.Magic, true)]
    public void The_dish_is_photographed_and_counted_once_however_its_effect_ends(PackType pack, bool pressesBack)
    {
        using var game = new TestGame();
        game.Begin(Recipe.Find("template")! with { Pack = pack });
        while (game.Cook.AwaitStep() is not null)
            game.Cook.PlayStep();
        Assert.True(game.Cook.Session.IsFinalEffectPlaying);

        if (pressesBack)
            game.PressBack();
        Assert.Equal(!pressesBack, game.Cook.Session.IsFinalEffectPlaying);
        game.Cook.Finish();

        Assert.False(game.Cook.Session.PopupExit!.IsPopupActive);
        Assert.True(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
        Assert.Equal(1, ControllerProgressData.GetInstance().GetCompleteGameCount());
    }

    [Fact]
    public void A_dish_with_a_ready_icon_gets_no_photograph()
    {
        const string Room = "restaurants/Pizzeria/restaurant.yaml";
        const string Icon = "dishes/VeggiePizza/icon.svg";
        using var game = CookingWith(Room, Icon, $"{{ tableIcon: {Icon}, useReadyIcon: true, readyIcon: {Icon} }}");

        game.Cook.Finish();

        Assert.False(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Theory]
    [InlineData(true, "game_completed")]
    [InlineData(false, "mechanic_finished")]
    public void The_last_step_is_reported_as_the_dish_s_completion_only_with_the_effect(bool hasEffect, string last)
    {
        using var game = CookingWith(Scene, "model: .", $"model: .\n          enableFinalEffects: {(hasEffect ? "true" : "false")}");

        game.Cook.Finish();
        game.Wait(0.2f);

        var events = DataFiles
            .ReadText(LocalCloudAnalytics.FileName)!
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => (string?)JsonNode.Parse(line)!["event"] ?? "")
            .Where(name => name.Contains("game") || name.Contains("mechanic"));
        string[] step = ["mechanic_start", "mechanic_finished"];
        Assert.Equal(["start_game", .. step, .. step, "mechanic_start", last], events);
        Assert.True(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
    }

    private static TestGame CookingWith(string file, string text, string replacement) =>
        TestGame
            .WithFiles((file, File.ReadAllText(Path.Combine(Repository.ContentFolder, file)).Replace(text, replacement)))
            .Begin(Recipe.Find("template")!);
}

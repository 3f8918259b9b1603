/*
 * Enters every restaurant in turn from each of the two hubs within one running game, so that
 * whatever one visit leaves behind is carried into the next.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Services.SceneChanges;

namespace Tamsel.Tests.Cooking.Hub;

public class EveryRestaurantTests
{
    [Theory]
    [InlineData(SceneTracker.s_oldMenu)]
    [InlineData(SceneTracker.s_newMenu)]
    public void Each_is_reached_and_entered_by_touch_and_gives_way_to_the_same_hub(string hub)
    {
        using var game = new TestGame();
        game.ChooseTheme(false);
        // Stored before the hub opens, because the back press at the end of each round is expected
        // to lead to the scene named here.
        Prefs.SetString(SceneTracker.s_sceneToLoadKey, hub);
        game.ComeFrom(PackType.Pizzeria);
        game.Open(hub);
        var progress = ControllerProgressData.GetInstance();

        foreach (var pack in Enum.GetValues<PackType>().Except([PackType.None]))
        {
            game.WaitForMap();
            // Single also fails if a pack has no door or more than one.
            var door = game.App.Scenes.FindAll<PackItemBaseView>().Single(view => view.PackType == pack).Node;
            game.ScrollTo(door);
            game.Finger.Tap(door);
            game.WaitForScene("CharacterScene");
            Assert.Equal(
                (pack, progress.GetCharOfPack(pack)),
                (progress.GetCurrentPackType(), progress.GetCurrentCharacter())
            );

            game.Wait(3);
            game.PressBack();
            game.WaitForScene(hub);
        }
    }
}

using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MapShelfTests : ServedTests
{
    [Fact]
    public void The_more_apps_button_rises_on_the_map_and_opens_the_shelf()
    {
        using var game = new TestGame(Setup).OpenMap();
        _ = ShelfData.Instance;
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false });
        game.Wait(1);

        game.Finger.Tap(game.Find("AppIcon"));

        game.WaitForScene("ShelfScene");
    }
}

/*
 * Checks that the shelf's button appears on the map once an app is offered, leads to the shelf,
 * and costs no pixels before that.
 */
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MapShelfTests : ServedTests
{
    private const string Stand = "ui/shelf/stand.svg";

    [Fact]
    public void The_more_apps_button_rises_on_the_map_and_opens_the_shelf()
    {
        using var game = new TestGame(Setup).OpenMap();
        // The value is discarded: reading Instance is what sets the offer going.
        _ = ShelfData.Instance;
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false });
        game.Wait(1);

        game.Finger.Tap(game.Find("AppIcon"));

        game.WaitForScene("ShelfScene");
    }

    // The button waits beyond the screen's edge until an app is offered, and no frame draws its stand until then.
    [Fact]
    public void The_stand_of_the_more_apps_button_holds_no_pixels_until_an_app_is_offered_and_has_them_as_it_rises()
    {
        using var game = new TestGame(Setup);
        // Attached before the map opens, so that its first frames are drawn too and the cache sees
        // all they ask for.
        using var surface = MapTests.DrawnAsInAWindow(game, out var cache);
        game.OpenMap();
        game.Wait(1);
        Assert.DoesNotContain(Stand, MapTests.HeldPaths(cache));

        _ = ShelfData.Instance;
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false });

        Assert.Contains(Stand, MapTests.HeldPaths(cache));
    }
}

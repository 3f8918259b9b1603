/*
 * Checks the show of new dishes that runs over the map after an update. Each test sets up what the
 * player has, opens the map and asks IsShowing whether the show runs; opening the map a second
 * time tells whether the show was recorded as seen.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;

namespace Tamsel.Tests.Cooking.Hub;

public class ShowcaseTests
{
    [Fact]
    public void An_updates_untried_dishes_fly_to_their_restaurants_once_while_the_map_holds_still()
    {
        using var game = new TestGame();
        game.Update(DishType.Pepperoni, DishType.SeaPizza, DishType.Owl, DishType.Burger, DishType.LovePotion);
        DishProgressManager.SaveDishProgress(DishType.LovePotion, PackType.Magic, 1);
        game.ComeFrom(PackType.Pizzeria);
        game.OpenMap();
        var row = game.Find("Dishes").Children;
        // Five dishes came with the update but three are shown, 400 apart around the middle;
        // LovePotion, for one, has saved progress.
        Assert.Equal([-400, 0, 400], row.Select(dish => dish.LocalXY.X));
        Assert.Equal(
            game.Map.NewDishIconData.GetNewDishSprite(DishType.SeaPizza),
            row[0].Child("item/icon")!.Require<Image>().Sprite
        );

        game.Wait(1);
        game.Swipe(-600);
        // The swipe falls within the show, so the camera has to stay on this lot; the same swipe
        // moves it afterwards.
        Assert.Equal(game.Lot(PackType.Fastfood).X, game.Map.CameraX, 0.01f);
        game.WaitUntil(() => !IsShowing(game));
        var landed = row[1].Child("item")!.ScreenPosition;
        Assert.True(Vector2.Distance(game.OnScreen(game.Lot(PackType.Fastfood).Node), landed) < 1);
        game.Swipe(-600);
        Assert.True(game.Map.CameraX > game.Lot(PackType.Fastfood).X + 2);

        Assert.False(IsShowing(game.OpenMap()));
    }

    [Fact]
    public void A_long_row_fits_the_screen_and_a_show_that_is_cut_short_runs_again()
    {
        using var game = new TestGame();
        game.Update(DishType.Pepperoni, DishType.Donut, DishType.Ramen, DishType.Burger, DishType.Soup, DishType.Owl);
        game.OpenMap();
        game.Wait(1);
        Assert.All(
            game.Find("Dishes").Children,
            dish => Assert.InRange(dish.ScreenPosition.X, 100, Screen.Width - 100)
        );

        // Only a second of the show had run, so it was not yet recorded as seen.
        Assert.True(IsShowing(game.OpenMap()));
    }

    [Fact]
    public void A_new_player_is_never_shown_the_version_they_began_with()
    {
        using var game = new TestGame().OpenMap();

        Assert.False(IsShowing(game));
        // The version is stored without a show, so a later one can be told from it.
        Assert.Equal(ThisDevice.Identity.Version, Prefs.GetString(NewContentController.ShownKey));
    }

    private static bool IsShowing(TestGame game) => game.App.Scenes.Find<UINewContent>() is { IsRunning: true };
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;

namespace Tamsel.Tests.Cooking.Hub;

public class MapNewsTests
{
    [Fact]
    public void A_gift_opens_into_its_restaurant_and_is_never_wrapped_again()
    {
        using var game = new TestGame();
        game.ComeFrom(PackType.Icecream);
        game.OpenMap();
        var lot = game.Lot(PackType.Icecream);
        Assert.Equal(Vector2.Zero, lot.RestaurantParts[0].LocalScale);

        game.Finger.Tap(lot.Node);
        game.Finger.Tap(lot.Node);
        game.WaitForScene("CharacterScene");
        Assert.Single(game.Heard, "gift");
        Assert.Equal(PackType.Icecream, ControllerProgressData.GetInstance().GetCurrentPackType());

        game.OpenMap();
        Assert.Null(game.App.Scenes.Find<Present>());
        Assert.Equal(Vector2.One, game.Lot(PackType.Icecream).RestaurantParts[0].LocalScale);
    }

    [Fact]
    public void The_arrows_lead_to_each_untried_dish_the_right_one_first()
    {
        using var game = new TestGame();
        game.BringNewDishes(DishType.Pepperoni, DishType.SeaPizza, DishType.Owl, DishType.LovePotion);
        DishProgressManager.SaveDishProgress(DishType.SeaPizza, PackType.Pizzeria, 2);
        DishProgressManager.SaveDishProgress(DishType.LovePotion, PackType.Magic, 1);
        game.ComeFrom(PackType.Fastfood);
        game.OpenMap();
        var (left, right) = (game.Find("LeftArrow"), game.Find("RightArrow"));

        Assert.Equal(
            [PackType.Pizzeria, PackType.Kids],
            game.Map.PackItems.Where(lot => lot.Node.Find("Badge") is not null).Select(lot => lot.PackType)
        );
        Assert.Equal(DishType.Pepperoni, game.Map.FindUntriedDish(game.Lot(PackType.Pizzeria)));

        foreach (var (shown, hidden, goal) in new[] { (right, left, PackType.Kids), (left, right, PackType.Pizzeria) })
        {
            game.Wait(1.5f);
            Assert.Equal((1, 0), (shown.LocalScale.Y, hidden.LocalScale.Y));
            game.Finger.Tap(shown);
            game.Wait(1);
            Assert.Equal(game.Lot(goal).X, game.Map.CameraX, 1f);
            Assert.NotNull(game.Lot(goal).RestaurantAnimation.Current());
        }
    }
}

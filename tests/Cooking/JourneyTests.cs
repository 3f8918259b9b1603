/*
 * Follows one pizza through the game by touch: from the first scene to the map, into the pizzeria,
 * through cooking and feeding, and back to the map. A second game on the same data folder then
 * checks what was saved. WalkToThePizzeria serves both games, while Cook is needed only in the
 * first, and Feed answers with the visitor's taste so that the two meals can be compared.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Restaurant;
using Tamsel.Tests.Cooking.Hub;
using Tamsel.Tests.Cooking.Restaurant;
using Tamsel.Toolkit.Storage;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking;

/// <summary>The whole road through the game as it is shipped, by touch alone.</summary>
public sealed class JourneyTests
{
    private const DishType Pizza = DishType.VeggiePizza;

    /// <summary>
    /// Read anew at each use, since the test runs two games one after the other.
    /// </summary>
    private static ControllerProgressData Progress => Dining.Progress;

    [Fact]
    public void A_pizza_is_reached_from_the_map_cooked_eaten_and_still_there_after_a_restart()
    {
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path };
        bool liked;
        using (var game = new TestGame(setup))
        {
            // With onboarding marked as done, the first scene leads straight to the drive.
            AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);
            game.ChooseTheme(false);
            game.Open(Game.FirstScene);
            game.WaitForScene(RestaurantIntroService.SCENE_NAME);
            game.WaitForScene(nameof(State.MainScene));
            game.WaitUntil(() => game.App.Scenes.Find<RestaurantIntroPopup>() is { IsRunning: true });
            game.Wait(1);
            game.Finger.Tap(game.Find("Done"));
            WalkToThePizzeria(game);
            Cook(game);
            liked = Feed(game);

            game.Finger.Tap(game.Find("Home"));
            game.WaitForScene(nameof(State.MainScene));
            game.WaitForMap();
        }

        using var later = new TestGame(setup);
        later.Open(Game.FirstScene);
        WalkToThePizzeria(later);
        Assert.True(later.Dish(Pizza) is { IsPickupable: true, Icon.Sprite.Texture: PixelTexture });
        // Pepperoni was not cooked, so it must stay out of reach; otherwise the check above would
        // hold for a dish that was simply open to all.
        Assert.False(later.Dish(DishType.Pepperoni).IsPickupable);
        Assert.True(Progress.HasEatenDish("Mirra", $"{Pizza}"));
        // The visitor's taste has to survive the restart as well, so the second meal gets the same
        // reaction as the first.
        Assert.Equal(liked, Feed(later));
    }

    private static void WalkToThePizzeria(TestGame game)
    {
        game.WaitForScene(nameof(State.MainScene));
        game.WaitForMap();
        var door = game.Lot(PackType.Pizzeria).Node;
        game.ScrollTo(door);
        game.Finger.Tap(door);
        game.AwaitRestaurant();
    }

    private static void Cook(TestGame game)
    {
        game.Finger.Tap(game.Fetch(Pizza).Node);
        game.AwaitScene(State.GameScene);
        new Cook(game).Finish();
        game.AwaitRestaurant();
        game.WaitUntil(() => game.Dish(Pizza).IsPickupable);
    }

    /// <summary>Watches the reaction to its end, and answers whether it was a happy one.</summary>
    private static bool Feed(TestGame game)
    {
        var visitor = game.Find<CharacterController>();
        game.Carry(Pizza, game.Find("Mouth"));
        // Carry leaves the finger down over the mouth, and letting go is what feeds the visitor.
        game.Finger.Lift();
        game.WaitUntil(() => visitor.IsEating);

        var voices = visitor.Character!.SlotOf(CharType.Mirra).CharacterData;
        // The taste is read once eating has begun, and it decides which set of voices to wait for;
        // one voice of that set is enough.
        var liked = Progress.HasLike($"{Pizza}");
        game.WaitUntil(() => (liked ? voices.EatenGoodSE : voices.EatenBadSE).Any(voice => voice.IsPlaying()));
        game.WaitUntil(() => !visitor.IsEating);
        return liked;
    }
}

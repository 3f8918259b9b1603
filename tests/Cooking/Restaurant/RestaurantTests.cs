/*
 * Walks through a restaurant visit as a whole: entering, choosing a dish, cooking, serving, the
 * popups for dishes and visitors, and the back key. A tap on an uncooked dish sets the current
 * dish in the progress, which is how these tests tell that cooking was begun; None means that a
 * touch began nothing. Where cooking itself matters, Cook plays the scene to its end and the
 * restaurant is awaited again. Some tests swap the surroundings instead, with a kept data folder,
 * no network, a slow server or a restaurant written for the test.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class RestaurantTests
{
    /// <summary>
    /// Taken from the enum, so a new pack joins the theory by itself.
    /// </summary>
    public static TheoryData<PackType> Packs => [.. Enum.GetValues<PackType>().Where(pack => pack != PackType.None)];

    private static ControllerProgressData Progress => Dining.Progress;

    [Fact]
    public void A_dish_is_chosen_cooked_served_and_remembered()
    {
        const DishType Pizza = DishType.VeggiePizza;
        // Both games use this folder, which is how the second can remember the first. Declared
        // first, it is disposed last, after the games that write to it.
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path };
        bool liked;
        // The block closes the first game before the second opens on the same data.
        using (var game = new TestGame(setup).Enter(PackType.Pizzeria))
        {
            game.App.Provide(new DebugLaunch(PackType.Pizzeria, new("dishes/template.yaml")));
            game.Finger.Tap(game.Dish(Pizza).Node);
            game.AwaitScene(State.GameScene);
            new Cook(game).Finish();

            game.AwaitRestaurant();
            var dish = game.Dish(Pizza);
            // Back from cooking, the dish cannot be lifted yet; it becomes so a little later, and
            // only then are its picture and place checked.
            Assert.False(dish.IsPickupable);
            game.WaitUntil(() => dish.IsPickupable);
            Assert.IsType<PixelTexture>(dish.Icon.Sprite!.Texture);
            Assert.Equal(0, dish.Node.XY.X, 0.01f);

            game.Carry(Pizza, game.Find("Mouth"));
            game.Finger.Lift();
            Assert.True(game.Find<CharacterController>().IsEating);
            // Whether the dish is liked is not fixed by the test. The answer is kept, to be
            // compared after the restart.
            liked = Progress.HasLike($"{Pizza}");
        }

        using var later = new TestGame(setup).Enter(PackType.Pizzeria);
        // This time there is no wait: a dish cooked on an earlier visit can be lifted from the
        // start and wears its photograph.
        Assert.True(later.Dish(Pizza) is { IsPickupable: true, Icon.Sprite.Texture: PixelTexture });
        Assert.True(Progress.HasEatenDish("Mirra", $"{Pizza}"));
        Assert.Equal(liked, Progress.HasLike($"{Pizza}"));
        // With the pizza cooked and eaten, an uncooked dish now has the middle of the table.
        Assert.Equal(0, later.Dish(DishType.Pepperoni).Node.XY.X, 0.01f);
    }

    [Fact]
    public void The_faces_a_visitor_makes_at_the_table_are_held_only_once_a_cooked_dish_is_there_to_hold()
    {
        const DishType Pizza = DishType.VeggiePizza;
        using var data = new ScratchFolder();
        using var game = new TestGame(new GameSetup { DataFolder = data.Path }).Enter(PackType.Pizzeria);
        // Gives loading time to settle, so a picture that is missing afterwards was left out and
        // is not merely late.
        game.Wait(2);
        var waiting = VisitorsRig(game);
        var wanting = waiting.Data!.FindAnimation(waiting.Node.Require<SkeletonCharacterKeys>().WantKey)!;
        // Collects what the wanting animation would show at its keys. A key may show nothing,
        // which OfType drops on the next line.
        var faces = wanting.Attachments.SelectMany(static keys => keys.Keys).Select(static key => key.Shown);
        Assert.Contains(faces.OfType<Attachment>(), face => !waiting.Pictures.Contains(face.Sprite.Texture));

        // The visitors' portraits in the closed popup only ever greet and breathe.
        var portraits = game.Find<PopupCharacters>().Node.GetAllInChildren<Rig>(includeInactive: true);
        // Held pictures are compared with those the data could ask for; a rig without data adds 0
        // to the second sum.
        Assert.True(portraits.Sum(rig => rig.Pictures.Count()) < portraits.Sum(rig => rig.Data?.Pictures.Count() ?? 0));

        game.Finger.Tap(game.Dish(Pizza).Node);
        game.AwaitScene(State.GameScene);
        new Cook(game).Finish();
        game.AwaitRestaurant();
        game.WaitUntil(() => game.Dish(Pizza).IsPickupable);
        game.Wait(1);
        // The rig is looked up afresh, because the scene was left for cooking and opened again.
        var fed = VisitorsRig(game);
        Assert.Equal(fed.Data!.Pictures.ToHashSet(), fed.Pictures.ToHashSet());
    }

    private static Rig VisitorsRig(TestGame game) => game.Find<CharacterController>().Character!.Slots[0].Skeleton;

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_restaurant_opens_offline_with_its_tune_and_hints_at_a_dish_to_cook(PackType pack)
    {
        using var game = new TestGame();
        // Set before entering, so the opening itself has to manage without a network.
        game.Device.Reachability = Reachability.None;
        game.Enter(pack);
        Assert.Contains(pack.ToString().ToLowerInvariant(), game.Playing);

        var dish = game.Table.Plates[0].Dish;
        // The hint makes a dish swell; two percent above its resting size keeps a mere rounding
        // from counting.
        game.WaitUntil(() => dish.Node.LocalScale.X > dish.RestScale * 1.02f);

        game.Finger.Tap(dish.Node);
        Assert.Equal(dish.Type, Progress.GetCurrentDishType());
    }

    [Theory]
    [InlineData(ServerMood.Slow)]
    [InlineData(ServerMood.Trickle)]
    public void An_installed_restaurant_cooks_at_once_whatever_its_download_does(ServerMood archives)
    {
        using var server = new LoopbackServer();
        using var game = new TestGame(new GameSetup { Settings = new() { ContentServer = server.Address } });
        Assert.NotNull(CdnLoader.Instance);
        game.Step();
        server.Publish(Downloads.Current.RemotePath, "Sweets", game.App.Content.Library, ["restaurants/Sweets"]);
        // Only archives get the mood under test. Other requests are answered well, so the download
        // gets as far as asking for its archive.
        server.Received += request => server.Mood = request.Path.EndsWith(".zip") ? archives : ServerMood.Well;

        game.Enter(PackType.Sweets);
        var dish = game.Dish(DishType.Pancakes);
        Assert.True(dish.IsLoaded);
        // The tap waits for the archive to be requested, so cooking starts while the download is
        // under way.
        game.WaitUntil(() => server.Requests.Any(request => request.Path.EndsWith("/Sweets.zip")));
        game.Finger.Tap(dish.Node);
        Assert.Equal(DishType.Pancakes, Progress.GetCurrentDishType());
    }

    [Fact]
    public void A_loading_badge_shows_its_disc_and_spinner()
    {
        using var game = new TestGame();
        game.Enter(PackType.Sweets);
        var dish = game.Dish(DishType.Pancakes);

        // The status is set directly, so the badge can be checked without a server.
        game.Table.SetTableDishStatus(CdnStatus.Loading);
        var badge = dish.DishStatus!.Node;
        Assert.All(["Disc", "Spinner"], part => Assert.Equal(1, badge.Child(part)!.Require<Image>().Alpha));
    }

    [Fact]
    public void The_back_key_waits_for_the_room_then_closes_a_popup_then_leaves_once_a_second()
    {
        using var game = TestGame.InScene(nameof(State.CharacterScene));
        // Pressed before the room is open. The room must still come up, so this press may not lead
        // away.
        game.PressBack();
        game.AwaitRestaurant();

        game.TapAndWait(game.Find("MenuButton"));
        Assert.True(game.Find<PopupDishes>().IsOpened);
        game.PressBack();
        game.Wait(0.5f);
        // Only half a second after the press that closed the popup, this one has to be ignored;
        // otherwise it would leave the restaurant.
        game.PressBack();
        game.Wait(1);
        Assert.True(game.Find<GameMenuController>().CanBeginCook, "The second press came within the lockout.");

        // A full second has passed since the last press, so now the key leaves for the main scene.
        game.PressBack();
        game.AwaitScene(State.MainScene);
    }

    [Fact]
    public void A_cooked_dish_is_cooked_again_from_the_menu_and_not_by_a_tap()
    {
        using var game = new TestGame().Enter(PackType.Pizzeria, DishType.VeggiePizza);
        game.TapAndWait(game.Dish(DishType.VeggiePizza).Node);
        Assert.Equal(DishType.None, Progress.GetCurrentDishType());

        game.TapAndWait(game.Find("MenuButton"));
        var entries = game.Find("PopupDishes").GetAllInChildren<DishGameMenu>();
        // Single also proves that just the one cooked dish is ticked.
        var ticked = Assert.Single(entries, entry => entry.Node.Child("Done")!.Active);
        game.Finger.Tap(ticked.Node);
        Assert.Equal(DishType.VeggiePizza, Progress.GetCurrentDishType());
    }

    [Fact]
    public void The_menu_shrinks_back_into_its_button_where_the_button_stands_as_it_closes()
    {
        using var game = new TestGame().Enter(PackType.Pizzeria);
        var menu = game.Find("MenuButton");
        var panel = game.Find<PopupDishes>().Node.Find("Panel", includeInactive: true)!;
        game.TapAndWait(menu);

        // The button is moved while the menu is open, so a place remembered from the opening would
        // send the panel to the wrong spot.
        menu.XY += new Vector2(-1.5f, 0.75f);
        game.Finger.Tap(game.Find("PopupDishes").Find("Close")!);
        game.Wait(1);

        Assert.True(
            Vector2.Distance(menu.XY, panel.XY) < 0.01f,
            $"the panel ends at {panel.XY}, the button at {menu.XY}"
        );
        Assert.False(panel.Active);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void A_menu_that_fits_stands_centred_and_still_and_a_longer_one_scrolls_from_its_start(
        int dishes,
        bool scrolls
    )
    {
        // Takes the first real dish types, whatever they are; they all borrow one icon, since only
        // their number matters.
        var types = Enum.GetValues<DishType>().Where(type => type != DishType.None).Take(dishes);
        var previews = string.Join(", ", types.Select(type => $"{type}: {{ tableIcon: dishes/Sushi/icon.svg }}"));
        var room =
            $"!CharScenePackData\ngameMenuEventSettings: [{{ backgroundSprite: room.svg }}]\npreviews: {{ {previews} }}";
        using var game = TestGame.WithFiles(("restaurants/Sushi/restaurant.yaml", room));
        game.Enter(PackType.Sushi);

        game.TapAndWait(game.Find("MenuButton"));
        var (strip, entries) = (game.Find("Strip").Require<ScrollView>(), game.Find("Entries").UiRect);
        var (view, grid) = (strip.Viewport.WorldArea, entries.WorldArea);
        Assert.Equal(dishes, entries.Node.Children.Count);
        Assert.Equal(scrolls, grid.Width > view.Width);
        // A long grid is measured by its left edge, which must meet the view's. A short one is
        // measured by its centre.
        Assert.Equal(scrolls ? view.Min.X : view.Center.X, scrolls ? grid.Min.X : grid.Center.X, 0.01f);
        var panel = game.OnScreen(game.Find("PopupDishes").Find("Panel")!).X - game.App.Screen.Size.X / 2;
        Assert.InRange(panel, 1, 40);

        var start = entries.Node.XY;
        game.Finger.Drag(game.OnScreen(view.Center), game.OnScreen(view.Center) - new Vector2(300, 0));
        game.Wait(0.5f);
        // A drag of 300 pixels must move the long grid by more than a tenth of the view, and the
        // short one by no more than that.
        Assert.Equal(scrolls, start.X - entries.Node.XY.X > view.Width * 0.1f);
    }

    [Fact]
    public void A_chosen_visitor_is_announced_comes_in_and_stays()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        var buttons = game.Find("PopupCharacters").GetAllInChildren<ButtonCharacter>();
        Assert.Equal(CharType.Ikka, buttons[0].TypeChar);
        // The giggle has to come before a choice is made, so it belongs to the popup and not to
        // the chosen visitor.
        game.WaitUntil(() => game.Heard.Contains("giggle"));

        game.TapAndWait(buttons[1].Node);

        var chosen = buttons[1].TypeChar;
        Assert.Equal(chosen, game.Find<CharacterController>().CurrentCharType);
        Assert.Equal(chosen, Progress.GetCharOfPack(PackType.Icecream));
        // The announcement is known by "name" somewhere in the sound's name, so the test holds for
        // whichever visitor has the second button.
        Assert.Contains(game.Heard, sound => sound.Contains("name"));
        Assert.True(game.Find<GameMenuController>().CanBeginCook);
    }
}

/*
 * Plays the main menu's row of restaurant cards in a running game: a finger taps and swipes, waits
 * let frames pass until a scene or state arrives, and assertions read the screen, the saved
 * progress or the held assets. Most tests enter through OpenCards, so whatever shapes the menu as
 * it opens, such as new dishes or the theme, is set on the game before that call. Cards gives the
 * whole row, InView the part that the scroll view shows, and OnScreen brings rects from different
 * canvases into one space so that they can be compared.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Parents;
using Tamsel.Tests.Cooking.Services;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class CardListTests : ServedTests
{
    private const string Scene = "MainMenu";

    [Fact]
    public void The_served_variant_opens_the_cards_after_the_drive_and_their_button_leads_to_the_shelf()
    {
        using var game = new TestGame(Setup);
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);

        game.Open(Game.FirstScene);
        game.WaitForScene(RestaurantIntroService.SCENE_NAME);
        game.WaitForScene(Scene);
        // The pattern fails both while there is no controller and while its button is hidden, so
        // one wait covers the making and the showing.
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false });
        game.Wait(2);
        Assert.Contains("map", game.Playing);
        Assert.True(RestaurantIntroService.IsPhase2Pending(), "The arrival is kept for the map.");

        game.Finger.Tap(game.Find("AppIcon"));
        game.WaitForScene("ShelfScene");
    }

    [Theory]
    [InlineData("tablet")]
    [InlineData("phone")]
    [InlineData("1440x1080")]
    public void The_shelf_button_leaves_every_name_in_view_uncovered(string screen)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        using var game = new TestGame(Setup with { Screen = shape });
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);

        game.Open(Game.FirstScene);
        game.WaitForScene(Scene);
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false });
        game.Wait(1);
        var button = OnScreen(game, ShelfCanvasController.Instance!.ShelfButtonRectTransform);

        // Assert.All passes on an empty list, so without this count a menu with no card in view
        // would pass the check below.
        Assert.True(InView(game).Count >= 2);
        Assert.All(
            InView(game),
            card => Assert.False(button.Overlaps(OnScreen(game, card.Node.Find("Name")!.UiRect!)), $"{card.PackType}")
        );
    }

    [Fact]
    public void Held_upright_the_row_of_cards_keeps_its_lying_size_in_the_middle_and_can_be_entered()
    {
        using var game = new TestGame(new GameSetup { Screen = ScreenShape.Phone });
        game.App.Screen.Turn(toPortrait: true);
        OpenCards(game);
        var screen = new Rect(Vector2.Zero, game.App.Screen.Size);

        // A card counts as whole if Within gives its rect back unchanged; one cut by the screen's
        // edge comes back smaller and is left out, as its centre and a tap on it would prove
        // little.
        var whole = InView(game)
            .FindAll(card => screen.Within(OnScreen(game, card.Node.UiRect)) == OnScreen(game, card.Node.UiRect));
        Assert.True(whole.Count >= 2);
        // The middle is the band between 40% and 60% of the height: on a screen 1000 high, a
        // card's centre must lie between 400 and 600.
        Assert.All(
            whole,
            card =>
                Assert.InRange(OnScreen(game, card.Node.UiRect).Center.Y, 0.4f * screen.Height, 0.6f * screen.Height)
        );
        game.Finger.Tap(whole[0].Node);
        game.WaitForScene("CharacterScene");
    }

    [Fact]
    public void Of_two_quick_taps_the_first_enters_and_the_list_opens_there_afterwards()
    {
        using var game = OpenCards(new TestGame());
        game.Swipe(-600);
        // The row glides on after the swipe; its place is read only once it has had time to stop,
        // since the last assertion compares against it.
        game.Wait(3);
        var place = game.Find<ScrollView>().Content.AnchoredX;
        var seen = InView(game);
        // Guards the comparison at the end: had the row hardly moved, a list that merely opened at
        // its start could pass for one that remembers its place.
        Assert.True(place < -600);

        // No wait stands between the taps, so the second arrives before the scene has changed. The
        // first goes to seen[1] and the second to seen[0], so the saved pack tells which of them
        // won.
        game.Finger.Tap(seen[1].Node);
        game.Finger.Tap(seen[0].Node);
        game.WaitForScene("CharacterScene");
        Assert.Equal(seen[1].PackType, ControllerProgressData.GetInstance().GetCurrentPackType());

        OpenCards(game);
        // The scroll view is looked up again because the scene was opened anew; the place may
        // differ by at most 1.
        Assert.Equal(place, game.Find<ScrollView>().Content.AnchoredX, 1f);
    }

    [Fact]
    public void The_parents_page_lies_behind_the_adult_check()
    {
        using var game = OpenCards(new TestGame());

        game.Finger.Tap(game.Find("Parents"));
        game.GiveUpAdultCheck();
        Assert.Equal(Scene, game.App.Scenes.Active.Name);

        // The same button is tapped again after giving up, which also proves that a check once
        // refused can be asked for again.
        game.Finger.Tap(game.Find("Parents"));
        game.PassAdultCheck();
        game.WaitForScene("ForParents");
        Assert.NotNull(game.Find<ForParentsController>());
    }

    [Fact]
    public void Only_a_card_with_an_untried_new_dish_has_a_badge()
    {
        using var game = new TestGame();
        game.BringNewDishes(DishType.Pepperoni, DishType.SeaPizza, DishType.LovePotion);
        // Progress is saved for two of the three new dishes. Pizzeria keeps its badge, as
        // Pepperoni is still untried beside SeaPizza, while Magic loses its own with LovePotion;
        // so exactly one badge is left.
        DishProgressManager.SaveDishProgress(DishType.SeaPizza, PackType.Pizzeria, 2);
        DishProgressManager.SaveDishProgress(DishType.LovePotion, PackType.Magic, 1);

        OpenCards(game);

        Assert.Equal(PackType.Pizzeria, Assert.Single(Cards(game), card => card.NewIcon.Node.Active).PackType);
    }

    /// <summary>
    /// The rows separate the two influences: Japanese differs from English only in the dilation,
    /// and German with the theme on differs from English only in the outline.
    /// </summary>
    [Theory]
    [InlineData("en", false, "8F2A22", 0.02f)]
    [InlineData("ja", false, "8F2A22", 0)]
    [InlineData("de", true, "2B5C8A", 0.02f)]
    public void A_title_is_dressed_for_its_language_and_the_theme(
        string language,
        bool theme,
        string outline,
        float dilate
    )
    {
        using var game = new TestGame(new GameSetup { Device = new RecordingDevice { Language = language } });
        game.ChooseTheme(theme);

        OpenCards(game);

        var name = Cards(game)[0].Node.Find("Name")!;
        var letters = name.Require<Label>().FontMaterial;
        Assert.Equal(Color.Parse(outline), letters.GetColor(FontMaterial.OutlineColor));
        Assert.Equal(dilate, letters.GetFloat(FontMaterial.FaceDilate), 0.001f);
        Assert.Equal(0.2f, letters.GetFloat(FontMaterial.OutlineWidth), 0.001f);
        Assert.NotEqual(Color.White, name.Require<Label>().BottomTint);
        // The title must be the last child of its parent: with four children, its index is 3.
        Assert.Equal(name.Parent!.Children.Count - 1, name.SiblingIndex);
    }

    [Fact]
    public void The_cards_in_view_take_turns_one_at_a_time_and_the_crazy_dish_hops_twice()
    {
        using var game = OpenCards(new TestGame());
        game.WaitUntil(() => Cards(game).Exists(IsActing));
        game.Find<ScrollView>().Content.AnchoredX = -3700;
        game.Swipe(-40);
        // The handlers below are attached only while no card acts, so that no hop of a turn
        // already under way is counted.
        game.WaitUntil(() => !Cards(game).Exists(IsActing));
        List<PackType> hops = [];
        foreach (var card in Cards(game))
            card.FoodAnimation.Completed += _ => hops.Add(card.PackType);

        // Each round waits for an action to begin and then for all to end, so three rounds span
        // three whole turns.
        for (var turn = 0; turn < 3; turn++)
        {
            game.WaitUntil(() => Cards(game).Exists(IsActing));
            game.WaitUntil(() => !Cards(game).Exists(IsActing));
        }
        game.Wait(1);

        Assert.Single(Cards(game), IsActing);
        // Three turns give four hops, because Extremefood completes its food animation twice. Both
        // sides are sorted, so the order of the turns does not matter.
        Assert.Equal(
            new[] { PackType.Kids, PackType.Extremefood, PackType.Extremefood, PackType.Bakery }.Order(),
            hops.Order()
        );

        // With no animation running Current() is null, and the comparison is then false: an idle
        // card does not count as acting.
        static bool IsActing(RestaurantPackView card) => card.CharacterAnimation.Current()?.Name == "action";
    }

    [Fact]
    public void The_backdrop_comes_once_and_is_let_go_with_the_scene()
    {
        const string Backdrop = "scenes/cards/backdrop.yaml";
        using var game = OpenCards(new TestGame());
        Assert.Equal(Camera.Main.View.Center, game.Find("Backdrop").XY);
        // One handle means one load: a second load would make it 2, and a handle kept after the
        // scene has gone would leave 1 where 0 is expected below.
        Assert.Equal(1, Addresses.HandleCount(Backdrop));

        game.OpenMap();

        Assert.Equal(0, Addresses.HandleCount(Backdrop));
    }

    [Fact]
    public void A_backdrop_that_fails_three_times_leaves_the_cards_playable()
    {
        // The replaced file holds no usable backdrop, so each attempt to load it fails the same
        // way and the retries run out.
        using var game = OpenCards(TestGame.WithFiles(("scenes/cards/backdrop.yaml", "Nonsense: {}")));
        game.Wait(1);

        game.ExpectError("Failed to download addressable after 3 attempts");
        Assert.Equal(3, game.Logged.Count(line => line.Message.StartsWith("BackgroundDownloader: Attempt")));
        game.Finger.Tap(InView(game)[0].Node);
        game.WaitForScene("CharacterScene");
    }

    /// <summary>
    /// Returns the game it was given, so that making and opening fit into one using declaration;
    /// the caller still owns it. It can be called again on the same game to come back to the cards.
    /// </summary>
    private static TestGame OpenCards(TestGame game)
    {
        game.Open(Scene);
        game.WaitForMap();
        return game;
    }

    /// <summary>
    /// Looks the manager up on each call, since opening the scene again replaces it and its cards.
    /// </summary>
    private static List<RestaurantPackView> Cards(TestGame game) => game.Find<MainMenuManager>().RestaurantPackViews;

    /// <summary>Where a rect is on the screen, be it on an overlay, whose world is the screen, or in the camera's view.</summary>
    private static Rect OnScreen(TestGame game, UiRect rect)
    {
        var area = rect.WorldArea;
        // A node without a root canvas fails this pattern too and is converted through the camera.
        if (rect.Node.RootCanvas is { Space: CanvasSpace.Overlay })
            return area;
        return Rect.Between(game.OnScreen(area.Min), game.OnScreen(area.Max));
    }

    /// <summary>
    /// Gives a snapshot by the service's own test of visibility; after a scroll it has to be asked
    /// for again.
    /// </summary>
    private static List<RestaurantPackView> InView(TestGame game) =>
        Cards(game).FindAll(card => game.Find<CharacterAnimationService>().IsVisibleInScrollView(card.Node.UiRect));
}

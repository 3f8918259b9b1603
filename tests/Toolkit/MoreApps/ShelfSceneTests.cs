/*
 * Plays the shelf as a user meets it: from the button in the hub through the shelf scene to a
 * store page or an installed app, and in the block for parents, where a tap is only reported.
 * Ready gives a game whose button is showing, Enter taps it and waits for the scene, and the tests
 * then tap the entries that Entries finds. Results are read from the device, from static events
 * and from the reports sent to the server. Settings such as language, screen or installed apps are
 * changed before Enter, because the scene is filled from them on opening.
 */
using Tamsel.Cooking.Parents;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.MoreApps;

public sealed class ShelfSceneTests : ShelfTests
{
    /// <summary>
    /// Searched anew at each use, so it follows scene changes. In the filled shelf the first entry
    /// is the banner and the rest are the cards in ranking order.
    /// </summary>
    private static List<ShelfItem> Entries => App.Current.Scenes.FindAll<ShelfItem>();

    [Fact]
    public void A_visit_asks_for_an_adult_once_opens_the_store_and_is_reported()
    {
        using var game = Ready();
        game.Device.InstalledApps.Add("game.tamsel.space");
        Enter(game);
        Assert.Equal("garden band colours cars snow bedtime", NamesOf(Entries.Select(entry => entry.Info!)));
        Assert.Equal(Entries.Count, game.Find<ShelfScene>().Counter);
        var (asked, passed) = (0, 0);
        ShelfScene.OnShelfParentalGateOpened += () => asked++;
        ShelfScene.OnShelfParentalGatePassed += () => passed++;

        game.Finger.Tap(Entries[0].Node);
        // Giving up counts as asked but not as passed. The next tap therefore asks again, which
        // makes (2, 1) in the end.
        game.GiveUpAdultCheck();
        game.Wait(2);
        Assert.Empty(game.Device.OpenedUrls);
        Assert.Equal((1, 0), (asked, passed));

        game.Finger.Tap(Entries[0].Node);
        game.PassAdultCheck();
        // Entry 3 is cars. The adult check has been passed, so it opens without another, and the
        // second tap is ignored because a pressed card takes no touches for a second.
        game.Finger.Tap(Entries[3].Node);
        game.Finger.Tap(Entries[3].Node);
        Assert.Equal(
            ["market://details?id=game.tamsel.garden", "market://details?id=game.tamsel.cars"],
            game.Device.OpenedUrls
        );
        Assert.Equal((2, 1), (asked, passed));

        game.Finger.Tap(game.Find("Close"));
        WaitForScene(game, Hub);
        // Must come before the payloads are read, so that the reports still waiting have reached
        // the server.
        Flush(game);
        Assert.Contains("game.tamsel.garden", Payloads("shelf-impression")[0]);
        Assert.Contains("game.tamsel.garden", Assert.Single(Payloads("shelf-open")));
        Assert.Single(Payloads("shelf-close"));
        // Three clicks for four taps: the tap that was given up at the adult check is reported as
        // well, the repeated one on cars is not. Positions count from 1, so entry 3 has position
        // 4.
        Assert.Collection(
            Payloads("shelf-click"),
            click => Assert.Contains("\"banner\"", click),
            click => Assert.Contains("\"position\":1", click),
            click => Assert.Contains("\"position\":4", click)
        );
    }

    [Fact]
    public void A_press_on_the_button_is_told_in_four_words_before_the_shelf_opens()
    {
        using var game = Ready();
        List<string> words = [];
        ShelfCanvasController.OnShelfButtonClick += app => words.Add($"click {app}");
        ShelfCanvasController.OnShelfButtonClicked += () => words.Add("clicked");
        ShelfCanvasController.OnShelfParentalGateOpened += () => words.Add("opened");
        // Adding the active scene's name shows that this event comes while the hub is still there,
        // before the change to the shelf.
        ShelfCanvasController.OnShelfParentalGatePassed += () => words.Add($"passed {game.App.Scenes.Active.Name}");
        Enter(game);

        Assert.Equal(["click game.tamsel.garden", "clicked", "opened", $"passed {Hub}"], words);
    }

    [Fact]
    public void Leaving_without_a_choice_gives_the_button_to_the_next_app()
    {
        using var game = Ready();
        Enter(game);
        // Going back without a choice counts against garden, the app on the button, so space moves
        // up to first place.
        game.PressBack();
        WaitForScene(game, Hub);
        WaitForButton(game);

        Assert.StartsWith("game.tamsel.space", game.Find("AppIcon").Require<Image>().Sprite?.Name);
    }

    [Fact]
    public void The_cover_of_a_store_page_opening_over_the_shelf_is_taken_away_when_asked()
    {
        using var game = Ready();
        Enter(game);
        // Found while its node is inactive. Showing and hiding take time, hence the waits before
        // each next step.
        var cover = game.Find<Tamsel.Toolkit.UIKit.Preloader>();
        Assert.False(cover.Node.Active);

        cover.Show();
        game.Wait(1);
        game.Find<ShelfScene>().HideLoadingLayer();
        game.Wait(0.5f);

        Assert.False(cover.Node.Active);
        Assert.Single(game.App.Scenes.FindAll<ShelfScene>());
    }

    [Fact]
    public void An_app_that_has_been_installed_meanwhile_is_started()
    {
        using var game = Ready();
        // Garden is already the app on the button, so it keeps its place as the banner although
        // installed apps are otherwise left out; its entry then launches the app and no store
        // page.
        game.Device.InstalledApps.Add("game.tamsel.garden");
        Enter(game);
        Assert.Equal("Open", Entries[0].Node.Find("Text")?.Require<Label>().Text);

        game.Finger.Tap(Entries[0].Node);
        game.PassAdultCheck();
        Assert.Equal(["game.tamsel.garden"], game.Device.LaunchedApps);
        Assert.Empty(game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("de", "Erhalten", "Angesagt", "Quicksand Medium")]
    [InlineData("fil", "Get now", "Inirekomenda", "Quicksand Medium")]
    [InlineData("th", "รับ", "แนะนำ", "Noto Sans Thai")]
    public void The_captions_come_in_the_language_or_in_English_and_Thai_has_its_own_font(
        string language,
        string caption,
        string featured,
        string font
    )
    {
        using var game = Ready();
        // Set after loading and before the scene opens, so the captions must follow the current
        // language and not the one the shelf was loaded in.
        LocalizationManager.CurrentLanguage = language;
        Enter(game);

        var banner = Entries[0].Node;
        var labels = new[] { "Text", "Featured", "Title", "Description" }.Select(name =>
            banner.Find(name)!.Require<Label>()
        );
        Assert.Equal([caption, featured], labels.Take(2).Select(label => label.Text));
        Assert.All(labels, label => Assert.Equal(font, label.Font));
    }

    [Theory]
    [InlineData("1440x1080", false, 2, "SideBanner")]
    [InlineData("phone", false, 2, "SideBanner")]
    [InlineData("phone", true, 1, "TopBanner")]
    public void Every_entry_can_be_scrolled_into_view(string screen, bool isUpright, int columns, string banner)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        using var game = Ready(Setup with { Screen = shape });
        game.App.Screen.Turn(isUpright);
        Enter(game);
        Assert.Equal(columns, game.Find<GridLayout>().Columns);
        Assert.Equal(banner, Entries[0].Node.Name);

        // The vertical axis points up, so this drag moves the content up and brings the last entry
        // into view. The wait lets the scrolling come to rest before the tap.
        game.Finger.Drag(Screen.Size * new Vector2(0.7f, 0.1f), Screen.Size * new Vector2(0.7f, 0.8f));
        game.Wait(2);
        game.Finger.Tap(Entries[^1].Node);
        game.PassAdultCheck();
        Assert.Equal(["market://details?id=game.tamsel.bedtime"], game.Device.OpenedUrls);
    }

    [Fact]
    public void The_parents_block_reports_a_press_without_opening_anything_and_closes_to_the_map()
    {
        using var game = Ready();
        var block = game
            .App.Content.Load<ShelfForParents>("ui/shelf/parents-block.yaml")
            .Instantiate(game.Find("Canvas"));
        // The block fills itself over some frames, so the entries are read only after these steps.
        game.Step(3);
        Assert.Equal(ServerOrder, NamesOf(Entries.Select(entry => entry.Info!)));

        List<ShelfClick> clicks = [];
        AShelfItem.OnGetNowButtonClicked += clicks.Add;
        game.Finger.Tap(Entries[0].Node);
        game.Finger.Tap(Entries[1].Node);
        // The banner has position 1 and the cards follow from 2 by their place among their
        // siblings: the card with sibling index 0 is reported as 2.
        Assert.Equal(
            [(1, "banner"), (2 + Entries[1].Node.SiblingIndex, "list")],
            clicks.Select(c => (c.Position, c.Area))
        );
        Assert.Empty(game.Device.OpenedUrls);
        block.OnCloseButtonPresses();
        game.WaitUntil(() => game.App.Scenes.Active.Name == SceneTracker.s_oldMenu);
    }

    [Fact]
    public void A_pressed_card_takes_no_touches_for_a_second_and_then_is_heard_again()
    {
        using var game = Ready();
        game.App.Content.Load<ShelfForParents>("ui/shelf/parents-block.yaml").Instantiate(game.Find("Canvas"));
        game.Step(3);
        List<ShelfClick> clicks = [];
        AShelfItem.OnGetNowButtonClicked += clicks.Add;
        var card = Entries[1];

        game.Finger.Tap(card.Node);
        game.Finger.Tap(card.Node);
        // Only the first tap was heard, because the card's image has stopped catching the pointer.
        // After 1.1 s it catches again and the third tap makes the second click.
        Assert.Equal((1, false), (clicks.Count, card.Node.Require<Image>().CatchesPointer));
        game.Wait(1.1f);
        Assert.True(card.Node.Require<Image>().CatchesPointer);
        game.Finger.Tap(card.Node);
        Assert.Equal([card.Info!.BundleId, card.Info.BundleId], clicks.Select(click => click.BundleId));
    }

    [Fact]
    public void On_the_parents_page_a_tap_on_an_entry_is_reported_and_opens_nothing()
    {
        using var game = Ready();
        game.App.Scenes.Load(ForParentsController.SceneName);
        game.WaitUntil(() => game.App.Scenes.Active.Name == ForParentsController.SceneName);
        game.Step(3);
        var entry = game.Find<ShelfForParents>().Node.GetAllInChildren<ShelfItem>()[1];
        // Raises the entry until it is at least 30% up the screen, where it can be tapped. The
        // limit of 20 drags ends the loop on a page that does not scroll, and the test then fails
        // at its assertions instead of hanging.
        for (var drags = 0; drags < 20 && game.OnScreen(entry.Node).Y < Screen.Height * 0.3f; drags++)
        {
            game.Finger.Drag(Screen.Size * new Vector2(0.6f, 0.3f), Screen.Size * new Vector2(0.6f, 0.6f), 1);
            game.Wait(1);
        }

        List<ShelfClick> clicks = [];
        AShelfItem.OnGetNowButtonClicked += clicks.Add;
        game.Finger.Tap(entry.Node);
        // Leaves time for a delayed opening or scene change, which the assertions below would then
        // catch.
        game.Wait(1.5f);
        Assert.Equal((2 + entry.Node.SiblingIndex, "list"), (Assert.Single(clicks).Position, clicks[0].Area));
        Assert.Empty(game.Device.OpenedUrls);
        Assert.Empty(game.Device.LaunchedApps);
        Assert.Equal(ForParentsController.SceneName, game.App.Scenes.Active.Name);
    }

    [Fact]
    public void Large_pictures_are_decoded_no_finer_than_the_shelf_shows_them()
    {
        var png = LargePng.Of(2400, 1600, new Color(1, 0.8f, 0), new Color(0, 0.5f, 1));
        // All 14 pictures are replaced before Ready, because loading starts there and would
        // otherwise fetch the smaller served ones.
        foreach (var app in (string[])["band", "bedtime", "cars", "colours", "garden", "snow", "space"])
        foreach (var kind in (string[])["icon", "banner"])
            Servers.Server.Answer($"{Files}game.tamsel.{app}-{kind}.png", new ServedReply(png));
        using var game = Ready();
        Enter(game);

        var pictures = App.Current.Scenes.FindAll<CachedPicture>().Select(picture => picture.Node).ToList();
        // Without this the check below would pass on an empty list, as Assert.All has nothing to
        // fail on.
        Assert.NotEmpty(pictures);
        Assert.All(
            pictures.Where(node => node.IsActiveInScene),
            node =>
            {
                var (shown, texture) = (node.Require<UiRect>().Size, node.Require<Image>().Sprite!.Texture);
                Assert.True(texture.Width <= shown.X && texture.Height <= shown.Y, $"{texture.Size} shown at {shown}");
            }
        );
    }

    /// <summary>
    /// Needs a visible button, so it is called after Ready. The shelf opens from the button without
    /// an adult check; that comes only with a tap on an entry.
    /// </summary>
    private static void Enter(TestGame game)
    {
        game.Step();
        game.Finger.Tap(game.Find("AppIcon"));
        WaitForScene(game, ShelfScene.SceneName);
    }

    /// <summary>
    /// The scene can be active while its transition is still running, so both must hold before a
    /// test goes on to tap.
    /// </summary>
    private static void WaitForScene(TestGame game, string scene) =>
        game.WaitUntil(() => game.App.Scenes.Active.Name == scene && !SceneTransition.Instance.IsChanging);
}

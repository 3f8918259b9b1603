/*
 * Follows the shelf's data from the served metadata and app list through the cache to the ranking,
 * and checks what happens when the server is slow, fails or sends something invalid. The base
 * class starts the game and records the requests. A test changes the server's answers before it
 * calls Start or Ready, because loading begins there, and then reads ShelfData, the cached files
 * or the list of requested names. Score changes and cached files outlive a game within one test.
 */
using Tamsel.Cooking;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Links;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.MoreApps;

public sealed class ShelfDataTests : ShelfTests
{
    [Fact]
    public void The_start_of_the_game_loads_the_shelf_and_the_next_takes_it_from_the_cache()
    {
        // The first game must be disposed before the second starts, so that the second can take
        // over only what was stored.
        using (var first = TestGame.InScene(Game.FirstScene, Setup))
        {
            first.WaitUntil(() => ShelfData.IsReady);
            Assert.Equal(ServerOrder, Ranking);
            ShelfData.OnNotInstalledAppHasOpened("game.tamsel.garden");
        }

        // The server's list of requests runs on across both games, so the second one's share
        // begins after this count. Names without a dot are not files and are filtered out below.
        var askedBefore = Asked.Count();
        using var game = Ready();
        Assert.Equal("space band colours cars garden snow bedtime", Ranking);
        Assert.Equal(["metadata.en.json", "badge.png"], Asked.Skip(askedBefore).Where(name => name.Contains('.')));
    }

    [Fact]
    public void Scores_rotate_until_an_app_is_installed()
    {
        using var game = Ready();
        ShelfData.OnNotInstalledAppHasOpened("game.tamsel.garden");
        // Closing lowers the score of space each time: after the first close the scores are as
        // listed, and after the second band has overtaken it.
        ShelfData.OnCloseForParents("game.tamsel.space");
        Assert.Equal([33, 28, 23, 18, 17, 13, 8], ShelfData.ShelfRotationLogic().Select(app => app.Score));

        ShelfData.OnCloseForParents("game.tamsel.space");
        Assert.Equal("band space colours cars garden snow bedtime", Ranking);

        game.Device.InstalledApps.Add("game.tamsel.snow");
        // The installed app drops out and the others are back in the server's order, so the
        // deductions for garden and space no longer count.
        Assert.Equal("garden space band colours cars bedtime", Ranking);
    }

    [Fact]
    public void Other_countries_this_app_and_unsafe_names_are_left_out()
    {
        // Each change tests one rule. The country "US " with its space still lets garden in, while
        // "de" removes space; band goes for its icon path, colours for the characters in its id,
        // and cars because it now carries this app's id. An unsafe banner path costs snow only the
        // picture, so it stays in the ranking.
        Rewrite(
            "files",
            "apps.en.json",
            ("\"score\": 70", "\"score\": 70, \"countries\": [\"US \"]"),
            ("\"score\": 60", "\"score\": 60, \"countries\": [\"de\"]"),
            ("game.tamsel.band-icon.png", "../../icon.png"),
            ("game.tamsel.colours\"", "game.tamsel.colours&x=;rm\""),
            ("game.tamsel.cars\"", "game.tamsel.cooking\""),
            ("game.tamsel.snow-banner.png", "../banner.png"),
            ("badge.png", "../badge.png")
        );
        using var game = Ready();

        Assert.Equal("garden snow bedtime", Ranking);
        Assert.Null(ShelfData.BadgeSprite);
        Assert.DoesNotContain(Asked, name => name is "icon.png" or "banner.png" or "badge.png");
        Assert.Equal(Servers.Versions.StorePage, ShelfData.GetCurrentAppStoreUrl());
    }

    [Fact]
    public void The_shelf_s_pictures_hold_no_more_than_their_room_together()
    {
        using var game = new TestGame();
        DataFiles.Write("shelf/huge.png", LargePng.Of(4000, 4000, new Color(1, 0, 0), new Color(0, 0, 1)));
        var pictures = ShelfPictures.Current;

        // At 4 bytes a pixel the first picture takes 36,000,000 bytes. The limit asserted below is
        // 50,331,648, so later reads must come out smaller, and the last finds no room and gives
        // null.
        var read = Enumerable.Range(0, 8).Select(_ => pictures.Read("huge.png", new Vector2(3000))).ToList();

        // OfType skips the reads that gave null, and 4L makes the sum a long.
        var held = read.OfType<PixelTexture>().Sum(texture => 4L * texture.Width * texture.Height);
        Assert.InRange(held, 40 << 20, 48 << 20);
        Assert.Equal((3000, 3000), (read[0]!.Width, read[0]!.Height));
        Assert.Null(read[^1]);
        // The list still holds nulls, so Release has to accept them. Once everything is given
        // back, the full 3000 pixels fit again.
        read.ForEach(pictures.Release);
        Assert.Equal(3000, pictures.Read("huge.png", new Vector2(3000))!.Width);
    }

    [Theory]
    [InlineData(ServerMood.Slow)]
    [InlineData(ServerMood.Down)]
    public void The_button_waits_for_the_server_to_recover(ServerMood mood)
    {
        Servers.Server.Mood = mood;
        using var game = Start();
        // Three seconds of trouble must leave the button hidden. The same game then has to recover
        // without a restart.
        game.Wait(3);
        Assert.True(ShelfCanvasController.Instance!.IsHidden);

        Servers.Server.Mood = ServerMood.Well;
        WaitForButton(game);
    }

    [Theory]
    [InlineData("apps.en.json", 500)]
    [InlineData("game.tamsel.band-icon.png", 404)]
    [InlineData("game.tamsel.band-icon.png", 200)]
    public void An_error_page_is_never_cached_but_asked_for_again(string file, int status)
    {
        // The row with status 200 sends a web page in place of a picture, so the status alone must
        // not decide whether a file is kept.
        Servers.Server.Answer(Files + file, ServedReply.Text("<html>Sorry</html>", status));
        using var game = Start();
        // The second request proves the retry. Only then is the cache checked, when at least one
        // bad answer has been handled.
        game.WaitUntil(() => Asked.Count(name => name == file) == 2);
        Assert.False(DataFiles.Exists($"shelf/{file}"));

        Servers.Server.Answer(Files + file, Servers.Server.Fixture($"shelf/{file}"));
        WaitForButton(game);
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("a local address")]
    [InlineData("rubbish content")]
    public void An_invalid_document_ends_the_load(string fault)
    {
        // The faults lie at different stages: every answer is rubbish, the metadata names file
        // addresses, or the metadata is good and the app list is no JSON, since every opening
        // brace is replaced.
        if (fault == "rubbish")
            Servers.Server.Mood = ServerMood.Rubbish;
        else if (fault == "a local address")
            Rewrite("android", "metadata.en.json", (Servers.Server.Address, "file://"));
        else
            Rewrite("files", "apps.en.json", ("{", "<"));
        using var game = Start();
        game.WaitUntil(() => game.Logged.Any(line => line.Message.EndsWith("Invalid JSON")));
        // Well beyond the two seconds after which missing metadata is asked for again, so a retry
        // would show up as a second request. An invalid document, unlike an error page, must not
        // cause one.
        game.Wait(5);

        Assert.Single(Asked, "metadata.en.json");
        Assert.False(ShelfData.HasShelfHash());
        Assert.True(ShelfCanvasController.Instance!.IsHidden);
    }

    [Fact]
    public void Missing_metadata_is_asked_for_in_English_at_once_and_then_only_every_two_seconds()
    {
        Servers.Server.Answer("/shelf/v3/android/", ServedReply.NotFound);
        // The device says he, but the file is asked for as iw.
        using var game = Start(Setup with { Device = new() { Language = "he" } });
        game.WaitUntil(() => Asked.Contains("metadata.en.json"), seconds: 1);
        // The English request comes without a pause after the missing Hebrew one. It fails too,
        // and at 1.5 s no third request may have been made.
        game.Wait(1.5f);
        Assert.Equal(["metadata.iw.json", "metadata.en.json"], Asked.Where(name => name.StartsWith("metadata")));

        game.WaitUntil(() => Asked.Count(name => name == "metadata.en.json") == 2);
    }

    [Fact]
    public void Another_language_loads_the_shelf_anew()
    {
        using var game = Ready();
        LocalizationManager.CurrentLanguage = "de";
        var shown = 0;
        ShelfCanvasController.OnShelfButtonShow += _ => shown++;
        game.Await(ShelfCanvasController.Instance!.CheckForShelf(showWithSound: false));
        game.WaitUntil(() => shown == 1);

        Assert.Equal("Tavros Garten", ShelfData.Apps[0].Title);
        // The new load brings a new badge picture, and the node must show that one and not the
        // picture of the earlier language.
        Assert.Same(ShelfData.BadgeSprite, game.Find("Badge").Require<Image>().Sprite);
    }

    [Theory]
    [InlineData("/store", true)]
    [InlineData("market://details?id=game.tamsel.cooking", false)]
    [InlineData("itms-apps://apps.apple.com/app/id1", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void A_rating_opens_the_page_that_the_shelf_names_for_this_app_only_on_the_web(string page, bool isOpened)
    {
        // The server's address is known only at run time, so the data holds just a path for the
        // web page.
        var address = page.StartsWith('/') ? Servers.Server.Address + page : page;
        Rewrite(
            "files",
            "apps.en.json",
            ("game.tamsel.garden\"", "game.tamsel.cooking\""),
            (
                $"\"url\": \"{Servers.Server.Address}/store\",\n      \"score\": 70",
                $"\"url\": \"{address}\",\n      \"score\": 70"
            )
        );
        using var game = Ready();
        Assert.Equal(address, ShelfData.GetCurrentAppStoreUrl());

        new Node("Rating").Add<LinkOpener>().OpenUrl("rate_us");

        // The other schemes are still reported by GetCurrentAppStoreUrl but must not reach the
        // device, and the refusal shows no alert.
        Assert.Equal(isOpened ? [address] : [], game.Device.OpenedUrls);
        Assert.Null(AlertManager.Instance.Current);
    }

    [Fact]
    public void Without_a_server_nothing_shows_and_nothing_is_logged()
    {
        // A bare GameSetup in place of Setup names no shelf server, so nothing is loaded and even
        // the error messages must stay away.
        using var game = Start(new GameSetup());
        game.Wait(5);

        Assert.True(ShelfCanvasController.Instance!.IsHidden);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("JSON") || line.Message.Contains("Error"));
    }

    [Theory]
    [InlineData(AppStore.GooglePlay, "zh-CN", "android/metadata.zh-Hans.json")]
    [InlineData(AppStore.Amazon, "zh-HK", "amazon/metadata.zh-Hant.json")]
    [InlineData(AppStore.Apple, "pt-BR", "ios/metadata.pt-BR.json")]
    public void The_metadata_lies_under_the_store_and_the_language(AppStore store, string code, string path)
    {
        using TestGame game = new(
            new()
            {
                Settings = new() { ShelfServer = "https://shelf.example", Store = store },
            }
        );

        // Chinese codes are mapped from region to script, CN to Hans and HK to Hant, while pt-BR
        // stays as it is. The folder follows the store, with ios for Apple.
        Assert.Equal($"https://shelf.example/shelf/v3/{path}", ShelfData.GetShelfUrl(code));
    }
}

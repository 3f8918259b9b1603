/*
 * Drives the parents' page from outside: how it is reached and left, how its content is fetched
 * and kept, and what its settings change. A test that needs altered content first sets the
 * server's answer, often through Rewrite, and only then calls Open, since the page begins to ask
 * as it opens. It then waits for a sign in the stored preferences or the loaded content. Asked
 * shows which files the page wanted, and StoredMeta whether a version was taken in. Preferences
 * and files outlive a game within one test, which is how a second opening is tried.
 */
using Tamsel.Cooking.Parents;
using Tamsel.Cooking.Parents.Content;
using Tamsel.Cooking.Parents.Layout;
using Tamsel.Cooking.Parents.Pages;
using Tamsel.Tests.Cooking.Hub;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Themes;
using Tamsel.Toolkit.UIKit;
using Tamsel.Toolkit.Variables;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Cooking.Parents;

public sealed class ParentsPageTests : ServedTests
{
    private const string Content = "/apps-parents-page/for-parents/";
    private const string Files = Content + "files/";
    private const int ServedPictures = 6;
    /// <summary>
    /// Limits how long the server holds an answer back, so a test that fails before letting it go
    /// does not hang for good.
    /// </summary>
    private static readonly TimeSpan HeldAtMost = TimeSpan.FromMinutes(1);

    /// <summary>
    /// This is worked out anew at each use, so it shows the requests up to that moment. The common
    /// start is cut off: a request for the data file reads as "files/data.json".
    /// </summary>
    private IEnumerable<string> Asked =>
        Servers
            .Server.Requests.Where(request => request.Path.StartsWith(Content, StringComparison.Ordinal))
            .Select(request => request.Path[Content.Length..]);

    /// <summary>
    /// Empty until a whole version has been taken in, which is why tests wait for it to have a
    /// length.
    /// </summary>
    private static string StoredMeta => AppPrefs.GetString(AppSection.Parental, AppStorageKey.Meta);

    private static ForParentsController Page(TestGame game) => game.Find<ForParentsController>();

    [Fact]
    public void The_map_leads_through_the_check_to_the_page_and_the_back_key_returns()
    {
        using var game = new TestGame(Setup).OpenMap();
        game.Finger.Tap(game.Find("Parents"));
        game.PassAdultCheck();
        game.WaitForScene(ForParentsController.SceneName);

        // Only the part of a node's name after its last dash is compared, in the menu's order. The
        // other tests pick pages by these places, counted from zero.
        Assert.Equal(
            ["games", "about", "questions", "downloads", "settings"],
            Page(game).Items.Select(item => item.Node.Name.Split('-')[^1])
        );
        Assert.Equal(Page(game).Items[0], Page(game).ActiveItem);
        game.Finger.Tap(Page(game).Items[1].Node.Find("Icon")!);
        Assert.True(Page(game).Items[1].Page.Active);
        Assert.False(Page(game).Items[0].Page.Active);

        game.Wait(1);
        game.PressBack();
        game.WaitForScene("MainScene");
        // Events are sent on in their own time, so they are pushed out before they are counted.
        Flush(game);
        Assert.Equal((1, 1), (Payloads("for-parents-open").Count, Payloads("for-parents-close").Count));
    }

    [Fact]
    public void A_new_version_is_kept_whole_and_an_unchanged_one_comes_from_the_device()
    {
        // The first game is closed before the second one opens, so all that carries over is what
        // was written to the device.
        using (var first = Open(Setup))
        {
            first.WaitUntil(() => StoredMeta.Length > 0);
            Assert.Equal("Made by Tamsel", AboutHeading(first));
            // A picture is kept under its full name with one more ending, so "x.png" lies there as
            // "x.png.png".
            Assert.Equal(ServedPictures, DataFiles.List("parental").Count(name => name.EndsWith(".png.png")));
            Assert.True(DataFiles.Exists("parental/data.json"));
        }

        var askedBefore = Asked.Count();
        using var again = Open(Setup);
        // Waits until the first picture of the first promo has its texture, which here can only
        // have come from the device.
        again.WaitUntil(() => Products.Promos is [{ Gallery: [{ Texture: not null }, ..] }, ..]);
        // Only requests made since the first game count. The metadata alone is fetched to learn
        // that the version is the same, and neither data nor pictures follow.
        Assert.Equal(["android/metadata.json"], Asked.Skip(askedBefore));
        Assert.Equal("Tavro's Garden", again.Find("TextBlock1").Require<PromoBlockView>().Heading.Text);
    }

    [Fact]
    public void A_picture_is_credited_to_its_own_address_and_one_without_a_plain_name_is_left_out()
    {
        // The picture whose path merely contains the other's name is asked for first, and arrives last. It is held
        // for as long as the test may take: let go sooner, it could overtake the others on a busy machine.
        Rewrite(
            ("pictures/band-1.png", "pictures/xband-1.png"),
            ("pictures/snow-1.png", "pictures/band-1.png"),
            ("\"pictures/garden-2.png\"", "\"pictures/..\\\\garden-2.png\"")
        );
        using ManualResetEventSlim otherHasArrived = new();
        // The answer blocks until the test lets it go, so this picture arrives after the others.
        // It carries the bytes of another picture, as the file it names is not among the fixtures.
        Servers.Server.Answer(
            Files + "pictures/xband-1.png",
            _ =>
            {
                otherHasArrived.Wait(HeldAtMost);
                return Servers.Server.Fixture("parents/pictures/snow-1.png");
            }
        );
        using var game = Open(Setup);
        // Each stored sum ends in a comma, so four commas mean four pictures are in. Of the six
        // served, one is left out for its name and one is still held, which makes it safe to let
        // that one go.
        game.WaitUntil(() => AppPrefs.GetString(AppSection.Parental, AppStorageKey.ImagesMd5).Count(',') == 4);
        otherHasArrived.Set();
        game.WaitUntil(() => StoredMeta.Length > 0);

        var pictures = Products.Promos.SelectMany(promo => promo.Gallery).ToList();
        // The list ends in a comma, so the last piece of the split is empty and is dropped. The
        // rest is sorted, because pictures arrive in no fixed order.
        Assert.Equal(
            ["a01", "b01", "b02", "c01", "d01"],
            AppPrefs.GetString(AppSection.Parental, AppStorageKey.ImagesMd5).Split(',')[..^1].Order()
        );
        // A picture that was left out has no cache name. Those that have one must have found their
        // own texture, also where one path contains another.
        Assert.All(
            pictures.Where(picture => picture.CacheName is not null),
            picture => Assert.NotNull(picture.Texture)
        );
        Assert.DoesNotContain(Asked, path => path.Contains("garden-2"));
        Assert.Single(game.Logged, line => line.Message.Contains("names no plain file"));
    }

    [Fact]
    public void A_stored_version_without_its_data_file_is_downloaded_again()
    {
        using (var first = Open(Setup))
            first.WaitUntil(() => StoredMeta.Length > 0);
        // The stored metadata stays as it was, so by that alone the version would still seem to be
        // on the device.
        File.Delete(Path.Combine(Data.Path, "parental", "data.json"));

        using var game = Open(Setup);
        // The count runs over both games: once for the first download and once for the repeat.
        game.WaitUntil(() => Asked.Count(path => path == "files/data.json") == 2);
        game.Step(2);
        Assert.Equal("Made by Tamsel", AboutHeading(game));
    }

    [Theory]
    [InlineData("\"data\": \"{server}", "\"data\": \"file:///etc")]
    [InlineData("\"root\": \"{server}", "\"root\": \"file:///etc")]
    public void Metadata_that_names_no_web_address_fetches_nothing(string served, string rewritten)
    {
        var text = Servers.Server.Fixture("parents/metadata.json").BodyText;
        // The fixture's text already holds the server's real address, so the placeholder is filled
        // in before the search. Otherwise nothing would match and the metadata would go out
        // unchanged.
        Servers.Server.Answer(
            Content + "android/metadata.json",
            ServedReply.Text(text.Replace(served.Replace("{server}", Servers.Server.Address), rewritten))
        );
        using var game = Open(Setup);
        // When nothing is to happen there is no sign to wait for, so three seconds are given in
        // which a request could show up.
        game.Wait(3);

        Assert.Equal(["android/metadata.json"], Asked);
        Assert.Equal(LocalizationManager.GetTranslation("parents/about-title"), AboutHeading(game));
        Assert.Equal("", StoredMeta);
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("market://details?id=game.tamsel.garden")]
    [InlineData("amzn://apps/android?p=game.tamsel.garden")]
    [InlineData("itms-apps://apps.apple.com/app/id1")]
    public void Only_web_addresses_of_the_content_are_opened(string address)
    {
        // The address is matched together with the title and icon after it, so that just this
        // button gets the new one. The button tapped later keeps the server's web address.
        Rewrite(
            (
                "\"url\": \"{server}/store\",\n      \"button_title\": \"Get now\",\n      \"button_icon\"",
                $"\"url\": \"{address}\",\n      \"button_title\": \"Get now\",\n      \"button_icon\""
            )
        );
        using var game = Open(Setup);
        game.WaitUntil(() => StoredMeta.Length > 0);

        game.Finger.Tap(game.Find("TextBlock1").Require<PromoBlockView>().IconButton.Node);
        game.Wait(1.5f);
        // Pushes the page up until the second block of words can be tapped.
        game.Finger.Drag(new Vector2(1100, 200), new Vector2(1100, 700), 0.4f);
        game.Wait(1);
        game.Finger.Tap(game.Find("TextBlock2").Require<PromoBlockView>().PlainButton.Node);
        game.Wait(1.5f);
        // Both buttons were tapped but just one address was opened. The second tap shows that
        // buttons do open links here, so the first was refused because of its address.
        Assert.Equal([Servers.Server.Address + "/store"], game.Device.OpenedUrls);
        Assert.Equal(
            ["https://a.example/x", "http://b.example"],
            PageFiller.ExtractUrls(
                "<link=\"https://a.example/x\">a</link> <link=\"file:///etc\">b</link> <link=\"http://b.example\">c</link>"
            )
        );
    }

    [Fact]
    public void Without_a_server_the_pages_keep_their_own_texts_and_the_page_before_is_the_hub()
    {
        // A plain setup names no server, so the page has only what it brings along.
        using var game = Open(new GameSetup());
        game.Finger.Tap(Page(game).Items[2].Node.Find("Icon")!);
        game.Step(2);

        var questions = game.App.Scenes.FindAll<QuestionRow>().Select(row => row.Question.Text).ToList();
        Assert.Equal(4, questions.Count);
        Assert.Equal(LocalizationManager.GetTranslation("parents/faq-safe-q"), questions[0]);
        Assert.Empty(Servers.Server.Requests);

        game.Wait(1);
        game.PressBack();
        // The scene was opened directly, with none before it, and the back key still has to lead
        // somewhere.
        game.WaitForScene("MainScene");
    }

    [Fact]
    public void The_switches_take_effect_at_once_on_every_path_of_sound_and_are_stored()
    {
        using var game = Open(new GameSetup());
        AppPrefs.SetFloat(AppSection.Core, AppStorageKey.MusicVolume, 0.5f);
        game.Finger.Tap(Page(game).Items[4].Node.Find("Icon")!);
        game.Step(2);
        Assert.True(game.Find("ThemeRow").Active);

        game.Finger.Tap(game.Find("MusicRow").Find("Switch")!);
        game.Finger.Tap(game.Find("SoundRow").Find("Switch")!);
        game.Finger.Tap(game.Find("ThemeRow").Find("Switch")!);

        // The fallback of 1 matters: a volume that was never stored would read as 1, so 0 proves
        // that it was written.
        Assert.Equal(0, AppPrefs.GetFloat(AppSection.Core, AppStorageKey.MusicVolume, 1));
        Assert.Equal(0, AppPrefs.GetFloat(AppSection.Core, AppStorageKey.SfxVolume, 1));
        Assert.Equal((0, 0), (Speakers.VolumeOf(AudioChannel.Music), Speakers.VolumeOf(AudioChannel.Interface)));
        Assert.True(ThematicMode.IsThematicModeEnabled());
        // For these switches the pressed look stands for off.
        Assert.True(game.Find("MusicRow").Find("Switch")!.Require<StateButton>().IsPressedState);
        // Sound is silenced on two paths, the channels' volumes above and the mixer's groups here.
        // Both have to follow the switches.
        Assert.Equal(
            (Speakers.MutedDecibels, Speakers.MutedDecibels),
            (Speakers.DecibelsOf(MixerGroup.Music), Speakers.DecibelsOf(MixerGroup.Effects))
        );

        game.Finger.Tap(game.Find("MusicRow").Find("Switch")!);
        // Zero decibels means passed on unchanged, so the music is back while the effects stay
        // muted.
        Assert.Equal(
            (0, Speakers.MutedDecibels),
            (Speakers.DecibelsOf(MixerGroup.Music), Speakers.DecibelsOf(MixerGroup.Effects))
        );

        Assert.False(game.Find("OrientationRow").Active);
        game.Finger.Tap(game.Find("NotificationsRow").Find("Go")!);
        Assert.True(game.Device.WereNotificationSettingsOpened);
    }

    [Theory]
    [InlineData("", "Lying")]
    [InlineData("vertical", "Upright")]
    public void The_orientation_buttons_show_the_stored_way_and_a_tap_on_the_other_chooses_it(
        string stored,
        string chosen
    )
    {
        const string Settings = """
            !ForParentsSettings
            activePage: /scenes/parents/pages.yaml#settings
            hasOrientationButtons: true
            """;
        using var game = TestGame.WithFiles(
            ("data/ForParentsSettings.yaml", Settings),
            ("Listener.yaml", "GameEventListener: { event: /scenes/parents/orientation-event.yaml }")
        );
        // The stored way has to be there before the scene opens, because the buttons take their
        // first look from it. The row with nothing stored expects lying.
        if (stored.Length > 0)
            AppPrefs.SetString(AppSection.Core, AppStorageKey.Orientation, stored);
        game.Open(ForParentsController.SceneName);
        var raised = 0;
        var listener = game.App.Content.Load<Node>("Listener.yaml").Instantiate(game.Find("Parents"));
        listener.Require<GameEventListener>().Response.Raised += () => raised++;
        game.Step(2);

        // With these settings the page has the orientation and music rows but not those for sound
        // and theme.
        Assert.Equal(
            (true, true, false, false),
            (Shown(game, "OrientationRow"), Shown(game, "MusicRow"), Shown(game, "SoundRow"), Shown(game, "ThemeRow"))
        );
        var other = chosen == "Lying" ? "Upright" : "Lying";
        Assert.Equal([chosen], ChosenWays(game));
        // A tap on the way already chosen must not raise the event, or its listeners would turn
        // the screen for nothing.
        game.Finger.Tap(game.Find(chosen));
        Assert.Equal(0, raised);
        Assert.Equal([chosen], ChosenWays(game));

        // Of two taps in a row only the first is a change, so the event is raised once.
        game.Finger.Tap(game.Find(other));
        game.Finger.Tap(game.Find(other));
        Assert.Equal(1, raised);
        Assert.Equal([other], ChosenWays(game));
    }

    private static bool Shown(TestGame game, string row) => game.Find(row).Active;

    /// <summary>
    /// Compared with a list of one name, this also proves that the two buttons are never found
    /// pressed together or both released.
    /// </summary>
    private static List<string> ChosenWays(TestGame game) =>
        [.. new[] { "Upright", "Lying" }.Where(way => game.Find(way).Require<StateButton>().IsPressedState)];

    /// <summary>
    /// Goes through the app that is running now, so it has to be read while the game in question is
    /// open.
    /// </summary>
    private static ProductsContent Products =>
        App.Current.Content.Load<ProductsContent>("scenes/parents/products.yaml");

    /// <summary>
    /// Inactive labels are included because the page is read without being opened from the menu.
    /// The heading is the first label found.
    /// </summary>
    private static string AboutHeading(TestGame game) =>
        game.Find<AboutUsFiller>().Node.GetAllInChildren<Label>(includeInactive: true)[0].Text;

    private static TestGame Open(GameSetup setup)
    {
        var game = TestGame.InScene(ForParentsController.SceneName, setup);
        game.WaitUntil(() => game.App.Scenes.Find<Preloader>() is null);
        return game;
    }

    private void Rewrite(params (string Old, string New)[] changes)
    {
        // Has to run before the game opens. An old text must match the fixture to the letter,
        // spaces and line breaks included, since a text that is not found changes nothing and
        // raises no error.
        var text = Servers.Server.Fixture("parents/data.json").BodyText;
        var address = Servers.Server.Address;
        // The changes build on one another in the order given. Renaming band-1 to xband-1 and then
        // snow-1 to band-1 keeps two pictures apart, while the other way round both would end as
        // xband-1.
        var changed = changes.Aggregate(
            text,
            (done, change) => done.Replace(change.Old.Replace("{server}", address), change.New)
        );
        Servers.Server.Answer(Files + "data.json", ServedReply.Text(changed));
    }
}

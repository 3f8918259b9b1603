/*
 * Sends ids and addresses through the link openers and reads from the test device what was opened.
 * Start builds a game from the scene text, with settings whose addresses share one domain; a test
 * then calls a component or taps its node and checks game.Device.OpenedUrls. The openers drop a
 * request that follows another too closely, so the waits between calls decide what is expected.
 * Each LinkOpener keeps that pause for itself, which lets a test use two of them at one moment.
 */
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Links;
using Tamsel.Toolkit.Platform;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Toolkit.Links;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// The tests look the nodes up by these names. Only the Privacy opener sits beside a Button,
    /// whose click passes the id privacy, and it opens after a short delay, so its tests wait
    /// before they read the result.
    /// </summary>
    private const string Scene = """
        children:
          Ui:
            Canvas: {}
            children:
              Plain: { LinkOpener: {}, OpenUrl: {} }
              Old: { LinkOpenerOld: { commonAudioClips: /ui/common-sounds.yaml } }
              Privacy:
                extends: /ui/round-button.yaml
                LinkOpener: {}
                Button: { onClick: Privacy.OnButtonClick(privacy) }
              Text:
                position: [0, 300]
                UiRect: { size: [900, 100] }
                Label: { text: 'See <link="https://example.net">example.net</link> today' }
                TextLinkOpener: {}
        """;

    [Theory]
    [InlineData("terms", "https://example.org/terms-of-use")]
    [InlineData("contact_us", "mailto:help@example.org?subject=Cooking%20build%207%20Feedback")]
    [InlineData("unknown", null)]
    public void An_id_opens_its_address_and_is_announced(string id, string? address)
    {
        using var game = Start(AppStore.Apple);
        game.Device.Identity = game.Device.Identity with { Build = 7 };
        List<string> announced = [];
        // The event must fire just for addresses that are opened: with the id unknown, both lists
        // stay empty.
        LinkOpener.OnLinkClicked += (_, url) => announced.Add(url);

        game.Find("Plain").Require<LinkOpener>().OnButtonClick(id);

        Assert.Equal(address is null ? [] : [address], game.Device.OpenedUrls);
        Assert.Equal(announced, game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(AppStore.GooglePlay, "https://example.net/privacy-policy/", "mailto:help@example.net?")]
    [InlineData(AppStore.Amazon, "https://example.com/privacy-policy/", "mailto:help@example.com?")]
    public void The_amazon_build_has_our_addresses_at_its_own_domain(AppStore store, string privacy, string mail)
    {
        using var game = Start(store, domain: "net");
        // Two openers, because a second request to the same one at the same moment would be
        // dropped. The settings say example.net in both rows, so example.com can come only from
        // the rule for Amazon.
        var (first, second) = (game.Find("Plain").Require<LinkOpener>(), game.Find("Privacy").Require<LinkOpener>());

        first.OpenUrl("privacy");
        second.OpenUrl("contact_us");
        game.Wait(0.5f);

        Assert.Equal(privacy, game.Device.OpenedUrls[0]);
        Assert.StartsWith(mail, game.Device.OpenedUrls[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(AppStore.Apple, "https://apps.apple.com/app/id1?action=write-review")]
    [InlineData(AppStore.GooglePlay, "https://apps.apple.com/app/id1")]
    [InlineData(AppStore.Apple, "https://example.org/app/id1")]
    public void Only_apples_store_opens_at_the_review_form(AppStore store, string address)
    {
        using var game = Start(store);

        // The input is the expected address without its suffix. The suffix comes back only when
        // the store is Apple's and the host is too; in the other rows input and result are equal.
        Assert.Equal(address, LinkOpener.GetAppStoreReviewUrl(address.Replace("?action=write-review", "")));
    }

    [Fact]
    public void An_added_link_opens_only_on_its_store_and_an_unknown_id_waits_only_without_links()
    {
        using var game = Start(AppStore.Amazon);
        var (bare, listed) = (game.Find("Plain").Require<LinkOpener>(), game.Find("Privacy").Require<LinkOpener>());
        listed.AddLink("https://example.org/a");
        listed.AddLink("https://example.org/a");

        // Without added links an unknown id opens nothing but still starts the pause, so privacy
        // right after it is dropped. The other opener has a link, so its unknown id starts no
        // pause and the address that follows opens.
        bare.OpenUrl("unknown");
        bare.OpenUrl("privacy");
        listed.OpenUrl("unknown");
        listed.OpenUrl("https://example.org/a");
        game.Wait(0.5f);

        Assert.Equal(["https://example.org/a"], game.Device.OpenedUrls);
        Assert.Contains(game.Logged, line => line.Message == "=== STORE: STORE_AMAZON");
    }

    [Fact]
    public void A_button_clicks_first_and_opens_at_most_once_a_second()
    {
        using var game = Start();
        List<int> opened = [];
        for (var tap = 0; tap < 3; tap++)
        {
            // The count is read before the delayed opening. The tap at 0 s reads 0 and opens
            // during the wait; the tap at 0.55 s reads 1 and is dropped; the tap at 1.1 s still
            // reads 1 and opens during the last wait, which makes 2.
            game.Finger.Tap(game.Find("Privacy"));
            opened.Add(game.Device.OpenedUrls.Count);
            game.Wait(0.55f);
        }

        Assert.Equal([0, 1, 1], opened);
        Assert.Equal(2, game.Device.OpenedUrls.Count);
    }

    [Fact]
    public void The_older_opener_clicks_at_every_request_and_opens_one_a_second()
    {
        using var game = Start();
        var opener = game.Find("Old").Require<LinkOpenerOld>();

        // The request for terms follows at once and is dropped. After 1.1 s unknown is past the
        // pause but has no address, and contact_us then opens with the info address, where
        // LinkOpener uses the help address.
        opener.OnLinkPressed("privacy");
        opener.OpenUrl("terms");
        game.Wait(1.1f);
        opener.OpenUrl("unknown");
        game.Wait(1.1f);
        opener.OpenUrl("contact_us");

        Assert.Equal(
            [
                "https://example.org/privacy-policy/",
                $"mailto:info@example.org?subject=Cooking%20build%20{MyNativeBindings.GetBuildNumber()}%20Feedback",
            ],
            game.Device.OpenedUrls
        );
        Assert.Equal(5, game.Heard.Count);
        Assert.Equal(2, game.Logged.Count(line => line.Message == "CAN OPEN URL"));
    }

    [Fact]
    public void A_file_is_never_opened()
    {
        const string Program = "file:///bin/sh";
        using var game = Start();
        var opener = game.Find("Plain").Require<LinkOpener>();
        // Adding the program makes it a known link, so its refusal comes from the address itself
        // and not from a missing entry.
        opener.AddLink(Program);

        opener.OpenUrl(Program);
        game.Find<OpenUrl>().OnUrlButtonPressed(Program);

        Assert.Empty(game.Device.OpenedUrls);
    }

    [Fact]
    public void Without_settings_nothing_opens_and_rating_says_why()
    {
        using var game = TestGame.WithNodes("Plain: { LinkOpener: {} }");
        foreach (var id in new[] { "privacy", "contact_us", "rate_us" })
        {
            game.Find<LinkOpener>().OpenUrl(id);
            // Longer than the pause of one second, so that each id is really tried and none is
            // dropped because of the one before.
            game.Wait(1.1f);
        }

        Assert.Empty(game.Device.OpenedUrls);
        Assert.NotNull(AlertManager.Instance.Current);
    }

    [Theory]
    [InlineData(AppStore.GooglePlay, "https://example.net")]
    [InlineData(AppStore.Amazon, "https://example.com")]
    public void A_link_in_a_text_pales_under_a_finger_and_opens_what_it_shows(AppStore store, string address)
    {
        using var game = Start(store);
        var label = game.Find("Text").Require<Label>();
        game.Find<TextLinkOpener>().AddLink("https://example.net");

        // The area is looked up by the expected address, so on Amazon the label must already hold
        // example.com in place of example.net; otherwise there is no area and the test fails here.
        game.Finger.Press(label.Node.ToWorld(label.AreaOfLink(address)!.Value.Center));
        Assert.Contains("<alpha", label.Text);
        game.Finger.Lift();

        Assert.DoesNotContain("<alpha", label.Text);
        Assert.Equal([address], game.Device.OpenedUrls);
    }

    /// <summary>
    /// The domain goes into the website and both mail addresses, while the store page stays the
    /// same for all tests. The scene is open and has run one step when the caller gets the game,
    /// which the caller must dispose.
    /// </summary>
    private static TestGame Start(AppStore store = AppStore.GooglePlay, string domain = "org")
    {
        HostSettings settings = new()
        {
            Store = store,
            Website = $"https://example.{domain}",
            SupportEmail = $"help@example.{domain}",
            InfoEmail = $"info@example.{domain}",
            StorePage = "https://apps.apple.com/app/id1",
        };
        var game = TestGame.WithFiles(new GameSetup { Settings = settings }, ("Links.scene.yaml", Scene));
        game.Open("Links");
        game.Step();
        return game;
    }
}

/*
 * Starts the game against a local server that names 100 as the lowest build allowed and 105 as the
 * latest, and follows what comes of it: the game goes on, offers the update or insists on it. The
 * constructor sets that answer for each test, and a test may replace it before it calls Start.
 * Start opens the first scene for a given build, store and language, and AtPopup goes on until the
 * popup is up. Reported then tells from the analytics file what the popup has logged.
 */
using Tamsel.Cooking;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Updates;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.Updates;

/// <summary>The check as a start of the game meets it.</summary>
public sealed class VersionCheckTests : ServedTests
{
    private const string StorePage = "https://store.example/cooking";
    private const string Versions = """{"minimum_required":{"build":"100"},"latest":{"display":"2.0","build":"105"}}""";

    public VersionCheckTests() => Servers.Server.Answer(UpdateAppData.Route, ServedReply.Text(Versions));

    /// <summary>
    /// Reads the file anew at each use and turns a popup event into one line: its name without the
    /// 13 characters of "update_popup_", then the values of its parameters in their stored order.
    /// The event update_popup_begin with the value soft becomes "begin soft".
    /// </summary>
    private static List<string> Reported =>
        [
            .. LinesOf(LocalCloudAnalytics.FileName)
                .Where(line => $"{line["event"]}".StartsWith("update_popup_"))
                .Select(line =>
                    string.Join(
                        ' ',
                        line["parameters"]!.AsObject().Select(pair => $"{pair.Value}").Prepend($"{line["event"]}"[13..])
                    )
                ),
        ];

    /// <summary>
    /// Build 99 lies below the minimum and is forced. Build 100 meets it but is behind the latest,
    /// so the update is only offered; 105 and 120 have nothing to fetch.
    /// </summary>
    [Theory]
    [InlineData(99, AppStore.GooglePlay, "android", UpdateType.Force)]
    [InlineData(100, AppStore.Amazon, "amazon", UpdateType.Soft)]
    [InlineData(105, AppStore.Apple, "ios", UpdateType.None)]
    [InlineData(120, AppStore.GooglePlay, "android", UpdateType.None)]
    public void The_build_decides(int build, AppStore store, string platform, UpdateType expected)
    {
        using var game = Start(build, store);

        Assert.Equal(expected, game.Await(UpdateAppScope.Existing!.UpdateAppService!.GetUpdateStatus(default)));
        // Just one request may have reached the server, and its platform follows the store: Amazon
        // is named on its own and not as android.
        Assert.Equal(
            $$"""{"platform":"{{platform}}","app_id":"game.tamsel.cooking","environment":"production"}""",
            Assert.Single(Servers.Server.Requests).Body
        );
    }

    [Theory]
    [InlineData(ServerMood.Slow, Versions)]
    [InlineData(ServerMood.Down, Versions)]
    [InlineData(ServerMood.Rubbish, Versions)]
    [InlineData(ServerMood.Well, """{"minimum_required":{"build":"soon"},"latest":{"build":"105"}}""")]
    [InlineData(ServerMood.Well, "{}")]
    public void A_check_that_fails_lets_the_game_go_on(ServerMood mood, string answer)
    {
        Servers.Server.Answer(UpdateAppData.Route, ServedReply.Text(answer));
        Servers.Server.Mood = mood;
        // A sound answer would force build 1 to update, so reaching the next scene shows that the
        // failure itself lets the game pass.
        using var game = Start(build: 1);

        WaitForNextScene(game);
        game.TakeErrors("[UpdateAppRequestDataService] Error: ");
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_soft_update_holds_the_start_until_it_is_put_off(bool byBackKey)
    {
        using var game = AtPopup(build: 100);
        // A soft update is put off with Later and has no Close button; a forced one has it the
        // other way round.
        Assert.False(game.Find("UpdatePopup").Find("Close", includeInactive: true)!.Active);
        Assert.All(
            game.Find("UpdatePopup").GetAllInChildren<Localize>(includeInactive: true),
            text => Assert.Equal("Quicksand Medium", text.Node.Require<Label>().Font)
        );
        // Losing the focus with the popup open is reported as user_decline and regaining it as a
        // new begin, which gives the first three entries of the list below.
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        List<string> told = [];
        UpdateAppPopupService.ClosePressed += type => told.Add($"close {type}");
        UpdateAppPopupService.PopupClosed += type => told.Add($"closed {type}");

        Refuse(game, byBackKey, "Later");
        WaitForNextScene(game);
        // With the popup gone, losing the focus must add nothing to the report.
        game.App.SetFocus(false);
        Assert.Equal(["begin soft", "user_decline soft", "begin soft", "skip_soft soft"], Reported);
        Assert.Equal(["close Soft", "closed Soft"], told);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forced_update_can_only_be_refused_by_quitting(bool byBackKey)
    {
        using var game = AtPopup(build: 99);
        Assert.False(game.Find("Later").Active);

        Refuse(game, byBackKey, "Close");
        // Quitting is not asked for at once but within the next two seconds, and the first scene
        // stays open until then.
        Assert.False(game.App.IsQuitRequested);
        game.Wait(2);
        Assert.True(game.App.IsQuitRequested);
        Assert.Equal(Game.FirstScene, game.App.Scenes.Active.Name);
        Assert.Equal(["begin force", "user_decline force"], Reported);
    }

    [Fact]
    public void The_store_lies_behind_the_adult_check_and_the_update_is_reported_once_it_is_installed()
    {
        using (var first = AtPopup(build: 99))
        {
            first.Finger.Tap(first.Find("UpdateNow"));
            // Giving up the adult check opens no page, reports nothing and leaves the popup in
            // place, so the button can be tapped again.
            first.GiveUpAdultCheck();
            first.Wait(1);
            Assert.False(first.App.IsQuitRequested);
            Assert.Empty(first.Device.OpenedUrls);

            first.Finger.Tap(first.Find("UpdateNow"));
            first.PassAdultCheck();
            // The focus is lost here as it would be when the store opens. After an accepted update
            // this must not be reported as user_decline.
            first.App.SetFocus(false);
            Assert.Equal([StorePage], first.Device.OpenedUrls);
        }

        // The three games of this test share what is stored. Build 105 reports the accepted update
        // with the old and the new build, and that uses it up: build 106 reports nothing more.
        using (var updated = Start(build: 105))
            WaitForNextScene(updated);
        using var game = Start(build: 106);
        WaitForNextScene(game);
        var version = Game.Identity.Version;
        Assert.Equal(
            ["begin force", "accept_force force", $"app_updated force {version} | 99 {version} | 105"],
            Reported
        );
    }

    [Fact]
    public void The_buttons_are_as_wide_as_the_longer_caption_needs()
    {
        using var game = AtPopup(build: 100, language: "de");
        var (later, update) = (game.Find("Later"), game.Find("UpdateNow"));

        var caption = update.GetInChildren<Label>()!;
        // An unchanged font size means that the caption was not shrunk to fit. The equal widths
        // show that both buttons grow, not just the one with the longer text.
        Assert.Equal(caption.FontSize, caption.ShownFontSize);
        Assert.Equal(update.UiRect.Width, later.UiRect.Width);
    }

    /// <summary>
    /// The limit has to outlast a check against a slow server, which also ends here.
    /// </summary>
    private static void WaitForNextScene(TestGame game) =>
        game.WaitUntil(() => game.App.Scenes.Active.Name != Game.FirstScene, seconds: 15);

    /// <summary>
    /// The back key and the button must lead to the same reports, so the tests run both ways with
    /// one list of expected lines.
    /// </summary>
    private static void Refuse(TestGame game, bool byBackKey, string button)
    {
        if (byBackKey)
            game.PressBack();
        else
            game.Finger.Tap(game.Find(button));
    }

    /// <summary>
    /// Only the build differs from the game's own identity, so the version stays the same from
    /// start to start, as the app_updated line expects.
    /// </summary>
    private TestGame Start(int build, AppStore store = AppStore.GooglePlay, string language = "en") =>
        TestGame.InScene(
            Game.FirstScene,
            Setup with
            {
                Settings = new()
                {
                    VersionServer = Servers.Server.Address,
                    StorePage = StorePage,
                    Store = store,
                },
                Device = new() { Identity = Game.Identity with { Build = build }, Language = language },
            }
        );

    private TestGame AtPopup(int build, string language = "en")
    {
        var game = Start(build, language: language);
        // Finding the popup's scene does not mean that its opening has ended, so three more
        // seconds pass before a test taps.
        game.WaitUntil(() => game.App.Scenes.Find("UpdatePopup") is not null);
        game.Wait(3);
        return game;
    }
}

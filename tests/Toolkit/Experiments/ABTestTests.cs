/*
 * Runs the A/B test requester against a test server and checks what it sends, what it stores and
 * what reaches analytics. Each test starts a game from the inherited setup and calls Ask, which
 * loads a scene, makes the request and waits until the answer has been dealt with. The outcome is
 * then read from the stored status and variant, the server's list of requests and the analytics
 * file. Special answers and the shelf-hash preference have to be in place before Ask runs.
 */
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Experiments;
using Tamsel.Toolkit.Storage;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.Experiments;

public sealed class ABTestTests : ServedTests
{
    [Fact]
    public void A_new_install_fetches_its_variant_once_and_keeps_it()
    {
        using (TestGame first = new(Setup))
        {
            Assert.True(Ask(first));
            var property = Assert.Single(LinesOf(LocalCloudAnalytics.FileName));
            Assert.Equal("ab_coo_main_menu=coo_main_menu_new", $"{property["property"]}={property["value"]}");
            // The same key makes An_earlier_install_is_kept_out end in Fail. Here it is set after
            // the request, so Launched further down shows that a stored result goes before that
            // check.
            Prefs.SetString("shelf-hash", "x");
        }

        using TestGame game = new(Setup);
        Assert.False(Ask(game));
        Assert.Equal(ABTestStatus.Launched, AbTestStorageHelper.Status);
        Assert.Equal(new("coo_main_menu", "coo_main_menu_new"), AbTestStorageHelper.GetStoredAbTestVariant());
        // The server outlives both games, so Single counts the requests of the two launches
        // together.
        Assert.Equal(
            """{"bundle_id":"game.tamsel.cooking","platform":"android","experiment_key":["coo_main_menu"],"environment":"production"}""",
            Assert.Single(Servers.Server.Requests).Body
        );
    }

    /// <summary>
    /// The status tells apart answers that all leave no variant: an empty list and a 500 give Fail,
    /// a body that is not JSON gives NotRequested, and a list without our key gives Launched. The
    /// upper-case key shows that keys are matched with regard to case.
    /// </summary>
    [Theory]
    [InlineData(200, "[]", ABTestStatus.Fail)]
    [InlineData(500, "", ABTestStatus.Fail)]
    [InlineData(200, "<html>", ABTestStatus.NotRequested)]
    [InlineData(200, """[{"experiment_key":"COO_MAIN_MENU","variant_key":"b"},{}]""", ABTestStatus.Launched)]
    public void An_answer_without_our_experiment_stores_no_variant(int status, string answer, ABTestStatus expected)
    {
        Servers.Server.Answer("/ab/assign", ServedReply.Text(answer, status));
        using TestGame game = new(Setup);
        Ask(game);
        game.TakeErrors("500");

        Assert.Equal(expected, AbTestStorageHelper.Status);
        Assert.Null(AbTestStorageHelper.GetStoredAbTestVariant());
    }

    [Fact]
    public void An_earlier_install_is_kept_out()
    {
        using TestGame game = new(Setup);
        Prefs.SetString("shelf-hash", "x");

        Assert.False(Ask(game));
        Assert.Equal(ABTestStatus.Fail, AbTestStorageHelper.Status);
    }

    [Fact]
    public void A_store_whose_switch_is_off_neither_asks_nor_stores()
    {
        using var game = TestGame.WithFiles(
            Setup,
            (
                "off.yaml",
                "extends: /scenes/experiments.yaml\nABTestRequester: { android: false, requestTestOnAwake: true }"
            )
        );
        // With the switch on, this key would store Fail. That the status key stays absent shows
        // that the switch is looked at first.
        Prefs.SetString("shelf-hash", "x");

        Assert.False(Ask(game, "off.yaml"));
        Assert.False(ABTestRequester.HasTestOnThisPlatform());
        Assert.False(Prefs.Has(AppPrefs.GetKey(AppSection.ABTest, AppStorageKey.MainABTestStatus)));
        Assert.Empty(Servers.Server.Requests);
    }

    [Fact]
    public void A_variant_whose_property_name_is_too_long_is_still_told_after_an_error()
    {
        // The key has 22 letters, and the prefix ab_ makes it 25, one more than the limit of 24.
        const string Key = "coo_twenty_two_letters";
        Servers.Server.Answer("/ab/assign", ServedReply.Text($$"""[{"experiment_key":"{{Key}}","variant_key":"b"}]"""));
        using TestGame game = new(Setup);

        Assert.True(Ask(game));
        game.ExpectError($"Property ab_{Key} is longer than 24 characters.");
        var property = Assert.Single(LinesOf(LocalCloudAnalytics.FileName));
        Assert.Equal($"ab_{Key}=b", $"{property["property"]}={property["value"]}");
        Assert.Equal(ABTestStatus.Launched, AbTestStorageHelper.Status);
    }

    private static bool Ask(TestGame game, string scene = "scenes/experiments.yaml")
    {
        game.App.Content.Load<Node>(scene).Instantiate();
        // The result only says whether a request was begun, so it is taken before the wait for the
        // answer.
        var hasAsked = game.Find<ABTestRequester>().TryRequestABTest();
        game.WaitUntil(() => game.App.Tasks.OutsideWaits == 0);
        game.Step(2);
        return hasAsked;
    }
}

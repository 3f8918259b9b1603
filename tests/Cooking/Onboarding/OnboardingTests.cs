/*
 * Walks the introduction pages as a child would, by taps and the back key, and checks what is
 * shown, stored, reported and loaded on the way to the hub. Start opens a scene with the
 * restaurant cut scene marked as already shown, and WithPages swaps in a page list with broken
 * entries. AwaitPage and GoTo then follow the progress state, which is read from a static instance
 * and not from the game object. Since preferences and language are static too, they are set only
 * after a game has been made.
 */
using System.Text.Json.Nodes;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Onboarding.Controls;
using Tamsel.Cooking.Onboarding.Pages;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Tests.Cooking.Onboarding;

public sealed class OnboardingTests
{
    private const string Scene = "Onboarding";
    private const string Hub = "MainScene";

    /// <summary>
    /// The order here is the order in which the pages are passed. GoTo finds its starting place in
    /// it and the loading tests count on its length, so a new page must be added at its true place.
    /// </summary>
    private static readonly State[] Pages =
    [
        State.OnboardingWelcome,
        State.OnboardingValue,
        State.OnboardingAge,
        State.OnboardingTopics,
        State.OnboardingParentsTrust,
        State.OnboardingNotifications,
        State.OnboardingRating,
        State.OnboardingAllSet,
    ];

    private static State Page => ControllerProgressData.GetInstance().State;
    /// <summary>
    /// This flag is already set while the welcome page shows, and stays unset when no page could be
    /// loaded, so that the next run tries again.
    /// </summary>
    private static bool CountsAsSeen => AppPrefs.GetBool(AppSection.Onboarding, AppStorageKey.Meta);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_run_passes_the_pages_and_a_second_skips_them(bool isPhone)
    {
        // Both runs share this folder, so the second finds what the first saved. The first game is
        // disposed before the second starts.
        using var data = new ScratchFolder();
        var setup = new GameSetup { Screen = ShapeOf(isPhone), DataFolder = data.Path };
        using (var game = Start(Game.FirstScene, setup))
        {
            foreach (var page in Pages)
            {
                AwaitPage(game, page);
                Assert.Equal(isPhone, Screen.IsPortrait);
                Assert.Contains("onboarding", game.Playing);
                // Next on the notifications page asks for permission, so the count is 0 up to that
                // page and 1 from the rating page on. The comparison relies on the State values
                // rising in page order.
                Assert.Equal(page >= State.OnboardingRating ? 1 : 0, game.Device.Notifications.PermissionRequests);
                TapNextTwice(game);
            }

            game.WaitUntil(() => game.App.Scenes.Active.Name == Hub);
            Assert.False(Screen.IsPortrait);
            // Next was tapped twice on each page, so a single report shows that the second tap
            // neither repeats the answer nor skips a page.
            Assert.Single(Reported("age_selected"));
            Assert.Single(game.Logged, line => line.Message == "Onboarding is passed");
        }

        using var again = Start(Game.FirstScene, setup);
        again.WaitUntil(() => again.App.Scenes.Active.Name != Game.FirstScene);
        Assert.Equal(Hub, again.App.Scenes.Active.Name);
        Assert.Single(again.Device.Notifications.Channels);
    }

    [Fact]
    public void The_choices_are_reported_and_at_least_one_topic_is_needed()
    {
        using var game = Start(Scene);
        GoTo(game, State.OnboardingAge);
        game.Finger.Tap(game.Find("Four"));
        // A second tap on the same age must leave it chosen, unlike the topics below, where a tap
        // can also clear a choice.
        game.Finger.Tap(game.Find("Four"));
        Assert.Single(game.App.Scenes.FindAll<TwoStateButton>(), age => age.IsEnabled);
        Assert.Equal("years", game.Find("Four").GetInChildren<Label>()?.Text);

        GoTo(game, State.OnboardingTopics);
        // Pizzeria starts out chosen, so this tap clears the only topic and Next has to leave the
        // page where it is.
        game.Finger.Tap(game.Find("Pizzeria"));
        TapNextTwice(game);
        game.Wait(1);
        Assert.Equal(State.OnboardingTopics, Page);

        game.Finger.Tap(game.Find("Sushi"));
        game.Finger.Tap(game.Find("Bakery"));
        GoTo(game, State.OnboardingNotifications);
        // The footer leaves the notifications page without asking for permission, which is why the
        // number of requests is still 0 below.
        game.Finger.Tap(game.Find("Footer"));
        AwaitPage(game, State.OnboardingRating);

        Assert.Equal("4", (string?)Reported("age_selected").Single()["onboarding_age"]);
        // Sushi was tapped before Bakery, yet the report lists them in alphabetical order and
        // without the cleared Pizzeria.
        Assert.Equal("bakery,sushi", (string?)Reported("topic_selected").Single()["onboarding_topics"]);
        Assert.Equal(0, game.Device.Notifications.PermissionRequests);

        // The answers go to the report alone, and to no line of the log at any level.
        var told = game.Logged.Where(line => line.Message.Contains("_selected]", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, told.Count);
        Assert.DoesNotContain(told, line => line.Message.Contains('4') || line.Message.Contains("bakery"));
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("bakery,sushi", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_offers_to_skip_and_the_cut_scene_comes_before_the_map()
    {
        using var game = Start(Scene, new GameSetup { Screen = ScreenShape.Phone });
        // Clearing the preferences also removes the mark, set in Start, that the cut scene was
        // shown, so it must come after Start for the cut scene to play. The scene name stored next
        // is a wrong one on purpose: skipping has to replace it with the hub.
        Prefs.DeleteAll();
        Prefs.SetString("sceneToLoad", "MainMenu");
        AwaitPage(game, State.OnboardingWelcome);
        Assert.True(CountsAsSeen);
        Assert.False(game.Find("Footer").Require<Label>().Enabled, "Links without an address are not offered.");

        Answer("Negative");
        Assert.Equal((Scene, true), (game.App.Scenes.Active.Name, Screen.IsPortrait));

        Answer("Positive");
        game.WaitUntil(() => game.App.Scenes.Active.Name == RestaurantIntroService.SCENE_NAME);
        Assert.Equal((Hub, false), (Prefs.GetString("sceneToLoad"), Screen.IsPortrait));

        void Answer(string button)
        {
            // The waits let the page settle before the key is pressed, the question open before it
            // is answered, and the answer take effect before the caller checks.
            game.Wait(1);
            game.PressBack();
            game.Wait(0.5f);
            Assert.Equal("Skip the introduction?", AlertManager.Instance.Current?.Title);
            game.Finger.Tap(game.Find(button));
            game.Wait(0.5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skip_question_never_stands_in_the_childs_way(bool isPhone)
    {
        using var game = Start(Scene, new GameSetup { Screen = ShapeOf(isPhone) });
        AwaitPage(game, State.OnboardingWelcome);
        // Both the current alert and any panel still in the scene count, so a question that is
        // only half closed is not taken for gone.
        bool IsAsked() => AlertManager.Instance.Current is not null || game.App.Scenes.Find<AlertPanel>() is not null;

        // The back key and a tap beside the question each close it, for good, and the page goes on under a finger.
        foreach (var answer in new Action[] { game.PressBack, () => game.Finger.Tap(new Vector2(8, 8)) })
        {
            game.PressBack();
            game.Wait(1);
            Assert.True(IsAsked());
            answer();
            game.Wait(2);
            Assert.False(IsAsked());
        }
        // Two taps must lead just one page on, to the value page, which also shows that nothing of
        // the closed question still catches the finger.
        TapNextTwice(game);
        AwaitPage(game, State.OnboardingValue);

        // Keys pressed as fast as a child can leave the question closed or open, and never a second behind it.
        for (var press = 0; press < 9; press++)
        {
            game.PressBack();
            // The gaps grow from 0 to 56 frames in steps of 7, so the key falls at different
            // moments of the question's opening and closing.
            game.Step(press * 7);
            Assert.True(game.App.Scenes.FindAll<AlertPanel>().Count() <= 1);
        }
        game.Wait(2);
        // After nine quick presses the question may be open or closed, and both are allowed. One
        // more press closes it if needed, so the page can be tried from a known state.
        if (IsAsked())
            game.PressBack();
        game.Wait(1);
        Assert.False(IsAsked());
        TapNextTwice(game);
        AwaitPage(game, State.OnboardingAge);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_opens_only_online_and_for_an_adult(bool isPhone)
    {
        var settings = new HostSettings { Website = "https://example.org" };
        using var game = Start(Scene, new GameSetup { Screen = ShapeOf(isPhone), Settings = settings });
        AwaitPage(game, State.OnboardingWelcome);
        var footer = game.Find("Footer");
        // The link's area is measured from the label, so the label's place on the screen is added
        // to get a point to tap.
        var link = game.OnScreen(footer) + footer.Require<Label>().AreaOfLink("privacy")!.Value.Center;

        game.Finger.Tap(link);
        game.GiveUpAdultCheck();
        Assert.Empty(game.Device.OpenedUrls);

        game.Finger.Tap(link);
        game.PassAdultCheck();
        Assert.Equal(["https://example.org/privacy-policy/"], game.Device.OpenedUrls);
        Assert.Null(AlertManager.Instance.Current);

        // With no connection the alert comes straight after the tap, without the adult check being
        // passed first.
        game.Device.Reachability = Reachability.None;
        game.Finger.Tap(link);
        Assert.Equal("No Internet Connection", AlertManager.Instance.Current?.Title);
    }

    [Theory]
    [InlineData("de", "Keine Internetverbindung.", "Stelle eine Verbindung zum Internet her und versuche es erneut.")]
    [InlineData("ja", "インターネットに接続されていません。", "インターネットに接続して、もう一度お試しください。")]
    [InlineData("en-GB", "No internet connection.", "Connect to the internet and try again.")]
    public void Rating_a_game_with_no_store_page_known_says_so_in_the_childs_language(
        string code,
        string title,
        string message
    )
    {
        using var game = Start(Scene);
        GoTo(game, State.OnboardingRating);
        LocalizationManager.Language = LanguageTable.Find(code)!;
        var footer = game.Find("Footer");
        // The language changes while the page is up, and the link lies elsewhere in the new text.
        // The short wait lets the label follow before the link's place is read.
        game.Wait(0.1f);

        game.Finger.Tap(game.OnScreen(footer) + footer.Require<Label>().AreaOfLink("rate_us")!.Value.Center);
        game.PassAdultCheck();

        Assert.Empty(game.Device.OpenedUrls);
        Assert.Equal((title, message), (AlertManager.Instance.Current?.Title, AlertManager.Instance.Current?.Message));
    }

    [Fact]
    public void A_page_that_is_done_early_waits_for_the_next_that_loads()
    {
        const int BrokenPages = 30;
        using var game = WithPages(["welcome", .. Enumerable.Repeat("", BrokenPages), "rating"]);
        // AwaitPage is not used, as its extra second would give the later pages time to load, and
        // this test needs the first page done before them.
        game.WaitUntil(() => Page == State.OnboardingWelcome);

        game.Find<OnboardingPage>().GoToNextPage();

        AwaitPage(game, State.OnboardingRating);
        // The count must match exactly: each broken page is reported once, and none is tried again
        // or passed over in silence.
        Assert.Equal(BrokenPages, game.TakeErrors("Failed to load onboarding page").Count);
    }

    [Fact]
    public void Without_any_page_the_hub_opens_and_the_next_run_tries_again()
    {
        using var game = WithPages([""]);

        game.WaitUntil(() => game.App.Scenes.Active.Name == Hub);

        game.ExpectError("Failed to load");
        Assert.False(CountsAsSeen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_window_the_pages_that_wait_have_their_texts_laid_out_ahead(bool isRealTime)
    {
        using var game = Start(Scene, new GameSetup { IsRealTime = isRealTime });
        AwaitPage(game, State.OnboardingWelcome);
        game.Wait(2);

        // In a window the pages come on the pool, which a busy machine may hold up past those two seconds.
        IEnumerable<OnboardingPage> Waiting() =>
            game.App.Scenes.FindAll<OnboardingPage>(includeInactive: true).Where(page => !page.Node.Active);
        // One page shows and the other seven wait inactive, so searches for them have to include
        // inactive nodes.
        game.WaitUntil(() => Waiting().Count() == Pages.Length - 1);
        var waiting = Waiting().ToList();
        var labels = waiting.SelectMany(page => page.Node.GetAllInChildren<Label>(includeInactive: true)).ToList();

        // A page that came late lays out its texts one a frame after a frame of its own.
        game.Step(labels.Count + 1);
        // Only the real-time game lays out texts ahead. Without it the labels of waiting pages
        // must still be untouched, so the same check is made with the opposite result.
        Assert.All(labels, label => Assert.Equal(isRealTime, label.IsLaidOut));

        // The topics are named as their start would name them.
        var topic = game.Find("Sushi").GetInChildren<Label>(includeInactive: true)!;
        Assert.Equal(isRealTime, topic.Text == LocalizationManager.GetTranslation("topics/sushi"));
    }

    [Fact]
    public void In_a_window_a_pages_pictures_are_made_as_the_page_before_it_shows_and_go_once_it_is_left()
    {
        using var game = Start(Scene, new GameSetup { IsRealTime = true });
        using var window = new CachedWindow(game);
        AwaitPage(game, State.OnboardingWelcome);
        game.WaitUntil(() => game.App.Scenes.FindAll<OnboardingPage>(includeInactive: true).Count() == Pages.Length);
        TextureTests.AwaitWorkers(game, window.Cache);
        // Gives the bare page names: a path such as scenes/onboarding/value.svg#backing is cut at
        // both ends to value.
        string[] HeldBackings() =>
            [
                .. window
                    .Cache.Held(int.MaxValue)
                    .Largest.Select(pixels => pixels.Path)
                    .Where(path => path.EndsWith("#backing", StringComparison.Ordinal))
                    .Select(path => path["scenes/onboarding/".Length..^".svg#backing".Length]),
            ];
        // Held are the backing of the page that shows and that of the next one, made ahead.
        Assert.Equal(["value", "welcome"], HeldBackings().Order());

        // The pages left let their backings go, and the trust page, after the topics, has not made its own yet.
        GoTo(game, State.OnboardingAge);
        window.DrawAndAwait();
        Assert.Empty(HeldBackings());
        GoTo(game, State.OnboardingTopics);
        window.DrawAndAwait();
        Assert.Equal(["trust"], HeldBackings());
    }

    /// <summary>
    /// An inset of 100 lowers the bar by 55, from -74 to -129, and not by the full 100.
    /// </summary>
    [Theory]
    [InlineData(0, -74)]
    [InlineData(100, -129)]
    public void The_progress_bar_keeps_clear_of_a_notch(float inset, float y)
    {
        using var game = Start(Scene);
        game.App.Screen.SafeInsets = default(Edges) with { Top = inset };

        AwaitPage(game, State.OnboardingWelcome);

        Assert.Equal(y, game.Find("Progress").UiRect.AnchoredY, precision: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_fits_its_place_in_every_language(bool isPhone)
    {
        using var game = Start(Scene, new GameSetup { Screen = ShapeOf(isPhone) });
        // Overflowing texts are gathered over all pages and languages before the check, so one
        // failure lists them all and not just the first.
        List<string> overflows = [];
        foreach (var page in Pages)
        {
            GoTo(game, page);
            foreach (var language in LanguageTable.All)
            {
                LocalizationManager.Language = language;
                // No frame is stepped after the language changes, so a label has to give the area
                // of its new text as soon as it is asked.
                overflows.AddRange(game.App.Scenes.FindAll<Label>().Where(Overflows).Select(label => label.Text));
            }
        }
        Assert.Empty(overflows);

        // One unit of slack in each direction keeps rounding in the layout from counting as an
        // overflow.
        static bool Overflows(Label label) =>
            label.TextArea.Size.X > label.UiRect.Width + 1 || label.TextArea.Size.Y > label.UiRect.Height + 1;
    }

    private static ScreenShape ShapeOf(bool isPhone) => isPhone ? ScreenShape.Phone : ScreenShape.Tablet;

    private static TestGame Start(string scene, GameSetup? setup = null, params (string, string)[] files)
    {
        var game = TestGame.WithFiles(setup ?? new GameSetup(), files);
        // Without this mark the cut scene would come before the hub. It is set before the scene
        // opens, so the introduction finds it there.
        Prefs.SetInt(RestaurantIntroService.ShownKey, 1);
        game.Open(scene);
        return game;
    }

    /// <param name="names">An empty one stands for a page that fails to load.</param>
    private static TestGame WithPages(string[] names)
    {
        // An empty name leads to broken.yaml, whose content is no valid page; any other picks the
        // part of that name from the landscape file. Only the tablet list is replaced, so the game
        // has to run in the tablet shape.
        var pages = names.Select(name => name == "" ? "broken.yaml" : $"/scenes/onboarding/landscape.yaml#{name}");
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // YAML.
        var scene = $$"""
            extends: /scenes/onboarding/Onboarding.scene.yaml
            children: { Onboarding: { OnboardingService: { tabletPages: [{{string.Join(", ", pages)}}] } } }
            """;
        return Start("Test", null, ("Test.scene.yaml", scene), ("broken.yaml", "Nonsense: {}"));
    }

    private static void AwaitPage(TestGame game, State page)
    {
        game.WaitUntil(() => Page == page);
        // The state changes before the page has fully come in, so a further second passes before a
        // test taps on it.
        game.Wait(1);
    }

    private static void GoTo(TestGame game, State target)
    {
        // Starts at the current page, or at the first if the state is not yet one of the pages.
        // From the age page to the notifications page it taps Next three times, then returns with
        // the target showing and untouched. The target must not lie before the current page, as
        // the walk only goes forward.
        foreach (var page in Pages.SkipWhile(page => Pages.Contains(Page) && page != Page).ToList())
        {
            AwaitPage(game, page);
            if (page == target)
                return;
            game.Finger.Tap(game.Find("Next"));
        }
    }

    private static void TapNextTwice(TestGame game)
    {
        // The place is read once, so the second tap lands on the same point even if the button has
        // moved or gone after the first.
        var next = game.OnScreen(game.Find("Next"));
        game.Finger.Tap(next);
        game.Finger.Tap(next);
    }

    /// <summary>
    /// The report file holds one JSON object a line. A file that does not exist yet counts as no
    /// events, so a test can ask before anything was reported.
    /// </summary>
    private static IEnumerable<JsonNode> Reported(string name) =>
        (DataFiles.ReadText(LocalCloudAnalytics.FileName) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["event"] == name)
            .Select(line => line["parameters"]!);
}

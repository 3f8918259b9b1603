/*
 * Checks what the game reports about itself, to whom and when. Reports go three ways: statistics
 * events to the tests' server, and cloud analytics and attribution events to local files of JSON
 * lines. Start makes the game first and then installs the services that the static senders rely
 * on. Statistics are sent on with a delay, so tests call Flush or wait before they look at what
 * the server took, while the local files are read directly.
 */
using System.Globalization;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;
using Tamsel.Toolkit.Links;

namespace Tamsel.Tests.Cooking.Reporting;

public sealed class ReportingTests : ServedTests
{
    [Fact]
    public void As_it_comes_the_game_asks_for_no_connection_and_piles_nothing_up()
    {
        // These settings name no statistics server, and the key is there only so that the log can
        // be searched for it at the end.
        using var game = Start(Setup with { Settings = new() { AttributionKey = "secret" } });
        // Four hundred rounds of 0.2 seconds make 80 seconds of play, enough for a queue to show
        // if one were growing.
        for (var round = 0; round < 400; round++)
        {
            ReportEverything();
            game.Wait(0.2f);
        }
        Flush(game);

        Assert.Null(game.App.Find<HttpTransport>());
        Assert.Equal(0, MmpAnalyticsEventSender.AnalyticsSenderInstance!.GetPendingEventCount());
        Assert.Empty(DataFiles.List(AnalyticsStorage.StoragePath));
        Assert.False(Prefs.Has("mmp_guid"));

        // The lower bound shows that the rounds really wrote a lot, and the upper one that the
        // file stays within its limit.
        Assert.InRange(DataFiles.ReadBytes(LocalCloudAnalytics.FileName)!.Length, 60_000, JsonLinesFile.MaxBytes);
        // The newest line has to be there in spite of the limit, so it is not the latest events
        // that are given up.
        Assert.Equal("update_shown", (string?)LinesOf(LocalCloudAnalytics.FileName)[^1]["event"]);
        Assert.Equal("game_completed", (string?)LinesOf(LocalAttribution.FileName)[^1]["event"]);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("secret"));
    }

    [Fact]
    public void An_Amazon_build_reports_nothing_to_anyone()
    {
        using var game = Start(From(AppStore.Amazon));
        game.Wait(2);
        ReportEverything();
        // Forty seconds leave room for reports that are sent late or tried again.
        game.Wait(40);

        Assert.Empty(Servers.Server.Requests);
        Assert.Empty(DataFiles.List("reports"));
    }

    [Theory]
    [InlineData(AppStore.GooglePlay, "android")]
    [InlineData(AppStore.Apple, "ios")]
    public void A_session_starts_after_a_second_and_at_every_return(AppStore store, string platform)
    {
        var isApple = store == AppStore.Apple;
        RecordingDevice device = new() { Language = "de-DE", Install = { AppleTransactionId = isApple ? "42" : null } };
        using var game = Start(From(store) with { Device = device });
        // This return comes before the first second is over and must not count. The start follows
        // at 1.1 seconds and the later return adds one more, which makes two payloads and not
        // three.
        LeaveAndReturn(game);
        game.Wait(1.1f);
        LeaveAndReturn(game);
        Flush(game);

        // Only the Apple build tells a device id and a transaction. Elsewhere the id is sent empty
        // and the transaction's field is missing altogether.
        var (id, transaction) = isApple
            ? (IAttributionSdk.Current.DeviceId, ",\"apple_app_transaction_id\":\"42\"")
            : ("", "");
        var payload =
            $$"""{"attribution_id":"{{id}}","os_version":"Headless 1.0","device_model":"Headless","app_version":"{{device.Identity.Version}}","locale":"German"{{transaction}}}""";
        Assert.Equal([payload, payload], Payloads("session-start"));
        Assert.All(Servers.Statistics.Events, taken => Assert.Equal(platform, (string?)taken["platform"]));
    }

    [Fact]
    public void General_events_tell_the_progress_of_their_moment()
    {
        using var game = Start(Setup);
        var progress = ControllerProgressData.GetInstance();
        // Two states are set in a row, so that the events have a previous scene to name.
        progress.State = State.CharacterScene;
        progress.State = State.GameScene;
        progress.SetCurrentPackType(PackType.Pizzeria);
        progress.SetCurrentDishType(DishType.VeggiePizza);
        DishProgressManager.SaveOpenDish(nameof(DishType.VeggiePizza));
        // The time in the scene is cut to whole seconds and not rounded: 2.9 is reported as a
        // duration of 2.
        game.Wait(2.9f);

        // The last name is none that the sender knows, and it must add no event to the list
        // expected below.
        Array.ForEach(
            ["open-scene", "close-scene", "game-start", "game-complete", "odd"],
            MmpAnalyticsEventSender.SendGeneralEvent
        );
        MmpAnalyticsEventSender.SendCharacterFeeding("Tullo");
        Array.ForEach(["open_scene", "close_scene", "progress_dish"], CloudEventSender.SendGeneralEvent);
        // The scene changes before anything is flushed, yet the events must still name GameScene:
        // they are filled in when they are sent, not when they leave.
        progress.State = State.MainScene;
        Flush(game);

        Assert.Equal(
            [
                """open-scene {"scene":"GameScene","prev_scene":"CharacterScene"}""",
                """close-scene {"scene":"GameScene"}""",
                """game-start {"dish_id":"VeggiePizza","restaurant_id":""}""",
                """game-complete {"dish_id":"VeggiePizza"}""",
                """character-feeding {"restaurant_id":"Pizzeria","character_id":"Tullo"}""",
            ],
            Servers
                .Statistics.Events.Skip(1)
                .Select(taken => $"{taken["event_type"]} {taken["payload"]!.ToJsonString()}")
        );
        Assert.Equal(
            [
                """{"scene":"game_scene","prev_scene":"character_scene"}""",
                """{"scene":"game_scene","duration":2}""",
                """{"dish_finished":0,"dish_opened":1,"total_dish":115}""",
            ],
            LinesOf(LocalCloudAnalytics.FileName).TakeLast(3).Select(line => line["parameters"]!.ToJsonString())
        );
    }

    [Fact]
    public void Of_the_links_only_the_terms_and_the_policy_are_reported()
    {
        using var game = Start(
            Setup with
            {
                Settings = new() { StatisticsServer = Servers.Server.Address, Website = "https://example.org" },
            }
        );
        // The middle link is opened like the others, but must leave no event between them.
        Array.ForEach(["terms", "contact_us", "privacy"], id => new Node(id).Add<LinkOpener>().OpenUrl(id));
        Flush(game);

        Assert.Equal(["terms-of-use-click", "privacy-policy-click"], Servers.Statistics.EventTypes);
    }

    [Theory]
    [InlineData(false, "True")]
    [InlineData(true, "False")]
    public void Events_are_held_until_the_analytics_service_has_started(bool hasRunBefore, string isFirstOpen)
    {
        if (hasRunBefore)
        {
            using var earlier = Start(Setup);
            earlier.Step(2);
            // The earlier run's lines are removed, so that what is read below comes from the
            // second run alone. That the game has run before is remembered elsewhere and survives
            // this.
            DataFiles.Delete(LocalCloudAnalytics.FileName);
        }

        using var game = Start(Setup);
        CloudEventSender.SendCloudEvent("one", new("dishID", DishType.VeggiePizza), new("duration", 7));
        CloudEventSender.SendCloudEvent("two");
        for (var many = 0; many < 300; many++)
            CloudEventSender.SendCloudEvent("more");
        // Although 302 events have been sent by now, not one may be written until the service has
        // started.
        Assert.Empty(LinesOf(LocalCloudAnalytics.FileName));

        game.Await(CloudEventSender.GetInitializationCompletion());
        // A service that never starts would have them held without end: the first 200 wait, and no more.
        Assert.Equal(198, LinesOf(LocalCloudAnalytics.FileName).Count(line => (string?)line["event"] == "more"));
        // Held events are written first, in the order they were sent, and the two properties
        // follow. The enum value is turned to snake case, but the key keeps its capitals.
        Assert.Equal(
            [
                """one {"dishID":"veggie_pizza","duration":7}""",
                "two {}",
                $"is_first_open \"{isFirstOpen}\"",
                "analytics_version \"v4\"",
            ],
            LinesOf(LocalCloudAnalytics.FileName)
                .Where(line => (string?)line["event"] != "more")
                .Take(4)
                .Select(line =>
                    $"{line["event"] ?? line["property"]} {(line["parameters"] ?? line["value"])!.ToJsonString()}"
                )
        );
    }

    [Fact]
    public void Snake_case_is_the_same_on_a_Turkish_device()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("tr-TR");
        var snake = CloudEventSender.CamelCaseToSnakeCase("IceCream2_ABI");
        CultureInfo.CurrentCulture = culture;

        // Each capital but the first gets an underscore before it, and one already in the name is
        // kept. So "_A" becomes "__a", and a run of capitals is split letter by letter into
        // "a_b_i".
        Assert.Equal("ice_cream2__a_b_i", snake);
    }

    [Fact]
    public void A_value_that_is_no_text_or_number_fails_its_whole_event()
    {
        using TestGame game = new();
        Dictionary<string, object> values = new()
        {
            ["text"] = "AsItIs",
            ["whole"] = 3,
            ["part"] = 0.5f,
        };
        CloudAnalyticsExtensions.SendEventWithLog("good", values);
        // The same values go out again with one true added, so only that can be what fails the
        // event.
        values["flag"] = true;

        Assert.Throws<ArgumentException>(() => CloudAnalyticsExtensions.SendEventWithLog("bad", values));
        // The one line is the good event's. Nothing of the bad one is written, not even its valid
        // parts.
        var noted = Assert.Single(LinesOf(LocalCloudAnalytics.FileName));
        Assert.Equal("""{"text":"AsItIs","whole":3,"part":0.5}""", noted["parameters"]!.ToJsonString());
    }

    private static TestGame Start(GameSetup setup)
    {
        TestGame game = new(setup);
        // The services attach to a running app, so the game has to exist before they are
        // installed.
        AppServices.Install();
        return game;
    }

    [Fact]
    public void A_second_milestone_sender_takes_its_object_away_and_the_first_goes_on()
    {
        using var game = Start(Setup);
        var first = AttributionEventsSender.Instance!;
        Node later = new("Later milestones");
        later.Add<AttributionEventsSender>();
        // The second sender is dealt with in the frame after it is added, so a step is needed
        // before its node is looked at.
        game.Step();
        AttributionEventsSender.Instance!.SendGameCompletedEvent();

        Assert.True(later.IsDestroyed);
        Assert.Same(first, AttributionEventsSender.Instance);
        Assert.Equal("game_completed", (string?)LinesOf(LocalAttribution.FileName)[^1]["event"]);
    }

    private static void LeaveAndReturn(TestGame game)
    {
        // The frame before the pause lets the app take in what came just before. Pause and return
        // then follow with no frame between them.
        game.Step();
        game.App.SetPaused(true);
        game.App.SetPaused(false);
    }

    private static void ReportEverything()
    {
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
        MmpAnalyticsEventSender.TrackFirstStart(null, "id");
        // Needs the sender that Start installs, since without it there is no instance to call.
        AttributionEventsSender.Instance!.SendGameCompletedEvent();
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        // This has to stay last among the cloud events: a test above expects it as the newest line
        // of the file.
        CloudAnalyticsExtensions.SendEventWithLog("update_shown");
    }
}

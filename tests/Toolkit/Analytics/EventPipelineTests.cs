/*
 * Runs the analytics sender inside a TestGame against a test server and checks when events are
 * written to disk, uploaded, tried again or dropped. A test sends events through Sender, moves the
 * game's clock, then compares the paths in Files with the requests and events that the server
 * recorded. Tests about a restart dispose of one game and open another over the data it left.
 * Order matters: files planted by Leave must exist before the game loads its queue, and a server
 * mood must be set before the upload it is meant for.
 */
using System.Text.Json.Nodes;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Startup;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.Analytics;

public sealed class EventPipelineTests : ServedTests
{
    /// <summary>
    /// Unix seconds at which a game's clock begins by default: an event sent before any waiting
    /// carries exactly this timestamp. The JSON literals below repeat the number, so they must
    /// change with it.
    /// </summary>
    private const long Start = 1780308000;

    /// <summary>
    /// Looked up anew at each use, because a test that opens a second game has to reach the sender
    /// of that game and not the earlier one.
    /// </summary>
    private static AnalyticsSender Sender => MonoAnalyticsSender.Instance!.AnalyticsSender;
    private static List<string> Files => DataFiles.List(AnalyticsStorage.StoragePath);

    /// <summary>
    /// The first game runs offline and is copied while still alive, so nothing that disposing of it
    /// might save or send can help the second game, which starts an hour later on the copy.
    /// </summary>
    [Fact]
    public void Events_survive_a_kill_and_a_time_offline_and_arrive_as_one_batch_of_lines()
    {
        using ScratchFolder killed = new();
        string vendor;
        using (TestGame first = new(Offline))
        {
            // The two sends lie 1.5 seconds apart. Timestamps are whole seconds, so they come out
            // as 1780308000 and 1780308001, which proves that an event keeps the time of its
            // sending and not that of its upload.
            Sender.SendEvent("plain");
            first.Wait(1.5f);
            Sender.SendEvent(
                "rich",
                new()
                {
                    ["n"] = 3,
                    ["é"] = false,
                    ["ab"] = new AbTestVariant("hub", null),
                    ["list"] = new[] { 1.5, 2 },
                }
            );
            // A minute without a network gives uploads time to come due, and both events must
            // still be on the disk afterwards.
            first.Wait(60);
            vendor = Prefs.GetString("mmp_guid");

            // A kill leaves what is on the disk at this moment.
            foreach (var file in Directory.GetFiles(Data.Path, "*", SearchOption.AllDirectories))
                killed.Write(Path.GetRelativePath(Data.Path, file), File.ReadAllText(file));
        }

        using TestGame game = new(
            Offline with
            {
                DataFolder = killed.Path,
                StartDate = DateTimeOffset.FromUnixTimeSeconds(Start + 3600),
            }
        );
        // The queue is loaded from the disk over some frames, so the count has to be waited for.
        // Reaching 2 shows that both events outlived the kill.
        game.WaitUntil(() => Sender.GetPendingEventCount() == 2);
        game.Wait(45);
        Assert.Empty(Servers.Server.Requests);

        game.Device.Reachability = Reachability.LocalNetwork;
        game.WaitUntil(() => Files.Count == 0, seconds: 10);

        var request = Assert.Single(Servers.Server.Requests);
        // The vendor ID goes through Guid.Parse so that the expected text has the hyphenated form,
        // whichever form the preference holds.
        var head =
            $$"""{"bundle_id":"game.tamsel.cooking","platform":"android","device":"tablet","vendor_id":"{{Guid.Parse(vendor)}}",""";
        // Sorting by whether a line contains "rich" puts the plain event first, since false sorts
        // before true, so the order inside the batch is left open. The space that starts both raw
        // strings keeps their first quote apart from the opening quotes, and Trim takes it off
        // again.
        Assert.Equal(
            [
                head + """ "event_type":"plain","timestamp":1780308000,"payload":null}""".Trim(),
                head
                    + """ "event_type":"rich","timestamp":1780308001,"payload":{"n":3,"é":false,"ab":{"experiment_key":"hub","variant_key":null},"list":[1.5,2]}}""".Trim(),
            ],
            request.Body.Split('\n').OrderBy(line => line.Contains("\"rich\"", StringComparison.Ordinal))
        );
        Assert.Equal(
            ("POST", "/apps/stat/events", "application/json"),
            (request.Method, request.Path, request.Headers["Content-Type"])
        );
        // The header is in milliseconds. The second game began at Start + 3600 and was offline for
        // 45 seconds, so a value near 50,000 means the batch left about five seconds after the
        // network came back.
        Assert.InRange(long.Parse(request.Headers["x-date"]) - ((Start + 3600) * 1000), 49_000, 51_000);
        Assert.Equal(vendor, new DeviceInfoProvider().GetVendorId());
    }

    /// <summary>
    /// The last argument spells the events that must go out again, one letter each. An error with
    /// index 1 brings back "b", while index 5 and null point at no event and are passed over. A
    /// failure count without an errors list brings back nothing. With no success at all, an
    /// unreadable answer or a status of 500, all three return.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"total":3,"succeeded":3,"failed":0}}""", "")]
    [InlineData(200, """{"data":{"succeeded":2,"failed":1,"errors":[{"index":1},{"index":5},null]}}""", "b")]
    [InlineData(200, """{"data":{"succeeded":2,"failed":1},"error":{"code":7}}""", "")]
    [InlineData(200, """{"data":{"succeeded":0,"failed":3,"errors":[{"index":0}]}}""", "abc")]
    [InlineData(200, """{"error":{"code":500,"message":"no"}}""", "abc")]
    [InlineData(200, """{"data":[]}""", "abc")]
    [InlineData(200, "null", "abc")]
    [InlineData(200, "", "abc")]
    [InlineData(500, """{"data":{"succeeded":3}}""", "abc")]
    public void What_the_answer_does_not_acknowledge_is_sent_again(int status, string answer, string again)
    {
        Servers.Server.Answer(AnalyticsConstants.EventsPath, ServedReply.Text(answer, status));
        using TestGame game = new(Setup);
        Send("a", "b", "c");
        Flush(game);
        // An event has a file of its own until it is acknowledged, so the file count equals the
        // number of letters: one for "b", three for "abc".
        Assert.Equal(again.Length, Files.Count);

        Flush(game);
        // The first request carried all three events and is skipped. When nothing is due again
        // there must be no second request, because parsing an empty body would throw.
        var resent = Servers.Server.Requests.Skip(1).SelectMany(request => request.Body.Split('\n'));
        Assert.Equal(again, string.Concat(resent.Select(line => (string?)JsonNode.Parse(line)!["event_type"])));
    }

    [Theory]
    [InlineData(ServerMood.Down)]
    [InlineData(ServerMood.Rubbish)]
    public void A_failed_upload_is_tried_again_after_half_a_minute(ServerMood mood)
    {
        Servers.Server.Mood = mood;
        using TestGame game = new(Setup);
        Send("a");
        // Outside waits rising above zero and falling back mark one whole upload attempt. The
        // server may recover only after that, or the first attempt itself could succeed.
        game.WaitUntil(() => game.App.Tasks.OutsideWaits > 0, seconds: 31);
        game.WaitUntil(() => game.App.Tasks.OutsideWaits == 0);
        Servers.Server.Mood = ServerMood.Well;

        // The server is well during these 29 seconds, so a retry that came too early would show up
        // as a received event. The next wait allows ten seconds more, which puts the retry between
        // 29 and 39 seconds after the failure.
        game.Wait(29);
        Assert.Empty(Servers.Statistics.Events);
        game.WaitUntil(() => Files.Count == 0, seconds: 10);
        Assert.Equal(["a"], Servers.Statistics.EventTypes);
    }

    [Fact]
    public void A_slow_upload_is_not_overlapped_and_leaves_later_events_queued()
    {
        Servers.Server.Mood = ServerMood.Slow;
        using TestGame game = new(Setup);
        Send("early");
        // Losing the focus starts an upload at once. The server has then recorded "early" but is
        // slow to answer, so the upload is still open when "late" is sent.
        game.App.SetFocus(false);
        game.WaitUntil(() => Servers.Statistics.Events.Count == 1);
        Send("late");
        // Gaining and losing the focus again would start a second upload if the first one did not
        // hold it back.
        game.App.SetFocus(true);
        game.App.SetFocus(false);
        game.Step(5);

        Servers.Server.Mood = ServerMood.Well;
        // The count falls below two when the answer arrives and the file of "early" is deleted.
        // "late" was not in that batch, so its file must stay.
        game.WaitUntil(() => Files.Count < 2, seconds: 20);
        Assert.Single(Servers.Server.Requests);
        Assert.Equal("late", Queued(Assert.Single(Files))?.EventType);
    }

    [Fact]
    public void What_is_sent_on_quitting_is_not_sent_again_by_the_next_run()
    {
        // The game is disposed of directly after the send, with no frame in between, so quitting
        // alone has to get the event out.
        using (new TestGame(Setup))
            Send("last");

        Assert.Equal(["last"], Servers.Statistics.EventTypes);
        // With no file left, a following run has nothing to load and so nothing to repeat.
        Assert.Empty(Directory.GetFiles(Path.Combine(Data.Path, AnalyticsStorage.StoragePath)));
    }

    [Fact]
    public void An_event_added_while_the_queue_loads_waits_on_the_disk_for_the_next_start_and_the_oldest_makes_room()
    {
        // Fills the store to its limit with events aged 1 to 100 seconds, so old100 is the oldest
        // and the first to give way.
        for (var age = 1; age <= AnalyticsStorage.MaxEventsStored; age++)
            Leave($"old{age}", Start - age);
        using (TestGame game = new(Setup))
        {
            // No frame has run yet, so the stored queue is still loading. The count is 1 now and
            // becomes 100 once the loaded events take over, which leaves "early" on the disk but
            // outside the queue in memory.
            Send("early");
            Assert.Equal(1, Sender.GetPendingEventCount());
            game.WaitUntil(() => Sender.GetPendingEventCount() == 100);
            Send("late");
            game.Wait(1);
            // The 101 files are old1 to old99, "late" and "early". Adding "late" to a full queue
            // removed old100 together with its file.
            Assert.Equal(101, Files.Count);
            Assert.DoesNotContain("mmp_events/event_old100.json", Files);

            Flush(game);
            string[] kept = [.. Enumerable.Range(1, 99).Select(age => $"old{age}"), "late"];
            Assert.Equal(kept.Order(), Servers.Statistics.EventTypes.Order());
            Assert.Equal("early", Queued(Assert.Single(Files))?.EventType);
        }

        using TestGame next = new(Setup);
        // The next start finds "early" as the only file and queues it, so the event is delayed by
        // a run but not lost.
        next.WaitUntil(() => Sender.GetPendingEventCount() == 1);
        Flush(next);
        Assert.Equal("early", Servers.Statistics.EventTypes.Last());
        Assert.Empty(Files);
    }

    [Fact]
    public void A_start_that_finds_more_than_a_hundred_events_keeps_the_newest_hundred()
    {
        // Fifty more than the limit, so old101 to old150 must be dropped. Files has to be empty at
        // the end, which shows that the surplus files are deleted too and not just left out of the
        // queue.
        const int Found = 150;
        for (var age = 1; age <= Found; age++)
            Leave($"old{age}", Start - age);

        using TestGame game = new(Setup);
        // Waits for any loaded event and not for exactly 100, so that a queue loaded beyond the
        // limit fails the next check instead of running out of time here.
        game.WaitUntil(() => Sender.GetPendingEventCount() > 0);
        Assert.Equal(AnalyticsStorage.MaxEventsStored, Sender.GetPendingEventCount());
        Flush(game);

        string[] newest = [.. Enumerable.Range(1, AnalyticsStorage.MaxEventsStored).Select(age => $"old{age}")];
        Assert.Equal(newest.Order(), Servers.Statistics.EventTypes.Order());
        Assert.Empty(Files);
    }

    [Fact]
    public void A_start_drops_events_older_than_a_week_and_sets_a_broken_file_aside_once()
    {
        // A week is 7 * 24 * 3600 = 604800 seconds. An event of exactly that age is kept and one a
        // second older is dropped. An event from the future, as after a clock was set back, is
        // kept as well.
        Leave("expired", Start - 604801);
        Leave("week", Start - 604800);
        Leave("future", Start + 999);
        Data.Write("mmp_events/event_broken.json", "{\"bundle_id");
        using (TestGame game = new(Setup))
        {
            Assert.Equal(0, Sender.GetPendingEventCount());
            game.WaitUntil(() => game.Logged.Any(line => line.Level == LogLevel.Warning));
            Flush(game);
            // The broken file is renamed with its text untouched, while the expired file is
            // deleted and the two good ones are gone after their upload.
            Assert.Equal(["mmp_events/event_broken.json.damaged"], Files);
            Assert.Equal("{\"bundle_id", DataFiles.ReadText(Files[0]));
            var warning = Assert.Single(game.Logged, line => line.Level == LogLevel.Warning);
            Assert.StartsWith("Failed to load or parse event from mmp_events/event_broken.json: ", warning.Message);
        }

        using TestGame next = new(Setup);
        Assert.Equal(0, Sender.GetPendingEventCount());
        next.Wait(1);
        // The added ending keeps the damaged file out of later loads, so the second run does not
        // warn again.
        Assert.DoesNotContain(next.Logged, line => line.Level == LogLevel.Warning);
        Assert.Equal(["future", "week"], Servers.Statistics.EventTypes.Order());
    }

    /// <summary>
    /// The old queue is one JSON array in the preferences. Its null entry is skipped, the "$type"
    /// entries are dropped as plain data, and the list wrapped in "$values" is unwrapped, so "n"
    /// arrives as [1].
    /// </summary>
    [Fact]
    public void The_queue_of_an_older_version_is_moved_once_and_its_type_names_are_not_obeyed()
    {
        const string OldQueue = """
            [null, {"event_type":"old","timestamp":1780308000,"payload":{"$type":"System.Diagnostics.Process, System","n":{"$type":"List","$values":[1]}}}]
            """;
        for (var run = 0; run < 2; run++)
        {
            using TestGame game = new(Setup);
            // Put back in both runs. The first run moves it and removes the key; the second leaves
            // it where it is, so "old" arrives once and "new" twice.
            Prefs.SetString("mmp_analytics_events", OldQueue);
            Send("new");
            game.Wait(1);
            Flush(game);
            Assert.Equal(run > 0, Prefs.Has("mmp_analytics_events"));
        }
        Assert.Equal(["""{"n":[1]}"""], Payloads("old"));
        Assert.Equal(2, Payloads("new").Count);
    }

    [Fact]
    public void The_first_start_waits_for_the_store_and_is_sent_once_an_install()
    {
        TaskCompletionSource<string?> referrer = new();
        using (TestGame first = new(Setup with { Device = new() { Install = { Referrer = referrer.Task } } }))
        {
            Sender.TrackFirstStart(new("hub", "cards"), "id");
            // The second call in the same run must add nothing, although the first one is still
            // waiting for the referrer and has written no file.
            Sender.TrackFirstStart(null, null);
            first.Wait(1);
            Assert.Empty(Files);

            // The shelf's download may well come first.
            Prefs.SetString("shelf-hash", "x");
            referrer.SetResult("""{"install_referrer":"ad"}""");
            // The answer is taken up in real time, so this waits on the real clock. The game's
            // second that follows then lets the event reach the disk.
            Assert.True(SpinWait.SpinUntil(() => first.Device.Install.HasReferrerAnswered, TimeSpan.FromSeconds(10)));
            first.Wait(1);
            Flush(first);
            // The key by itself would mark the install as one that ran before. Without it, only
            // what the first run recorded can hold back a second first-start.
            Prefs.Delete("shelf-hash");
        }

        using TestGame game = new(Setup);
        Sender.TrackFirstStart(null, null);
        Sender.TrackSessionStart();
        Flush(game);
        Assert.Equal(
            [
                """{"attribution_id":"id","ab_test":{"experiment_key":"hub","variant_key":"cards"},"android_install_referrer":{"install_referrer":"ad"}}""",
            ],
            Payloads("first-start")
        );
        Assert.Equal(["""{"android_install_referrer":{"install_referrer":"ad"}}"""], Payloads("session-start"));
    }

    [Fact]
    public void An_install_that_ran_before_has_no_first_start()
    {
        using TestGame game = new(Setup);
        // A stored shelf hash counts as proof of an earlier run. The broken referrer text must not
        // stop the session-start event from going out.
        Prefs.SetString("shelf-hash", "x");
        Prefs.SetString("AndroidInstallReferrer", "{broken");
        Sender.TrackFirstStart(null, null);
        Sender.TrackSessionStart();
        Flush(game);
        Assert.Equal(["session-start"], Servers.Statistics.EventTypes);
    }

    /// <summary>
    /// Nothing is written while the vendor ID is unknown. After 9 seconds there is still no file;
    /// after 11 there is one in both cases, either with the answered ID or, past the limit, with
    /// another. The timestamp stays at Start, not at the time of writing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_wait_ten_seconds_at_most_for_the_app_set_id_and_keep_their_time(bool isAnswered)
    {
        TaskCompletionSource<string?> appSetId = new();
        using TestGame game = new(Setup with { Device = new() { Install = { AppSetId = appSetId.Task } } });
        Send("a");
        game.Wait(9);
        Assert.Empty(Files);

        if (isAnswered)
            appSetId.SetResult("shared");
        game.Wait(2);
        var queued = Queued(Assert.Single(Files))!;
        Assert.Equal((Start, isAnswered), (queued.Timestamp, queued.VendorId == "shared"));
        Assert.Equal(!isAnswered, game.TakeErrors("timed out").Count == 1);
    }

    [Fact]
    public void The_app_set_id_is_asked_for_once_a_run_from_the_start_and_becomes_the_vendor_id()
    {
        RecordingDevice device = new() { Install = { AppSetId = Task.FromResult<string?>("shared") } };
        using TestGame game = new(Setup with { Device = device });
        // Run twice and followed by an event, the startup step must still lead to a single query,
        // since the later askers share the first one's answer.
        BeforeFirstScene.Run();
        BeforeFirstScene.Run();
        Send("a");
        game.Wait(1);

        Assert.Equal(("shared", 1), (Queued(Assert.Single(Files))!.VendorId, device.Install.AppSetQueries));
    }

    /// <summary>
    /// A null ID stands for a request that throws, and the exception's message ends up in the
    /// logged line. An empty ID is an answer, but it counts as a failure too.
    /// </summary>
    [Theory]
    [InlineData("", "App Set ID is empty")]
    [InlineData(null, "App Set ID request failed: no services")]
    public void An_app_set_id_that_fails_leaves_a_random_vendor_id(string? id, string line)
    {
        var answer = id is null
            ? Task.FromException<string?>(new InvalidOperationException("no services"))
            : Task.FromResult<string?>(id);
        using TestGame game = new(Setup with { Device = new() { Install = { AppSetId = answer } } });
        Send("a");
        game.Wait(1);

        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", Queued(Assert.Single(Files))!.VendorId);
        Assert.Single(game.Logged, logged => logged.Message == line);
        game.TakeErrors(line);
    }

    /// <summary>
    /// A null referrer is not stored, so both runs connect once and the session-start payload stays
    /// an empty object. Each run has a device of its own, which is why its connection count is 1
    /// and not 2.
    /// </summary>
    [Fact]
    public void A_store_that_tells_no_referrer_is_asked_again_at_the_next_start()
    {
        for (var run = 0; run < 2; run++)
        {
            using TestGame game = new(
                Setup with
                {
                    Device = new() { Install = { Referrer = Task.FromResult<string?>(null) } },
                }
            );
            Sender.TrackSessionStart();
            Assert.True(SpinWait.SpinUntil(() => game.Device.Install.HasReferrerAnswered, TimeSpan.FromSeconds(10)));
            Flush(game);
            Assert.Equal(1, game.Device.Install.ReferrerConnections);
            Assert.False(Prefs.Has("AndroidInstallReferrer"));
        }
        Assert.Equal(["{}", "{}"], Payloads("session-start"));
    }

    [Fact]
    public void The_referrer_is_put_in_the_stores_order_without_what_an_older_service_lacks_and_asked_once()
    {
        // The fields arrive out of order and without an install version. The distinct numbers show
        // that each value stays with its name when the fields are sorted into the order of the
        // kept text.
        const string told = """
            {"install_begin_timestamp_server_seconds":6,"google_play_instant":false,"install_referrer":"utm_source=ad",
            "install_begin_timestamp_seconds":3,"referrer_click_timestamp_seconds":2,
            "referrer_click_timestamp_server_seconds":5}
            """;
        const string kept =
            """{"install_referrer":"utm_source=ad","referrer_click_timestamp_seconds":2,"install_begin_timestamp_seconds":3,"google_play_instant":false,"referrer_click_timestamp_server_seconds":5,"install_begin_timestamp_server_seconds":6}""";
        for (var run = 0; run < 2; run++)
        {
            RecordingDevice device = new() { Install = { Referrer = Task.FromResult<string?>(told) } };
            using TestGame game = new(Setup with { Device = device });
            Sender.TrackSessionStart();
            // Only the first run puts the question. The second reads the stored text, so there is
            // no answer to wait for.
            if (run == 0)
                Assert.True(SpinWait.SpinUntil(() => device.Install.HasReferrerAnswered, TimeSpan.FromSeconds(10)));
            Flush(game);

            Assert.Equal(
                (kept, 1 - run),
                (Prefs.GetString("AndroidInstallReferrer"), device.Install.ReferrerConnections)
            );
            Assert.Equal(
                1 - run,
                game.Logged.Count(line => line.Message.StartsWith("Install Referrer: getInstallVersion failed: "))
            );
        }
        Assert.Equal(
            [$$"""{"android_install_referrer":{{kept}}}""", $$"""{"android_install_referrer":{{kept}}}"""],
            Payloads("session-start")
        );
    }

    /// <summary>
    /// Reads a stored event back through the storage's own parser, so a test can look at what waits
    /// on the disk without sending it.
    /// </summary>
    private static AnalyticsEvent? Queued(string file) =>
        AnalyticsStorage.ReadEventFile(file, DataFiles.ReadBytes(file));

    /// <summary>
    /// Sends the events one after another with no frame between them and without a payload.
    /// </summary>
    private static void Send(params string[] types) => Array.ForEach(types, type => Sender.SendEvent(type));

    /// <summary>
    /// Plants an event as an earlier run would have left it. The type is part of the file name, so
    /// events planted in one test need different types.
    /// </summary>
    private void Leave(string type, long timestamp) =>
        Data.Write(
            $"mmp_events/event_{type}.json",
            Json.Write(new AnalyticsEvent { EventType = type, Timestamp = timestamp })
        );
}

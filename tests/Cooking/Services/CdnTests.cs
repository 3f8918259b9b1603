/*
 * Exercises the download of restaurant content by label against a loopback server whose mood
 * decides how it answers. Start launches a game that points at this server, steps it once and
 * calls Listen, which writes the manager's events into _events as text; Publish then puts an
 * archive where the game will look for it. Tests queue labels with PreloadBundle, let game time
 * pass and compare the events, the requests the server received and the log. Installed restaurants
 * such as Sushi load at once, while Noodles and Dumplings have to be fetched when a server is set.
 */
using System.Text;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Cooking.Services;

public sealed class CdnTests : IDisposable
{
    /// <summary>
    /// The longest wait in seconds, ample for a download that is given up and tried again.
    /// </summary>
    private const float Patience = 120;

    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Entries read "label progress", "label loaded" or "label failed". xUnit creates a new
    /// instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Without_a_server_a_restaurant_is_there_at_once_even_offline()
    {
        using var game = new TestGame();
        game.Device.Reachability = Reachability.None;
        Listen();

        CdnManager.Instance.PreloadBundle("Noodles").Forget();

        // No frame has been stepped since the call, so both events were raised within it.
        Assert.Equal(["Noodles 1", "Noodles loaded"], _events);
    }

    [Theory]
    [InlineData(AppStore.Apple, "ios")]
    [InlineData(AppStore.Amazon, "amazon")]
    [InlineData(AppStore.GooglePlay, "android")]
    public void Labels_lie_under_the_app_its_platform_and_its_build(AppStore store, string platform)
    {
        using var game = new TestGame(
            new GameSetup
            {
                Settings = new() { ContentServer = $"{_server.Address}/content/", Store = store },
            }
        );
        Assert.NotNull(CdnLoader.Instance);
        game.Step();

        Assert.Equal($"{_server.Address}/content/game.tamsel.cooking/{platform}/1", CdnLoader.s_remoteLoadPath);
    }

    [Theory]
    [InlineData(ServerMood.Down, 1)]
    [InlineData(ServerMood.Rubbish, 1)]
    [InlineData(ServerMood.Slow, 9)]
    public void An_installed_restaurant_plays_while_the_named_server_fails(ServerMood mood, float seconds)
    {
        // Nothing is published in this test; the mood alone decides how each request fails. A slow
        // server needs the longer wait of nine seconds before the failure is logged.
        using var game = Start();
        _server.Mood = mood;

        CdnManager.Instance.PreloadBundle("Sushi").Forget();
        game.Wait(seconds);

        Assert.Equal(["Sushi 1", "Sushi loaded"], _events);
        Assert.Single(game.Logged, line => line.Level >= LogLevel.Warning && line.Message.Contains("Sushi"));
    }

    [Theory]
    [InlineData(ServerMood.Trickle, "within")]
    [InlineData(ServerMood.Slow, "within")]
    public void An_installed_restaurant_plays_at_once_and_an_archive_that_cannot_come_in_time_gives_way(
        ServerMood archives,
        string reason
    )
    {
        using var game = Start();
        Publish("Sushi");
        // The mood is chosen anew for each request: the archive gets the bad one, and whatever
        // else is asked for is answered well. The game thus learns of the archive and fails only
        // while fetching it.
        _server.Received += request => _server.Mood = request.Path.EndsWith(".zip") ? archives : ServerMood.Well;

        CdnManager.Instance.PreloadBundle("Sushi").Forget();
        // The installed copy is reported before any time has passed, so play does not wait for the
        // server.
        Assert.Equal(["Sushi 1", "Sushi loaded"], _events);
        game.Wait(Patience);

        Assert.Contains(_server.Requests, request => request.Path.EndsWith("/Sushi.zip"));
        var gaveWay = Assert.Single(
            game.Logged,
            line => line.Level >= LogLevel.Warning && line.Message.Contains("Sushi")
        );
        Assert.Contains(reason, gaveWay.Message);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("[Sushi] has been DOWNLOADED"));
    }

    [Fact]
    public void An_archive_that_stalls_is_given_up_once_each_time_and_fetched_again_ever_later()
    {
        using var game = Start();
        Publish("Noodles");
        _server.Received += StallArchives;
        CdnManager.Instance.PreloadBundle("Noodles").Forget();

        game.WaitUntil(() => _events.Contains("Noodles failed"), Patience);
        // Two further frames show that one failure raises one event and is not repeated in each
        // frame.
        game.Step(2);
        Assert.Single(_events, e => e == "Noodles failed");
        game.Wait(Patience);
        // With a fixed pause of a few seconds there would be far more than six requests in this
        // time, so the range shows that the pauses grow.
        Assert.InRange(_server.Requests.Count(request => request.Path.EndsWith("/Noodles.zip")), 3, 6);
        var said = Assert.Single(
            game.Logged,
            line => line.Level >= LogLevel.Warning && line.Message.Contains("Noodles")
        );
        Assert.EndsWith("stalled.", said.Message);
        game.TakeErrors("Noodles");

        // The handler has to go first. While it is attached, the next request for an archive would
        // set the mood back to slow.
        _server.Received -= StallArchives;
        _server.Mood = ServerMood.Well;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);
        Assert.Equal("Noodles loaded", _events[^1]);

        void StallArchives(ServedRequest request) =>
            _server.Mood = request.Path.EndsWith(".zip", StringComparison.Ordinal) ? ServerMood.Slow : ServerMood.Well;
    }

    [Fact]
    public void Labels_are_downloaded_one_after_the_other_and_once_each()
    {
        using var game = Start();
        Publish("Noodles");
        Publish("Dumplings");
        // Noodles is asked for a second time while it is still queued, and must not be loaded
        // twice.
        foreach (var label in (string[])["Noodles", "Dumplings", "Noodles"])
            CdnManager.Instance.PreloadBundle(label).Forget();

        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);

        Assert.Equal(["Noodles loaded", "Dumplings loaded"], _events.Where(e => e.EndsWith("loaded")));
        Assert.True(Downloads.Current.IsAtHand("Dumplings"));
    }

    [Fact]
    public void A_stalled_download_fails_all_that_wait_and_is_tried_again()
    {
        using var game = Start();
        Publish("Noodles");
        Publish("Dumplings");
        void StallArchives(ServedRequest request) =>
            _server.Mood = request.Path.EndsWith(".zip", StringComparison.Ordinal) ? ServerMood.Slow : ServerMood.Well;
        _server.Received += StallArchives;
        CdnManager.Instance.PreloadBundle("Noodles").Forget();
        CdnManager.Instance.PreloadBundle("Dumplings").Forget();

        game.WaitUntil(() => _events.Any(e => e.EndsWith("failed")), Patience);
        // The first event is a progress report, so part of the archive had arrived before the
        // download stalled.
        Assert.StartsWith("Noodles 0.24", _events[0]);
        // The game's clock began at the start of the test, so this bounds how long a stall is
        // tolerated.
        Assert.InRange(game.App.Clock.Now, 8, 9);
        game.ExpectError("stalled");
        _server.Received -= StallArchives;
        _server.Mood = ServerMood.Well;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);

        // Progress entries end in a digit and are left out: "Noodles 0.24" goes, "Noodles failed"
        // stays. Distinct then folds repeated failures together and keeps the order in which each
        // entry first appeared.
        Assert.Equal(
            ["Noodles failed", "Dumplings failed", "Noodles loaded", "Dumplings loaded"],
            _events.Where(e => !char.IsDigit(e[^1])).Distinct()
        );
    }

    [Fact]
    public void A_completed_label_takes_the_head_off_the_queue_whichever_it_was()
    {
        using var game = Start();
        _server.Mood = ServerMood.Down;
        CdnManager.Instance.PreloadBundle("Noodles").Forget();
        game.WaitUntil(() => _events.Count > 0, Patience);

        // Noodles has failed and still heads the queue. Pizzeria is installed and loads at once,
        // which removes Noodles; Pizzeria itself is still queued, loads again and empties the
        // queue. Hence its two events, and no further request for Noodles.
        CdnManager.Instance.PreloadBundle("Pizzeria").Forget();
        var asked = _server.Requests.Count;
        game.Wait(10);

        Assert.Equal(
            ["Noodles failed", "Pizzeria loaded", "Pizzeria loaded"],
            _events.Where(e => !char.IsDigit(e[^1]))
        );
        Assert.True(CdnManager.Instance.IsQueueEmpty());
        Assert.Equal(asked, _server.Requests.Count);
    }

    [Fact]
    public void Offline_an_alert_says_so_and_the_download_waits_for_the_network()
    {
        using var game = Start();
        Publish("Noodles");
        game.Device.Reachability = Reachability.None;
        CdnManager.Instance.PreloadBundle("Noodles").Forget();
        game.Wait(1);
        Assert.Empty(_events);

        // Counted before the alert is dismissed, so that only messages from the following ten
        // seconds are looked at.
        var dismissed = game.Logged.Count;
        game.Finger.Tap(game.Find("Positive"));
        game.Wait(10);
        Assert.Equal(["Noodles failed"], _events);
        Assert.Equal(3, game.Logged.Skip(dismissed).Count(line => line.Message.Contains("No internet connection")));

        game.Device.Reachability = Reachability.LocalNetwork;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);
        // The label stayed in the queue while offline and loads without being asked for again.
        Assert.Equal(["Noodles failed", "Noodles loaded"], _events.Where(e => !char.IsDigit(e[^1])));
    }

    [Theory]
    [InlineData(ServerMood.Down)]
    [InlineData(ServerMood.Rubbish)]
    public void A_label_that_keeps_failing_is_reported_once_until_it_arrives(ServerMood mood)
    {
        using var game = Start();
        Publish("Noodles");
        _server.Mood = mood;
        CdnManager.Instance.PreloadBundle("Noodles").Forget();
        game.Wait(5);
        Assert.Single(game.Logged, line => line.Level >= LogLevel.Warning && line.Message.Contains("Noodles"));
        game.TakeErrors("Noodles");

        var logged = game.Logged.Count;
        game.Wait(30);
        // Attempts go on during these thirty seconds, but nothing at Info level or above may be
        // written about them.
        Assert.DoesNotContain(game.Logged.Skip(logged), line => line.Level >= LogLevel.Info);
        Assert.True(_events.Count(e => e == "Noodles failed") > 10, "The label is still tried every few seconds.");

        _server.Mood = ServerMood.Well;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, 10);
        Assert.Equal("Noodles loaded", _events[^1]);
    }

    [Fact]
    public void An_archive_that_fails_its_checksum_is_fetched_again_ever_later()
    {
        using var game = Start();
        var archive = Publish("Noodles");
        var path = new Uri(Urls.Join(Downloads.Current.RemotePath, "Noodles.zip")).AbsolutePath;
        // The reply has the length of the real archive but other bytes, so a check of size alone
        // would let it through.
        _server.Answer(path, new ServedReply(new byte[archive.Length]));
        CdnManager.Instance.PreloadBundle("Noodles").Forget();

        game.Wait(120);
        game.ExpectError("Noodles");
        Assert.InRange(_server.Requests.Count(request => request.Path == path), 3, 6);
        // Failures are reported far more often than the archive is requested: over 30 events
        // against at most 6 requests. Most polls therefore fail without fetching it again.
        Assert.True(_events.Count(e => e == "Noodles failed") > 30, "The queue is still polled every few seconds.");

        // Other text makes another archive, and this one has to be loaded within five seconds,
        // however long the pauses for the bad one have become.
        Publish("Noodles", "name: Mended");
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, 5);
        Assert.Equal("Noodles loaded", _events[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_new_engine_clears_the_cache_and_with_it_the_marks_of_what_was_downloaded(bool isNewEngine)
    {
        // The folder outlives the first game, whose block ends before the second one starts, so
        // the second reads what the first has saved.
        using var data = new ScratchFolder();
        using (var game = Start(data.Path))
        {
            Publish("Noodles");
            CdnManager.Instance.PreloadBundle("Noodles").Forget();
            game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);
            ControllerProgressData.GetInstance().SetPackAsLoaded("Kids");
            // Stores a version that differs from the running engine's, which the next start takes
            // for a change of engine.
            if (isNewEngine)
                Prefs.SetString(CdnLoader.VANTLE_VERSION_KEY, "0.0");
        }

        using var again = Start(data.Path);
        Assert.Equal(!isNewEngine, Downloads.Current.IsAtHand("Noodles"));
        Assert.Equal(!isNewEngine, ControllerProgressData.GetInstance().IsPackLoaded("Kids"));
    }

    [Fact]
    public void The_badge_spins_while_loading_and_goes_when_loaded()
    {
        using var game = TestGame.WithNodes(
            """
            Canvas:
              Canvas: {}
              children:
                Badge:
                  Image: {}
                  CdnIconStatus: { download: /ui/hand.svg#point, progress: /ui/hand.svg#ring, statusIcon: . }
            """
        );
        var badge = game.Find<CdnIconStatus>();

        badge.SetStatus(CdnStatus.Loading);
        game.Wait(0.5f);
        badge.SetStatus(CdnStatus.ReadyToLoad);
        game.Wait(0.75f);
        // Comparing directions instead of angles makes turns that differ by a full circle equal,
        // such as -90 and 270 degrees.
        Assert.Equal(-1, Vector2.FromAngle(badge.Node.LocalRotation).Y, 0.05f);

        badge.SetStatus(CdnStatus.Loaded);
        // Both must be false: the badge is hidden and no animation is left running on it.
        Assert.False(badge.Node.Active || badge.Node.HasTweens);
    }

    /// <summary>
    /// Needs a started game, because the remote path comes from Downloads.Current. Returns the
    /// packed bytes so that a test can use their length.
    /// </summary>
    private byte[] Publish(string label, string text = "name: Wok")
    {
        var archive = LabelServing.Pack([($"restaurants/{label}/stall.yaml", Encoding.UTF8.GetBytes(text))]);
        _server.Publish(Downloads.Current.RemotePath, label, archive);
        return archive;
    }

    /// <summary>
    /// The instance is touched and one frame stepped before Listen, so events from the start itself
    /// are not recorded. Passing a data folder lets two games in a row share their saved state.
    /// </summary>
    private TestGame Start(string? dataFolder = null)
    {
        var game = new TestGame(
            new GameSetup
            {
                Settings = new() { ContentServer = _server.Address },
                DataFolder = dataFolder,
            }
        );
        Assert.NotNull(CdnLoader.Instance);
        game.Step();
        Listen();
        return game;
    }

    private void Listen()
    {
        // The event passes the progress first; the entry puts the label first so that entries of
        // the three kinds begin alike.
        CdnManager.OnLoading += (progress, label) => _events.Add($"{label} {progress}");
        CdnManager.OnBundleLoaded += label => _events.Add($"{label} loaded");
        CdnManager.OnBundleFail += label => _events.Add($"{label} failed");
    }
}

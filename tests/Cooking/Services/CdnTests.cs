using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Cooking.Services;

public sealed class CdnTests : IDisposable
{
    private const float Patience = 120;

    private readonly LoopbackServer _server = new();
    private readonly List<string> _events = [];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Without_a_server_a_restaurant_is_there_at_once_even_offline()
    {
        using var game = new TestGame();
        game.Device.Reachability = Reachability.None;
        Listen();

        CdnManager.Instance.PreloadBundle("Sushi");

        Assert.Equal(["Sushi loaded"], _events);
    }

    [Fact]
    public void Labels_are_downloaded_one_after_the_other_and_once_each()
    {
        using var game = Start();
        foreach (var label in (string[])["Sushi", "Kids", "Sushi"])
            CdnManager.Instance.PreloadBundle(label);

        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);

        Assert.Equal(["Sushi loaded", "Kids loaded"], _events);
        Assert.True(Downloads.Current.IsAtHand("Kids"));
    }

    [Fact]
    public void A_stalled_download_fails_all_that_wait_once_and_is_tried_again()
    {
        using var game = Start();
        void StallArchives(ServedRequest request) =>
            _server.Mood = request.Path.EndsWith(".zip", StringComparison.Ordinal) ? ServerMood.Slow : ServerMood.Well;
        _server.Received += StallArchives;
        CdnManager.Instance.PreloadBundle("Sushi");
        CdnManager.Instance.PreloadBundle("Kids");

        game.WaitUntil(() => _events.Count > 0, Patience);
        _server.Received -= StallArchives;
        _server.Mood = ServerMood.Well;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);

        Assert.Equal(["Sushi failed", "Kids failed", "Sushi loaded", "Kids loaded"], _events);
    }

    [Fact]
    public void A_label_that_overtakes_a_failed_one_does_not_take_it_off_the_queue()
    {
        using var game = Start();
        _server.Mood = ServerMood.Down;
        CdnManager.Instance.PreloadBundle("Sushi");
        game.WaitUntil(() => _events.Count > 0, Patience);
        game.ExpectError("Sushi");

        _server.Mood = ServerMood.Well;
        CdnManager.Instance.PreloadBundle("Pizzeria");
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);

        Assert.Equal(["Sushi failed", "Pizzeria loaded", "Sushi loaded"], _events);
    }

    [Fact]
    public void Offline_an_alert_says_so_and_the_download_waits_for_the_network()
    {
        using var game = Start();
        game.Device.Reachability = Reachability.None;
        CdnManager.Instance.PreloadBundle("Sushi");
        game.Wait(1);
        Assert.Empty(_events);

        game.Finger.Tap(game.Find("Positive"));
        game.Wait(10);
        Assert.Equal(["Sushi failed"], _events);

        game.Device.Reachability = Reachability.LocalNetwork;
        game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);
        Assert.Equal(["Sushi failed", "Sushi loaded"], _events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_new_engine_clears_the_cache_and_with_it_the_marks_of_what_was_downloaded(bool isNewEngine)
    {
        using var data = new ScratchFolder();
        using (var game = Start(data.Path))
        {
            CdnManager.Instance.PreloadBundle("Sushi");
            game.WaitUntil(CdnManager.Instance.IsQueueEmpty, Patience);
            ControllerProgressData.GetInstance().SetPackAsLoaded("Sushi");
            if (isNewEngine)
                Prefs.SetString("LastVantleVersion", "0.0");
        }

        using var again = Start(data.Path);
        Assert.NotNull(CdnLoader.Instance);
        Assert.Equal(!isNewEngine, Downloads.Current.IsAtHand("Sushi"));
        Assert.Equal(!isNewEngine, ControllerProgressData.GetInstance().IsPackLoaded("Sushi"));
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
        badge.SetStatus(CdnStatus.Loading);
        game.Wait(0.75f);
        Assert.Equal(-1, Vector2.FromAngle(badge.Node.LocalRotation).Y, 0.05f);

        badge.SetStatus(CdnStatus.Loaded);
        Assert.False(badge.Node.Active || badge.Node.HasTweens);
    }

    private TestGame Start(string? dataFolder = null)
    {
        var game = new TestGame(
            new GameSetup
            {
                Settings = new() { ContentServer = _server.Address },
                DataFolder = dataFolder,
            }
        );
        foreach (var label in (string[])["Sushi", "Kids"])
            _server.Publish(
                Downloads.Current.RemotePath,
                label,
                game.App.Content.Library,
                Catalog.Current.FoldersOf(label)
            );
        Listen();
        return game;
    }

    private void Listen()
    {
        CdnManager.Instance.OnBundleLoaded += label => _events.Add($"{label} loaded");
        CdnManager.Instance.OnBundleFail += label => _events.Add($"{label} failed");
    }
}

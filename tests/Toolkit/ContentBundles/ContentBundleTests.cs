/*
 * Checks how content bundles are downloaded, kept, loaded and dropped, both through the Toolkit
 * scene and by calling ContentBundleManager directly. The server records bundle and checksum
 * requests, so tests tell a download from a cached load by counting them. One bundle is active at
 * a time, and its scenes can be found only while it is loaded. Downloads run in real time while
 * the game's clock runs by frames, so waits for them need a limit on the real clock as well.
 */
using System.Diagnostics;
using Tamsel.Toolkit.ContentBundles;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Storage;
using Tamsel.Workbench;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.ContentBundles;

public sealed class ContentBundleTests : ServedTests
{
    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(20);

    private const string Bundle = "garden";
    private const string Scene = "Garden";

    [Fact]
    public void A_tap_downloads_the_bundle_fills_its_bar_and_opens_its_scene_which_the_game_did_not_have()
    {
        using var game = TestGame.InScene("Toolkit", Setup);
        // The scene must be missing at first, or opening it later would prove nothing about the
        // download.
        Assert.False(HasGarden(game));
        var fill = game.Find("Garden").Find("progress")!.Require<Image>();
        var bar = fill.Node.Parent!.Require<UiGroup>();
        Assert.Equal(0, bar.Alpha);

        game.Finger.Tap(game.Find("Garden"));
        game.WaitUntil(() => bar.Alpha == 1);
        WaitForScene(game, Scene);
        // The image is held from before the tap, so its last fill can still be read after its
        // scene has been left.
        Assert.Equal(1, fill.FillAmount, 0.01f);
        Assert.NotNull(game.Find("Bee"));
        Assert.Single(BundleRequests());
        Assert.True(ContentBundleManager.IsBundleDownloaded(Bundle));

        // Back on the bench, the bundle that is loaded opens again at once, without a request.
        game.Finger.Tap(game.Find("BackToBench"));
        WaitForScene(game, "Toolkit");
        game.Finger.Tap(game.Find("Garden"));
        WaitForScene(game, Scene);
        Assert.Single(BundleRequests());
        // The checksum list may be asked for more than once, so only its address has to be the
        // same.
        Assert.Single(ChecksumRequests().Distinct());
    }

    [Fact]
    public void A_kept_bundle_loads_offline_without_progress_and_another_lets_the_first_go()
    {
        using (var first = TestGame.InScene("Toolkit", Setup))
            Assert.True(Download(first, out _).IsCompletedSuccessfully);

        using var game = TestGame.InScene("Toolkit", Offline);
        var task = Download(game, out var shares, out var wasCached, out var failed);
        game.Await(task);
        Assert.Equal((true, false), (wasCached(), failed()));
        Assert.Empty(shares);
        // The one request allowed here is the download of the first run; the offline run must add
        // none.
        Assert.Empty(BundleRequests().Skip(1));
        Assert.Contains(
            ContentBundleManager.activeContentBundle!.GetAllScenePaths(),
            path => path.EndsWith("Garden.scene.yaml")
        );

        // Asking for one that is not kept, offline, lets the garden go and fails.
        var failedToo = false;
        // The active bundle is released before the new one is fetched, so a failed download leaves
        // no bundle at all and the garden's scene can no longer be found.
        game.Await(ContentBundleManager.DownloadBundle("orchard", null, null, () => failedToo = true));
        Assert.True(failedToo);
        Assert.Null(ContentBundleManager.activeContentBundle);
        Assert.False(HasGarden(game));
    }

    /// <summary>
    /// Both checksums differ from the stored ones, but only names ending in ".bundle" stand for
    /// something kept. That is why "garden" is deleted and "fonts" brings no deletion.
    /// </summary>
    [Fact]
    public void A_changed_checksum_drops_the_kept_bundle_and_names_without_bundle_are_left_alone()
    {
        using (var first = TestGame.InScene("Toolkit", Setup))
        {
            Assert.True(Download(first, out _).IsCompletedSuccessfully);
            Assert.NotNull(DataFiles.ReadText("checksum.json"));
        }

        // Written between the runs, so that the next start compares the server's list with a
        // stored one that differs.
        File.WriteAllText(Path.Combine(Data.Path, "checksum.json"), Checksums("before"));
        // Opened without a scene, because the changed answer has to be in place before the Toolkit
        // scene asks for the list.
        using var game = new TestGame(Setup);
        var build = $"/{ThisDevice.Identity.Id}/android/{MyNativeBindings.GetBuildNumber()}/";
        Servers.Server.Answer(build + "checksum.json", ServedReply.Text(Checksums("after")));
        game.Open("Toolkit");
        game.WaitUntil(() => !ContentBundleManager.IsBundleDownloaded(Bundle));
        Assert.Contains(game.Logged, line => line.Message == "deleting bundle: garden");
        Assert.Single(game.Logged, line => line.Message.StartsWith("deleting bundle: "));
        Assert.Equal(Checksums("after"), DataFiles.ReadText("checksum.json"));
    }

    [Fact]
    public void Clearing_the_cache_forgets_the_bundle_and_the_next_download_fetches_it_again()
    {
        using var game = TestGame.InScene("Toolkit", Setup);
        Assert.True(Download(game, out _).IsCompletedSuccessfully);

        new Node("Wipe").Add<ClearCache>().OnButtonClicked();
        Assert.False(ContentBundleManager.IsBundleDownloaded(Bundle));
        Assert.Null(DataFiles.ReadText("checksum.json"));

        // Clearing removes the files but leaves the loaded bundle active. It is unloaded by hand
        // here, since a bundle that is still loaded would be used again without a request.
        ContentBundleManager.activeContentBundle!.Unload(unloadAllLoadedObjects: true);
        ContentBundleManager.activeContentBundle = null;
        var task = Download(game, out var shares, out var wasCached, out _);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(wasCached());
        Assert.NotEmpty(shares);
        Assert.Equal(2, BundleRequests().Count());
    }

    /// <summary>
    /// The scene names no bundle. That comes from productName in data/BundlesController.yaml, which
    /// the tests supply beside it.
    /// </summary>
    private const string Intro = """
        children:
          Camera: { extends: /scenes/camera.yaml }
          Bundles: { ContentBundleManager: {} }
          Canvas: { Canvas: {} }
          Startup:
            CustomIntroScene:
              skeletonAsset: intro.rig.yaml
              sceneToLoad: Garden
              canvasObject: Canvas
              progresBarTemplate: /toolkit/bundle-bar.yaml
        """;

    // The logo's rig, with a short "intro" of its own.
    private const string IntroRig = """
        extends: /scenes/intro/logo.rig.yaml
        animations:
          intro: { pot: { scale: { 0.5: 1.1, 1: 1 } } }
        """;

    [Fact]
    public void The_products_intro_downloads_its_bundle_once_it_has_played_and_then_opens_the_next_scene()
    {
        using var game = TestGame.WithFiles(
            Setup,
            ("BundleIntro.scene.yaml", Intro),
            ("intro.rig.yaml", IntroRig),
            ("data/BundlesController.yaml", $"productName: {Bundle}")
        );
        game.Open("BundleIntro");
        // The intro puts its bar under the canvas as the only child, and the bar stays invisible
        // until there is progress to show.
        var bar = game.Find("Canvas").Children.Single().Require<UiGroup>();
        Assert.Equal(0, bar.Alpha);
        game.Step();
        // The animation lasts a second, so after one step it is still playing and the download
        // must not have begun.
        Assert.Empty(BundleRequests());

        WaitForScene(game, Scene);
        Assert.Single(BundleRequests());
        Assert.True(ContentBundleManager.IsBundleDownloaded(Bundle));
    }

    [Fact]
    public void The_products_intro_says_so_when_its_bundle_cannot_come_and_stays()
    {
        using var game = TestGame.WithFiles(
            Offline,
            ("BundleIntro.scene.yaml", Intro),
            ("intro.rig.yaml", IntroRig),
            ("data/BundlesController.yaml", $"productName: {Bundle}")
        );
        game.Open("BundleIntro");
        game.WaitUntil(() => game.Logged.Any(line => line.Message == "Download failed"));
        // Leaves time for a scene change that must not come: after a failed download the intro
        // stays open.
        game.Wait(1.5f);
        Assert.Equal("BundleIntro", game.App.Scenes.Active.Name);
    }

    /// <summary>
    /// This game is opened without the served setup, so it has no content server and must not log a
    /// failed checksum request.
    /// </summary>
    [Fact]
    public void Without_a_content_server_nothing_is_asked_and_nothing_is_complained_of()
    {
        using var game = TestGame.InScene("Toolkit");
        game.Wait(0.5f);
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("checksum.json"));
    }

    private static string Checksums(string crc) =>
        $$"""[{"name":"fonts","crc":"{{crc}}"},{"name":"garden.bundle","crc":"{{crc}}"}]""";

    /// <summary>
    /// One stray path climbs out of the bundle with "..", the other lies at the top level outside
    /// any folder. The archive also holds a proper scene, so a single bad entry is enough to refuse
    /// the whole bundle.
    /// </summary>
    [Theory]
    [InlineData("../outside/Garden.scene.yaml")]
    [InlineData("Garden.scene.yaml")]
    public void A_bundle_with_a_file_outside_its_folders_fails_and_keeps_nothing(string stray)
    {
        using var game = TestGame.InScene("Toolkit", Setup);
        var archive = LabelServing.Pack([("scenes/garden/Garden.scene.yaml", "children: {}"u8.ToArray()), (stray, [])]);
        Servers.Server.Answer(RouteOf("garden.bundle"), new ServedReply(archive));
        var failed = false;
        game.Await(ContentBundleManager.DownloadBundle(Bundle, null, null, () => failed = true));
        Assert.True(failed);
        Assert.False(ContentBundleManager.IsBundleDownloaded(Bundle));
    }

    [Fact]
    public void A_bundle_that_came_with_the_game_loads_from_its_platform_s_folder()
    {
        using var install = new ScratchFolder();
        // The archive lies under streaming/android in a content folder of its own, which is then
        // added to the game's library.
        var archive = Path.Combine(install.Path, "streaming", "android", "garden.bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(archive)!);
        File.WriteAllBytes(archive, BundleServing.Pack(Bundle)!);
        var content = new ContentLibrary(
            [Repository.ContentFolder, Repository.FixtureFolder, install.Path],
            [.. Tamsel.Cooking.Game.Assemblies, typeof(Repository).Assembly, typeof(TestGame).Assembly]
        );
        using var game = TestGame.InScene("Toolkit", Setup with { Content = content });

        ContentBundle? loaded = null;
        // Asked for as "Garden" but found as "garden", so the name is put in lower case before the
        // lookup.
        game.Await(ContentBundleManager.LoadContentBundle("Garden", bundle => loaded = bundle, null));
        Assert.Equal("garden", loaded?.Name);
        Assert.True(game.Open(Scene));

        var failed = false;
        game.Await(ContentBundleManager.LoadContentBundle("meadow", null, () => failed = true));
        Assert.True(failed);
        // Asking for a bundle that does not exist still unloads the one loaded before.
        Assert.False(loaded!.IsLoaded);
    }

    // A bundle comes over a socket in real time, however quickly the frames run.
    private static void WaitForScene(TestGame game, string name)
    {
        // The name alone is not enough, because the transition may still be running when the new
        // scene is already active.
        bool IsOpen() => game.App.Scenes.Active.Name == name && !SceneTransition.Instance.IsChanging;
        var watch = Stopwatch.StartNew();
        // Runs the game a second at a time until the scene is open or 20 real seconds have passed.
        // A limit in game time alone could run out before the socket delivers.
        while (!game.TryWaitUntil(IsOpen, seconds: 1) && watch.Elapsed < RealPatience) { }
        Assert.True(IsOpen(), $"{name} did not open within {RealPatience.TotalSeconds} s.");
    }

    private static bool HasGarden(TestGame game) =>
        game.App.Content.Library.Locate("scenes/garden/Garden.scene.yaml") is not null;

    /// <summary>
    /// Cuts the manager's full address down to the path by which the server looks up its answers.
    /// </summary>
    private static string RouteOf(string file) => new Uri(ContentBundleManager.url + file).AbsolutePath;

    private static Task Download(TestGame game, out List<float> shares) => Download(game, out shares, out _, out _);

    /// <summary>
    /// Downloads the garden bundle and steps the game until the task ends or 15 seconds pass.
    /// Lambdas cannot capture out parameters, so the callbacks write to locals and the caller gets
    /// functions that read them.
    /// </summary>
    private static Task Download(TestGame game, out List<float> shares, out Func<bool> wasCached, out Func<bool> failed)
    {
        List<float> seen = [];
        var (cached, failure) = (false, false);
        var task = ContentBundleManager.DownloadBundle(
            Bundle,
            seen.Add,
            (_, kept) => cached = kept,
            () => failure = true
        );
        game.Await(task, seconds: 15);
        (shares, wasCached, failed) = (seen, () => cached, () => failure);
        return task;
    }

    private IEnumerable<string> BundleRequests() =>
        Servers.Server.Requests.Select(request => request.Path).Where(path => path.EndsWith(".bundle"));

    private IEnumerable<string> ChecksumRequests() =>
        Servers.Server.Requests.Select(request => request.Path).Where(path => path.EndsWith("checksum.json"));
}

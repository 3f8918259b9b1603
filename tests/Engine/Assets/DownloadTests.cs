/*
 * Checks how a label's archive is fetched from a content server, unpacked into the data folder,
 * served offline, cleared away, and refused when it is wrong. The tests that fetch call Start for
 * a game on the shared server and data folder, put an archive on the server, then start the
 * download and await its completion. The game comes first, because publishing needs the RemotePath
 * of Downloads.Current. Refusals go through AssertRefused, which also checks that nothing was left
 * on disk.
 */
using System.Text;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Engine.Assets;

public sealed class DownloadTests : IDisposable
{
    private const string Label = "Noodles";
    private const string Stall = "restaurants/Noodles/stall.yaml";

    // Where a file's entry in the directory of a zip archive keeps the size that it unpacks to.
    private const int UnpackedSizeAt = 24;

    private readonly LoopbackServer _server = new();
    private readonly ScratchFolder _data = new();

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Without_a_content_server_every_label_is_there_at_once_even_offline()
    {
        using var game = new TestGame();
        game.Device.Reachability = Reachability.None;

        // Neither result is awaited: the patterns hold only if both are finished as they are
        // returned.
        Assert.True(Downloads.Current.Start("Sushi") is { HasSucceeded: true, Progress: 1 });
        Assert.True(Downloads.Current.SizeAsync("Sushi") is { IsCompleted: true, Result: 0 });
    }

    [Fact]
    public void A_label_is_fetched_once_and_serves_offline_until_the_cache_is_cleared()
    {
        // The first game is closed before the second opens on the same data folder, so the second
        // shows what outlasts a game.
        using (var game = Start())
        {
            var size = Publish(Stall).Length;
            Assert.False(Addresses.Exists(Stall));
            Assert.Equal(size, game.Await(Downloads.Current.SizeAsync(Label)));
            game.Await(Downloads.Current.Start(Label).Completion);
            Assert.Equal("/Noodles.zip", _server.Requests[^1].Path);
        }

        using var offline = Start();
        offline.Device.Reachability = Reachability.None;
        Assert.True(Downloads.Current.Start(Label).HasSucceeded);
        Assert.Equal("Wok", offline.Await(Addresses.InstantiateAsync(Stall)).Name);

        Downloads.Current.ClearCache();
        Assert.False(Addresses.Exists(Stall));
        Assert.Throws<DownloadException>(() => offline.Await(Downloads.Current.SizeAsync(Label)));
    }

    [Theory]
    [InlineData("downloads")]
    [InlineData("downloads/content")]
    [InlineData("downloads/content/restaurants")]
    [InlineData("downloads/Noodles.receipt")]
    public void Clearing_the_cache_follows_no_link_out_of_the_data_folder(string link)
    {
        using var outside = new ScratchFolder();
        var kept = outside.Write("Noodles.receipt", "mine");
        using (Start())
            DataFiles.Write("downloads/content/restaurants/Noodles/stall.yaml", "name: Wok");
        var place = Path.Combine(_data.Path, link);
        Directory.CreateDirectory(Path.GetDirectoryName(place)!);
        // A real folder from the first game may stand where the link is to go, and a link cannot
        // be made over it.
        if (Directory.Exists(place))
            Directory.Delete(place, recursive: true);
        if (link.EndsWith(".receipt", StringComparison.Ordinal))
            File.CreateSymbolicLink(place, kept);
        else
            Directory.CreateSymbolicLink(place, outside.Path);

        using var game = Start();
        Downloads.Current.ClearCache();
        game.Await(DataFiles.FlushAsync());

        Assert.Equal("mine", File.ReadAllText(kept));
    }

    [Fact]
    public void A_download_that_breaks_off_shows_its_progress_keeps_nothing_and_can_be_tried_again()
    {
        using var game = Start();
        Publish(Stall);
        _server.Received += SlowDownArchives;

        var download = Downloads.Current.Start(Label);
        // The slowed archive is caught at about a quarter, between 0.24 and 0.25, so that the
        // server goes down midway.
        game.WaitUntil(() => download.Progress > 0.24f);
        Assert.InRange(download.Progress, 0.24f, 0.25f);
        _server.Mood = ServerMood.Down;

        Assert.Throws<DownloadException>(() => game.Await(download.Completion));
        Assert.False(Downloads.Current.IsAtHand(Label));
        // Left in place, the handler would set the mood again at each request and slow the second
        // try too.
        _server.Received -= SlowDownArchives;
        _server.Mood = ServerMood.Well;
        game.Await(Downloads.Current.Start(Label).Completion);
        Assert.True(Downloads.Current.IsAtHand(Label));

        void SlowDownArchives(ServedRequest request) =>
            _server.Mood = request.Path.EndsWith(".zip") ? ServerMood.Slow : ServerMood.Well;
    }

    /// <summary>
    /// The last case shares the text restaurants/Noodles with the label's own folder, so comparing
    /// names without the closing slash would let it in.
    /// </summary>
    [Theory]
    [InlineData("restaurants/Noodles/../../../../preferences.json")]
    [InlineData("restaurants/Noodles/..\\..\\catalog.yaml")]
    [InlineData("/restaurants/Noodles/a.yaml")]
    [InlineData("restaurants/NoodlesToo/a.yaml")]
    public void An_archive_with_one_stray_name_is_refused_whole(string stray)
    {
        using var game = Start();
        Publish(Stall, stray);

        AssertRefused(game, "does not belong");
    }

    [Fact]
    public void An_archive_that_unpacks_to_more_than_its_manifest_says_is_refused_unwritten()
    {
        using var game = Start();
        var archive = LabelServing.Pack([(Stall, new byte[4 << 20])]);
        _server.Publish(Downloads.Current.RemotePath, Label, archive);
        // Size and checksum stay true, so only Unpacked is false: it says 9 bytes for a file of 4
        // << 20, or 4,194,304.
        var honest = LabelManifest.Of(archive);
        _server.Answer(
            "/Noodles.json",
            ServedReply.Text($$"""{"Size":{{archive.Length}},"Sha256":"{{honest.Sha256}}","Unpacked":9}""")
        );

        AssertRefused(game, "unpacks to more");
    }

    [Fact]
    public void An_archive_refused_as_it_is_written_takes_away_what_it_wrote()
    {
        using var game = Start();
        var archive = LabelServing.Pack([
            (Stall, "name: Wok"u8.ToArray()),
            ("restaurants/Noodles/b.yaml", "b: 1"u8.ToArray()),
        ]);
        // The directory of the archive says that its last file is a byte longer than it is.
        archive[archive.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + UnpackedSizeAt]++;
        // Published only after the byte is raised, so the manifest fits the altered archive and
        // the refusal comes as b.yaml is unpacked.
        _server.Publish(Downloads.Current.RemotePath, Label, archive);

        AssertRefused(game, "b.yaml");
    }

    [Fact]
    public void Rubbish_is_not_kept()
    {
        using var game = Start();
        _server.Mood = ServerMood.Rubbish;
        AssertRefused(game, "manifest");

        _server.Mood = ServerMood.Well;
        // As long as the real archive, so its size is right and the checksum has to tell them
        // apart.
        var other = new byte[Publish(Stall).Length];
        _server.Answer("/Noodles.zip", new ServedReply(other));
        AssertRefused(game, "checksum");

        // Now the manifest is made for these bytes, and the refusal has to come from their not
        // being an archive.
        _server.Publish(Downloads.Current.RemotePath, Label, other);
        AssertRefused(game, Label);
    }

    /// <summary>
    /// Even an empty folder left behind would fail the last check, so this cannot follow a
    /// successful download or other writing to the data folder in the same test.
    /// </summary>
    private void AssertRefused(TestGame game, string reason)
    {
        var refusal = Assert.Throws<DownloadException>(() => game.Await(Downloads.Current.Start(Label).Completion));
        Assert.Contains(reason, refusal.Message);
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
    }

    private TestGame Start() =>
        new(
            new GameSetup
            {
                DataFolder = _data.Path,
                Settings = new() { ContentServer = _server.Address },
            }
        );

    /// <summary>
    /// Returns the archive's bytes, so that a test can hold its length against a reported size or
    /// make a false one equally long.
    /// </summary>
    private byte[] Publish(params string[] files)
    {
        var archive = LabelServing.Pack(files.Select(file => (file, Encoding.UTF8.GetBytes("name: Wok"))));
        _server.Publish(Downloads.Current.RemotePath, Label, archive);
        return archive;
    }
}

/*
 * Downloads a label of 4,000 small YAML files from a loopback server into a scratch data folder
 * and counts what reaches the disk. Each test creates a game pointed at the server, publishes the
 * packed label, starts the download and then steps the game until a condition holds. Publishing
 * has to follow the creation of the game, because the remote path is read from Downloads.Current.
 */
using System.Diagnostics;
using System.Text;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Engine.Assets;

public sealed class DownloadWritingTests : IDisposable
{
    private const string Label = "Noodles";
    private const int FileCount = 4_000;

    private readonly LoopbackServer _server = new();
    private readonly ScratchFolder _data = new();

    private string Folder => Path.Combine(_data.Path, "downloads", "content", "restaurants", Label);

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_label_is_done_only_once_all_its_files_are_on_the_disk()
    {
        using var game = Start();
        var download = Downloads.Current.Start(Label);
        game.WaitUntil(() => download.IsDone, 600);

        Assert.True(download.HasSucceeded);
        // Counted with no frame in between, so a download that called itself done with writes
        // still pending would fall short here.
        Assert.Equal(FileCount, Written());
    }

    [Fact]
    public void Files_with_nothing_in_them_still_move_the_progress_on()
    {
        using var game = new TestGame(
            new GameSetup
            {
                DataFolder = _data.Path,
                Settings = new() { ContentServer = _server.Address },
            }
        );
        var files = Enumerable.Range(0, FileCount).Select(i => ($"restaurants/{Label}/{i}.yaml", Array.Empty<byte>()));
        _server.Publish(Downloads.Current.RemotePath, Label, LabelServing.Pack(files));

        var download = Downloads.Current.Start(Label);
        List<float> seen = [];
        game.WaitUntil(
            () =>
            {
                // Sampled before IsDone is looked at, so the list also holds the value of the last
                // check.
                seen.Add(download.Progress);
                return download.IsDone;
            },
            600
        );

        Assert.True(download.HasSucceeded);
        Assert.Contains(seen, progress => progress is > 0.5f and < 1);
        // Progress may stand still between two checks but must not fall: sorting changes nothing
        // only if the list already rises.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void An_aborted_download_stops_writing_and_quitting_does_not_wait_for_it()
    {
        // Not in a using, because the time that Dispose takes is measured below.
        var game = Start();
        using (var abort = new CancellationTokenSource())
        {
            var download = Downloads.Current.Start(Label, abort.Token);
            game.WaitUntil(() => Written() > 0, 600);
            abort.Cancel();
            // Writes already under way at the cancel get half a second to end; after that the
            // count must stand still.
            game.Wait(0.5f);
            var written = Written();
            game.Wait(1);
            Assert.Equal(written, Written());
            Assert.True(download.IsDone && !download.HasSucceeded);
            Assert.False(Downloads.Current.IsAtHand(Label));
        }

        using var quitting = new CancellationTokenSource();
        Downloads.Current.Start(Label, quitting.Token);
        // The upper bound makes the quit fall in the middle of the writing; with all 4,000 files
        // there, nothing would be left to stop.
        game.WaitUntil(() => Written() > 0 && Written() < FileCount, 600);
        var clock = Stopwatch.StartNew();
        quitting.Cancel();
        game.Dispose();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        var atQuit = Written();
        Thread.Sleep(500);
        Assert.Equal(atQuit, Written());
    }

    /// <summary>
    /// Gives 0 while the folder does not exist yet, where GetFiles would throw.
    /// </summary>
    private int Written() =>
        Directory.Exists(Folder) ? Directory.GetFiles(Folder).Count(file => file.EndsWith(".yaml")) : 0;

    private TestGame Start()
    {
        var game = new TestGame(
            new GameSetup
            {
                DataFolder = _data.Path,
                IsRealTime = true,
                Settings = new() { ContentServer = _server.Address },
            }
        );
        var files = Enumerable
            .Range(0, FileCount)
            .Select(i => ($"restaurants/{Label}/{i}.yaml", Encoding.UTF8.GetBytes($"name: Wok {i}")));
        _server.Publish(Downloads.Current.RemotePath, Label, LabelServing.Pack(files));
        return game;
    }
}

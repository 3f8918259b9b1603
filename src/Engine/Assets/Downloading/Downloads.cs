namespace Tamsel.Engine.Assets;

/// <summary>
/// Fetches the labels of the <see cref="Catalog"/> from the content server. Without such a server every label is local.
/// For a local or cached label all of this is done at once and asks nothing of the network. A label whose folders are
/// installed is fetched too, but when its server fails it plays from the install instead. Quitting calls off what is
/// under way.
/// </summary>
public sealed class Downloads : IDisposable
{
    private const string Folder = "downloads";
    private const float TimeoutSeconds = 15 * 60;

    // A server that does not answer this soon is failing, and an installed label then plays without it.
    private const float ManifestTimeoutSeconds = 8;

    // The archive's bytes fetched make the first half of the progress, its files written the second.
    private const float FetchedShare = 0.5f;

    // An archive that fails its checksum waits so long, and twice as long after each further failure, before it is
    // fetched again: a server that keeps sending a bad one is not asked for its megabytes at every retry.
    private const float FirstPauseSeconds = 5;
    private const float LongestPauseSeconds = 10 * 60;

    // A batch that is being written when the game quits ends within a file; this is the most that quitting waits for it.
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(0.5);

    private readonly CancellationTokenSource _quitting = new();
    private readonly Dictionary<string, Task> _batches = [];
    private readonly Dictionary<string, Refusal> _refusals = [];

    // Labels that the server failed while their folders are installed: they play from the install for the rest of the run.
    private readonly HashSet<string> _installedInstead = [];

    public static Downloads Current => App.Current.Get<Downloads>();

    /// <summary>Where the labels lie: the content server itself, until the game sets its own place under it.</summary>
    public string RemotePath { get; set; } = HostSettings.Current.ContentServer;

    /// <summary>True if the label is local, was fetched whole from this remote path, or plays from the install.</summary>
    public bool IsAtHand(string label) =>
        HostSettings.Current.ContentServer.Length == 0
        || Catalog.Current.FoldersOf(label).Count == 0
        || _installedInstead.Contains(label)
        || DataFiles.ReadText(ReceiptOf(label)) == RemotePath;

    /// <summary>How many bytes are still to be fetched.</summary>
    /// <exception cref="DownloadException">The server did not say, and the label is not installed.</exception>
    public async Task<long> SizeAsync(string label, CancellationToken token = default)
    {
        if (IsAtHand(label))
            return 0;

        try
        {
            return (await FetchManifestAsync(label, token)).Size;
        }
        catch (DownloadException exception) when (PlaysFromInstall(label, exception))
        {
            return 0;
        }
    }

    /// <summary>Done only once every file of the label is on the disk. One that is called off stops writing.</summary>
    public Download Start(string label, CancellationToken token = default) =>
        new(download => IsAtHand(label) ? Task.CompletedTask : FetchOrInstalledAsync(label, download, token));

    /// <summary>Calls off the downloads, and waits a moment for a file that is being written.</summary>
    public void Dispose()
    {
        _quitting.Cancel();
        Task.WaitAny([Task.WhenAll(_batches.Values)], QuitPatience);
    }

    /// <summary>Forgets every download. A link in the data folder is removed, and what it leads to is left alone.</summary>
    public void ClearCache()
    {
        var (folder, cache) = (DataFiles.PathOf(Folder), ContentFolderIn(App.Current.Options.DataFolder));
        try
        {
            if (new DirectoryInfo(folder).LinkTarget is not null)
            {
                Directory.Delete(folder);
                return;
            }

            // The receipts first, so that a kill in between leaves no label that seems whole.
            DataFiles.List(Folder).ForEach(DataFiles.Delete);
            if (Directory.Exists(cache))
                Directory.Delete(cache, recursive: true);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            Log.Warning($"Cannot clear {folder}: {exception.Message}");
        }
    }

    /// <summary>The cache supplies only what is not installed, so an old download never hides a newer release.</summary>
    internal static ContentLibrary LibraryFor(AppOptions options) =>
        options.Settings.ContentServer.Length == 0
            ? options.Content
            : options.Content.BackedBy(ContentFolderIn(options.DataFolder));

    private static string ContentFolderIn(string dataFolder) => Path.Combine(dataFolder, Folder, "content");

    private static string ReceiptOf(string label) => $"{Folder}/{label}.receipt";

    private async Task FetchOrInstalledAsync(string label, Download download, CancellationToken token)
    {
        try
        {
            await FetchAsync(label, download, token);
        }
        catch (DownloadException exception) when (PlaysFromInstall(label, exception)) { }
    }

    /// <summary>Whether a label that its server failed is installed, and so plays; says so the first time.</summary>
    private bool PlaysFromInstall(string label, DownloadException failure)
    {
        if (!Catalog.Current.FoldersOf(label).All(App.Current.Options.Content.HasFolder))
            return false;

        if (_installedInstead.Add(label))
            Log.Warning($"{failure.Message.TrimEnd('.')}; it plays from what is installed.");
        return true;
    }

    private async Task FetchAsync(string label, Download download, CancellationToken callersToken)
    {
        using var calledOff = CancellationTokenSource.CreateLinkedTokenSource(callersToken, _quitting.Token);
        var token = calledOff.Token;
        var (origin, folders) = (RemotePath, Catalog.Current.FoldersOf(label));
        await Outside(_batches.GetValueOrDefault(label), token);

        var manifest = await FetchManifestAsync(label, token);
        if (_refusals.GetValueOrDefault(label) is { } refusal && refusal.Holds(manifest))
            throw new DownloadException(label, refusal.Reason);

        HttpRequest request = new(Urls.Join(origin, $"{label}.zip"))
        {
            MaxBytes = manifest.Size,
            TimeoutSeconds = TimeoutSeconds,
            Received = (bytes, _) => download.Report(FetchedShare * bytes / manifest.Size),
        };
        var archive = Successful(label, await Http.SendAsync(request, token)).Bytes;
        await CheckSumAsync(label, archive, manifest, token);
        try
        {
            var unpacked = await Wait.OnPool(() => LabelArchive.Open(archive, folders), token);
            await WriteAsync(label, unpacked, download, token);
        }
        catch (InvalidDataException exception)
        {
            throw new DownloadException(label, exception.Message);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            throw new DownloadException(label, $"It cannot be saved: {exception.Message}");
        }
        _refusals.Remove(label);
        DataFiles.Write(ReceiptOf(label), origin);
    }

    private async Task CheckSumAsync(string label, byte[] archive, LabelManifest manifest, CancellationToken token)
    {
        var sum = await Wait.OnPool(() => LabelManifest.Of(archive).Sha256, token);
        if (sum.Equals(manifest.Sha256, StringComparison.OrdinalIgnoreCase))
            return;

        var refusal = Refusal.After(
            _refusals.GetValueOrDefault(label),
            manifest,
            "The archive does not match its checksum."
        );
        _refusals[label] = refusal;
        throw new DownloadException(label, refusal.Reason);
    }

    /// <summary>
    /// A batch a frame without a window. In one, each batch is written on the pool, and remembered until it has ended:
    /// it lets go of the archive then, and the next run of its label and quitting wait for it.
    /// </summary>
    private async Task WriteAsync(string label, LabelArchive archive, Download download, CancellationToken token)
    {
        var folder = ContentFolderIn(App.Current.Options.DataFolder);
        var batch = Task.CompletedTask;
        try
        {
            while (!archive.IsWritten)
            {
                if (App.Current.Options.IsRealTime)
                {
                    batch = _batches[label] = Task.Run(() => archive.WriteBatch(folder, inWindow: true, token), token);
                    await Outside(batch, token);
                }
                else
                {
                    await Wait.Frame(token);
                    archive.WriteBatch(folder, inWindow: false, token);
                }
                download.Report(FetchedShare + (1 - FetchedShare) * archive.WrittenShare);
            }
        }
        finally
        {
            _ = batch.ContinueWith(_ => archive.Dispose(), TaskScheduler.Default);
        }
    }

    /// <summary>Ends when the task has, with its fault if it had one; none ends at once.</summary>
    private static async Task Outside(Task? task, CancellationToken token)
    {
        if (task is not null)
            await Wait.Outside(task.ContinueWith(ended => ended, TaskScheduler.Default), token).Unwrap();
    }

    private async Task<LabelManifest> FetchManifestAsync(string label, CancellationToken token)
    {
        HttpRequest request = new(Urls.Join(RemotePath, $"{label}.json")) { TimeoutSeconds = ManifestTimeoutSeconds };
        var reply = Successful(label, await Http.SendAsync(request, token));
        return Json.TryRead<LabelManifest>(reply.Text, out var read) && read.Size is > 0 and <= LabelArchive.MaxBytes
            ? read
            : throw new DownloadException(label, "Its manifest makes no sense.");
    }

    private static HttpReply Successful(string label, HttpReply reply) =>
        reply.IsSuccess ? reply : throw new DownloadException(label, reply.Error);

    /// <summary>An archive that failed its checksum, and when one of that checksum may be fetched again.</summary>
    private sealed record Refusal(string Sha256, string Reason, float Pause, float NotBefore)
    {
        public static Refusal After(Refusal? last, LabelManifest manifest, string reason)
        {
            var pause =
                last?.Sha256 == manifest.Sha256 ? MathF.Min(last.Pause * 2, LongestPauseSeconds) : FirstPauseSeconds;
            return new(manifest.Sha256, reason, pause, Time.RealNow + pause);
        }

        public bool Holds(LabelManifest manifest) => manifest.Sha256 == Sha256 && Time.RealNow < NotBefore;
    }
}

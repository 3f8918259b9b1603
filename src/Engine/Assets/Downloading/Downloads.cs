namespace Tamsel.Engine.Assets;

/// <summary>
/// Fetches the labels of the <see cref="Catalog"/> from the content server. Without such a server every label is local.
/// For a local, cached or installed label all of this is done at once and asks nothing of the network; an installed
/// label is fetched behind the install, once a run, and when that fails or takes too long it plays from the install.
/// Quitting calls off what is under way.
/// </summary>
public sealed class Downloads : IDisposable
{
    private const string Folder = "downloads";

    // An archive that does not come at this pace, after a first while, gives way: bytes that still trickle in do not
    // keep it going for ever.
    private const float PatienceSeconds = 30;
    private const float SlowestBytesPerSecond = 16 << 10;

    // A server that does not answer this soon is failing, and an installed label then plays without it.
    private const float ManifestTimeoutSeconds = 8;

    // The archive's bytes fetched make the first half of the progress, its files written the second.
    private const float FetchedShare = 0.5f;

    // An archive that fails its checksum, stalls or takes too long waits so long, and twice as long after each further
    // failure, before it is fetched again: a server that keeps failing is not asked for its megabytes at every retry.
    private const float FirstPauseSeconds = 5;
    private const float LongestPauseSeconds = 10 * 60;

    // A batch that is being written when the game quits ends within a file; this is the most that quitting waits for it.
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(0.5);

    private readonly CancellationTokenSource _quitting = new();
    private readonly Dictionary<string, Task> _batches = [];
    private readonly Dictionary<string, Refusal> _refusals = [];
    private readonly Dictionary<string, LabelManifest> _manifests = [];

    // Installed labels that are being fetched behind the install, and those whose fetch failed: these are not fetched
    // again in this run.
    private readonly Dictionary<string, Download> _behind = [];
    private readonly HashSet<string> _gaveWay = [];

    public static Downloads Current => App.Current.Get<Downloads>();

    /// <summary>Where the labels lie: the content server itself, until the game sets its own place under it.</summary>
    public string RemotePath { get; set; } = HostSettings.Current.ContentServer;

    private enum Standing
    {
        ToFetch,
        AtHand,
        FromInstall,
    }

    /// <summary>True if the label is local, is installed, or was fetched whole from this remote path.</summary>
    public bool IsAtHand(string label) => StandingOf(label) != Standing.ToFetch;

    /// <summary>True if the label plays from what is installed, not having been fetched from this remote path.</summary>
    public bool PlaysFromInstall(string label) => StandingOf(label) == Standing.FromInstall;

    /// <summary>How many bytes are still to be fetched; none for an installed label, which is fetched behind it.</summary>
    /// <exception cref="DownloadException">The server did not say.</exception>
    public async Task<long> SizeAsync(string label, CancellationToken token = default)
    {
        return MustFetch(label) ? (await FetchManifestAsync(label, token)).Size : 0;
    }

    /// <summary>
    /// Done only once every file of the label is on the disk; at once for an installed label, which is fetched behind
    /// it. One that is called off stops writing.
    /// </summary>
    public Download Start(string label, CancellationToken token = default)
    {
        return MustFetch(label) ? new(download => FetchAsync(label, download, token)) : new(_ => Task.CompletedTask);
    }

    /// <summary>
    /// Gives up the label's download, which stalled, as its caller calls it off: like an archive that fails its
    /// checksum, it is fetched again only after a pause that grows with each failure, unless its manifest changes.
    /// </summary>
    public void GiveUp(string label, string reason)
    {
        if (_manifests.GetValueOrDefault(label) is { } manifest)
            Refuse(label, manifest, reason);
    }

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

    private static bool IsInstalled(string label) =>
        Catalog.Current.FoldersOf(label) is [_, ..] folders && folders.All(App.Current.Options.Content.HasFolder);

    private bool IsReceived(string label) => DataFiles.ReadText(ReceiptOf(label)) == RemotePath;

    /// <summary>Each question about the label asked once: whether it is local, received whole, or installed.</summary>
    private Standing StandingOf(string label)
    {
        if (HostSettings.Current.ContentServer.Length == 0 || Catalog.Current.FoldersOf(label).Count == 0)
            return Standing.AtHand;
        if (IsReceived(label))
            return Standing.AtHand;

        return IsInstalled(label) ? Standing.FromInstall : Standing.ToFetch;
    }

    /// <summary>
    /// Whether the label must be fetched before it plays. One that plays from the install is fetched behind it, once a
    /// run; a failure of that is said once.
    /// </summary>
    private bool MustFetch(string label)
    {
        var standing = StandingOf(label);
        if (standing == Standing.FromInstall && !_gaveWay.Contains(label) && !_behind.ContainsKey(label))
            _behind[label] = new Download(download => FetchBehindAsync(label, download));
        return standing == Standing.ToFetch;
    }

    private async Task FetchBehindAsync(string label, Download download)
    {
        try
        {
            await FetchAsync(label, download, CancellationToken.None);
        }
        catch (DownloadException failure)
        {
            _gaveWay.Add(label);
            Log.Warning($"{failure.Message.TrimEnd('.')}; it plays from what is installed.");
        }
        catch (OperationCanceledException) { }
        finally
        {
            _behind.Remove(label);
        }
    }

    private async Task FetchAsync(string label, Download download, CancellationToken callersToken)
    {
        using var calledOff = CancellationTokenSource.CreateLinkedTokenSource(callersToken, _quitting.Token);
        var token = calledOff.Token;
        var (origin, folders) = (RemotePath, Catalog.Current.FoldersOf(label));
        await Outside(_batches.GetValueOrDefault(label), token);

        var manifest = _manifests[label] = await FetchManifestAsync(label, token);
        if (_refusals.GetValueOrDefault(label) is { } refusal && refusal.Holds(manifest))
            throw new DownloadException(label, refusal.Reason);

        var patience = PatienceSeconds + manifest.Size / SlowestBytesPerSecond;
        HttpRequest request = new(Urls.Join(origin, $"{label}.zip"))
        {
            MaxBytes = manifest.Size,
            TimeoutSeconds = patience,
            Received = (bytes, _) => download.Report(FetchedShare * bytes / manifest.Size),
        };
        var asked = Time.RealNow;
        var reply = await Http.SendAsync(request, token);
        if (!reply.IsSuccess && Time.RealNow - asked >= patience)
            throw Refuse(label, manifest, $"Its archive did not come within {patience:F0} seconds.");
        var archive = Successful(label, reply).Bytes;
        await CheckSumAsync(label, archive, manifest, token);
        try
        {
            var unpacked = await Wait.OnPool(() => LabelArchive.Open(archive, folders, manifest.Unpacked), token);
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
        var sum = await Wait.OnPool(() => LabelManifest.Sha256Of(archive), token);
        if (!sum.Equals(manifest.Sha256, StringComparison.OrdinalIgnoreCase))
            throw Refuse(label, manifest, "The archive does not match its checksum.");
    }

    /// <summary>Holds the label back from its next tries, for longer after each failure.</summary>
    private DownloadException Refuse(string label, LabelManifest manifest, string reason)
    {
        var refusal = _refusals[label] = Refusal.After(_refusals.GetValueOrDefault(label), manifest, reason);
        return new DownloadException(label, refusal.Reason);
    }

    /// <summary>
    /// A batch a frame without a window. In one, each batch is written on the pool, and remembered until it has ended:
    /// it lets go of the archive then, and the next run of its label and quitting wait for it. An archive that cannot be
    /// written whole takes away what it wrote.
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
        catch (Exception exception) when (exception is InvalidDataException || AtomicFile.IsDiskFault(exception))
        {
            TakeAway(archive, folder);
            throw;
        }
        finally
        {
            _ = batch.ContinueWith(_ => archive.Dispose(), TaskScheduler.Default);
        }
    }

    // What a disk that fails stops it from taking away belongs to no label, for no receipt names it.
    private static void TakeAway(LabelArchive archive, string folder)
    {
        try
        {
            archive.TakeAway(folder, App.Current.Options.DataFolder);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception)) { }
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
        return Json.TryRead<LabelManifest>(reply.Text, out var read) && read.MakesSense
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

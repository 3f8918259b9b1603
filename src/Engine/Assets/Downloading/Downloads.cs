namespace Tamsel.Engine.Assets;

/// <summary>
/// Fetches the labels of the <see cref="Catalog"/> from the content server. Without such a server every label is local.
/// For a local or cached label all of this is done at once and asks nothing of the network.
/// </summary>
public sealed class Downloads
{
    private const string Folder = "downloads";
    private const float TimeoutSeconds = 15 * 60;

    public static Downloads Current => App.Current.Get<Downloads>();

    /// <summary>Where the labels lie: the content server, then the app's id, platform and build, unless set otherwise.</summary>
    public string RemotePath { get; set; } = RemotePathOf(HostSettings.Current, ThisDevice.Identity);

    public static string RemotePathOf(HostSettings settings, AppIdentity app)
    {
        var platform = settings.Store switch
        {
            AppStore.Apple => "ios",
            AppStore.Amazon => "amazon",
            _ => "android",
        };
        return Urls.Join(settings.ContentServer, $"{app.Id}/{platform}/{app.Build}");
    }

    /// <summary>True if the label is local, or was fetched whole from this remote path.</summary>
    public bool IsAtHand(string label) =>
        HostSettings.Current.ContentServer.Length == 0
        || Catalog.Current.FoldersOf(label).Count == 0
        || DataFiles.ReadText(ReceiptOf(label)) == RemotePath;

    /// <summary>How many bytes are still to be fetched.</summary>
    /// <exception cref="DownloadException">The server did not say.</exception>
    public async Task<long> SizeAsync(string label, CancellationToken token = default) =>
        IsAtHand(label) ? 0 : (await FetchManifestAsync(label, token)).Size;

    public Download Start(string label, CancellationToken token = default) =>
        new(download => IsAtHand(label) ? Task.CompletedTask : FetchAsync(label, download, token));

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

    private async Task FetchAsync(string label, Download download, CancellationToken token)
    {
        var (origin, folders) = (RemotePath, Catalog.Current.FoldersOf(label));
        var manifest = await FetchManifestAsync(label, token);
        HttpRequest request = new(Urls.Join(origin, $"{label}.zip"))
        {
            MaxBytes = manifest.Size,
            TimeoutSeconds = TimeoutSeconds,
            Received = bytes => download.Report((float)bytes / manifest.Size),
        };
        var archive = Successful(label, await Http.SendAsync(request, token)).Bytes;
        try
        {
            await KeepAsync(label, await Wait.OnPool(() => LabelArchive.Unpack(archive, manifest, folders), token));
        }
        catch (InvalidDataException exception)
        {
            throw new DownloadException(label, exception.Message);
        }
        DataFiles.Write(ReceiptOf(label), origin);
    }

    private async Task<LabelManifest> FetchManifestAsync(string label, CancellationToken token)
    {
        var reply = Successful(label, await Http.GetAsync(Urls.Join(RemotePath, $"{label}.json"), token));
        return Json.TryRead<LabelManifest>(reply.Text, out var read) && read.Size is > 0 and <= LabelArchive.MaxBytes
            ? read
            : throw new DownloadException(label, "Its manifest makes no sense.");
    }

    private static async Task KeepAsync(string label, List<(string Path, byte[] Bytes)> files)
    {
        foreach (var (path, bytes) in files)
            DataFiles.Write($"{Folder}/content/{path}", bytes);

        // A disk that takes nothing is no reason to keep a child from what is installed anyway.
        var library = App.Current.Content.Library;
        if (!await DataFiles.FlushAsync() && files.Any(file => library.Locate(file.Path) is null))
            throw new DownloadException(label, "It cannot be saved.");
    }

    private static HttpReply Successful(string label, HttpReply reply) =>
        reply.IsSuccess ? reply : throw new DownloadException(label, reply.Error);
}

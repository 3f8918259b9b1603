namespace Tamsel.Engine.Assets;

/// <summary>
/// Fetches a bundle into the current cache, or takes it from there when that version is kept already, and opens it.
/// Every failure is an outcome, as with any request.
/// </summary>
public sealed class BundleRequest
{
    private const int MaxBytes = LabelArchive.MaxBytes;
    private const float DownloadTimeoutSeconds = 15 * 60;
    private const float AlmostAll = 0.99f;
    private const string SceneSuffix = "-scene";

    private float _downloadProgress;

    private BundleRequest() { }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1, as the archive's bytes come; 1 at once for a kept version.</summary>
    public float DownloadProgress => Volatile.Read(ref _downloadProgress);

    public HttpOutcome Outcome { get; private set; }

    /// <summary>What went wrong, in words for the log; empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The opened bundle, once done and successful.</summary>
    public ContentBundle? Bundle { get; private set; }

    /// <param name="url">The address of the bundle's archive.</param>
    /// <param name="cacheName">The name that its versions are kept under.</param>
    /// <param name="hash">The version.</param>
    public static BundleRequest GetAssetBundle(
        string url,
        string cacheName,
        string hash,
        CancellationToken token = default
    )
    {
        var request = new BundleRequest();
        request.RunAsync(url, cacheName, hash, token).Forget();
        return request;
    }

    private async Task RunAsync(string url, string cacheName, string hash, CancellationToken token)
    {
        try
        {
            var cache = BundleCaching.CurrentCacheForWriting;
            var folder = cache?.FolderOf(cacheName, hash);
            if (cache is null || folder is null)
                Fail(HttpOutcome.ProcessingError, "No bundle cache is set.");
            else if (cache.IsVersionCached(cacheName, hash))
                Open(cacheName, folder);
            else
                await FetchAsync(url, cacheName, folder, token);
        }
        finally
        {
            IsDone = true;
        }
    }

    private async Task FetchAsync(string url, string cacheName, string folder, CancellationToken token)
    {
        var reply = await Http.SendAsync(
            new HttpRequest(url)
            {
                MaxBytes = MaxBytes,
                TimeoutSeconds = DownloadTimeoutSeconds,
                Received = (bytes, stated) => Volatile.Write(ref _downloadProgress, ShareOf(bytes, stated)),
            },
            token
        );
        if (!reply.IsSuccess)
        {
            Fail(reply.Outcome, reply.Error);
            return;
        }

        try
        {
            await BundleArchive.UnpackAsync(reply.Bytes, folder, token);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Fail(HttpOutcome.ProcessingError, exception.Message);
            return;
        }
        Open(cacheName, folder);
    }

    private void Open(string cacheName, string folder)
    {
        Volatile.Write(ref _downloadProgress, 1);
        Bundle = ContentBundle.Open(BundleNameOf(cacheName), folder);
        Outcome = HttpOutcome.Success;
    }

    // What has come of what the server said it would send; until the end, never all of it, whatever it said.
    private static float ShareOf(int bytes, long? stated) =>
        stated is > 0 ? Math.Min(AlmostAll, (float)(bytes / (double)stated.Value)) : 0;

    private void Fail(HttpOutcome outcome, string error) => (Outcome, Error) = (outcome, error);

    private static string BundleNameOf(string cacheName) =>
        cacheName.EndsWith(SceneSuffix, StringComparison.Ordinal) ? cacheName[..^SceneSuffix.Length] : cacheName;
}

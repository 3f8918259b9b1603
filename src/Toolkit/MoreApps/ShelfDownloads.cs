using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>The requests of the shelf. Each is repeated every two seconds until it has its answer.</summary>
internal static class ShelfDownloads
{
    private const float RetrySeconds = 2;
    private const string FallbackLanguage = "en";

    private static readonly Retry MetadataRetry = new(ShelfLog.MetadataFailed, ShelfLog.MetadataRetrying);

    /// <summary>The metadata in a language, or in English if the server lacks that. Null if it is not valid.</summary>
    public static async Task<MetaJson?> DownloadMetaJson(string url, CancellationToken token)
    {
        ShelfLog.Asking(url);
        var reply = await InsistAsync(url, GetAsync, acceptsErrorStatus: true, MetadataRetry, token);
        return await OnRequestCompleted(reply.Text, token);
    }

    /// <summary>The content from the cache when it is the one the metadata names; else from the server.</summary>
    public static async Task<ContentJson?> ValidateShelfMetadata(
        MetaJson meta,
        bool isHashKnown,
        CancellationToken token
    )
    {
        var name = GetFileNameFromUrl(meta.Data);
        return isHashKnown && ShelfCache.Has(name) && LoadMetadataJson(name) is { } cached
            ? cached
            : await DownloadMetadataJson(meta, name, token);
    }

    /// <summary>Ends once the cache has the picture, or at once if its name is refused.</summary>
    public static async Task DownloadImage(MetaJson meta, string? name, CancellationToken token)
    {
        if (!ShelfCache.Admits(name))
            return;

        var url = Urls.Join(meta.Root, Uri.EscapeDataString(name));
        var reply = await InsistAsync(
            url,
            GetCheckedPictureAsync,
            acceptsErrorStatus: false,
            new(
                error =>
                {
                    ShelfLog.PictureFailed(error);
                    ShelfCache.Delete(name);
                },
                () => ShelfLog.PictureRetrying(name)
            ),
            token
        );
        ShelfCache.Write(name, reply.Bytes);
    }

    /// <summary>
    /// While the server has no metadata in the language, asks for the English: at once the first time, and then every
    /// two seconds, so that a server without it is not asked as fast as it answers.
    /// </summary>
    private static async Task<MetaJson?> OnRequestCompleted(string text, CancellationToken token)
    {
        for (var isRepeat = false; text.Length == 0 || text.Contains("Not Found"); isRepeat = true)
        {
            ShelfLog.MetadataMissing();
            if (isRepeat)
                await Wait.Seconds(RetrySeconds, token);
            var english = ShelfData.GetShelfUrl(FallbackLanguage);
            ShelfLog.Asking(english);
            text = (await InsistAsync(english, GetAsync, acceptsErrorStatus: true, MetadataRetry, token)).Text;
        }

        if (Json.TryRead(text, out MetaJson? meta) && meta.IsValid)
            return meta;
        ShelfLog.InvalidMetadata();
        return null;
    }

    /// <summary>Only a document that can be read is kept, so that the cache never holds an error page.</summary>
    private static async Task<ContentJson?> DownloadMetadataJson(MetaJson meta, string name, CancellationToken token)
    {
        ShelfLog.ContentFile(ShelfCache.PathOf(name));
        var reply = await InsistAsync(
            meta.Data,
            GetAsync,
            acceptsErrorStatus: false,
            new(
                error =>
                {
                    ShelfLog.ContentFailed(name, error);
                    ShelfCache.Delete(name);
                },
                ShelfLog.ContentRetrying
            ),
            token
        );
        if (!Json.TryRead(reply.Text, out ContentJson? content))
        {
            ShelfLog.InvalidContent(name);
            return null;
        }

        ShelfCache.Write(name, reply.Bytes);
        return content;
    }

    private static ContentJson? LoadMetadataJson(string name) =>
        Json.TryRead(ShelfCache.ReadText(name), out ContentJson? content) ? content : null;

    private static string GetFileNameFromUrl(string url) => url.Split('/')[^1];

    private static Task<HttpReply> GetAsync(string url, CancellationToken token) =>
        Http.SendAsync(new HttpRequest(url).WithCertificateHandlerIfNeeded(), token);

    /// <summary>Only whether it is a whole picture matters here, which is found on the pool without holding its pixels.</summary>
    private static async Task<HttpReply> GetCheckedPictureAsync(string url, CancellationToken token)
    {
        var reply = await GetAsync(url, token);
        if (!reply.IsSuccess || await Wait.OnPool(() => PixelTexture.IsWholePicture(reply.Bytes), token))
            return reply;

        return reply with
        {
            Outcome = HttpOutcome.ProcessingError,
            Error = "The answer is not a picture.",
        };
    }

    private static async Task<HttpReply> InsistAsync(
        string url,
        Func<string, CancellationToken, Task<HttpReply>> get,
        bool acceptsErrorStatus,
        Retry retry,
        CancellationToken token
    )
    {
        while (true)
        {
            var reply = await get(url, token);
            if (reply.IsSuccess || (acceptsErrorStatus && reply.Outcome == HttpOutcome.StatusError))
                return reply;
            retry.Failed(reply.Error);
            await Wait.Seconds(RetrySeconds, token);
            retry.Retrying();
        }
    }

    /// <summary>What a request says when it fails, and again when it is about to be repeated.</summary>
    private sealed record Retry(Action<string> Failed, Action Retrying);
}

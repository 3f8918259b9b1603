using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>The requests of the shelf. Each is repeated every two seconds until it has its answer.</summary>
internal static class ShelfDownloads
{
    private const float RetrySeconds = 2;
    private const string FallbackLanguage = "en";

    /// <summary>The metadata in a language, or in English if the server lacks that. Null if it is not valid.</summary>
    public static async Task<MetaJson?> DownloadMetaJson(string url, CancellationToken token)
    {
        var text = await AskAsync(url);
        for (var isRepeat = false; text.Length == 0 || text.Contains("Not Found"); isRepeat = true)
        {
            Log.Info("JSON is empty or error");
            if (isRepeat)
                await Wait.Seconds(RetrySeconds, token);
            text = await AskAsync(ShelfData.GetShelfUrl(FallbackLanguage));
        }

        if (Json.TryRead(text, out MetaJson? meta) && meta.IsValid)
            return meta;
        Log.Warning("Invalid JSON");
        return null;

        async Task<string> AskAsync(string address) =>
            (await InsistAsync(address, GetAsync, acceptsErrorStatus: true, token)).Text;
    }

    /// <summary>The content from the cache, if that is current and readable; else from the server. Null if it is not valid.</summary>
    public static async Task<ContentJson?> DownloadContentJson(
        MetaJson meta,
        bool isCacheCurrent,
        CancellationToken token
    )
    {
        var name = meta.Data.Split('/')[^1];
        if (isCacheCurrent && Json.TryRead(ShelfCache.ReadText(name), out ContentJson? cached))
            return cached;

        var reply = await InsistAsync(meta.Data, GetAsync, acceptsErrorStatus: false, token);
        if (Json.TryRead(reply.Text, out ContentJson? content))
            ShelfCache.Write(name, reply.Bytes);
        else
            Log.Warning($"{LogText.Outside(name)}: Invalid JSON");
        return content;
    }

    /// <summary>Ends once the cache has the picture, or at once if its name is refused.</summary>
    public static async Task DownloadImageAndSave(MetaJson meta, string? name, CancellationToken token)
    {
        if (!ShelfCache.Admits(name))
            return;

        var url = Urls.Join(meta.Root, Uri.EscapeDataString(name));
        var reply = await InsistAsync(url, GetCheckedPictureAsync, acceptsErrorStatus: false, token);
        ShelfCache.Write(name, reply.Bytes);
    }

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
        CancellationToken token
    )
    {
        while (true)
        {
            var reply = await get(url, token);
            if (reply.IsSuccess || (acceptsErrorStatus && reply.Outcome == HttpOutcome.StatusError))
                return reply;
            Log.Info($"{LogText.Outside(url)}: Error: {reply.Error}");
            await Wait.Seconds(RetrySeconds, token);
        }
    }
}

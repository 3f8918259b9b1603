using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Web;

/// <summary>
/// Makes single requests and reports them through events, always in a later frame. Nothing is retried. A request
/// without an address, as when no server is set, fails without a word in the log.
/// </summary>
public sealed class WebContentRequester : Component
{
    /// <summary>The text of a reply to a GET or a POST.</summary>
    public event Action<string>? OnRequestSuccess;

    /// <summary>A GET or a POST has failed. A picture that fails raises nothing.</summary>
    public event Action? OnRequestFail;

    /// <summary>A picture and its address. The listener destroys the picture.</summary>
    public event Action<string, PixelTexture>? OnTextureRequestSuccess;

    public void SendRequest(string url) => GetAsync(url).Forget();

    public void SendPostRequest(string path, string postData) => PostAsync(path, postData).Forget();

    /// <param name="path">On the server <see cref="AppStorage.CdnDomain"/>.</param>
    public void DownloadImage(string path) => GetPictureAsync(Urls.Join(AppStorage.CdnDomain, path)).Forget();

    private static void LogFailure(HttpReply reply, string prefix)
    {
        if (reply.Outcome != HttpOutcome.NoAddress)
            Log.Error(prefix + reply.Error);
    }

    private async Task GetAsync(string url)
    {
        var reply = await Http.GetAsync(url);
        var kind = reply.Outcome == HttpOutcome.StatusError ? "HTTP Error" : "Error";
        Report(reply, "GET", $"{LogText.Outside(url[(url.LastIndexOf('/') + 1)..])}: {kind}: ");
    }

    private async Task PostAsync(string url, string json)
    {
        Log.Info($"POST path: {LogText.Outside(url)}");
        Log.Info($"POST data: {LogText.Outside(json)}");
        Report(await Http.PostAsync(url, json), "POST", "");
    }

    private async Task GetPictureAsync(string url)
    {
        var reply = await Http.GetPictureAsync(url);
        if (reply.Picture is not { } picture)
        {
            LogFailure(reply, "");
            return;
        }

        Log.Info($"GET Texture response: {LogText.Outside(url)}");
        OnTextureRequestSuccess?.Invoke(url, picture);
    }

    private void Report(HttpReply reply, string method, string failurePrefix)
    {
        if (reply.IsSuccess)
        {
            Log.Info($"{method} response: {LogText.Outside(reply.Text)}");
            Guard.Raise(OnRequestSuccess, reply.Text);
        }
        else
        {
            LogFailure(reply, failurePrefix);
            Guard.Raise(OnRequestFail);
        }
    }
}

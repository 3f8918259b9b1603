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

    public void SendRequest(string url) => GetRequest(url).Forget();

    /// <param name="path">The whole address.</param>
    public void SendPostRequest(string path, string postData)
    {
        Log.Info($"POST path: {LogText.Outside(path)}");
        Log.Info($"POST data: {LogText.Outside(postData)}");
        PostRequest(path, postData).Forget();
    }

    /// <param name="path">On the server <see cref="AppStorage.CdnDomain"/>.</param>
    public void DownloadImage(string path) => GetTextureRequest(Urls.Join(AppStorage.CdnDomain, path)).Forget();

    public void SubscribeOnSuccess(Action<string> callback) => OnRequestSuccess += callback;

    public void UnsubscribeOnSuccess(Action<string> callback) => OnRequestSuccess -= callback;

    public void SubscribeOnFail(Action callback) => OnRequestFail += callback;

    public void UnsubscribeOnFail(Action callback) => OnRequestFail -= callback;

    private async Task GetRequest(string url)
    {
        var reply = await Http.GetAsync(url);
        if (reply.IsSuccess)
        {
            Log.Info("GET response: " + LogText.Outside(reply.Text));
            Guard.Raise(OnRequestSuccess, reply.Text);
            return;
        }

        var file = LogText.Outside(url[(url.LastIndexOf('/') + 1)..]);
        LogFailure(reply, reply.Outcome == HttpOutcome.StatusError ? file + ": HTTP Error: " : file + ": Error: ");
        Guard.Raise(OnRequestFail);
    }

    private async Task GetTextureRequest(string url)
    {
        var reply = await Http.GetPictureAsync(url);
        if (reply.Picture is not { } picture)
        {
            LogFailure(reply, "");
            return;
        }

        Log.Info("GET Texture response: " + LogText.Outside(url));
        OnTextureRequestSuccess?.Invoke(url, picture);
    }

    private async Task PostRequest(string url, string postData)
    {
        var reply = await Http.PostAsync(url, postData);
        if (reply.IsSuccess)
        {
            Log.Info("POST response: " + LogText.Outside(reply.Text));
            Guard.Raise(OnRequestSuccess, reply.Text);
            return;
        }

        LogFailure(reply, "");
        Guard.Raise(OnRequestFail);
    }

    private static void LogFailure(HttpReply reply, string prefix)
    {
        if (reply.Outcome != HttpOutcome.NoAddress)
            Log.Error(prefix + reply.Error);
    }
}

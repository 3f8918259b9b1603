namespace Tamsel.Engine.Device;

/// <summary>
/// Requests from the frame loop. The reply always comes in a later frame, and every failure is a reply: only
/// cancellation throws. Nothing is logged, retried or kept.
/// </summary>
public static class Http
{
    public static Task<HttpReply> GetAsync(string url, CancellationToken token = default) =>
        SendAsync(new HttpRequest(url), token);

    public static Task<HttpReply> PostAsync(string url, string json, CancellationToken token = default) =>
        SendAsync(new HttpRequest(url) { Body = json }, token);

    /// <summary>Fetches a PNG or JPEG into <see cref="HttpReply.Picture"/>.</summary>
    public static async Task<HttpReply> GetPictureAsync(string url, CancellationToken token = default)
    {
        var reply = await GetAsync(url, token);
        if (!reply.IsSuccess)
            return reply;

        return PixelTexture.Decode(Path.GetFileNameWithoutExtension(url), reply.Bytes) is { } picture
            ? reply with
            {
                Picture = picture,
            }
            : reply with
            {
                Outcome = HttpOutcome.ProcessingError,
                Error = "The answer is not a picture.",
            };
    }

    public static async Task<HttpReply> SendAsync(HttpRequest request, CancellationToken token = default)
    {
        if (Refusal(request.Url) is { } refusal)
        {
            await Wait.Frame(token);
            return refusal;
        }

        token.ThrowIfCancellationRequested();
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(token);
        var exchange = App.Current.Get<HttpTransport>().Start(request, abort.Token);
        AbortAfterAsync(request.TimeoutSeconds, abort).Forget();
        try
        {
            return await Wait.Outside(exchange, abort.Token);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return new HttpReply(HttpOutcome.ConnectionError, "The request timed out.");
        }
        finally
        {
            abort.Cancel();
        }
    }

    /// <summary>For when no frame is left to await: holds the thread until the reply has come, for a second at most.</summary>
    public static HttpReply SendWhileQuitting(HttpRequest request) =>
        Refusal(request.Url) ?? App.Current.Get<HttpTransport>().ExchangeAtQuit(request);

    private static HttpReply? Refusal(string url) =>
        string.IsNullOrEmpty(url) ? new(HttpOutcome.NoAddress, "No address is set.")
        : !Urls.IsWeb(url) ? new(HttpOutcome.ConnectionError, "Only http and https addresses are fetched.")
        : !ThisDevice.IsOnline ? new(HttpOutcome.ConnectionError, "The device is offline.")
        : null;

    private static async Task AbortAfterAsync(float seconds, CancellationTokenSource abort)
    {
        await Wait.RealSeconds(seconds, abort.Token);
        abort.Cancel();
    }
}

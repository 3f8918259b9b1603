using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.Updates;

internal sealed class UpdateAppRequestDataService(UpdateAppData updateAppData)
{
    private const string LogPrefix = "[UpdateAppRequestDataService]";

    /// <summary>Null on any failure, which is logged, and quietly without a version server.</summary>
    public async Task<UpdateAppRequestModel?> GetAppVersionDataAsync(
        string appId,
        string platform,
        CancellationToken token
    )
    {
        if (UpdateAppData.URL.Length == 0)
            return null;

        var body = Json.Write(
            new
            {
                platform,
                app_id = appId,
                environment = GetEnvironment(),
            }
        );
        try
        {
            return await PostRequestAsync<UpdateAppRequestModel>(UpdateAppData.URL, body, token);
        }
        catch (Exception exception) when (exception is HttpRequestException or FormatException)
        {
            Log.Error($"{LogPrefix} Error: {exception.Message}");
            return null;
        }
    }

    public static string GetEnvironment() => "production";

    /// <summary>Posts a JSON text and reads the answer as JSON.</summary>
    /// <exception cref="HttpRequestException">The request failed, or the server answered with an error.</exception>
    /// <exception cref="FormatException">The answer cannot be read.</exception>
    public async Task<T> PostRequestAsync<T>(string url, string postData, CancellationToken token)
    {
        Log.Info($"{LogPrefix} PostRequest:\n{postData}");
        HttpRequest request = new(url) { Body = postData, TimeoutSeconds = updateAppData.RequestTimeoutSeconds };
        var reply = await Http.SendAsync(request.WithCertificateHandlerIfNeeded(), token);
        if (!reply.IsSuccess)
            throw new HttpRequestException(reply.Error);

        Log.Info($"{LogPrefix} Response:\n{LogText.Outside(reply.Text)}");
        return Json.TryRead(reply.Text, out T? answer)
            ? answer
            : throw new FormatException("The answer is unreadable.");
    }
}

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
                environment = "production",
            }
        );
        Log.Info($"{LogPrefix} PostRequest:\n{body}");
        HttpRequest request = new(UpdateAppData.URL)
        {
            Body = body,
            TimeoutSeconds = updateAppData.RequestTimeoutSeconds,
        };
        var reply = await Http.SendAsync(request.WithCertificateHandlerIfNeeded(), token);
        if (!reply.IsSuccess)
            return Fail(reply.Error);

        Log.Info($"{LogPrefix} Response:\n{LogText.Outside(reply.Text)}");
        return Json.TryRead(reply.Text, out UpdateAppRequestModel? versions)
            ? versions
            : Fail("The answer is unreadable.");
    }

    private static UpdateAppRequestModel? Fail(string reason)
    {
        Log.Error($"{LogPrefix} Error: {reason}");
        return null;
    }
}

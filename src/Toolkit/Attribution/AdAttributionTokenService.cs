using System.Net;

namespace Tamsel.Toolkit.Attribution;

/// <summary>
/// Hands the statistics server the token of the advertisement that led to the install. The token is kept, and offered
/// once a run, until the server has accepted it. Only Apple devices have one, and it is never logged.
/// </summary>
public static class AdAttributionTokenService
{
    public const string TokenPath = "/stat/ads/apple/search-ads";

    private const string TokenKey = "attribution-token";
    private const string AcceptedKey = "ad-attribution-first-success";

    public static bool IsTokenRequestRequired() => !Prefs.Has(AcceptedKey);

    public static async Task TrackFirstStartAsync(CancellationToken cancellation)
    {
        if (!IsTokenRequestRequired() || StoredToken() is not { Length: > 0 } token)
            return;

        var url = Urls.Join(HostSettings.Current.StatisticsServer, TokenPath);
        var reply = await Http.PostAsync(url, RequestFor(token), cancellation);
        if (reply.Status == (int)HttpStatusCode.OK)
        {
            Log.Info("[AttributionTokenService] [MMP] token send successfully");
            Prefs.Delete(TokenKey);
            Prefs.SetInt(AcceptedKey, 1);
        }
        else if (reply.Outcome is not (HttpOutcome.Success or HttpOutcome.NoAddress))
        {
            Log.Info($"[AttributionTokenService] [MMP] token send FAILED: {reply.Error}");
        }
    }

    private static string StoredToken()
    {
        if (!Prefs.Has(TokenKey))
        {
            var isApple = HostSettings.Current.Store == AppStore.Apple;
            Prefs.SetString(TokenKey, isApple ? App.Current.Require<IInstallSource>().AdAttributionToken : "");
        }
        return Prefs.GetString(TokenKey);
    }

    private static string RequestFor(string token) =>
        Json.Write(
            new
            {
                attributionToken = token,
                vendorID = "no_vendor",
                bundleID = ThisDevice.Identity.Id is { Length: > 0 } id ? id : "no_bundle_id",
            }
        );
}

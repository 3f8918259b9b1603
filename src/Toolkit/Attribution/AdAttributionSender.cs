/*
 * PostAdAttribution builds the request, posts it as JSON and turns the reply's status into log
 * lines and one of two outcomes, success or failure. Listeners subscribe through the static
 * events, whose delegates are kept in the current app's Outcomes. They must subscribe before the
 * post, as an outcome is not repeated to latecomers.
 */
namespace Tamsel.Toolkit.Attribution;

/// <summary>Posts the advertisement's token to the statistics server, and says how it went.</summary>
public static class AdAttributionSender
{
    public const string TokenPath = "/stat/ads/apple/search-ads";

    private const int Success = 200;
    private const int BadRequest = 400;
    private const int UnprocessableEntity = 422;
    /// <summary>
    /// Sent as the vendor in each request that GetRequest builds.
    /// </summary>
    private const string NoVendor = "no_vendor";
    private const string NoBundleId = "no_bundle_id";

    /// <summary>
    /// The accessors pass the listener on to the app's state, so the static class itself holds no
    /// subscribers.
    /// </summary>
    public static event Action? OnSentSuccesfully
    {
        add => State.Succeeded += value;
        remove => State.Succeeded -= value;
    }

    public static event Action? OnSentFailed
    {
        add => State.Failed += value;
        remove => State.Failed -= value;
    }

    private static Outcomes State => App.Current.Get<Outcomes>();

    /// <summary>Null without a token.</summary>
    public static AdAttributionRequest? GetRequest(string? token) =>
        string.IsNullOrEmpty(token)
            ? null
            : new(token, NoVendor, ThisDevice.Identity.Id is { Length: > 0 } id ? id : NoBundleId);

    /// <summary>Without a statistics server nothing is posted, and neither outcome is told.</summary>
    public static async Task PostAdAttribution(string? token, CancellationToken cancellation = default)
    {
        AdAttributionLog.Posting();
        if (GetRequest(token) is not { } request)
        {
            AdAttributionLog.NoRequest();
            return;
        }

        AdAttributionLog.Request(request);
        var url = Urls.Join(HostSettings.Current.StatisticsServer, TokenPath);
        // The address is empty when there is no server to join the path to.
        if (url.Length == 0)
            return;

        var reply = await Http.PostAsync(url, Json.Write(request), cancellation);
        AdAttributionLog.Answered(reply.Text);
        switch (reply.Status)
        {
            case Success:
                State.Succeeded?.Invoke();
                AdAttributionLog.Accepted();
                break;
            case BadRequest:
                AdAttributionLog.Refused(isTokenEmpty: string.IsNullOrEmpty(token));
                State.Failed?.Invoke();
                // Leaves the method, so that the general check below does not tell this failure
                // again.
                return;
            case UnprocessableEntity:
                State.Failed?.Invoke();
                AdAttributionLog.ValidationFailed();
                break;
        }

        // Also catches statuses without a case of their own: a 500 is told as a failure here.
        if (!reply.IsSuccess)
        {
            State.Failed?.Invoke();
            AdAttributionLog.Failed(reply.Error);
        }
    }

    private sealed class Outcomes
    {
        public Action? Succeeded { get; set; } = delegate { };
        public Action? Failed { get; set; } = delegate { };
    }
}

using System.Globalization;

namespace Tamsel.Toolkit.Analytics;

/// <summary>How a batch of events is put to the statistics server, and what its answer means.</summary>
internal static class AnalyticsHttpClient
{
    /// <summary>One record a line, with no array around them.</summary>
    public static HttpRequest RequestFor(IEnumerable<AnalyticsEvent> batch)
    {
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        return new HttpRequest(AnalyticsConstants.EndpointUrl)
        {
            Body = string.Join('\n', batch.Select(Json.Write)),
            Headers = { ["x-date"] = now.ToString(CultureInfo.InvariantCulture) },
        };
    }

    /// <summary>
    /// All of the batch but the events that the answer lists as failed. None if the request failed, the answer makes no
    /// sense, or it counts only failures.
    /// </summary>
    public static IEnumerable<AnalyticsEvent> AcknowledgedBy(HttpReply reply, IEnumerable<AnalyticsEvent> batch)
    {
        if (!reply.IsSuccess || !Json.TryRead(reply.Text, out ServerResponse? response))
            return [];
        if (response.Data is not ({ Succeeded: > 0 } or { Failed: 0 }))
            return [];

        var failed = (response.Data.Errors ?? []).Select(error => error?.Index).ToHashSet();
        return batch.Where((_, index) => !failed.Contains(index));
    }

    private sealed record ServerResponse(ResponseData? Data);

    private sealed record ResponseData(int Succeeded, int Failed, List<ResponseError?>? Errors);

    private sealed record ResponseError(int Index);
}

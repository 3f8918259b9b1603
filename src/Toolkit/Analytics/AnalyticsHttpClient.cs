/*
 * Sends a batch of events to the statistics server in one request and works out from the reply
 * which of them failed. SendEventsAsync builds the request, sends it and hands the reply to
 * Settle, which passes a successful one through ProcessServerResponse to Interpret. Where the
 * reply gives no report on single events, the whole batch is returned as failed. The class keeps
 * no state and leaves the queue untouched.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>How a batch of events is put to the statistics server, and what its answer means.</summary>
internal sealed class AnalyticsHttpClient : IAnalyticsHttpClient
{
    public async Task<SendResult> SendEventsAsync(List<AnalyticsEvent>? events, CancellationToken token)
    {
        SendResult result = new();
        if (events is null || events.Count == 0)
        {
            AnalyticsHttpClientLog.NothingToSend();
            return result;
        }

        var request = BuildRequest(events);
        HttpReply reply;
        // Cancellation passes through to the caller without a result; any other exception from the
        // request becomes a result that lists the whole batch as failed.
        try
        {
            reply = await Http.SendAsync(request, token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            AnalyticsHttpClientLog.RequestThrew(exception);
            return AllFailed(result, events);
        }
        return Settle(reply, events);
    }

    /// <summary>The records, one a line, with no array around them; the time of building goes in "x-date".</summary>
    public static HttpRequest BuildRequest(List<AnalyticsEvent> events)
    {
        // One line a record holds only while Json.Write does not indent; JSON escapes the line
        // breaks inside texts.
        var body = string.Join('\n', events.Select(Json.Write));
        // Milliseconds here, while the events' own timestamps are in seconds.
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        AnalyticsHttpClientLog.Sending(AnalyticsConstants.EndpointUrl, events.Count, Encoding.UTF8.GetByteCount(body));
        return new HttpRequest(AnalyticsConstants.EndpointUrl)
        {
            Body = body,
            ContentType = "application/json",
            Headers = { ["x-date"] = now.ToString(CultureInfo.InvariantCulture) },
        };
    }

    /// <summary>What a reply means for the batch that it answers.</summary>
    public static SendResult Settle(HttpReply reply, List<AnalyticsEvent> events)
    {
        if (!IsRequestSuccessful(reply))
        {
            AnalyticsHttpClientLog.RequestFailed(reply);
            return AllFailed(new(), events);
        }

        AnalyticsHttpClientLog.Answered(reply.Text);
        var result = ProcessServerResponse(reply.Text, events);
        if (result.Success)
            AnalyticsHttpClientLog.Sent(events.Count);
        else
            AnalyticsHttpClientLog.NeedRetry(result.FailedEvents.Count);
        return result;
    }

    public static bool IsRequestSuccessful(HttpReply reply) => reply.IsSuccess;

    public static SendResult ProcessServerResponse(string text, List<AnalyticsEvent> events)
    {
        SendResult result = new();
        // A successful status with an empty body confirms nothing, so it counts as a failure of
        // the whole batch.
        if (text.Length == 0)
        {
            AnalyticsHttpClientLog.EmptyAnswer();
            return AllFailed(result, events);
        }

        try
        {
            return Interpret(Json.Read<ServerResponse>(text), events);
        }
        catch (JsonException exception)
        {
            AnalyticsHttpClientLog.Unreadable(exception);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            AnalyticsHttpClientLog.Unprocessable(exception);
        }
        return AllFailed(result, events);
    }

    /// <summary>
    /// Data decides whenever it is present, even beside an error.
    /// </summary>
    private static SendResult Interpret(ServerResponse? response, List<AnalyticsEvent> events)
    {
        SendResult result = new();
        if (response?.Data is { } data)
        {
            AnalyticsHttpClientLog.Counted(data);
            // A missing list counts as empty, and null entries in it are skipped.
            foreach (var error in data.Errors?.OfType<ResponseError>() ?? [])
            {
                // The index is the zero-based place in the batch as sent: of three events, 2 means
                // the last, while 3 or -1 is only logged.
                if (error.Index >= 0 && error.Index < events.Count)
                {
                    result.FailedEvents.Add(events[error.Index]);
                    AnalyticsHttpClientLog.EventFailed(error.Index, error.Error);
                }
                else
                {
                    AnalyticsHttpClientLog.InvalidIndex(error.Index);
                }
            }
            // One accepted event is enough: 8 succeeded and 2 failed gives Success with the
            // reported failures still in FailedEvents, while 0 and 10 gives none.
            result.Success = data.Succeeded > 0 || data.Failed == 0;
            return result;
        }

        // An error whose code is 0 is logged as no error at all.
        if (response?.Error is { Code: not 0 } serverError)
            AnalyticsHttpClientLog.ServerFailed(serverError);
        else
            AnalyticsHttpClientLog.Shapeless();
        return AllFailed(result, events);
    }

    private static SendResult AllFailed(SendResult result, List<AnalyticsEvent> events)
    {
        result.Success = false;
        // A new list over the same event objects, so changing the result's list leaves the
        // caller's batch as it was.
        result.FailedEvents = [.. events];
        return result;
    }
}

/*
 * Words the log lines for each stage of an upload, from the request to the server's verdict on
 * single events. AnalyticsHttpClient calls these methods as it goes and they hold no state. Normal
 * progress is logged plainly and failures as warnings, with the server's own texts passed through
 * LogText.Outside first.
 */
namespace Tamsel.Toolkit.Analytics;

/// <summary>What an upload writes to the log. What the server says is cut, as any text from outside.</summary>
internal static class AnalyticsHttpClientLog
{
    public static void NothingToSend() => MMPLog.Log("No events to send");

    public static void Sending(string url, int count, int bytes)
    {
        MMPLog.Log($"Sending batch to: {url}");
        MMPLog.Log($"Batch contains {count} events");
        MMPLog.Log($"Payload size: {bytes} bytes");
    }

    /// <summary>
    /// For a reply without a success status; a request that threw has no reply and goes to
    /// RequestThrew.
    /// </summary>
    public static void RequestFailed(HttpReply reply) =>
        MMPLog.Warning($"Request failed: {reply.Error}, Response: {LogText.Outside(reply.Text)}");

    public static void RequestThrew(Exception exception) =>
        MMPLog.Warning($"HTTP batch request failed: {exception.Message}");

    public static void Answered(string text) => MMPLog.Log($"Server response: {LogText.Outside(text)}");

    public static void Sent(int count) => MMPLog.Log($"Batch sent successfully: {count} events");

    public static void NeedRetry(int failed) => MMPLog.Warning($"Partial success: {failed} events need retry");

    public static void EmptyAnswer() => MMPLog.Warning("Empty server response");

    /// <summary>
    /// The parser's message can quote pieces of the reply, so it is cut like the reply itself.
    /// </summary>
    public static void Unreadable(Exception exception) =>
        MMPLog.Warning($"Failed to parse server response: {LogText.Outside(exception.Message)}");

    public static void Unprocessable(Exception exception) =>
        MMPLog.Warning($"Error processing server response: {exception.Message}");

    /// <summary>
    /// These are the server's own counts, not checked against the size of the batch.
    /// </summary>
    public static void Counted(ResponseData data) =>
        MMPLog.Log($"Server processed {data.Total} events: {data.Succeeded} succeeded, {data.Failed} failed");

    public static void EventFailed(int index, string? error) =>
        MMPLog.Warning($"Event at index {index} failed: {LogText.Outside(error)}");

    public static void InvalidIndex(int index) => MMPLog.Warning($"Invalid error index: {index}");

    public static void ServerFailed(ServerError error) =>
        MMPLog.Warning($"Server error: {error.Code} - {LogText.Outside(error.Message)}");

    /// <summary>
    /// Also covers a reply that reads as null and an error with code 0.
    /// </summary>
    public static void Shapeless() => MMPLog.Warning("Invalid server response format: no data and no error");
}

namespace Tamsel.Toolkit.Analytics;

public interface IAnalyticsHttpClient
{
    /// <summary>Uploads one batch. Only a cancellation is thrown; every other failure is in the result.</summary>
    Task<SendResult> SendEventsAsync(List<AnalyticsEvent> events, CancellationToken token);
}

/// <summary>Whether the server took a batch, and which of its events it did not.</summary>
public sealed class SendResult
{
    public bool Success { get; set; }
    public List<AnalyticsEvent> FailedEvents { get; set; } = [];
}

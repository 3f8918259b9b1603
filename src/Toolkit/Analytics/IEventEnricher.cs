namespace Tamsel.Toolkit.Analytics;

public interface IEventEnricher
{
    /// <summary>Stamps an event with the app, the device and the time of this call, and then waits for the vendor id.</summary>
    Task EnrichEventAsync(AnalyticsEvent analyticsEvent, CancellationToken token);
}

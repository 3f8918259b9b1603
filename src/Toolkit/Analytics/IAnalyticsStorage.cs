namespace Tamsel.Toolkit.Analytics;

/// <summary>The events that wait for the server.</summary>
public interface IAnalyticsStorage
{
    /// <summary>Gives the event its id, stamps it and keeps it. Nobody needs to wait for that.</summary>
    Task AddEvent(AnalyticsEvent analyticsEvent, CancellationToken token);

    /// <summary>A snapshot: events added later are not in it.</summary>
    List<AnalyticsEvent> GetEvents();

    void RemoveEventsByIds(IReadOnlySet<string> ids);

    int GetEventCount();

    bool HasEvents();
}

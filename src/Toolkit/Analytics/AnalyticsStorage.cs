namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// The events that the server has not yet taken, one file each in the data folder and all of them in a map: the
/// newest hundred, for a week, across restarts. Without a statistics server the queue is never opened.
/// </summary>
internal sealed partial class AnalyticsStorage : IAnalyticsStorage
{
    private const int s_maxEventsStored = 100;
    private const long s_maxEventAgeSeconds = 604800;

    // Guards the map alone; files are written and deleted outside it.
    private readonly object _lock = new();
    private readonly IEventEnricher _eventEnricher;
    private Dictionary<string, AnalyticsEvent> _cachedEvents = [];

    public AnalyticsStorage(IEventEnricher eventEnricher)
    {
        _eventEnricher = eventEnricher;
        if (AnalyticsConstants.IsReportingOn)
            InitializeStorageAsync().Forget();
    }

    public static int MaxEventsStored => s_maxEventsStored;

    public async Task AddEvent(AnalyticsEvent? analyticsEvent, CancellationToken token)
    {
        if (analyticsEvent is null)
            return;

        if (analyticsEvent.InternalId.Length == 0)
            analyticsEvent.InternalId = NewId();
        await _eventEnricher.EnrichEventAsync(analyticsEvent, token);
        lock (_lock)
        {
            _cachedEvents[analyticsEvent.InternalId] = analyticsEvent;
            EvictOldestBeyondLimit();
        }
        await SaveEventToDiskAsync(analyticsEvent);
    }

    public List<AnalyticsEvent> GetEvents()
    {
        lock (_lock)
            return [.. _cachedEvents.Values];
    }

    public void RemoveEventsByIds(IReadOnlySet<string>? ids)
    {
        if (ids is null || ids.Count == 0)
            return;

        var removed = 0;
        lock (_lock)
        {
            foreach (var id in ids.Where(_cachedEvents.Remove))
            {
                removed++;
                DeleteEventFileAsync(id).Forget();
            }
        }
        if (removed > 0)
            AnalyticsStorageLog.Removed(removed);
    }

    public int GetEventCount()
    {
        lock (_lock)
            return _cachedEvents.Count;
    }

    public bool HasEvents() => GetEventCount() > 0;

    private static string NewId() => Guid.NewGuid().ToString();

    private async Task InitializeStorageAsync()
    {
        try
        {
            await MigrateFromPrefsAsync();
            var loaded = await LoadEventsFromDiskAsync();
            var fresh = CleanupExpiredEvents(loaded);
            var kept = KeepNewest(fresh);
            // An event added while the files were read, and written after they were listed, waits on the disk for the
            // next start.
            lock (_lock)
                _cachedEvents = kept.ToDictionary(stored => stored.InternalId);
            if (loaded.Count > fresh.Count)
                AnalyticsStorageLog.CleanedUp(loaded.Count - fresh.Count);
            if (fresh.Count > kept.Count)
                AnalyticsStorageLog.EvictedAtStart(fresh.Count - kept.Count);
            AnalyticsStorageLog.Initialized(GetEventCount());
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            AnalyticsStorageLog.InitializationFailed(exception);
        }
    }

    /// <summary>Keeps the events of the last seven days, and those stamped later than now; deletes the others.</summary>
    private static List<AnalyticsEvent> CleanupExpiredEvents(List<AnalyticsEvent> events)
    {
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        List<AnalyticsEvent> kept = [];
        foreach (var stored in events)
        {
            if (now - stored.Timestamp <= s_maxEventAgeSeconds)
                kept.Add(stored);
            else
                DeleteEventFileAsync(stored.InternalId).Forget();
        }
        return kept;
    }

    /// <summary>The newest hundred, as a queue that was full when it was read; deletes the others.</summary>
    private static List<AnalyticsEvent> KeepNewest(List<AnalyticsEvent> events)
    {
        var newestFirst = events.OrderByDescending(stored => stored.Timestamp).ToList();
        foreach (var oldest in newestFirst.Skip(s_maxEventsStored))
            DeleteEventFileAsync(oldest.InternalId).Forget();
        return [.. newestFirst.Take(s_maxEventsStored)];
    }

    // Called under the lock. Of events with one time, the first met goes.
    private void EvictOldestBeyondLimit()
    {
        if (_cachedEvents.Count <= s_maxEventsStored)
            return;

        var oldest = _cachedEvents.Values.MinBy(queued => queued.Timestamp)!;
        if (!_cachedEvents.Remove(oldest.InternalId))
            return;

        DeleteEventFileAsync(oldest.InternalId).Forget();
        AnalyticsStorageLog.Evicted(oldest.EventType);
    }
}

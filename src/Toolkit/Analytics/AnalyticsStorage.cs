namespace Tamsel.Toolkit.Analytics;

/// <summary>The events that the server has not yet taken: the newest hundred, for a week, across restarts.</summary>
internal sealed class AnalyticsStorage
{
    public const int MaxEventsStored = 100;
    public const long MaxEventAgeSeconds = 7 * 24 * 60 * 60;

    private const int FilesPerFrame = 10;

    private readonly List<AnalyticsEvent> _oldestFirst = [];

    public int GetEventCount() => _oldestFirst.Count;

    public List<AnalyticsEvent> GetEvents() => [.. _oldestFirst];

    /// <summary>Takes in what earlier runs left, a little each frame, beside whatever is added meanwhile.</summary>
    public async Task InitializeStorageAsync(CancellationToken token)
    {
        await EventFiles.MigrateFromPrefsAsync(token);
        var oldestKept = DeviceInfoProvider.GetUnixTimestamp() - MaxEventAgeSeconds;
        foreach (var files in EventFiles.List().Chunk(FilesPerFrame))
        {
            await Wait.Frame(token);
            foreach (var loaded in files.Select(EventFiles.Load).OfType<AnalyticsEvent>())
            {
                if (loaded.Timestamp < oldestKept)
                    EventFiles.Delete(loaded);
                else
                    Put(loaded);
            }
        }
    }

    public async Task AddEvent(AnalyticsEvent added, CancellationToken token)
    {
        if (added.InternalId.Length == 0)
            added.InternalId = EventFiles.NewId();
        await EventEnricher.EnrichEventAsync(added, token);
        EventFiles.Save(added);
        Put(added);
    }

    public void RemoveEventsByIds(IReadOnlySet<string> ids)
    {
        foreach (var queued in _oldestFirst.FindAll(queued => ids.Contains(queued.InternalId)))
            Remove(queued);
    }

    private void Put(AnalyticsEvent added)
    {
        _oldestFirst.RemoveAll(queued => queued.InternalId == added.InternalId);
        _oldestFirst.Insert(_oldestFirst.FindLastIndex(queued => queued.Timestamp <= added.Timestamp) + 1, added);
        if (_oldestFirst.Count > MaxEventsStored)
            Remove(_oldestFirst[0]);
    }

    private void Remove(AnalyticsEvent queued)
    {
        _oldestFirst.Remove(queued);
        EventFiles.Delete(queued);
    }
}

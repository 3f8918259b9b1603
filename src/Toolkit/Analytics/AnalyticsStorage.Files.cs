using System.Text;
using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>The queue on disk: one file an event, whose name carries the event's id.</summary>
internal sealed partial class AnalyticsStorage
{
    public const string StoragePath = "mmp_events";

    private const string s_migrationFlagKey = "mmp_storage_migrated";
    private const string s_oldStorageKey = "mmp_analytics_events";
    private const string FilePrefix = "event_";
    private const string FileEnding = ".json";
    private const string DamagedEnding = ".damaged";

    /// <summary>The event that a file holds, with its id; null if it holds none.</summary>
    public static AnalyticsEvent? ReadEventFile(string file, byte[]? bytes)
    {
        if (bytes is null || !Json.TryRead(Encoding.UTF8.GetString(bytes), out AnalyticsEvent? stored))
            return null;

        return Restore(stored, Path.GetFileNameWithoutExtension(file).Replace(FilePrefix, ""));
    }

    /// <summary>Moves the queue that older versions kept in one preference into files. A failed move is tried again.</summary>
    private static async Task MigrateFromPrefsAsync()
    {
        if (Prefs.Has(s_migrationFlagKey))
            return;

        try
        {
            AnalyticsStorageLog.MigrationStarts();
            var text = Prefs.GetString(s_oldStorageKey);
            if (text.Length == 0)
                AnalyticsStorageLog.NothingToMigrate();
            else if (Json.Read<List<AnalyticsEvent?>>(text) is { Count: > 0 } oldQueue)
            {
                var present = oldQueue.OfType<AnalyticsEvent>().Select(stored => Restore(stored, NewId())).ToList();
                await Task.WhenAll(present.Select(SaveEventToDiskAsync));
                if (!await DataFiles.FlushAsync())
                    throw new IOException("the moved events did not reach the disk");
                AnalyticsStorageLog.Migrated(oldQueue.Count);
            }

            Prefs.Delete(s_oldStorageKey);
            Prefs.SetInt(s_migrationFlagKey, 1);
            Prefs.Save();
            AnalyticsStorageLog.MigrationCompleted();
        }
        catch (Exception exception)
        {
            AnalyticsStorageLog.MigrationFailed(exception);
        }
    }

    /// <summary>
    /// Reads every file at once. One that holds no event is set aside under its name and <see cref="DamagedEnding"/>,
    /// so that no later start reads it again; one that cannot be read at all is left for the next.
    /// </summary>
    private static async Task<List<AnalyticsEvent>> LoadEventsFromDiskAsync()
    {
        var files = DataFiles.List(StoragePath).Where(file => file.EndsWith(FileEnding, StringComparison.Ordinal));
        var loaded = await Task.WhenAll(files.Select(LoadEventFileAsync));
        List<AnalyticsEvent> events = [.. loaded.OfType<AnalyticsEvent>()];
        AnalyticsStorageLog.Loaded(events.Count);
        return events;
    }

    private static async Task<AnalyticsEvent?> LoadEventFileAsync(string file)
    {
        byte[]? bytes;
        try
        {
            // A file that is gone by now was sent or dropped meanwhile.
            bytes = await DataFiles.ReadBytesAsync(file);
            if (bytes is null && DataFiles.Exists(file))
                throw new IOException("the file cannot be read");
        }
        catch (IOException exception)
        {
            AnalyticsStorageLog.LoadFailed(file, exception, isSetAside: false);
            return null;
        }

        try
        {
            return bytes is null || Encoding.UTF8.GetString(bytes).Trim() == "null"
                ? null
                : ReadEventFile(file, bytes) ?? throw new JsonException("not an event record");
        }
        catch (JsonException exception)
        {
            // Read again at every start, it would warn at every start: it goes aside once, kept for a look.
            AnalyticsStorageLog.LoadFailed(file, exception, isSetAside: true);
            DataFiles.Write(file + DamagedEnding, bytes!);
            DataFiles.Delete(file);
            return null;
        }
    }

    private static Task SaveEventToDiskAsync(AnalyticsEvent analyticsEvent)
    {
        try
        {
            var text = Json.Write(analyticsEvent with { Payload = StoredPayload.Tag(analyticsEvent.Payload) });
            AnalyticsStorageLog.Saving(analyticsEvent);
            DataFiles.Write(FileOf(analyticsEvent.InternalId), text);
        }
        catch (Exception exception) when (exception is NotSupportedException or JsonException or IOException)
        {
            AnalyticsStorageLog.SaveFailed(analyticsEvent.EventType, exception);
        }
        return Task.CompletedTask;
    }

    // The data folder's writer deletes on a thread of its own, and in order with the writes before.
    private static Task DeleteEventFileAsync(string id)
    {
        var file = FileOf(id);
        try
        {
            if (DataFiles.Exists(file))
                DataFiles.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            AnalyticsStorageLog.DeleteFailed(id, exception);
        }
        return Task.CompletedTask;
    }

    private static AnalyticsEvent Restore(AnalyticsEvent stored, string id) =>
        stored with
        {
            InternalId = id,
            Payload = stored.Payload is JsonElement json ? StoredPayload.Read(json) : null,
        };

    private static string FileOf(string id) => $"{StoragePath}/{FilePrefix}{id}{FileEnding}";
}

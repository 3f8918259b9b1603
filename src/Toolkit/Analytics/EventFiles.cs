using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>The queue on disk: one file an event, named by the event's id.</summary>
internal static class EventFiles
{
    public const string Folder = "mmp_events";

    private const string Prefix = "event_";
    private const string Ending = ".json";
    private const string DamagedEnding = ".damaged";
    private const string OldQueueKey = "mmp_analytics_events";
    private const string MigratedKey = "mmp_storage_migrated";

    public static IEnumerable<string> List() =>
        DataFiles.List(Folder).Where(file => file.EndsWith(Ending, StringComparison.Ordinal));

    /// <summary>
    /// Null if the file holds no event. Such a file is set aside under its name and <see cref="DamagedEnding"/>, so
    /// that no later start reads it again; one that cannot be read at all is left for the next.
    /// </summary>
    public static AnalyticsEvent? Load(string file)
    {
        if (Json.TryRead(DataFiles.ReadText(file), out AnalyticsEvent? stored))
            return Restore(stored, Path.GetFileNameWithoutExtension(file).Replace(Prefix, ""));

        if (DataFiles.ReadBytes(file) is { } bytes)
        {
            DataFiles.Write(file + DamagedEnding, bytes);
            DataFiles.Delete(file);
            Log.Warning($"A queued event was damaged, and is set aside as {file}{DamagedEnding}.");
        }
        return null;
    }

    public static void Save(AnalyticsEvent queued) =>
        DataFiles.Write(FileOf(queued), Json.Write(queued with { Payload = StoredPayload.Tag(queued.Payload) }));

    public static void Delete(AnalyticsEvent queued) => DataFiles.Delete(FileOf(queued));

    public static string NewId() => Guid.NewGuid().ToString();

    /// <summary>Moves the queue that older versions kept in one preference into files. A failed move is tried again.</summary>
    public static async Task MigrateFromPrefsAsync(CancellationToken token)
    {
        if (Prefs.Has(MigratedKey))
            return;

        if (Prefs.GetString(OldQueueKey) is not ("" or "null") and var text)
        {
            if (!Json.TryRead(text, out List<AnalyticsEvent?>? oldQueue))
                return;

            foreach (var stored in oldQueue.OfType<AnalyticsEvent>())
                Save(Restore(stored, NewId()));
            if (!await DataFiles.FlushAsync(token))
                return;
        }

        Prefs.Delete(OldQueueKey);
        Prefs.SetInt(MigratedKey, 1);
        Prefs.Save();
    }

    private static AnalyticsEvent Restore(AnalyticsEvent stored, string id) =>
        stored with
        {
            InternalId = id,
            Payload = stored.Payload is JsonElement json ? StoredPayload.Read(json) : null,
        };

    private static string FileOf(AnalyticsEvent queued) => $"{Folder}/{Prefix}{queued.InternalId}{Ending}";
}

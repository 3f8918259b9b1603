/*
 * Words the log lines of the event queue: its start, the move of an older queue into files, and
 * each save, eviction and removal. AnalyticsStorage calls these methods at the matching steps. The
 * one thing they share is the set of indented serializer options, used to print an event as it is
 * saved.
 */
using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>What the queue writes to the log.</summary>
internal static class AnalyticsStorageLog
{
    /// <summary>
    /// Copies the shared options so that events print by the same rules, only indented. Kept in a
    /// field because the serializer caches what it learns of a type per options instance.
    /// </summary>
    private static readonly JsonSerializerOptions s_indented = new(Json.Options) { WriteIndented = true };

    /// <summary>
    /// The last count of a start: with 130 loaded, 10 expired and 20 beyond the limit of 100, this
    /// reports 100.
    /// </summary>
    public static void Initialized(int count) => MMPLog.Log($"AnalyticsStorage initialized with {count} events.");

    public static void CleanedUp(int expired) =>
        MMPLog.Log($"Startup cleanup completed: {expired} expired events removed.");

    public static void InitializationFailed(Exception exception) =>
        MMPLog.Warning($"Error during storage initialization: {exception.Message}");

    public static void MigrationStarts() => MMPLog.Log("Migrating the events of an older version into files.");

    public static void NothingToMigrate() => MMPLog.Log("No events of an older version to migrate.");

    public static void Migrated(int count) => MMPLog.Log($"Successfully migrated {count} events.");

    public static void MigrationCompleted() => MMPLog.Log("Migration completed and old data cleaned up.");

    public static void MigrationFailed(Exception exception) =>
        MMPLog.Warning($"An error occurred during migration: {exception.Message}");

    public static void Loaded(int count) => MMPLog.Log($"Loaded {count} events from disk.");

    /// <summary>
    /// The ending must match the storage's DamagedEnding, which is private there. It is named only
    /// for a file without a readable event; one that could not be read stays in place.
    /// </summary>
    public static void LoadFailed(string file, Exception exception, bool isSetAside) =>
        MMPLog.Warning(
            $"Failed to load or parse event from {file}: {exception.Message}"
                + (isSetAside ? $" It is set aside as {file}{".damaged"}." : "")
        );

    public static void Evicted(string? eventType) =>
        MMPLog.Log($"Storage limit reached. Removed oldest event: {eventType}");

    public static void EvictedAtStart(int count) =>
        MMPLog.Log($"Storage limit reached. Removed the {count} oldest events of those found.");

    /// <inheritdoc cref="ReportForms.Learn"/>
    public static void LearnForms(AnalyticsEvent sample)
    {
        // Both results are thrown away. The second call is needed because the indented options
        // have a cache of their own.
        _ = Json.Write(sample);
        _ = JsonSerializer.Serialize(sample, s_indented);
    }

    /// <summary>
    /// Runs inside the save's try block, before the file is written, so a serializer exception here
    /// is reported as a failed save and no file is written.
    /// </summary>
    public static void Saving(AnalyticsEvent analyticsEvent) =>
        MMPLog.Log($"Saving {analyticsEvent.EventType}: {JsonSerializer.Serialize(analyticsEvent, s_indented)}");

    public static void SaveFailed(string? eventType, Exception exception) =>
        MMPLog.Warning($"Failed to save event {eventType} to disk: {exception.Message}");

    public static void DeleteFailed(string id, Exception exception) =>
        MMPLog.Warning($"Failed to delete event file for ID {id}: {exception.Message}");

    /// <summary>
    /// Counts only the ids that were still in the map.
    /// </summary>
    public static void Removed(int count) => MMPLog.Log($"Removed {count} events by IDs from storage.");
}

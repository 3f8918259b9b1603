/*
 * Events and user properties become private records stamped with Time.UtcNow, and Note appends
 * each as one JSON line to the file while collecting is on. LearnForms writes the same records
 * without touching the file, to prepare the JSON writer.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Analytics;

/// <summary>Stands in for the analytics service: notes what it is told in a small file, and sends nothing.</summary>
public sealed class LocalCloudAnalytics : ICloudAnalytics
{
    public const string FileName = "reports/analytics.jsonl";

    private readonly JsonLinesFile _file = new(FileName);
    private bool _isCollecting = true;

    public Task CheckAndFixDependenciesAsync() => Task.CompletedTask;

    public void SetCollectionEnabled(bool isEnabled) => _isCollecting = isEnabled;

    public void LogEvent(string name, IReadOnlyList<CloudParameter> parameters)
    {
        // Filled through the indexer, so where two parameters share a name the later value wins
        // and nothing is thrown.
        Dictionary<string, object> values = [];
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        Note(new EventNote(Time.UtcNow, name, values));
    }

    public void SetUserProperty(string name, string? value) => Note(new PropertyNote(Time.UtcNow, name, value));

    /// <inheritdoc cref="ReportForms.Learn"/>
    internal static void LearnForms(Dictionary<string, object> values)
    {
        // The text is thrown away, as only the act of writing counts. It happens here because the
        // records are private to this class.
        _ = Json.Write(new EventNote(default, "", values));
        _ = Json.Write(new PropertyNote(default, "", null));
    }

    private void Note<T>(T record)
    {
        // What is told while collecting is off is dropped, not held for later.
        if (_isCollecting)
            _file.Append(record);
    }

    private sealed record EventNote(
        [property: JsonPropertyName("time")] DateTime Time,
        [property: JsonPropertyName("event")] string Event,
        [property: JsonPropertyName("parameters")] Dictionary<string, object> Parameters
    );

    private sealed record PropertyNote(
        [property: JsonPropertyName("time")] DateTime Time,
        [property: JsonPropertyName("property")] string Property,
        [property: JsonPropertyName("value")] string? Value
    );
}

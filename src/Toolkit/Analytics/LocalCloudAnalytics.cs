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
        Dictionary<string, object> values = [];
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        Note(
            new
            {
                time = Time.UtcNow,
                @event = name,
                parameters = values,
            }
        );
    }

    public void SetUserProperty(string name, string? value) =>
        Note(
            new
            {
                time = Time.UtcNow,
                property = name,
                value,
            }
        );

    private void Note<T>(T record)
    {
        if (_isCollecting)
            _file.Append(record);
    }
}

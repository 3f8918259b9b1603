namespace Tamsel.Toolkit.Analytics;

public static class CloudAnalyticsExtensions
{
    /// <summary>Tells the analytics service of an event at once, with its texts as they are.</summary>
    /// <exception cref="ArgumentException">A value is neither a text nor a number. Nothing is sent then.</exception>
    public static void SendEventWithLog(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            ICloudAnalytics.Current.LogEvent(name, [.. values?.Select(ToParameter) ?? []]);
    }

    private static CloudParameter ToParameter(KeyValuePair<string, object> entry) =>
        entry.Value switch
        {
            string text => new(entry.Key, text),
            long whole => new(entry.Key, whole),
            int whole => new(entry.Key, whole),
            double fraction => new(entry.Key, fraction),
            float fraction => new(entry.Key, fraction),
            null => throw new ArgumentException($"Value for key '{entry.Key}' is null."),
            var other => throw new ArgumentException(
                $"Unsupported parameter type for key '{entry.Key}': {other.GetType().Name}"
            ),
        };
}

namespace Tamsel.Toolkit.Analytics;

/// <summary>Sends an event with values of any kind the service takes, at once and without a word in the log.</summary>
public static class CloudAnalyticsExtensions
{
    /// <exception cref="ArgumentException">A value is neither a text nor a number. Nothing is sent then.</exception>
    public static void SendEventWithLog(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            ICloudAnalytics.Current.LogEvent(name, values is null ? [] : GetParameters(values));
    }

    /// <summary>Texts stay as they are; whole numbers and fractions are widened.</summary>
    /// <exception cref="ArgumentException">A value is null, a boolean or anything else but a text or a number.</exception>
    public static CloudParameter[] GetParameters(IReadOnlyDictionary<string, object> values) =>
        [.. values.Select(ToParameter)];

    /// <summary>Writes an event to the log as it would be sent, for a trace.</summary>
    public static void DebugLogEvent(string name, IReadOnlyDictionary<string, object> values) =>
        Log.Debug(
            $"[{name}]{string.Concat(values.Select(entry => $"\nParameter: {entry.Key}, Value: {entry.Value}"))}"
        );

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

using Tamsel.Toolkit.Attribution;

namespace Tamsel.Toolkit.Analytics;

/// <summary>The forms in which the game notes its events, as the queue and the stand-ins for the services write them.</summary>
public static class ReportForms
{
    /// <summary>
    /// Writes a record of each kind once, with values of each kind that an event holds, so that the JSON writer knows
    /// their forms before the intro's first frames note the first events: learnt on the frame loop, they took it some
    /// 15 ms of compiling in a frame. Meant for a pool thread.
    /// </summary>
    public static void Learn()
    {
        LocalCloudAnalytics.LearnForms(SampleValues());
        LocalAttribution.LearnForms();
        AnalyticsStorageLog.LearnForms(
            new AnalyticsEvent
            {
                Payload = StoredPayload.Tag(
                    SampleValues().ToDictionary(pair => pair.Key, object? (pair) => pair.Value)
                ),
            }
        );
    }

    /// <summary>A value of each kind that an event's parameters hold.</summary>
    private static Dictionary<string, object> SampleValues() =>
        new()
        {
            ["text"] = "",
            ["whole"] = 0L,
            ["number"] = 0.0,
            ["yes"] = true,
            ["list"] = new List<object?> { "" },
        };
}

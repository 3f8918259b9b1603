using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Experiments;

/// <summary>Tells the outside analytics service of each assigned variant, as a property of the user.</summary>
public sealed class ABTestCloudUserPropertySetter : Component
{
    private const int LongestName = 24;

    [Authored]
    private ABTestRequester _requester = null!;

    protected override void OnWake() => _requester.Assigned += ProcessExperiments;

    protected override void OnDestroy() => _requester.Assigned -= ProcessExperiments;

    private static void ProcessExperiments(IReadOnlyList<ExperimentData> experiments)
    {
        if (!AnalyticsConstants.StoreAllowsReporting)
            return;

        foreach (var experiment in experiments)
        {
            var name = $"ab_{experiment.ExperimentKey}";
            if (name.Length > LongestName)
                Log.Error(
                    $"[{nameof(ABTestCloudUserPropertySetter)}] Property {LogText.Outside(name)} is longer than {LongestName} characters."
                );
            ICloudAnalytics.Current.SetUserProperty(name, experiment.VariantKey);
        }
    }
}

/*
 * Listens to the replies of the WebContentRequester on its own node, reads each as a list of
 * assignments with ABTestRequester's parser, and sets one user property for each experiment. It
 * subscribes on wake and lets go on destroy.
 */
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.Experiments;

/// <summary>Tells the outside analytics service of each assigned variant, as a property of the user.</summary>
public class ABTestCloudUserPropertySetter : Component
{
    private const int LongestName = 24;
    private const bool CloudOn = true;

    private WebContentRequester _web = null!;

    /// <summary>Whether the outside service can take properties yet; it always can.</summary>
    protected virtual bool IsCloudInitialized => CloudOn;

    public void OnSuccess(string response)
    {
        try
        {
            // Parsing finishes before the processing starts, so a malformed reply lands in the
            // catch below; the processing is not awaited, and its later failures do not.
            ProcessExperiments(ABTestRequester.DeserializeResponse(response)).Forget();
        }
        catch (FormatException)
        {
            // The requester says so.
        }
    }

    protected virtual async Task ProcessExperiments(List<ExperimentResponseData> experiments)
    {
        await Wait.Until(() => IsCloudInitialized, DestroyToken);
        if (!AnalyticsConstants.StoreAllowsReporting)
            return;

        foreach (var experiment in experiments)
        {
            var name = ExperimentKeyToUserProperty(experiment.ExperimentKey ?? "");
            // The prefix takes three characters, so a key of 21 gives 24 and passes, while one of
            // 22 gives 25 and is logged; the property is sent either way.
            if (name.Length > LongestName)
                Log.Error($"[{GetType().Name}] Property {LogText.Outside(name)} is longer than 24 characters.");
            ICloudAnalytics.Current.SetUserProperty(name, experiment.VariantKey);
        }
    }

    protected virtual string ExperimentKeyToUserProperty(string experimentKey) => $"ab_{experimentKey}";

    protected override void OnWake()
    {
        _web = Node.GetOrAdd<WebContentRequester>();
        _web.OnRequestSuccess += OnSuccess;
    }

    protected override void OnDestroy() => _web.OnRequestSuccess -= OnSuccess;
}

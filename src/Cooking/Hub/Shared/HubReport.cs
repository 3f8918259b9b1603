using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Hub;

/// <summary>What the hub tells the statistics.</summary>
public static class HubReport
{
    private const float ImpressionGap = 0.1f;

    /// <summary>Makes the state the current one, and reports that its scene has opened.</summary>
    public static void Open(State state)
    {
        ControllerProgressData.GetInstance().State = state;
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
    }

    /// <summary>Reports one by one the restaurants that are in the list now.</summary>
    public static async Task SendImpressionsAsync(IEnumerable<PackItemBaseView> views)
    {
        foreach (var pack in views.Select(view => view.PackType).ToList())
        {
            await Wait.Seconds(ImpressionGap);
            CloudEventSender.SendCloudEvent(
                CloudAnalyticsConstants.RestaurantImpression,
                new CloudEventParam(CloudAnalyticsConstants.RestaurantId, pack)
            );
        }
    }
}

using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Hub;

/// <summary>Tells the statistics which restaurants the child stopped to look at.</summary>
public static class VisibleRestaurantAnalytics
{
    private const float ImpressionGap = 0.1f;

    /// <summary>One by one, those that are in the list now.</summary>
    public static async Task SendAnalytics(IReadOnlyList<PackItemView> views)
    {
        foreach (var view in views.ToList())
        {
            await Wait.Seconds(ImpressionGap);
            CloudEventSender.SendCloudEvent(
                CloudAnalyticsConstants.RestaurantImpression,
                new CloudEventParam(CloudAnalyticsConstants.RestaurantId, view.PackType)
            );
        }
    }
}

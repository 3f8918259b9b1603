/*
 * Fills in an event's fields in two steps, holding back the vendor id until the app-set id query
 * has ended.
 */
namespace Tamsel.Toolkit.Analytics;

internal sealed class EventEnricher(IDeviceInfoProvider deviceInfo) : IEventEnricher
{
    public async Task EnrichEventAsync(AnalyticsEvent analyticsEvent, CancellationToken token)
    {
        analyticsEvent.BundleId = ThisDevice.Identity.Id;
        analyticsEvent.Platform = deviceInfo.GetPlatform();
        analyticsEvent.Device = deviceInfo.GetDeviceType();
        analyticsEvent.Timestamp = deviceInfo.GetUnixTimestamp();
        // GetVendorId stores its first answer for good, so an earlier call could fix a random id.
        await Wait.Until(() => AppSetIdManager.IsInitialized, token);
        analyticsEvent.VendorId = deviceInfo.GetVendorId();
    }
}

namespace Tamsel.Toolkit.Analytics;

internal static class EventEnricher
{
    /// <summary>Stamps an event with the app, the device and the time of this call, and then waits for the vendor id.</summary>
    public static async Task EnrichEventAsync(AnalyticsEvent analyticsEvent, CancellationToken token)
    {
        analyticsEvent.BundleId = ThisDevice.Identity.Id;
        analyticsEvent.Platform = DeviceInfoProvider.GetPlatform();
        analyticsEvent.Device = DeviceInfoProvider.GetDeviceType();
        analyticsEvent.Timestamp = DeviceInfoProvider.GetUnixTimestamp();
        await Wait.Until(() => AppSetIdManager.IsInitialized, token);
        analyticsEvent.VendorId = DeviceInfoProvider.GetVendorId();
    }
}

using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Attribution;

/// <summary>Owns the attribution service, and starts it where the store allows, with the keys of the settings.</summary>
public sealed class MonoAttributionService : ComponentSingleton<MonoAttributionService>
{
    [Authored]
    private bool _isGetConversionData;

    public IAttributionService AttributionService => Service;

    private AttributionService Service =>
        field ??= new(
            new AttributionPreferences(
                HostSettings.Current.AttributionKey,
                HostSettings.Current.AppleAppId,
                _isGetConversionData
            )
        );

    protected override void OnAwakened()
    {
        if (AnalyticsConstants.StoreAllowsReporting)
            Service.StartSdk();
    }
}

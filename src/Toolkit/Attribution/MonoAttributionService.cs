using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Attribution;

/// <summary>Owns the attribution service, and starts it with the keys of the settings.</summary>
public sealed class MonoAttributionService : ComponentSingleton<MonoAttributionService>
{
    [Authored]
    private bool _isGetConversionData;

    /// <summary>A node of the scene that hears what the service learns of the install; none leaves it to the service.</summary>
    [Authored]
    private IConversionDataListener? _conversionData;

    public IAttributionService AttributionService => Service;

    private AttributionService Service =>
        field ??= new(
            new AttributionPreferences(
                HostSettings.Current.AttributionKey,
                HostSettings.Current.AppleAppId,
                _isGetConversionData,
                _conversionData
            )
        );

    /// <summary>The service is made as the component wakes, and signed in only where the store allows reporting.</summary>
    protected override void OnAwakened()
    {
        var service = Service;
        if (AnalyticsConstants.StoreAllowsReporting)
            service.StartSdk();
    }
}

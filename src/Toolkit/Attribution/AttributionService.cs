using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Toolkit.Attribution;

/// <summary>The app's one way to the attribution service, which tells the campaign that brought an install.</summary>
public sealed class AttributionService
{
    private const string FirstLaunchKey = "AttributionFirstLaunchCompleted";

    private readonly bool _isFirstLaunch = !ShelfData.HasShelfHash() && !Prefs.Has(FirstLaunchKey);

    internal AttributionService()
    {
        if (!_isFirstLaunch)
            return;

        Prefs.SetInt(FirstLaunchKey, 1);
        Prefs.Save();
    }

    /// <summary>Until then, events are dropped.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The service's id for this device; it may be read at any time.</summary>
    public string Id => IAttributionSdk.Current.DeviceId;

    public void Initialize()
    {
        IAttributionSdk.Current.Start(HostSettings.Current.AttributionKey, HostSettings.Current.AppleAppId);
        IsInitialized = true;
    }

    public void SendEvent(string id, Dictionary<string, string>? parameters = null)
    {
        if (IsInitialized)
            IAttributionSdk.Current.SendEvent(id, parameters ?? []);
    }

    public void TrackAttributionFirstLaunch()
    {
        if (_isFirstLaunch)
            SendEvent(AttributionEventId.FirstLaunch);
    }
}

/*
 * The service passes events to the current IAttributionSdk, but only once StartSdk has signed in.
 * The constructor decides whether this is the install's first launch, and
 * TrackAttributionFirstLaunch later reports it, so StartSdk has to come before that call. The
 * class is also the fallback listener for conversion data, which it writes to the SDK's log.
 */
using System.Text.Json;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Toolkit.Attribution;

/// <inheritdoc cref="IAttributionService"/>
public sealed class AttributionService : IAttributionService, IConversionDataListener
{
    private const string FirstLaunchKey = "AttributionFirstLaunchCompleted";

    /// <summary>
    /// A copy of the shared options that differs in indentation alone. It is static because the
    /// serializer caches its type metadata per options instance.
    /// </summary>
    private static readonly JsonSerializerOptions s_indented = new(Json.Options) { WriteIndented = true };

    private readonly string _devKey;
    private readonly string _appId;
    private readonly bool _isGetConversionData;
    private readonly IConversionDataListener? _conversionData;
    private bool _isFirstLaunch;

    public AttributionService(AttributionPreferences preferences)
    {
        (_devKey, _appId, _isGetConversionData, _conversionData) = (
            preferences.DevKey,
            preferences.AppId,
            preferences.IsGetConversionData,
            preferences.ConversionData
        );
        InitFirstLaunch();
        // The value is discarded; reading it fills the app's cache of the package versions.
        _ = PackageVersionProvider.PackageVersions;
    }

    public bool IsAttributionEnabled => true;

    /// <summary>Set once the service has started.</summary>
    public bool IsInitialized { get; set; }

    public string Id => IAttributionSdk.Current.DeviceId;

    public void Initialize() => _ = PackageVersionProvider.PackageVersions;

    /// <summary>Signs in to the service, unless it has been done; from then on events are sent.</summary>
    public void StartSdk()
    {
        if (IsInitialized)
            return;

        // The SDK gets null if the app does not ask for conversion data, else the listener from
        // the preferences, or this service where none is named.
        IAttributionSdk.Current.Start(_devKey, _appId, _isGetConversionData ? _conversionData ?? this : null);
        IsInitialized = true;
    }

    public void SendEvent(string id) => SendEvent(id, []);

    public void SendEvent(string id, Dictionary<string, string>? parameters)
    {
        parameters ??= [];
        // Logged before the check, so an event that is dropped for want of a start still shows in
        // the log.
        Log.Debug($"Event id: {id} \nParameters: {JsonSerializer.Serialize(parameters, s_indented)}");
        if (IsInitialized)
            IAttributionSdk.Current.SendEvent(id, parameters);
    }

    public void OnConversionDataReceived(string conversionData) =>
        IAttributionSdk.Current.Log(nameof(OnConversionDataReceived), conversionData);

    public void OnConversionDataFailed(string error) =>
        IAttributionSdk.Current.Log(nameof(OnConversionDataFailed), error);

    public void OnAppOpenAttribution(string attributionData) =>
        IAttributionSdk.Current.Log(nameof(OnAppOpenAttribution), attributionData);

    public void OnAppOpenAttributionFailed(string error) =>
        IAttributionSdk.Current.Log(nameof(OnAppOpenAttributionFailed), error);

    public void TrackAttributionFirstLaunch()
    {
        // The flag is not cleared here, so each call during a first launch sends the event.
        if (_isFirstLaunch)
            SendEvent(AttributionEventId.FIRST_LAUNCH);
    }

    // Decided before the shelf of this run can store its hash: an install that has one ran before.
    private void InitFirstLaunch()
    {
        // With neither a shelf hash nor the key, this is a first launch; the key written below
        // makes the next run's answer false. An install with a hash but no key counts as launched
        // before, and gets no key.
        _isFirstLaunch = !ShelfData.HasShelfHash() && !Prefs.Has(FirstLaunchKey);
        if (!_isFirstLaunch)
            return;

        Prefs.SetInt(FirstLaunchKey, 1);
        Prefs.Save();
    }
}

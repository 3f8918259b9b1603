namespace Tamsel.Toolkit.Attribution;

/// <summary>How the app signs in to the attribution service.</summary>
/// <param name="DevKey">The app's account key: a secret, never logged or stored.</param>
/// <param name="AppId">The app's id in its store, as the service wants it.</param>
/// <param name="IsGetConversionData">Whether the service is to tell the app what it learns of the install.</param>
/// <param name="ConversionData">Who hears what it tells; the attribution service itself where none is named.</param>
public sealed record AttributionPreferences(
    string DevKey,
    string AppId,
    bool IsGetConversionData,
    IConversionDataListener? ConversionData = null
);

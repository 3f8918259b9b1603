namespace Tamsel.Toolkit.Attribution;

/// <summary>An outside attribution service. A host may provide one; without that it is <see cref="LocalAttribution"/>.</summary>
public interface IAttributionSdk
{
    static IAttributionSdk Current => App.Current.Find<IAttributionSdk>() ?? App.Current.Get<LocalAttribution>();

    string DeviceId { get; }

    /// <param name="devKey">A secret: never log or store it.</param>
    /// <param name="appId">The app's id in its store.</param>
    /// <param name="conversionData">Told what the service learns of the install; null if the app does not ask.</param>
    void Start(string devKey, string appId, IConversionDataListener? conversionData);

    /// <summary>The service's own log, where a line goes under the tag of what wrote it.</summary>
    void Log(string tag, string text);

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

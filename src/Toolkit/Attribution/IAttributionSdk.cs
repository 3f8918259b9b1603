namespace Tamsel.Toolkit.Attribution;

/// <summary>An outside attribution service. A host may provide one; without that it is <see cref="LocalAttribution"/>.</summary>
public interface IAttributionSdk
{
    static IAttributionSdk Current => App.Current.Find<IAttributionSdk>() ?? App.Current.Get<LocalAttribution>();

    string DeviceId { get; }

    /// <param name="devKey">A secret: never log or store it.</param>
    /// <param name="appId">The app's id in its store.</param>
    /// <param name="isGetConversionData">Whether the service is to tell what it learns of the install.</param>
    void Start(string devKey, string appId, bool isGetConversionData);

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

namespace Tamsel.Toolkit.Attribution;

/// <summary>The app's one way to the attribution service, which tells the campaign that brought an install.</summary>
public interface IAttributionService
{
    bool IsAttributionEnabled { get; }

    /// <summary>Until then, events are dropped.</summary>
    bool IsInitialized { get; }

    /// <summary>The service's id for this device; it may be read at any time.</summary>
    string Id { get; }

    void SendEvent(string id);

    void SendEvent(string id, Dictionary<string, string>? parameters);
}

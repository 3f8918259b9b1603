namespace Tamsel.Engine.Device;

/// <summary>What a phone's store knows about this install. Any of it may be unknown.</summary>
public interface IInstallSource
{
    /// <summary>Apple's id for the purchase of the app, or null.</summary>
    string? AppleTransactionId { get; }

    /// <summary>Names the search advertisement that led to the install on an Apple device; else empty.</summary>
    string AdAttributionToken { get; }

    /// <summary>
    /// Asks for the id that one maker's apps share on this device. Null where there is no such service; the question
    /// may fault, or never end.
    /// </summary>
    Task<string?>? CreateAppSetIdTask();

    /// <summary>A new client of the store's install-referrer service; null where there is no such service.</summary>
    IInstallReferrerClient? NewReferrerClient();
}

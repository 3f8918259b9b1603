namespace Tamsel.Engine.Device;

/// <summary>What a phone's store knows about this install. Any of it may be unknown.</summary>
public interface IInstallSource
{
    /// <summary>Apple's id for the purchase of the app, or null.</summary>
    string? AppleTransactionId { get; }

    /// <summary>Names the search advertisement that led to the install on an Apple device; else empty.</summary>
    string AdAttributionToken { get; }

    /// <summary>The id that one maker's apps share on this device; null where there is no such thing.</summary>
    Task<string?> GetAppSetIdAsync();

    /// <summary>The link that led to the install, as a JSON object; null if the store does not tell.</summary>
    Task<string?> GetReferrerAsync();
}

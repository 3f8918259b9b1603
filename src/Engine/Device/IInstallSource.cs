namespace Tamsel.Engine.Device;

/// <summary>What a phone's store knows about this install. Any of it may be unknown.</summary>
public interface IInstallSource
{
    /// <summary>Apple's id for the purchase of the app, or null.</summary>
    string? AppleTransactionId { get; }

    /// <summary>Names the search advertisement that led to the install on an Apple device; else empty.</summary>
    string AdAttributionToken { get; }
}

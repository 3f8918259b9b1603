namespace Tamsel.Engine.Device;

/// <summary>A connection to the store's install-referrer service, which answers once it is set up.</summary>
public interface IInstallReferrerClient
{
    /// <summary>The listener is called on a thread of the platform's, not on the frame loop.</summary>
    void StartConnection(IInstallReferrerStateListener listener);

    /// <summary>What the store tells of the install; null if it tells nothing.</summary>
    IReferrerDetails? GetInstallReferrer();

    void EndConnection();
}

public interface IInstallReferrerStateListener
{
    /// <param name="responseCode">0 when the service is ready; 2 when this device does not have the feature.</param>
    void OnInstallReferrerSetupFinished(int responseCode);

    void OnInstallReferrerServiceDisconnected();
}

/// <summary>The store's record of an install. Any of its getters may throw on an older service.</summary>
public interface IReferrerDetails
{
    string? GetInstallReferrer();

    long GetReferrerClickTimestampSeconds();

    long GetInstallBeginTimestampSeconds();

    bool GetGooglePlayInstantParam();

    long GetReferrerClickTimestampServerSeconds();

    long GetInstallBeginTimestampServerSeconds();

    string? GetInstallVersion();
}

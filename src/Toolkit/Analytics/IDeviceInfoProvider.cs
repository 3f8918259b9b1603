namespace Tamsel.Toolkit.Analytics;

/// <summary>What events say about the device and the install.</summary>
public interface IDeviceInfoProvider
{
    string GetDeviceGuid();

    string GetPlatform();

    string GetDeviceType();

    string GetVendorId();

    long GetUnixTimestamp();

    bool IsFirstInstall();

    void MarkFirstInstallCompleted();
}

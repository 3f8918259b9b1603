namespace Tamsel.Engine.Device;

/// <summary>The other apps on the device, the system's settings among them.</summary>
public interface ISystemApps
{
    bool IsInstalled(string appId);

    /// <summary>False if the device has no such page.</summary>
    bool OpenNotificationSettings();
}

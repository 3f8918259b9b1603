namespace Tamsel.Engine.Device;

/// <summary>The other apps on the device, the system's settings among them.</summary>
public interface ISystemApps
{
    bool IsInstalled(string appId);

    /// <summary>Starts an app by its id, which is never run as a command. False if it is not installed.</summary>
    bool Launch(string appId);

    /// <summary>False if the device has no such page.</summary>
    bool OpenNotificationSettings();
}

namespace Tamsel.Engine.Device;

/// <summary>The device that the current app runs on, as its host has provided it.</summary>
public static class ThisDevice
{
    public static IDeviceFacts Facts => App.Current.Require<IDeviceFacts>();
    public static ISystemApps Apps => App.Current.Require<ISystemApps>();
    public static AppIdentity Identity => Facts.Identity;
    public static Reachability Reachability => App.Current.Require<INetworkStatus>().Reachability;
    public static bool IsOnline => Reachability != Reachability.None;

    /// <summary>Opens a web, mail or store address outside the game. Any other is refused; an empty one quietly.</summary>
    public static bool OpenUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return false;

        if (!Urls.MayOpen(url))
            Log.Warning($"Refused to open '{LogText.Outside(url)}': it is not a web, mail or store address.");
        else if (App.Current.Require<IUrlOpener>().Open(url.Trim()))
            return true;
        else
            Log.Warning($"Nothing on this device opens '{LogText.Outside(url)}'.");
        return false;
    }
}

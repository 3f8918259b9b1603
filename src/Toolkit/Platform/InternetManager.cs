namespace Tamsel.Toolkit.Platform;

/// <summary>Whether there is a way to a network, which is no promise that a server will answer.</summary>
public static class InternetManager
{
    public enum NetworkTypes
    {
        None = 0,
        Mobile = 1,
        WiFi = 2,
    }

    public static bool IsInternetWorking => CheckIsInternetConnected();

    public static NetworkTypes NetworkType => CheckInternetType();

    public static bool CheckIsInternetConnected() => ThisDevice.IsOnline;

    public static NetworkTypes CheckInternetType() =>
        ThisDevice.Reachability switch
        {
            Reachability.LocalNetwork => NetworkTypes.WiFi,
            Reachability.Carrier => NetworkTypes.Mobile,
            _ => NetworkTypes.None,
        };
}

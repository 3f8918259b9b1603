namespace Tamsel.Toolkit.Platform;

/// <summary>The store and the platform that the app presents itself as, which follow from the settings.</summary>
public static class Context
{
    public static AppStore TargetStore => HostSettings.Current.Store;
    public static bool IsIOS => TargetStore == AppStore.Apple;
    public static bool IsAndroid => !IsIOS;

    /// <summary>As our servers know it.</summary>
    public static string PlatformString => IsIOS ? "ios" : "android";

    /// <summary>The same for the servers that tell the two Android stores apart.</summary>
    public static string StoreString => TargetStore == AppStore.Amazon ? "amazon" : PlatformString;
}

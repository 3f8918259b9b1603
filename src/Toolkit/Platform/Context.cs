using System.Reflection;

namespace Tamsel.Toolkit.Platform;

/// <summary>The store and the platform that the app presents itself as, which follow from the settings.</summary>
public static class Context
{
    public static Store TargetStore =>
        HostSettings.Current.Store switch
        {
            AppStore.Apple => Store.STORE_APPLE,
            AppStore.Amazon => Store.STORE_AMAZON,
            _ => Store.STORE_GOOGLE_PLAY,
        };

    public static bool IsIOS => TargetStore == Store.STORE_APPLE;
    public static bool IsAndroid => !IsIOS;

    /// <summary>The game is played on the authors' workbench, not as it ships.</summary>
    public static bool IsEditor => App.Current.Options.IsAuthoring;

    /// <summary>Every build is meant for the public.</summary>
    public static bool IsRolloutTargetProduction => true;

    /// <summary>Whether the build server made this build, as it says when it builds.</summary>
    public static bool IsCiBuild { get; } =
        typeof(Context)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Any(data => data is { Key: "CiBuild", Value.Length: > 0 });

    /// <summary>As our servers know it.</summary>
    public static string PlatformString => IsIOS ? "ios" : "android";

    /// <summary>The same for the servers that tell the two Android stores apart.</summary>
    public static string StoreString => TargetStore == Store.STORE_AMAZON ? "amazon" : PlatformString;
}

using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.Analytics;

/// <summary>What events say about the device and the install.</summary>
public static class DeviceInfoProvider
{
    private const string VendorIdKey = "mmp_guid";
    private const string FirstStartKey = "FirstStartCompleted";

    public static string GetPlatform() =>
        HostSettings.Current.Store switch
        {
            AppStore.GooglePlay => "android",
            AppStore.Amazon => "amazon",
            _ => "ios",
        };

    public static string GetDeviceType() => ScreenUtils.IsThisPhone() ? "phone" : "tablet";

    public static long GetUnixTimestamp() => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    /// <summary>Fixed for the install by the first call: the app-set id if it is known by then, else a random one.</summary>
    public static string GetVendorId()
    {
        if (Prefs.GetString(VendorIdKey).Length == 0)
        {
            Prefs.SetString(VendorIdKey, AppSetIdManager.AppSetId ?? Guid.NewGuid().ToString());
            Prefs.Save();
        }
        return Prefs.GetString(VendorIdKey);
    }

    /// <summary>An install counts as new until the shelf has stored its first download.</summary>
    public static bool IsFirstInstall() => !ShelfData.HasShelfHash();

    public static bool IsFirstInstallCompleted() => Prefs.Has(FirstStartKey);

    public static void MarkFirstInstallCompleted()
    {
        Prefs.SetInt(FirstStartKey, 1);
        Prefs.Save();
    }
}

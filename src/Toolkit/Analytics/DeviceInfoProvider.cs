using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.Analytics;

/// <summary>Holds nothing itself: the vendor id and the first start's mark live in the preferences.</summary>
public sealed class DeviceInfoProvider : IDeviceInfoProvider
{
    private const string DeviceGuidKey = "mmp_guid";
    private const string FirstStartKey = "FirstStartCompleted";

    public string DeviceGuid
    {
        get => Prefs.GetString(DeviceGuidKey);
        set => Prefs.SetString(DeviceGuidKey, value);
    }

    /// <summary>Fixed for the install by the first call: the app-set id if it is known by then, else a random one.</summary>
    public string GetDeviceGuid()
    {
        if (DeviceGuid.Length > 0)
            return DeviceGuid;

        DeviceGuid = AppSetIdManager.AppSetId is { Length: > 0 } appSetId ? appSetId : Guid.NewGuid().ToString();
        Prefs.Save();
        return DeviceGuid;
    }

    public Task<string?> GetDeviceGuidAsync() => AppSetIdManager.GetAppSetIdAsync();

    public string GetPlatform() =>
        HostSettings.Current.Store switch
        {
            AppStore.GooglePlay => "android",
            AppStore.Amazon => "amazon",
            _ => "ios",
        };

    public string GetDeviceType() => ScreenUtils.IsThisPhone() ? "phone" : "tablet";

    public string GetVendorId() => GetDeviceGuid();

    public long GetUnixTimestamp() => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    /// <summary>An install counts as new until the shelf has stored its first download.</summary>
    public bool IsFirstInstall() => !ShelfData.HasShelfHash();

    public static bool IsFirstInstallCompleted() => Prefs.Has(FirstStartKey);

    public void MarkFirstInstallCompleted()
    {
        Prefs.SetInt(FirstStartKey, 1);
        Prefs.Save();
    }
}

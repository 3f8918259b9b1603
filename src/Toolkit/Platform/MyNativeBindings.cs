using System.Globalization;

namespace Tamsel.Toolkit.Platform;

/// <summary>
/// What the toolkit asks of the operating system. The game presents itself as an app on a phone's system of a fixed
/// level; a computer answers the same questions from what it knows.
/// </summary>
public static class MyNativeBindings
{
    /// <summary>The system level that the game presents, as a phone reports it.</summary>
    private const int PresentedApiLevel = 34;

    /// <summary>The named levels that the toolkit compares with.</summary>
    private static readonly Dictionary<string, int> VersionCodes = new()
    {
        ["LOLLIPOP"] = 21,
        ["N"] = 24,
        ["N_MR1"] = 25,
        ["O"] = 26,
        ["P"] = 28,
        ["Q"] = 29,
        ["R"] = 30,
        ["S"] = 31,
        ["TIRAMISU"] = 33,
        ["UPSIDE_DOWN_CAKE"] = 34,
    };

    /// <summary>Such as "en-US".</summary>
    public static string GetPrefferedLanguage() => getPreferenceLanguageString();

    public static string GetBuildNumber() => GetBuildCode();

    /// <summary>The two letters of the region that the device's language names; empty if it names none.</summary>
    public static string GetLocationCode()
    {
        try
        {
            return new RegionInfo(GetPrefferedLanguage()).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <inheritdoc cref="ThisDevice.OpenUrl"/>
    public static void OpenURL(string? url) => ThisDevice.OpenUrl(url);

    public static int GetAndroidApiLevel() => PresentedApiLevel;

    public static int getSDKInt() => PresentedApiLevel;

    /// <exception cref="KeyNotFoundException">The level has no such name.</exception>
    public static int GetVersionCode(string code) => VersionCodes[code];

    /// <summary>Whether an app with that id is on the device; this app always is.</summary>
    public static bool CanOpenApplication(string? bundle) =>
        bundle is not null && (bundle == ThisDevice.Identity.Id || ThisDevice.Apps.IsInstalled(bundle));

    /// <summary>The system's page of this app; a computer has one page for it, that of its notifications.</summary>
    public static void openSettingIntent() => OpenSystemPage();

    /// <summary>The system's page of this app's notifications, which older systems keep on the app's own page.</summary>
    public static void OpenNotificationIntent()
    {
        if (getSDKInt() > GetVersionCode("N_MR1"))
            OpenSystemPage();
        else
            openSettingIntent();
    }

    private static string getPreferenceLanguageString() => ThisDevice.Facts.Language;

    private static string GetBuildCode() => ThisDevice.Identity.Build.ToString(CultureInfo.InvariantCulture);

    private static void OpenSystemPage()
    {
        if (!ThisDevice.Apps.OpenNotificationSettings())
            Log.Warning("This device has no settings page for notifications.");
    }
}

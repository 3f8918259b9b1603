using System.Globalization;

namespace Tamsel.Toolkit.Platform;

/// <summary>
/// What the toolkit asks of the operating system. On a phone whose runtime the host provides, its classes are asked
/// by name, as the phone's own code would ask them; elsewhere the game presents itself as an app on a phone's system
/// of a fixed level, and the device answers the same questions from what it knows.
/// </summary>
public static class MyNativeBindings
{
    /// <summary>The system level that the game presents without a phone's runtime, as a phone reports it.</summary>
    private const int PresentedApiLevel = 34;

    /// <summary>The last level that keeps the notification switches on the app's own page.</summary>
    private const int OwnPageNotificationsLevel = 25;

    private const int LocaleListLevel = 24;
    private const int LanguageTagLevel = 21;
    private const int NewTaskFlag = 0x10000000;
    private const string DefaultCategory = "android.intent.category.DEFAULT";
    private const string SdkLevelField = "SDK_INT";

    /// <summary>The named levels that the toolkit compares with, without a phone's runtime to name them.</summary>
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

    /// <summary>The phone's runtime, where the host provides one.</summary>
    private static IPlatformClasses? Classes => App.Current.Find<IPlatformClasses>();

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

    public static int GetAndroidApiLevel() =>
        Classes?.GetStatic<int>("android/os/Build$VERSION", SdkLevelField) ?? PresentedApiLevel;

    public static int getSDKInt() =>
        Classes?.GetStatic<int>("android.os.Build$VERSION", SdkLevelField) ?? PresentedApiLevel;

    /// <exception cref="KeyNotFoundException">The level has no such name.</exception>
    public static int GetVersionCode(string code) =>
        Classes?.GetStatic<int>("android.os.Build$VERSION_CODES", code) ?? VersionCodes[code];

    /// <summary>Whether an app with that id is on the device; this app always is.</summary>
    public static bool CanOpenApplication(string? bundle)
    {
        if (Classes is not { } classes)
            return bundle is not null && (bundle == ThisDevice.Identity.Id || ThisDevice.Apps.IsInstalled(bundle));

        using var activity = classes.CurrentActivity;
        using var packages = activity.Call<IPlatformObject>("getPackageManager");
        try
        {
            using var package = packages.Call<IPlatformObject?>("getPackageInfo", bundle, 0);
            return true;
        }
        catch (Exception)
        {
            // The system knows no package of that id.
            return false;
        }
    }

    /// <summary>The system's page of this app; a computer has one page for it, that of its notifications.</summary>
    public static void openSettingIntent()
    {
        if (Classes is not { } classes)
        {
            OpenSystemPage();
            return;
        }

        using var activity = classes.CurrentActivity;
        var packageName = activity.Call<string>("getPackageName");
        using var uri = classes.CallStatic<IPlatformObject>(
            "android.net.Uri",
            "fromParts",
            "package",
            packageName,
            null
        );
        using var intent = classes.New("android.content.Intent", "android.settings.APPLICATION_DETAILS_SETTINGS", uri);
        intent.Call("addCategory", DefaultCategory);
        intent.Call("setFlags", NewTaskFlag);
        activity.Call("startActivity", intent);
    }

    /// <summary>The system's page of this app's notifications, which older systems keep on the app's own page.</summary>
    public static void OpenNotificationIntent()
    {
        if (getSDKInt() <= OwnPageNotificationsLevel)
            openSettingIntent();
        else if (Classes is not { } classes)
            OpenSystemPage();
        else
        {
            using var intent = classes.New("android.content.Intent", "android.settings.APP_NOTIFICATION_SETTINGS");
            using var activity = classes.CurrentActivity;
            var packageName = activity.Call<string>("getPackageName");
            if (getSDKInt() >= GetVersionCode("O"))
                intent.Call("putExtra", "android.provider.extra.APP_PACKAGE", packageName);
            else
                intent.Call("addCategory", DefaultCategory);
            activity.Call("startActivity", intent);
        }
    }

    private static string getPreferenceLanguageString()
    {
        if (Classes is not { } classes)
            return ThisDevice.Facts.Language;

        var level = GetAndroidApiLevel();
        using var locale = DefaultLocale(classes, level);
        return level < LanguageTagLevel
            ? locale.Call<string>("getLanguage") + "-" + locale.Call<string>("getCountry")
            : locale.Call<string>("toLanguageTag");
    }

    /// <summary>The first of the user's languages where the system keeps a list of them, else its one language.</summary>
    private static IPlatformObject DefaultLocale(IPlatformClasses classes, int level)
    {
        if (level < LocaleListLevel)
            return classes.CallStatic<IPlatformObject>("java/util/Locale", "getDefault");

        using var list = classes.CallStatic<IPlatformObject>("android/os/LocaleList", "getDefault");
        return list.Call<IPlatformObject>("get", 0);
    }

    /// <summary>The host names the build; a phone's build carries the number in a resource of its own.</summary>
    private static string GetBuildCode() => ThisDevice.Identity.Build.ToString(CultureInfo.InvariantCulture);

    private static void OpenSystemPage()
    {
        if (!ThisDevice.Apps.OpenNotificationSettings())
            Log.Warning("This device has no settings page for notifications.");
    }
}

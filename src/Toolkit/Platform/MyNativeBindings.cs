using System.Globalization;

namespace Tamsel.Toolkit.Platform;

/// <summary>What the toolkit asks of the operating system.</summary>
public static class MyNativeBindings
{
    public static string GetPrefferedLanguage() => ThisDevice.Facts.Language;

    public static string GetBuildNumber() => ThisDevice.Identity.Build.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ThisDevice.OpenUrl"/>
    public static void OpenURL(string? url) => ThisDevice.OpenUrl(url);

    public static bool CanOpenApplication(string? bundle) =>
        bundle is not null && (bundle == ThisDevice.Identity.Id || ThisDevice.Apps.IsInstalled(bundle));

    public static void OpenNotificationIntent()
    {
        if (!ThisDevice.Apps.OpenNotificationSettings())
            Log.Warning("This device has no settings page for notifications.");
    }
}

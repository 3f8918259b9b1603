using System.Runtime.InteropServices;
using SDL;
using Tamsel.Cooking;

namespace Tamsel.Desktop.Device;

/// <summary>This computer in the place of a phone.</summary>
/// <param name="language">Overrides the system's language.</param>
/// <param name="link">The link with which the game was started.</param>
internal sealed class DesktopDevice(string? language, string? link) : IDeviceFacts, ISystemApps, IUrlOpener
{
    private const string FallbackLanguage = "en";

    public string Language { get; } = language ?? SystemLanguage();
    public int MemoryMegabytes => SDL3.SDL_GetSystemRAM();
    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public string SystemVersion => RuntimeInformation.OSDescription;
    public AppIdentity Identity => Game.Identity;
    public string LaunchLink => link ?? "";

    public void ProvideTo(App app)
    {
        app.Provide<IInstallSource>(new DesktopInstall());
        app.Provide<IDeviceFacts>(this);
        app.Provide<IUrlOpener>(this);
        app.Provide<INotifications>(new DesktopNotifications(SystemNotifier.Show));
        app.Provide<ISystemApps>(this);
        app.Provide<INetworkStatus>(new DesktopNetwork(app.Options.Settings));
    }

    // The address goes to the system's opener as one argument; no command line is built from it.
    public bool Open(string url) => SDL3.SDL_OpenURL(url);

    // The ids are those of phone apps, and none of them runs on a computer.
    public bool IsInstalled(string appId) => false;

    public bool Launch(string appId) => false;

    public bool OpenNotificationSettings() =>
        OperatingSystem.IsWindows()
            ? Open("ms-settings:notifications")
            : OperatingSystem.IsMacOS() && Open("x-apple.systempreferences:com.apple.preference.notifications");

    private static string SystemLanguage()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return FallbackLanguage;

        unsafe
        {
            var name = Marshal.PtrToStringUTF8((nint)locales[0].language);
            var country = Marshal.PtrToStringUTF8((nint)locales[0].country);
            if (name is null or "" or "C" or "POSIX")
                return FallbackLanguage;
            return string.IsNullOrEmpty(country) ? name : $"{name}-{country}";
        }
    }
}

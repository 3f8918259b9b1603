/*
 * Plays the phone for a headless game: ProvideTo registers this object, its install and its
 * notifications under the interfaces that the app asks for. A check sets the properties to choose
 * the answers and reads the collections to see what the game did.
 */
using Tamsel.Cooking;

namespace Tamsel.Workbench.Play;

/// <summary>A device that says what it is told to, and notes what the game asks of it instead of doing it.</summary>
public sealed class RecordingDevice : IDeviceFacts, INetworkStatus, ISystemApps, IUrlOpener
{
    private readonly List<string> _openedUrls = [];

    public string Language { get; set; } = "en-US";
    public int MemoryMegabytes { get; set; } = 4096;
    public string Model { get; set; } = "Headless";
    public string SystemVersion { get; set; } = "Headless 1.0";
    public AppIdentity Identity { get; set; } = Game.Identity;
    public RecordingInstall Install { get; } = new();
    public string LaunchLink { get; set; } = "";
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public HashSet<string> InstalledApps { get; } = [];
    public List<string> LaunchedApps { get; } = [];
    public RecordingNotifications Notifications { get; } = new();

    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public bool WereNotificationSettingsOpened { get; private set; }

    /// <summary>
    /// HasRuntime is read only once, here. An app-set id, referrer or SDK level must therefore be
    /// set on Install before the game is constructed, or the app gets no platform classes.
    /// </summary>
    public void ProvideTo(App app)
    {
        app.Provide<IInstallSource>(Install);
        if (Install.HasRuntime)
            app.Provide<IPlatformClasses>(new RecordingRuntime(Install));
        app.Provide<IDeviceFacts>(this);
        app.Provide<INetworkStatus>(this);
        app.Provide<IUrlOpener>(this);
        app.Provide<INotifications>(Notifications);
        app.Provide<ISystemApps>(this);
    }

    bool ISystemApps.IsInstalled(string appId) => InstalledApps.Contains(appId);

    /// <summary>
    /// An app that is not in InstalledApps is refused and not noted.
    /// </summary>
    bool ISystemApps.Launch(string appId)
    {
        if (!InstalledApps.Contains(appId))
            return false;
        LaunchedApps.Add(appId);
        return true;
    }

    /// <summary>
    /// The assignment's own value is the result, so the call is noted and reported as a success in
    /// one.
    /// </summary>
    bool ISystemApps.OpenNotificationSettings() => WereNotificationSettingsOpened = true;

    bool IUrlOpener.Open(string url)
    {
        _openedUrls.Add(url);
        return true;
    }
}

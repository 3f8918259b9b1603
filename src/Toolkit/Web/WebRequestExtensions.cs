namespace Tamsel.Toolkit.Web;

/// <summary>
/// Where the toolkit decides how a request's certificate is checked: every downloader passes its requests through here
/// just before sending them. The platform's own check holds on every version of every system.
/// </summary>
public static class WebRequestExtensions
{
    private const int Oreo = 26;
    private const string VersionClass = "android.os.Build$VERSION";

    /// <summary>The same request: it keeps the trusted chain, host name and dates that the platform checks.</summary>
    public static HttpRequest WithCertificateHandlerIfNeeded(this HttpRequest request) => request;

    /// <summary>Whether the system is older than Android 8.0; asked of it once a run. Never on another platform.</summary>
    public static bool IsAndroidOldVersion()
    {
        var cache = App.Current.Get<Cache>();
        if (cache.IsAndroidOldVersion is { } known)
            return known;

        var level = App.Current.Find<IPlatformClasses>()?.GetStatic<int>(VersionClass, "SDK_INT");
        var isOld = level < Oreo;
        cache.IsAndroidOldVersion = isOld;
        if (isOld)
            Log.Info("Android < 8.0 detected");
        return isOld;
    }

    private sealed class Cache
    {
        public bool? IsAndroidOldVersion { get; set; }
    }
}

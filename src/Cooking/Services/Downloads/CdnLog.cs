namespace Tamsel.Cooking.Services;

/// <summary>
/// What the downloads write to the log. Progress and the retries are for a trace. A failure is written once, at its
/// level, and its repeats only in a trace until it changes, so that a server that keeps failing does not fill the log.
/// </summary>
internal static class CdnLog
{
    public static void VersionKey(string moment, bool isStored, string? value) =>
        Log.Debug($"[CdnLoader] {moment}: {CdnLoader.VANTLE_VERSION_KEY} stored: {isStored}, value: {value}");

    public static void CacheCleared() => Log.Info("111 cache cleared");

    /// <summary>Empty without a server: a detail, as the bundles' own line of it is.</summary>
    public static void RemoteLoadPath(string path) => Log.Debug($"URL CDN: {path}");

    public static void DownloadSize(float kilobytes, string label) =>
        Log.Debug($"Addressable Download Size: [{kilobytes:F1}KB] for: {label}");

    public static void IsCachedOrLocal(bool isAtHand, string label) =>
        Log.Debug(isAtHand ? $"[IsCachedOrLocal]: true {label}" : $"[IsCachedOrLocal]: false {label}");

    /// <summary>A warning: the label is then tried as one that needs downloading, which reports its own failure.</summary>
    public static void SizeFailed(string message, string label, bool isNew) =>
        Failure(isNew ? LogLevel.Warning : LogLevel.Debug, $"[IsCachedOrLocal] Exception: {message} for path: {label}");

    public static void NoDownloadNeeded(string label) =>
        Log.Debug($"[PreloadAddressableAsync] No download needed for: {label}");

    public static void Preloaded(string label) =>
        Log.Info($"[PreloadAddressableAsync] Successfully preloaded: {label}");

    public static void PreloadFailed(string label, string? error, bool isNew) =>
        Failure(
            isNew ? LogLevel.Error : LogLevel.Debug,
            $"[PreloadAddressableAsync] Failed to preload '{label}': {error}"
        );

    public static void Cancelled() => Log.Debug("[Preload] Cancelled!");

    public static void Aborted() => Log.Debug("= Download has been aborted! =");

    public static void QueueItem(string item) => Log.Debug($"=== LoadBundle _queue item: {item}");

    public static void Progress(string key, float progress) => Log.Debug($"Progress of [{key}] {progress}");

    public static void Downloaded(string key) => Log.Info($"= Bundle: [{key}] has been DOWNLOADED =");

    public static void Installed(string key) => Log.Info($"= Bundle: [{key}] plays from what is installed =");

    public static void FailedItem(string key) => Log.Debug($"=== OnFail _queue item: {key}");

    public static void FailInvoked(bool isNew) =>
        Failure(isNew ? LogLevel.Warning : LogLevel.Debug, "= Bundle error. OnFail event has been invoked! =");

    public static void WaitingForNetwork() => Log.Debug("----- No internet connection. Waiting... -----");

    public static void NetworkFound() =>
        Log.Debug("----- Internet connection found. Proceeding to load in 2 seconds. -----");

    private static void Failure(LogLevel level, string line) => App.Current.Log.Write(level, line);
}

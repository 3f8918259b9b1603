using Tamsel.Cooking.Data;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Services;

/// <summary>Downloads one label at a time. Ask the <see cref="CdnManager"/>, which queues and retries.</summary>
public sealed class CdnLoader : ComponentSingleton<CdnLoader>
{
    /// <summary>Where the engine version of the last run is kept: a new engine cannot trust the old downloads.</summary>
    public const string VANTLE_VERSION_KEY = "LastVantleVersion";

    private const float KilobytesPerByte = 1f / 1024;

    // Why a download that the manager gave up as stalled failed; its label waits a while before it is fetched again.
    private const string Stalled = "Its download stalled.";

    /// <summary>
    /// Where remote content is looked for: the content server at first, and once the loader has started, the place on
    /// it for this app, platform and build.
    /// </summary>
    public static string s_remoteLoadPath
    {
        get => Downloads.Current.RemotePath;
        private set => Downloads.Current.RemotePath = value;
    }

    // The reason for which each failing label was last reported; it is reported again only for another reason.
    private readonly Dictionary<string, string> _reportedFailures = [];
    private CancellationTokenSource? _cts;
    private string? _label;

    private static string EngineVersion => $"{typeof(App).Assembly.GetName().Version}";

    /// <summary>Forgets every download, and with them which restaurants have been downloaded.</summary>
    public static void ClearAddressableCache()
    {
        Downloads.Current.ClearCache();
        ControllerProgressData.ForgetLoadedPacks();
        CdnLog.CacheCleared();
    }

    /// <summary>True if nothing is left to download; false also if that cannot be found out.</summary>
    public async Task<bool> IsCachedOrLocal(string label)
    {
        try
        {
            var size = await Downloads.Current.SizeAsync(label, DestroyToken);
            CdnLog.DownloadSize(size * KilobytesPerByte, label);
            CdnLog.IsCachedOrLocal(size == 0, label);
            return size == 0;
        }
        catch (DownloadException exception)
        {
            CdnLog.SizeFailed(exception.Message, label, IsNewFailure(label, exception.Message));
            return false;
        }
    }

    /// <summary>Reports the progress in every frame, and then either that the label is at hand or that it failed.</summary>
    public async Task PreloadAddressableAsync(
        string label,
        Action<float> onProgress,
        Action<string> onComplete,
        Action onFail
    )
    {
        if (await IsCachedOrLocal(label))
        {
            CdnLog.NoDownloadNeeded(label);
            Arrived(label, onComplete);
            return;
        }

        var token = (_cts = new CancellationTokenSource()).Token;
        _label = label;
        var download = Downloads.Current.Start(label, token);
        while (!download.IsDone)
        {
            onProgress(download.Progress);
            if (token.IsCancellationRequested)
                break;
            await NextFrame(token);
        }

        if (download.HasSucceeded)
        {
            CdnLog.Preloaded(label);
            Arrived(label, onComplete);
        }
        else if (token.IsCancellationRequested)
        {
            CdnLog.Cancelled();
            Failed(label, new DownloadException(label, Stalled).Message);
            onFail();
        }
        else
        {
            Failed(label, download.Error?.Message ?? new DownloadException(label, "").Message);
            onFail();
        }
    }

    /// <summary>Called when the download stalls, or the loader ends: its label waits a while before it is tried again.</summary>
    public void Abort()
    {
        if (_cts is not { IsCancellationRequested: false } cts)
            return;

        if (_label is { } label)
            Downloads.Current.GiveUp(label, Stalled);
        cts.Cancel();
        cts.Dispose();
        _cts = null;
        CdnLog.Aborted();
    }

    protected override void OnStarted()
    {
        CheckEngineVersion();
        s_remoteLoadPath = RemoteLoadPath(s_remoteLoadPath);
        CdnLog.RemoteLoadPath(s_remoteLoadPath);
    }

    protected override void OnDestroyed() => Abort();

    /// <summary>The content server's place for this app, platform and build, under the given one.</summary>
    private static string RemoteLoadPath(string origin) =>
        Urls.Join(origin, $"{ThisDevice.Identity.Id}/{Context.StoreString}/{MyNativeBindings.GetBuildNumber()}");

    private static void CheckEngineVersion()
    {
        CdnLog.VersionKey("before", Prefs.Has(VANTLE_VERSION_KEY), Prefs.GetString(VANTLE_VERSION_KEY));
        if (!Prefs.Has(VANTLE_VERSION_KEY) || Prefs.GetString(VANTLE_VERSION_KEY) != EngineVersion)
        {
            ClearAddressableCache();
            Prefs.SetString(VANTLE_VERSION_KEY, EngineVersion);
        }
        CdnLog.VersionKey("after", Prefs.Has(VANTLE_VERSION_KEY), Prefs.GetString(VANTLE_VERSION_KEY));
    }

    /// <summary>A frame, or less if the download is called off meanwhile; quitting ends it as cancelled.</summary>
    private async Task NextFrame(CancellationToken token)
    {
        if (await Wait.Frame(token).WasCancelled())
            DestroyToken.ThrowIfCancellationRequested();
    }

    private void Arrived(string label, Action<string> onComplete)
    {
        _reportedFailures.Remove(label);
        onComplete(label);
    }

    private void Failed(string label, string reason) =>
        CdnLog.PreloadFailed(label, reason, IsNewFailure(label, reason));

    private bool IsNewFailure(string label, string reason)
    {
        if (_reportedFailures.GetValueOrDefault(label) == reason)
            return false;

        _reportedFailures[label] = reason;
        return true;
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Toolkit;

namespace Tamsel.Cooking.Services;

/// <summary>Downloads one label at a time. Ask the <see cref="CdnManager"/>, which queues and retries.</summary>
public sealed class CdnLoader : ComponentSingleton<CdnLoader>
{
    private const string EngineVersionKey = "LastVantleVersion";
    private const float BytesPerKilobyte = 1024;

    private CancellationTokenSource? _download;

    private static string EngineVersion => $"{typeof(App).Assembly.GetName().Version}";

    /// <summary>True if nothing is left to download; false also if that cannot be found out.</summary>
    public static async Task<bool> IsCachedOrLocal(string label)
    {
        try
        {
            var size = await Downloads.Current.SizeAsync(label);
            Log.Info($"Addressable Download Size: [{size / BytesPerKilobyte:F1}KB] for: {label}");
            return size == 0;
        }
        catch (DownloadException exception)
        {
            Log.Error($"[IsCachedOrLocal] Exception: {exception.Message} for path: {label}");
            return false;
        }
    }

    /// <summary>Reports the progress in every frame, and answers whether the label is now at hand.</summary>
    public async Task<bool> PreloadAddressableAsync(string label, Action<float> onProgress)
    {
        if (await IsCachedOrLocal(label))
        {
            Log.Info($"[PreloadAddressableAsync] No download needed for: {label}");
            return true;
        }

        var token = (_download = new CancellationTokenSource()).Token;
        var download = Downloads.Current.Start(label, token);
        while (!download.IsDone && !token.IsCancellationRequested)
        {
            onProgress(download.Progress);
            await Wait.Frame(DestroyToken);
        }

        if (download.HasSucceeded)
            Log.Info($"[PreloadAddressableAsync] Successfully preloaded: {label}");
        else if (token.IsCancellationRequested)
            Log.Info("[Preload] Cancelled!");
        else
            Log.Error($"[PreloadAddressableAsync] Failed to preload '{label}': {download.Error?.Message}");
        return download.HasSucceeded;
    }

    public void Abort()
    {
        if (_download is not { IsCancellationRequested: false })
            return;

        _download.Cancel();
        Log.Info("= Download has been aborted! =");
    }

    // On waking, not on starting: a download may be asked for in this very frame.
    protected override void OnAwakened()
    {
        if (Prefs.GetString(EngineVersionKey) != EngineVersion)
        {
            ClearAddressableCache();
            Prefs.SetString(EngineVersionKey, EngineVersion);
        }
        Log.Info($"URL CDN: {Downloads.Current.RemotePath}");
    }

    protected override void OnDestroyed() => _download?.Cancel();

    private static void ClearAddressableCache()
    {
        Downloads.Current.ClearCache();
        ControllerProgressData.ForgetLoadedPacks();
        Log.Info("111 cache cleared");
    }
}

using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Services;

/// <summary>
/// The queue of labels to download; a restaurant's label is its name. A label stays queued, and is tried again
/// whenever there is a network, until it has arrived. The events outlive the scenes, so listeners must unsubscribe.
/// </summary>
public sealed class CdnManager
{
    private const float StallSeconds = 8;
    private const float OfflineCheckSeconds = 4;
    private const float RetrySeconds = 2;

    private readonly List<string> _queue = [];
    private CancellationTokenSource? _retry;
    private bool _isLoading;
    private float _progress;
    private float _secondsWithoutProgress;

    /// <summary>A label's progress, from 0 to 1, whenever it has risen.</summary>
    public event Action<float, string>? OnLoading;

    public event Action<string>? OnBundleLoaded;

    /// <summary>After each failure, once for every label that waits.</summary>
    public event Action<string>? OnBundleFail;

    public static CdnManager Instance => App.Current.Get<CdnManager>();

    public bool IsQueueEmpty() => _queue.Count == 0;

    /// <summary>Queues the label; the events tell the rest. One that is at hand is reported at once.</summary>
    public void PreloadBundle(string key)
    {
        if (!_queue.Contains(key))
            _queue.Add(key);

        if (!InternetManager.IsInternetWorking && !Downloads.Current.IsAtHand(key))
            ShowOfflineAlert();
        else if (!_isLoading)
            DownloadBundleAsync(key).Forget();
    }

    private async Task DownloadBundleAsync(string key)
    {
        if (CdnLoader.Instance is not { } loader)
            return;

        (_isLoading, _progress, _secondsWithoutProgress) = (true, 0, 0);
        var hasArrived = await loader.PreloadAddressableAsync(key, progress => ShowProgress(loader, key, progress));
        _isLoading = false;
        if (hasArrived)
            OnComplete(key);
        else
            OnFail();
    }

    private void ShowProgress(CdnLoader loader, string key, float progress)
    {
        _secondsWithoutProgress += Time.Delta;
        if (progress > _progress)
        {
            (_progress, _secondsWithoutProgress) = (progress, 0);
            OnLoading?.Invoke(progress, key);
        }
        else if (_secondsWithoutProgress >= StallSeconds)
            loader.Abort();
    }

    private void OnComplete(string key)
    {
        _queue.Remove(key);
        _retry?.Cancel();
        Log.Info($"= Bundle: [{key}] has been DOWNLOADED =");
        OnLoading?.Invoke(1, key);
        OnBundleLoaded?.Invoke(key);
        PreloadNext();
    }

    private void OnFail()
    {
        foreach (var key in _queue.ToArray())
            OnBundleFail?.Invoke(key);
        Log.Info("= Bundle error. OnFail event has been invoked! =");

        _retry?.Cancel();
        _retry = new CancellationTokenSource();
        KeepQueueAsync(_retry.Token).Forget();
    }

    private async Task KeepQueueAsync(CancellationToken token)
    {
        while (!InternetManager.IsInternetWorking)
        {
            Log.Info("----- No internet connection. Waiting... -----");
            await Wait.Seconds(OfflineCheckSeconds, token);
        }

        Log.Info("----- Internet connection found. Proceeding to load in 2 seconds. -----");
        await Wait.Seconds(RetrySeconds, token);
        PreloadNext();
    }

    private void PreloadNext()
    {
        if (_queue is [var next, ..])
            PreloadBundle(next);
    }

    private void ShowOfflineAlert() =>
        new Alert("You seem to be offline", "Please check your internet connection.")
            .SetPositiveButton("OK")
            .SetOnDismiss(OnFail)
            .SetOnCancel(OnFail)
            .Show();
}

using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Services;

/// <summary>
/// The queue of labels to download; a restaurant's label is its name. The head downloads while the rest wait; after a
/// failure the head is tried again whenever there is a network. The events outlive the scenes, so listeners must
/// unsubscribe.
/// </summary>
public sealed class CdnManager
{
    /// <summary>Seconds of frame time without a rise in progress, after which a download counts as stalled.</summary>
    private const float s_waitingTime = 8.0f;

    private const string s_empty = "empty";
    private const float OfflinePollSeconds = 4;
    private const int OnlineRetryMilliseconds = 2000;
    private const float MillisecondsPerSecond = 1000;

    private readonly Queue<string> _queue = new();
    private Action<float, string>? _onLoading;
    private Action<string>? _onBundleLoaded;
    private Action<string>? _onBundleFail;
    private bool _isLoading;
    private string? _currentBundleKey;
    private float _previousProgress;
    private float _delayTime;
    private CancellationTokenSource? _queueCancellationToken;

    // Whether the last download failed, so that a failure is written once until a download succeeds.
    private bool _isFailing;

    // Counts the downloads begun, and those given up as stalled: a download that has been given up fails only once.
    private int _attempt;

    public static CdnManager Instance => App.Current.Get<CdnManager>();

    /// <summary>The progress of the current download, from 0 to 1, whenever it has risen.</summary>
    public static event Action<float, string> OnLoading
    {
        add => Instance._onLoading += value;
        remove => Instance._onLoading -= value;
    }

    public static event Action<string> OnBundleLoaded
    {
        add => Instance._onBundleLoaded += value;
        remove => Instance._onBundleLoaded -= value;
    }

    /// <summary>After each failure, once for every label that waits.</summary>
    public static event Action<string> OnBundleFail
    {
        add => Instance._onBundleFail += value;
        remove => Instance._onBundleFail -= value;
    }

    /// <summary>Queues the label, and downloads it unless another label is downloading. The events tell the rest.</summary>
    public async Task PreloadBundle(string key)
    {
        if (!_queue.Contains(key))
            _queue.Enqueue(key);
        foreach (var item in _queue)
            CdnLog.QueueItem(item);

        if (!InternetManager.IsInternetWorking && !await IsCachedOrLocal(key))
        {
            ShowAlert("You seem to be offline", "Please check your internet connection.", OnFail);
            return;
        }

        if (_isLoading)
            return;
        (_currentBundleKey, _isLoading, _previousProgress, _delayTime) = (key, true, 0, 0);
        DownloadBundle(key).Forget();
    }

    public async Task<bool> IsCachedOrLocal(string key) =>
        CdnLoader.Instance is { } loader && await loader.IsCachedOrLocal(key);

    /// <summary>Lets go of what a restaurant's download brought, such as its pack.</summary>
    public void ReleaseAsset(object? asset) => DataLoader.Release(asset);

    public void Reset()
    {
        (_isLoading, _currentBundleKey, _previousProgress, _delayTime) = (false, s_empty, 0, 0);
        _queue.Clear();
        CancelTask();
    }

    public bool IsQueueEmpty() => _queue.Count == 0;

    private async Task DownloadBundle(string key)
    {
        var attempt = ++_attempt;
        if (CdnLoader.Instance is { } loader)
            await loader.PreloadAddressableAsync(key, ShowProgress, OnComplete, OnFailOf(attempt));
    }

    private Action OnFailOf(int attempt) =>
        () =>
        {
            if (attempt == _attempt)
                OnFail();
        };

    /// <summary>Heard in every frame of a download: a download whose progress stands still for too long is given up.</summary>
    private void ShowProgress(float progress)
    {
        _delayTime += Time.Delta;
        if (_delayTime >= s_waitingTime && progress == _previousProgress)
        {
            _attempt++;
            CdnLoader.Instance?.Abort();
            OnFail();
            return;
        }

        if (progress > _previousProgress)
            SendProgress(progress);
    }

    private void SendProgress(float progress)
    {
        _onLoading?.Invoke(progress, _currentBundleKey!);
        (_previousProgress, _delayTime) = (progress, 0);
        CdnLog.Progress(_currentBundleKey!, progress);
    }

    /// <param name="path">A label, or the path of its asset, whose name before its first "." is the label.</param>
    private void OnComplete(string path)
    {
        var name = path.Split('.')[0];
        var key = name[(name.LastIndexOf('/') + 1)..];
        _onLoading?.Invoke(1, _currentBundleKey!);
        if (Downloads.Current.PlaysFromInstall(key))
            CdnLog.Installed(key);
        else
            CdnLog.Downloaded(key);

        (_isLoading, _isFailing) = (false, false);
        _onBundleLoaded?.Invoke(key);
        CancelTask();

        // The head goes, whichever label has come: the restaurant that waits for a label asks again when it opens.
        _queue.TryDequeue(out _);
        if (_queue.TryPeek(out var next))
            PreloadBundle(next).Forget();
    }

    private void OnFail()
    {
        _isLoading = false;
        foreach (var key in _queue.ToArray())
        {
            CdnLog.FailedItem(key);
            _onBundleFail?.Invoke(key);
        }
        CdnLog.FailInvoked(isNew: !_isFailing);
        _isFailing = true;

        CancelTask();
        _queueCancellationToken = new CancellationTokenSource();
        KeepQueueAsync(_queueCancellationToken.Token).Forget();
    }

    /// <summary>Waits for a network, then tries the head again. It never gives up: each failure starts it anew.</summary>
    private async Task KeepQueueAsync(CancellationToken token)
    {
        while (!InternetManager.IsInternetWorking)
        {
            CdnLog.WaitingForNetwork();
            await Wait.Seconds(OfflinePollSeconds, token);
        }

        CdnLog.NetworkFound();
        await Wait.Seconds(OnlineRetryMilliseconds / MillisecondsPerSecond, token);
        if (_queue.TryPeek(out var head))
            await PreloadBundle(head);
    }

    /// <summary>The back key, which cancels an alert, fails the queue as well as the button does.</summary>
    private static void ShowAlert(string title, string message, Action onDismiss) =>
        new Alert(title, message).SetPositiveButton("OK").SetOnDismiss(onDismiss).SetOnCancel(onDismiss).Show();

    private void CancelTask()
    {
        _queueCancellationToken?.Cancel();
        _queueCancellationToken = null;
    }
}

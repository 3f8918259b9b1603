/*
 * Drains the stored events through a timed loop and through flushes on focus loss and on quitting.
 * A pass takes a snapshot of the storage, sends it and hands the answer to Settle, which removes
 * the acknowledged ids. The loop and the flushes share _isSending, and a pass that finds it set
 * returns without sending. The constructor hooks the lifecycle events, so flushes work from then
 * on, while the loop needs StartProcessing.
 */
namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// Uploads the whole queue as one batch, never two at a time: every half minute online, on losing focus and on
/// quitting. What the server acknowledges leaves the queue; the rest waits for the next pass.
/// </summary>
internal sealed class EventProcessor : IEventProcessor, IDisposable
{
    private readonly IAnalyticsHttpClient _httpClient;
    private readonly IAnalyticsStorage _storage;
    private readonly CancellationTokenSource _cancellation = new();
    private bool _isDisposed;
    private bool _isSending;

    public EventProcessor(IAnalyticsHttpClient httpClient, IAnalyticsStorage storage)
    {
        (_httpClient, _storage) = (httpClient, storage);
        // Without an observer in place nothing would raise the two events hooked below.
        ApplicationLifecycleObserver.Initialize();
        ApplicationLifecycleObserver.OnApplicationFocusChanged += HandleApplicationFocusChanged;
        ApplicationLifecycleObserver.OnQuitApplication += FlushBeforeQuitting;
    }

    public static bool HasInternetConnection() => ThisDevice.Reachability != Reachability.None;

    public void StartProcessing() => ProcessEventsLoopAsync(_cancellation.Token).Forget();

    /// <summary>
    /// Cancelling is final for this instance: a later StartProcessing finds the token cancelled and
    /// sends nothing. Flushes go on until Dispose.
    /// </summary>
    public void StopProcessing() => _cancellation.Cancel();

    public void HandleApplicationFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Flush();
    }

    /// <summary>
    /// Takes no part in the loop's cancellation, so StopProcessing does not cut this upload short.
    /// </summary>
    public void Flush()
    {
        if (HasInternetConnection())
            ProcessPendingEventsAsync(CancellationToken.None).Forget();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        // Cancel must come before Dispose, as a disposed source throws on Cancel; the guard above
        // keeps a second call from reaching it.
        _cancellation.Cancel();
        _cancellation.Dispose();
        // The static events would otherwise keep this object alive and go on calling it.
        ApplicationLifecycleObserver.OnApplicationFocusChanged -= HandleApplicationFocusChanged;
        ApplicationLifecycleObserver.OnQuitApplication -= FlushBeforeQuitting;
        _isDisposed = true;
    }

    private async Task ProcessEventsLoopAsync(CancellationToken token)
    {
        try
        {
            // The wait starts after the pass has ended, and turns milliseconds into seconds: 500
            // gives 0.5.
            while (!token.IsCancellationRequested)
                await Wait.Seconds(await ProcessOnceAsync(token) / 1000f, token);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>One turn of the loop; answers how long to wait before the next, in milliseconds.</summary>
    private async Task<int> ProcessOnceAsync(CancellationToken token)
    {
        try
        {
            if (!HasInternetConnection())
                return AnalyticsConstants.s_NoInternetRetryIntervalMS;

            await ProcessPendingEventsAsync(token);
            return AnalyticsConstants.s_InternetCheckIntervalMS;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            EventProcessorLog.LoopFailed(exception);
            return AnalyticsConstants.s_NoInternetRetryIntervalMS;
        }
    }

    private async Task ProcessPendingEventsAsync(CancellationToken token)
    {
        // No await lies between this check and setting _isSending, so another pass on the same
        // thread cannot slip in.
        if (_isSending || !_storage.HasEvents() || _storage.GetEvents() is not { Count: > 0 } batch)
            return;

        var ids = batch.Select(queued => queued.InternalId).ToHashSet();
        EventProcessorLog.Processing(ids.Count);
        _isSending = true;
        try
        {
            Settle(batch, ids, await _httpClient.SendEventsAsync(batch, token));
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            EventProcessorLog.SendFailed(exception);
        }
        finally
        {
            // Runs after failure and cancellation too; a flag left set would block all later
            // passes.
            _isSending = false;
        }
    }

    // No frame is left in which an answer could come, and without one the next run would send the batch again.
    private void FlushBeforeQuitting()
    {
        if (_isSending || !HasInternetConnection() || _storage.GetEvents() is not { Count: > 0 } batch)
            return;

        var ids = batch.Select(queued => queued.InternalId).ToHashSet();
        EventProcessorLog.Processing(ids.Count);
        var request = AnalyticsHttpClient.BuildRequest(batch);
        Settle(batch, ids, AnalyticsHttpClient.Settle(Http.SendWhileQuitting(request), batch));
    }

    private void Settle(List<AnalyticsEvent> batch, HashSet<string> ids, SendResult result)
    {
        // Nothing is removed here, so the whole batch stays queued.
        if (!result.Success)
        {
            EventProcessorLog.BatchFailed(batch.Count);
            return;
        }

        if (result.FailedEvents.Count == 0)
        {
            _storage.RemoveEventsByIds(ids);
            EventProcessorLog.AllSent(ids.Count);
            return;
        }

        // ExceptWith shrinks the set itself, so its count is then the number sent: 5 ids with 2 of
        // them failed leave 3 to remove, logged as 3 sent and 2 failed.
        ids.ExceptWith(result.FailedEvents.Select(failed => failed.InternalId));
        _storage.RemoveEventsByIds(ids);
        EventProcessorLog.PartlySent(ids.Count, result.FailedEvents.Count);
    }
}

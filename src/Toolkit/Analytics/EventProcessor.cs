namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// Uploads the whole queue as one batch, never two at a time: every half minute, on losing focus and on quitting. What
/// the server acknowledges leaves the queue; the rest waits for the next pass.
/// </summary>
internal sealed class EventProcessor(AnalyticsStorage storage) : IDisposable
{
    private readonly App _app = App.Current;
    private readonly CancellationTokenSource _loop = new();
    private bool _isSending;

    private bool CanSend => ThisDevice.IsOnline && !_isSending && storage.GetEventCount() > 0;

    public void StartProcessing()
    {
        _app.FocusChanged += HandleApplicationFocusChanged;
        _app.Quitting += FlushBeforeQuitting;
        ProcessEventsLoopAsync(_loop.Token).Forget();
    }

    public void Dispose()
    {
        _app.FocusChanged -= HandleApplicationFocusChanged;
        _app.Quitting -= FlushBeforeQuitting;
        _loop.Cancel();
    }

    private async Task ProcessEventsLoopAsync(CancellationToken token)
    {
        while (true)
        {
            var pause = AnalyticsConstants.RetryIntervalSeconds;
            if (ThisDevice.IsOnline)
            {
                await ProcessPendingEventsAsync(token);
                pause = AnalyticsConstants.SendIntervalSeconds;
            }
            await Wait.Seconds(pause, token);
        }
    }

    private void HandleApplicationFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ProcessPendingEventsAsync(CancellationToken.None).Forget();
    }

    private async Task ProcessPendingEventsAsync(CancellationToken token)
    {
        if (!CanSend)
            return;

        _isSending = true;
        try
        {
            var batch = storage.GetEvents();
            Settle(batch, await Http.SendAsync(AnalyticsHttpClient.RequestFor(batch), token));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"Error sending events batch: {exception.Message}");
        }
        finally
        {
            _isSending = false;
        }
    }

    // No frame is left in which an answer could come, and without one the next run would send the batch again.
    private void FlushBeforeQuitting()
    {
        if (!CanSend)
            return;

        var batch = storage.GetEvents();
        Settle(batch, Http.SendWhileQuitting(AnalyticsHttpClient.RequestFor(batch)));
    }

    private void Settle(List<AnalyticsEvent> batch, HttpReply reply) =>
        storage.RemoveEventsByIds(
            AnalyticsHttpClient.AcknowledgedBy(reply, batch).Select(sent => sent.InternalId).ToHashSet()
        );
}

namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Shows alerts one at a time, in the order in which they were asked for. After a dismissal the next one comes up at
/// once; after a cancellation the queue waits for the next <see cref="Show"/>.
/// </summary>
public sealed class AlertManager
{
    private readonly List<Alert> _queue = [];
    private IAlertPlatformAdapter? _currentAdapter;

    public static AlertManager Instance => App.Current.Get<AlertManager>();

    /// <summary>Makes a new adapter for each alert that names none.</summary>
    public Func<IAlertPlatformAdapter>? AlertFactory { get; set; } = static () => new AlertAndroidAdapter();

    /// <summary>The alert on the screen.</summary>
    public Alert? Current { get; private set; }

    public IAlertPlatformAdapter? CreateAdapter() => AlertFactory?.Invoke();

    public void Show(Alert alert)
    {
        _queue.Add(alert);
        ShowNext();
    }

    /// <summary>Closes an alert or takes it out of the queue, which counts as its dismissal. Others are ignored.</summary>
    public void Dismiss(Alert alert)
    {
        if (alert == Current)
            _currentAdapter?.Dismiss();
        else if (_queue.Remove(alert))
            Guard.Run(alert.OnDismiss);
    }

    /// <summary>Passes a platform's message to the alert on screen; with none on screen it is dropped.</summary>
    public void HandleEvent(string eventName, string value)
    {
        if (Current is not null)
            _currentAdapter?.HandleEvent(eventName, value);
    }

    private void ShowNext()
    {
        if (_currentAdapter is not null || _queue is not [var alert, ..])
            return;

        _queue.RemoveAt(0);
        if ((alert.Adapter ?? CreateAdapter()) is not { } adapter)
            return;

        (Current, _currentAdapter) = (alert, adapter);
        adapter.SetOnDismiss(() => OnDismiss(adapter));
        adapter.SetOnCancel(() => OnCancel(adapter));
        adapter.Show(alert);
    }

    // An adapter may report its end twice, a dismissal after a cancellation: only its first report counts.
    private void OnDismiss(IAlertPlatformAdapter adapter)
    {
        if (End(adapter))
            ShowNext();
    }

    private void OnCancel(IAlertPlatformAdapter adapter) => End(adapter);

    private bool End(IAlertPlatformAdapter adapter)
    {
        if (adapter != _currentAdapter)
            return false;

        (Current, _currentAdapter) = (null, null);
        return true;
    }
}

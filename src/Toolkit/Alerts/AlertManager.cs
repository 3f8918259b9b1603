namespace Tamsel.Toolkit.Alerts;

/// <summary>Shows alerts one at a time, in the order in which they were asked for.</summary>
public sealed class AlertManager
{
    private readonly List<Alert> _queue = [];
    private Showing? _showing;

    public static AlertManager Instance => App.Current.Get<AlertManager>();

    /// <summary>Makes a new adapter for each alert that names none.</summary>
    public Func<IAlertPlatformAdapter> AlertFactory { get; set; } = AlertVantleUIAdapter.Create;

    /// <summary>The alert on the screen.</summary>
    public Alert? Current => _showing?.Alert;

    public void Show(Alert alert)
    {
        _queue.Add(alert);
        ShowNext();
    }

    /// <summary>Closes an alert or takes it out of the queue. One that has ended is ignored.</summary>
    public void Dismiss(Alert alert)
    {
        if (_showing?.Alert == alert)
            _showing.Adapter.Dismiss();
        else if (_queue.Remove(alert))
            Guard.Run(alert.OnDismiss);
    }

    private void ShowNext()
    {
        if (_showing is not null || _queue is not [var alert, ..])
            return;

        _queue.RemoveAt(0);
        var showing = _showing = new Showing(alert, alert.Adapter ?? AlertFactory());
        showing.Adapter.SetOnDismiss(() => End(showing, alert.OnDismiss));
        showing.Adapter.SetOnCancel(() => End(showing, alert.OnCancel));
        showing.Adapter.Show(alert);
    }

    private void End(Showing showing, Action? handler)
    {
        // A dialog may report a dismissal after its cancellation, when the next alert is already up.
        if (!ReferenceEquals(_showing, showing))
            return;

        _showing = null;
        ShowNext();
        Guard.Run(handler);
    }

    private sealed record Showing(Alert Alert, IAlertPlatformAdapter Adapter);
}

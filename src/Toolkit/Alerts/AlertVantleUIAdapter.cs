namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Shows an alert in the game's own panel rather than as a system dialog. A button closes the alert and then runs its
/// handler; a tap beside the panel closes it too. It never reports a cancellation, and leaves the alert's own
/// <see cref="Alert.OnDismiss"/> and <see cref="Alert.OnCancel"/> alone.
/// </summary>
public sealed class AlertVantleUIAdapter : IAlertPlatformAdapter
{
    private const string Template = "ui/alert.yaml";

    private AlertPanel? _panel;
    private Action? _onDismiss;
    private Action? _onCancel;

    public void SetOnDismiss(Action handler) => _onDismiss = handler;

    public void SetOnCancel(Action handler) => _onCancel = handler;

    public void Show(Alert alert)
    {
        _panel = App.Current.Content.Load<Node>(Template).Instantiate().Require<AlertPanel>();
        _panel.Node.MakeLastSibling();
        _panel.Show(
            alert.Title,
            alert.Message,
            Set(alert.PositiveButton),
            Set(alert.NeutralButton),
            Set(alert.NegativeButton),
            Dismiss
        );
    }

    public void Dismiss()
    {
        _panel?.Hide();
        _panel = null;
        _onDismiss?.Invoke();
    }

    public void HandleEvent(string name, string value) { }

    private AlertPanel.Choice? Set(AlertButton? button) =>
        button is null
            ? null
            : new(
                button.Title,
                () =>
                {
                    Dismiss();
                    Guard.Run(button.Handler);
                }
            );
}

using System.Globalization;

namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Shows an alert as a system dialog through the alert plugin. The plugin's messages come back by name to a callback
/// object of the adapter's own, which goes when the dialog has closed.
/// </summary>
public sealed class AlertAndroidAdapter : IAlertPlatformAdapter
{
    private const string CallbackTemplate = "ui/alert-callback.yaml";

    private readonly Node _callbackObject;
    private AlertAndroid? _dialog;
    private Action? _onDismiss;
    private Action? _onCancel;

    public AlertAndroidAdapter() => _callbackObject = App.Current.Content.Load<Node>(CallbackTemplate).Instantiate();

    public void SetOnDismiss(Action handler) => _onDismiss = handler;

    public void SetOnCancel(Action handler) => _onCancel = handler;

    public void Show(Alert alert)
    {
        // The manager hears first, then the alert itself.
        _onDismiss += alert.OnDismiss;
        _onCancel += alert.OnCancel;
        var options = alert.Options.OfType<AlertAndroidOptions>().FirstOrDefault() ?? new AlertAndroidOptions();

        _dialog = new AlertAndroid(alert.Title, alert.Message);
        if (alert.PositiveButton is { } positive)
            _dialog.SetPositiveButton(positive.Title, positive.Handler);
        if (alert.NegativeButton is { } negative)
            _dialog.SetNegativeButton(negative.Title, negative.Handler);
        if (alert.NeutralButton is { } neutral)
            _dialog.SetNeutralButton(neutral.Title, neutral.Handler);
        _dialog.OnDismiss = DismissCallback;
        _dialog.OnCancel += CancelCallback;
        _dialog.Cancelable = options.Cancelable;
        _dialog.Show(_callbackObject.Name);
    }

    public void Dismiss() => _dialog?.Dismiss();

    public void HandleEvent(string name, string value)
    {
        if (_dialog is null)
            return;

        if (name == AlertCallbackHandler.ButtonClick)
            _dialog.HandleButtonClick(int.Parse(value, CultureInfo.InvariantCulture));
        if (name == AlertCallbackHandler.Cancel)
            _dialog.HandleCancel();
        if (name == AlertCallbackHandler.Dismissed)
            _dialog.HandleDismiss();
    }

    private void DismissCallback()
    {
        Guard.Run(_onDismiss);
        _callbackObject.Destroy();
    }

    // The plugin's dismissal after a cancellation no longer reaches this adapter, so its object goes now.
    private void CancelCallback()
    {
        Guard.Run(_onCancel);
        _callbackObject.Destroy();
    }
}

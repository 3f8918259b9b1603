using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Draws one alert in the window, above everything and across scenes, and is destroyed after it. Meanwhile it keeps
/// the back key from the game.
/// </summary>
public sealed class AlertVantleUIAdapter : Component, IAlertPlatformAdapter
{
    private const string Template = "ui/alert.yaml";

    [Authored]
    private PopupPanel _popup = null!;

    [Authored]
    private Label _titleText = null!;

    [Authored]
    private Label _messageText = null!;

    [Authored]
    private Button _positiveButton = null!;

    [Authored]
    private Button _neutralButton = null!;

    [Authored]
    private Button _negativeButton = null!;

    private Alert? _alert;
    private Action? _onDismiss;
    private Action? _onCancel;

    public static AlertVantleUIAdapter Create() =>
        App.Current.Content.Load<Node>(Template).Instantiate().Require<AlertVantleUIAdapter>();

    public void SetOnDismiss(Action handler) => _onDismiss = handler;

    public void SetOnCancel(Action handler) => _onCancel = handler;

    public void Show(Alert alert)
    {
        _alert = alert;
        Fill(_titleText, alert.Title);
        Fill(_messageText, alert.Message);
        Fill(_positiveButton, alert.PositiveButton);
        Fill(_neutralButton, alert.NeutralButton);
        Fill(_negativeButton, alert.NegativeButton);

        Node.KeepAcrossScenes();
        App.Input.BackCaptor = Cancel;
        _popup.Hidden += () => Node.Destroy();
        _popup.Show();
    }

    public void Dismiss() => Close(answer: null, _onDismiss);

    public void Cancel()
    {
        if (_alert is { Cancelable: true })
            Close(answer: null, _onCancel);
    }

    private static void Fill(Label label, string? text) =>
        (label.Text, label.Node.Active) = (text ?? "", text is not null);

    private void Fill(Button view, AlertButton? button)
    {
        view.Node.Active = button is not null;
        view.Node.GetInChildren<Label>(includeInactive: true)?.Text = button?.Title ?? "";
        view.OnClick.Raised += () => Close(button?.Handler, _onDismiss);
    }

    private void Close(Action? answer, Action? report)
    {
        if (_alert is null)
            return;

        _alert = null;
        App.Input.BackCaptor = null;
        _popup.Hide();
        Guard.Run(answer);
        report?.Invoke();
    }
}

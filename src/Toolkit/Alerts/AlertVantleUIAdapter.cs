namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Shows an alert in the game's own panel, the node that it sits on, rather than as a system dialog. A button closes
/// the alert and then runs its handler; a tap on the dismiss panel closes it too. It never reports a cancellation, and
/// leaves the alert's own <see cref="Alert.OnDismiss"/> and <see cref="Alert.OnCancel"/> alone.
/// </summary>
public sealed class AlertVantleUIAdapter : Component, IAlertPlatformAdapter
{
    /// <summary>A panel of this adapter's, made from the alert's template.</summary>
    public const string Template = "ui/alert-in-game.yaml";

    [Authored]
    private Label? titleText;

    [Authored]
    private Label? messageText;

    [Authored]
    private Button? positiveButton;

    [Authored]
    private Button? neutralButton;

    [Authored]
    private Button? negativeButton;

    [Authored]
    private Node? dismissPanel;

    private Action? onDismiss;
    private Action? onCancel;

    /// <summary>A new panel, hidden until an alert is shown on it.</summary>
    public static AlertVantleUIAdapter Make() =>
        App.Current.Content.Load<Node>(Template).Instantiate().Require<AlertVantleUIAdapter>();

    public void SetOnDismiss(Action handler) => onDismiss = handler;

    public void SetOnCancel(Action handler) => onCancel = handler;

    public void Show(Alert alert)
    {
        Node.MakeLastSibling();
        SetText(titleText, alert.Title);
        SetText(messageText, alert.Message);
        SetButton(positiveButton, alert.PositiveButton);
        SetButton(neutralButton, alert.NeutralButton);
        SetButton(negativeButton, alert.NegativeButton);
        if (dismissPanel is not null)
        {
            var trigger = dismissPanel.GetOrAdd<Button>().OnClick;
            trigger.ClearListeners();
            trigger.Raised += Dismiss;
        }
        Node.Active = true;
    }

    public void Dismiss()
    {
        Node.Active = false;
        onDismiss?.Invoke();
    }

    public void HandleEvent(string name, string value) { }

    private static void SetText(Label? label, string? text)
    {
        if (label is null)
            return;

        label.Node.Active = text is not null;
        label.Text = text ?? "";
    }

    private void SetButton(Button? view, AlertButton? button)
    {
        if (view is null)
            return;

        view.Node.Active = button is not null;
        view.Node.GetInChildren<Label>(includeInactive: true)?.Text = button?.Title ?? "";
        view.OnClick.ClearListeners();
        view.OnClick.Raised += () =>
        {
            Dismiss();
            if (button?.Handler is { } handler)
                Guard.Run(handler);
        };
    }
}

namespace Tamsel.Toolkit.Alerts;

/// <summary>A modal question with up to three buttons. What is null is left out. The setters chain.</summary>
public sealed class Alert(string? title, string? message)
{
    public string? Title => title;
    public string? Message => message;
    public AlertButton? PositiveButton { get; private set; }
    public AlertButton? NegativeButton { get; private set; }
    public AlertButton? NeutralButton { get; private set; }

    /// <summary>The back key or a tap outside cancels it.</summary>
    public bool Cancelable { get; init; } = true;

    /// <summary>Runs when a button or <see cref="Dismiss"/> ends the alert, after the button's own handler.</summary>
    public Action? OnDismiss { get; private set; }

    /// <summary>Runs, in place of <see cref="OnDismiss"/>, when the alert is cancelled.</summary>
    public Action? OnCancel { get; private set; }

    /// <summary>Without one the manager's factory chooses.</summary>
    public IAlertPlatformAdapter? Adapter { get; private set; }

    public Alert SetPositiveButton(string text, Action? handler = null) =>
        With(() => PositiveButton = new(text, handler));

    public Alert SetNegativeButton(string text, Action? handler = null) =>
        With(() => NegativeButton = new(text, handler));

    public Alert SetNeutralButton(string text, Action? handler = null) =>
        With(() => NeutralButton = new(text, handler));

    public Alert SetOnDismiss(Action? handler) => With(() => OnDismiss = handler);

    public Alert SetOnCancel(Action? handler) => With(() => OnCancel = handler);

    public Alert SetAdapter(IAlertPlatformAdapter? adapter) => With(() => Adapter = adapter);

    /// <summary>It appears when those shown before it have ended.</summary>
    public void Show() => AlertManager.Instance.Show(this);

    public void Dismiss() => AlertManager.Instance.Dismiss(this);

    private Alert With(Action change)
    {
        change();
        return this;
    }
}

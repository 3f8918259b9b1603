namespace Tamsel.Toolkit.Alerts;

/// <summary>A modal question with up to three buttons. What is null is left out. The setters chain.</summary>
public sealed class Alert(string? title, string? message)
{
    public enum ButtonType
    {
        Positive = 0,
        Negative = 1,
        Neutral = 2,
    }

    public string? Title { get; set; } = title;
    public string? Message { get; set; } = message;
    public AlertButton? PositiveButton { get; set; }
    public AlertButton? NegativeButton { get; set; }
    public AlertButton? NeutralButton { get; set; }

    /// <summary>Records for a platform, such as <see cref="AlertAndroidOptions"/>.</summary>
    public List<object> Options { get; set; } = [];

    /// <summary>Runs when the alert on screen closes, after the next alert has come up, or when a queued one is withdrawn.</summary>
    public Action? OnDismiss { get; set; }

    /// <summary>Runs when the platform reports the alert as cancelled.</summary>
    public Action? OnCancel { get; set; }

    /// <summary>Without one the manager's factory chooses.</summary>
    public IAlertPlatformAdapter? Adapter { get; set; }

    public Alert SetTitle(string? text) => With(() => Title = text);

    public Alert SetMessage(string? text) => With(() => Message = text);

    public Alert SetPositiveButton(string text, Action? handler = null) =>
        With(() => PositiveButton = new(text, handler));

    public Alert SetNegativeButton(string text, Action? handler = null) =>
        With(() => NegativeButton = new(text, handler));

    public Alert SetNeutralButton(string text, Action? handler = null) =>
        With(() => NeutralButton = new(text, handler));

    public Alert AddOptions(object options) => With(() => Options.Add(options));

    public Alert SetOptions(List<object> options) => With(() => Options = options);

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

namespace Tamsel.Toolkit.Alerts;

/// <summary>The description of one system dialog, which the alert plugin builds and shows.</summary>
public sealed class AlertAndroid(string? title, string? message)
{
    private const string PluginClass = AlertPlugin.ClassName;

    // In the order in which they were set; setting an id again keeps its place.
    private readonly List<(int Id, AlertButton Button)> _buttons = [];

    /// <summary>The dialog's button ids.</summary>
    public enum ButtonType
    {
        POSITIVE = -1,
        NEGATIVE = -2,
        NEUTRAL = -3,
    }

    public string? Title => title;
    public string? Message => message;
    public bool Cancelable { get; set; } = true;
    public Action? OnDismiss { get; set; }
    public Action? OnCancel { get; set; }

    public void SetButton(int id, string title, Action? handler)
    {
        var index = _buttons.FindIndex(entry => entry.Id == id);
        if (index >= 0)
            _buttons[index] = (id, new(title, handler));
        else
            _buttons.Add((id, new(title, handler)));
    }

    public void SetPositiveButton(string title, Action? handler) => SetButton((int)ButtonType.POSITIVE, title, handler);

    public void SetNegativeButton(string title, Action? handler) => SetButton((int)ButtonType.NEGATIVE, title, handler);

    public void SetNeutralButton(string title, Action? handler) => SetButton((int)ButtonType.NEUTRAL, title, handler);

    /// <summary>Builds the dialog in the plugin, which reports back to the named object.</summary>
    public void Show(string callbackObjectName)
    {
        var plugin = AlertPlugin.Open(PluginClass);
        plugin.CallStatic("initBuilder", callbackObjectName);
        if (Title is not null)
            plugin.CallStatic("setTitle", Title);
        if (Message is not null)
            plugin.CallStatic("setMessage", Message);
        foreach (var (id, button) in _buttons)
            plugin.CallStatic("setButton", id, button.Title);
        plugin.CallStatic("setCancelable", Cancelable);
        plugin.CallStatic("show");
    }

    public void Dismiss() => AlertPlugin.Open(PluginClass).CallStatic("dismiss");

    /// <summary>Runs the handler of the button with that id, if there is one.</summary>
    public void HandleButtonClick(int id)
    {
        if (_buttons.Find(entry => entry.Id == id).Button?.Handler is { } handler)
            Guard.Run(handler);
    }

    public void HandleCancel() => OnCancel?.Invoke();

    public void HandleDismiss() => OnDismiss?.Invoke();
}

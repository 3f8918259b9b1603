using System.Globalization;

namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Stands in for a phone's dialog plugin: it takes the same calls, draws the dialog in the window, and sends the
/// same messages back by name to the callback object. Each call is kept, in order, for whoever wants to know.
/// </summary>
public sealed class AlertPlugin
{
    public const string ClassName = "game.tamsel.alerts.AlertPlugin";

    private const string DialogTemplate = "ui/alert.yaml";

    private readonly List<string> _calls = [];
    private string _callbackName = "";
    private string? _title;
    private string? _message;
    private bool _cancelable;
    private List<(int Id, string Title)> _buttons = [];
    private AlertPanel? _shown;

    /// <summary>Every call so far, as its method and its arguments.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>A handle to the plugin's class.</summary>
    public static AlertPlugin Open(string className) =>
        className == ClassName
            ? App.Current.Get<AlertPlugin>()
            : throw new ArgumentException($"There is no class '{className}'.", nameof(className));

    /// <returns>0, as the plugin answers every call.</returns>
    public int CallStatic(string method, params object[] arguments)
    {
        _calls.Add(string.Join(' ', [method, .. arguments.Select(Text)]));
        switch (method)
        {
            case "initBuilder":
                (_callbackName, _title, _message, _cancelable, _buttons) = ((string)arguments[0], null, null, true, []);
                break;
            case "setTitle":
                _title = (string)arguments[0];
                break;
            case "setMessage":
                _message = (string)arguments[0];
                break;
            case "setButton":
                _buttons.Add(((int)arguments[0], (string)arguments[1]));
                break;
            case "setCancelable":
                _cancelable = (bool)arguments[0];
                break;
            case "show":
                ShowDialog();
                break;
            case "dismiss":
                Close(null);
                break;
        }
        return 0;
    }

    private static string Text(object argument) => Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "";

    private void ShowDialog()
    {
        var (callback, cancelable) = (_callbackName, _cancelable);
        var panel = App.Current.Content.Load<Node>(DialogTemplate).Instantiate().Require<AlertPanel>();
        _shown = panel;
        panel.Show(_title, _message, Button(-1), Button(-3), Button(-2), onOutside: cancelable ? Cancel : null);

        AlertPanel.Choice? Button(int id) =>
            _buttons.FindLast(button => button.Id == id) is { Title: { } title }
                ? new(title, () => Close(id.ToString(CultureInfo.InvariantCulture)))
                : null;

        void Cancel()
        {
            Send(callback, AlertCallbackHandler.Cancel, "");
            Close(null);
        }
    }

    private void Close(string? clickedId)
    {
        if (_shown is not { } panel)
            return;

        _shown = null;
        panel.Hide();
        if (clickedId is not null)
            Send(_callbackName, AlertCallbackHandler.ButtonClick, clickedId);
        Send(_callbackName, AlertCallbackHandler.Dismissed, "");
    }

    private static void Send(string objectName, string message, string argument) =>
        App.Current.Scenes.Find(objectName)?.Get<AlertCallbackHandler>()?.Receive(message, argument);
}

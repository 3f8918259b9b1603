using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// Draws one alert in the window, above everything and across scenes, and is destroyed after it. While it shows it
/// keeps the back key from the game: the key counts as a tap beside the panel.
/// </summary>
public sealed class AlertPanel : Component
{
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

    [Authored]
    private Button _dismissPanel = null!;

    private bool _isShown;

    public void Show(
        string? title,
        string? message,
        Choice? positive,
        Choice? neutral,
        Choice? negative,
        Action? onOutside
    )
    {
        Fill(_titleText, title);
        Fill(_messageText, message);
        Fill(_positiveButton, positive);
        Fill(_neutralButton, neutral);
        Fill(_negativeButton, negative);
        _dismissPanel.OnClick.ClearListeners();
        _dismissPanel.OnClick.Raised += () => Outside(onOutside);

        _isShown = true;
        Node.KeepAcrossScenes();
        App.Input.BackCaptor = () => Outside(onOutside);
        _popup.Hidden += () => Node.Destroy();
        _popup.Show();
    }

    public void Hide()
    {
        if (!_isShown)
            return;

        _isShown = false;
        App.Input.BackCaptor = null;
        _popup.Hide();
    }

    private static void Fill(Label label, string? text) =>
        (label.Text, label.Node.Active) = (text ?? "", text is not null);

    private void Fill(Button view, Choice? choice)
    {
        view.Node.Active = choice is not null;
        view.Node.GetInChildren<Label>(includeInactive: true)?.Text = choice?.Title ?? "";
        view.OnClick.ClearListeners();
        view.OnClick.Raised += () =>
        {
            if (_isShown)
                choice?.Click();
        };
    }

    private void Outside(Action? onOutside)
    {
        if (_isShown)
            onOutside?.Invoke();
    }

    /// <summary>A button's title and what its tap does.</summary>
    public sealed record Choice(string Title, Action Click);
}

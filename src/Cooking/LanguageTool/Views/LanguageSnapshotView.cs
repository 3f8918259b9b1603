/*
 * Turns button clicks into the events that the tool's controller can subscribe to, and sends its
 * messages to the log. OnStart attaches a relay to each button that is set, and OnDestroy clears
 * the listeners again. Showing, hiding and clearing all go through the same list of buttons.
 */
using Tamsel.LanguageTool.Interfaces;

namespace Tamsel.LanguageTool.Views;

/// <summary>The tool's buttons. Any of them may be left out. It writes its reports to the log, not to the screen.</summary>
public sealed class LanguageSnapshotView : Component, ILanguageSnapshotView
{
    [Authored]
    private Button? _screenShotBtn;

    [Authored]
    private Button? _screenshotWithMoreAppsBtn;

    [Authored]
    private Button? _shareBtn;

    public event Action? OnScreenshotRequested;
    public event Action? OnScreenshotWithMoreAppsRequested;
    public event Action? OnShareRequested;

    /// <summary>
    /// OfType drops the nulls, so with only the share button set this yields one button. It is
    /// built anew at each use.
    /// </summary>
    private IEnumerable<Button> Buttons =>
        new[] { _screenShotBtn, _screenshotWithMoreAppsBtn, _shareBtn }.OfType<Button>();

    public void SetButtonsVisibility(bool visible)
    {
        foreach (var button in Buttons)
            button.Node.Active = visible;
    }

    public void ShowMessage(string message) => LanguageSnapshotLog.Message(message);

    public void ShowError(string error) => LanguageSnapshotLog.Error(error);

    protected override void OnStart()
    {
        // The event is read at the click, not here, so a subscriber may join after OnStart; with
        // none, the click does nothing.
        if (_screenShotBtn is { } screenshot)
            screenshot.OnClick.Raised += () => OnScreenshotRequested?.Invoke();
        if (_screenshotWithMoreAppsBtn is { } withMoreApps)
            withMoreApps.OnClick.Raised += () => OnScreenshotWithMoreAppsRequested?.Invoke();
        if (_shareBtn is { } share)
            share.OnClick.Raised += () => OnShareRequested?.Invoke();
    }

    protected override void OnDestroy()
    {
        foreach (var button in Buttons)
            button.OnClick.ClearListeners();
    }
}

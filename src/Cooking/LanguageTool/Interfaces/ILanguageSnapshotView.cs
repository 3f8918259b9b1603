namespace Tamsel.LanguageTool.Interfaces;

/// <summary>The tool's three buttons, and where its reports go.</summary>
public interface ILanguageSnapshotView
{
    event Action? OnScreenshotRequested;
    event Action? OnScreenshotWithMoreAppsRequested;
    event Action? OnShareRequested;

    void SetButtonsVisibility(bool visible);

    void ShowMessage(string message);

    void ShowError(string error);
}

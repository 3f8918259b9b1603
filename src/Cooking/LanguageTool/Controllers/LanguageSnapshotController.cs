/*
 * The view's events drive everything here. A request for pictures notes whether the shelf is
 * wanted, then goes through the languages in turn: switch, let the screen settle, capture. Once
 * all have been tried, the folder is packed into the archive that a share request later hands on.
 * The context component lends its lifetime to the waits and to the captures, and Dispose detaches
 * the controller from the view.
 */
using Tamsel.LanguageTool.Interfaces;
using Tamsel.LanguageTool.Models;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.LanguageTool.Controllers;

/// <summary>Takes a picture of the screen in every language, one after another, and packs them into one archive.</summary>
public sealed class LanguageSnapshotController : IDisposable
{
    private const float ShelfSeconds = 2;
    private const float SettleSeconds = 0.1f;

    private readonly ILanguageSnapshotView _view;
    private readonly ILanguageService _languageService;
    private readonly IScreenshotService _screenshotService;
    private readonly IFileService _fileService;
    private readonly ScreenshotConfiguration _configuration;
    private readonly Component _context;
    private readonly LanguageSnapshotModel _model;

    public LanguageSnapshotController(
        ILanguageSnapshotView view,
        ILanguageService languageService,
        IScreenshotService screenshotService,
        IFileService fileService,
        ScreenshotConfiguration configuration,
        Component context
    )
    {
        (_view, _languageService, _screenshotService, _fileService) = (
            view,
            languageService,
            screenshotService,
            fileService
        );
        (_configuration, _context) = (configuration, context);
        // The languages and both paths are read once here, so a later change in the service or the
        // configuration does not reach this controller.
        _model = new LanguageSnapshotModel
        {
            SupportedLanguages = _languageService.GetAllSupportedLanguages(),
            CurrentLanguage = _languageService.GetCurrentLanguage(),
            ScreenshotsPath = _configuration.ScreenshotsPath,
            ZipPath = _configuration.GetZipPath(),
        };

        // Named methods rather than lambdas, so that Dispose can remove the very same handlers.
        _view.OnScreenshotRequested += TakeWithoutShelf;
        _view.OnScreenshotWithMoreAppsRequested += TakeWithShelf;
        _view.OnShareRequested += HandleShareRequest;
    }

    public void Dispose()
    {
        _view.OnScreenshotRequested -= TakeWithoutShelf;
        _view.OnScreenshotWithMoreAppsRequested -= TakeWithShelf;
        _view.OnShareRequested -= HandleShareRequest;
    }

    private CancellationToken Token => _context.DestroyToken;

    private void TakeWithoutShelf() => HandleScreenshotRequest(includeMoreApps: false);

    private void TakeWithShelf() => HandleScreenshotRequest(includeMoreApps: true);

    private void HandleScreenshotRequest(bool includeMoreApps)
    {
        // Set before the run starts, since TakeOne reads it anew for each language.
        _model.IncludeMoreApps = includeMoreApps;
        TakeScreenshots().Forget();
    }

    private async Task TakeScreenshots()
    {
        // An exception ends the whole run, without an archive, and is shown to the user. A capture
        // that merely reports failure is shown by TakeOne, and the run goes on to the next
        // language. Cancellation is no error to show, so it passes through.
        try
        {
            _fileService.PrepareScreenshotDirectory(_model.ScreenshotsPath);
            // Hidden before the first capture, to keep the tool's own buttons out of the pictures.
            _view.SetButtonsVisibility(false);
            foreach (var language in _model.SupportedLanguages)
                await TakeOne(language);

            await _fileService.CreateZipArchiveAsync(_model.ScreenshotsPath, _model.ZipPath);
            _view.ShowMessage("Screenshots completed successfully!");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _view.ShowError($"Screenshot process failed: {exception.Message}");
        }
        finally
        {
            // This also runs after a cancellation, when the context may already be destroyed and
            // the buttons must be left alone.
            if (_context.IsAlive())
                _view.SetButtonsVisibility(true);
        }
    }

    private async Task TakeOne(string language)
    {
        _languageService.ChangeLanguage(language);
        // The shelf is checked again after each change of language. With it a language takes at
        // least 2.1 seconds of waiting, without it 0.1.
        if (_model.IncludeMoreApps && ShelfCanvasController.Instance is { } shelf)
        {
            await shelf.CheckForShelf(true);
            await Wait.Seconds(ShelfSeconds, Token);
        }
        await Wait.Seconds(SettleSeconds, Token);

        var result = await _screenshotService.CaptureScreenshotAsync(
            _languageService.GetCurrentLanguage(),
            _model.ScreenshotsPath,
            _context
        );
        if (!result.IsSuccess)
            _view.ShowError($"Failed to capture screenshot for {result.Language}: {result.ErrorMessage}");
    }

    private void HandleShareRequest() => ShareScreenshots();

    private void ShareScreenshots()
    {
        try
        {
            _fileService.ShareFile(_model.ZipPath);
        }
        catch (Exception exception)
        {
            _view.ShowError($"Failed to share screenshots: {exception.Message}");
        }
    }
}

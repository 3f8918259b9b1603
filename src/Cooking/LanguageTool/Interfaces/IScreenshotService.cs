using Tamsel.LanguageTool.Models;

namespace Tamsel.LanguageTool.Interfaces;

public interface IScreenshotService
{
    /// <summary>Takes the screen as it is drawn at the end of this frame. A failure is told in the result.</summary>
    Task<ScreenshotResult> CaptureScreenshotAsync(string languageId, string outputPath, Component context);
}

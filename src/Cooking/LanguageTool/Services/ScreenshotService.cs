/*
 * Takes a picture of the stage and saves it as a PNG named after the language. It waits for the
 * frame's end, encodes the picture, then leaves the disk write to a pool thread. An exception on
 * the way, a cancelled wait included, comes back as a result whose IsSuccess is false.
 */
using Tamsel.LanguageTool.Interfaces;
using Tamsel.LanguageTool.Models;

namespace Tamsel.LanguageTool.Services;

public sealed class ScreenshotService : IScreenshotService
{
    public async Task<ScreenshotResult> CaptureScreenshotAsync(string languageId, string outputPath, Component context)
    {
        try
        {
            await Wait.EndOfFrame(context.DestroyToken);
            var bytes = Capture();
            // The language "de" gives shot_de.png; a second capture with the same id overwrites
            // it.
            var file = Path.Combine(outputPath, $"shot_{languageId}.png");
            await Wait.OnPool(() => File.WriteAllBytes(file, bytes), context.DestroyToken);
            return new ScreenshotResult
            {
                IsSuccess = true,
                FilePath = file,
                Language = languageId,
            };
        }
        catch (Exception exception)
        {
            return new ScreenshotResult { Language = languageId, ErrorMessage = exception.Message };
        }
    }

    private static byte[] Capture()
    {
        var picture = App.Current.Get<Stage>().Screenshot();
        try
        {
            return picture.EncodePng();
        }
        finally
        {
            // Runs even if encoding throws, so repeated captures do not pile up pictures.
            picture.Destroy();
        }
    }
}

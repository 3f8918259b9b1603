namespace Tamsel.LanguageTool.Models;

/// <summary>
/// Where the pictures and their archive go. The pictures lie in the data folder's cache, which the desktop has in
/// place of a temporary one of its own.
/// </summary>
public sealed class ScreenshotConfiguration
{
    private const string CacheFolder = "cache";

    public string ScreenshotsPath => Path.Combine(DataFiles.PathOf(CacheFolder), "Screenshots");

    public string GetZipPath() => DataFiles.PathOf("Screenshots.zip");
}

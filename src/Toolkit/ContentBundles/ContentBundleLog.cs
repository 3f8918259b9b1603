/*
 * Words the log lines of the bundle downloads and the checksum check, as warnings for a refused
 * checksum request, an unloaded bundle or a failed download, and for debugging otherwise, being
 * offline included.
 */
namespace Tamsel.Toolkit.ContentBundles;

/// <summary>What the content-bundle tools write to the log. Progress is for a trace.</summary>
internal static class ContentBundleLog
{
    public static void Cdn(string url) => Log.Debug("URL CDN: " + LogText.Outside(url));

    public static void Address(string url) => Log.Debug("url: " + LogText.Outside(url));

    public static void Offline() => Log.Debug("Internet not working");

    /// <summary>
    /// Only the error goes through LogText.Outside; the file is the caller's own constant and is
    /// written as it is.
    /// </summary>
    public static void Failed(string file, string error) => Log.Warning($"{file}: Error: {LogText.Outside(error)}");

    public static void Checksums(string text) => Log.Debug(LogText.Outside(text));

    public static void Deleting(string bundle) => Log.Debug("deleting bundle: " + LogText.Outside(bundle));

    public static void Progress(float share) => Log.Debug("Progres: " + share);

    public static void NotLoaded(string name) => Log.Warning($"Failed to load the bundle {LogText.Outside(name)}.");

    public static void DownloadFailed() => Log.Warning("Download failed");
}

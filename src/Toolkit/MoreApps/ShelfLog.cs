/*
 * Gathers the shelf's log messages, so that the loading and ranking code only names the event. The
 * level tells how an event ends: Debug marks normal progress, Info a failed or missing answer
 * after which ShelfDownloads asks again, and Warning a document that cannot be used and is given
 * up. Text that a server can influence goes through LogText.Outside before it is written, and a
 * new message should do the same.
 */
namespace Tamsel.Toolkit.MoreApps;

/// <summary>What the shelf writes to the log while it loads and ranks. Addresses and names come from a server.</summary>
internal static class ShelfLog
{
    public static void CheckingForShelf() => Log.Debug("[ShelfCanvasController]: CHECK FOR SHELF");

    /// <summary>
    /// Written as it is, since the code comes from the app's own language setting.
    /// </summary>
    public static void Language(string code) => Log.Debug($"languageShortCode: {code}");

    public static void Asking(string url) => Log.Debug($"url: {LogText.Outside(url)}");

    /// <summary>
    /// Serves with MetadataRetrying as the Retry pair of the metadata requests, so its signature
    /// must stay an Action of string.
    /// </summary>
    public static void MetadataFailed(string error) => Log.Info($"Error: {LogText.Outside(error)}");

    public static void MetadataRetrying() => Log.Info("Retrying: DownloadMetaJson(string url) from DownloadMetaJson");

    /// <summary>
    /// Reports an answer that is empty or contains "Not Found", just before the English metadata is
    /// requested.
    /// </summary>
    public static void MetadataMissing()
    {
        Log.Info("JSON is empty or error");
        Log.Info("Retrying: DownloadMetaJson(string url) from OnRequestCompleted");
    }

    public static void InvalidMetadata() => Log.Warning("Invalid JSON");

    public static void InvalidContent(string name) => Log.Warning($"{LogText.Outside(name)}: Invalid JSON");

    public static void ContentFile(string path) =>
        Log.Debug($"GetShelfFilePath(GetFileNameFromUrl(_metadataJsonfUrl)): {LogText.Outside(path)}");

    public static void ContentFailed(string name, string error) =>
        Log.Info($"{LogText.Outside(name)}: Error: {LogText.Outside(error)}");

    public static void ContentRetrying() => Log.Info("Retrying: DownloadMetadataJson() from DownloadMetadataJson");

    /// <summary>
    /// Also reports an answer that arrived but was not a whole picture. The picture's name follows
    /// in PictureRetrying, after the wait.
    /// </summary>
    public static void PictureFailed(string error) =>
        Log.Info($"Error while downloading texture: {LogText.Outside(error)}");

    public static void PictureRetrying(string name) =>
        Log.Info($"Retrying: DownloadImageAndSave({LogText.Outside(name)}) from DownloadImageAndSave");

    public static void PicturesMissing(int apps) => Log.Debug($"appsNotLoadedIcons: {apps}");

    public static void Installed(string bundleId, bool isInstalled) =>
        Log.Debug(
            isInstalled
                ? $"CanOpenApplication with bundle IS installed: {LogText.Outside(bundleId)}"
                : $"CanOpenApplication with bundle IS NOT installed: {LogText.Outside(bundleId)}"
        );

    public static void ItemFontChanged(string font) => Log.Debug($"ITEM FONT CHANGED TO: {font}");

    public static void ShelfLayout(bool isIpad, bool isLandscape)
    {
        Log.Debug($"is ipad: {isIpad} is landscape {isLandscape}");
        if (!isIpad && isLandscape)
            Log.Debug("Iphone and landscape");
    }

    public static void ShelfItemsCount(int apps) => Log.Debug($"shelfItems.count: {apps}");

    public static void ItemClicked(bool isFirstClick, bool canOpenApp, string bundleId, string url) =>
        Log.Debug(
            $"== ShelfScene == OnItemClick == _isFirstClick: [{isFirstClick}]  canOpenApp: [{canOpenApp}]  bundleId: [{LogText.Outside(bundleId)}]  url: [{LogText.Outside(url)}]"
        );

    /// <summary>The child did not pass the adult check: the shelf goes on as it was.</summary>
    public static void GateFailed() => Log.Debug("ShelfScene OnParentalGateFailed");

    public static void ShelfSceneDestroyed() => Log.Debug("Shelf Scene OnDestroy ");

    public static void BridgeDisposed() => Log.Debug("ShelfScene DisposeBridge ");

    public static void AlertConfirmed() => Log.Debug("Ok handler");

    /// <summary>
    /// Scores are read from the preferences while the text is built, so Rank calls this after any
    /// reset. Three apps just reset hold 15, 10 and 5, listed in that order.
    /// </summary>
    public static void Priorities(IEnumerable<ShelfItemInfo> apps) =>
        Log.Debug(
            "[ShelfData] Current app priorities:\n"
                + string.Join("\n", apps.Select(app => $"{LogText.Outside(app.BundleId)} : {app.Score}"))
        );
}

/*
 * Brings the parents' pages up to date in two steps: CheckContentUpdate compares the metadata's
 * hash with the stored one, then either loads what is stored or requests the data document, which
 * comes back through the same method. TrySetTextContent hands the texts to the records and sorts
 * the pictures into cached ones and ones to download. Cached pictures load first; downloads follow
 * and return through OnTextureDownloaded. The lists, the count and the pending hash are shared by
 * these steps, so the data document has to follow its metadata.
 */
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Web;

namespace Tamsel.Cooking.Parents.Content;

/// <summary>
/// Downloads the content of the parents' pages and keeps it in the data folder, a whole version at a time: the stored
/// version names one whose data and pictures are all on the device. An unchanged version costs one small request.
/// Pictures are read or asked for one a frame, so that opening the page never stalls.
/// </summary>
public sealed class ParentalContentLoader(
    WebContentRequester web,
    IReadOnlyList<IParentalContent> records,
    Action hidePreloader,
    CancellationToken token
)
{
    private readonly List<ImageData> _localImages = [];
    private readonly List<ImageData> _webImages = [];

    private string _currentMetaMd5Hash = "";
    private string _jsonData = "";
    /// <summary>
    /// Downloads still to arrive. It is set when the pictures are sorted and falls by one with each
    /// picture credited.
    /// </summary>
    private int _webImagesCount;

    private static string StoredMeta => AppPrefs.GetString(AppSection.Parental, AppStorageKey.Meta);

    /// <summary>Takes the metadata and the data document alike; only the data document has no "md5".</summary>
    public void CheckContentUpdate(string json)
    {
        Log.Info("CheckContentUpdate");
        if (!Json.TryRead(json, out ForParentsMetaData? meta))
        {
            Log.Warning("[ForParents] The answer is no JSON object.");
            return;
        }

        if (meta.Md5Hash is null)
        {
            // Kept as raw text, because it is written to storage only once the last download is
            // in.
            _jsonData = json;
            SaveUpdatedContent();
        }
        else if (meta.Md5Hash == StoredMeta && AppStorage.Exists(AppSection.Parental, AppStorageKey.Data.ToString()))
            LoadExistContent();
        else
            RequestData(meta);
    }

    /// <summary>A downloaded picture, which is credited to the picture of exactly that address.</summary>
    public void OnTextureDownloaded(string url, PixelTexture texture)
    {
        // Two pictures with the same path share an address; each answer then takes one of them off
        // the list, the later one first.
        var index = _webImages.FindLastIndex(picture => AddressOf(picture) == url);
        if (index < 0)
        {
            // No picture waits for this address, so nothing takes ownership of the texture and it
            // is destroyed here.
            texture.Destroy();
            return;
        }

        var picture = _webImages[index];
        _webImages.RemoveAt(index);
        AppStorage.SaveTexture(AppSection.Parental, picture.CacheName!, texture);
        // Noted per picture and after its file is saved, so a download broken off halfway finds
        // the finished pictures among the cached ones next time.
        AppPrefs.AddString(AppSection.Parental, AppStorageKey.ImagesMd5, picture.Md5Hash ?? "");
        picture.SetTexture(texture);
        // With three downloads the count goes 2, 1, 0, and only the third answer goes on to store
        // the version.
        if (--_webImagesCount > 0)
            return;

        // The data goes before the hash: if the app stops between the two, the old hash still
        // differs from the server's and the version is requested again.
        AppStorage.SaveJSON(AppSection.Parental, AppStorageKey.Data.ToString(), _jsonData);
        AppPrefs.SetString(AppSection.Parental, AppStorageKey.Meta, _currentMetaMd5Hash);
        hidePreloader();
    }

    private static string AddressOf(ImageData picture) => Urls.Join(AppStorage.CdnDomain, picture.ImgPath ?? "");

    private void RequestData(ForParentsMetaData meta)
    {
        if (meta.DataPath is not { } data || !Urls.IsWeb(data) || !Urls.IsWeb(meta.Domain))
        {
            Log.Warning("[ForParents] The metadata names no web address, and is passed over.");
            hidePreloader();
            return;
        }

        // The data document carries no hash, so this one is held until the pictures are in. The
        // domain must be set before downloads are answered, as AddressOf builds on it.
        _currentMetaMd5Hash = meta.Md5Hash ?? "";
        AppStorage.SetDomain(meta.Domain);
        web.SendRequest(data);
    }

    private void SaveUpdatedContent()
    {
        Log.Info("SaveUpdatedContent");
        if (!TrySetTextContent(_jsonData))
            return;

        // Started first, and the downloads wait until its list is empty. With nothing cached it
        // runs straight through, and hides the preloader if nothing is to be downloaded either.
        LoadLocalImagesAsync().Forget();
        LoadWebImagesAsync().Forget();
    }

    private void LoadExistContent()
    {
        Log.Info("LoadExistContent");
        if (
            AppStorage.LoadJSON(AppSection.Parental, AppStorageKey.Data.ToString()) is { } json
            && TrySetTextContent(json)
        )
            LoadLocalImagesAsync().Forget();
        else
            hidePreloader();
    }

    private bool TrySetTextContent(string json)
    {
        if (!Json.TryRead(json, out ForParentsData? data))
        {
            Log.Warning("[ForParents] The data document cannot be read.");
            return false;
        }

        Log.Info("===SetTextContent===");
        // The records take over the same ImageData objects that are sorted next, so a texture set
        // later reaches the pages through them.
        foreach (var record in records)
            record.SetPageContent(data);
        ParseImageData(data);
        return true;
    }

    private void ParseImageData(ForParentsData data)
    {
        List<ImageData> pictures = data.HomeData is { } home ? [home] : [];
        foreach (var promo in data.ProductsData)
        {
            if (promo.ButtonIconMd5 is { } md5)
            {
                promo.SetButtonImageData(md5, promo.ButtonIconPath);
                pictures.Add(promo.ButtonImgData);
            }
            pictures.AddRange(promo.Attachments);
        }

        var cached = AppPrefs.GetString(AppSection.Parental, AppStorageKey.ImagesMd5);
        foreach (var picture in pictures)
        {
            // Left out of both lists, which is why the loading and saving code can take CacheName
            // and ImgPath as present.
            if (picture.CacheName is null)
                Log.Warning(
                    $"[ForParents] The picture '{LogText.Outside(picture.ImgPath)}' names no plain file, and is left out."
                );
            else if (
                !string.IsNullOrEmpty(picture.Md5Hash) && cached.Contains(picture.Md5Hash, StringComparison.Ordinal)
            )
                _localImages.Add(picture);
            else
                _webImages.Add(picture);
        }
        _webImagesCount = _webImages.Count;
    }

    private async Task LoadLocalImagesAsync()
    {
        while (_localImages.Count > 0)
        {
            await Wait.Frame(token);
            var picture = _localImages[^1];
            _localImages.RemoveAt(_localImages.Count - 1);
            if (AppStorage.LoadTexture(AppSection.Parental, picture.CacheName!) is { } texture)
                picture.SetTexture(texture);
        }

        // While downloads are outstanding, the last of them hides the preloader instead.
        if (_webImagesCount < 1)
            hidePreloader();
    }

    private async Task LoadWebImagesAsync()
    {
        await Wait.Until(() => _localImages.Count == 0, token);
        // A copy, because OnTextureDownloaded removes pictures from the list while this loop still
        // waits between frames.
        foreach (var picture in _webImages.AsEnumerable().Reverse().ToList())
        {
            await Wait.Frame(token);
            web.DownloadImage(picture.ImgPath!);
        }
    }
}

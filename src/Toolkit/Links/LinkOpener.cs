using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.Links;

/// <summary>
/// Opens a link outside the game, at most one a second. The ids "privacy", "terms", "tamsel", "contact_us" and
/// "rate_us" are always known; others are authored or added. A link without an address opens nothing.
/// </summary>
public class LinkOpener : Component
{
    private const float LockSeconds = 1;
    private const string AppleStoreHost = "apps.apple.com";

    [Authored]
    private List<LinkDictionary> _linkDictionaries = [];

    private bool _canOpenUrl = true;

    /// <summary>The id and the address of a link that is about to be opened, by any opener.</summary>
    public static event Action<string, string>? OnLinkClicked
    {
        add => App.Current.Get<Listeners>().LinkClicked += value;
        remove => App.Current.Get<Listeners>().LinkClicked -= value;
    }

    /// <summary>The top-level domain of our site and our mail, which the Amazon build has of its own.</summary>
    public static string GetDomain() => Context.TargetStore == Store.STORE_AMAZON ? "com" : "net";

    /// <summary>Tells the user that a link needs the internet.</summary>
    public static void ShowNoInternetAlert()
    {
        var title = LocalizationManager.GetTranslation("popup-title-error-internet");
        var alert =
            title.Length > 0
                ? new Alert(title, LocalizationManager.GetTranslation("popup-text-error-internet"))
                : new Alert("No internet connection.", "Connect to the internet and try again.");
        alert.SetPositiveButton("OK").Show();
    }

    /// <summary>On Apple's store, the page opens at the form for a review.</summary>
    public static string GetAppStoreReviewUrl(string storeUrl) =>
        Context.IsIOS && Uri.TryCreate(storeUrl, UriKind.Absolute, out var uri) && uri.Host == AppleStoreHost
            ? storeUrl + "?action=write-review"
            : storeUrl;

    /// <summary>A mail to support whose subject names the app and its build; empty without a support address.</summary>
    public static void SetContactUsUrl(out string url) => url = MakerLinks.ContactUs;

    /// <summary>Null stays null, and a text shorter than two letters is all capitals.</summary>
    public static string? FirstLetterToUpper(string? text) =>
        text switch
        {
            null => null,
            { Length: < 2 } => text.ToUpperInvariant(),
            _ => char.ToUpperInvariant(text[0]) + text[1..],
        };

    public void OnButtonClick(string linkId) => OpenUrl(linkId);

    /// <summary>Does nothing within a second of the last link that this opener took up.</summary>
    public void OpenUrl(string linkId) => OpenAsync(linkId).Forget();

    /// <summary>Makes an address known as its own id, for this store.</summary>
    public void AddLink(string link)
    {
        if (Find(link) is not null)
            return;

        var entry = new LinkDictionary();
        entry.SetLink(link);
        entry.Update();
        _linkDictionaries.Add(entry);
    }

    public void ClearLinks() => _linkDictionaries.Clear();

    /// <summary>With a <see cref="SoundPlayer"/> on the node, its click is heard first.</summary>
    public void GoToUrl(string url)
    {
        if (Node.Get<SoundPlayer>() is { } player)
            player.PlayClickSound(() => MyNativeBindings.OpenURL(url));
        else
            MyNativeBindings.OpenURL(url);
    }

    protected virtual void OnOpening(string linkId) { }

    protected override void OnWake() => _linkDictionaries.ForEach(entry => entry.Update());

    protected bool LeadsSomewhere(string linkId) =>
        linkId switch
        {
            "privacy" or "terms" or "tamsel" => MakerLinks.Website.Length > 0,
            "contact_us" => MakerLinks.ContactUs.Length > 0,
            "rate_us" => true,
            _ => Find(linkId) is { Address.Length: > 0 },
        };

    private async Task OpenAsync(string linkId)
    {
        if (!_canOpenUrl)
            return;

        _canOpenUrl = false;
        var url = AddressOf(linkId);
        if (url.Length > 0)
        {
            Guard.Run(() => App.Get<Listeners>().LinkClicked?.Invoke(linkId, url));
            OnOpening(linkId);
            GoToUrl(url);
        }

        await Wait.Seconds(LockSeconds, DestroyToken);
        _canOpenUrl = true;
    }

    private string AddressOf(string linkId)
    {
        switch (linkId)
        {
            case "privacy":
                return MakerLinks.Privacy;
            case "terms":
                return MakerLinks.Terms;
            case "tamsel":
                return MakerLinks.Website;
            case "contact_us":
                SetContactUsUrl(out var mail);
                return mail;
            case "rate_us":
                return RateUsUrl();
            default:
                return StoreLinkOf(linkId);
        }
    }

    private static string RateUsUrl()
    {
        var url = GetAppStoreReviewUrl(ShelfData.GetCurrentAppStoreUrl());
        LinksLog.RateUsClicked(url);
        if (url.Length == 0)
            ShowNoInternetAlert();
        else if (!Urls.IsWeb(url))
        {
            // The shelf's server names the page; only the web is opened from what a server says.
            LinksLog.RefusedFromServer(url);
            return "";
        }
        return url;
    }

    private string StoreLinkOf(string linkId)
    {
        if (Find(linkId) is { } entry)
        {
            LinksLog.StoreChosen(Context.TargetStore.ToString());
            return entry.Address;
        }

        // Only an opener with links of its own lets an unknown id pass without its second.
        if (_linkDictionaries.Count > 0)
            _canOpenUrl = true;
        return "";
    }

    private LinkDictionary? Find(string linkId) => _linkDictionaries.Find(link => link.LinkId == linkId);

    private sealed class Listeners
    {
        public Action<string, string>? LinkClicked { get; set; }
    }
}

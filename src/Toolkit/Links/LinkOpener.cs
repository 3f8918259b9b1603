using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Languages;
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
    private const string RateUsId = "rate_us";

    [Authored]
    private List<LinkDictionary> _linkDictionaries = [];

    private float _lockedUntil;

    /// <summary>The id and the address of a link that is about to be opened, by any opener.</summary>
    public static event Action<string, string>? OnLinkClicked
    {
        add => App.Current.Get<Listeners>().LinkClicked += value;
        remove => App.Current.Get<Listeners>().LinkClicked -= value;
    }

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

    public void OnButtonClick(string linkId) => OpenUrl(linkId);

    public void OpenUrl(string linkId)
    {
        if (Time.RealNow < _lockedUntil || AddressOf(linkId) is not { } address)
            return;

        _lockedUntil = Time.RealNow + LockSeconds;
        if (address.Length > 0)
        {
            Guard.Run(() => App.Get<Listeners>().LinkClicked?.Invoke(linkId, address));
            OnOpening(linkId);
            GoToUrl(address);
        }
        else if (linkId == RateUsId)
            ShowNoInternetAlert();
    }

    /// <summary>Makes an address known as its own id.</summary>
    public void AddLink(string link)
    {
        if (Find(link) is null)
            _linkDictionaries.Add(LinkDictionary.Of(link));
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

    protected bool LeadsSomewhere(string linkId) => AddressOf(linkId) is { Length: > 0 };

    private string? AddressOf(string linkId) =>
        linkId switch
        {
            "privacy" => MakerLinks.Privacy,
            "terms" => MakerLinks.Terms,
            "tamsel" => MakerLinks.Website,
            "contact_us" => MakerLinks.ContactUs,
            RateUsId => MakerLinks.Review,
            _ => Find(linkId)?.Address,
        };

    private LinkDictionary? Find(string linkId) => _linkDictionaries.Find(link => link.LinkId == linkId);

    private sealed class Listeners
    {
        public Action<string, string>? LinkClicked { get; set; }
    }
}

using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>One app on the shelf: its picture, its words, and a button that says "Open" or "Get now".</summary>
public sealed class ShelfItem : Component
{
    private const float LockSeconds = 1;
    private const int BannerPosition = 1;
    private const int FirstListPosition = 2;

    [Authored]
    private ItemType _itemType = ItemType.SmallBanner;

    [Authored]
    private CachedPicture _icon = null!;

    [Authored]
    private Label _title = null!;

    [Authored]
    private Label _description = null!;

    [Authored]
    private Localize _caption = null!;

    [Authored]
    private SoundEvent? _clickSound;

    private bool _canOpenApp;
    private float _lockedUntil;

    /// <summary>A press on any entry.</summary>
    public static event Action<ShelfClick>? OnGetNowButtonClicked
    {
        add => App.Current.Get<Listeners>().Clicked += value;
        remove => App.Current.Get<Listeners>().Clicked -= value;
    }

    /// <summary>A press on this entry, which by itself opens nothing.</summary>
    public event Action<ShelfClick>? OnItemClick;

    public ShelfItemInfo? Info { get; private set; }

    public void SetItemType(ItemType itemType) => _itemType = itemType;

    /// <summary>Shows the app: its banner on a big banner, else its icon. False, with nothing changed, if that picture is not in the cache.</summary>
    public bool SetItemInfo(ShelfItemInfo app)
    {
        if (!_icon.TryShow(_itemType == ItemType.BigBanner ? app.Banner : app.Icon))
            return false;

        (Info, _title.Text, _description.Text) = (app, app.Title ?? "", app.Description ?? "");
        UpdateIfCanOpenApp();
        return true;
    }

    /// <summary>Asks the device once whether the app is installed, which the caption says.</summary>
    public void UpdateIfCanOpenApp()
    {
        if (Info is null)
            return;

        _canOpenApp = ShelfRanking.IsInstalled(Info);
        ShelfLog.Installed(Info.BundleId, _canOpenApp);
        _caption.SetTerm(_canOpenApp ? "shelf/open" : "shelf/get-now");
    }

    /// <summary>Heard at most once a second.</summary>
    public void OnGetNowButtonPressed()
    {
        if (Info is null || Time.Now < _lockedUntil)
            return;

        _lockedUntil = Time.Now + LockSeconds;
        ShelfClick click =
            _itemType == ItemType.BigBanner
                ? new(Info, BannerPosition, _canOpenApp, "banner")
                : new(Info, FirstListPosition + Node.SiblingIndex, _canOpenApp, "list");
        Guard.Raise(App.Get<Listeners>().Clicked, click);
        _clickSound.Play();
        OnItemClick?.Invoke(click);
    }

    protected override void OnWake() => Node.Require<Button>().OnClick.Raised += OnGetNowButtonPressed;

    private sealed class Listeners
    {
        public Action<ShelfClick>? Clicked { get; set; }
    }
}

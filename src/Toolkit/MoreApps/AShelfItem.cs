namespace Tamsel.Toolkit.MoreApps;

/// <summary>What the owner of an entry hears of a press on it.</summary>
public delegate void ShelfItemClickDelegate(bool canOpenApp, bool dontUseAppStoreOverlay, string bundleId, string url);

/// <summary>
/// One app on the shelf: its picture, its words, and a button that says "Open" or "Get now". A press is told to
/// everyone and to the entry's owner, and the button then rests for a second.
/// </summary>
public abstract class AShelfItem : Component
{
    private const float LockSeconds = 1;
    private const int BannerPosition = 1;
    private const int FirstListPosition = 2;

    [Authored]
    private ItemType _itemType = ItemType.SmallBanner;

    [Authored]
    private CachedPicture _icon = null!;

    /// <summary>The button, whose child "Text" carries its caption.</summary>
    [Authored]
    private Node _getNowButton = null!;

    [Authored]
    private SoundEvent? _clickSound;

    /// <summary>Handed on with every press, for an owner that could show a store page over the game.</summary>
    [Authored]
    private bool _dontUseAppStoreOverlay;

    private bool _canOpenApp;
    private bool _canPressButton = true;

    /// <summary>A press on any entry.</summary>
    public static event Action<ShelfClick>? OnGetNowButtonClicked
    {
        add => App.Current.Get<Listeners>().Clicked += value;
        remove => App.Current.Get<Listeners>().Clicked -= value;
    }

    /// <summary>A press on this entry, which by itself opens nothing.</summary>
    public event ShelfItemClickDelegate? OnItemClick;

    public ShelfItemInfo? Info { get; private set; }

    /// <summary>False for a second after a press, while the card takes no touches.</summary>
    public bool CanPressButton => _canPressButton;

    /// <summary>The caption, which the entry's own text elements carry.</summary>
    protected Node CaptionText => _getNowButton.Find("Text") ?? _getNowButton;

    public void SetItemType(ItemType itemType) => _itemType = itemType;

    /// <summary>Shows the app with the picture that its owner chose. False, with nothing changed, if that picture is not in the cache.</summary>
    public bool SetItemInfo(string? itemIcon, ShelfItemInfo appInfo)
    {
        if (!_icon.TryShow(itemIcon))
            return false;

        Info = appInfo;
        SetTitle(appInfo.Title ?? "");
        SetDescription(appInfo.Description ?? "");
        if (HasFeaturedText())
            SetFeatured(ShelfLocals.GetDefaultLanguageFeatured());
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
        SetGetNowButtonText(
            _canOpenApp ? ShelfLocals.GetDefaultLanguageOpen() : ShelfLocals.GetDefaultLanguageGetNow()
        );
    }

    /// <summary>Heard at most once a second.</summary>
    public void OnGetNowButtonPressed()
    {
        if (Info is null || !_canPressButton)
            return;

        var isBanner = _itemType == ItemType.BigBanner;
        var position = isBanner ? BannerPosition : FirstListPosition + Node.SiblingIndex;
        Guard.Raise(
            App.Get<Listeners>().Clicked,
            new ShelfClick(Info.BundleId, position, _canOpenApp, isBanner ? "banner" : "list")
        );
        _clickSound.Play(owner: this);
        LockButton();
        OnItemClick?.Invoke(_canOpenApp, _dontUseAppStoreOverlay, Info.BundleId, Info.Url ?? "");
    }

    public abstract void SetTitle(string text);

    public abstract void SetDescription(string text);

    public abstract void SetGetNowButtonText(string text);

    /// <summary>An entry without a featured label ignores it.</summary>
    public abstract void SetFeatured(string text);

    public abstract bool HasFeaturedText();

    protected override void OnWake() => Node.Require<Button>().OnClick.Raised += OnGetNowButtonPressed;

    /// <summary>
    /// The whole card is the button: its image, and what lies on it, take no touches for a second. A button without
    /// an image is not locked.
    /// </summary>
    private void LockButton()
    {
        if (Node.Require<Button>().Image is not { } image)
            return;

        _canPressButton = image.CatchesPointer = false;
        StartRoutine(async token =>
        {
            await Wait.Seconds(LockSeconds, token);
            _canPressButton = image.CatchesPointer = true;
        });
    }

    private sealed class Listeners
    {
        public Action<ShelfClick>? Clicked { get; set; }
    }
}

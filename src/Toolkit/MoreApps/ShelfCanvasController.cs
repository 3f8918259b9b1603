using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// The hub's button to the shelf. It waits beyond the screen's edge until the shelf is ready, then slides in with the
/// icon of the app that is ranked first.
/// </summary>
public sealed class ShelfCanvasController : Component
{
    private const float PauseBeforeSlide = 0.5f;
    private const float SlideSeconds = 0.5f;
    private const float SceneChangeSeconds = 1;
    private const float TabletScale = 0.7f;
    private const float PhoneScale = 0.82f;

    [Authored]
    private CachedPicture _image = null!;

    [Authored]
    private Image _badge = null!;

    [Authored]
    private SoundEvent? _clickSound;

    [Authored]
    private SoundEvent? _badgeSound;

    /// <summary>The button hangs from the screen's upper edge and waits above it, for a hub whose lower edge is full.</summary>
    [Authored]
    private bool _hangsFromTop;

    private bool _isShowRequested;
    private string _shelfBundleId = "none";

    /// <summary>The button is about to slide in, with the app of this id.</summary>
    public static event Action<string>? OnShelfButtonShow
    {
        add => Shared.Shown += value;
        remove => Shared.Shown -= value;
    }

    public static event Action<string>? OnShelfButtonClick
    {
        add => Shared.Clicked += value;
        remove => Shared.Clicked -= value;
    }

    /// <summary>The button that started last, while it lives.</summary>
    public static ShelfCanvasController? Instance => Shared.Instance.IfAlive();

    /// <summary>What slides. Its node has the <see cref="Button"/>.</summary>
    [Authored]
    public UiRect ShelfButtonRectTransform { get; private set; } = null!;

    public bool IsHidden { get; private set; } = true;

    private static Statics Shared => App.Current.Get<Statics>();

    public void TryShowShelf() => CheckForShelf(showWithSound: true).Forget();

    public void ShowShelfSilently() => CheckForShelf(showWithSound: false).Forget();

    /// <summary>Waits for the shelf in the current language, and shows its first app. Ends at once if a check is under way.</summary>
    public async Task CheckForShelf(bool showWithSound)
    {
        if (_isShowRequested)
            return;

        _isShowRequested = true;
        try
        {
            await WaitForShelfAsync();
            if (ShelfData.ShelfRotationLogic() is [var first, ..])
                await ShowShelf(first, showWithSound);
        }
        finally
        {
            _isShowRequested = false;
        }
    }

    public void ShowShelfIcon() => Slide(isHidden: false);

    public void HideShelf() => Slide(isHidden: true);

    public void OnShelfButtonPressed()
    {
        Guard.Raise(Shared.Clicked, _shelfBundleId);
        _clickSound.Play();
        SceneTransition.Instance.LoadSceneAsyncWithTransition(ShelfScene.SceneName, SceneChangeSeconds).Forget();
    }

    protected override void OnWake()
    {
        ShelfButtonRectTransform.Node.Require<Button>().OnClick.Raised += OnShelfButtonPressed;
        SetupShelfTransform();
    }

    protected override void OnStart()
    {
        Shared.Instance = this;
        TryShowShelf();
    }

    private async Task WaitForShelfAsync()
    {
        await Wait.Until(() => ShelfData.Existing is { ShelfLanguageCode.Length: > 0 }, DestroyToken);
        if (ShelfData.Existing is { } data && data.ShelfLanguageCode != LocalizationManager.CurrentLanguageCode)
            data.LocalizeMoreApps();
        else
            ShelfData.CheckToShowShelf();
        await Wait.Until(() => ShelfData.IsReady, DestroyToken);
    }

    private async Task ShowShelf(ShelfItemInfo app, bool showWithSound)
    {
        _shelfBundleId = app.BundleId;
        SetupShelfTransform();
        if (!_image.TryShow(app.Icon))
            return;

        (_badge.Sprite, _badge.Enabled) = (ShelfData.BadgeSprite, ShelfData.BadgeSprite is not null);
        await Wait.Seconds(PauseBeforeSlide, DestroyToken);
        if (showWithSound)
            _badgeSound.Play();
        Guard.Raise(Shared.Shown, _shelfBundleId);
        ShowShelfIcon();
    }

    private void SetupShelfTransform()
    {
        var rect = ShelfButtonRectTransform;
        rect.Node.KillTweens();
        rect.Node.LocalScale = new Vector2(DeviceInfo.IsIpad() ? TabletScale : PhoneScale);
        (rect.AnchoredPosition, IsHidden) = (new Vector2(0, HiddenY(rect)), true);
    }

    private void Slide(bool isHidden)
    {
        var rect = ShelfButtonRectTransform;
        IsHidden = isHidden;
        rect.Node.KillTweens();
        rect.MoveAnchored(new Vector2(0, isHidden ? HiddenY(rect) : 0), SlideSeconds).Eased(Ease.OutSine);
    }

    private float HiddenY(UiRect rect) => _hangsFromTop ? rect.Height : -rect.Height;

    private sealed class Statics
    {
        public ShelfCanvasController? Instance { get; set; }
        public Action<string>? Shown { get; set; }
        public Action<string>? Clicked { get; set; }
    }
}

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

    // Past this, the button slides in even if the workers are still making its stand.
    private const float MostSecondsForPictures = 0.5f;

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

    // Set aside while no app is offered, as on every hub without a shelf server: the stand waits beyond the screen's
    // edge, where no frame draws it.
    private CoverPictures _pictures = null!;
    private string _shelfBundleId = "none";

    /// <summary>The button is about to slide in, with the app of this id.</summary>
    public static event Action<string>? OnShelfButtonShow
    {
        add => Shared.Shown += value;
        remove => Shared.Shown -= value;
    }

    /// <summary>The first word of a press, with the id of the app on the button, or "none" before one was shown.</summary>
    public static event Action<string>? OnShelfButtonClick
    {
        add => Shared.Clicked += value;
        remove => Shared.Clicked -= value;
    }

    /// <summary>The second word of a press.</summary>
    public static event Action? OnShelfButtonClicked
    {
        add => Shared.Pressed += value;
        remove => Shared.Pressed -= value;
    }

    /// <summary>The third word of a press. The button asks no adult check: the shelf scene asks at its first tap.</summary>
    public static event Action? OnShelfParentalGateOpened
    {
        add => Shared.GateOpened += value;
        remove => Shared.GateOpened -= value;
    }

    /// <summary>The last word of a press, just before the shelf scene is loaded.</summary>
    public static event Action? OnShelfParentalGatePassed
    {
        add => Shared.GatePassed += value;
        remove => Shared.GatePassed -= value;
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

    /// <summary>
    /// Waits for the shelf, and shows its first app. Ends at once if a check is under way; in another language than the
    /// shelf's, loads the shelf anew and leaves the check to that.
    /// </summary>
    public async Task CheckForShelf(bool showWithSound)
    {
        if (_isShowRequested)
            return;

        _isShowRequested = true;
        try
        {
            ShelfLog.CheckingForShelf();
            await Wait.Until(() => ShelfData.Existing is { ShelfLanguageCode.Length: > 0 }, DestroyToken);
            if (ShelfData.Existing!.ShelfLanguageCode != LocalizationManager.CurrentLanguageCode)
            {
                UpdateShelfLocalization(showWithSound: true).Forget();
                return;
            }

            ShelfData.CheckToShowShelf();
            await Wait.Until(() => ShelfData.IsReady, DestroyToken);
            if (ShelfData.ShelfRotationLogic() is [var first, ..])
                await ShowShelf(first, showWithSound);
        }
        finally
        {
            _isShowRequested = false;
        }
    }

    /// <summary>Loads the shelf in the current language, and once its badge has come checks again.</summary>
    public async Task UpdateShelfLocalization(bool showWithSound)
    {
        ShelfData.Existing?.LocalizeMoreApps();
        await Wait.Until(() => ShelfData.IsBadgeSettled, DestroyToken);
        if (Instance is not { } button)
            return;

        button._badge.Sprite = ShelfData.BadgeSprite;
        button.CheckForShelf(showWithSound).Forget();
    }

    /// <summary>Smaller on a tablet, whose screen is larger.</summary>
    public static float GetShelfButtonScale() => DeviceInfo.IsIpad() ? TabletScale : PhoneScale;

    public void ShowShelfIcon() => Slide(isHidden: false, 0);

    /// <summary>Slides the button down by its badge's height, which is all of it that shows above the edge.</summary>
    public void HideShelf() => Slide(isHidden: true, Beyond(_badge.Node.Require<UiRect>().Height));

    public void OnShelfButtonPressed()
    {
        Guard.Raise(Shared.Clicked, _shelfBundleId);
        Guard.Raise(Shared.Pressed);
        _clickSound.Play();
        Guard.Raise(Shared.GateOpened);
        Guard.Raise(Shared.GatePassed);
        ChangeSceneWithTransition(ShelfScene.SceneName);
    }

    public void ChangeSceneWithTransition(string sceneName) =>
        SceneTransition.Instance.LoadSceneAsyncWithTransition(sceneName, SceneChangeSeconds).Forget();

    protected override void OnWake()
    {
        ShelfButtonRectTransform.Node.Require<Button>().OnClick.Raised += OnShelfButtonPressed;
        _pictures = new CoverPictures(ShelfButtonRectTransform.Node, MostSecondsForPictures);
        _pictures.SetAside();
        SetupShelfTransform();
    }

    protected override void OnStart()
    {
        Shared.Instance = this;
        TryShowShelf();
    }

    private async Task ShowShelf(ShelfItemInfo app, bool showWithSound)
    {
        _shelfBundleId = app.BundleId;
        SetupShelfTransform();
        if (!_image.TryShow(ShelfExtensions.IconFileOf(app)))
            return;

        (_badge.Sprite, _badge.Enabled) = (ShelfData.BadgeSprite, ShelfData.BadgeSprite is not null);
        await Task.WhenAll(Wait.Seconds(PauseBeforeSlide, DestroyToken), _pictures.MadeAsync(DestroyToken));
        if (showWithSound)
            _badgeSound.Play();
        Guard.Raise(Shared.Shown, _shelfBundleId);
        ShowShelfIcon();
    }

    private void SetupShelfTransform()
    {
        var rect = ShelfButtonRectTransform;
        rect.Node.KillTweens();
        rect.Node.LocalScale = new Vector2(GetShelfButtonScale());
        (rect.AnchoredPosition, IsHidden) = (new Vector2(0, Beyond(rect.Height)), true);
    }

    private void Slide(bool isHidden, float y)
    {
        var rect = ShelfButtonRectTransform;
        IsHidden = isHidden;
        rect.Node.KillTweens();
        rect.MoveAnchored(new Vector2(0, y), SlideSeconds).Eased(Ease.OutSine);
    }

    /// <summary>How far from its place the button is out of view, by a distance down, or up for one from the top.</summary>
    private float Beyond(float distance) => _hangsFromTop ? distance : -distance;

    private sealed class Statics
    {
        public ShelfCanvasController? Instance { get; set; }
        public Action<string>? Shown { get; set; }
        public Action<string>? Clicked { get; set; }
        public Action? Pressed { get; set; }
        public Action? GateOpened { get; set; }
        public Action? GatePassed { get; set; }
    }
}

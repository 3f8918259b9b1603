using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.NativeStore;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// The whole shelf, in the order in which its button ranked it. Nothing opens until the adult check has been passed,
/// which then holds for the visit.
/// </summary>
public sealed class ShelfScene : Component
{
    public const string SceneName = "ShelfScene";

    private const float SceneChangeSeconds = 1;
    private const float PortraitCloseScale = 2;
    private const string PhoneOnItsSideCanvas = "Canvas_landscape_iphone";
    private const string AnyScreenCanvas = "Canvas_landscape_portrail";
    private const float PortraitLeftPadding = 80;
    private const float SmallLeftPadding = 25;
    private static readonly Vector2 PortraitCell = new(920, 338);
    private static readonly Vector2 PortraitSpacing = new(24, 40);
    private static readonly Vector2 SmallCell = new(507, 210);
    private static readonly Vector2 SmallSpacing = new(24, 13);

    [Authored]
    private ShelfItem _smallAppPrefab = null!;

    /// <summary>For the single column of a phone that is held upright.</summary>
    [Authored]
    private ShelfItem _bigAppPrefab = null!;

    /// <summary>The banner of a tablet, or of a phone on its side in the layout for all screens.</summary>
    [Authored]
    private ShelfItem _bigBannerIpad = null!;

    /// <summary>The banner of a phone: held upright, or on its side in the layout made for that.</summary>
    [Authored]
    private ShelfItem _bigBannerIphone = null!;

    [Authored]
    private GridLayout _allGames = null!;

    [Authored]
    private UiRect _closeBtn = null!;

    [Authored]
    private SoundEvent? _clickSound;

    /// <summary>Covers the shelf while a store page opens over the game.</summary>
    [Authored]
    private Preloader? _loadingLayer;

    /// <summary>Only where a store page can be shown over the game; it goes with the scene.</summary>
    private AppStoreHandler? _appStoreBridge;

    /// <summary>The entries whose taps this scene hears.</summary>
    private readonly List<ShelfItem> _clickableItems = [];

    private IReadOnlyList<ShelfItemInfo> _shelfItems = [];
    private bool _isFirstClick = true;
    private bool _isClosing;

    /// <summary>A listener takes over the way back from the shelf.</summary>
    public static event Action? OnCustomTransitionRequested
    {
        add => App.Current.Get<Listeners>().TransitionRequested += value;
        remove => App.Current.Get<Listeners>().TransitionRequested -= value;
    }

    /// <summary>The first tap of a visit asks for the adult check.</summary>
    public static event Action? OnShelfParentalGateOpened
    {
        add => App.Current.Get<Listeners>().GateOpened += value;
        remove => App.Current.Get<Listeners>().GateOpened -= value;
    }

    public static event Action? OnShelfParentalGatePassed
    {
        add => App.Current.Get<Listeners>().GatePassed += value;
        remove => App.Current.Get<Listeners>().GatePassed -= value;
    }

    /// <summary>How many entries the scene tried to build, whether or not their pictures were there.</summary>
    public int Counter { get; private set; }

    /// <summary>Never in this edition of the shelf.</summary>
    public bool IsOlvery => false;

    /// <summary>Tells the parent that the shelf needs the internet. The shelf itself does without it.</summary>
    public static void ShowNoInternetAlert() =>
        new Alert("No Internet Connection", "Make sure your device is connected to the internet")
            .SetPositiveButton("OK", ShelfLog.AlertConfirmed)
            .Show();

    public void OnCloseButtonPresses()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        if (_shelfItems is [var first, ..])
            ShelfData.OnCloseForParents(first.BundleId);
        _clickSound.Play();
        LoadPreviousScene();
    }

    protected override void OnEnable() => EscapeButtonClickHandler.Subscribe(OnCloseButtonPresses);

    protected override void OnDisable() => EscapeButtonClickHandler.Unsubscribe(OnCloseButtonPresses);

    /// <summary>The store page over the game has closed: the cover goes, and the shelf no longer waits for it.</summary>
    public void HideLoadingLayer()
    {
        _appStoreBridge?.OnCloseAppStore -= HideLoadingLayer;
        _loadingLayer?.Hide();
    }

    protected override void OnStart()
    {
        Counter = 0;
        _shelfItems = ShelfData.Apps;
        if (AppStoreHandler.CanShowStoreOverlay())
        {
            _appStoreBridge = new AppStoreHandler();
            _appStoreBridge.OnCloseAppStore += HideLoadingLayer;
        }
        LoadAllShelfItems(SetUpLayout());
    }

    protected override void OnDestroy()
    {
        ShelfLog.ShelfSceneDestroyed();
        DisposeBridge();
        foreach (var entry in _clickableItems.Where(entry => entry.IsAlive()))
            entry.OnItemClick -= OnItemClick;
        _clickableItems.Clear();
    }

    private static bool IsUpright => !DeviceInfo.IsIpad() && !DeviceInfo.IsDeviceLandscape();

    /// <summary>
    /// The layout is its canvas's: the one made for a phone on its side keeps its grid as drawn; the other has two
    /// columns of small entries, or on a phone held upright one of big ones under the banner.
    /// </summary>
    private (ShelfItem Banner, ShelfItem Template)? SetUpLayout()
    {
        switch (Node.Parent?.Name)
        {
            case PhoneOnItsSideCanvas:
                _bigBannerIphone.Node.Active = true;
                return (_bigBannerIphone, _smallAppPrefab);
            case AnyScreenCanvas when !IsUpright:
                (_bigBannerIpad.Node.Active, _bigBannerIphone.Node.Active) = (true, false);
                SetUpGrid(columns: 2, SmallCell, SmallSpacing, SmallLeftPadding);
                return (_bigBannerIpad, _smallAppPrefab);
            case AnyScreenCanvas:
                if (Node.GetInParents<CanvasScaler>() is { } scaler)
                    scaler.ReferenceSize = new Vector2(scaler.ReferenceSize.Y, scaler.ReferenceSize.X);
                _closeBtn.Size *= PortraitCloseScale;
                (_bigBannerIphone.Node.Active, _bigBannerIpad.Node.Active) = (true, false);
                SetUpGrid(columns: 1, PortraitCell, PortraitSpacing, PortraitLeftPadding);
                return (_bigBannerIphone, _bigAppPrefab);
            default:
                return null;
        }
    }

    private void SetUpGrid(int columns, Vector2 cell, Vector2 spacing, float leftPadding)
    {
        (_allGames.Columns, _allGames.CellSize, _allGames.Spacing) = (columns, cell, spacing);
        _allGames.Padding = _allGames.Padding with { Left = leftPadding };
    }

    private void LoadAllShelfItems((ShelfItem Banner, ShelfItem Template)? chosen)
    {
        ShelfLog.ShelfItemsCount(_shelfItems.Count);
        if (chosen is not { } layout)
            return;

        var (entries, tried) = ShelfEntries.Fill(_shelfItems, layout.Banner, layout.Template, _allGames.Node);
        Counter += tried;
        foreach (var entry in entries)
        {
            entry.OnItemClick += OnItemClick;
            _clickableItems.Add(entry);
        }
    }

    private void OnItemClick(bool canOpenApp, bool dontUseAppStoreOverlay, string bundleId, string url) =>
        OnItemClickAsync(canOpenApp, dontUseAppStoreOverlay, bundleId, url).Forget();

    private async Task OnItemClickAsync(bool canOpenApp, bool dontUseAppStoreOverlay, string bundleId, string url)
    {
        ShelfLog.ItemClicked(_isFirstClick, canOpenApp, bundleId, url);
        if (_isFirstClick)
        {
            Guard.Raise(App.Get<Listeners>().GateOpened);
            if (!await ParentalGate.GetInstance().ShowAsync(token: DestroyToken))
            {
                OnParentalGateFailed();
                return;
            }

            Guard.Raise(App.Get<Listeners>().GatePassed);
            _isFirstClick = false;
        }
        OnItemClickHandler(canOpenApp, dontUseAppStoreOverlay, bundleId, url);
    }

    private static void OnParentalGateFailed() => ShelfLog.GateFailed();

    /// <summary>The overlay of a store page is never used here.</summary>
    private static void OnItemClickHandler(bool canOpenApp, bool dontUseAppStoreOverlay, string bundleId, string url) =>
        OpenAppAndroid(canOpenApp, bundleId, url);

    /// <summary>
    /// Starts an installed app, or opens the store at one that is not, by its id: the address only tells whether the
    /// server names a page. Either way it has had its turn.
    /// </summary>
    private static void OpenAppAndroid(bool canOpenApp, string bundleId, string url)
    {
        if (!canOpenApp && url.Length == 0)
            return;

        ShelfData.OnNotInstalledAppHasOpened(bundleId);
        if (canOpenApp)
            ThisDevice.Apps.Launch(bundleId);
        else
            MyNativeBindings.OpenURL($"market://details?id={Uri.EscapeDataString(bundleId)}");
    }

    private void DisposeBridge()
    {
        if (_appStoreBridge is null)
            return;

        ShelfLog.BridgeDisposed();
        _appStoreBridge.Dispose();
        _appStoreBridge = null;
    }

    private void LoadPreviousScene()
    {
        if (App.Get<Listeners>().TransitionRequested is { } custom)
        {
            custom();
            return;
        }
        var curtain = SceneTransition.Instance;
        curtain.LoadSceneWithTransition(curtain.PreviouSceneName, transparent: false, SceneChangeSeconds);
    }

    private sealed class Listeners
    {
        public Action? TransitionRequested { get; set; }
        public Action? GateOpened { get; set; }
        public Action? GatePassed { get; set; }
    }
}

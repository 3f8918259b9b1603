using Tamsel.Toolkit.AdultCheck;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;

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
    private const float PortraitLeftPadding = 80;
    private static readonly Vector2 PortraitCell = new(920, 338);
    private static readonly Vector2 PortraitSpacing = new(24, 40);

    [Authored]
    private ShelfItem _smallAppPrefab = null!;

    /// <summary>For the single column of a phone that is held upright.</summary>
    [Authored]
    private ShelfItem _bigAppPrefab = null!;

    /// <summary>Stands beside the list.</summary>
    [Authored]
    private ShelfItem _sideBanner = null!;

    /// <summary>Scrolls with the list, above it.</summary>
    [Authored]
    private ShelfItem _topBanner = null!;

    [Authored]
    private GridLayout _allGames = null!;

    [Authored]
    private UiRect _closeBtn = null!;

    [Authored]
    private SoundEvent? _clickSound;

    private IReadOnlyList<ShelfItemInfo> _shelfItems = [];
    private bool _isFirstClick = true;
    private bool _isClosing;

    /// <summary>A listener takes over the way back from the shelf.</summary>
    public static event Action? OnCustomTransitionRequested
    {
        add => App.Current.Get<Listeners>().TransitionRequested += value;
        remove => App.Current.Get<Listeners>().TransitionRequested -= value;
    }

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

    protected override void OnStart()
    {
        var isUpright = !DeviceInfo.IsIpad() && !DeviceInfo.IsDeviceLandscape();
        if (isUpright)
            SetUpPortraitLayout();

        _shelfItems = ShelfData.Apps;
        var (banner, template) = isUpright ? (_topBanner, _bigAppPrefab) : (_sideBanner, _smallAppPrefab);
        foreach (var entry in ShelfEntries.Fill(_shelfItems, banner, template, _allGames.Node))
            entry.OnItemClick += click => OpenAsync(click).Forget();
    }

    private void SetUpPortraitLayout()
    {
        if (Node.GetInParents<CanvasScaler>() is { } scaler)
            scaler.ReferenceSize = new Vector2(scaler.ReferenceSize.Y, scaler.ReferenceSize.X);
        _closeBtn.Size *= PortraitCloseScale;
        (_allGames.Columns, _allGames.CellSize, _allGames.Spacing) = (1, PortraitCell, PortraitSpacing);
        _allGames.Padding = _allGames.Padding with { Left = PortraitLeftPadding };
    }

    private async Task OpenAsync(ShelfClick click)
    {
        if (_isFirstClick && !await ParentalGate.GetInstance().ShowAsync(token: DestroyToken))
            return;

        _isFirstClick = false;
        ShelfData.OpenApp(click.App, click.CanOpenApp);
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
    }
}

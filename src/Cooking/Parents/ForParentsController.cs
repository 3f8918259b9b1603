using Tamsel.Cooking.Parents.Content;
using Tamsel.Cooking.Parents.Layout;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.UIKit;
using Tamsel.Toolkit.Web;

namespace Tamsel.Cooking.Parents;

/// <summary>
/// The parents' page: a menu of pages on one side and the chosen page beside it. The pages show their built-in texts
/// until the content server's arrive, and then those, from the device whenever the version is unchanged.
/// </summary>
public sealed class ForParentsController : Component
{
    public const string SceneName = "ForParents";

    private const float LeaveSeconds = 1;
    private const float LyingRightPadding = 32;

    /// <summary>Upright, the pages' cards keep their own margins and the page runs to the right edge.</summary>
    private const float UprightRightPadding = 0;

    [Authored]
    private ForParentsSettings _settings = null!;

    /// <summary>Keeps the scene's own settings rather than those that the build carries.</summary>
    [Authored]
    private bool _useDefaultSettings;

    /// <summary>The page's root: a row of the menu and the pages on its side, a column of the bar and the pages upright.</summary>
    [Authored]
    private StackLayout _canvas = null!;

    [Authored]
    private MenuAdjuster? _menu;

    [Authored]
    private Node _menuItemsContainer = null!;

    [Authored]
    private ScrollView _pagesContainer = null!;

    /// <summary>Upright, begins below the bar that stands over the pages.</summary>
    [Authored]
    private UiRect _viewport = null!;

    [Authored]
    private Preloader? _preloader;

    [Authored]
    private MenuItemAdjuster _menuItemPrefab = null!;

    [Authored]
    private List<PageData> _pagesData = [];

    /// <summary>Each is an <see cref="IParentalContent"/>.</summary>
    [Authored]
    private List<DataAsset> _pagesContent = [];

    [Authored]
    private SoundEvent? _clickSound;

    private readonly List<MenuItemAdjuster> _items = [];
    private MenuItemAdjuster? _activeItem;
    private ParentalContentLoader? _loader;
    private bool _isLeaving;

    public static event Action? OnForParentsOpen
    {
        add => App.Current.Get<Listeners>().Open += value;
        remove => App.Current.Get<Listeners>().Open -= value;
    }

    public static event Action? OnForParentsClose
    {
        add => App.Current.Get<Listeners>().Close += value;
        remove => App.Current.Get<Listeners>().Close -= value;
    }

    public IReadOnlyList<MenuItemAdjuster> Items => _items;

    public MenuItemAdjuster? ActiveItem => _activeItem;

    public void CheckContentUpdate(string json) => _loader?.CheckContentUpdate(json);

    public void OnTextureDownloaded(string url, PixelTexture texture)
    {
        if (_loader is null)
            texture.Destroy();
        else
            _loader.OnTextureDownloaded(url, texture);
    }

    public void HidePreloader() => _preloader?.Hide();

    public void ShowPage(MenuItemAdjuster item)
    {
        if (item == _activeItem)
            return;

        // The first page opens with the menu put away; a later choice also puts it away, upright.
        var isFirst = _activeItem is null;
        _activeItem?.ResetItem();
        _activeItem = item;
        if (!isFirst)
            _menu?.SwitchMenu();
        item.Activate();
        _pagesContainer.Content = item.Page.UiRect;
    }

    /// <summary>Leaves for the scene before, or for the hub where there was none.</summary>
    public void OnBackButtonClick()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        _settings.ResetOrientation();
        Guard.Raise(App.Get<Listeners>().Close);
        var previous = SceneTransition.Instance.PreviouSceneName;
        if (previous.Length == 0 || previous == SceneName)
        {
            Log.Info("THERE IS NO =SceneTransition._instance.previouSceneName=");
            previous = SceneTracker.Hub;
        }
        LeaveAsync(previous).Forget();
    }

    /// <summary>Stands the menu beside the pages when the screen lies on its side, and the bar over them upright.</summary>
    public void UpdateLayout()
    {
        if (Screen.Width < Screen.Height)
            SetVerticalCanvas();
        else
            SetHorizontalCanvas();
        _menu?.UpdateLayout();
    }

    public void OnSystemBackButtonClick()
    {
        _clickSound.Play();
        OnBackButtonClick();
    }

    protected override void OnWake()
    {
        if (!_useDefaultSettings && ForParentsSettings.FromResources() is { } settings)
            _settings = settings;
        EscapeButtonClickHandler.Subscribe(OnSystemBackButtonClick);
        _settings.ApplyOrientation();
        _canvas.Node.UiRect.Resized += UpdateLayout;
        UpdateLayout();
        _preloader?.Show();
        Guard.Raise(App.Get<Listeners>().Open);
        SetUpContent();
        BuildMenu();
        if ((_items.Find(item => item.PageData == _settings.ActivePage) ?? _items.FirstOrDefault()) is { } first)
            ShowPage(first);
    }

    protected override void OnDestroy()
    {
        EscapeButtonClickHandler.Unsubscribe(OnSystemBackButtonClick);
        _canvas.Node.Get<UiRect>()?.Resized -= UpdateLayout;
    }

    private void SetVerticalCanvas()
    {
        (_canvas.IsVertical, _canvas.ExpandsWidth, _canvas.ExpandsHeight) = (true, true, false);
        _viewport.Margins = _viewport.Margins with { Top = _menu?.MenuTopHeight ?? 0 };
        _canvas.Padding = _canvas.Padding with { Right = UprightRightPadding };
    }

    private void SetHorizontalCanvas()
    {
        _menu?.Node.Active = true;
        (_canvas.IsVertical, _canvas.ExpandsWidth, _canvas.ExpandsHeight) = (false, false, true);
        _viewport.Margins = _viewport.Margins with { Top = 0 };
        _canvas.Padding = _canvas.Padding with { Right = LyingRightPadding };
    }

    private async Task LeaveAsync(string scene)
    {
        if (!await SceneTransition.Instance.LoadSceneAsyncWithTransition(scene, LeaveSeconds))
            _isLeaving = false;
    }

    private void SetUpContent()
    {
        var web = Node.GetOrAdd<WebContentRequester>();
        _loader = new(web, [.. _pagesContent.OfType<IParentalContent>()], HidePreloader, DestroyToken);
        web.OnRequestSuccess += CheckContentUpdate;
        web.OnRequestFail += HidePreloader;
        web.OnTextureRequestSuccess += OnTextureDownloaded;
    }

    private void BuildMenu()
    {
        var pages = _pagesContainer.Content.Node.Parent!;
        if (pages.Children.Count > 0)
        {
            foreach (
                var placeholder in pages.Children.Reverse().Concat(_menuItemsContainer.Children.Reverse()).ToList()
            )
                placeholder.DestroyNow();
        }

        foreach (var data in _pagesData.Where(data => !_settings.HiddenPages.Contains(data)))
        {
            var page = data.Content.Instantiate(pages);
            page.SetUpPage(_settings);
            page.Node.Active = false;
            var item = _menuItemPrefab.Instantiate(_menuItemsContainer);
            item.Node.Name = data.Name;
            item.Init(page.Node, data, ShowPage);
            _items.Add(item);
        }
    }

    private sealed class Listeners
    {
        public Action? Open { get; set; }
        public Action? Close { get; set; }
    }
}

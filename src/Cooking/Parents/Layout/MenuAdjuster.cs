using Tamsel.Toolkit.Motion;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// The menu of the parents' page. On its side the screen has it at the left, beside the page: narrow with small names
/// on a tablet, wide with names beside the icons on a phone. Upright, a bar at the top stands in for it, and the menu
/// slides in from the left over a dimmed page when the bar's button asks for it.
/// </summary>
public sealed class MenuAdjuster : Adjuster
{
    private const float TabletMenuWidth = 216;
    private const float PhoneMenuWidth = 636;
    private const float NarrowestMenu = 160;
    private const float LyingHeight = 1080;
    private const float UprightHeight = 1440;
    private const float LyingItemsTop = 166;
    private const float UprightItemsTop = 80;
    private const float UprightPhoneItemsTop = 120;
    private const float UprightItemsLeft = 34;
    private const float UprightTabletItemsScale = 0.6f;
    private const float UprightPhoneItemsScale = 0.75f;
    private const float ItemWidth = 600;
    private const float LongScreenAspect = 2.5f;
    private const float LongScreenShare = 0.7f;
    private const float PhoneShare = 0.6f;
    private const float TabletShare = 0.35f;

    [Authored]
    private Node _menuTop = null!;

    [Authored]
    private Node _back = null!;

    /// <summary>Holds the items below the back button, and scrolls them where they do not fit.</summary>
    [Authored]
    private ScrollView _viewport = null!;

    [Authored]
    private Node _menuItemsContainer = null!;

    [Authored]
    private Node _fadeButton = null!;

    public float MenuWidth { get; private set; }

    /// <summary>Whether the menu lies over the page, in a panel that slides, instead of standing beside it.</summary>
    public bool IsSliding { get; private set; }

    public float MenuTopHeight => _menuTop.UiRect.Height;

    private UiRect Panel => Node.UiRect;

    private LayoutItem Item => Node.GetOrAdd<LayoutItem>();

    /// <summary>Upright, slides the menu in or out; then every item lays itself out for the way the screen is held.</summary>
    public void SwitchMenu()
    {
        if (IsSliding)
        {
            if (Node.Active)
            {
                TSTweener.HideWithSlide(Node);
                _fadeButton.Active = false;
            }
            else
            {
                _fadeButton.Active = true;
                _fadeButton.MakeLastSibling();
                Node.MakeLastSibling();
                TSTweener.ShowWithSlide(Node);
            }
        }

        foreach (var item in _menuItemsContainer.GetAllInChildren<MenuItemAdjuster>(includeInactive: true))
            item.UpdateLayoutManually();
    }

    /// <summary>The menu scrolls only where its items are taller than the room it gives them.</summary>
    public bool Scrolls => _viewport.Vertical;

    public override void UpdateLayout()
    {
        if (IsVertical)
            ApplyVerticalLayout();
        else
            ApplyHorizontalLayout();
        SetScrollRectState();
        foreach (var item in _menuItemsContainer.GetAllInChildren<MenuItemAdjuster>(includeInactive: true))
            item.UpdateLayoutManually();
    }

    private void ApplyVerticalLayout()
    {
        // Once upright, the panel stays in or out as the parent left it.
        if (!IsSliding)
            (Node.Active, _fadeButton.Active) = (false, false);
        IsSliding = true;
        _menuTop.Active = true;
        Item.IsIgnored = true;
        var share =
            ScreenUtils.GetAspectRatio() >= LongScreenAspect ? LongScreenShare
            : IsTablet ? TabletShare
            : PhoneShare;
        MenuWidth = Screen.Width * UprightHeight / Screen.Height * share;
        Panel.SetAnchor(Anchor.TopLeft);
        Panel.Pivot = new Vector2(0, 1);
        Panel.Size = new Vector2(MenuWidth, UprightHeight);
        Panel.AnchoredPosition = Vector2.Zero;

        // The items take the width that the panel leaves them, and no more than their own scale.
        var top = IsTablet ? UprightItemsTop : UprightPhoneItemsTop;
        var scale = MathF.Min(
            IsTablet ? UprightTabletItemsScale : UprightPhoneItemsScale,
            (MenuWidth - 2 * UprightItemsLeft) / ItemWidth
        );
        PlaceItems(Anchor.TopLeft, new Vector2(0, 1), new Vector2(UprightItemsLeft, -top), scale);
        _back.Active = false;
    }

    private void ApplyHorizontalLayout()
    {
        IsSliding = false;
        (_menuTop.Active, _fadeButton.Active, _back.Active) = (false, false, true);
        Node.Active = true;
        Node.MakeFirstSibling();
        Item.IsIgnored = false;
        var scale = IsHorizontalPhone ? UprightHeight / (Screen.Width * LyingHeight / Screen.Height) : 1;
        MenuWidth = MathF.Max(NarrowestMenu, IsHorizontalPhone ? PhoneMenuWidth * scale : TabletMenuWidth);
        (Item.MinWidth, Item.PreferredWidth) = (MenuWidth, MenuWidth);
        PlaceItems(Anchor.Top, new Vector2(0.5f, 1), new Vector2(0, -LyingItemsTop), scale);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _menuItemsContainer.UiRect.Resized += SetScrollRectState;
        _viewport.Viewport.Resized += SetScrollRectState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _menuItemsContainer.UiRect.Resized -= SetScrollRectState;
        _viewport.Viewport.Resized -= SetScrollRectState;
    }

    public void SetScrollRectState()
    {
        var items = _menuItemsContainer.UiRect.Height * _menuItemsContainer.LocalScale.Y;
        _viewport.Vertical = !(_viewport.Viewport.Height > items);
        if (!_viewport.Vertical)
            _menuItemsContainer.UiRect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The viewport leaves the gap before the items, so that they rest at its top.</summary>
    private void PlaceItems(Anchor anchor, Vector2 pivot, Vector2 place, float scale)
    {
        _viewport.Viewport.Margins = new Edges(place.X, 0, 0, -place.Y);
        var items = _menuItemsContainer.UiRect;
        items.SetAnchor(anchor);
        items.Pivot = pivot;
        items.AnchoredPosition = Vector2.Zero;
        _menuItemsContainer.LocalScale = new Vector2(scale);
    }
}

using Tamsel.Toolkit.Motion;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// The menu of the parents' page: a row with the back button above the items. On its side the screen has it at the
/// left, beside the page: narrow with small names on a tablet, wide with names beside the icons on a phone. Upright, a
/// bar at the top stands in for the back row, and the menu slides in from the left over a dimmed page when the bar's
/// button asks for it.
/// </summary>
public sealed class MenuAdjuster : Adjuster
{
    private const float s_itemsPaddingRight = 34;
    private const float s_itemsVerticalPaddingTop = 80;
    private const float s_itemsHorizontalPaddingTop = 48;
    private const float s_itemsHorizontalPhonePaddingTop = 50;
    private const float s_tabletMenuWidth = 216;
    private const float s_phoneMenuWidth = 636;

    private const float BackRowHeight = 160;
    private const float PhoneBackRowHeight = 216;
    private const float NarrowestMenu = 160;
    private const float UprightHeight = 1440;
    private const float LyingHeight = 1080;
    private const float UprightItemsLeft = 80;
    private const float UprightTabletMenuWidth = 381.6f;
    private const float UprightTabletBackRowHeight = 129.6f;
    private const float UprightTabletScale = 0.6f;
    private const float UprightPhoneScale = 0.75f;
    private const float UprightPhoneItemsTop = 120;
    private const float UprightPhoneItemsLeft = 34;
    private const float LongScreenAspect = 2.5f;
    private const float LongScreenShare = 0.7f;
    private const float PhoneShare = 0.6f;
    private const float TabletShare = 0.35f;

    [Authored]
    private Node _menuTop = null!;

    /// <summary>Its parent lays out the back row, which its grandparent is.</summary>
    [Authored]
    private UiRect _back = null!;

    /// <summary>Holds the items below the back row, and scrolls them where they do not fit.</summary>
    [Authored]
    private ScrollView _viewport = null!;

    [Authored]
    private StackLayout _menuItemsContainer = null!;

    [Authored]
    private Node _fadeButton = null!;

    /// <summary>Whether the menu lies over the page, in a panel that slides, instead of standing beside it.</summary>
    public bool IsSliding { get; private set; }

    /// <summary>The panel's width as last laid out.</summary>
    public float MenuWidth => IsSliding ? Panel.Width : Item.PreferredWidth ?? Panel.Width;

    public float MenuTopHeight => _menuTop.UiRect.Height;

    /// <summary>The menu scrolls only where its items are taller than the room it gives them.</summary>
    public bool Scrolls => _viewport.Vertical;

    private UiRect Panel => Node.UiRect;

    private LayoutItem Item => Node.GetOrAdd<LayoutItem>();

    private StackLayout BackGroup => _back.Node.Parent!.Require<StackLayout>();

    private Node BackRow => _back.Node.Parent!.Parent!;

    private LayoutItem BackRowItem => BackRow.GetOrAdd<LayoutItem>();

    private IEnumerable<MenuItemAdjuster> MenuItems =>
        _menuItemsContainer.Node.GetAllInChildren<MenuItemAdjuster>(includeInactive: true);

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
                TSTweener.ShowWithSlide(Node);
                _fadeButton.Active = true;
                PlaceFadeBelowPanel();
            }
        }

        foreach (var item in MenuItems)
            item.UpdateLayoutManually();
    }

    public override void UpdateLayout()
    {
        // Once upright, the panel and its dimmer stay in or out as the menu's button left them: the panel lays itself
        // out again as it slides in, and must not hide itself then.
        BackRow.Active = true;
        if (!IsSliding)
            _fadeButton.Active = false;
        Node.LocalScale = BackGroup.Node.LocalScale = _menuItemsContainer.Node.LocalScale = Vector2.One;
        BackRowItem.MinHeight = BackRowHeight;
        BackGroup.Align = Anchor.Right;
        var padding = _menuItemsContainer.Padding;
        _menuItemsContainer.Padding = padding with
        {
            Right = s_itemsPaddingRight,
            Top = padding.Bottom,
            Left = padding.Bottom,
        };
        PlaceItems(Anchor.TopRight);
        _viewport.Vertical = true;

        if (IsVertical)
            ApplyVerticalLayout();
        else
            ApplyHorizontalLayout();

        // The items' own size does not change with the screen, so they are told.
        foreach (var item in MenuItems)
            item.UpdateLayoutManually();
        SetScrollRectState();
    }

    public void SetScrollRectState()
    {
        var items = _menuItemsContainer.Node.UiRect.Height * _menuItemsContainer.Node.LocalScale.Y;
        _viewport.Vertical = !(_viewport.Viewport.Height > items);
        if (!_viewport.Vertical)
            _menuItemsContainer.Node.UiRect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _menuItemsContainer.Node.UiRect.Resized += SetScrollRectState;
        _viewport.Viewport.Resized += SetScrollRectState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _menuItemsContainer.Node.UiRect.Resized -= SetScrollRectState;
        _viewport.Viewport.Resized -= SetScrollRectState;
    }

    private void ApplyVerticalLayout()
    {
        if (!IsSliding)
        {
            if (Node.Active)
                Node.SiblingIndex = _menuTop.SiblingIndex + 1;
            Node.Active = false;
        }
        IsSliding = true;
        _menuTop.Active = true;
        Item.IsIgnored = true;

        var share =
            ScreenUtils.GetAspectRatio() >= LongScreenAspect ? LongScreenShare
            : IsTablet ? TabletShare
            : PhoneShare;
        Panel.SetAnchor(Anchor.TopLeft);
        Panel.Pivot = new Vector2(0, 1);
        Panel.Size = new Vector2(Screen.Width * UprightHeight / Screen.Height * share, UprightHeight);
        Panel.AnchoredPosition = Vector2.Zero;

        PlaceItems(Anchor.TopLeft);
        SetItemsPadding(top: s_itemsVerticalPaddingTop, left: UprightItemsLeft);
        if (IsVerticalTablet)
        {
            (Item.PreferredWidth, Item.MinWidth) = (UprightTabletMenuWidth, UprightTabletMenuWidth);
            BackRowItem.MinHeight = UprightTabletBackRowHeight;
            BackGroup.Align = Anchor.Left;
            BackGroup.Node.LocalScale = _menuItemsContainer.Node.LocalScale = new Vector2(UprightTabletScale);
            SetItemsPadding(left: 0);
        }
        else
        {
            _menuItemsContainer.Node.LocalScale = new Vector2(UprightPhoneScale);
            SetItemsPadding(top: UprightPhoneItemsTop, left: UprightPhoneItemsLeft);
        }

        SetNamesShown(true);
        BackRow.Active = false;
    }

    private void ApplyHorizontalLayout()
    {
        IsSliding = false;
        if (Node.Active)
            Node.MakeFirstSibling();
        Node.Active = true;
        _menuTop.Active = false;
        Item.IsIgnored = false;

        float scale;
        if (IsHorizontalPhone)
        {
            scale = UprightHeight / (Screen.Width * LyingHeight / Screen.Height);
            (Item.PreferredWidth, Item.MinWidth) = (s_phoneMenuWidth * scale, s_phoneMenuWidth * scale);
            BackRowItem.MinHeight = PhoneBackRowHeight * scale;
            BackGroup.Align = Anchor.Left;
            PlaceItems(Anchor.TopLeft);
            SetItemsPadding(top: s_itemsHorizontalPhonePaddingTop);
            SetNamesShown(true);
        }
        else
        {
            SetItemsPadding(top: s_itemsHorizontalPaddingTop);
            (Item.PreferredWidth, Item.MinWidth) = (s_tabletMenuWidth, s_tabletMenuWidth);
            scale = 1;
            SetNamesShown(false);
        }

        BackGroup.Node.LocalScale = _menuItemsContainer.Node.LocalScale = new Vector2(scale);
        if (Item.MinWidth < NarrowestMenu)
            (Item.PreferredWidth, Item.MinWidth) = (NarrowestMenu, NarrowestMenu);
    }

    /// <summary>The dimmer stands just before the panel among its siblings, over the page and under the menu.</summary>
    private void PlaceFadeBelowPanel()
    {
        var panel = Node.SiblingIndex;
        _fadeButton.SiblingIndex = _fadeButton.SiblingIndex < panel ? panel - 1 : panel;
    }

    /// <summary>The items gather at one top corner, and so does their scale.</summary>
    private void PlaceItems(Anchor align)
    {
        _menuItemsContainer.Align = align;
        var items = _menuItemsContainer.Node.UiRect;
        items.Pivot = new Vector2(align == Anchor.TopRight ? 1 : 0, 1);
        items.AnchoredPosition = Vector2.Zero;
    }

    private void SetItemsPadding(float? top = null, float? left = null)
    {
        var padding = _menuItemsContainer.Padding;
        _menuItemsContainer.Padding = padding with { Top = top ?? padding.Top, Left = left ?? padding.Left };
    }

    private void SetNamesShown(bool isShown)
    {
        foreach (var item in MenuItems)
            item.SetNameState(isShown);
    }
}

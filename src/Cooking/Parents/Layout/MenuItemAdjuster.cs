using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// One item of the parents' menu, as large as its icon: the icon with its name beside it, or on a tablet on its side
/// a small name below. A marker stands behind the item of the page on show.
/// </summary>
public sealed class MenuItemAdjuster : Adjuster
{
    private const float s_menuCornersRadius = 19.0f;
    private const float TabletPointerWidth = 140;
    private const float WidePointerWidth = 600;
    private const float TabletButtonY = 16;

    [Authored]
    private StateButton _button = null!;

    [Authored]
    private Label _itemName = null!;

    [Authored]
    private Label _smallName = null!;

    /// <summary>Its first and last corners keep their own rounding; the two on the right round only on a tablet.</summary>
    [Authored]
    private UiRect _pointer = null!;

    public Node Page { get; private set; } = null!;

    public PageData PageData { get; private set; } = null!;

    public bool IsActive => _pointer.Node.Active;

    public void Init(Node page, PageData data, Action<MenuItemAdjuster> callback)
    {
        (Page, PageData) = (page, data);
        foreach (var label in new[] { _itemName, _smallName })
            label.Node.GetOrAdd<Localize>().SetTerm(data.Name);
        _button.Image!.Sprite = data.MenuIcon;
        Node.UiRect.Size = _button.Image.NativeSize;
        _button.OnClick.Raised += () => callback(this);
        _pointer.Node.Active = false;
    }

    public void Activate()
    {
        _button.SetState(true);
        Page.Active = true;
        _pointer.Node.Active = true;
    }

    public void ResetItem()
    {
        _pointer.Node.Active = false;
        Page.Active = false;
        _button.ResetState();
    }

    public void SetNameState(bool state) => _itemName.Node.Active = state;

    public void UpdateLayoutManually() => UpdateLayout();

    public override void UpdateLayout()
    {
        (_itemName.Node.Active, _smallName.Node.Active) = (false, false);
        var isSmall = IsHorizontalTablet;
        var marker = _pointer.Node.Require<Image>();
        var rightRadius = isSmall ? s_menuCornersRadius : 0;
        marker.Corners = marker.Corners with { TopRight = rightRadius, BottomRight = rightRadius };
        if (isSmall)
            _smallName.Node.Active = true;
        else
            SetNameState(true);
        _pointer.Width = isSmall ? TabletPointerWidth : WidePointerWidth;
        _button.Node.UiRect.AnchoredY = isSmall ? TabletButtonY : 0;
    }
}

using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// One item of the parents' menu: an icon with its name beside it, or on a tablet a small name below. A marker stands
/// behind the item of the page on show.
/// </summary>
public sealed class MenuItemAdjuster : Adjuster
{
    private const float TabletPointerWidth = 196;
    private const float WidePointerWidth = 600;
    private const float TabletButtonY = 16;

    /// <summary>On a tablet the marker's outer corners round; beside a wide name it runs square to the panel's edges.</summary>
    private static readonly Corners TabletPointerCorners = new(0, MenuCornersRadius, MenuCornersRadius, 0);
    private const float MenuCornersRadius = 19;
    private static readonly Vector2 WideButtonPlace = new(-220, 0);

    [Authored]
    private StateButton _button = null!;

    [Authored]
    private Label _itemName = null!;

    [Authored]
    private Label _smallName = null!;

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

    public void UpdateLayoutManually() => UpdateLayout();

    public override void UpdateLayout()
    {
        var isSmall = IsHorizontalTablet;
        _itemName.Node.Active = !isSmall;
        _smallName.Node.Active = isSmall;
        _pointer.Width = isSmall ? TabletPointerWidth : WidePointerWidth;
        _pointer.Node.Require<Image>().Corners = isSmall ? TabletPointerCorners : default;
        _button.Node.UiRect.AnchoredPosition = isSmall ? new Vector2(0, TabletButtonY) : WideButtonPlace;
    }
}

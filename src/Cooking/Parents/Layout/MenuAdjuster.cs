using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// The menu of the parents' page, which stands at the left: narrow with small names on a tablet, wide with names
/// beside the icons on a phone, whose screen leaves room for them.
/// </summary>
public sealed class MenuAdjuster : Adjuster
{
    private const float TabletMenuWidth = 216;
    private const float PhoneMenuWidth = 636;
    private const float NarrowestMenu = 160;
    private const float CanvasWidth = 1440;
    private const float CanvasHeight = 1080;

    [Authored]
    private Node _menuItemsContainer = null!;

    public float MenuWidth { get; private set; }

    /// <summary>The menu stands beside the page whenever the screen lies on its side, and so stays where it is.</summary>
    public void SwitchMenu()
    {
        foreach (var item in _menuItemsContainer.GetAllInChildren<MenuItemAdjuster>())
            item.UpdateLayoutManually();
    }

    public override void UpdateLayout()
    {
        var scale = IsHorizontalPhone ? CanvasWidth / (Screen.Width * CanvasHeight / Screen.Height) : 1;
        MenuWidth = MathF.Max(NarrowestMenu, IsHorizontalPhone ? PhoneMenuWidth * scale : TabletMenuWidth);
        var item = Node.Get<LayoutItem>() ?? Node.Add<LayoutItem>();
        (item.MinWidth, item.PreferredWidth) = (MenuWidth, MenuWidth);
        _menuItemsContainer.LocalScale = new Vector2(scale);
        SwitchMenu();
    }
}

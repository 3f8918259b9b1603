namespace Tamsel.Toolkit.Scrolling;

/// <summary>Shows the scroll view at work: seven copies of one item, a hundred units apart, that log their clicks.</summary>
public sealed class TestScroll : MenuScrollview
{
    private const int ItemCount = 7;
    private const float Spacing = 100;

    [Authored]
    private Node _menuItemTemplate = null!;

    protected override void OnStart()
    {
        CreateScrollView([.. Enumerable.Range(0, ItemCount).Select(_ => _menuItemTemplate.Instantiate())], Spacing);
        SetTouchEnabled(true);
    }

    protected override void OnItemClicked(Node? item) => Log.Debug($"menu item: {item?.Name}");

    protected override void OnInnerItemClicked(Node? hit) => Log.Debug($"menu item: {hit?.Name}");

    protected override void OnItemPressed(Node? item) { }

    protected override void OnItemReleased(Node? item) { }

    protected override void OnInnerItemPressed(Node? hit) { }

    protected override void OnInnerItemReleased(Node? hit) { }
}

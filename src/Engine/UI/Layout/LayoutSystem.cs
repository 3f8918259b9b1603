namespace Tamsel.Engine.UI;

/// <summary>
/// Fits and lays out every canvas once a frame. Nothing is marked as changed, so nothing can be forgotten: the
/// interfaces of a small game are cheap to measure anew.
/// </summary>
internal sealed class LayoutSystem : IFrameSystem
{
    public Roster<Canvas> Canvases { get; } = new();
    public FramePhase Phase => FramePhase.Layout;

    public void Step() => Canvases.ForEach(static canvas => Refresh(canvas));

    public static void Arrange(Node node, bool resetsPlaces)
    {
        Arrange(node, Axis.X, resetsPlaces);
        Arrange(node, Axis.Y, resetsPlaces: false);
    }

    private static void Arrange(Node node, int axis, bool resetsPlaces)
    {
        for (var i = 0; resetsPlaces && i < node.Children.Count; i++)
            node.Children[i].Get<UiRect>()?.LeaveSlot();

        node.Get<SizeFitter>()?.Fit(axis);
        LayoutGroup.On(node)?.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActiveInScene)
                Arrange(node.Children[i], axis, resetsPlaces);
        }
    }

    private static void Refresh(Canvas canvas)
    {
        if (!canvas.IsRoot)
            return;

        canvas.Fit();
        Arrange(canvas.Node, resetsPlaces: false);
        AnnounceSizes(canvas.Node);
    }

    private static void AnnounceSizes(Node node)
    {
        node.Get<UiRect>()?.AnnounceSize();
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActiveInScene)
                AnnounceSizes(node.Children[i]);
        }
    }
}

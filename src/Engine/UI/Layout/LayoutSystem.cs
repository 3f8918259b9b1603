namespace Tamsel.Engine.UI;

/// <summary>Fits every canvas to the screen once a frame and tells the rectangles on it of their new sizes.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    public Roster<Canvas> Canvases { get; } = new();
    public FramePhase Phase => FramePhase.Layout;

    public void Step() => Canvases.ForEach(static canvas => Refresh(canvas));

    private static void Refresh(Canvas canvas)
    {
        if (!canvas.IsRoot)
            return;

        canvas.Fit();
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

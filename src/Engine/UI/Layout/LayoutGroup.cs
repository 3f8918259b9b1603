namespace Tamsel.Engine.UI;

/// <summary>Places the active children that have a rectangle, in their order from the top left.</summary>
public abstract class LayoutGroup : Component
{
    private protected LayoutGroup() { }

    [Authored]
    public Edges Padding { get; set; }

    /// <summary>Where the children gather when they leave room to spare.</summary>
    [Authored]
    public Anchor Align { get; set; }

    private protected List<UiRect> Items { get; } = [];

    internal static LayoutGroup? On(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is LayoutGroup { IsRunning: true } group)
                return group;
        }
        return null;
    }

    internal override void Prepare() => _ = Node.UiRect;

    internal Demand Measure(int axis)
    {
        GatherItems();
        return MeasureItems(axis) + Demand.Exactly(Padding.Total[axis]);
    }

    internal void Arrange(int axis)
    {
        GatherItems();
        ArrangeItems(axis, Room(axis));
    }

    private protected abstract Demand MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float room);

    private protected float Room(int axis) => Node.UiRect.Size[axis] - Padding.Total[axis];

    /// <summary>Where something begins that leaves so much of the room spare.</summary>
    private protected float StartOf(int axis, float spare) =>
        (axis == Axis.X ? Padding.Left : Padding.Top) + spare * Leaning(axis);

    /// <summary>0 to the left or top, 1 to the right or bottom.</summary>
    private protected float Leaning(int axis) => axis == Axis.X ? Align.Shares.Center.X : 1 - Align.Shares.Center.Y;

    private void GatherItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active || child.Get<UiRect>() is not { } rect)
                continue;

            if (child.Get<LayoutItem>() is { IsRunning: true, IsIgnored: true })
                rect.LeaveSlot();
            else
                Items.Add(rect);
        }
    }
}

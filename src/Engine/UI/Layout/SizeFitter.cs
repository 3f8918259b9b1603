namespace Tamsel.Engine.UI;

/// <summary>Keeps its rectangle at the size that the node's layout, text or sprite prefers.</summary>
public sealed class SizeFitter : Component
{
    [Authored("width")]
    public bool FitsWidth { get; set; }

    [Authored("height")]
    public bool FitsHeight { get; set; }

    internal override void Prepare() => _ = Node.UiRect;

    internal void Fit(int axis)
    {
        if (IsRunning && (axis == Axis.X ? FitsWidth : FitsHeight))
            Node.UiRect.Resize(axis, Demand.Of(Node, axis).Preferred);
    }
}

namespace Tamsel.Engine.UI;

/// <summary>Finds what lies under a screen point, going by the order in which things are drawn.</summary>
internal sealed class Picker
{
    private readonly DrawList _list = new();

    /// <summary>A collider beats a graphic only if a renderer on or below its node is drawn in front of it.</summary>
    public Node? Pick(Vector2 screen, bool includeWorld)
    {
        var camera = Camera.MainOrNull;
        var world = camera?.ScreenToWorld(screen).XY;
        var collider = includeWorld && world is { } point ? Colliders.At(point)?.Node : null;

        _list.Gather(App.Current.Scenes);
        for (var i = _list.Items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref _list.Items[i];
            var node = item.Renderer.Node;
            if (!item.IsOverlay && camera?.CullingMask.Contains(node.Layer) is not true)
                continue;
            if (Hits(item, item.IsOverlay ? screen : world!.Value))
                return node;
            if (collider is not null && Shows(item.Renderer, collider, world!.Value))
                break;
        }
        return collider;
    }

    // A collider on a canvas never hides the graphics that lie within it.
    private static bool Shows(Renderer renderer, Node collider, Vector2 point) =>
        renderer.Node.IsWithin(collider) && collider.RootCanvas is null && renderer.Bounds.Contains(point);

    private static bool Hits(in DrawItem item, Vector2 point) =>
        item.Renderer is Graphic { CatchesPointer: true } graphic
        && item.Style.Clip?.Contains(point) is not false
        && graphic.Node.LocalToWorld.GetDeterminant() != 0
        && graphic.Covers(graphic.Node.ToLocal(point))
        && IsReachable(graphic.Node);

    // A label that lies loose in the world is scenery: only what is on a canvas is interface.
    private static bool IsReachable(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<UiGroup>() is { IsRunning: true, CatchesPointer: false })
                return false;
            if (above.Get<Canvas>() is { CatchesPointer: false })
                return false;
        }
        return node.RootCanvas is not null;
    }
}

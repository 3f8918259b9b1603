namespace Tamsel.Engine.Rendering;

/// <summary>
/// An unseen shape that renderers with a <see cref="Renderer.Masking"/> show inside or outside of. Several masks add
/// up. Inside a sorting group it reaches only that group's members; a nested group counts by its own order.
/// </summary>
public sealed class SpriteMask : Component, IHoldsPictures
{
    /// <summary>Its alpha is the shape.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>It reaches only orders above this one.</summary>
    [Authored]
    public int BackOrder { get; set; } = int.MinValue;

    /// <summary>It reaches only orders up to and including this one.</summary>
    [Authored]
    public int FrontOrder { get; set; } = int.MaxValue;

    public IEnumerable<Sprite> HeldPictures => Sprite is null ? [] : [Sprite];

    /// <summary>In the world.</summary>
    public Rect Bounds => (Sprite?.Bounds ?? default).Transformed(Node.LocalToWorld);

    /// <param name="scope">The sorting group that the mask lies in.</param>
    internal bool Reaches(Renderer renderer, SortingGroup? scope)
    {
        var order = renderer.Order;
        for (var node = renderer.Node; node is not null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is not { IsRunning: true, Gathers: true } group)
                continue;
            if (group == scope)
                return Spans(order);
            order = group.Order;
        }
        return scope is null && Spans(order);
    }

    private bool Spans(int order) => order > BackOrder && order <= FrontOrder;
}

namespace Tamsel.Engine.Rendering;

/// <summary>A component that draws.</summary>
public abstract class Renderer : Sorted, ITinted
{
    // Smoothed edges reach a little beyond a renderer's bounds.
    private const float EdgeMargin = 0.02f;

    private protected Renderer() { }

    /// <summary>Multiplies all that is drawn.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Null draws plainly. A copy of the node gets a copy of the material.</summary>
    [Authored]
    public Material? Material { get; set; }

    [Authored]
    public Masking Masking { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Around what is drawn, in the node's own space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Around what is drawn, in the world.</summary>
    public virtual Rect Bounds => LocalBounds.Transformed(Node.LocalToWorld);

    /// <summary>
    /// Around what it may paint, in the world; null if it paints nothing. Less than its bounds where its picture holds
    /// pixels in part of them only.
    /// </summary>
    internal virtual Rect? PaintedBounds => DrawnBounds?.Grown(EdgeMargin);

    /// <summary>Around what it draws, in the world; null if it draws nothing.</summary>
    internal virtual Rect? DrawnBounds => Bounds;

    /// <summary>What a shader's <c>_Size</c> is for a mesh: how long u and v are.</summary>
    internal virtual Vector2 PaintedSize => LocalBounds.Size;

    /// <summary>The pictures that it may show.</summary>
    internal virtual IEnumerable<Texture> Pictures => [];

    /// <summary>Whether it fills a rectangle with one colour, and so needs no picture to draw.</summary>
    internal virtual bool IsPlainFill => false;

    /// <summary>
    /// Where in the node's own space, drawn as the painter would draw it now, it covers all that lies under it with
    /// pixels of its own that nothing shows through; null if it may let anything through.
    /// </summary>
    internal virtual Rect? Hides(Painter painter) => null;

    /// <summary>
    /// Where in the node's own space it hides all that lies under it with the opaque pixels that its pictures have had
    /// so far, drawn as it is now, at full alpha; null if it may let anything through. The pass that draws it knows
    /// whether its pixels are at hand.
    /// </summary>
    internal virtual Cover? OpaqueCover => null;

    /// <summary>Draws in the node's own space. The painter already carries <see cref="Color"/>.</summary>
    internal abstract void Draw(Painter painter);

    private protected static IEnumerable<Texture> PicturesOf(Sprite? sprite) => sprite is null ? [] : [sprite.Texture];

    private protected static Rect Around(List<Vector2> points)
    {
        var bounds = points.Count > 0 ? new Rect(points[0], points[0]) : default;
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }
}

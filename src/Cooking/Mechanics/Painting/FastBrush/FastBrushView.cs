namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the brush step shows, as the template lays it out. All but the brush and the surface may be missing.</summary>
public sealed class FastBrushView : Component
{
    [Authored]
    public FastBrushDraggable Brush { get; set; } = null!;

    [Authored]
    public Node? Jar { get; set; }

    /// <summary>The surface that the brush paints, which counts what shows.</summary>
    [Authored]
    public Paintable PaintableShape { get; set; } = null!;

    [Authored]
    public SpriteRenderer? JarContainerRenderer { get; set; }

    [Authored]
    public SpriteRenderer? BrushSpriteRenderer { get; set; }

    [Authored]
    public SpriteRenderer? BrushPaintSpriteRenderer { get; set; }

    [Authored]
    public SpriteRenderer? ContourSpriteRenderer { get; set; }

    /// <summary>Where the dish's picture lies; the step itself does not use it.</summary>
    [Authored]
    public Node? Result { get; set; }
}

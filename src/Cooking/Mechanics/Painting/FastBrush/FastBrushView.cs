namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the brush step shows, as the template lays it out. All but the brush and the surface may be missing.</summary>
public sealed class FastBrushView : Component
{
    // The squared length under which a position counts as the origin.
    private const float UnsetPosition = 1e-10f;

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

    /// <summary>Sets the surface, the jar and the brush where the step's data moves them.</summary>
    public void LayOut(FastBrushData data)
    {
        if (data.PaintablePosition.LengthSquared() >= UnsetPosition)
            PaintableShape.Node.Position = data.PaintablePosition;
        Jar?.Position = data.JarPosition;
        if (data.OverriderBrushRotation)
            Brush.Node.Rotation = data.BrushRotation;
        if (data.OverrideBrushPaintRotation && BrushPaintSpriteRenderer is { } paint)
            paint.Node.LocalRotation = data.BrushPaintRotation;
    }

    /// <summary>Gives the jar and the brush the step's pictures, and answers the contour that is to fade.</summary>
    public SpriteRenderer? Dress(FastBrushData data)
    {
        JarContainerRenderer?.Sprite = data.JarContainerTexture;
        BrushPaintSpriteRenderer?.Sprite = data.BrushPaintTexture;
        if (data.BrushTexture is { } brush)
            BrushSpriteRenderer?.Sprite = brush;
        return ContourSpriteRenderer;
    }
}

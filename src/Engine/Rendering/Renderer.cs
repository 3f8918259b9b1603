namespace Tamsel.Engine.Rendering;

/// <summary>A component that draws.</summary>
public abstract class Renderer : Sorted, ITinted
{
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
    public Rect Bounds => LocalBounds.Transformed(Node.LocalToWorld);

    /// <summary>Draws in the node's own space. The painter already carries <see cref="Color"/>.</summary>
    internal abstract void Draw(Painter painter);
}

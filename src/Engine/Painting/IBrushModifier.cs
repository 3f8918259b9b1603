namespace Tamsel.Engine.Painting;

/// <summary>A component beside a <see cref="Brush"/> that changes each of its strokes, in the order of the components.</summary>
public interface IBrushModifier
{
    Stroke Modify(Stroke stroke);
}

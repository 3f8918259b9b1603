namespace Tamsel.Engine.Maths;

/// <summary>A width for each side: a border, a padding, a margin.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    public Vector2 Total => new(Left + Right, Bottom + Top);
}

namespace Tamsel.Engine.Maths;

/// <summary>An upright rectangle from its lower left to its upper right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Extents => Size / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Contains(Vector2 point) => Clamp(point) == point;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);

    /// <summary>The point at a share of the size: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public Rect Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Rect Including(Rect other) => Including(other.Min).Including(other.Max);

    /// <summary>What lies in both; where they do not overlap, its width or height is not positive.</summary>
    public Rect Within(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright rectangle around this one once it has been transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var reach = Vector2.Abs(matrix.X * Extents.X) + Vector2.Abs(matrix.Y * Extents.Y);
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }
}

public static class Rects
{
    /// <summary>The area grown to take in another; where there is no area yet, the other alone.</summary>
    public static Rect Including(this Rect? area, Rect other) => area?.Including(other) ?? other;
}

namespace Tamsel.Engine.Maths;

/// <summary>An upright rectangle whose corners are rounded off by quarter circles.</summary>
public readonly record struct RoundedRect(Rect Box, float Radius)
{
    /// <summary>A rectangle is one with square corners.</summary>
    public static implicit operator RoundedRect(Rect box) => new(box, 0);

    /// <summary>Where the corners' circles have their centres; a side shorter than two radii has them in its middle.</summary>
    private Rect Core
    {
        get
        {
            var inset = Vector2.Min(new Vector2(Radius), Box.Extents);
            return new(Box.Min + inset, Box.Max - inset);
        }
    }

    public bool Contains(Vector2 point) => Clamp(point) == point;

    public bool Contains(Rect other)
    {
        for (var i = 0; i < 4; i++)
        {
            if (!Contains(Corner(other, i)))
                return false;
        }
        return true;
    }

    /// <summary>The nearest point within.</summary>
    public Vector2 Clamp(Vector2 point)
    {
        var inBox = Box.Clamp(point);
        var corner = Core.Clamp(inBox);
        var away = inBox - corner;
        return away.X == 0 || away.Y == 0 || away.LengthSquared() <= Radius * Radius
            ? inBox
            : corner + Vector2.Normalize(away) * Radius;
    }

    /// <summary>
    /// The least move that brings a rectangle within, first clear of the sides and then off the corners' rounding. One
    /// that does not fit, or nearly fills it, can be left partly outside.
    /// </summary>
    public Vector2 MoveWithin(Rect rect)
    {
        var move = Vector2.Max(Box.Min - rect.Min, Vector2.Zero) + Vector2.Min(Box.Max - rect.Max, Vector2.Zero);
        for (var i = 0; i < 4; i++)
        {
            var corner = Corner(rect, i) + move;
            move += Clamp(corner) - corner;
        }
        return move;
    }

    private static Vector2 Corner(Rect rect, int index) =>
        new(index % 2 == 0 ? rect.Min.X : rect.Max.X, index < 2 ? rect.Min.Y : rect.Max.Y);
}

namespace Tamsel.Engine.Physics;

/// <summary>Sums on straight lines between two points, which may be the same point.</summary>
internal static class Segments
{
    /// <summary>The square of the shortest distance between the segments ab and cd.</summary>
    public static float GapSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (c == d)
            return GapSquared(a, b, c);
        if (a == b)
            return GapSquared(c, d, a);
        if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0)
            return 0;
        return MathF.Min(
            MathF.Min(GapSquared(a, b, c), GapSquared(a, b, d)),
            MathF.Min(GapSquared(c, d, a), GapSquared(c, d, b))
        );
    }

    /// <summary>Positive for a point to the left of the way from a to b, negative for one to the right.</summary>
    public static float Side(Vector2 a, Vector2 b, Vector2 point) => Vector2.Dot((b - a).Perpendicular, point - a);

    /// <summary>Whether the closed path through the corners goes round a point.</summary>
    public static bool Enclose(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var isInside = false;
        var a = corners[^1];
        foreach (var b in corners)
        {
            if (a.Y > point.Y != b.Y > point.Y && Side(a, b, point) > 0 == b.Y > a.Y)
                isInside = !isInside;
            a = b;
        }
        return isInside;
    }

    private static float GapSquared(Vector2 a, Vector2 b, Vector2 point)
    {
        var share = a == b ? 0 : Numbers.Clamp01(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b));
        return Vector2.DistanceSquared(Vector2.Lerp(a, b, share), point);
    }
}

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A cut line, from its upper end <paramref name="A"/> to its lower end <paramref name="B"/>.</summary>
public readonly record struct SlicePair(Vector2 A, Vector2 B)
{
    public float Length => Vector2.Distance(A, B);
    public Vector2 Middle => (A + B) / 2;

    /// <summary>From the highest to the lowest place where an outline crosses an upright line; null if it does not.</summary>
    /// <remarks>
    /// Every island of the outline counts, and its extremes do, not the first and last crossing of the walk: where the
    /// walk round a traced outline begins is chance, and an inner pair of a notched one would cut a slice part way.
    /// </remarks>
    public static SlicePair? Across(IEnumerable<Vector2[]> outline, float x)
    {
        var (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var path in outline)
        {
            for (var i = 0; i < path.Length; i++)
            {
                var (from, to) = (path[i], path[(i + 1) % path.Length]);

                // A corner on the line counts as lying to its left, so that it is crossed once.
                if (from.X > x == to.X > x)
                    continue;
                var y = float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
                (top, bottom) = (MathF.Max(top, y), MathF.Min(bottom, y));
            }
        }
        return top > bottom ? new SlicePair(new(x, top), new(x, bottom)) : null;
    }
}

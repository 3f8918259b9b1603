namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A cut line, from its upper end <paramref name="A"/> to its lower end <paramref name="B"/>.</summary>
public readonly record struct SlicePair(Vector2 A, Vector2 B)
{
    public float Length => Vector2.Distance(A, B);
    public Vector2 Middle => (A + B) / 2;

    /// <summary>
    /// The upright line at <paramref name="x"/> between the first and the last place, in the walk round the outline,
    /// where an edge crosses it, the higher of the two its upper end; null if it crosses fewer than two.
    /// </summary>
    /// <remarks>
    /// A line through a corner crosses there once, and an edge along it does not cross it. The outline's first island
    /// is walked; where the line misses it, the next one that the line crosses is.
    /// </remarks>
    public static SlicePair? Across(IEnumerable<Vector2[]> outline, float x) =>
        outline.Select(path => AcrossPath(path, x)).FirstOrDefault(pair => pair is not null);

    private static SlicePair? AcrossPath(Vector2[] path, float x)
    {
        List<float> crossings = [];
        for (var i = 0; i < path.Length; i++)
        {
            var (from, to) = (path[i], path[(i + 1) % path.Length]);

            // A corner on the line counts as lying to its left, so that the outline is crossed there once.
            if (from.X > x != to.X > x)
                crossings.Add(from.Y + (x - from.X) * (to.Y - from.Y) / (to.X - from.X));
        }
        if (crossings is not [var first, .., var last] || first == last)
            return null;
        return first >= last ? new SlicePair(new(x, first), new(x, last)) : new SlicePair(new(x, last), new(x, first));
    }
}

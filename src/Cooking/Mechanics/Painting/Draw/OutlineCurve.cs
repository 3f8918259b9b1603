/*
 * Makes a smooth closed line from outline corners in two passes: Knots thins the corners and their
 * middles, then Through samples a Catmull-Rom curve across them. The result is empty without
 * usable corners, ends on its first knot, and never exceeds MostPoints.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Rounds the corners of a traced outline into a closed curve.</summary>
internal static class OutlineCurve
{
    public const int MostPoints = 16000;

    private const int MostSmoothness = 10;
    private const int LeastSmoothness = 2;
    private const float LeastGap = 0.15f;

    /// <summary>Corners that are not finite are left out.</summary>
    public static List<Vector2> Through(IReadOnlyList<Vector2> corners)
    {
        var knots = Knots(corners);
        if (knots.Count == 0)
            return [];

        // Eight knots give the full 10 steps, so 81 points; 3000 knots give 15999 / 3000 = 5
        // steps.
        var smoothness = Math.Clamp((MostPoints - 1) / knots.Count, LeastSmoothness, MostSmoothness);
        var curve =
            from i in Enumerable.Range(0, knots.Count)
            from step in Enumerable.Range(0, smoothness)
            select CatmullRom(Knot(i - 1), Knot(i), Knot(i + 1), Knot(i + 2), (float)step / smoothness);
        // From 8000 knots on, even 2 steps overrun the limit, so Take cuts and leaves one place
        // for the closing point.
        return [.. curve.Take(MostPoints - 1), knots[0]];

        // Wraps round the ring: with 8 knots, -1 is knot 7 and 9 is knot 1.
        Vector2 Knot(int index) => knots[(index + knots.Count) % knots.Count];
    }

    /// <summary>The corners and the middles between them, without those that crowd the one before.</summary>
    private static List<Vector2> Knots(IReadOnlyList<Vector2> corners)
    {
        List<Vector2> knots = [];
        for (var i = 0; i < corners.Count; i++)
        {
            Keep(corners[i]);
            Keep((corners[i] + corners[(i + 1) % corners.Count]) / 2);
        }
        return knots;

        void Keep(Vector2 point)
        {
            // A NaN or infinity in either coordinate makes the sum non-finite.
            if (float.IsFinite(point.X + point.Y) && (knots is [] || Vector2.Distance(knots[^1], point) > LeastGap))
                knots.Add(point);
        }
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        0.5f * (2 * p1 + t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0))));
}

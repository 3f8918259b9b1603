/*
 * Moves each path of a figure into the carrier's frame and turns it into solver shapes: closed
 * paths are filled, open ones with a radius become capsules, and the rest become chains of edges.
 * Shapes are made lazily, as the caller enumerates them.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tamsel.Engine.Physics;

/// <summary>Breaks a figure into the circles, convex polygons and edges that the solver knows, leaving out specks.</summary>
internal static class SolverShapes
{
    private const float LeastLength = 0.005f;
    private const float LeastArea = 0.0001f;
    private const float Density = 1;
    private const int MostCorners = 8;

    public static IEnumerable<Shape> Of(Figure figure, Matrix3x2 placement) =>
        Enumerable
            .Range(0, figure.PathCount)
            .Select(index => Array.ConvertAll(figure.Path(index).ToArray(), p => Vector2.Transform(p, placement)))
            .SelectMany(path =>
                figure.IsClosed ? Filled(path)
                : figure.Radius > 0 ? Rounded(path[0], path[^1], figure.Radius)
                : Edges(path)
            );

    private static IEnumerable<Shape> Filled(Vector2[] path)
    {
        // The solver takes polygons of at most eight corners, so anything larger or not convex is
        // cut into triangles.
        var parts = path.Length <= MostCorners && IsConvex(path) ? [path] : Polygons.Triangles(path);
        return parts
            .Where(part => MathF.Abs(Polygons.SignedArea(part)) > LeastArea)
            .Select(part => new PolygonShape(new Vertices(part.Select(SolverValues.ToSolver)), Density));
    }

    private static bool IsConvex(Vector2[] path)
    {
        var area = Polygons.SignedArea(path);
        // Each turn must have the sign of the area, so either direction passes: a square of side 2
        // gives 4 * 4 or -4 * -4. Straight corners give 0 and pass, as does a path without area,
        // which Filled then drops.
        return Enumerable
            .Range(0, path.Length)
            .All(i => Segments.Side(path[i], path[(i + 1) % path.Length], path[(i + 2) % path.Length]) * area >= 0);
    }

    private static IEnumerable<Shape> Rounded(Vector2 a, Vector2 b, float radius)
    {
        if (radius < LeastLength)
            return [];
        // Ends this close give no dependable direction to normalize, so one circle stands for
        // both.
        if (Vector2.Distance(a, b) < LeastLength)
            return [Circle(a, radius)];

        // From (0, 0) to (4, 0) with radius 1, the box between the circles runs from (0, -1) to
        // (4, 1).
        var side = (b - a).Normalized.Perpendicular * radius;
        return [Circle(a, radius), Circle(b, radius), .. Filled([a - side, b - side, b + side, a + side])];
    }

    private static CircleShape Circle(Vector2 center, float radius) =>
        new(radius, Density) { Position = center.ToSolver() };

    /// <summary>
    /// Joins neighbours only: four points give three edges, with none back to the start, and a
    /// single point gives none.
    /// </summary>
    private static IEnumerable<Shape> Edges(Vector2[] path) =>
        path.Zip(path.Skip(1))
            .Where(ends => Vector2.Distance(ends.First, ends.Second) > LeastLength)
            .Select(ends => new EdgeShape(ends.First.ToSolver(), ends.Second.ToSolver()));
}

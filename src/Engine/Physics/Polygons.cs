using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate.Polygon;

namespace Tamsel.Engine.Physics;

/// <summary>Sums on closed paths. A path may cross itself; holes are filled in.</summary>
internal static class Polygons
{
    private const int FewestCorners = 3;

    /// <summary>The outer edges of all that the paths enclose, straying from them by no more than a tolerance.</summary>
    public static Vector2[][] Simplified(IEnumerable<Vector2[]> paths, float tolerance) =>
        PathsOf(DouglasPeuckerSimplifier.Simplify(AreaOf(paths), tolerance));

    public static Vector2[][] Intersection(IEnumerable<Vector2[]> paths, Vector2[] window) =>
        PathsOf(OverlayNGRobust.Overlay(AreaOf(paths), AreaOf([window]), OverlayNG.INTERSECTION));

    public static Vector2[][] Triangles(Vector2[] path) =>
        PathsOf(ConstrainedDelaunayTriangulator.Triangulate(AreaOf([path])));

    /// <summary>The tightest convex outline round all that the paths enclose: none where they enclose nothing.</summary>
    public static Vector2[][] Hull(IEnumerable<Vector2[]> paths) => PathsOf(AreaOf(paths).ConvexHull());

    /// <summary>Positive for a path that runs anticlockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> path)
    {
        var doubled = 0f;
        for (var i = 2; i < path.Length; i++)
            doubled += Segments.Side(path[0], path[i - 1], path[i]);
        return doubled / 2;
    }

    private static Geometry AreaOf(IEnumerable<Vector2[]> paths)
    {
        List<Geometry> islands = [.. paths.Where(path => path.Length >= FewestCorners).Select(IslandOf)];
        return islands is [] ? Polygon.Empty : OverlayNGRobust.Union(islands);
    }

    private static Geometry IslandOf(Vector2[] path) =>
        GeometryFixer.Fix(new Polygon(new LinearRing([.. path.Append(path[0]).Select(p => new Coordinate(p.X, p.Y))])));

    private static Vector2[][] PathsOf(Geometry area) =>
        [.. PolygonExtracter.GetPolygons(area).Cast<Polygon>().Where(island => !island.IsEmpty).Select(PathOf)];

    private static Vector2[] PathOf(Polygon island) =>
        [.. island.Shell.Coordinates.SkipLast(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
}

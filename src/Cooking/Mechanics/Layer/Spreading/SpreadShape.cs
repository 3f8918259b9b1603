namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>An outline around the origin: anything from an ellipse to a rounded box, with a wavy edge if asked.</summary>
public sealed record SpreadShape
{
    private const float RowPitch = 0.866f;
    private const float TracingDegrees = 0.5f;

    public Vector2 Size { get; init; }

    /// <summary>2 is an ellipse; the higher, the sharper its corners.</summary>
    public float Squareness { get; init; } = 2;

    public int Lobes { get; init; }

    /// <summary>The share of the radius that is missing between two lobes.</summary>
    public float LobeDepth { get; init; }

    public SpreadShape Inset(float margin) => this with { Size = Size - new Vector2(2 * margin) };

    /// <summary>The point itself if it lies inside, or else where the outline is on its way to the middle.</summary>
    public Vector2 Clamp(Vector2 point) => point.Limited(RadiusAt(point.Angle));

    /// <summary>Points about so far apart that cover the shape: a honeycomb inside, then a ring on the outline.</summary>
    public List<Vector2> Spots(float spacing) => [.. Inset(spacing / 2).Honeycomb(spacing), .. Ring(spacing)];

    /// <summary>Points on the outline at even distances of no more than <paramref name="spacing"/>.</summary>
    public IEnumerable<Vector2> Ring(float spacing)
    {
        List<(Vector2 Point, float Along)> trace = [(PointAt(0), 0)];
        for (var angle = TracingDegrees; angle <= 360; angle += TracingDegrees)
            trace.Add((PointAt(angle), trace[^1].Along + Vector2.Distance(trace[^1].Point, PointAt(angle))));

        var count = (int)MathF.Ceiling(trace[^1].Along / spacing);
        return Enumerable.Range(0, count).Select(i => trace.Find(at => at.Along >= trace[^1].Along * i / count).Point);
    }

    /// <summary>The points inside of a triangular grid that has one on the origin.</summary>
    public IEnumerable<Vector2> Honeycomb(float spacing)
    {
        var reach = (int)(MathF.Max(Size.X, Size.Y) / spacing);
        var indices = Enumerable.Range(-reach, 2 * reach + 1);
        return indices
            .SelectMany(_ => indices, (row, column) => new Vector2(column + row % 2 / 2f, row * RowPitch) * spacing)
            .Where(point => Clamp(point) == point);
    }

    private Vector2 PointAt(float angle) => Vector2.FromAngle(angle) * RadiusAt(angle);

    private float RadiusAt(float angle)
    {
        var slope = Vector2.Abs(Vector2.FromAngle(angle)) / (Size / 2);
        var radius = MathF.Pow(MathF.Pow(slope.X, Squareness) + MathF.Pow(slope.Y, Squareness), -1 / Squareness);
        return radius * (1 - LobeDepth * (1 - Vector2.FromAngle(angle * Lobes).X) / 2);
    }
}

using System.Runtime.InteropServices;

namespace Tamsel.Engine.Physics;

/// <summary>
/// The shape of any collider: paths of points, thickened by a radius. A circle is one point, a capsule two, a box one
/// closed path. It is refilled in place, so that following a moving node allocates nothing.
/// </summary>
internal sealed class Figure
{
    private readonly List<Vector2> _points = [];
    private readonly List<int> _pathEnds = [];
    private Rect _core;

    public float Radius { get; private set; }

    /// <summary>Each path returns to its start, and what it encloses belongs to the figure.</summary>
    public bool IsClosed { get; private set; }

    public int PathCount => _pathEnds.Count;
    public Rect Bounds { get; private set; }

    public ReadOnlySpan<Vector2> Path(int index) =>
        CollectionsMarshal.AsSpan(_points)[(index == 0 ? 0 : _pathEnds[index - 1]).._pathEnds[index]];

    /// <summary>Empties the figure; one without paths is only a place, and touches nothing.</summary>
    public void Begin(Vector2 place, float radius = 0, bool isClosed = false)
    {
        _points.Clear();
        _pathEnds.Clear();
        (Radius, IsClosed, Bounds) = (radius, isClosed, new Rect(place, place));
    }

    public void Add(ReadOnlySpan<Vector2> path, in Matrix3x2 placement)
    {
        if (path.IsEmpty)
            return;

        foreach (var local in path)
        {
            var point = Vector2.Transform(local, placement);
            _core = _points.Count == 0 ? new Rect(point, point) : _core.Including(point);
            _points.Add(point);
        }
        _pathEnds.Add(_points.Count);
        Bounds = _core.Grown(Radius);
    }

    /// <summary>Whether a circle meets the figure; with no reach, whether its centre lies in it.</summary>
    public bool Reaches(Vector2 point, float reach)
    {
        if (!Bounds.Grown(reach).Contains(point))
            return false;

        // A node scaled to nothing has no area that a point could lie in.
        var within = Radius + reach;
        return Encloses(point) || (within > 0 && IsNear(point, point, within));
    }

    public bool Overlaps(Figure other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;

        for (var index = 0; index < PathCount; index++)
        {
            var path = Path(index);
            for (var i = 0; i < SegmentsOf(path); i++)
            {
                if (other.IsNear(path[i], path[(i + 1) % path.Length], Radius + other.Radius))
                    return true;
            }
        }
        return EnclosesPathOf(other) || other.EnclosesPathOf(this);
    }

    private int SegmentsOf(ReadOnlySpan<Vector2> path) => IsClosed ? path.Length : Math.Max(1, path.Length - 1);

    private bool IsNear(Vector2 from, Vector2 to, float within)
    {
        for (var index = 0; index < PathCount; index++)
        {
            var path = Path(index);
            for (var i = 0; i < SegmentsOf(path); i++)
            {
                if (Segments.GapSquared(path[i], path[(i + 1) % path.Length], from, to) <= within * within)
                    return true;
            }
        }
        return false;
    }

    private bool EnclosesPathOf(Figure other)
    {
        for (var index = 0; index < other.PathCount; index++)
        {
            if (Encloses(other.Path(index)[0]))
                return true;
        }
        return false;
    }

    private bool Encloses(Vector2 point)
    {
        for (var index = 0; IsClosed && index < PathCount; index++)
        {
            if (Segments.Enclose(Path(index), point))
                return true;
        }
        return false;
    }
}

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// A picture of an outline, and under its first child the control dots of the smooth path that runs along it. The path
/// is sampled in the world when the shape is made.
/// </summary>
public sealed class ShapeMAS : Component
{
    public const int MAX_LINE_POINTS = 16000;

    private const float SampleStep = 0.02f;
    private const int PreviewSamples = 5;
    private const float PreviewStep = 0.2f;

    private readonly List<Node> _listDots = [];
    private List<Vector3> _splineDots = [];
    private Node _dotsContainer = null!;

    /// <summary>The path closes from the last dot back to the first; otherwise the first and the last two only steer.</summary>
    [Authored]
    private bool _isLooping = true;

    /// <summary>Each leg is sampled at steps of this times 0.02 of its length: a smaller value gives more points.</summary>
    [Authored]
    public int SpeedK { get; set; } = 1;

    public SpriteRenderer View => Node.Require<SpriteRenderer>();

    public Node GetStartDot() => _listDots[0];

    public List<Vector3> GetSplineDots() => _splineDots;

    public List<Node> GetListDots() => _listDots;

    public void ReverseSplineDots() => _splineDots.Reverse();

    /// <summary>The nearest sampled point and its index, the first of equals; (zero, 0) for an empty path.</summary>
    public (Vector3 Point, int Index) GetClosestPoint(Vector3 point)
    {
        var (closest, index) = (Vector3.Zero, 0);
        var best = float.MaxValue;
        foreach (var (i, sample) in _splineDots.Index())
        {
            if (Vector3.Distance(sample, point) is var distance && distance < best)
                (best, closest, index) = (distance, sample, i);
        }
        return (closest, index);
    }

    /// <summary>Adds five samples of one leg after the line's points, as a preview of it.</summary>
    public void DisplaySplineByLine(int index, LineRenderer line, bool reverse)
    {
        var (p0, p1, p2, p3) = LegAt(index);
        if (!IsSafeVector(p0) || !IsSafeVector(p1) || !IsSafeVector(p2) || !IsSafeVector(p3))
        {
            MakeAShapeLog.ShapeLegUnsafe(index);
            return;
        }

        var count = PreviewSamples;
        if (line.Points.Count + count > MAX_LINE_POINTS)
        {
            MakeAShapeLog.ShapeLineNearlyFull(count, line.Points.Count, MAX_LINE_POINTS);
            count = MAX_LINE_POINTS - line.Points.Count;
            if (count <= 0)
            {
                MakeAShapeLog.ShapeLineFull(MAX_LINE_POINTS);
                return;
            }
        }

        var samples = new List<Vector2>(count);
        for (var k = 1; k <= count; k++)
        {
            var sample = GetCatmullRomPosition(k * PreviewStep, p0, p1, p2, p3);
            if (!IsSafeVector(sample))
                MakeAShapeLog.ShapeSampleUnsafe(k * PreviewStep);
            samples.Add(IsSafeVector(sample) ? sample.XY : Vector2.Zero);
        }
        if (reverse)
            samples.Reverse();
        line.Points.AddRange(samples);
    }

    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Splines.CatmullRom(p0, p1, p2, p3, t);

    public static bool IsSafeVector(Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>Wraps an index round the dots, as a closed path needs: -1 is the last, n the first and n + 1 the second.</summary>
    public int ClampListPos(int index) =>
        index < 0 ? _listDots.Count - 1
        : index > _listDots.Count ? 1
        : index == _listDots.Count ? 0
        : index;

    protected override void OnWake()
    {
        View.Enabled = true;
        View.Color = Color.White;
        InitDots();
        for (var i = 0; i < _listDots.Count; i++)
        {
            if (_isLooping || (i != 0 && i < _listDots.Count - 2))
                CalculateSplineDots(i, SpeedK * SampleStep);
        }
    }

    private void InitDots()
    {
        _splineDots = [];
        _dotsContainer = Node.Children[0];
        _listDots.Clear();
        foreach (var (i, dot) in _dotsContainer.Children.Index())
        {
            dot.Name = $"Dot-{i}";
            _listDots.Add(dot);
        }
    }

    private void CalculateSplineDots(int index, float resolution)
    {
        var (p0, p1, p2, p3) = LegAt(index);
        _splineDots.Add(p1);
        for (var j = 1; j <= (int)MathF.Floor(1 / resolution); j++)
            _splineDots.Add(GetCatmullRomPosition(j * resolution, p0, p1, p2, p3));
    }

    private (Vector3, Vector3, Vector3, Vector3) LegAt(int index) =>
        (
            _listDots[ClampListPos(index - 1)].Position,
            _listDots[index].Position,
            _listDots[ClampListPos(index + 1)].Position,
            _listDots[ClampListPos(index + 2)].Position
        );
}

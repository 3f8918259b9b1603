namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The dashed guide along a cream path, on a node with a line renderer: it fades in, vanishes behind the stroke from
/// the start of the path up to the passed point, and fades out.
/// </summary>
public sealed class DashedTrajectory : Component
{
    /// <summary>The dash count the line's material reads.</summary>
    private const string DashRepetitions = "_Rep";

    /// <summary>The soft edge where the guide ends behind the stroke, as a share of the line's length.</summary>
    private const float PassedEdge = 0.05f;

    [Authored]
    private float _lineWidth = 0.15f;

    [Authored]
    private Color _lineColor = new(0.2f, 0.2f, 0.2f, 0.8f);

    /// <summary>Dash repeats per 100 path points.</summary>
    [Authored]
    private float _dashTiling = 3;

    [Authored]
    private float _fadeInDuration = 0.5f;

    private readonly List<Vector3> _pathPoints = [];
    private LineRenderer? _lineRenderer;
    private int _currentFadeIndex;
    private Material? _material;
    private Gradient _originalGradient = new();

    public LineRenderer? Line => _lineRenderer;

    /// <summary>The highest passed index shown so far.</summary>
    public int CurrentFadeIndex => _currentFadeIndex;

    public void SetupLineRenderer()
    {
        if (_lineRenderer is not { } line)
            return;

        line.InWorld = true;
        (line.Width, line.EndWidth, line.RoundEnds) = (_lineWidth, null, true);
        _originalGradient = GradientOf(_lineColor.A);
        line.Gradient = _originalGradient;
        _material = line.Material;
    }

    public void Initialize(IEnumerable<Vector3> points)
    {
        _pathPoints.Clear();
        _pathPoints.AddRange(points);
        _currentFadeIndex = 0;
        if (_lineRenderer is { } line)
            line.Points = [.. _pathPoints.Select(point => point.XY)];
        _material?.SetFloat(DashRepetitions, _dashTiling * _pathPoints.Count / 100);
        SetLineAlpha(0);
    }

    public void SetLineAlpha(float alpha) => _lineRenderer?.Gradient = GradientOf(alpha);

    public Tween FadeIn(Action? onComplete = null) =>
        Tween
            .Value(0, _lineColor.A, _fadeInDuration, SetLineAlpha)
            .For(this)
            .Eased(Ease.OutSine)
            .OnComplete(onComplete);

    public Tween FadeOut(float duration, Action? onComplete = null) =>
        Tween.Value(GetCurrentAlpha(), 0, duration, SetLineAlpha).For(this).Eased(Ease.InSine).OnComplete(onComplete);

    /// <summary>Hides the guide from its start up to the passed point, with a soft edge.</summary>
    public void UpdateProgress(int passedPointIndex)
    {
        if (passedPointIndex <= _currentFadeIndex || passedPointIndex >= _pathPoints.Count)
            return;

        var t = (float)passedPointIndex / (_pathPoints.Count - 1);
        var edge = MathF.Max(0, t - PassedEdge);
        var (hidden, shown) = (_lineColor with { A = 0 }, _lineColor);
        _lineRenderer?.Gradient =
            edge > 0
                ? new Gradient { Colors = [hidden, hidden, shown, shown], Stops = [0, edge, t, 1] }
                : new Gradient { Colors = [hidden, shown, shown], Stops = [0, t, 1] };
        _currentFadeIndex = passedPointIndex;
    }

    /// <summary>Keeps only the points from the passed one on.</summary>
    public void HidePassedPoints(int passedPointIndex)
    {
        if (passedPointIndex < 1 || passedPointIndex >= _pathPoints.Count || _lineRenderer is not { } line)
            return;

        line.Points = [.. _pathPoints.Skip(passedPointIndex).Select(point => point.XY)];
    }

    /// <summary>The alpha at the start of the line.</summary>
    public float GetCurrentAlpha() => _lineRenderer?.Gradient is { Colors: [var first, ..] } ? first.A : 0;

    public void Reset()
    {
        _currentFadeIndex = 0;
        if (_pathPoints.Count > 0 && _lineRenderer is { } line)
            line.Points = [.. _pathPoints.Select(point => point.XY)];
        _lineRenderer?.Gradient = _originalGradient;
    }

    protected override void OnWake()
    {
        _lineRenderer = Node.Get<LineRenderer>();
        SetupLineRenderer();
    }

    protected override void OnDestroy() => Tween.KillAll(this);

    private Gradient GradientOf(float alpha) =>
        new() { Colors = [_lineColor with { A = alpha }, _lineColor with { A = alpha }] };
}

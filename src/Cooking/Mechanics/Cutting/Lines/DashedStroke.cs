using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A dashed line over a cut line, a little inside its ends, which fades in from transparent each time it is set up.
/// It is also the stroke of the hint.
/// </summary>
public abstract class DashedStroke : Component, IHintableSegment
{
    private const float FadeSeconds = 0.3f;
    private const float StartHeightShare = 0.975f;
    private const float EndHeightShare = 1.025f;

    /// <summary>The shader's dashes along each unit of the line.</summary>
    private const float DashesPerUnit = 1.6f;

    private const string Repetitions = "_Rep";

    protected static readonly Color Clear = Color.White with { A = 0 };

    [Authored]
    private LineRenderer _lineRenderer = null!;

    public Vector2 StartPosition { get; private set; }
    public Vector2 EndPosition { get; private set; }

    protected LineRenderer Line => _lineRenderer;

    protected void Place(SlicePair slicePair)
    {
        StartPosition = slicePair.A with { Y = slicePair.A.Y * StartHeightShare };
        EndPosition = slicePair.B with { Y = slicePair.B.Y * EndHeightShare };
    }

    /// <summary>Lays the dashes between the two positions and fades them in.</summary>
    protected async Task DrawAsync(CancellationToken token)
    {
        _lineRenderer.Points = [StartPosition, EndPosition];
        var length = _lineRenderer.Points.Zip(_lineRenderer.Points.Skip(1), Vector2.Distance).Sum();
        _lineRenderer.Material?.SetFloat(Repetitions, (int)(length * DashesPerUnit));

        Tween.KillAll(_lineRenderer);
        await _lineRenderer.TintEnds(Clear, 0).From(Clear).Until(token);
        Node.Active = true;
        await _lineRenderer.TintEnds(Color.White, FadeSeconds).From(Clear).Until(token);
    }

    protected static bool IsValid(Vector2 position) => float.IsFinite(position.X) && float.IsFinite(position.Y);

    protected override void OnDestroy()
    {
        if (_lineRenderer is not null)
            Tween.KillAll(_lineRenderer);
    }
}

using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Marks the line to be cut, and is the stroke of the hint.</summary>
public sealed class DashedLine : Component, IHintableSegment
{
    private const float FadeSeconds = 0.3f;
    private const float StartHeightShare = 0.975f;
    private const float EndHeightShare = 1.025f;

    /// <summary>The shader's dashes along each unit of the line.</summary>
    private const float DashesPerUnit = 1.6f;

    private const string Repetitions = "_Rep";

    private static readonly Color Clear = Color.White with { A = 0 };

    [Authored]
    private LineRenderer _lineRenderer = null!;

    public Vector2 StartPosition { get; private set; }
    public Vector2 EndPosition { get; private set; }

    /// <summary>Fades in on the line from transparent. Ends without drawing where an end is not a number.</summary>
    public async Task SetupAsync(SlicePair slicePair, CancellationToken token)
    {
        StartPosition = slicePair.A with { Y = slicePair.A.Y * StartHeightShare };
        EndPosition = slicePair.B with { Y = slicePair.B.Y * EndHeightShare };
        if (!IsValid(StartPosition))
        {
            CutLineLog.InvalidStart(StartPosition.WithZ(0));
            return;
        }
        if (!IsValid(EndPosition))
        {
            CutLineLog.InvalidEnd(EndPosition.WithZ(0));
            return;
        }

        _lineRenderer.Points = [StartPosition, EndPosition];
        var length = _lineRenderer.Points.Zip(_lineRenderer.Points.Skip(1), Vector2.Distance).Sum();
        _lineRenderer.Material?.SetFloat(Repetitions, (int)(length * DashesPerUnit));

        Tween.KillAll(_lineRenderer);
        await _lineRenderer.Tint(Clear, 0).From(Clear).Until(token);
        Node.Active = true;
        await _lineRenderer.Tint(Color.White, FadeSeconds).From(Clear).Until(token);
    }

    protected override void OnDestroy() => Tween.KillAll(_lineRenderer);

    private static bool IsValid(Vector2 position) => float.IsFinite(position.X) && float.IsFinite(position.Y);
}

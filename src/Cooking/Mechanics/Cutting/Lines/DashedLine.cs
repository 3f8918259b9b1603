using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Marks the line to be cut, and is the stroke of the hint.</summary>
public sealed class DashedLine : Component, IHintableSegment
{
    private const float FadeSeconds = 0.3f;
    private const float StartHeightShare = 0.975f;
    private const float EndHeightShare = 1.025f;

    [Authored]
    private LineRenderer _lineRenderer = null!;

    public Vector2 StartPosition { get; private set; }
    public Vector2 EndPosition { get; private set; }

    /// <summary>Fades in on the line.</summary>
    public Task SetupAsync(SlicePair pair, CancellationToken token)
    {
        StartPosition = pair.A with { Y = pair.A.Y * StartHeightShare };
        EndPosition = pair.B with { Y = pair.B.Y * EndHeightShare };
        _lineRenderer.Points = [StartPosition, EndPosition];
        Node.Active = true;
        return _lineRenderer.Fade(1, FadeSeconds).From(0).Until(token);
    }
}

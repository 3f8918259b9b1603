using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The grater's axis for the hint's stroke, read afresh each time.</summary>
public sealed class GraterSlideAxisSegment(GraterMechanicsData data) : IHintableSegment
{
    public Vector2 StartPosition => data.SlidePointA;
    public Vector2 EndPosition => data.SlidePointB;
}

using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The hint's stroke, from where the knife is held to the middle of the dashed line, read as it plays.</summary>
public sealed class KnifeToLineDragSegment(Node knife, DashedLineDrawer line) : IHintableSegment
{
    private readonly Node _knife = knife;
    private readonly DashedLineDrawer _line = line;

    public Vector2 StartPosition => _knife.XY;
    public Vector2 EndPosition => (_line.StartPosition + _line.EndPosition) / 2;
}

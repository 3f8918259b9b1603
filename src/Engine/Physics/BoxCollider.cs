/*
 * Hands the figure four corners as one closed path, each taken through the placement, so turning
 * and uneven scale carry over.
 */
namespace Tamsel.Engine.Physics;

/// <summary>A rectangle that turns with its node.</summary>
public sealed class BoxCollider : SizedCollider
{
    private protected override void Describe(Figure figure, in Matrix3x2 placement)
    {
        var (min, max) = Rect.Around(Center, Size);
        figure.Begin(placement.Translation, isClosed: true);
        figure.Add([min, new(max.X, min.Y), max, new(min.X, max.Y)], placement);
    }
}

/*
 * Traces short strokes through unpainted spots, lifting the finger after each handful.
 */
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class DrawPlayer : Player<Drawing>
{
    private const int StrokesBetweenLifts = 5;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsPainting);
            // Checks again before each stroke: if painting ends during the second, the other three
            // are skipped.
            for (var stroke = 0; stroke < StrokesBetweenLifts && Mechanic.IsPainting; stroke++)
                Hand.Trace(Mechanic.PaintableShape.FindUnpainted(spacing: 1).Take(2));
            Hand.Lift();
        }
    }
}

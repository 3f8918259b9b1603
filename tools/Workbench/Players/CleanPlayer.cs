/*
 * Rubs the surface row by row, lifts, and begins again on whatever surface is then present.
 */
using Tamsel.Cooking.Mechanics.Cleaning;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class CleanPlayer : Player<Clean>
{
    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.Surface is not null);
            // Negative growth shrinks the area, keeping the strokes off its edge.
            Hand.Rub(Mechanic.Surface!.Bounds.Grown(-0.5f), rowHeight: 0.9f, speed: 10);
            Hand.Lift();
        }
    }
}

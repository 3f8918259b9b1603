/*
 * Drags along each line the mechanic offers, from A to half a unit below B.
 */
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class SlicePlayer : Player<Slice>
{
    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.Line is not null);
            // Read once, so both ends belong to the same line.
            var line = Mechanic.Line!.Value;
            Hand.Drag(line.A, line.B - Vector2.UnitY / 2);
        }
    }
}

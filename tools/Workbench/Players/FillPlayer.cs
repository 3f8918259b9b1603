/*
 * Feeds in the first item not yet processed, one per look, by two different gestures.
 */
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class FillPlayer : Player<Fill>
{
    private const float LookSeconds = 0.5f;

    protected internal override void Play()
    {
        for (var turn = 0; ; turn++)
        {
            Wait(LookSeconds);
            if (!Mechanic.IsReady || FindAll<FillItem>().Find(item => !item.IsProcessed) is not { } item)
                continue;

            // Even turns drag and odd ones tap, but without a vessel an even turn taps too; turns
            // that found no item also count.
            if (turn % 2 == 0 && Mechanic.Vessel is { } vessel)
                Hand.Drag(item, vessel);
            else
                Hand.Tap(item);
        }
    }
}

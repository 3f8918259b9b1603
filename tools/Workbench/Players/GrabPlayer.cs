/*
 * Fills the plates one item at a time and ends once none has room.
 */
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class GrabPlayer : Player<Grab>
{
    private const float LookSeconds = 0.8f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        while (FindAll<GrabPlate>().Find(plate => !plate.IsFull) is { } plate)
        {
            Wait(LookSeconds);
            // First throws when nothing matches, so an unfilled plate needs a movable item with
            // its key.
            Hand.Drag(FindAll<GrabItem>().First(item => item.IsMovable && item.KeyName == plate.KeyName), plate);
        }
    }
}

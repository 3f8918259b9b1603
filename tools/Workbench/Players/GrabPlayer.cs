using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class GrabPlayer : Player<Grab>
{
    private const float LookSeconds = 0.8f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        if (FindAll<GrabPlate>().Find(plate => !plate.IsFull) is not { } plate)
            return;

        if (
            FindAll<GrabItem>()
                .Where(item => item.IsMovable && item.KeyName == plate.KeyName)
                .MaxBy(item => item.Order) is
            { } wanted
        )
            Hand.Drag(wanted, plate);
    }
}

using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Pours a bottle into the machine each round, dragging one onto the hopper and tapping the next, as a child might,
/// and presses the lantern once the dough has its colour.
/// </summary>
internal sealed class DoughRollingMachinePlayer : Player<DoughRollingMachine>
{
    private const float LookSeconds = 0.4f;

    protected internal override void Play()
    {
        for (var turn = 0; ; turn++)
        {
            Wait(LookSeconds);
            if (Mechanic.StateMachine is { CanPressButton: true } && Mechanic.PowerButton is { } button)
            {
                WaitUntil(() => Mechanic.IsReady);
                Hand.Tap(button);
                continue;
            }
            if (!Mechanic.IsReady || Mechanic.StateMachine is { HasItemAnimated: true })
                continue;

            var bottles = Mechanic.Bottles;
            var bottle = bottles[turn % bottles.Count];
            if (turn % 2 == 0 && Mechanic.DropSlot is { } slot)
                Hand.Drag(bottle, slot);
            else
                Hand.Tap(bottle);
        }
    }
}

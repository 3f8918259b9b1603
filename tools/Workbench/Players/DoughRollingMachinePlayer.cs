using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Each round pours a bottle into the machine, dragging one onto the hopper and tapping the next, as a child might,
/// and presses the lantern as soon as it glows.
/// </summary>
internal sealed class DoughRollingMachinePlayer : Player<DoughRollingMachine>
{
    private const float LookSeconds = 0.3f;

    protected internal override void Play()
    {
        while (true)
        {
            Wait(LookSeconds);
            if (Mechanic is not { StateMachine: { } machine, Iterations: { } rounds })
                continue;

            if (machine.CanPressButton && Mechanic.PowerButton is { } button)
                Hand.Tap(button);
            else if (Mechanic.IsReady && !machine.HasItemAnimated && Mechanic.Bottles is { Count: > 0 } bottles)
                Pour(bottles[rounds.CurrentIteration % bottles.Count], asDrag: rounds.CurrentIteration % 2 == 0);
        }
    }

    private void Pour(DoughRollingItem bottle, bool asDrag)
    {
        if (asDrag && Mechanic.DropSlot is { } slot)
            Hand.Drag(bottle, slot);
        else
            Hand.Tap(bottle);
    }
}

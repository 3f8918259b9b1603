/*
 * Makes at most one gesture per look: a tap on the start button, or a drag of the next item to the
 * bowl.
 */
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class CrusherPlayer : Player<Crusher>
{
    private const float LookSeconds = 0.5f;

    protected internal override void Play()
    {
        while (true)
        {
            Wait(LookSeconds);
            // Checked first, so a phase waiting for its press is answered before another item is
            // dropped.
            if (Mechanic.TimingPhase is { IsWaitingForPress: true } && Mechanic.StartButton is { } button)
                Hand.Tap(button);
            else if (Mechanic.IsIdle && Mechanic.ItemsToDrop.FirstOrDefault() is { } item)
                Hand.Drag(item.DragTransform, Mechanic.BowlArea);
        }
    }
}

/*
 * Handles eggs that lie still, one per look, dragging first and then tapping by turns.
 */
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class BreakPlayer : Player<Break>
{
    private const float LookSeconds = 1.2f;

    protected internal override void Play()
    {
        for (var taps = false; ; taps = !taps)
        {
            Wait(LookSeconds);
            // A look that finds no resting egg still flips the turn, because continue runs the
            // loop's step.
            if (FindAll<BreakItem>().Find(item => !item.IsMoving) is not { } egg)
                continue;

            if (taps)
                Hand.Tap(egg);
            else
                Hand.Drag(egg, Find("Slots"));
        }
    }
}

/*
 * Pauses, then taps one of the items that can be pressed at that moment, over and over.
 */
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class PressPlayer : Player<Press>
{
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        while (true)
        {
            Wait(LookSeconds);
            // The list is built anew each round, and an empty one leads only to another pause.
            if (FindAll<PressItem>().FindAll(item => item.CanPress) is [_, ..] whole)
                Hand.Tap(Hand.Choose(whole));
        }
    }
}

/*
 * Gives BubblePlayer's loop the machine's button, and counts every state but Idle as switched on.
 */
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Engine.UI;

namespace Tamsel.Workbench.Players;

internal sealed class FryPopcornPlayer : BubblePlayer<FryPopcorn>
{
    protected override Button? PowerButton => Mechanic.Machine.PowerButton;

    protected override bool IsSwitchedOn => Mechanic.State != FryPopcornState.Idle;
}

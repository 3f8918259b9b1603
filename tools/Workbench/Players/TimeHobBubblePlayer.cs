/*
 * Tells the shared bubble player which button switches this mechanic on and whether it is working.
 */
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Engine.UI;

namespace Tamsel.Workbench.Players;

internal sealed class TimeHobBubblePlayer : BubblePlayer<TimeHobBubble>
{
    protected override Button? PowerButton => Mechanic.PowerButton;

    protected override bool IsSwitchedOn => Mechanic.IsWorking;
}

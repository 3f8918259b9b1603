/*
 * Plays timed appliance steps: three players make a fixed run of gestures once, while the bubble
 * player only supplies the button and state that BubblePlayer's loop needs.
 */
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Engine.UI;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TimeOvenPlayer : Player<TimeOven>
{
    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.PowerButton.Interactable);
        Hand.Tap(Mechanic.PowerButton);
    }
}

internal sealed class TimeHobPlayer : Player<TimeHob>
{
    private const float LookSeconds = 1;

    protected internal override void Play()
    {
        Hand.Tap(Mechanic.PowerButton);
        // Goes on when either button is usable, so a flip button that stays hidden does not hold
        // up the play.
        WaitUntil(() => Mechanic.ButtonFlip.Node.Active || Mechanic.PowerButton.Interactable);
        Wait(LookSeconds);
        Hand.Tap(Mechanic.ButtonFlip);
    }
}

internal sealed class FrontTimeOvenPlayer : Player<FrontTimeOven>
{
    private const float LookSeconds = 1;

    protected internal override void Play()
    {
        // The pattern matches exactly one dish; with none or several the drag is skipped and the
        // door is tapped all the same.
        if (FindAll<TimeDish>() is [var dish])
            Hand.Drag(dish, Find("Inside"));
        Wait(LookSeconds);
        Hand.Tap(Find("Door"));
        Wait(LookSeconds);
        Hand.Tap(Mechanic.PowerButton);
    }
}

internal sealed class TimingBubblePlayer : BubblePlayer<TimingBubble>
{
    protected override Button? PowerButton => Mechanic.PowerButton;

    protected override bool IsSwitchedOn => Mechanic.IsWorking;
}

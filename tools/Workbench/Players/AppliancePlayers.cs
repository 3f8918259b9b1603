using Tamsel.Cooking.Mechanics.Timings;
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
        if (FindAll<TimeDish>() is [var dish])
            Hand.Drag(dish, Find("Inside"));
        Wait(LookSeconds);
        Hand.Tap(Find("Door"));
        Wait(LookSeconds);
        Hand.Tap(Mechanic.PowerButton);
    }
}

/// <summary>Switches the device on, then bursts the lowest bubble on screen, as a child would, until the bar is full.</summary>
internal sealed class TimingBubblePlayer : Player<TimingBubble>
{
    private const float LookSeconds = 0.4f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.PowerButton.Interactable || Mechanic.IsWorking);
        if (!Mechanic.IsWorking)
            Hand.Tap(Mechanic.PowerButton);
        while (true)
        {
            WaitUntil(() => LowestBubble() is not null);
            Hand.Tap(LowestBubble()!);
            Wait(LookSeconds);
        }
    }

    private BubbleItem? LowestBubble() =>
        FindAll<BubbleItem>()
            .Where(bubble => bubble.Node.IsActiveInScene && bubble.Node.Position.Y > BottomOfPlay)
            .MinBy(bubble => bubble.Node.Position.Y);

    private static float BottomOfPlay => -3;
}

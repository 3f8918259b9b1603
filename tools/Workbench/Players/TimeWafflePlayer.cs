using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Pours each jug that still waits, dragging one over the iron and tapping the next, as a child might.</summary>
internal sealed class TimeWafflePlayer : Player<TimeWaffle>
{
    private const float LookSeconds = 0.5f;

    protected internal override void Play()
    {
        for (var turn = 0; ; turn++)
        {
            Wait(LookSeconds);
            if (!Mechanic.IsReady || FindAll<TimeWaffleItem>().Find(item => !item.IsProcessed) is not { } jug)
                continue;

            if (turn % 2 == 0 && Mechanic.Vessel is { } iron)
                Hand.Drag(jug, iron);
            else
                Hand.Tap(jug);
        }
    }
}

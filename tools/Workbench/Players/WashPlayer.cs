/*
 * Circles the sprayer above each item until it is washed, then waits for the mechanic to end.
 */
using Tamsel.Cooking.Mechanics.Cleaning;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class WashPlayer : Player<Wash>
{
    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(0.5f);
        // One press spans all the items, so the lift comes after the last.
        Hand.Press(Find<SinkSprayer>());
        foreach (var item in FindAll<WashItem>())
        {
            while (!item.IsWashed)
                Hand.Circle(item.Position + Vector2.UnitY * 2, radius: 0.5f, speed: 6);
        }
        Hand.Lift();
        WaitUntil(() => Mechanic.HasEnded);
    }
}

using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Pulls each piece still in the pot straight up, a little further than it must, and lets go.</summary>
internal sealed class BoiledOutPlayer : Player<BoiledOut>
{
    private const float Overshoot = 0.6f;
    private const float PullSpeed = ChildHand.UsualSpeed / 3;
    private const float LookSeconds = 0.5f;

    protected internal override void Play()
    {
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => Mechanic.Items.Any(item => item.IsAlive() && !item.IsPlaced && !item.IsDragging));
            var item = Mechanic.Items.First(item => item.IsAlive() && !item.IsPlaced && !item.IsDragging);
            var from = item.Node.XY;
            Hand.Press(from);
            Hand.MoveTo(from + new Vector2(0, Mechanic.RequiredDragDistance + Overshoot), PullSpeed);
            Hand.Lift();
            Wait(LookSeconds);
        }
    }
}

using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Drags the spoon onto the base, again if it slid back, until it spreads.</summary>
internal sealed class PutAndSpreadPlayer : Player<PutAndSpread>
{
    private const float LookSeconds = 1.5f;

    protected internal override void Play()
    {
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => Mechanic.State == PutAndSpread.MechanicState.Idle);
            Hand.Drag(Mechanic.SpoonCollider.Node, Mechanic.TargetZone.Node, speed: ChildHand.UsualSpeed / 2);
            Wait(LookSeconds);
        }
    }
}

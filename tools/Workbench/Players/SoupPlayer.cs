using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class SoupPlayer : Player<Soup>
{
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        while (true)
        {
            Wait(LookSeconds);
            if (Mechanic.CanAcceptInput && FindAll<SoupItem>().FindAll(item => item.IsEligible) is [_, ..] wanted)
                Hand.Drag(Hand.Choose(wanted), Find<SoupSaucepan>());
        }
    }
}

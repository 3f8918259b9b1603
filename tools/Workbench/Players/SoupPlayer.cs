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
            if (Mechanic.CanAcceptInput && Wanted() is [_, ..] wanted)
                Hand.Drag(Hand.Choose(wanted), Find<SoupSaucepan>());
        }
    }

    // What the shelf still shows uncrossed: the hints point out only one piece of each kind.
    private List<SoupItem> Wanted()
    {
        var shown = FindAll<SoupIconRequest>().Select(icon => icon.Wanted).OfType<string>().ToHashSet();
        return FindAll<SoupItem>().FindAll(item => item.IsMovable && item.KeyName is { } name && shown.Contains(name));
    }
}

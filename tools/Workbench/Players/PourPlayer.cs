using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class PourPlayer : Player<Pour>
{
    protected internal override void Play()
    {
        Hand.Press(Mechanic.Mass);
        while (!Mechanic.IsEnough)
            Hand.Circle(Mechanic.Mass, radius: 1, turns: 0.25f, speed: 3);
    }
}

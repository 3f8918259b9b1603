/*
 * Goes to and fro between the mass and the first empty cell, without lifting, until the step
 * glows.
 */
using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class LayerRicePlayer : Player<LayerRice>
{
    protected internal override void Play()
    {
        Hand.Press(Mechanic.Mass);
        while (!Mechanic.IsGlowing)
        {
            Hand.MoveTo(Mechanic.SpreadCounter.GetEmptyCellsPath()[0]);
            Hand.MoveTo(Mechanic.Mass);
        }
    }
}

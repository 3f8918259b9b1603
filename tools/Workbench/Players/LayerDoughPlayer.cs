/*
 * Carries the rolling pin to and fro between the mass and the first empty cell, in one unbroken
 * press, until the step glows.
 */
using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class LayerDoughPlayer : Player<LayerDough>
{
    protected internal override void Play()
    {
        WaitUntil(() => !Mechanic.RollingPin.IsBusy);
        Hand.Press(Mechanic.RollingPin);
        while (!Mechanic.IsGlowing)
        {
            Hand.MoveTo(Mechanic.Mass);
            Hand.MoveTo(Mechanic.SpreadCounter.GetEmptyCellsPath()[0]);
        }
    }
}

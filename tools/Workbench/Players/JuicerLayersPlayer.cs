/*
 * Drags randomly chosen fruits to the funnel one by one, listing them afresh each round because
 * the choice changes.
 */
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class JuicerLayersPlayer : Player<JuicerLayers>
{
    private const float LookSeconds = 1.2f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            Wait(LookSeconds);
            var fruits = FindAll<JuicerLayerItem>().FindAll(fruit => fruit.IsMovable && fruit.Node.Active);
            // Readiness is asked again here, since it may have lapsed during the look above.
            if (fruits.Count == 0 || Mechanic.JuicerView.DropTarget is not { } funnel || !Mechanic.IsReady)
                continue;

            Hand.Drag(fruits[Chance.Between(0, fruits.Count)], funnel);
        }
    }
}

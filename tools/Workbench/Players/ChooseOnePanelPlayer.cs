/*
 * Drags one randomly chosen item after another onto the silhouette, looking for a while before
 * each.
 */
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class ChooseOnePanelPlayer : Player<ChooseOnePanel>
{
    private const float LookSeconds = 2.5f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            Wait(LookSeconds);
            // Leaves out the item already snapped in, so the next drag brings another one to the
            // silhouette.
            var items = FindAll<ChooseOnePanelItem>().FindAll(item => !item.IsDragging && item != Mechanic.SnappedItem);
            if (items.Count == 0 || Mechanic.PanelView.Silhouette is not { } silhouette)
                continue;

            Hand.Drag(items[Chance.Between(0, items.Count)], silhouette);
        }
    }
}

/*
 * Reads the items and slots afresh each round, since a drag changes both, and picks the item by
 * chance but the slot by list order.
 */
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Looks over the bowls, then carries one that waits to a slot that is still empty.</summary>
internal sealed class BuffetPlayer : Player<Buffet>
{
    private const float LookSeconds = 1.5f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            var waiting = Mechanic.Items.Where(item => item.IsAlive() && !item.IsInSlot && !item.IsDragging).ToList();
            var empty = Mechanic.Slots.FirstOrDefault(slot => !slot.IsOccupied);
            if (waiting.Count == 0 || empty is null)
            {
                // Keeps the loop from spinning while the step is ready but has nothing to carry.
                Wait(0.3f);
                continue;
            }

            // The upper bound must be exclusive, as Count itself is no valid index.
            Hand.Drag(waiting[Chance.Between(0, waiting.Count)], empty);
            Wait(0.6f);
        }
    }
}

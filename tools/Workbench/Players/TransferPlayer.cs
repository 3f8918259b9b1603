using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Carries the dumplings into the basket, now with a tap, now with a drag, as a child would.</summary>
internal sealed class TransferPlayer : Player<Transfer>
{
    private const float LookSeconds = 0.9f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            Wait(LookSeconds);
            var waiting = Mechanic.Items.Where(item => !item.IsPlaced && !item.IsDragging).ToList();
            if (waiting.Count == 0 || Mechanic.SlotArea is not { } basket)
                continue;

            var item = Hand.Choose(waiting);
            if (Hand.Choose([true, false]))
                Hand.Tap(item);
            else
                Hand.Drag(item, basket.Node);
        }
    }
}

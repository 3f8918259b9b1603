using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class ShapesPlayer : Player<Shapes>
{
    private const float LookSeconds = 0.3f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);

        // A piece brought to a full ghost flies back, and its entry is empty until it lands. A piece that went to
        // another ghost than the one aimed at leaves that one free, and the child looks again at what is left.
        while (FindAll<ShapesSlot>().Find(slot => !slot.HasItem) is { } slot)
        {
            Wait(LookSeconds);
            if (FindAll<ShapesShelfItem>().Find(entry => entry.KeyName == slot.KeyName) is { } wanted)
                Hand.Drag(wanted, slot);
        }
    }
}

using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class ShapesPlayer : Player<Shapes>
{
    private const float LookSeconds = 0.3f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);

        // A piece brought to a full ghost flies back, and its entry is empty until it lands.
        foreach (var slot in FindAll<ShapesSlot>().Where(slot => !slot.HasItem))
        {
            Wait(LookSeconds);
            if (FindAll<ShapesShelfItem>().Find(entry => entry.KeyName == slot.KeyName) is { } wanted)
                Hand.Drag(wanted, slot);
        }
    }
}

using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MixerPlayer : Player<Mixer>
{
    private const float LookSeconds = 0.8f;

    protected internal override void Play()
    {
        Wait(LookSeconds);
        while (FindAll<MixerItem>().Find(item => item.IsLoose) is { } piece)
            Hand.Drag(piece, Mechanic.Bowl);

        Find<Whisk>();
        Wait(2 * LookSeconds);
        while (!Mechanic.IsMixed)
            Hand.Circle(Mechanic.Bowl, radius: 1.8f);
        Hand.Lift();
    }
}

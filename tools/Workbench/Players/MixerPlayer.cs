using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MixerPlayer : Player<Mixer>
{
    private const float LookSeconds = 0.8f;

    /// <summary>Where the handle goes round, so that the head goes round near the middle.</summary>
    private const float StirRadius = 4.5f;

    protected internal override void Play()
    {
        Wait(LookSeconds);
        while (FindAll<MixerItem>().Find(item => item.IsLoose) is { } piece)
            Hand.Drag(piece, Mechanic.Bowl);

        var whisk = Find<Whisk>();
        Wait(2 * LookSeconds);
        Hand.Press(whisk);
        while (!Mechanic.IsMixed)
            Hand.Circle(Mechanic.Bowl, radius: StirRadius);
        Hand.Lift();
    }
}

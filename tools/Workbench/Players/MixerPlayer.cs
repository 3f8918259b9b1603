using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MixerPlayer : Player<Mixer>
{
    private const float LookSeconds = 0.8f;
    private const float GlanceSeconds = 0.2f;

    /// <summary>Where the handle goes round, so that the head goes round near the middle.</summary>
    private const float StirRadius = 4.5f;

    protected internal override void Play()
    {
        Wait(LookSeconds);
        // A piece on its way home, or into the bowl, is waited for; one out of sight is not there for a child.
        while (FindAll<MixerItem>() is [_, ..] pieces)
        {
            if (pieces.Find(IsWithinReach) is { } piece)
                Hand.Drag(piece, Mechanic.Bowl);
            else
                Wait(GlanceSeconds);
        }

        var whisk = Find<Whisk>();
        Wait(2 * LookSeconds);
        Hand.Press(whisk);
        while (!Mechanic.IsMixed)
            Hand.Circle(Mechanic.Bowl, radius: StirRadius);
        Hand.Lift();
    }

    private static bool IsWithinReach(MixerItem piece) => piece.IsLoose && Camera.Main.View.Contains(piece.Node.XY);
}

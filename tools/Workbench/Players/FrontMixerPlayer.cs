/*
 * Grips the machine, brings it to its destination and circles there until mixing is complete.
 */
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class FrontMixerPlayer : Player<FrontMixer>
{
    private const float LookSeconds = 1;

    protected internal override void Play()
    {
        var machine = Mechanic.MixerMachine;
        // Added to the press and to the circle's centre alike, so the machine itself, not the
        // finger, ends up at the destination.
        var grip = Vector2.UnitY * machine.GripHeight;
        Wait(LookSeconds);
        Hand.Press(machine.Node.XY + grip);
        while (machine.MixingProgress < 1)
            Hand.Circle(new Vector2(machine.Node.XY.X, machine.Destination) + grip, radius: 0.5f, speed: 3);
        Hand.Lift();
    }
}

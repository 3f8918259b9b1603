using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TimeSpinPlayer : Player<TimeSpin>
{
    private const float LookSeconds = 1.5f;

    protected internal override void Play()
    {
        Hand.Tap(Mechanic.PowerButton);
        Wait(LookSeconds);
        while (!Mechanic.IsDone)
            Hand.Circle(Find("Vessel"), radius: 1.8f);
        Hand.Lift();
    }
}

using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TimeSpinPlayer : Player<TimeSpin>
{
    private const float LookSeconds = 1.5f;

    /// <summary>Where the handle goes round, so that the spoon goes round near the middle.</summary>
    private const float StirRadius = 4.5f;

    protected internal override void Play()
    {
        Hand.Tap(Mechanic.PowerButton);
        Wait(LookSeconds);
        Hand.Press(Find<Whisk>());
        while (!Mechanic.IsDone)
            Hand.Circle(Find("Vessel"), radius: StirRadius);
        Hand.Lift();
    }
}

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Where the rolled ice cream stands: touches count only while it is playing.</summary>
public enum IceCreamRollsPhase
{
    Idle = 0,
    Playing = 1,
    LaneFinishing = 2,
    Finishing = 3,
    Finished = 4,
}

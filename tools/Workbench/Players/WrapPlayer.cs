using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Takes the roll where it has come to and drags it along the arrow at a child's pace, a little past its end.</summary>
internal sealed class WrapPlayer : Player<Wrap>
{
    private const float RollSpeed = 2;
    private const float Overshoot = 0.5f;
    private const float LookSeconds = 1.2f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.ArrowBottom is not null);
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => !Mechanic.IsFinishCalled && !Mechanic.IsAutoCompleting);
            var (bottom, top) = (Mechanic.ArrowBottom!.XY, Mechanic.ArrowTop!.XY);
            var way = Vector2.Normalize(top - bottom);
            Hand.Press(Mechanic.RollPoint.XY);
            Hand.MoveTo(top + way * Overshoot, RollSpeed);
            Hand.Lift();
        }
    }
}

using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Takes the spoon wherever it stands and drags it to the stroke's end, again if a toddler let go early.</summary>
internal sealed class RollIceBallPlayer : Player<RollIceBall>
{
    private const float LookSeconds = 0.6f;

    /// <summary>A child drags on a little past the end.</summary>
    private const float Overshoot = 0.5f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.Model.IsInputAllowed && !Mechanic.Model.IsDragging);
            Wait(LookSeconds);
            if (Mechanic.ScoopView.SpoonGrabTarget is not { } spoon)
                continue;

            Hand.Press(spoon);
            Hand.MoveTo(Mechanic.ScoopView.DragEndPosition.XY + new Vector2(Overshoot, 0));
            Hand.Lift();
        }
    }
}

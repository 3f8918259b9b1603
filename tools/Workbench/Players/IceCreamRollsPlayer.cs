using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Takes the spatula by its handle and pushes it along the lane at a child's pace, past the lane's end.</summary>
internal sealed class IceCreamRollsPlayer : Player<IceCreamRolls>
{
    private const float PushSpeed = 4;
    private const float Overshoot = 0.6f;
    private static readonly Vector2 Handle = new(-0.5f, -0.4f);

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            var (view, model) = (Mechanic.RollsView, Mechanic.Model!);
            if (view.SpatulaVisual is not { } spatula)
                return;

            var grip = spatula.XY + Handle;
            var left = view.GetDragLength(model.CurrentLaneIndex) * (1 - model.CurrentProgress);
            Hand.Press(grip);
            Hand.MoveTo(Hand.Position + new Vector2(left + Overshoot, 0), PushSpeed);
            Hand.Lift();
        }
    }
}

using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Takes the spoon by the middle of its handle and brings its head over the first round still empty.</summary>
internal sealed class FillingPlayer : Player<Filling>
{
    private const float LookSeconds = 0.6f;

    /// <summary>From the spoon's head to the middle of its handle.</summary>
    private static readonly Vector2 HandleGrip = new(1.6f, 1.5f);

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            Wait(LookSeconds);
            if (
                Mechanic.Spoon is not { } spoon
                || Mechanic.Targets.FirstOrDefault(round => !round.HasFilling) is not { } round
            )
                continue;

            var head = spoon.SpoonHeadWorldPosition.XY;
            var grip = spoon.Node.XY + HandleGrip;
            Hand.Press(grip);
            Hand.MoveTo(round.Node.XY + (grip - head));
            Wait(0.2f);
            Hand.Lift();
        }
    }
}

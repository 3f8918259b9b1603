using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Presses on the product wherever it has got to and rubs it up and down the grater, a few strokes at a time.</summary>
internal sealed class GraterPlayer : Player<Grater>
{
    private const float LookSeconds = 0.8f;
    private const float RubSpeed = 7;
    private const int StrokesAtATime = 4;

    // A child rubs a little past the ends, and a little crooked.
    private const float Overshoot = 0.4f;
    private const float Sideways = 0.3f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            var (tuning, product) = (Mechanic.Tuning!, Mechanic.GraterView!.Product!);
            var way = tuning.SlideDirection;
            var (top, bottom) = (tuning.SlidePointA - way * Overshoot, tuning.SlidePointB + way * Overshoot);
            var across = new Vector2(-way.Y, way.X) * Sideways;
            Hand.Press(product.XY);
            for (var stroke = 0; stroke < StrokesAtATime; stroke++)
            {
                Hand.MoveTo(bottom + across, RubSpeed);
                Hand.MoveTo(top - across, RubSpeed);
            }
            Hand.Lift();
        }
    }
}

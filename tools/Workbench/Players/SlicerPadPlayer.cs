/*
 * Waits until the mechanic is ready, then repeats rounds of one press, three strokes to and fro
 * and a lift, working out the strokes' direction and middle anew each round.
 */
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Presses on the product and pushes it to and fro along the blade, at the pace of a careful child.</summary>
internal sealed class SlicerPadPlayer : Player<SlicerPad>
{
    private const float LookSeconds = 0.8f;
    private const float PushSpeed = 3;
    private const float Reach = 1.1f;
    private const int StrokesAtATime = 3;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            var (root, product) = (Mechanic.SlicerRoot!, Mechanic.Product!);
            // Subtracting the root's own world point leaves a pure direction, and normalizing it
            // makes Reach a distance in world units: each sweep between the ends covers 2.2.
            var along = Vector2.Normalize(root.ToWorld(Mechanic.InputHandler!.LocalDir) - root.ToWorld(Vector2.Zero));
            var middle = root.ToWorld(Vector2.Zero) with { Y = product.XY.Y };
            Hand.Press(product.XY);
            for (var stroke = 0; stroke < StrokesAtATime; stroke++)
            {
                Hand.MoveTo(middle - along * Reach, PushSpeed);
                Hand.MoveTo(middle + along * Reach, PushSpeed);
            }
            Hand.Lift();
        }
    }
}

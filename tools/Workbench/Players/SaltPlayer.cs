/*
 * Holds the container and circles with it above the dish, pressing afresh each round until salting
 * has begun.
 */
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class SaltPlayer : Player<Salt>
{
    private const float CircleRadius = 1.3f;
    private const float CircleSpeed = 4;

    private static readonly Vector2 AboveTheDish = new(0.8f, 1.4f);

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.Container.IsReady);
        // Read only between rounds, so a circle once begun is completed and the finger lifted
        // before the loop ends.
        while (!Mechanic.Container.IsSalting)
        {
            Hand.Press(Mechanic.Container);
            Hand.Circle(Mechanic.Dish.Position + AboveTheDish, CircleRadius, speed: CircleSpeed);
            Hand.Lift();
        }
    }
}
